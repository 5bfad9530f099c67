using System.Numerics;
using CardHall.Client.Lobby.Services;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;
using CardHall.Platform.UI.Layout;
using static CardHall.Client.Lobby.Account.AccountLayout;

namespace CardHall.Client.Lobby.Account;

// The friends popup, the mailbox and the gift codes, with their rows.
public static partial class AccountTemplates
{
    private static GameObject BuildFriends(Engine engine)
    {
        var root = new GameObject(engine, Friends);
        var friends = new Panel_Friendlist();
        var content = Popup(root, AccountArt.Plate, 980, 620, "acc_banbe", friends.Close);

        Picture(content, "ListBack", AccountArt.Inset, -300, -30, depth: 1).SetSize(340, 470);
        friends.Listbanbe = List(content, "Listbanbe", -300, -30, 320, 450, out var rows, "gridListBanBe");
        friends.Listbanbe.Panel!.ClipCenter = new Vector2(0, -8);
        rows.LocalPosition = new Vector3(0, 176, 0);
        friends.gridListBanBe = rows;

        var details = new GameObject("InforNC", content) { LocalPosition = new Vector3(170, -30, 0) };
        Picture(details, "Inset", AccountArt.Inset, 0, 0, depth: 1);
        friends.anhavarta = AvatarView.Create(details, "anhavarta", -170, 110, 140);
        friends.lblUsername = Value(details, "lblUsername", string.Empty, -80, 160, 28, TextGold, bold: true, pivot: Pivot.Left);
        string[] captions = ["acc_id", "acc_gold", "acc_sovanchoi", "acc_tilethang", "acc_onlinegannhat"];
        string[] names = ["lblUID", "lblLua", "lblSoVanChoi", "lblTiLeThang", "lblNgayOnlGanNhat"];
        var values = new Label[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            var y = 110 - (i * 40);
            Text(details, "Caption" + i, captions[i], -80, y, 20, TextMuted, pivot: Pivot.Left);
            values[i] = Value(details, names[i], string.Empty, 80, y, 22, TextCream, pivot: Pivot.Left);
        }

        (friends.lblUID, friends.lblLua, friends.lblSoVanChoi, friends.lblTiLeThang, friends.lblNgayOnlGanNhat) =
            (values[0], values[1], values[2], values[3], values[4]);
        friends.lblLua.Color = TextGold;
        friends.btnChatRieng = Button(details, "btnChatRieng", -120, -160, "acc_nhantin", () => { }, gold: false, scale: 0.8f);
        Button(details, "btnXoaBan", 120, -160, "acc_xoaban", friends.ClickXoaBan, scale: 0.8f);
        details.SetActive(false);
        friends.InforNC = details;
        friends.lblKhongCoBan = Text(content, "lblKhongCoBan", "acc_khongcoban", 170, -30, 24, TextMuted).GameObject;
        root.AddComponent(friends);
        root.SetActive(false);
        return root;
    }

    private static GameObject BuildFriendRow(Engine engine)
    {
        var root = new GameObject(engine, FriendRow);
        var item = new ItemFriend();
        // The row's own object takes the pointer, so its clicks and forwarded drags land on it.
        var plate = root.AddComponent<Sprite>();
        plate.SpriteName = AccountArt.Row;
        plate.Depth = 2;
        plate.HitArea = true;
        root.AddComponent<Button>();
        var holder = new GameObject("togBB", root);
        var highlight = new GameObject("Selected", holder);
        var glow = highlight.AddComponent<RoundedBox>();
        glow.SetSize(296, 52);
        glow.CornerRadius = 16;
        glow.Color = TextGold;
        glow.Depth = 3;
        item.togBB = holder.AddComponent<Toggle>();
        item.togBB.Checkmark = highlight;
        highlight.SetActive(false);
        item.anhavarta = AvatarView.Create(root, "anhavarta", -118, 0, 44, depth: 5);
        item.lblUsernane = Value(root, "lblUsernane", string.Empty, -84, 0, 22, TextCream, bold: true, pivot: Pivot.Left, depth: 6);
        root.AddComponent(item);
        root.GetComponent<Button>()!.SetOnClick(item.ClickItem);
        return root;
    }

