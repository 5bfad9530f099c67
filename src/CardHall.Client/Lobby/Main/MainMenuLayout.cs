/*
 * Creates the objects of the lobby's menu bar and hands them to a MainMenuController. Build adds
 * the controller to the root first, because the buttons are bound to its Click methods and the
 * widgets are stored in its fields. It then lays out the top bar and calls BuildServiceRow for the
 * bottom row. Values are left empty or at a placeholder here: the controller fills them from the
 * session and switches the hidden parts on. Positions are relative to the parent node, so moving a
 * node moves what it holds.
 */
using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using SkiaSharp;

namespace CardHall.Client.Lobby.Main;

/// <summary>
/// Builds the top bar in code: the felt plate along the top edge with the back button, avatar, name, id and
/// balance on the left and the two button sets on the right, and the row of six service buttons along the bottom
/// edge (their places depend on the redeem group, so they sit in their own row at y 55).
/// </summary>
internal static class MainMenuLayout
{
    /// <summary>
    /// Given to the root's panel, so the top bar and the service row share one value.
    /// </summary>
    public const int SortingOrder = 60;

    public static GameObject Build(Engine engine)
    {
        // Comes before the first sprite, since the sprites below ask for their art by name.
        LobbyBarsLayout.EnsureArt(engine);
        var root = new GameObject(engine, "ThanhMenuSanh");
        LobbyBarsLayout.Panel(root, SortingOrder);
        var menu = root.AddComponent<MainMenuController>();

        var bar = LobbyBarsLayout.Node(root, "Bar", 0, 312);
        var plate = LobbyBarsLayout.Sprite(bar, "Plate", LobbyBarsArt.TopBar, 0, 0, depth: -10);
        plate.HitArea = true; // the bar takes its own clicks, nothing beneath it is pressed through it
        LobbyBarsLayout.IconButton(bar, "BtnBack", "back", -600, 0, menu.ClickBack);

        // Three layers share one spot: this built-in picture at depth 1, the player's own at 2 and
        // the ring at 3. The click belongs to this lowest layer, which is the one given a hit area
        // and a Button.
        var avatarButton = LobbyBarsLayout.Sprite(bar, "Avatar", "Avatar/ava0", -524, 0, depth: 1);
        avatarButton.SetSize(64, 64);
        avatarButton.HitArea = true;
        avatarButton.GameObject.AddComponent<Button>().SetOnClick(menu.ClickXemThongTinCaNhan);
        var texture = LobbyBarsLayout.Node(bar, "txtAva", -524, 0).AddComponent<TextureWidget>();
        texture.SetSize(64, 64);
        texture.Round = true;
        texture.Depth = 2;
        // Hidden until the controller's SetTexture puts in a picture and switches it on; until
        // then the built-in avatar shows through.
        texture.GameObject.SetActive(false);
        menu.txtAva = texture;
        LobbyBarsLayout.Sprite(bar, "AvatarRing", LobbyBarsArt.AvatarRing, -524, 0, depth: 3);

        // Anchored at its left end, the name runs from -478 to at most -368 with a width of 110.
        // The gold plate, 220 wide around -250, begins at -360, which leaves a gap of 8.
        menu.UsernameLabel = LobbyBarsLayout.Label(bar, "lblUsername", string.Empty, -478, 16, 22, LobbyBarsLayout.Cream,
            bold: true, pivot: Pivot.Left);
        // Name and balance keep to the room before the gold plate, however the server spells them.
        (menu.UsernameLabel.MaxWidth, menu.UsernameLabel.Fit) = (110, LabelFit.Ellipsis);
        menu.lblUID = LobbyBarsLayout.Label(bar, "lblUID", string.Empty, -478, -14, 16, LobbyBarsLayout.Gold, pivot: Pivot.Left);

        var goldPlate = LobbyBarsLayout.Node(bar, "Gold", -250, 0);
        var well = goldPlate.AddComponent<CardHall.Platform.UI.Controls.RoundedBox>();
        well.SetSize(220, 44);
        // Half the height of 44, which makes the ends full half circles. Change the two together.
        well.CornerRadius = 22;
        well.Color = new SKColor(0x05, 0x1C, 0x10, 220);
        well.BorderColor = LobbyBarsLayout.Gold.WithAlpha(180);
        well.Depth = 0;
        LobbyBarsLayout.Sprite(goldPlate, "Coin", LobbyBarsArt.Coin, -88, 0, depth: 2);
        // Shrinks where the name is cut with an ellipsis, so a long balance keeps all its digits.
        // The "0" lasts until the first UpdateGold.
        menu.lblSoGold = LobbyBarsLayout.Label(goldPlate, "lblSoGold", "0", -64, 0, 22, LobbyBarsLayout.Gold, bold: true, pivot: Pivot.Left);
        (menu.lblSoGold.MaxWidth, menu.lblSoGold.Fit) = (140, LabelFit.Shrink);
        var shop = LobbyBarsLayout.IconButton(goldPlate, "BtnNapThe", "shop", 110, 0, menu.ClickNapThe);
        // The promo mark is a child of this button and shrinks with it: its offset of 22, 26 comes
        // out as 17.6, 20.8.
        shop.LocalScale = new Vector3(0.8f, 0.8f, 1);
        var promo = LobbyBarsLayout.Sprite(shop, "goKM", LobbyBarsArt.Promo, 22, 26, depth: 20);
        promo.GameObject.SetActive(false);
        menu.goKM = promo.GameObject;

        var tenGame = LobbyBarsLayout.Label(bar, "TenGame", string.Empty, 0, 0, 24, LobbyBarsLayout.Gold, bold: true);
        tenGame.GameObject.SetActive(false);
        menu.TenGame = tenGame.GameObject;

        // The group starts hidden, and ActiveGoDoiThuong decides whether it shows. Its two buttons
        // share one place because ShowApproved shows one and hides the other.
        var redeem = LobbyBarsLayout.Node(bar, "gobattatDoiThuong", 250, 0);
        menu.gobattatDoiThuong = redeem;
        menu.btnDoiThuong = LobbyBarsLayout.IconButton(redeem, "btnDoiThuong", "redeem", 0, 0, menu.ClickDoiThuong);
        menu.btnNhanThuong = LobbyBarsLayout.IconButton(redeem, "btnNhanThuong", "collect", 0, 0, menu.ClickNhanThuong);
        menu.lblSLDoiThuong = LobbyBarsLayout.Badge(menu.btnNhanThuong, "Badge", 22, 22);
        // This badge stays on because its parent button is itself shown only for a count above 0.
        // ShowApproved just writes the number and does not switch the badge.
        LobbyBarsLayout.BadgeOf(menu.lblSLDoiThuong).SetActive(true);
        menu.btnNhanThuong.SetActive(false);
        redeem.SetActive(false);

        // This set and the one for the bet-level list use the same places, 456, 528 and 600, so
        // only one may show at a time. The starting state matches ActiveButtonInMenu(true).
        var inMenu = LobbyBarsLayout.Node(bar, "btnInmenu");
        LobbyBarsLayout.IconButton(inMenu, "BtnXepHang", "ranking", 384, 0, menu.ClickXepHang);
        LobbyBarsLayout.IconButton(inMenu, "BtnBanBe", "friends", 456, 0, menu.ClickBanBe);
        LobbyBarsLayout.IconButton(inMenu, "BtnThongTin", "profile", 528, 0, menu.ClickXemThongTinCaNhan);
        LobbyBarsLayout.IconButton(inMenu, "BtnThietLap", "settings", 600, 0, menu.ClickThietLap);
        menu.btnInmenu = inMenu;

        var inList = LobbyBarsLayout.Node(bar, "btnInListCuoc");
        LobbyBarsLayout.IconButton(inList, "BtnLuatChoi", "rules", 456, 0, menu.ClickLuatChoi);
        LobbyBarsLayout.IconButton(inList, "BtnThongTin", "profile", 528, 0, menu.ClickXemThongTinCaNhan);
        LobbyBarsLayout.IconButton(inList, "BtnThietLap", "settings", 600, 0, menu.ClickThietLap);
        inList.SetActive(false);
        menu.btnInListCuoc = inList;

        BuildServiceRow(root, menu);
        return root;
    }

