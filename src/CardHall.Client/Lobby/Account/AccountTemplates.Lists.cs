/*
 * Builds the object trees of the friends popup, the mailbox and the gift-code popup, and of the
 * rows for friends, invitations, mails and gift codes. A builder creates the popup or row
 * component first, so that the nodes can bind its click methods and fill its fields, then
 * describes the tree and calls Build. Fields that need finished objects are set after Build, from
 * a node's Object or through FindChild, so a renamed node must be renamed in the lookup too. The
 * popup roots come back inactive, and their tab handlers are attached only after Build and the
 * group set-up.
 */
using System.Numerics;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Services;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using CardHall.Platform.UI.Controls;
using CardHall.Platform.UI.Layout;
using static CardHall.Client.Core.UI.HallPieces;

namespace CardHall.Client.Lobby.Account;

// The friends popup, the mailbox and the gift codes, with their rows.
public static partial class AccountTemplates
{
    /// <summary>
    /// The list stands on the left; on the right the details of a friend and the "no friends"
    /// caption share one spot. The component is added to the root after the content, and its object
    /// fields are filled once the tree exists.
    /// </summary>
    private static GameObject BuildFriends(Engine engine)
    {
        var friends = new Panel_Friendlist
        {
            lblUsername = new Label { Depth = 10, Style = Value with { FontSize = 28, Bold = true, Color = HallText.Gold }, Pivot = Pivot.Left, MaxWidth = 330, Fit = LabelFit.Ellipsis },
        };
        var rows = new UiNode("gridListBanBe", 0, 176);
        var list = ScrollList("Listbanbe", -300, -30, 320, 450, AccountText.PopupSortingOrder, rows);

        // The player's figures: a caption and its value a row, 40 apart.
        string[] captions = ["acc_id", "acc_gold", "acc_sovanchoi", "acc_tilethang", "acc_onlinegannhat"];
        // Runs parallel to captions: index i picks the caption key, the node name and the label of
        // one row. Index 1, for example, joins acc_gold to lblLua and gets the gold colour. A new
        // figure needs an entry in both arrays and in the assignment after Build.
        string[] names = ["lblUID", "lblLua", "lblSoVanChoi", "lblTiLeThang", "lblNgayOnlGanNhat"];
        // ToArray runs the query once, so the labels placed in the tree are the same objects that
        // the popup's fields receive below.
        var values = names.Select((_, i) => new Label { Depth = 10, Style = Value with { Color = i == 1 ? HallText.Gold : HallText.Cream }, Pivot = Pivot.Left, MaxWidth = 200, Fit = LabelFit.Ellipsis }).ToArray();
        // Starts hidden, as there is no friend to show yet. In a figure row the caption may take
        // 150 and the value starts at 160 with up to 200, which fills the row's 360 exactly.
        var details = new UiNode("InforNC", 170, -30, active: false)
        {
            new UiNode("Inset") { new Sprite { SpriteName = AccountArt.Inset, Depth = 1 } },
            obj => friends.anhavarta = AvatarView.Create(obj, "anhavarta", -170, 110, 140),
            new UiNode("lblUsername", -80, 160) { friends.lblUsername },
            new UiNode("Figures", -80, 130)
            {
                new FlowLayout(),
                captions.Select((key, i) => new UiNode("Row" + i)
                {
                    new LayoutSpace { Width = 360, Height = 40 },
                    Caption("Caption" + i, key, Note with { FontSize = 20, MaxWidth = 150, Fit = LabelFit.Shrink }, 0, -20, Pivot.Left),
                    new UiNode(names[i], 160, -20) { values[i] },
                }),
            },
            Pill("btnChatRieng", -120, -160, "acc_nhantin", () => { }, gold: false, scale: 0.8f),
            Pill("btnXoaBan", 120, -160, "acc_xoaban", friends.ClickXoaBan, scale: 0.8f),
        };
        // Centred on the same point as the details (170, -30), so the two would overlap if both
        // were shown.
        var empty = Caption("lblKhongCoBan", "acc_khongcoban", Note with { FontSize = 24 }, 170, -30);
        var content = Plate(AccountArt.Plate, 980, 620, "acc_banbe", friends.Close);
        // Ten units larger on each side than the 320 by 450 list, so the backing shows as a frame
        // around the rows.
        content.Add(new UiNode("ListBack", -300, -30) { new Sprite { SpriteName = AccountArt.Inset, Depth = 1, Width = 340, Height = 470 } });
        content.Add(list);
        content.Add(details);
        content.Add(empty);

        var root = new UiNode(Friends, active: false) { PopupPanel(AccountText.PopupSortingOrder), GlobalUiView.Dim(150), content, friends }.Build(engine);
        // The list node's object is only a holder; the scroll view sits on its child of the name
        // given to ScrollList.
        friends.Listbanbe = list.Object!.FindChild("Listbanbe")!.GetComponent<ScrollView>();
        friends.Listbanbe!.Panel!.ClipCenter = new Vector2(0, -8);
        friends.gridListBanBe = rows.Object;
        (friends.lblUID, friends.lblLua, friends.lblSoVanChoi, friends.lblTiLeThang, friends.lblNgayOnlGanNhat) =
            (values[0], values[1], values[2], values[3], values[4]);
        friends.btnChatRieng = details.Object!.FindChild("btnChatRieng");
        // The private-chat button has nothing to do in this client: it stays in the tree for the code, unseen.
        friends.btnChatRieng?.SetActive(false);
        friends.InforNC = details.Object;
        friends.lblKhongCoBan = empty.Object;
        return root;
    }

