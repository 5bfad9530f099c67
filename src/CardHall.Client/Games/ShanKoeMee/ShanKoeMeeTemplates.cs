/*
 * Builds the node trees of both Shan Koe Mee tables and registers them as templates. Register
 * stores a factory per table name; a factory ensures the art, has Frame lay the felt and named
 * containers, has Common add the controls both tables use, and then adds what is special to its
 * table. Nodes are found again by name and stored in the table component's fields, so a node's
 * name and its lookup must change together. Most controls start inactive and wait for the table's
 * logic to show them.
 */
using CardHall.Client.Art;
using CardHall.Client.Core.UI;
using CardHall.Client.Games.Common;
using CardHall.Client.Table;
using CardHall.Client.Table.Seats;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using CardHall.Platform.UI.Controls;
using SkiaSharp;

namespace CardHall.Client.Games.ShanKoeMee;

/// <summary>
/// The screens "ShanKoeMe_Board" (player banker) and "ShanKoeMeGolden_Board" (house dealer) and their seat. The
/// seats, chip containers and dealt-card holder share the table's origin, so their local positions agree.
/// </summary>
public static partial class ShanKoeMeeTemplates
{
    public const string BankerTable = "ShanKoeMe_Board";
    public const string HouseTable = "ShanKoeMeGolden_Board";
    /// <summary>
    /// Base of the layer stack, on which the other panels are offset: chips +1, pot +2, banker mark
    /// +3, dealt cards +4, controls +5. A new panel needs an offset that fits between these.
    /// </summary>
    public const int SortingOrder = FrameworkTable.SortingOrder;
    public const int ControlsSortingOrder = SortingOrder + 5;
    /// <summary>
    /// Shared x of the action column; its rows at -250, -190 and -130 are reused by several buttons
    /// and toggles.
    /// </summary>
    public const float ActionX = 555;
    public const float ActionWidth = 140;

    /// <summary>
    /// The bet panel's row: in the gap between the pot (or the dealer's area) and the bet labels of the seats
    /// below it, and narrow enough to pass inside the side seats' labels.
    /// </summary>
    public const float BetRowY = -32;

    /// <summary>
    /// The row of bet amounts (presets or fixed bets) along the bottom edge, between the chat preview and the chat
    /// buttons, below the seats' plates.
    /// </summary>
    public const float AmountRowX = 170, AmountRowY = -305;

    // Where the countdown and its caption stand, left of the pot and the dealer's area.
    private const float ClockX = -210;

