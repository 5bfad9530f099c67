/*
 * Builds the redeem panel and registers the templates it needs. The panel's template creates an
 * object with nothing but an ExchangeMoneyController; Build then constructs the node tree on that
 * object and fills the controller's fields. Some fields are set while the tree is being described,
 * others by callbacks inside the tree, which receive the finished object and look up its children
 * by name. Buttons and tabs call straight back into the controller. The first step starts active,
 * while the other two steps, the history and the result popup start inactive.
 */
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using CardHall.Platform.UI.Controls;
using CardHall.Platform.UI.Layout;
using SkiaSharp;
using static CardHall.Client.Lobby.Shop.ShopView;

namespace CardHall.Client.Lobby.Shop;

/// <summary>
/// The redeem panel, built from nodes: the felt plate with its two tabs, the three steps of the form, the history
/// with its pager, the result popup; and the row templates "ItemDoiThuong", "ItemKenhThanhToan" and
/// "ItemLichSuDoi". The lobby opens the panel from the template "PanelDoiThuong".
/// </summary>
public static partial class RedeemView
{
    public const string TemplatePanel = "PanelDoiThuong";
    public const int SortingOrder = UiLayers.RedeemPopup;

    /// <summary>
    /// A new amount row starts with this colour on its coins label and returns to it when its
    /// toggle goes off, so a fresh row looks the same as a deselected one.
    /// </summary>
    private static readonly SKColor CoinsOff = new(0x6A, 0x42, 0x00);

    /// <summary>Registers the panel and row templates unless the engine has them already.</summary>
    public static void RegisterTemplates(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        EnsureArt(UiServices.Of(engine));
        Register(engine, ExchangeMoneyController.TemplateItemDoiThuong, () => BuildDenomination(engine));
        Register(engine, ExchangeMoneyController.TemplateItemBank, () => BuildBank(engine));
        Register(engine, ExchangeMoneyController.TemplateItemLichSuDoi, () => BuildHistoryRow(engine));
        // The template holds the bare controller only; the content is added by Build to the object
        // that carries it.
        Register(engine, TemplatePanel, () => new UiNode(TemplatePanel) { new ExchangeMoneyController() }.Build(engine));
    }

    /// <summary>Builds the panel's content under <paramref name="panel"/>'s object and fills its fields.</summary>
    public static void Build(ExchangeMoneyController panel)
    {
        ArgumentNullException.ThrowIfNull(panel);
        // Can run for each panel built, because Register skips names the engine already has.
        RegisterTemplates(panel.Engine);
        var root = panel.GameObject;
        // Both toggles must exist before the tree is described: Tab puts these very instances into
        // its nodes and attaches its handlers to them.
        panel.ToggleDoiThuong = new Toggle();
        panel.ToggleDanhSachDoi = new Toggle();
        var group = new ToggleGroup();
        // Kept in a variable of its own because its object is needed once the tree has been built.
        var content = new UiNode("ContentDoiThuong")
        {
            group,
            Tab("ToggleDoiThuong", "shop_tabdoithuong", -130, panel.ToggleDoiThuong, panel.OnValueChangeDoi),
            Tab("ToggleDanhSachDoi", "shop_tablichsudoi", 130, panel.ToggleDanhSachDoi, panel.OnValueChangeDanhSachDoi),
            new UiNode("Inset", 0, -50) { new Sprite { SpriteName = ShopArt.Inset, Depth = -5 } },
            Steps(panel),
            History(panel),
        };
        // BuildOnto works on the object that already carries the controller, so the node repeats
        // that object's name.
        new UiNode(root.Name)
        {
            // An object that already has a Panel keeps it with its own sorting order; the entry is
            // then null.
            root.GetComponent<Panel>() is null ? new Panel { SortingOrder = SortingOrder, BlocksInputBeneath = true } : null,
            GlobalUiView.Dim(150),
            new UiNode("Plate") { new Sprite { SpriteName = ShopArt.Plate, Depth = -10, HitArea = true } },
            Text("Title", "shop_doithuong", 0, 282, 38, HallText.Gold, bold: true, into: new Label { Effect = LabelEffect.Shadow, MaxWidth = 800, Fit = LabelFit.Shrink }),
            ShopView.Button("btnClose", GlobalUiArt.ButtonClose, 548, 288, panel.Close),
            content,
            ResultPopup(panel),
        }.BuildOnto(root);
        // The group is assigned after the build, when the toggles, the group and the tab handlers
        // are all in place.
        panel.ToggleDoiThuong.Group = group;
        panel.ToggleDanhSachDoi.Group = group;
        // content.Object is read only after BuildOnto has built the node.
        panel.ContentDoiThuong = content.Object;
    }

