using CardHall.Platform.Core;
using CardHall.Platform.UI;

namespace CardHall.Client.Core.UI;

// The confirm dialog.
public static partial class GlobalUiLayout
{
    /// <summary>
    /// The modal confirm dialog: a veil that blocks input, the plate with its title band, the content, OK (right),
    /// Cancel (left), the support-chat button in Cancel's place and the close button.
    /// </summary>
    public static PopupController BuildDialog(GameObject parent)
    {
        var obj = new GameObject("PanelPopup", parent);
        AddPanel(obj, DialogSortingOrder, blocksInput: true);
        var dialog = obj.AddComponent<PopupController>();
        AddDim(obj, 150);
        AddSprite(obj, "Frame", GlobalUiArt.Dialog, 0, 0, depth: 0).HitArea = true;

        var header = AddLabel(obj, "labelHeader", string.Empty, 0, 196, 30, TextGold, bold: true);
        header.Effect = LabelEffect.Shadow;
        var content = AddLabel(obj, "lblContent", string.Empty, 0, 18, 26, TextCream);

        dialog.labelHeader = header;
        dialog.lblContent = content;
        dialog.buttonOk = AddButton(obj, "buttonOk", GlobalUiArt.ButtonGold, PopupController.OkPosition.X,
            PopupController.OkPosition.Y, dialog.clickOk, out var okCaption, "OK", TextInk);
        dialog.buttonCancel = AddButton(obj, "buttonCancel", GlobalUiArt.ButtonGreen, PopupController.CancelPosition.X,
            PopupController.CancelPosition.Y, dialog.clickCancel, out var cancelCaption, string.Empty, TextCream);
        dialog.buttonMessenger = AddButton(obj, "buttonMessenger", GlobalUiArt.ButtonChat, PopupController.CancelPosition.X,
            PopupController.CancelPosition.Y, dialog.Messenger, out _);
        dialog.buttonMessenger.SetActive(false);
        dialog.btnX = AddButton(obj, "btnX", GlobalUiArt.ButtonClose, 352, 212, dialog.ClickTat, out _);
        dialog.labelOk = okCaption;
        dialog.labelCancel = cancelCaption;
        obj.SetActive(false);
        return dialog;
    }
}
