/*
 * Builds the login reward, the reward popup with up to three prizes, and the level-up popup. Each
 * builder makes its component first, wires buttons to its methods, stores the parts it must change
 * in its fields, and attaches it to the root at the end. The login reward assembles its own panels
 * and mask, while the other two start from the shared Popup frame. Prize slots and intro tweens
 * are left switched off for the component to start.
 */
using System.Numerics;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Account;
using CardHall.Platform.Core;
using CardHall.Platform.Tweens;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;

namespace CardHall.Client.Lobby.Services;

// The login reward, the reward popup and the level-up popup.
public static partial class RewardTemplates
{
    /// <summary>
    /// Returns the root inactive, so whoever shows the popup must activate it. What the player sees
    /// hangs under "Ve", whose panel the component gets as panelVe, apart from the root's own
    /// panel.
    /// </summary>
    private static GameObject BuildLoginReward(Engine engine)
    {
        var root = new GameObject(engine, LoginReward);
        root.SetActive(false);
        root.AddComponent(new Panel { SortingOrder = PopupSortingOrder, BlocksInputBeneath = true });
        var popup = new Popup_ThuongDangNhap();
        var drawing = Child(root, "Ve");
        popup.panelVe = drawing.AddComponent(new Panel { SortingOrder = PopupSortingOrder, BlocksInputBeneath = true });
        // The mask is the click target of this popup: there is no claim button, and the hint text
        // below is plain text.
        var mask = GlobalUiView.Dim(160).Build(drawing);
        mask.Name = "Mask";
        mask.AddComponent(new Button(popup.ClickMask));
        popup.Mask = mask;

        var content = Child(drawing, "Content");
        Picture(content, "Plate", GlobalUiArt.PopupPlate, 0, 0, depth: 0);
        Text(content, "lblTitle", L("thuongdangnhap"), 0, 150, 32, HallText.Gold, bold: true, depth: 2).Effect = LabelEffect.Shadow;
        Picture(content, "Glow", RewardArt.Glow, 0, 30, depth: 1).GameObject.LocalScale = new Vector3(0.7f, 0.7f, 1);
        Picture(content, "Coin", "xu thuong hang ngay", 0, 30, depth: 2);
        popup.lblgold = Text(content, "lblgold", "0", 0, -70, 46, HallText.Gold, bold: true, depth: 3);
        popup.lblgold.Effect = LabelEffect.Shadow;
        Text(content, "lblHuongDan", L("chamdenhan"), 0, -150, 22, HallText.Cream, depth: 3);
        // Both tweens run 0.35 seconds, so started together they end together, growing the content
        // from 0.6 while it rises 80. They are disabled here, and until they run the content
        // stands in its final pose.
        var scale = content.AddComponent<TweenScale>();
        scale.From = new Vector3(0.6f, 0.6f, 1);
        scale.To = Vector3.One;
        scale.Duration = 0.35;
        scale.Enabled = false;
        var move = content.AddComponent<TweenPosition>();
        move.From = new Vector3(0, -80, 0);
        move.To = Vector3.Zero;
        move.Duration = 0.35;
        move.Enabled = false;
        popup.tc = scale;
        popup.tp = move;

        // Gets the root, not "Ve", so the coin effect is not tied to the drawing panel.
        popup.HieuUng = HieuUngTienBay.Create(root, RewardArt.Coin);
        root.AddComponent(popup);
        return root;
    }

    /// <summary>
    /// Slots stand at x -240, 0 and 240. The arrays exist to build them in a loop; the component
    /// has numbered fields, so array index 0 goes to ItemPhanThuong1, phanthuong1 and lbl1.
    /// </summary>
    private static GameObject BuildRewardPopup(Engine engine)
    {
        var root = Popup(engine, RewardPopup, 760, 480, "phanthuong", out _);
        var popup = new Panel_PhanThuong();
        var slots = new GameObject[3];
        var pictures = new Sprite[3];
        var labels = new Label[3];
        for (var i = 0; i < 3; i++)
        {
            slots[i] = Child(root, "ItemPhanThuong" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), -240 + (240 * i), 20);
            // A slot is both scaled to zero here and made inactive at the end of the loop, so
            // showing it takes both steps: activate it and raise its scale.
            slots[i].LocalScale = Vector3.Zero;
            Picture(slots[i], "Glow", RewardArt.Glow, 0, 10, depth: 1).GameObject.LocalScale = new Vector3(0.6f, 0.6f, 1);
            pictures[i] = Picture(slots[i], "phanthuong", "iconShop_Tien8", 0, 10, depth: 2);
            labels[i] = Text(slots[i], "lbl", string.Empty, 0, -95, 26, HallText.Gold, bold: true, depth: 3);
            slots[i].SetActive(false);
        }

        (popup.ItemPhanThuong1, popup.ItemPhanThuong2, popup.ItemPhanThuong3) = (slots[0], slots[1], slots[2]);
        (popup.phanthuong1, popup.phanthuong2, popup.phanthuong3) = (pictures[0], pictures[1], pictures[2]);
        (popup.lbl1, popup.lbl2, popup.lbl3) = (labels[0], labels[1], labels[2]);
        popup.lblLyDo = Text(root, "lblLyDo", string.Empty, 0, 150, 24, HallText.Cream, depth: 3);
        popup.goNhanQua = ActionButton(root, "goNhanQua", GlobalUiArt.ButtonGold, 0, -185, "NHANQUA", popup.ClickNhanThuong, out _);
        popup.Popup = root;
        root.AddComponent(popup);
        return root;
    }

    /// <summary>
    /// The frame's title doubles as the level text: it is looked up by the name "lblTitle", and
    /// lblLevel stays null if the frame has no such child or the child has no label.
    /// </summary>
    private static GameObject BuildLevelUp(Engine engine)
    {
        var root = Popup(engine, LevelUp, 640, 440, "levelup", out _);
        var popup = new Panel_LevelUp
        {
            lblLevel = root.FindChild("lblTitle")?.GetComponent<Label>(),
        };
        popup.gohdlenlvel = Picture(root, "gohdlenlvel", RewardArt.Glow, 0, 40, depth: 1).GameObject;
        // Starts with the level 1 picture; RewardArt registers "Level1" to "Level10", so a name
        // built from a higher level has no picture in that sheet. The glow shares its centre and
        // lies one depth below.
        popup.sprPhuongTien = Picture(root, "sprPhuongTien", "Level1", 0, 40, depth: 2);
        popup.lbltenlevel = Text(root, "lbltenlevel", string.Empty, 0, -60, 26, HallText.Cream, depth: 3);
        popup.lblSoXu = Text(root, "lblSoXu", string.Empty, 0, -105, 30, HallText.Gold, bold: true, depth: 3);
        // The caption is kept, unlike in the other builders, so the component can change the
        // button's text.
        ActionButton(root, "btnNut", GlobalUiArt.ButtonGold, 0, -170, "xacnhan", popup.ClickNhanThuong, out var caption);
        popup.lblNut = caption;
        root.AddComponent(popup);
        return root;
    }
}
