/*
 * Builds the buy-in, invite and invited popups. Each builder lets Frame make the hidden shell,
 * fills the returned holder, stores the labels, toggles and other controls the popup works with in
 * its fields, and adds the popup component to the root last. Buttons and toggles only forward to
 * the popup's own methods, so amounts, player rows and room details are left empty here for the
 * popup to fill.
 */
using System.Numerics;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;
using CardHall.Platform.UI.Layout;

namespace CardHall.Client.Table.Lobby;

// The buy-in, invite and invited popups.
public static partial class TableLobbyTemplates
{
    private static GameObject BuildBuyIn(Engine engine)
    {
        var root = new GameObject(engine, BuyIn);
        var popup = new Popup_BuyAndSit();
        var content = Frame(root, TableLobbyArt.Plate, 760, 470, popup.clickBtnCancel, out var title);
        // Sets the words at once and also ties the label to the same key through LocalizedText;
        // the two keys must stay equal. The other two popups do likewise.
        title.Text = L("tbl_muavao");
        title.GameObject.AddComponent<LocalizedText>().Key = "tbl_muavao";

        var amount = Box(content, "AmountBack", 0, 90, 360, 80, HallText.Ink.WithAlpha(170), depth: 1);
        amount.CornerRadius = 40;
        amount.BorderColor = TextGold;
        popup.labelMoney = Value(content, "labelMoney", string.Empty, 0, 92, 46, TextGold, bold: true, depth: 3);
        popup.labelMoney.Effect = LabelEffect.Shadow;

        // The bar is 520 wide and centred, so its ends are at -260 and 260. The limit labels below
        // use those x values with outer pivots, which lines them up with the ends and lets long
        // amounts grow inwards. The handle starts halfway.
        var slider = Slider.Create(content, "BetSlider", 520, 18, 0.5f);
        slider.GameObject.LocalPosition = new Vector3(0, -4, 0);
        popup.BetSlider = slider;
        popup.lblminBet = Value(content, "lblminBet", string.Empty, -260, -46, 22, TextCream, pivot: Pivot.Left);
        popup.lblmaxBet = Value(content, "lblmaxBet", string.Empty, 260, -46, 22, TextCream, pivot: Pivot.Right);
        Button(content, "btnToiThieu", -230, -112, "tbl_toithieu", popup.clickToiThieu, gold: false, scale: 0.75f);
        Button(content, "btnToiDa", 230, -112, "tbl_toida", popup.clickToiDa, gold: false, scale: 0.75f);
        Button(content, "btnMuaVao", 0, -178, "tbl_ngoixuong", popup.clickMuaVaoNgoiXuong);
        root.AddComponent(popup);
        return root;
    }

    private static GameObject BuildInvite(Engine engine)
    {
        var root = new GameObject(engine, Invite);
        var popup = new Popup_InvitePlayer();
        var content = Frame(root, TableLobbyArt.PlateWide, 900, 580, popup.ClickBoQua, out var title);
        title.Text = L("tbl_moichoi");
        title.GameObject.AddComponent<LocalizedText>().Key = "tbl_moichoi";

        // Joins the two tabs so that choosing one releases the other.
        var tabs = content.AddComponent<ToggleGroup>();
        popup.togNC = Tab(content, "togNC", "tbl_nguoichoi", -110, 188, 200, tabs);
        popup.togBanBe = Tab(content, "togBanBe", "tbl_banbe", 110, 188, 200, tabs);
        // Selects the first tab silently and before the listeners exist, so building the template
        // does not call into a popup that is not attached yet.
        popup.togNC.Set(true, notify: false);
        popup.togNC.OnChange.Add(on =>
        {
            // A switch of tabs changes both toggles; acting only on the one turned on gives a
            // single call.
            if (on)
                popup.ClickTabNguoiChoi();
        });
        popup.togBanBe.OnChange.Add(on =>
        {
            if (on)
                popup.ClickTabBanBe();
        });

        Box(content, "ListBack", 0, -10, 820, 340, HallText.Ink.WithAlpha(110), depth: 1).CornerRadius = 18;
        popup.scroll = List(content, "scroll", 0, -10, 800, 330, out var rows, "ListMoiChoi");
        // Puts the first cell's centre at the upper left. With two columns of 400 the centres are
        // at -200 and 200, filling the 800 wide view, and the first row's top edge is 120 + 33 =
        // 153, just inside the view's 165.
        rows.LocalPosition = new Vector3(-200, 120, 0);
        var grid = rows.AddComponent<Grid>();
        grid.Arrangement = GridArrangement.Horizontal;
        grid.MaxPerLine = 2;
        grid.CellWidth = 400;
        grid.CellHeight = 66;
        popup.ListMoiChoi = rows;
        popup.lblkcoai = Text(content, "lblkcoai", "tbl_khongcoai", 0, -10, 24, TextMuted).GameObject;
        // Shares the middle of the list area with the rows, so it starts hidden and should show
        // only while there are no rows.
        popup.lblkcoai.SetActive(false);

        popup.togChonTatCa = Check(content, "togChonTatCa", "tbl_chontatca", -380, -222);
        // Unlike the tabs, this forwards both ticking and unticking. The new value is dropped, so
        // the popup has to read it from the toggle.
        popup.togChonTatCa.OnChange.Add(_ => popup.ClickChonTatCa());
        Button(content, "btnBoQua", 90, -222, "tbl_boqua", popup.ClickBoQua, gold: false, scale: 0.75f);
        Button(content, "btnMoiChoi", 300, -222, "tbl_moi", popup.ClickMoiChoi, scale: 0.75f);
        root.AddComponent(popup);
        return root;
    }

    /// <summary>
    /// The close button and btnDongLai share one handler, so both ways out act alike.
    /// </summary>
    private static GameObject BuildInvited(Engine engine)
    {
        var root = new GameObject(engine, Invited);
        var popup = new Popup_Invited();
        var content = Frame(root, TableLobbyArt.PlateSmall, 640, 380, popup.ClickDongLai, out var title);
        title.Text = L("tbl_duocmoi");
        title.GameObject.AddComponent<LocalizedText>().Key = "tbl_duocmoi";

        // Pivoted right at -10 while the caption starts at 0, so the two read as one line with a
        // gap of 10 and a longer name grows to the left.
        popup.lblNguoiMoi = Value(content, "lblNguoiMoi", string.Empty, -10, 80, 28, TextGold, bold: true, pivot: Pivot.Right);
        Text(content, "CaptionMoi", "tbl_moibanchoi", 0, 80, 24, TextCream, pivot: Pivot.Left);
        popup.lblInfoRoom = Value(content, "lblInfoRoom", string.Empty, 0, 26, 34, TextCream, bold: true);
        popup.lblMucCuoc = Value(content, "lblMucCuoc", string.Empty, 0, -22, 30, TextGold, bold: true);
        // No listener is added here; the popup gets the toggle itself and can read its state when
        // a button is pressed.
        popup.togTuChoi = Check(content, "togTuChoi", "tbl_tuchoimoi", -250, -84);
        Button(content, "btnDongLai", -130, -140, "HUYBO", popup.ClickDongLai, gold: false, scale: 0.8f);
        Button(content, "btnDongY", 130, -140, "tbl_vaoban", popup.ClickDongY, scale: 0.8f);
        root.AddComponent(popup);
        return root;
    }
}
