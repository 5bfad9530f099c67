using System.Numerics;
using CardHall.Client.Art;
using CardHall.Client.Core.UI;
using CardHall.Client.Table;
using CardHall.Client.Table.Cards;
using CardHall.Client.Table.Casino;
using CardHall.Client.Table.Effects;
using CardHall.Client.Table.Seats;
using CardHall.Platform.Core;
using CardHall.Platform.Tweens;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using CardHall.Platform.UI.Controls;
using SkiaSharp;

namespace CardHall.Client.Games.Poker.XiTo;

/// <summary>
/// The Xi To table's screen "XiTo_Board" (the felt, the seat, card and chip layers, the action bar, the
/// hidden-card panel, the own kind banner and the rules button) and its seat "XiTo_Player". Registered before
/// the lobby's stand-ins, so they give way.
/// </summary>
public static class XiToTemplates
{
    public const string Board = "XiTo_Board";
    public const string Seat = "XiTo_Player";
    public const int PanelDepth = 80;
    public static readonly Vector3 PanelAt = new(0, 5, 0);
    public static readonly Vector3 ClockAt = new(0, 175, 0);
    public static readonly Vector3 BannerAt = new(-330, -258, 0);
    public static readonly Vector3 RulesAt = new(600, 255, 0);

    /// <summary>
    /// The choice clock in the panel's top right corner, a little smaller than the table's, between the title and
    /// the right card's frame and inside the top right seat's card backs.
    /// </summary>
    public static readonly Vector3 PanelClockAt = new(116, 112, 0);

    public const float PanelClockScale = 0.9f;