    /// <summary>
    /// Gives the x of a history column, counted from 0, for headings and row cells alike. Index 4
    /// has no arm of its own: it falls to the last one, as would any other number, and yields 410.
    /// The columns are not evenly spaced; 1 and 2 lie 230 apart, from -210 to 20.
    /// </summary>
    internal static float HistoryColumn(int i) => i switch
    {
        0 => -420,
        1 => -210,
        2 => 20,
        3 => 230,
        _ => 410,
    };

    // A pill with a caption in dark ink on gold or cream on green.
    private static UiNode Pill(string name, string sprite, float x, float y, Action onClick, string key, int depth = 6) =>
        ShopView.Button(name, sprite, x, y, onClick, 0.8f,
            Text("Label", key, 0, 2, 28, sprite == GlobalUiArt.ButtonGold ? HallText.Ink : HallText.Cream, bold: true, depth: depth));

    // The form's three steps, children of the content as the panel's code expects.
    private static UiNode[] Steps(ExchangeMoneyController panel) =>
    [
        new UiNode("Step1")
        {
            Text("Hint", "shop_chonmenhgiadoi", 0, 150, 26, HallText.Cream),
            Tiles("GridMenhGia", 90, 80, cellWidth: 360, perLine: 3, x: -360),
            Pill("BtnNextBuoc1", GlobalUiArt.ButtonGold, 380, -232, panel.NextStep1, "shop_tieptuc"),
            obj =>
            {
                // The lookups find objects by the names given in the entries above, so a renamed
                // node must be renamed here too, or the forgiven null fails on the next access.
                panel.Step1 = obj;
                panel.GridMenhGia = obj.FindChild("GridMenhGia")!.GetComponent<Grid>();
                // The group sits on the grid's own object, so code holding the grid can find the
                // group there for its rows.
                panel.GridMenhGia!.GameObject.AddComponent<ToggleGroup>();
                panel.BtnNextBuoc1 = obj.FindChild("BtnNextBuoc1")!.GetComponent<Sprite>();
            },
        },
        new UiNode("Step2", active: false)
        {
            Text("Hint", "shop_chonnganhang", 0, 150, 26, HallText.Cream),
            Tiles("GridThanhToan", 90, 80, cellWidth: 360, perLine: 3, x: -360),
            Pill("BtnBack", GlobalUiArt.ButtonGreen, -380, -232, panel.BackStep2, "shop_quaylai"),
            Pill("BtnNext", GlobalUiArt.ButtonGold, 380, -232, panel.NextStep2, "shop_tieptuc"),
            obj =>
            {
                panel.Step2 = obj;
                panel.GridThanhToan = obj.FindChild("GridThanhToan")!.GetComponent<Grid>();
                // Only this group sets AllowNone, so the step can stand with no bank chosen; the
                // amounts' group keeps the default.
                panel.GridThanhToan!.GameObject.AddComponent<ToggleGroup>().AllowNone = true;
            },
        },
        new UiNode("Step3", active: false)
        {
            Row("RowAccount", 80, "shop_sotaikhoan", "InputAccount", "shop_nhapsotaikhoan", f => panel.InputAccount = f),
            Row("RowPhone", -10, "shop_sodienthoai", "InputPhone", "shop_nhapsodienthoai", f => panel.InputPhone = f),
            Pill("BtnBack", GlobalUiArt.ButtonGreen, -380, -232, panel.BackStep3, "shop_quaylai"),
            Pill("BtnSend", GlobalUiArt.ButtonGold, 380, -232, panel.Send, "shop_doithuong"),
            obj =>
            {
                panel.Step3 = obj;
                // The whole rows are kept besides their input fields, so the controller can reach
                // caption and field as one object.
                panel.RowAccount = obj.FindChild("RowAccount");
                panel.RowPhone = obj.FindChild("RowPhone");
            },
        },
    ];

    // A caption and its field on one line.
    private static UiNode Row(string name, float y, string key, string field, string placeholderKey, Action<InputField> into) => new(name, 0, y)
    {
        Text("Label", key, -300, 0, 24, HallText.Cream),
        parent =>
        {
            // The field is created under an object that must already exist, hence the callback. It
            // follows that InputAccount and InputPhone are set only once the tree is built,
            // through the setter passed as into.
            var input = InputField.Create(parent, field, 460, 52, 22);
            input.GameObject.LocalPosition = new System.Numerics.Vector3(80, 0, 0);
            input.PlaceholderKey = placeholderKey;
            input.CharacterLimit = 32;
            input.GetComponent<RoundedBox>()!.Depth = 1;
            into(input);
        },
    };

