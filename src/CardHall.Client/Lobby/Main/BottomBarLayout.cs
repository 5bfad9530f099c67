using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;
using SkiaSharp;

namespace CardHall.Client.Lobby.Main;

/// <summary>
/// Builds the second menu bar as a folded menu in the middle of the bottom row: one menu button with the outer mail
/// badge; opened, a felt panel with the name, balance and the ten service buttons in two rows.
/// </summary>
internal static class BottomBarLayout
{
    public const int SortingOrder = 70;

    public static GameObject Build(Engine engine)
    {
        LobbyBarsLayout.EnsureArt(engine);
        var root = new GameObject(engine, LobbyBarsTemplates.BottomBar);
        LobbyBarsLayout.Panel(root, SortingOrder);
        var bar = root.AddComponent<Panel_ThanhMenuDuoi>();

        var opener = LobbyBarsLayout.IconButton(root, "BtnMenu", "menu", 38, -305, bar.BatMenu);
        opener.LocalScale = new System.Numerics.Vector3(0.9f, 0.9f, 1);
        var outer = LobbyBarsLayout.Badge(opener, "imgBaoMailNgoai", 22, 22);
        outer.Text = "!";
        bar.imgBaoMailNgoai = LobbyBarsLayout.BadgeOf(outer);

        var menu = LobbyBarsLayout.Node(root, "Menu", 0, -140);
        // While open the menu is the top layer: a press beside it lands on nothing (the empty mask) instead of on
        // the lobby, so the menu never stays open under a popup, and Escape folds it as its close button does.
        LobbyBarsLayout.Panel(menu, SortingOrder + 1, blocks: true);
        var mask = LobbyBarsLayout.Node(menu, "MaskTrong", 0, 140).AddComponent<Sprite>();
        mask.SpriteName = Core.UI.GlobalUiArt.Dim;
        mask.SetSize(1280, 720);
        mask.Color = SKColors.Transparent;
        mask.Depth = -20;
        mask.HitArea = true;
        bar.Menu = menu;
        var plate = LobbyBarsLayout.Node(menu, "Plate").AddComponent<RoundedBox>();
        plate.SetSize(420, 250);
        plate.CornerRadius = 24;
        plate.Color = new SKColor(0x0B, 0x3A, 0x25, 245);
        plate.BorderColor = LobbyBarsLayout.Gold;
        plate.BorderWidth = 3;
        plate.HitArea = true;
        plate.Depth = -5;
        LobbyBarsLayout.IconButtonCustom(menu, "BtnDong", LobbyBarsArt.Close, 190, 105, bar.DongMenu).LocalScale = new System.Numerics.Vector3(0.7f, 0.7f, 1);

        var avatar = LobbyBarsLayout.Sprite(menu, "Avatar", "Avatar/ava0", -165, 80, depth: 1);
        avatar.SetSize(56, 56);
        var texture = LobbyBarsLayout.Node(menu, "txtAva", -165, 80).AddComponent<TextureWidget>();
        texture.SetSize(56, 56);
        texture.Round = true;
        texture.Depth = 2;
        texture.GameObject.SetActive(false);
        bar.txtAva = texture;
        bar.lblUsername = LobbyBarsLayout.Label(menu, "lblUsername", string.Empty, -126, 94, 20, LobbyBarsLayout.Cream, bold: true, pivot: Pivot.Left);
        LobbyBarsLayout.Sprite(menu, "Coin", LobbyBarsArt.Coin, -112, 64, depth: 1);
        bar.lblSoLua = LobbyBarsLayout.Label(menu, "lblSoLua", "0", -90, 64, 20, LobbyBarsLayout.Gold, bold: true, pivot: Pivot.Left);
        var promo = LobbyBarsLayout.Sprite(menu, "goKM", LobbyBarsArt.Promo, 120, 64, depth: 3);
        bar.goKM = promo.GameObject;
        promo.GameObject.SetActive(false);

        // Each of the folded menu's buttons folds it before acting, so the menu never stays over what it opened.
        Action Fold(Action act) => () =>
        {
            bar.DongMenu();
            act();
        };

        // The promotion marker opens the top-up promotion popup.
        promo.HitArea = true;
        promo.GameObject.AddComponent(new Button(Fold(() => MainGameController.instance?.SetBangMoNap())));

        float[] xs = [-160, -80, 0, 80, 160];
        Add(menu, "BtnThongTin", "profile", xs[0], 0, Fold(bar.ClickMoThongTinCaNhan));
        Add(menu, "BtnShop", "shop", xs[1], 0, Fold(bar.clickShop));
        Add(menu, "BtnSuKien", "events", xs[2], 0, Fold(bar.ClickSuKien));
        var mail = Add(menu, "BtnHopThu", "mail", xs[3], 0, Fold(bar.ClickHopThu));
        bar.lblSoEmail = LobbyBarsLayout.Badge(mail, "imgBaoMail", 22, 22);
        bar.imgBaoMail = LobbyBarsLayout.BadgeOf(bar.lblSoEmail);
        bar.lblSoluongthumoi = LobbyBarsLayout.Badge(mail, "thumoi", -22, 22);
        bar.thumoi = LobbyBarsLayout.BadgeOf(bar.lblSoluongthumoi);
        var gift = Add(menu, "BtnGiftCode", "gift", xs[4], 0, Fold(bar.ClickGiftCode));
        bar.lblSLGiftcode = LobbyBarsLayout.Badge(gift, "goGCMoi", 22, 22);
        bar.goGCMoi = LobbyBarsLayout.BadgeOf(bar.lblSLGiftcode);
        var notice = LobbyBarsLayout.Sprite(gift, "goTBGift", LobbyBarsArt.Promo, -22, 24, depth: 20);
        bar.goTBGift = notice.GameObject;

        Add(menu, "BtnHuongDan", "guide", xs[0], -80, Fold(bar.ClickHuongDan));
        var friends = Add(menu, "BtnBanBe", "friends", xs[1], -80, Fold(bar.ClickBanBe));
        var chat = LobbyBarsLayout.Sprite(friends, "goTBChatRieng", LobbyBarsArt.Promo, 22, 24, depth: 20);
        bar.goTBChatRieng = chat.GameObject;
        Add(menu, "BtnXepHang", "ranking", xs[2], -80, Fold(bar.ClickXepHang));
        Add(menu, "BtnCaiDat", "settings", xs[3], -80, Fold(bar.ClickCaiDat));
        Add(menu, "BtnBack", "back", xs[4], -80, Fold(bar.ClickBack));
        menu.SetActive(false);
        return root;
    }

    private static GameObject Add(GameObject parent, string name, string icon, float x, float y, Action onClick) =>
        LobbyBarsLayout.IconButton(parent, name, icon, x, y, onClick);
}