    /// <summary>Registers both tables and the seat (a name already taken stays as it is).</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        RegisterArt(engine);
        // Registers a factory, not a finished tree, so each call of it yields a new table with its
        // own component and handlers.
        if (!engine.Templates.Contains(BankerTable))
            engine.Templates.Register(BankerTable, () => BuildBanker(engine));
        if (!engine.Templates.Contains(HouseTable))
            engine.Templates.Register(HouseTable, () => BuildHouse(engine));
        ShanKoeMeeSeatTemplate.Register(engine);
    }

    /// <summary>
    /// Runs from Register and again from each builder, so a builder also works when called
    /// directly. Anything added here must therefore tolerate repeated calls.
    /// </summary>
    public static void RegisterArt(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var ui = UiServices.Of(engine);
        ClientArt.EnsureRegistered(ui);
        TableChromeView.RegisterArt(engine);
        SeatTemplates.RegisterArt(engine);
        AtlasOnce.Register(ui.Atlas, static () => new ShanKoeMeeArt());
        TableBitTemplates.Register(engine);
    }

    /// <summary>The player-banker table (detached).</summary>
    public static GameObject BuildBanker(Engine engine)
    {
        RegisterArt(engine);
        var table = new ShanKoeMee_Board();
        var root = Frame(BankerTable, table);
        var ui = GlobalUi.Current;
        new UiNode("PotWell", 0, 88) { new Sprite { SpriteName = ShanKoeMeeArt.PotWell, Depth = -5 } }.Build(root);
        Common(root, table, ui);
        table.ListChipPhinh = new UiNode("ListChipPhinh") { new Panel { SortingOrder = SortingOrder + 1, Depth = 2 } }.Build(root);
        // The digits and lblTienPot share the position (0, 58); the label starts inactive, so the
        // two do not cover each other at first.
        table.Pot = PotDigits.Build(root, "Pot", 0, 58, TableChromeView.Caption with { FontSize = 22, Bold = true, Color = TableChromeView.Rim }, 17, SortingOrder + 2);
        table.lblTienPot = new UiNode("lblTienPot", 0, 58, active: false) { new Label { Style = TableChromeView.Caption, Depth = 5 } }.Build(root).GetComponent<Label>();
        table.NenPotChotVan = new UiNode("NenPotChotVan", 110, 130, active: false)
        {
            new Sprite { SpriteName = ShanKoeMeeArt.Rounds, Depth = 6 },
            new UiNode("LabelPot") { new Label { Style = TableChromeView.Caption with { FontSize = 18, Bold = true, Color = TableChromeView.Plate }, Text = "0", Depth = 7 } },
        }.Build(root);
        table.LabelPot = table.NenPotChotVan.FindChild("LabelPot")!.GetComponent<Label>();
        table.sprbanker = new UiNode("sprbanker", 0, 0, active: false) { new Panel { SortingOrder = SortingOrder + 3 }, new Sprite { SpriteName = ShanKoeMeeArt.Banker, Depth = 8 } }.Build(root);
        // Carries its own panel one order above the controls, so the payout text is not hidden
        // behind buttons.
        table.LabelTienTraBanker = new UiNode("LabelTienTraBanker", 0, 10, active: false)
        {
            new Panel { SortingOrder = ControlsSortingOrder + 1 },
            new Label { Style = TableChromeView.Caption with { FontSize = 26, Bold = true, Color = TableChromeView.Rim } },
        }.Build(root).GetComponent<Label>();

        var controls = root.FindChild("Controls")!;
        table.goDatCuoc = new UiNode("goDatCuoc", 0, BetRowY, active: false)
        {
            TableChromeView.PillButton("btnCuocMacDinh", -160, 0, 150, ui.Localize("shan_datcuoc"), table.ClickCuocMacDinh),
            TableChromeView.PillButton("btnSlider", 0, 0, 150, "+ / −", table.clickBtnCuoc),
            TableChromeView.PillButton("btnAllIn", 160, 0, 150, ui.Localize("shan_tatca"), table.clickCuocAllIn),
        }.Build(controls);
        // Children are offset from the row's centre: btnMucCuoc0 lands at 170 - 204 = -34 and
        // btnMucCuoc3 at 170 + 204 = 374.
        table.MucCuocGame = new UiNode("MucCuocGame", AmountRowX, AmountRowY, active: false)
        {
            PresetButton("btnMucCuoc0", -204, table.ClickCuoc1Phan4),
            PresetButton("btnMucCuoc1", -68, table.ClickCuoc2Phan5),
            PresetButton("btnMucCuoc2", 68, table.ClickCuoc1Phan2),
            PresetButton("btnMucCuoc3", 204, table.ClickCuoc2Phan3),
        }.Build(controls);
        // Collects the presets by name after the build, so array index and name suffix match. The
        // labels on the next line follow the same order, and a button that is not found leaves
        // null in both arrays rather than shifting the others.
        table.btnMucCuoc = [.. Enumerable.Range(0, 4).Select(i => table.MucCuocGame.FindChild("btnMucCuoc" + i))];
        table.lblMucCuoc = [.. table.btnMucCuoc.Select(b => b?.FindChild("Label")?.GetComponent<Label>())];
        // These three reuse the places of buttons made in Common: btnCuocLai lies on BtnThemLaBai
        // at -250, btnHuyCuoc on BtnDungRutBai at -190, and BtnXet on btnLatBai at -130. Whoever
        // shows one must hide the other of its pair.
        table.btnCuocLai = TableChromeView.PillButton("btnCuocLai", ActionX, -250, ActionWidth, ui.Localize("shan_cuoclai"), table.ClickCuocLai, active: false).Build(controls);
        table.btnHuyCuoc = TableChromeView.PillButton("btnHuyCuoc", ActionX, -190, ActionWidth, ui.Localize("shan_huy"), table.ClickHuyCuoc, active: false).Build(controls);
        table.BtnXet = TableChromeView.PillButton("BtnXet", ActionX, -130, ActionWidth, ui.Localize("shan_xet"), table.ClickXet, active: false).Build(controls);
        // Only this table gets ToggleXet; ActiveAuto and ResetAuto reach it through null checks,
        // which lets the house table run without it.
        table.ToggleXet = AutoToggle(controls, "ToggleXet", -130, ui.Localize("shan_tudongxet"), table.ClickDangKyXet);
        // Players create these tables, so their owner gets the side panel the framework table carries.
        Table.Lobby.TableLobbyTemplates.AttachOwnerSettings(engine, root);
        return root;
    }

    // The felt and the parts both tables have.
    private static GameObject Frame(string name, ShanKoeMeeTable table)
    {
        // The containers get no offset, so seat, chip and card coordinates can be used in any of
        // them unchanged. The felt takes hits and the panel blocks input, which keeps clicks from
        // reaching a screen beneath.
        var root = new UiNode(name)
        {
            new Panel { SortingOrder = SortingOrder, BlocksInputBeneath = true },
            new UiNode("Felt") { new Sprite { SpriteName = TableChromeArt.Felt, Width = 1280, Height = 720, Depth = -10, HitArea = true } },
            new UiNode("ListCardsArea"),
            new UiNode("ListChipCuocBanker") { new Panel { SortingOrder = SortingOrder + 1 } },
            new UiNode("ListChipCuoc") { new Panel { SortingOrder = SortingOrder + 1, Depth = 1 } },
            new UiNode("ListPlayerArea"),
            new UiNode("ListCardChia") { new Panel { SortingOrder = SortingOrder + 4 } },
            new UiNode("Controls") { new Panel { SortingOrder = ControlsSortingOrder } },
            table,
        }.Build();
        // Lookups happen after Build because the nodes exist only then; a misspelt name here
        // leaves the field null without an exception.
        table.ListPlayerArea = root.FindChild("ListPlayerArea");
        table.ListCardsArea = root.FindChild("ListCardsArea");
        table.ListCardChia = root.FindChild("ListCardChia");
        table.ListChipCuoc = root.FindChild("ListChipCuoc");
        table.ListChipCuocBanker = root.FindChild("ListChipCuocBanker");
        return root;
    }

    private static void Common(GameObject root, ShanKoeMeeTable table, IGlobalUi ui)
    {
        // Requires the tree from Frame: without a Controls node, the first use of this result
        // fails.
        var controls = root.FindChild("Controls")!;
        table.dongHoDemNguoc = TimerWidgets.CreateClock(controls, "dongHoDemNguoc");
        table.dongHoDemNguoc.GameObject.LocalPosition = new System.Numerics.Vector3(ClockX, 150, 0);
        table.dongHoDemNguoc.GameObject.SetActive(false);
        table.lblThongBao = new UiNode("lblThongBao", ClockX, 95, active: false)
        {
            new Label { Style = TableChromeView.Caption with { FontSize = 20 }, Depth = 5, MaxWidth = 150, Fit = LabelFit.Shrink },
        }.Build(controls).GetComponent<Label>();

        // The slider carries its panel, amount and confirm button, so they show and hide with it.
        table.BetSlider = Slider.Create(controls, "BetSlider", 190, 16);
        var slider = table.BetSlider.GameObject;
        // Shifted to x = 500, so the 240-wide back panel ends at 620, inside the felt's edge at
        // 640.
        slider.LocalPosition = new System.Numerics.Vector3(ActionX - 55, -190, 0);
        new UiNode("Back", 0, -8) { new Sprite { SpriteName = ShanKoeMeeArt.PanelBack, Width = 240, Height = 140, Depth = -2 } }.Build(slider);
        table.lblBetValue = new UiNode("lblBetValue", 0, 34) { new Label { Style = TableChromeView.Caption with { FontSize = 22, Bold = true, Color = TableChromeView.Rim }, Depth = 5 } }.Build(slider).GetComponent<Label>();
        // Although it is a child of the slider, the button has its own hidden state: UpdateSlider
        // shows it once there is an amount to bet and hides it when there is none.
        table.btnOkCuoc = TableChromeView.PillButton("btnOkCuoc", 0, -46, 120, ui.Localize("shan_dongy"), table.clickAcceptSlider, active: false).Build(slider);
        slider.SetActive(false);
        table.BtnThemLaBai = TableChromeView.PillButton("BtnThemLaBai", ActionX, -250, ActionWidth, ui.Localize("shan_rut"), table.ClickRut, active: false).Build(controls);
        table.BtnDungRutBai = TableChromeView.PillButton("BtnDungRutBai", ActionX, -190, ActionWidth, ui.Localize("shan_dung"), table.ClickDung, active: false).Build(controls);
        table.btnLatBai = TableChromeView.PillButton("btnLatBai", ActionX, -130, ActionWidth, ui.Localize("shan_latbai"), table.ClickLatBai, active: false).Build(controls);
        table.ToggleRut = AutoToggle(controls, "ToggleRut", -250, ui.Localize("shan_tudongrut"), table.ClickDangKyRut);
        table.ToggleDung = AutoToggle(controls, "ToggleDung", -190, ui.Localize("shan_tudongdung"), table.ClickDangKyDang);
    }

    private static Toggle AutoToggle(GameObject parent, string name, float y, string caption, Action<bool> onChange)
    {
        var toggle = Toggle.CreateCheckbox(parent, name, caption, false, 34);
        toggle.GameObject.LocalPosition = new System.Numerics.Vector3(ActionX - 90, y, 0);
        // The handler is attached after the checkbox is created unchecked, so creation itself does
        // not reach it. Later changes do, including those made by ResetAuto, which the table
        // relies on to tell the server.
        toggle.OnChange.Add(onChange);
        toggle.GameObject.SetActive(false);
        return toggle;
    }

    /// <summary>
    /// Returns an unbuilt node so it can be listed inside MucCuocGame. At 128 wide and 136 apart,
    /// neighbours keep a gap of 8.
    /// </summary>
    private static UiNode PresetButton(string name, float x, Action onClick) =>
        TableChromeView.PillButton(name, x, 0, 128, "0", onClick);

    /// <summary>
    /// Internal rather than private; the house table's hand and multiplier captions use it.
    /// </summary>
    internal static readonly SKColor DealerCaption = new(0xFF, 0xE6, 0x8A);
}
