/*
 * Builds the hold'em seat as a detached object tree and registers it as a named template. Register
 * stores a factory under Name, and each run of that factory calls Build, which registers the art
 * and card templates, creates the root with its two blocks, has SeatTemplates fill in the shared
 * parts and then adds the hold'em parts. Build keeps the parts in PokerPlayer fields, through
 * which the seat's methods later show, move and hide them. The bet panel, the small pair's pile,
 * the fold mark and the win amount start inactive.
 */
using System.Numerics;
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

namespace CardHall.Client.Games.Poker;

/// <summary>
/// "Poker_Player": the base seat's parts (avatar and name blocks scaled apart) with the hold'em parts: the bet
/// panel, the small face-down pair, the fold mark, the rising win amount and the hole-card area; the empty seat's
/// sit-down button opens the buy-in.
/// </summary>
public static class PokerSeatTemplate
{
    public const string Name = "Poker_Player";
    public const float SmallCardWidth = 34;
    public const float SmallCardHeight = 46;
    public const float HoleCardWidth = 62;
    public const float HoleCardHeight = 84;
    public const int SmallCardDepth = 16;
    public const int FoldDepth = 18;
    public const int WinMoneyDepth = 60;

    /// <summary>Registers the seat (before the lobby's stand-ins, which give way to a name taken).</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Called even when Name is already taken, because PokerPlayer clones its two hole-card
        // views from the card template whichever seat is registered.
        CardTemplates.Register(engine);
        if (!engine.Templates.Contains(Name))
            engine.Templates.Register(Name, () => Build(engine));
    }

    /// <summary>A hold'em seat (detached).</summary>
    public static GameObject Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        SeatTemplates.RegisterArt(engine);
        PokerArt.Register(engine);
        CardTemplates.Register(engine);
        var root = new GameObject(engine, Name);
        var avatarBlock = new GameObject("ScaleAva", root);
        var infoBlock = new GameObject("ScaleTT", root);
        var seat = new PokerPlayer { ScaleAva = avatarBlock, ScaleTT = infoBlock };
        SeatTemplates.Fill(root, seat, avatarBlock, infoBlock, readyIcon: false);
        seat.goNgoiXuong?.GetComponent<Button>()?.SetOnClick(seat.ClickMuaVaoNX);
        seat.quanlyHieuUng = EffectTemplates.CreateWinLose(root);
        // PokerPlayer puts its two hole-card views under this object and falls back to the seat's
        // own object when it is not alive.
        seat.CardsArea = new GameObject("CardsArea", root);

        var bet = new Label
        {
            Style = TableChromeView.Caption with { FontSize = 19, Bold = true, Color = TableChromeView.Rim, Effect = LabelEffect.Shadow },
            Depth = 21,
        };
        var box = new UiNode("BetPanel", active: false)
        {
            new UiNode("lblBet") { bet },
        }.Build(root);
        seat.BetPanel = box.AddComponent(new BetPanel { lblBet = bet });

        var pile = new GameObject("labai", root);
        seat.Bainho1 = SmallCard(pile, "Bainho1", Vector3.Zero, SmallCardDepth);
        // The second card lies 20 to the right of the first and one depth higher, so of the first
        // card's 34 units 14 are covered. The depths are then 16 and 17, which leaves the fold
        // mark at 18 above both.
        seat.Bainho2 = SmallCard(pile, "Bainho2", new Vector3(PokerPlayer.SecondSmallCardX, 0, 0), SmallCardDepth + 1);
        pile.SetActive(false);
        seat.labai = pile;

        seat.sprBoBai = new UiNode("sprBoBai", 0, 6, active: false) { new Sprite { SpriteName = PokerArt.FoldMark, Depth = FoldDepth } }
            .Build(root).GetComponent<Sprite>();

        var money = new GameObject("lblWinMoney", root);
        seat.lblWinMoney = money.AddComponent(new DigitLabel { Depth = WinMoneyDepth, Spacing = -2 });
        // Disabled so that no fade runs on its own. ActiveWinMoney looks this component up, sets
        // its delay and duration and plays it; without it the amount would still rise and be
        // hidden after 4 s, but would not fade.
        money.AddComponent<TweenAlpha>().Enabled = false;
        money.SetActive(false);
        return root;
    }

    private static Sprite SmallCard(GameObject pile, string name, Vector3 at, int depth)
    {
        var obj = new GameObject(name, pile) { LocalPosition = at };
        var sprite = obj.AddComponent<Sprite>();
        sprite.SpriteName = CardScript.BackSprite;
        sprite.SetSize(SmallCardWidth, SmallCardHeight);
        sprite.Depth = depth;
        return sprite;
    }
}