    /// <summary>
    /// Depths decide what covers what: plate 2, selection 3, avatar 5, name 6. The gold selection
    /// is 296 by 52 on a 300 by 56 plate, which leaves a rim of 2 visible, and it starts hidden
    /// because it is the toggle's check mark.
    /// </summary>
    private static GameObject BuildFriendRow(Engine engine)
    {
        var item = new ItemFriend
        {
            togBB = new Toggle(),
            lblUsernane = new Label { Style = Value with { Bold = true }, Pivot = Pivot.Left, Depth = 6, MaxWidth = 200, Fit = LabelFit.Ellipsis },
        };
        return new UiNode(FriendRow)
        {
            // The row's own object takes the pointer, so its clicks and forwarded drags land on it.
            new Sprite { SpriteName = AccountArt.Row, Depth = 2, HitArea = true },
            new Button(),
            new UiNode("togBB")
            {
                new UiNode("Selected", active: false) { new RoundedBox { Width = 296, Height = 52, CornerRadius = 16, Color = HallText.Gold, Depth = 3 } },
                item.togBB,
                obj => item.togBB.Checkmark = obj.FindChild("Selected"),
            },
            obj => item.anhavarta = AvatarView.Create(obj, "anhavarta", -118, 0, 44, depth: 5),
            new UiNode("lblUsernane", -84, 0) { item.lblUsernane },
            item,
            obj => obj.GetComponent<Button>()!.SetOnClick(item.ClickItem),
        }.Build(engine);
    }

    /// <summary>
    /// Uses the friend row's plate and avatar place, with the name above the money and a check box
    /// on the right. The row's own object is handed to the item as its background.
    /// </summary>
    private static GameObject BuildInviteRow(Engine engine)
    {
        var item = new ItemMoiChoi
        {
            lblName = new Label { Style = Value with { FontSize = 20, Bold = true }, Pivot = Pivot.Left, Depth = 6, MaxWidth = 190, Fit = LabelFit.Ellipsis },
            lblMoney = new Label { Style = Value with { FontSize = 18, Color = HallText.Gold }, Pivot = Pivot.Left, Depth = 6, MaxWidth = 190, Fit = LabelFit.Shrink },
        };
        return new UiNode(InviteRow)
        {
            new Sprite { SpriteName = AccountArt.Row, Depth = 2, HitArea = true },
            obj => item.backgroud = obj,
            obj => item.anhavarta = AvatarView.Create(obj, "anhavarta", -118, 0, 44, depth: 5),
            new UiNode("lblName", -84, 10) { item.lblName },
            new UiNode("lblMoney", -84, -14) { item.lblMoney },
            obj =>
            {
                // CreateCheckbox needs an existing parent object, so the box is made in a callback
                // during the build and not as a node.
                var check = Toggle.CreateCheckbox(obj, "togChon", caption: null, value: false, size: 32);
                check.GameObject.LocalPosition = new Vector3(120, 0, 0);
                // Lifts the box over the row's plate at depth 2, and the mark one step higher so
                // that it is not hidden by its box.
                check.GetComponent<RoundedBox>()!.Depth = 6;
                check.Checkmark!.GetComponent<Sprite>()!.Depth = 7;
                item.togChon = check;
                // The new state is dropped, so ticking and unticking both call ClickItem, which
                // has to read togChon for the result.
                check.OnChange.Add(_ => item.ClickItem());
            },
            item,
        }.Build(engine);
    }