    private static GameObject BuildInviteRow(Engine engine)
    {
        var root = new GameObject(engine, InviteRow);
        var item = new ItemMoiChoi();
        var plate = root.AddComponent<Sprite>();
        plate.SpriteName = AccountArt.Row;
        plate.Depth = 2;
        plate.HitArea = true;
        item.backgroud = root;
        item.anhavarta = AvatarView.Create(root, "anhavarta", -118, 0, 44, depth: 5);
        item.lblName = Value(root, "lblName", string.Empty, -84, 10, 20, TextCream, bold: true, pivot: Pivot.Left, depth: 6);
        item.lblMoney = Value(root, "lblMoney", string.Empty, -84, -14, 18, TextGold, pivot: Pivot.Left, depth: 6);
        var check = Toggle.CreateCheckbox(root, "togChon", caption: null, value: false, size: 32);
        check.GameObject.LocalPosition = new Vector3(120, 0, 0);
        check.GetComponent<RoundedBox>()!.Depth = 6;
        check.Checkmark!.GetComponent<Sprite>()!.Depth = 7;
        item.togChon = check;
        check.OnChange.Add(_ => item.ClickItem());
        root.AddComponent(item);
        return root;
    }

    private static GameObject BuildMailbox(Engine engine)
    {
        var root = new GameObject(engine, Mailbox);
        var mail = new Popup_Mail();
        var content = Popup(root, AccountArt.Plate, 980, 620, "acc_hopthu", mail.Close);
        var tabs = content.AddComponent<ToggleGroup>();
        mail.tabThuDaNhan = Tab(content, "tabThuDaNhan", "acc_thudanhan", -380, 160, 170, tabs);
        mail.tabThuDaGui = Tab(content, "tabThuDaGui", "acc_thudagui", -380, 96, 170, tabs);
        mail.tabSoanThu = Tab(content, "tabSoanThu", "acc_soanthu", -380, 32, 170, tabs);
        mail.tabThuDaNhan.OnChange.Add(on => { if (on) mail.ClickThuDaNhan(); });
        mail.tabThuDaGui.OnChange.Add(on => { if (on) mail.ClickThuDaGui(); });
        mail.tabSoanThu.OnChange.Add(on => { if (on) mail.CLickSoanThu(); });
        Button(content, "btnBanBe", -380, -220, "acc_banbe", mail.ClickBanBe, gold: false, scale: 0.75f);

        var page = new GameObject("PanelThu", content) { LocalPosition = new Vector3(100, -30, 0) };
        Picture(page, "Inset", AccountArt.Inset, 0, 0, depth: 1).SetSize(700, 470);
        // The first row (at the rows' holder, which the list puts at y = 80) sits just under the inset's top edge.
        mail.contentThu = List(page, "contentThu", 0, 100, 680, 466, out var rows, "ListThu");
        mail.contentThu.Panel!.ClipCenter = new Vector2(0, -100);
        var grid = rows.AddComponent<Grid>();
        grid.Arrangement = GridArrangement.Vertical;
        grid.CellHeight = 104;
        mail.ListThu = rows;
        mail.lblKhongcothu = Text(page, "lblKhongcothu", "acc_khongcothu", 0, 0, 24, TextMuted).GameObject;
        mail.PanelThu = page;

        var compose = new GameObject("contentSoanThu", content) { LocalPosition = new Vector3(100, -30, 0) };
        Picture(compose, "Inset", AccountArt.Inset, 0, 0, depth: 1).SetSize(700, 470);
        Text(compose, "CapTieuDe", "acc_tieude", -310, 160, 21, TextMuted, pivot: Pivot.Left);
        mail.inputTieuDe = Input(compose, "inputTieuDe", "acc_nhaptieude", 60, 160, 460, limit: 80);
        Text(compose, "CapNoiDung", "acc_noidung", -310, 90, 21, TextMuted, pivot: Pivot.Left);
        mail.inputNoiDung = Input(compose, "inputNoiDung", "acc_nhapnoidung", 60, 90, 460, limit: 500);
        Button(compose, "btnGuiThu", -110, -160, "acc_gui", mail.ClickGuiThu, scale: 0.85f);
        Button(compose, "btnHuyBo", 110, -160, "HUYBO", mail.HuyBo, gold: false, scale: 0.85f);
        compose.SetActive(false);
        mail.contentSoanThu = compose;
        root.AddComponent(mail);
        root.SetActive(false);
        return root;
    }

