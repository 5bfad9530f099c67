namespace CardHall.Client.Core.Net;

/// <summary>
/// A confirm dialog a connection opens. Texts are message keys, localised by the dialog; OK and Cancel each run
/// their callback once.
/// </summary>
/// <param name="ContentKey">Message key of the content.</param>
/// <param name="TitleKey">Message key of the title.</param>
/// <param name="TitleUpperCase">Show the title's text in upper case.</param>
/// <param name="ShowCloseButton">Show the close (X) button.</param>
/// <param name="CancelKey">Message key of Cancel's caption.</param>
/// <param name="OkKey">Message key of OK's caption.</param>
/// <param name="OnOk">Run when OK is pressed.</param>
/// <param name="OnCancel">Run when Cancel is pressed.</param>
/// <param name="Alignment">Content alignment on the nine-way pivot; 4 is centred.</param>
public sealed record ConnectionDialog(
    string ContentKey,
    string TitleKey,
    bool TitleUpperCase,
    bool ShowCloseButton,
    string CancelKey,
    string OkKey,
    Action? OnOk,
    Action? OnCancel,
    int Alignment = 4);