    /// <summary>
    /// The mail list and the compose form are two pages at the same place beside a column of tabs.
    /// The toggles are created up front because the Tab nodes, the group and the handlers all refer
    /// to them.
    /// </summary>
    private static GameObject BuildMailbox(Engine engine)
    {
        var mail = new Popup_Mail { tabThuDaNhan = new Toggle(), tabThuDaGui = new Toggle(), tabSoanThu = new Toggle() };
        // A cell of 104 leaves a gap of 8 between mail rows, whose plate is 96 high.
        var rows = new UiNode("ListThu") { new Grid { Arrangement = GridArrangement.Vertical, CellHeight = 104 } };
        // The first row (at the rows' holder, which the list puts at y = 80) sits just under the inset's top edge.
        var list = ScrollList("contentThu", 0, 100, 680, 466, AccountText.PopupSortingOrder, rows);
        var empty = Caption("lblKhongcothu", "acc_khongcothu", Note with { FontSize = 24 });
        var page = new UiNode("PanelThu", 100, -30)
        {
            new UiNode("Inset") { new Sprite { SpriteName = AccountArt.Inset, Depth = 1, Width = 700, Height = 470 } },
            list,
            empty,
        };
        // Lies exactly over the list page with an inset of the same size, so it starts hidden. The
        // input callbacks store the two fields in the popup while the tree is built.
        var compose = new UiNode("contentSoanThu", 100, -30, active: false)
        {
            new UiNode("Inset") { new Sprite { SpriteName = AccountArt.Inset, Depth = 1, Width = 700, Height = 470 } },
            Caption("CapTieuDe", "acc_tieude", Note, -310, 160, Pivot.Left),
            Input("inputTieuDe", "acc_nhaptieude", 60, 160, 460, f => mail.inputTieuDe = f, limit: 80),
            Caption("CapNoiDung", "acc_noidung", Note, -310, 90, Pivot.Left),
            Input("inputNoiDung", "acc_nhapnoidung", 60, 90, 460, f => mail.inputNoiDung = f, limit: 500),
            Pill("btnGuiThu", -110, -160, "acc_gui", mail.ClickGuiThu, scale: 0.85f),
            Pill("btnHuyBo", 110, -160, "HUYBO", mail.HuyBo, gold: false, scale: 0.85f),
        };
        var tabs = new ToggleGroup();
        var content = Plate(AccountArt.Plate, 980, 620, "acc_hopthu", mail.Close);
        content.Add(tabs);
        // The flow layout stacks the tabs from the top with 14 between them, which is why they are
        // given the position 0, 0.
        content.Add(new UiNode("Tabs", -380, 185)
        {
            new FlowLayout { Spacing = 14, Pivot = Pivot.Top },
            Tab("tabThuDaNhan", "acc_thudanhan", 0, 0, 170, mail.tabThuDaNhan),
            Tab("tabThuDaGui", "acc_thudagui", 0, 0, 170, mail.tabThuDaGui),
            Tab("tabSoanThu", "acc_soanthu", 0, 0, 170, mail.tabSoanThu),
        });
        content.Add(Pill("btnBanBe", -380, -220, "acc_banbe", mail.ClickBanBe, gold: false, scale: 0.75f));
        content.Add(page);
        content.Add(compose);

        var root = new UiNode(Mailbox, active: false) { PopupPanel(AccountText.PopupSortingOrder), GlobalUiView.Dim(150), content, mail }.Build(engine);
        // Joins the tabs before the handlers below exist, so nothing that happens on joining can
        // reach the popup.
        foreach (var tab in new[] { mail.tabThuDaNhan, mail.tabThuDaGui, mail.tabSoanThu })
            tab.Group = tabs;
        // Changing tabs switches one toggle off and another on. The test for "on" lets only the
        // newly chosen tab act; without it the tab being left would open its page as well.
        mail.tabThuDaNhan.OnChange.Add(on => { if (on) mail.ClickThuDaNhan(); });
        mail.tabThuDaGui.OnChange.Add(on => { if (on) mail.ClickThuDaGui(); });
        mail.tabSoanThu.OnChange.Add(on => { if (on) mail.CLickSoanThu(); });
        mail.contentThu = list.Object!.FindChild("contentThu")!.GetComponent<ScrollView>();
        // Cancels the list's own offset: it stands 100 above the page's centre, so a clip centre
        // of -100 puts the window back in the middle of the inset.
        mail.contentThu!.Panel!.ClipCenter = new Vector2(0, -100);
        mail.ListThu = rows.Object;
        mail.lblKhongcothu = empty.Object;
        mail.PanelThu = page.Object;
        mail.contentSoanThu = compose.Object;
        return root;
    }