    private static void BuildServiceRow(GameObject root, MainMenuController menu)
    {
        // The row lies at -360, so a button at y 55 ends up at -305 relative to the root.
        var row = LobbyBarsLayout.Node(root, "HangNut", 0, -360);
        var strip = LobbyBarsLayout.Sprite(row, "Plate", LobbyBarsArt.BottomBar, 0, 42, depth: -10);
        strip.HitArea = true;
        // The six places from -550 to 550, 220 apart, repeat those SetPosBtnWhenDoiThuong uses
        // without the redeem group. That method moves the buttons again whenever the bar is shown,
        // so a new place has to be set there as well.
        menu.BtnChinhSach = LobbyBarsLayout.IconButton(row, "BtnChinhSach", "policy", -550, 55, menu.ClickDieuKhoan);
        menu.BtnGifcode = LobbyBarsLayout.IconButton(row, "BtnGifcode", "gift", -330, 55, menu.ClickGiftCode);
        menu.lblSLGiftcode = LobbyBarsLayout.Badge(menu.BtnGifcode, "Badge", 22, 22);
        menu.BtnThongBao = LobbyBarsLayout.IconButton(row, "BtnThongBao", "notice", -110, 55, menu.ClickThongBao);
        menu.BtnHomThu = LobbyBarsLayout.IconButton(row, "BtnHomThu", "mail", 110, 55, menu.ClickHopThu);
        menu.lblSoEmail = LobbyBarsLayout.Badge(menu.BtnHomThu, "thumoi", 22, 22);
        // The controller switches this badge object directly, while for the gift codes and the
        // wheel it looks the badge up from the label.
        menu.thumoi = LobbyBarsLayout.BadgeOf(menu.lblSoEmail);
        menu.BtnHoTro = LobbyBarsLayout.IconButton(row, "BtnHoTro", "support", 330, 55, menu.ClickHoTro);
        menu.BtnVQMM = LobbyBarsLayout.IconButton(row, "BtnVQMM", "wheel", 550, 55, menu.ClickVQMM);
        menu.lblVqmm = LobbyBarsLayout.Badge(menu.BtnVQMM, "lblVqmm", 22, 22);
        // Not kept in a controller field, so it stays at -38 when the six others move. A button
        // added near it must leave room in both arrangements.
        LobbyBarsLayout.IconButton(row, "BtnTaiXiu", "taixiu", -38, 55, menu.ClickMoTaiXiu).LocalScale = new Vector3(0.9f, 0.9f, 1);
    }
}
