using CardHall.Client.Core.Context;
namespace CardHall.Client.Core.UI;

// The static entry points; each acts on the global root's dialog and does nothing without one.
public sealed partial class PopupController
{
    /// <summary>The dialog of the global UI root, or null when there is none.</summary>
    public static PopupController? Current =>
        ClientContext.Current.Global?.panelPopup is { IsDestroyed: false } dialog ? dialog : null;

    /// <summary>Stores the OK callback (none clears it).</summary>
    public static void OnClickOk(EndClickOk? callback)
    {
        if (Current is { } dialog)
            dialog.endClickOk = callback;
    }

    /// <summary>Stores the Cancel callback (none clears it).</summary>
    public static void OnClickCancel(EndClickCancel? callback)
    {
        if (Current is { } dialog)
            dialog.endClickCancel = callback;
    }

    /// <summary>
    /// Shows the close button exactly when asked, sets the title and the content (aligned on the nine-way pivot,
    /// 4 = centre), puts OK right and Cancel left and shows both, and hides the support-chat button.
    /// </summary>
    public static void SetContent(string? content, string? title, bool showClose, int alignment) =>
        Current?.ApplyContent(content, title, showClose, alignment);

    public static void SetTextOk(string? text)
    {
        if (Current is { labelOk: { IsDestroyed: false } label })
            label.Text = text ?? string.Empty;
    }

    public static void SetTextCancel(string? text)
    {
        if (Current is { labelCancel: { IsDestroyed: false } label })
            label.Text = text ?? string.Empty;
    }

    /// <summary>True: the support-chat button in place of Cancel; false: Cancel back, support chat hidden.</summary>
    public static void ActiveMessenger(bool show) => Current?.ApplyMessenger(show);

    /// <summary>
    /// The whole calling order in one call: both callbacks, show, content, Cancel caption, OK caption. Texts are
    /// already localised.
    /// </summary>
    public static void Open(string? content, string? title, string? okText, string? cancelText,
        EndClickOk? onOk, EndClickCancel? onCancel, bool showClose = true, int alignment = 4)
    {
        OnClickOk(onOk);
        OnClickCancel(onCancel);
        Current?.Show();
        SetContent(content, title, showClose, alignment);
        SetTextCancel(cancelText);
        SetTextOk(okText);
    }
}
