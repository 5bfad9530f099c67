using System.Numerics;
using CardHall.Client.Art;
using CardHall.Client.Table;
using CardHall.Client.Table.Casino;
using CardHall.Client.Table.Effects;
using CardHall.Client.Table.Seats;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using CardHall.Platform.UI.Controls;
using SkiaSharp;

namespace CardHall.Client.Games.Poker.Lieng;

/// <summary>
/// The Lieng table's screen "Lieng_Board" (the felt, the seat, card and chip layers, the action bar and the
/// show-hand button) and its seat "Lieng_Player". Registered before the lobby's stand-ins, so they give way.
/// </summary>
public static class LiengTemplates
{
    public const string Board = "Lieng_Board";
    public const string Seat = "Lieng_Player";
    public const float SmallWidth = 40;
    public const float SmallHeight = 54;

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
    }

    /// <summary>The table screen (detached; the lobby attaches it over itself).</summary>
    public static GameObject BuildBoard(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        RegisterArt(engine);
        var table = new GameLiengController();
        var obj = BettingBoard.Build(engine, BettingBoard.Root(Board, BettingArt.LiengFelt), table);
        table.ListChipCuoc = BettingBoard.ChipLayer(obj);
        BettingBar.Build(table, obj);
        table.btnShowBai = BettingBar.ActionButton("btnShowBai", 290, BettingBar.Row, BettingArt.ButtonGold,
            Core.UI.GlobalUi.Current.Localize("hienbai"), table.ClickShowBai).Build(obj.FindChild("ActionBar")!);
        return obj;
    }

    /// <summary>A Lieng seat (detached): the base seat's parts in scaled blocks, the bet panel, the pile, the cards, the marks.</summary>
    public static GameObject BuildSeat(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        RegisterArt(engine);
        var root = new GameObject(engine, Seat);
        var avatarBlock = new GameObject("ScaleAva", root);
        var infoBlock = new GameObject("ScaleTT", root);
        var seat = new LiengPlayer { ScaleAva = avatarBlock, ScaleTT = infoBlock };
        SeatTemplates.Fill(root, seat, avatarBlock, infoBlock, readyIcon: false);
        if (seat.goNgoiXuong?.GetComponent<Button>() is { } sit)
            sit.SetOnClick(seat.ClickMuaVaoNX);

        seat.BetPanel = BettingSeatParts.AddBetPanel(root);

        var pile = new GameObject("labai", root);
        seat.labai = pile;
        seat.Bainho1 = Small(pile, "Bainho1", 0);
        seat.Bainho2 = Small(pile, "Bainho2", 1);
        seat.Bainho3 = Small(pile, "Bainho3", 2);
        pile.SetActive(false);

        seat.CardsArea = new GameObject("CardsArea", root);
        seat.sprbobai = new UiNode("sprbobai", 0, 10, active: false) { new Sprite { SpriteName = BettingArt.FoldMark, Width = 56, Height = 56, Depth = 17 } }.Build(root);

        var kind = new GameObject("lblDiem", root);
        seat.nendiem = new GameObject("nendiem", kind).AddComponent(new Sprite { SpriteName = BettingArt.DarkPlate, Width = 150, Height = 34, Depth = 15 });
        seat.lblDiem = kind.AddComponent(new Label
        {
            Style = TableChromeView.Caption with { FontSize = 18, Bold = true, Color = SKColors.White }, Depth = 16, MaxWidth = 140, Fit = LabelFit.Shrink,
        });
        kind.SetActive(false);

        // No panel of its own: one at the default order would draw the amount under the table's felt.
        var win = new GameObject("lblWinMoney", root);
        seat.lblWinMoney = win.AddComponent(new DigitLabel { Depth = 51, Spacing = -2 });
        win.SetActive(false);

        seat.quanlyHieuUng = EffectTemplates.CreateWinLose(root);
        seat.quanlyHieuUng.GameObject.SetActive(false);
        return root;
    }

    private static Sprite Small(GameObject pile, string name, int index)
    {
        var obj = new GameObject(name, pile) { LocalPosition = LiengPlayer.PileOffset(index) };
        var sprite = obj.AddComponent(new Sprite { SpriteName = Table.Cards.CardScript.BackSprite, Width = SmallWidth, Height = SmallHeight, Depth = 12 + index });
        obj.SetActive(false);
        return sprite;
    }
}
