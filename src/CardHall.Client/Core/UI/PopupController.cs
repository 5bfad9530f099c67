using System.Numerics;
using CardHall.Client.Core.Context;
using CardHall.Client.Core.UI.Language;
using CardHall.Platform.Core;
using CardHall.Platform.UI;

namespace CardHall.Client.Core.UI;

/// <summary>
/// The one global confirm dialog. There is no queue: a new dialog replaces the texts and callbacks of one still
/// open. Callers set both callbacks, show the dialog, then set content, title, close button and alignment, then the
/// captions (see <see cref="Open"/>). Stored callbacks survive a close by the X button.
/// </summary>
public sealed partial class PopupController : Component
{
    public static readonly Vector3 OkPosition = new(170, -190, 0);
    public static readonly Vector3 CancelPosition = new(-170, -190, 0);

    /// <summary>Called once when OK is pressed.</summary>
    public delegate void EndClickOk();

    /// <summary>Called once when Cancel is pressed.</summary>
    public delegate void EndClickCancel();

    public Label? labelHeader { get; set; }

    public Label? lblContent { get; set; }

    public GameObject? buttonOk { get; set; }

    public GameObject? buttonCancel { get; set; }

    public GameObject? buttonMessenger { get; set; }

    public GameObject? btnX { get; set; }

    public EndClickOk? endClickOk { get; set; }

    public EndClickCancel? endClickCancel { get; set; }

    public Label? labelOk { get; set; }

    public Label? labelCancel { get; set; }

    /// <summary>Opens the support chat with a page id; the composition routes it through the one link opener.</summary>
    public static Action<string>? OpenSupportChat => ClientContext.Current.Tools.OpenSupportChat;

    /// <summary>Where the support page id comes from (the configuration); empty means the built-in default page.</summary>
    public static Func<string>? SupportPageId => ClientContext.Current.Tools.SupportPageId;

    /// <summary>Whether the dialog is showing.</summary>
    public bool IsShowing => !IsDestroyed && GameObject.ActiveSelf;

    /// <summary>OK button: hides the dialog, then runs the stored OK callback once and clears it.</summary>
    public void clickOk()
    {
        Hide();
        var callback = endClickOk;
        if (callback is null)
            return;
        try
        {
            callback();
        }
        finally
        {
            // Cleared after the call, so one the callback itself stored goes too.
            endClickOk = null;
        }
    }

    /// <summary>Cancel button: hides the dialog, then runs the stored Cancel callback once and clears it.</summary>
    public void clickCancel()
    {
        Hide();
        var callback = endClickCancel;
        if (callback is null)
            return;
        try
        {
            callback();
        }
        finally
        {
            endClickCancel = null;
        }
    }

    /// <summary>Close (X) button: hides the dialog; runs no callback and clears none.</summary>
    public void ClickTat() => Hide();

    /// <summary>Support-chat button: opens the support page of the configuration (trimmed), or the default page.</summary>
    public void Messenger()
    {
        var id = SupportPageId?.Invoke()?.Trim() ?? string.Empty;
        OpenSupportChat?.Invoke(id);
    }

    public void Show()
    {
        if (!IsDestroyed)
            GameObject.SetActive(true);
    }

    public void Hide()
    {
        if (!IsDestroyed)
            GameObject.SetActive(false);
    }

    internal void ApplyContent(string? content, string? title, bool showClose, int alignment)
    {
        if (GameObject.IsAlive(btnX))
            btnX!.SetActive(showClose);
        if (Component.IsAlive(labelHeader))
            labelHeader!.Text = title ?? string.Empty;
        if (Component.IsAlive(lblContent))
        {
            lblContent!.Pivot = ToPivot(alignment);
            lblContent.GameObject.SetActive(true);
            lblContent.Text = ToolReplaceFont.replaceFontString(content) ?? string.Empty;
        }

        Place(buttonOk, OkPosition, true);
        Place(buttonCancel, CancelPosition, true);
        if (GameObject.IsAlive(buttonMessenger))
            buttonMessenger!.SetActive(false);
    }

    internal void ApplyMessenger(bool show)
    {
        if (GameObject.IsAlive(buttonMessenger))
            buttonMessenger!.SetActive(show);
        if (GameObject.IsAlive(buttonCancel))
            buttonCancel!.SetActive(!show);
    }

    private static void Place(GameObject? button, Vector3 position, bool show)
    {
        if (!GameObject.IsAlive(button))
            return;
        button!.LocalPosition = position;
        button.SetActive(show);
    }

    // The nine-way pivot, 0 top-left … 8 bottom-right; anything else is centred.
    private static Pivot ToPivot(int alignment) =>
        alignment is >= 0 and <= 8 ? (Pivot)alignment : Pivot.Center;
}