    private static GameObject BuildMailRow(Engine engine)
    {
        var root = new GameObject(engine, MailRow);
        var item = new Item_Mail();
        var plate = root.AddComponent<Sprite>();
        plate.SpriteName = AccountArt.RowWide;
        plate.Depth = 2;
        plate.HitArea = true;
        item.lblTieuDe = Value(root, "lblTieuDe", string.Empty, -296, 26, 22, TextGold, bold: true, pivot: Pivot.Left, depth: 6);
        item.lblChuThich = Value(root, "lblChuThich", string.Empty, -296, 0, 17, TextMuted, pivot: Pivot.Left, depth: 6);
        item.lblNoiDung = Value(root, "lblNoiDung", string.Empty, -296, -26, 19, TextCream, pivot: Pivot.Left, depth: 6);
        var delete = Picture(root, "btnXoa", GlobalUiArt.ButtonClose, 280, 18, depth: 7);
        delete.SetSize(40, 40);
        delete.HitArea = true;
        delete.GameObject.AddComponent<Button>().SetOnClick(item.ClickXoa);
        item.btnXemTraThuong = new GameObject("btnXemTraThuong", root);
        item.btnXemTraThuong.SetActive(false);
        root.AddComponent<Button>().SetOnClick(item.ClickDocThu);
        root.AddComponent(item);
        return root;
    }

    private static GameObject BuildGiftCodes(Engine engine)
    {
        var root = new GameObject(engine, GiftCodes);
        var gift = new Popup_SDGiftCode();
        var content = Popup(root, AccountArt.Plate, 980, 620, "acc_giftcode", gift.ClickTat);
        var tabs = content.AddComponent<ToggleGroup>();
        gift.togNhap = Tab(content, "togNhap", "acc_nhapgiftcode", -120, 176, 220, tabs);
        gift.togNhan = Tab(content, "togNhan", "acc_giftcodecuatoi", 120, 176, 220, tabs);
        gift.togNhap.Set(true, notify: false);

        var entry = new GameObject("PageNhap", content) { LocalPosition = new Vector3(0, -40, 0) };
        Text(entry, "Hint", "acc_huongdangiftcode", 0, 110, 22, TextMuted);
        gift.inputma = Input(entry, "inputma", "acc_nhapma", 0, 40, 420, limit: 40);
        Button(entry, "btnDoiThuong", -130, -70, "acc_doithuong", gift.ClickDoiThuong);
        Button(entry, "btnFanpage", 130, -70, "acc_fanpage", gift.VaoFanpage, gold: false);

        var list = new GameObject("PageNhan", content) { LocalPosition = new Vector3(0, 130, 0) };
        var scroll = List(list, "scrollGC", 0, 0, 800, 400, out var rows, "Rows");
        scroll.Panel!.ClipCenter = new Vector2(0, -107);
        scroll.Panel.ClipSize = new Vector2(800, 420);
        rows.Destroy();
        gift.scrollGC = scroll.GameObject;
        gift.scrollGC.LocalPosition = Popup_SDGiftCode.ScrollLocalPosition;
        gift.lblKcoGC = Text(list, "lblKcoGC", "acc_khongcogiftcode", 0, -170, 24, TextMuted).GameObject;
        gift.lblKcoGC.SetActive(false);
        list.SetActive(false);
        gift.togNhap.OnChange.Add(entry.SetActive);
        gift.togNhan.OnChange.Add(list.SetActive);
        gift.togNhan.OnChange.Add(on => { if (on) gift.ClickGCNhan(); });
        root.AddComponent(gift);
        root.SetActive(false);
        return root;
    }

    private static GameObject BuildGiftCodeRow(Engine engine)
    {
        var root = new GameObject(engine, GiftCodeRow);
        var item = new ItemGiftcode();
        var plate = root.AddComponent<Sprite>();
        plate.SpriteName = AccountArt.RowWide;
        plate.SetSize(760, 96);
        plate.Depth = 2;
        plate.HitArea = true;
        item.lblContent = Value(root, "lblContent", string.Empty, -350, 14, 21, TextCream, bold: true, pivot: Pivot.Left, depth: 6);
        item.lblNgayGui = Value(root, "lblNgayGui", string.Empty, -350, -18, 17, TextMuted, pivot: Pivot.Left, depth: 6);
        item.btnNhan = Button(root, "btnNhan", 270, 0, "acc_nhan", item.ClickNhan, scale: 0.7f);
        root.AddComponent(item);
        return root;
    }
}
