namespace CardHall.Client.Core.UI;

/// <summary>
/// What one confirm dialog shows. Texts are final (already localised, or the server's own text). A null action
/// means the button only closes the dialog. A new dialog replaces one still open; there is no queue.
/// </summary>
public sealed record ConfirmDialog(
    string Content,
    string Title,
    string OkText,
    string CancelText,
    Action? OnOk = null,
    Action? OnCancel = null,
    bool ShowClose = true,
    bool CenterContent = true);
