/*
 * Puts together the widgets of the redeem panel and hands the ones that change later to
 * ExchangeMoneyController, which supplies the click and toggle handlers. RegisterTemplates makes
 * the bare panel and its three row kinds available by name; Build then fills a given controller's
 * object with tabs, steps, history and popup. Layout and wiring happen here, while moving between
 * steps and pages is left to the controller's methods. Build registers the templates itself, so
 * the row templates exist before the controller can ask for them.
 */
using System.Numerics;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using CardHall.Platform.UI.Controls;
using SkiaSharp;

namespace CardHall.Client.Lobby.Shop;

/// <summary>
/// Builds the redeem panel in code: the felt plate with its two tabs, the three steps of the form, the history
/// with its pager, the result popup; and registers the row templates "ItemDoiThuong", "ItemKenhThanhToan" and
/// "ItemLichSuDoi". The lobby opens the panel from the template "PanelDoiThuong".
/// </summary>
public static class RedeemLayout
{
    public const string TemplatePanel = "PanelDoiThuong";
    public const int SortingOrder = 120;

    private static readonly SKColor TextGold = ShopLayout.TextGold;
    private static readonly SKColor TextCream = ShopLayout.TextCream;
    /// <summary>
    /// Colour of a denomination's coin line while its row is off; the row's toggle handler swaps it
    /// with TextGold.
    /// </summary>
    private static readonly SKColor CoinsOff = new(0x6A, 0x42, 0x00);

    /// <summary>Registers the panel and row templates unless the engine has them already.</summary>
    public static void RegisterTemplates(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The art comes first because the factories below refer to sprites by name only.
        ShopLayout.EnsureArt(UiServices.Of(engine));
        Register(engine, ExchangeMoneyController.TemplateItemDoiThuong, () => BuildDenomination(engine));
        Register(engine, ExchangeMoneyController.TemplateItemBank, () => BuildBank(engine));
        Register(engine, ExchangeMoneyController.TemplateItemLichSuDoi, () => BuildHistoryRow(engine));
        // This template is only an object with the controller on it. The visible content comes
        // from Build, which needs that controller to fill its fields and to bind its handlers.
        Register(engine, TemplatePanel, () =>
        {
            var root = new GameObject(engine, TemplatePanel);
            root.AddComponent<ExchangeMoneyController>();
            return root;
        });
    }

    /// <summary>Builds the panel's content under <paramref name="panel"/>'s object and fills its fields.</summary>
    public static void Build(ExchangeMoneyController panel)
    {
        ArgumentNullException.ThrowIfNull(panel);
        // Covers a panel that did not come from the template. When the names are registered
        // already, the call changes no registration.
        RegisterTemplates(panel.Engine);
        // A Panel already on the object is kept with its own settings; SortingOrder and the
        // blocking of input beneath apply only to the one added here.
        var root = panel.GameObject;
        if (root.GetComponent<Panel>() is null)
            root.AddComponent(new Panel { SortingOrder = SortingOrder, BlocksInputBeneath = true });
        GlobalUiView.Dim(150).Build(root);
        ShopLayout.AddSprite(root, "Plate", ShopArt.Plate, 0, 0, depth: -10).HitArea = true;
        ShopLayout.AddText(root, "Title", "shop_doithuong", 0, 282, 38, TextGold, bold: true).Effect = LabelEffect.Shadow;
        ShopLayout.AddButton(root, "btnClose", GlobalUiArt.ButtonClose, 548, 288, panel.Close);

        var content = new GameObject("ContentDoiThuong", root);
        panel.ContentDoiThuong = content;
        // Both tabs share this group, so turning one on turns the other off.
        var group = content.AddComponent<ToggleGroup>();
        // The tab handlers are attached before the steps and the history exist. Do not switch a
        // tab on between here and the end of the three builders, or the controller would be called
        // with those fields still unset.
        panel.ToggleDoiThuong = Tab(content, "ToggleDoiThuong", "shop_tabdoithuong", -130, group, panel.OnValueChangeDoi);
        panel.ToggleDanhSachDoi = Tab(content, "ToggleDanhSachDoi", "shop_tablichsudoi", 130, group, panel.OnValueChangeDanhSachDoi);
        ShopLayout.AddSprite(content, "Inset", ShopArt.Inset, 0, -50, depth: -5);

        BuildSteps(content, panel);
        BuildHistory(content, panel);
        BuildResultPopup(root, panel);
    }

