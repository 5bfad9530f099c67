/*
 * Builds the object tree of one Shan Koe Mee seat and registers it under a template name, so the
 * engine can make seats on demand. Register prepares the game's art first, then adds Build as the
 * factory unless the name is already taken. Build makes one ShanKoeMeePlayer and fills its fields
 * as each part is created, so the seat's own code can reach cards, marks, bet box and win amount
 * without searching by name. Parts that belong to a later moment of the round start inactive.
 */
using System.Numerics;
using CardHall.Client.Core.UI;
using CardHall.Client.Table;
using CardHall.Client.Table.Cards;
using CardHall.Client.Table.Casino;
using CardHall.Client.Table.Seats;
using CardHall.Platform.Core;
using CardHall.Platform.Tweens;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using CardHall.Platform.UI.Controls;
using SkiaSharp;

namespace CardHall.Client.Games.ShanKoeMee;

/// <summary>The seat template "ShanKoeMee_Player": the base seat's parts plus three cards, badge, marks, bet box, amount and swipe area.</summary>
public static class ShanKoeMeeSeatTemplate
{
    /// <summary>
    /// Serves both as the template key and as the name of the root object that Build makes.
    /// </summary>
    public const string Name = "ShanKoeMee_Player";

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ShanKoeMeeTemplates.RegisterArt(engine);
        // The check makes a second call harmless: with the name already registered, the first
        // factory stays in place.
        if (!engine.Templates.Contains(Name))
            engine.Templates.Register(Name, () => Build(engine));
    }

    /// <summary>A seat (detached).</summary>
    public static GameObject Build(Engine engine)
    {
        var root = new GameObject(engine, Name);
        var avatarBlock = new GameObject("ScaleAva", root);
        var infoBlock = new GameObject("ScaleTT", root);
        var seat = new ShanKoeMeePlayer { ScaleAva = avatarBlock, ScaleTT = infoBlock };
        // The base seat parts go in before the game's own, with the ready icon left out.
        SeatTemplates.Fill(root, seat, avatarBlock, infoBlock, readyIcon: false);

        var cardsArea = new GameObject("CardsArea", root);
        seat.CardsArea = cardsArea;
        var group = new GameObject("labai", cardsArea);
        seat.labai = group;
        // The swipe area starts inactive. It sits in the card group, so it moves and hides
        // together with the cards.
        var swipe = new UiNode("GoLatBai", 0, 0, active: false)
        {
            new Sprite { SpriteName = ShanKoeMeeArt.Swipe, Depth = 1, HitArea = true },
            new SwipeTrigger(),
        }.Build(group);
        // Both fields hold the same object, so switching it through one is seen through the other.
        seat.GoLatBai = swipe;
        seat.Swipe = swipe;
        var trigger = swipe.GetComponent<SwipeTrigger>();
        for (var i = 0; i < 3; i++)
        {
            var card = CardTemplates.Build("Card" + i, group);
            // Each card passes its pointer input on to the swipe trigger, since a card may lie
            // over the swipe area. Presses are not forwarded.
            card.GameObject.AddComponent(new PointerForwarder { Target = trigger, ForwardPresses = false });
            seat.DSLaBaiNho.Add(card.GameObject);
        }

        // Badge, point, marks and kind label share the spot at y = -70, so Depth separates them:
        // badge 24, point text 25, mark 26, kind text 27. Each text needs a higher depth than its
        // backing. Unlike its neighbours, the point label starts active.
        var badge = new UiNode("nendiem", 0, -70, active: false) { new Sprite { SpriteName = ShanKoeMeePlayer.BadgePoint, Depth = 24 } }.Build(group);
        seat.nendiem = badge.GetComponent<Sprite>();
        seat.lblDiem = new UiNode("lblDiem", 0, -70) { new Label { Style = TableChromeView.Caption with { FontSize = 18, Bold = true }, Depth = 25 } }.Build(group).GetComponent<Label>();
        seat.lblHesode = new UiNode("lblHesode", 100, -70, active: false) { new Label { Style = TableChromeView.Caption with { FontSize = 20, Bold = true, Color = ArtColours.Multiplier }, Depth = 25 } }.Build(group).GetComponent<Label>();
        seat.SpineBaLa = Mark(group, "SpineBaLa", ShanKoeMeeArt.MarkSilver);
        seat.SpineAuto8 = Mark(group, "SpineAuto8", ShanKoeMeeArt.MarkGold);
        seat.SpineAuto9 = Mark(group, "SpineAuto9", ShanKoeMeeArt.MarkGold);
        seat.LabelKieuBai = new UiNode("LabelKieuBai", 0, -70, active: false) { new Label { Style = TableChromeView.Caption with { FontSize = 20, Bold = true, Color = ArtColours.MarkText }, Depth = 27 } }.Build(group).GetComponent<Label>();
        seat.sprAuto89 = new UiNode("sprAuto89", 0, 0, active: false) { new Sprite { SpriteName = ShanKoeMeeArt.MarkGold, Depth = 23 } }.Build(group).GetComponent<Sprite>();

        var box = new GameObject("BetPanel", root);
        var back = box.AddComponent<Sprite>();
        back.SpriteName = SeatArt.BetBox;
        // The box is at 20 and its text at 21; both stay below the hand badge at 24.
        back.Depth = 20;
        var label = new GameObject("lblBet", box).AddComponent<Label>();
        label.Style = TableChromeView.Caption with { FontSize = 17, Bold = true, Color = TableChromeView.Rim };
        label.Depth = 21;
        seat.BetPanel = box.AddComponent(new BetPanel { lblBet = label, nenBet = back });
        box.SetActive(false);

        var money = new GameObject("paneltien", root);
        // The win amount gets a panel of its own, one sorting step above the controls, so its
        // order does not depend on the seat's depths.
        money.AddComponent(new Panel { SortingOrder = ShanKoeMeeTemplates.ControlsSortingOrder + 1 });
        seat.paneltien = money;
        var amount = new GameObject("lblWinMoney", money);
        seat.lblWinMoney = amount.AddComponent<DigitLabel>();
        seat.lblWinMoney.Depth = 41;
        seat.lblWinMoney.Spacing = -2;
        // The fade is attached but disabled and the label inactive, so nothing plays until a win
        // is shown.
        amount.AddComponent<TweenAlpha>().Enabled = false;
        amount.SetActive(false);
        return root;
    }

    /// <summary>
    /// The three hand marks differ only in name and sprite; one helper keeps their position and
    /// depth the same.
    /// </summary>
    private static GameObject Mark(GameObject parent, string name, string sprite) =>
        new UiNode(name, 0, -70, active: false) { new Sprite { SpriteName = sprite, Depth = 26 } }.Build(parent);

    private static class ArtColours
    {
        public static readonly SKColor Multiplier = new(0xFF, 0xE0, 0x4A);
        public static readonly SKColor MarkText = new(0x4A, 0x1C, 0x00);
    }
}