    private static UiNode History(ExchangeMoneyController panel)
    {
        // The order must match HistoryColumn and the cells of BuildHistoryRow: the key at index 2,
        // for example, stands at x 20 above lblThoigiandoi.
        string[] heads = ["shop_magiaodich", "shop_tensanpham", "shop_thoigiandoi", "shop_thoigiannhan", "shop_trangthai"];
        // The page number starts as "1" and is plain text with no message key, so it changes only
        // when the controller writes to it.
        panel.lblTrangNhanThuong = new Label { FontSize = 28, Bold = true, Color = HallText.Gold, Text = "1", Depth = 10 };
        var none = Text("ChuaCoLichSuDoi", "shop_chuacolichsudoi", 0, -20, 26, HallText.Cream);
        // The notice for an empty history starts hidden, and its object is handed to the
        // controller below.
        none.Active = false;
        return new UiNode("History", active: false)
        {
            heads.Select((key, i) => Text("Head" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), key, HistoryColumn(i), 150, 22, HallText.Gold, bold: true)),
            Tiles("GridLichSuDoi", 100, 56, cellWidth: 1000, perLine: 1, x: 0),
            none,
            ShopView.Button("BtnTrangSau", ShopArt.ArrowLeft, -90, -232, panel.ClickTrangSau),
            new UiNode("lblTrangNhanThuong", 0, -232) { panel.lblTrangNhanThuong },
            ShopView.Button("BtnTrangTiep", ShopArt.ArrowRight, 90, -232, panel.ClickTrangTiep),
            obj =>
            {
                panel.GridLichSuDoi = obj.FindChild("GridLichSuDoi")!.GetComponent<Grid>();
                panel.GridLichSuDoi!.Arrangement = GridArrangement.Horizontal;
                panel.ChuaCoLichSuDoi = obj.FindChild("ChuaCoLichSuDoi");
            },
        };
    }

    private static UiNode ResultPopup(ExchangeMoneyController panel)
    {
        // The popup lies over the form by depth: its plate is at 20 and its texts at 22, while the
        // form's pills default to 6 and the page number uses 10. The closing pill is raised to 26
        // to stay above the plate.
        panel.LabelThongBao = new Label { FontSize = 24, Color = HallText.Cream, Depth = 22 };
        return new UiNode("PopupThongBao", active: false)
        {
            new UiNode("Plate") { new Sprite { SpriteName = GlobalUiArt.PopupPlate, Depth = 20, HitArea = true } },
            Text("Title", "thongbao", 0, 150, 32, HallText.Gold, bold: true, depth: 22),
            new UiNode("LabelThongBao", 0, 20) { panel.LabelThongBao },
            Pill("BtnDong", GlobalUiArt.ButtonGold, 0, -140, panel.ClosePopup, "dong", depth: 26),
            obj => panel.PopupThongBao = obj,
        };
    }

    // A tab: its plate lights up while its toggle is on.
    private static UiNode Tab(string name, string key, float x, Toggle toggle, Action onChange)
    {
        // The plate is named in the handler below, so a toggle change can swap its sprite. TabOn
        // has the same size as Tab, which keeps the tab's outline and hit area steady.
        var plate = new Sprite { SpriteName = ShopArt.Tab, Depth = 4, HitArea = true };
        var caption = new Label();
        return new UiNode(name, x, 210)
        {
            plate,
            Text("Label", key, 0, 2, 24, HallText.Cream, bold: true, depth: 6, into: caption),
            toggle,
            _ =>
            {
                // Handles both directions, so the tab that loses the selection is drawn dark again
                // by its own toggle.
                toggle.OnChange.Add(on =>
                {
                    plate.SpriteName = on ? ShopArt.TabOn : ShopArt.Tab;
                    caption.Color = on ? HallText.Ink : HallText.Cream;
                });
                // Called for on and off alike and without the state, so the controller's methods
                // must read the toggles to tell which it was.
                toggle.OnChange.Add(_ => onChange());
            },
        };
    }

    private static void Register(Engine engine, string name, Func<GameObject> factory)
    {
        // The first registration of a name wins. This makes RegisterTemplates repeatable, and a
        // template registered elsewhere under the same name stays in force.
        if (!engine.Templates.Contains(name))
            engine.Templates.Register(name, factory);
    }
}