    /// <summary>
    /// Builds the three form steps at the same place, one over another. Step2 and Step3 end up
    /// inactive and Step1 stays active, so a newly built form starts at the denominations; the
    /// controller gets all three objects to switch between them.
    /// </summary>
    private static void BuildSteps(GameObject content, ExchangeMoneyController panel)
    {
        var step1 = new GameObject("Step1", content);
        ShopLayout.AddText(step1, "Hint", "shop_chonmenhgiadoi", 0, 150, 26, TextCream);
        // Cells are 360 wide and 80 high, three to a line, so the columns stand at x -360, 0 and
        // 360, centred on the panel.
        panel.GridMenhGia = ShopLayout.AddGrid(step1, "GridMenhGia", -360, 90, 360, 80, 3);
        // BuildDenomination leaves its toggle's Group unset, since a template row belongs to no
        // grid yet; the group meant for the rows sits here, on the grid's own object.
        panel.GridMenhGia.GameObject.AddComponent<ToggleGroup>();
        var next1 = ShopLayout.AddButton(step1, "BtnNextBuoc1", GlobalUiArt.ButtonGold, 380, -232, panel.NextStep1, 0.8f);
        ShopLayout.AddText(next1, "Label", "shop_tieptuc", 0, 2, 28, ShopLayout.TextInk, bold: true, depth: 6);
        // Only this step's button sprite is handed to the controller; the buttons of the later
        // steps are reachable just through their click handlers.
        panel.BtnNextBuoc1 = next1.GetComponent<Sprite>();
        panel.Step1 = step1;

        var step2 = new GameObject("Step2", content);
        ShopLayout.AddText(step2, "Hint", "shop_chonnganhang", 0, 150, 26, TextCream);
        panel.GridThanhToan = ShopLayout.AddGrid(step2, "GridThanhToan", -360, 90, 360, 80, 3);
        // With AllowNone the bank choice can be empty, also after a bank was picked. The
        // denomination group above does not set it, so code reading the bank must cope with no
        // selection.
        panel.GridThanhToan.GameObject.AddComponent<ToggleGroup>().AllowNone = true;
        ShopLayout.AddText(ShopLayout.AddButton(step2, "BtnBack", GlobalUiArt.ButtonGreen, -380, -232, panel.BackStep2, 0.8f),
            "Label", "shop_quaylai", 0, 2, 28, TextCream, bold: true, depth: 6);
        ShopLayout.AddText(ShopLayout.AddButton(step2, "BtnNext", GlobalUiArt.ButtonGold, 380, -232, panel.NextStep2, 0.8f),
            "Label", "shop_tieptuc", 0, 2, 28, ShopLayout.TextInk, bold: true, depth: 6);
        step2.SetActive(false);
        panel.Step2 = step2;

        var step3 = new GameObject("Step3", content);
        // Account and phone each get a row object holding caption and input together, so the
        // controller can hide or move a whole row by one reference.
        panel.RowAccount = new GameObject("RowAccount", step3) { LocalPosition = new Vector3(0, 80, 0) };
        ShopLayout.AddText(panel.RowAccount, "Label", "shop_sotaikhoan", -300, 0, 24, TextCream);
        panel.InputAccount = Input(panel.RowAccount, "InputAccount", "shop_nhapsotaikhoan");
        panel.RowPhone = new GameObject("RowPhone", step3) { LocalPosition = new Vector3(0, -10, 0) };
        ShopLayout.AddText(panel.RowPhone, "Label", "shop_sodienthoai", -300, 0, 24, TextCream);
        panel.InputPhone = Input(panel.RowPhone, "InputPhone", "shop_nhapsodienthoai");
        ShopLayout.AddText(ShopLayout.AddButton(step3, "BtnBack", GlobalUiArt.ButtonGreen, -380, -232, panel.BackStep3, 0.8f),
            "Label", "shop_quaylai", 0, 2, 28, TextCream, bold: true, depth: 6);
        ShopLayout.AddText(ShopLayout.AddButton(step3, "BtnSend", GlobalUiArt.ButtonGold, 380, -232, panel.Send, 0.8f),
            "Label", "shop_doithuong", 0, 2, 28, ShopLayout.TextInk, bold: true, depth: 6);
        step3.SetActive(false);
        panel.Step3 = step3;
    }

