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
/// The "cards" screen: a poker hand with a selected and a greyed card, a card turned face up, the nine-seat
/// table layout with its seat markers and the own seat while playing, and the win and lose effects as they look
/// 1.5 s after they started.
/// </summary>
public static class CardsScreen
{
    public const string Name = "cards";
    public const double SettleSeconds = 1.5;

    private const float MapScale = 0.3f;
    private static readonly SKColor CaptionColour = new(0xF2, 0xC1, 0x4E);

    public static void Build(ScreenContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        UseTexts(context.Engine);
        context.Ui.Atlas.Register(new GalleryArt());
        CardTemplates.Register(context.Engine);
        var root = context.Root;
        var backdrop = new GameObject("Backdrop", root);
        var panel = backdrop.AddComponent<Panel>();
        panel.StaticLayer = true;
        panel.SortingOrder = -1;
        new UiNode("Felt", 0, 0) { new Sprite { SpriteName = GalleryArt.Felt, Depth = 1 } }.Build(backdrop).GetComponent<Sprite>()!.SetSize(1280, 720);
        new UiNode("Title", 0, 320) { new Label { FontSize = 26, Bold = true, Text = "CardHall · cards, table layout and result effects", Depth = 10 } }.Build(backdrop);

        var content = new GameObject("Content", root).AddComponent<Panel>().GameObject;
        Hand(context.Engine, content, backdrop);
        Flip(context.Engine, content, backdrop);
        SeatMap(content, backdrop);
        Effects(content, backdrop);
    }

    private static void UseTexts(Engine engine)
    {
        ScreenTexts.Table(engine);
    }

    // Ace-high straight in hearts and spades, from the wire values of a poker table.
    private static void Hand(Engine engine, GameObject content, GameObject backdrop)
    {
        Caption(backdrop, "Hand (poker values 51, 47, 40, 37, 32)", -390, 250);
        int[] values = [51, 47, 40, 37, 32];
        for (var i = 0; i < values.Length; i++)
        {
            var card = new Class_LaBai(EnumGameId.GPoker, values[i], i);
            var view = Card(engine, content, -470 + (i * 45), 150);
            view.ResetAll();
            view.GameObject.LocalPosition = new Vector3(-470 + (i * 45), 150, 0);
            view.GameObject.LocalScale = new Vector3(0.8f, 0.8f, 1);
            view.SetCard(card.SpriteName, true, null, view.GameObject.Position);
            view.ThietLapDepth(i + 2);
            if (i == 1)
                view.ActiveVienBai(true);
            if (i == 4)
                view.ColorWhite(false);
        }

        new UiNode("Note", -390, 50) { new Label { FontSize = 16, Text = "framed: selected · grey: out of play", Depth = 10 } }.Build(backdrop);
    }

    private static void Flip(Engine engine, GameObject content, GameObject backdrop)
    {
        Caption(backdrop, "Back · turned up", -110, 250);
        var back = Card(engine, content, -160, 150);
        back.SetCard(string.Empty, false, null, back.GameObject.Position);
        var turned = Card(engine, content, -60, 150);
        turned.SetCard(new Class_LaBai(EnumGameId.GTLMN, 51, 0).SpriteName, false, null, turned.GameObject.Position);
        turned.OpenCard(0.2f, 0.3f);
    }

    private static CardScript Card(Engine engine, GameObject parent, float x, float y)
    {
        var obj = engine.Templates.Clone(CardTemplates.CardItem, parent, new Vector3(0.8f, 0.8f, 1), new Vector3(x, y, 0))!;
        return obj.GetComponent<CardScript>()!;
    }

    // The poker table's nine seats at a third of their size; the dashed marker is the own seat while playing.
    private static void SeatMap(GameObject content, GameObject backdrop)
    {
        Caption(backdrop, "Nine-seat table (poker)", 330, 250);
        var map = new GameObject("SeatMap", content) { LocalPosition = new Vector3(330, 120, 0) };
        var felt = new UiNode("Table", 0, 0) { new Sprite { SpriteName = GalleryArt.Cell, Depth = 1 } }.Build(map).GetComponent<Sprite>()!;
        felt.SetSize(340, 190);
        var seats = SetupByGameId.listPositionPlayer[EnumGameId.GPoker];
        for (var i = 0; i < seats.Count; i++)
        {
            var at = seats[i] * MapScale;
            var ring = new UiNode("Seat" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), at.X, at.Y) { new Sprite { SpriteName = GalleryArt.Ring, Depth = 1 } }.Build(map).GetComponent<Sprite>()!;
            ring.SetSize(34, 34);
            ring.Depth = 3;
            var number = new UiNode("SeatNo", at.X, at.Y) { new Label { FontSize = 16, Bold = true, Text = i.ToString(System.Globalization.CultureInfo.InvariantCulture), Depth = 10 } }.Build(map).GetComponent<Label>()!;
            number.Depth = 4;
            var chat = SetupByGameId.listIndexChat[EnumGameId.GPoker][i];
            new UiNode("Chat", at.X + (chat == 0 ? -24 : 24), at.Y) { new Label { FontSize = 14, Text = chat == 0 ? "◂" : "▸", Depth = 10 } }.Build(map).GetComponent<Label>()!.Depth = 4;
        }

        var playing = SetupByGameId.positionMyPlaying[EnumGameId.GPoker] * MapScale;
        var own = new UiNode("MyPlaying", playing.X, playing.Y) { new Sprite { SpriteName = GalleryArt.Ring, Depth = 1 } }.Build(map).GetComponent<Sprite>()!;
        own.SetSize(22, 22);
        own.Color = new SKColor(0xFF, 0x70, 0x70);
        own.Depth = 5;
        new UiNode("Note", 330, -10) { new Label { FontSize = 14, Text = "numbers: client positions · arrows: chat bubble side · red: own seat while playing", Depth = 10 } }.Build(backdrop);
    }

    private static void Effects(GameObject content, GameObject backdrop)
    {
        Caption(backdrop, "Seat: win", -420, -70);
        EffectTemplates.CreateWinLose(Place(content, -420, -170)).StartEffect(HieuUng.Thang);
        Caption(backdrop, "Seat: lose", -110, -70);
        EffectTemplates.CreateWinLose(Place(content, -110, -170)).StartEffect(HieuUng.Thua);
        Caption(backdrop, "Table: +1,500,000", 330, -70);
        EffectTemplates.CreateResultTable(Place(content, 330, -140)).StartEffect(HieuUng.Thang, 1_500_000, Vector3.Zero, Vector3.Zero);
    }

    private static GameObject Place(GameObject parent, float x, float y) =>
        new("Cell", parent) { LocalPosition = new Vector3(x, y, 0) };

    private static void Caption(GameObject parent, string text, float x, float y) =>
        new UiNode("Caption", x, y) { new Label { FontSize = 18, Bold = true, Text = text, Depth = 10 } }.Build(parent).GetComponent<Label>()!.Color = CaptionColour;
}