    // The title stays clear of the clock.
    private const float TitleWidth = 140;

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (!engine.Templates.Contains(Board))
            engine.Templates.Register(Board, () => BuildBoard(engine));
        if (!engine.Templates.Contains(Seat))
            engine.Templates.Register(Seat, () => BuildSeat(engine));
    }

    public static void RegisterArt(Engine engine)
    {
        BettingSeatParts.RegisterArt(engine);
        AtlasOnce.Register(UiServices.Of(engine).Atlas, static () => new XiToArt());
    }

    /// <summary>The table screen (detached; the lobby attaches it over itself).</summary>
    public static GameObject BuildBoard(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        RegisterArt(engine);
        CardTemplates.Register(engine);
        var table = new HongKongPokerController();
        var root = BettingBoard.Root(Board, XiToArt.Felt);
        root.Add(new UiNode("sptKQ", BannerAt.X, BannerAt.Y, active: false)
        {
            new Sprite { SpriteName = XiToArt.Banner, Depth = 50 },
            new UiNode("lblKQ", 0, 1)
            {
                new Label { Style = TableChromeView.Caption with { FontSize = 22, Bold = true, Color = ArtPalette.GoldLight }, Depth = 51, MaxWidth = 270, Fit = LabelFit.Shrink },
            },
        });
        root.Add(new UiNode("btnLuatChoi", RulesAt.X, RulesAt.Y, active: false)
        {
            new Sprite { SpriteName = XiToArt.RulesButton, Depth = 40, HitArea = true },
            new Button(table.ClickLuatChoi),
        });
        var obj = BettingBoard.Build(engine, root, table);
        table.ListChipCuoc = BettingBoard.ChipLayer(obj);
        table.sptKQ = obj.FindChild("sptKQ");
        table.lblKQ = obj.FindChild("sptKQ/lblKQ")?.GetComponent<Label>();
        table.btnLuatChoi = obj.FindChild("btnLuatChoi");
        BettingBar.Build(table, obj);
        // The choice panel covers the middle; the table clock counts the choice above it.
        if (table.TableClock is not null)
            table.TableClock.GameObject.LocalPosition = ClockAt;
        BuildPanel(table, obj);
        return obj;
    }

    // The hidden-card panel: a title, the own two cards side by side with their frames, and its clock.
    private static void BuildPanel(HongKongPokerController table, GameObject screen)
    {
        var panel = new UiNode("panelTayBai", PanelAt.X, PanelAt.Y, active: false)
        {
            new Panel { SortingOrder = BettingBar.SortingOrder - 1 },
            new RoundedBox
            {
                Width = 330, Height = 250, CornerRadius = 20, Color = new SKColor(0x05, 0x14, 0x0D), BorderColor = ArtPalette.Gold, BorderWidth = 2,
                Depth = PanelDepth, HitArea = true,
            },
            new UiNode("lblTitle", 0, 102)
            {
                new Label { Style = TableChromeView.Caption with { FontSize = 20, Bold = true, Color = ArtPalette.GoldLight }, Text = GlobalUi.Current.Localize("chonlabai"), Depth = PanelDepth + 3, MaxWidth = TitleWidth, Fit = LabelFit.Shrink },
            },
            PanelCard("sprBai1", "viensangbai1", -72, table.ClickChonBai1),
            PanelCard("sprBai2", "viensangbai2", 72, table.ClickChonBai2),
        }.Build(screen);
        table.panelTayBai = panel;
        table.sprBai1 = panel.FindChild("sprBai1")?.GetComponent<Sprite>();
        table.sprBai2 = panel.FindChild("sprBai2")?.GetComponent<Sprite>();
        table.viensangbai1 = panel.FindChild("sprBai1/viensangbai1");
        table.viensangbai2 = panel.FindChild("sprBai2/viensangbai2");
        var clock = TimerWidgets.CreateClock(panel, "donghoDemNgcTayBai");
        clock.GameObject.LocalPosition = PanelClockAt;
        clock.GameObject.LocalScale = new Vector3(PanelClockScale, PanelClockScale, 1);
        foreach (var widget in clock.GameObject.GetComponentsInChildren<Widget>(true))
            widget.Depth += PanelDepth + 4;
        table.donghoDemNgcTayBai = clock;
    }

    private static UiNode PanelCard(string name, string frame, float x, Action onClick) => new(name, x, -12)
    {
        new Sprite { SpriteName = CardScript.BackSprite, Width = CardPainter.Width, Height = CardPainter.Height, Depth = PanelDepth + 2, HitArea = true },
        new Button(onClick),
        new UiNode(frame, active: false) { new Sprite { SpriteName = XiToArt.Highlight, Depth = PanelDepth + 1 } },
    };

    /// <summary>A Xi To seat (detached): the base seat's parts in scaled blocks, the bet panel, the card row, the fold mark, the kind plate, the win amount.</summary>
    public static GameObject BuildSeat(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        RegisterArt(engine);
        CardTemplates.Register(engine);
        var root = new GameObject(engine, Seat);
        var avatarBlock = new GameObject("ScaleAva", root);
        var infoBlock = new GameObject("ScaleTT", root);
        var seat = new HongKongPlayer { ScaleAva = avatarBlock, ScaleTT = infoBlock };
        SeatTemplates.Fill(root, seat, avatarBlock, infoBlock, readyIcon: false);
        if (seat.goNgoiXuong?.GetComponent<Button>() is { } sit)
            sit.SetOnClick(seat.ClickMuaVaoNX);

        seat.BetPanel = BettingSeatParts.AddBetPanel(root);

        seat.CardsArea = new GameObject("CardsArea", root);
        seat.sprbobai = new UiNode("sprbobai", 0, 10, active: false) { new Sprite { SpriteName = BettingArt.FoldMark, Width = 56, Height = 56, Depth = 17 } }.Build(root);

        var plate = new GameObject("sprNenKieuBai", root);
        seat.sprNenKieuBai = plate.AddComponent(new Sprite { SpriteName = BettingArt.DarkPlate, Width = HongKongPlayer.OtherPlateWidth, Height = HongKongPlayer.PlateHeight, Depth = 15 });
        seat.lblKieuBai = new GameObject("lblKieuBai", plate).AddComponent(new Label
        {
            Style = TableChromeView.Caption with { FontSize = 22, Bold = true, Color = SKColors.White }, Depth = 16, MaxWidth = HongKongPlayer.OtherPlateWidth - 24, Fit = LabelFit.Shrink,
        });
        plate.SetActive(false);

        var win = new GameObject("lblWinMoney", root);
        seat.lblWinMoney = win.AddComponent(new DigitLabel { Depth = 60, Spacing = -2 });
        win.SetActive(false);

        seat.quanlyHieuUng = EffectTemplates.CreateWinLose(root);
        seat.quanlyHieuUng.GameObject.SetActive(false);
        return root;
    }
}