    /// <summary>
    /// Builds the history face inactive, because it shares the area of the steps and the form is
    /// what shows first. Headings and rows take their x from HistoryColumn, which keeps them
    /// aligned.
    /// </summary>
    private static void BuildHistory(GameObject content, ExchangeMoneyController panel)
    {
        var history = new GameObject("History", content);
        // The order must match the label order in BuildHistoryRow. A sixth heading would get x 410
        // from HistoryColumn and cover the fifth.
        string[] heads = ["shop_magiaodich", "shop_tensanpham", "shop_thoigiandoi", "shop_thoigiannhan", "shop_trangthai"];
        for (var i = 0; i < heads.Length; i++)
            ShopLayout.AddText(history, "Head" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), heads[i], HistoryColumn(i), 150, 22, TextGold, bold: true);
        panel.GridLichSuDoi = ShopLayout.AddGrid(history, "GridLichSuDoi", 0, 100, 1000, 56, 1);
        // With one cell per line, horizontal arrangement wraps after every row, so the entries
        // stack downwards.
        panel.GridLichSuDoi.Arrangement = CardHall.Platform.UI.Layout.GridArrangement.Horizontal;
        var none = ShopLayout.AddText(history, "ChuaCoLichSuDoi", "shop_chuacolichsudoi", 0, -20, 26, TextCream);
        panel.ChuaCoLichSuDoi = none.GameObject;
        // Hidden at first, so the empty notice does not show before the controller knows whether
        // there are entries.
        none.GameObject.SetActive(false);
        // The left arrow runs ClickTrangSau and the right one ClickTrangTiep, either side of the
        // page label, which starts at 1.
        ShopLayout.AddButton(history, "BtnTrangSau", ShopArt.ArrowLeft, -90, -232, panel.ClickTrangSau);
        panel.lblTrangNhanThuong = ShopLayout.AddLabel(history, "lblTrangNhanThuong", "1", 0, -232, 28, TextGold, bold: true);
        ShopLayout.AddButton(history, "BtnTrangTiep", ShopArt.ArrowRight, 90, -232, panel.ClickTrangTiep);
        history.SetActive(false);
    }

    /// <summary>
    /// The popup hangs under the root rather than the content object, so it does not depend on the
    /// content being active. Its depths start at 20, above the 6 that is the highest depth set
    /// explicitly in the content, so it draws over the form. It stays inactive until the controller
    /// shows it.
    /// </summary>
    private static void BuildResultPopup(GameObject root, ExchangeMoneyController panel)
    {
        var popup = new GameObject("PopupThongBao", root);
        ShopLayout.AddSprite(popup, "Plate", GlobalUiArt.PopupPlate, 0, 0, depth: 20).HitArea = true;
        ShopLayout.AddText(popup, "Title", "thongbao", 0, 150, 32, TextGold, bold: true, depth: 22);
        panel.LabelThongBao = ShopLayout.AddLabel(popup, "LabelThongBao", string.Empty, 0, 20, 24, TextCream, depth: 22);
        ShopLayout.AddText(ShopLayout.AddButton(popup, "BtnDong", GlobalUiArt.ButtonGold, 0, -140, panel.ClosePopup, 0.8f),
            "Label", "dong", 0, 2, 28, ShopLayout.TextInk, bold: true, depth: 26).GameObject.GetComponent<Label>()!.Depth = 26;
        popup.SetActive(false);
        panel.PopupThongBao = popup;
    }

    /// <summary>
    /// Gives the centre x of a history column, for example 20 for index 2. Rows are 1000 wide and
    /// the grid stands at x 0, so the same number fits a heading and a row's label. Any index
    /// outside 0 to 3 falls to 410, the last column.
    /// </summary>
    internal static float HistoryColumn(int i) => i switch
    {
        0 => -420,
        1 => -210,
        2 => 20,
        3 => 230,
        _ => 410,
    };

    private static Toggle Tab(GameObject parent, string name, string key, float x, ToggleGroup group, Action onChange)
    {
        var obj = new GameObject(name, parent) { LocalPosition = new Vector3(x, 210, 0) };
        var plate = obj.AddComponent<Sprite>();
        plate.SpriteName = ShopArt.Tab;
        plate.Depth = 4;
        plate.HitArea = true;
        var caption = ShopLayout.AddText(obj, "Label", key, 0, 2, 24, TextCream, bold: true, depth: 6);
        var toggle = obj.AddComponent<Toggle>();
        toggle.Group = group;
        // Runs before the controller's handler below, so the tab already has its new look when the
        // controller reacts.
        toggle.OnChange.Add(on =>
        {
            plate.SpriteName = on ? ShopArt.TabOn : ShopArt.Tab;
            caption.Color = on ? ShopLayout.TextInk : TextCream;
        });
        // The new state is dropped, and the call comes for turning off as well as on. Changing
        // tabs therefore reaches both controller handlers, which have to read the toggles to know
        // which one is on.
        toggle.OnChange.Add(_ => onChange());
        return toggle;
    }

    /// <summary>
    /// Makes an input 460 wide centred at x 80, so it spans -150 to 310 and clears the caption at
    /// -300. The limit of 32 characters holds for account and phone alike.
    /// </summary>
    private static InputField Input(GameObject parent, string name, string placeholderKey)
    {
        var field = InputField.Create(parent, name, 460, 52, 22);
        field.GameObject.LocalPosition = new Vector3(80, 0, 0);
        field.PlaceholderKey = placeholderKey;
        field.CharacterLimit = 32;
        // Relies on InputField.Create putting a RoundedBox on the same object; without one this
        // line throws.
        field.GetComponent<RoundedBox>()!.Depth = 1;
        return field;
    }

    /// <summary>
    /// Builds one denomination row with empty texts, to be filled after cloning. The handlers
    /// capture the sprite, label and row made in this same call, so each run yields a row that
    /// recolours only itself.
    /// </summary>
    private static GameObject BuildDenomination(Engine engine)
    {
        var root = new GameObject(engine, ExchangeMoneyController.TemplateItemDoiThuong);
        var bg = ShopLayout.AddSprite(root, "Bg", ShopArt.Row, 0, 0, depth: 1);
        bg.HitArea = true;
        var row = new Item_PriceExchange
        {
            LabelTien = ShopLayout.AddLabel(root, "LabelTien", string.Empty, 0, 10, 24, SKColors.Black, bold: true, depth: 4),
            LabelXu = ShopLayout.AddLabel(root, "LabelXu", string.Empty, 0, -16, 18, CoinsOff, depth: 4),
        };
        row.ToggleSprite = bg;
        var toggle = bg.GameObject.AddComponent<Toggle>();
        row.ToggleDoi = toggle;
        var coins = row.LabelXu;
        toggle.OnChange.Add(on =>
        {
            bg.SpriteName = on ? ShopArt.RowOn : ShopArt.Row;
            coins.Color = on ? TextGold : CoinsOff;
        });
        // Called for both on and off without the state, so SetId has to look at ToggleDoi itself.
        toggle.OnChange.Add(_ => row.SetId());
        // Attached last, when its labels, sprite and toggle are set, so the component never wakes
        // with these fields missing.
        root.AddComponent(row);
        return root;
    }

    private static GameObject BuildBank(Engine engine)
    {
        var root = new GameObject(engine, ExchangeMoneyController.TemplateItemBank);
        var bg = ShopLayout.AddSprite(root, "BgSprite", PackTile.BackgroundPlain, 0, 0, depth: 1);
        // Slightly smaller than the 360 by 80 grid cell, which leaves gaps of 20 and 16 between
        // neighbours.
        bg.SetSize(340, 64);
        bg.HitArea = true;
        var logoObj = new GameObject("Texture", root) { LocalPosition = new Vector3(-130, 0, 0) };
        var logo = logoObj.AddComponent<TextureWidget>();
        logo.SetSize(56, 40);
        logo.Depth = 3;
        var bank = new Item_Bank
        {
            BgSprite = bg,
            Texture = logo,
            Label = ShopLayout.AddLabel(root, "Label", string.Empty, 30, 0, 22, SKColors.White, bold: true, depth: 4),
        };
        var toggle = bg.GameObject.AddComponent<Toggle>();
        bank.Toggle = toggle;
        // Unlike the denomination row, no handler here changes the look on selection; the row
        // receives BgSprite and Toggle and SetId is the only reaction attached.
        toggle.OnChange.Add(_ => bank.SetId());
        root.AddComponent(bank);
        return root;
    }

    /// <summary>
    /// Builds one history entry, 50 high in a 56 high cell, so 6 remain between rows. The status
    /// shows a dash until it is filled, and the whole row is clickable because the button shares
    /// its object with the hit area.
    /// </summary>
    private static GameObject BuildHistoryRow(Engine engine)
    {
        var root = new GameObject(engine, ExchangeMoneyController.TemplateItemLichSuDoi);
        var bg = root.AddComponent<RoundedBox>();
        bg.SetSize(1000, 50);
        bg.CornerRadius = 12;
        bg.Color = new SKColor(0x0A, 0x2A, 0x1A, 0xD0);
        bg.HitArea = true;
        var item = new ItemHistoryExchange
        {
            lblthutu = ShopLayout.AddLabel(root, "lblthutu", string.Empty, HistoryColumn(0), 0, 20, TextCream, depth: 4),
            lblTenSanPham = ShopLayout.AddLabel(root, "lblTenSanPham", string.Empty, HistoryColumn(1), 0, 20, TextCream, depth: 4),
            lblThoigiandoi = ShopLayout.AddLabel(root, "lblThoigiandoi", string.Empty, HistoryColumn(2), 0, 18, TextCream, depth: 4),
            lblThoigiannhan = ShopLayout.AddLabel(root, "lblThoigiannhan", string.Empty, HistoryColumn(3), 0, 18, TextCream, depth: 4),
            lbltrangthai = ShopLayout.AddLabel(root, "lbltrangthai", "-", HistoryColumn(4), 0, 20, TextCream, bold: true, depth: 4),
        };
        root.AddComponent(item);
        root.AddComponent<Button>().SetOnClick(item.ClickXemChiTietLichSuGD);
        return root;
    }

    /// <summary>
    /// The first registration of a name wins, which lets a template supplied earlier replace the
    /// one built here and makes repeated calls harmless.
    /// </summary>
    private static void Register(Engine engine, string name, Func<GameObject> factory)
    {
        if (!engine.Templates.Contains(name))
            engine.Templates.Register(name, factory);
    }
}
