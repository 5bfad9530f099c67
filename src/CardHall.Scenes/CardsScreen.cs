/*
 * Lays out a gallery of card views cloned from the live card template, for a snapshot taken at the
 * settle time. Build registers the art and templates, puts the felt and captions on a backdrop
 * panel and the cards on a content panel, then gives each clone from Card its face and state. Only
 * the turning card is given a timed animation, so its constants are tied to the settle time.
 */
using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Table.Cards;
using CardHall.Client.Table.Effects;
using CardHall.Client.Table.Layout;
using CardHall.Platform.Core;
using CardHall.Platform.Localization;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using CardHall.Platform.UI.Controls;
using SkiaSharp;

namespace CardHall.Scenes;

/// <summary>
/// The "cards" screen: all 52 faces of a poker deck in rank order, one row per suit, and beside them the back, a
/// framed (selected) card, a greyed one and a card caught mid-flip, as the card view shows them.
/// </summary>
public static class CardsScreen
{
    public const string Name = "cards";
    public const double SettleSeconds = 1.5;

    // The flipping card starts so that the settle time stops it halfway over.
    private const float FlipSeconds = 0.4f;
    /// <summary>
    /// The turn runs from 1.3 s to 1.7 s and the screen settles at 1.5 s, 0.2 s into it; changing
    /// one of the three times alone moves the card off its midpoint.
    /// </summary>
    private const float FlipDelay = 1.3f;
    private const float Scale = 0.58f;
    private static readonly SKColor CaptionColour = new(0xF2, 0xC1, 0x4E);

    public static void Build(ScreenContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        ScreenTexts.Table(context.Engine);
        context.Ui.Atlas.Register(new GalleryArt());
        // Card clones this template and takes the result as non-null, so registration has to come
        // before the first card.
        CardTemplates.Register(context.Engine);
        var root = context.Root;
        var backdrop = new GameObject("Backdrop", root);
        var panel = backdrop.AddComponent<Panel>();
        panel.StaticLayer = true;
        panel.SortingOrder = -1;
        // The felt is painted at 640 by 360 and stretched here to twice that, over the whole 1280
        // by 720 canvas.
        new UiNode("Felt", 0, 0) { new Sprite { SpriteName = GalleryArt.Felt, Depth = 1 } }.Build(backdrop).GetComponent<Sprite>()!.SetSize(1280, 720);
        new UiNode("Title", 0, 325) { new Label { FontSize = 24, Bold = true, Text = "CardHall · the deck, its back and the card's states", Depth = 10 } }.Build(backdrop);

        var content = new GameObject("Content", root).AddComponent<Panel>().GameObject;
        string[] suits = ["♠", "♣", "♦", "♥"];
        for (var suit = 0; suit < 4; suit++)
        {
            // The rows fall at 220, 72, -76 and -224; the four single cards at x 560 repeat these
            // heights, so a new pitch must be carried over to them.
            var y = 220 - (suit * 148);
            Caption(backdrop, suits[suit], -610, y);
            for (var face = 0; face < 13; face++)
            {
                var card = Card(context.Engine, content, -545 + (face * 80), y);
                // Card ids run through the four suits of one face before the next face, so face 12
                // of suit 3 gives 12 * 4 + 3 = 51, the last id.
                card.SetCard(new Class_LaBai(EnumGameId.GPoker, (face * 4) + suit, face).SpriteName, true, null, card.GameObject.Position);
            }
        }

        Caption(backdrop, "Back", 560, 290);
        Card(context.Engine, content, 560, 220).SetCard(string.Empty, false, null, Vector3.Zero);
        Caption(backdrop, "Framed", 560, 142);
        var framed = Card(context.Engine, content, 560, 72);
        framed.SetCard(new Class_LaBai(EnumGameId.GPoker, 51, 0).SpriteName, true, null, Vector3.Zero);
        framed.ActiveVienBai(true);
        Caption(backdrop, "Greyed", 560, -6);
        var grey = Card(context.Engine, content, 560, -76);
        // 38 is 9 * 4 + 2, the same id as the tenth card of the third row.
        grey.SetCard(new Class_LaBai(EnumGameId.GPoker, 38, 0).SpriteName, true, null, Vector3.Zero);
        grey.ColorWhite(false);
        Caption(backdrop, "Turning", 560, -154);
        var turning = Card(context.Engine, content, 560, -224);
        // The face is assigned while the card still lies face down, so that OpenCard has a face to
        // turn up.
        turning.SetCard(new Class_LaBai(EnumGameId.GPoker, 47, 0).SpriteName, false, null, Vector3.Zero);
        turning.OpenCard(FlipSeconds, FlipDelay);
    }

    private static CardScript Card(Engine engine, GameObject parent, float x, float y) =>
        engine.Templates.Clone(CardTemplates.CardItem, parent, new Vector3(Scale, Scale, 1), new Vector3(x, y, 0))!.GetComponent<CardScript>()!;

    private static void Caption(GameObject parent, string text, float x, float y) =>
        new UiNode("Caption", x, y) { new Label { FontSize = 18, Bold = true, Text = text, Depth = 10 } }.Build(parent).GetComponent<Label>()!.Color = CaptionColour;
}
