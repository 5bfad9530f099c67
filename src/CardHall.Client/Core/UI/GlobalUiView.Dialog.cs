using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;

namespace CardHall.Client.Core.UI;

// The confirm dialog.
public static partial class GlobalUiView
{
    /// <summary>Widest a dialog title prints before it shrinks: the plate less the close button on each side.</summary>
    public const float DialogTitleWidth = 600;

    /// <summary>
    /// The modal confirm dialog: a veil that blocks input, the plate with its title band, the content, OK (right),
    /// Cancel (left), the support-chat button in Cancel's place and the close button.
    /// </summary>
    public static PopupController BuildDialog(GameObject parent)
    {
        var dialog = new PopupController
        {
            labelHeader = new Label { Style = HallText.Title, Depth = 10, MaxWidth = DialogTitleWidth, Fit = LabelFit.Shrink },
            lblContent = new Label { Style = HallText.Body, Depth = 10 },
        };
        var ok = Button("buttonOk", GlobalUiArt.ButtonGold, PopupController.OkPosition.X, PopupController.OkPosition.Y,
            dialog.clickOk, HallText.CaptionDark, "OK");
        var cancel = Button("buttonCancel", GlobalUiArt.ButtonGreen, PopupController.CancelPosition.X,
            PopupController.CancelPosition.Y, dialog.clickCancel, HallText.CaptionLight);
        var messenger = Button("buttonMessenger", GlobalUiArt.ButtonChat, PopupController.CancelPosition.X,
            PopupController.CancelPosition.Y, dialog.Messenger);
        var close = Button("btnX", GlobalUiArt.ButtonClose, 352, 212, dialog.ClickTat);
        new UiNode("PanelPopup", active: false)
        {
            new Panel { SortingOrder = DialogSortingOrder, BlocksInputBeneath = true },
            dialog,
            Dim(150),
            new UiNode("Frame") { new Sprite { SpriteName = GlobalUiArt.Dialog, HitArea = true } },
            new UiNode("labelHeader", 0, 196) { dialog.labelHeader },
            new UiNode("lblContent", 0, 18) { dialog.lblContent },
            ok,
            cancel,
            messenger,
            close,
            _ =>
            {
                (dialog.buttonOk, dialog.buttonCancel) = (ok.Object, cancel.Object);
                (dialog.buttonMessenger, dialog.btnX) = (messenger.Object, close.Object);
                dialog.labelOk = ok.Object!.FindChild("Label")!.GetComponent<Label>();
                dialog.labelCancel = cancel.Object!.FindChild("Label")!.GetComponent<Label>();
                messenger.Object!.SetActive(false);
            },
        }.Build(parent);
        return dialog;
    }
}