    /// <summary>
    /// The row opens the mail and the small button deletes it; the button has its own hit area at
    /// depth 7, above the plate at 2. The title starts at -296 and may take 550, so it ends at 254,
    /// short of the button's left edge at 260. The content line may be longer, 600, because it runs
    /// below the button.
    /// </summary>
    private static GameObject BuildMailRow(Engine engine)
    {
        var item = new Item_Mail
        {
            lblTieuDe = new Label { Style = Value with { Bold = true, Color = HallText.Gold, Markup = true }, Pivot = Pivot.Left, Depth = 6, MaxWidth = 550, Fit = LabelFit.Ellipsis },
            lblChuThich = new Label { Style = Note with { FontSize = 17 }, Pivot = Pivot.Left, Depth = 6, MaxWidth = 550, Fit = LabelFit.Ellipsis },
            lblNoiDung = new Label { Style = Value with { FontSize = 19 }, Pivot = Pivot.Left, Depth = 6, MaxWidth = 600, Fit = LabelFit.Ellipsis },
        };
        return new UiNode(MailRow)
        {
            new Sprite { SpriteName = AccountArt.RowWide, Depth = 2, HitArea = true },
            new UiNode("lblTieuDe", -296, 26) { item.lblTieuDe },
            new UiNode("lblChuThich", -296, 0) { item.lblChuThich },
            new UiNode("lblNoiDung", -296, -26) { item.lblNoiDung },
            new UiNode("btnXoa", 280, 18)
            {
                new Sprite { SpriteName = GlobalUiArt.ButtonClose, Depth = 7, Width = 40, Height = 40, HitArea = true },
                new Button(item.ClickXoa),
            },
            new UiNode("btnXemTraThuong", active: false),
            obj => item.btnXemTraThuong = obj.FindChild("btnXemTraThuong"),
            new Button(item.ClickDocThu),
            item,
        }.Build(engine);
    }

