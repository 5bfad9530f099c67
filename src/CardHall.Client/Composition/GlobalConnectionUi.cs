using CardHall.Client.Core.Net;
using CardHall.Client.Core.UI;
using CardHall.Client.Hall;

namespace CardHall.Client.Composition;

/// <summary>
/// The connections' screen pieces on the global UI root: spinner and its label, the confirm dialog, the slot spin
/// and quitting. Looks the root up on every call, so it works before and after the root exists.
/// </summary>
public sealed class GlobalConnectionUi : IConnectionUi
{
    private static GlobalController? Root => GlobalController.instance is { IsDestroyed: false } root ? root : null;

    public void ActiveLoading(bool show) => Root?.ActiveLoading(show);

    public void ShowReconnectLabel(string textKey)
    {
        if (Root is { } root)
            root.panelLoading?.ShowReconnect(root.Localize(textKey));
    }

    public void SetReconnectLabel(string textKey)
    {
        if (Root is { panelLoading.lblReconnect: { IsDestroyed: false } label } root)
            label.Text = root.Localize(textKey);
    }

    public void ShowConfirmDialog(ConnectionDialog dialog)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        if (Root is not { } root)
            return;
        var title = root.Localize(dialog.TitleKey);
        if (dialog.TitleUpperCase)
            title = title.ToUpperInvariant();
        var ok = dialog.OnOk;
        var cancel = dialog.OnCancel;
        PopupController.Open(root.Localize(dialog.ContentKey), title, root.Localize(dialog.OkKey), root.Localize(dialog.CancelKey),
            ok is null ? null : () => ok(), cancel is null ? null : () => cancel(), dialog.ShowCloseButton, dialog.Alignment);
    }

    public void HideConfirmDialog() => Root?.HideDialog();

    public void StopSlotSpin() => Root?.slotMachine?.Dungcmndi();

    public void QuitApplication() => ClientShell.Current.Quit();
}