    /// <summary>
    /// Two pages under two tabs: entering a code, and the player's own codes. The entry page is
    /// visible from the start, so its tab must be the one switched on.
    /// </summary>
    private static GameObject BuildGiftCodes(Engine engine)
    {
        var gift = new Popup_SDGiftCode { togNhap = new Toggle(), togNhan = new Toggle() };
        var entry = new UiNode("PageNhap", 0, -40)
        {
            Caption("Hint", "acc_huongdangiftcode", Note with { FontSize = 22 }, 0, 110),
            Input("inputma", "acc_nhapma", 0, 40, 420, f => gift.inputma = f, limit: 40),
            Pill("btnDoiThuong", -130, -70, "acc_doithuong", gift.ClickDoiThuong),
            Pill("btnFanpage", 130, -70, "acc_fanpage", gift.VaoFanpage, gold: false),
        };
        // ScrollList wants a rows node, so it gets a temporary one that is destroyed after Build.
        var scroll = ScrollList("scrollGC", 0, 0, 800, 400, AccountText.PopupSortingOrder, new UiNode("Rows"));
        var none = Caption("lblKcoGC", "acc_khongcogiftcode", Note with { FontSize = 24 }, 0, -170);
        // The empty note belongs to this page and hides with it. Its -170 on a page at 130 gives
        // -40, the height at which the entry page is centred.
        var list = new UiNode("PageNhan", 0, 130, active: false) { scroll, none };
        var tabs = new ToggleGroup();
        var content = Plate(AccountArt.Plate, 980, 620, "acc_giftcode", gift.ClickTat);
        content.Add(tabs);
        // The pages are found from the tabs' parent, so the tabs stay children of the content.
        content.Add(Tab("togNhap", "acc_nhapgiftcode", -120, 176, 220, gift.togNhap));
        content.Add(Tab("togNhan", "acc_giftcodecuatoi", 120, 176, 220, gift.togNhan));
        content.Add(entry);
        content.Add(list);

        var root = new UiNode(GiftCodes, active: false) { PopupPanel(AccountText.PopupSortingOrder), GlobalUiView.Dim(150), content, gift }.Build(engine);
        gift.togNhap.Group = tabs;
        gift.togNhan.Group = tabs;
        // Marks the first tab without notifying; the pages already have the matching state, entry
        // shown and list hidden.
        gift.togNhap.Set(true, notify: false);
        var view = scroll.Object!.FindChild("scrollGC")!;
        view.GetComponent<Panel>()!.ClipCenter = new Vector2(0, -107);
        view.GetComponent<Panel>()!.ClipSize = new Vector2(800, 420);
        view.FindChild("Rows")!.Destroy();
        gift.scrollGC = view;
        // Takes the position from the popup's own constant, so the builder and the popup refer to
        // one value. This field holds the view's object, where the friends popup and the mailbox
        // store the ScrollView.
        gift.scrollGC.LocalPosition = Popup_SDGiftCode.ScrollLocalPosition;
        gift.lblKcoGC = none.Object;
        none.Object!.SetActive(false);
        // SetActive receives the toggle's state directly, so the page appears when its tab goes on
        // and disappears when it goes off.
        gift.togNhap.OnChange.Add(entry.Object!.SetActive);
        gift.togNhan.OnChange.Add(list.Object!.SetActive);
        // Added after the handler that shows the page, and limited to "on", so that leaving the
        // tab does not call ClickGCNhan.
        gift.togNhan.OnChange.Add(on => { if (on) gift.ClickGCNhan(); });
        return root;
    }

    /// <summary>
    /// Stretches the 640 wide plate to 760. The content label runs from -350 to at most 170, which
    /// leaves the right end to the claim button centred at 270.
    /// </summary>
    private static GameObject BuildGiftCodeRow(Engine engine)
    {
        var item = new ItemGiftcode
        {
            lblContent = new Label { Style = Value with { FontSize = 21, Bold = true }, Pivot = Pivot.Left, Depth = 6, MaxWidth = 520, Fit = LabelFit.Ellipsis },
            lblNgayGui = new Label { Style = Note with { FontSize = 17 }, Pivot = Pivot.Left, Depth = 6 },
        };
        // Kept in a variable because the item needs the button's object, which is read from the
        // node after Build.
        var claim = Pill("btnNhan", 270, 0, "acc_nhan", item.ClickNhan, scale: 0.7f);
        var root = new UiNode(GiftCodeRow)
        {
            new Sprite { SpriteName = AccountArt.RowWide, Width = 760, Height = 96, Depth = 2, HitArea = true },
            new UiNode("lblContent", -350, 14) { item.lblContent },
            new UiNode("lblNgayGui", -350, -18) { item.lblNgayGui },
            claim,
            item,
        }.Build(engine);
        item.btnNhan = claim.Object;
        return root;
    }
}
