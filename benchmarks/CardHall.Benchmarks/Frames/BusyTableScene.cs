/*
 * Builds the same crowded card table on each call, with texts, places and art worked out from loop
 * indices and nothing random. The root holds two panels: a backdrop that doesn't change after
 * building, and the content with seats, pot and info lines. MotionScenes finds "Content", "Seat"
 * plus a number, "Hand" and "Pot" by name and takes the positions set here as the end points of
 * its tweens, so names and layout must change together with it.
 */
using System.Globalization;
using System.Numerics;
using CardHall.Client.Art;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using SkiaSharp;

namespace CardHall.Benchmarks.Frames;

/// <summary>
/// A synthetic busy table from Platform widgets and the client's art: 9 seats (avatar, name, gold), 45 cards
/// (fanned, so most are rotated), 100 chips and 60 labels in all, over a felt in a static layer.
/// </summary>
internal static class BusyTableScene
{
    public const int Seats = 9;
    public const int CardsPerSeat = 5;
    public const int Chips = 100;
    public const string Felt = "bench_table_felt";

    public static GameObject Build(Engine engine)
    {
        var ui = UiServices.Of(engine);
        ClientArt.EnsureRegistered(ui);
        // PaintFelt draws with fixed coordinates for this 640×360 size; the backdrop sprite then
        // stretches the picture to 1280×720.
        ui.Atlas.Register(Felt, 640, 360, PaintFelt);
        var root = UiRoot.Create(engine, "UI Root busy table");

        var backdrop = new GameObject("Backdrop", root);
        var backdropPanel = backdrop.AddComponent<Panel>();
        backdropPanel.StaticLayer = true;
        backdropPanel.SortingOrder = -1;
        AddSprite(backdrop, "Felt", Felt, 0, 0, 0).SetSize(1280, 720);
        AddLabel(backdrop, "Title", "Table 12 · Blinds 500/1,000", 0, 330, 22, bold: true).Pivot = Pivot.Top;

        // A panel of its own keeps the parts that MotionScenes moves out of the static backdrop.
        var content = new GameObject("Content", root).AddComponent<Panel>().GameObject;
        // Running count of labels, starting with the title. It is kept by hand: 1 + 9 × 5 for the
        // seats + 1 for the pot gives 47, and the info lines fill up to 60.
        var labels = 1;
        for (var s = 0; s < Seats; s++)
        {
            // Seats stand 40° apart on an ellipse, starting at -90°: seat 0 is at (0, -250), the
            // bottom centre, and seat 1 at -50° is at about (334, -192).
            var angle = (s / (float)Seats * MathF.Tau) - (MathF.PI / 2f);
            var seatPos = new Vector2(MathF.Cos(angle) * 520f, MathF.Sin(angle) * 250f);
            var seat = new GameObject("Seat" + s.ToString(CultureInfo.InvariantCulture), content)
            {
                LocalPosition = new Vector3(seatPos, 0),
            };
            AddSprite(seat, "Avatar", "Avatar/ava" + (s % 9).ToString(CultureInfo.InvariantCulture), 0, 0, 3).SetSize(80, 80);
            AddLabel(seat, "Name", "Player " + (1040 + s).ToString(CultureInfo.InvariantCulture), 0, -52, 15);
            AddLabel(seat, "Gold", "[FFD700]" + (125_000 * (s + 1)).ToString("N0", CultureInfo.InvariantCulture) + "[-]", 0, -70, 14);
            AddLabel(seat, "Bet", (1000 * (s + 1)).ToString("N0", CultureInfo.InvariantCulture), 0, 60, 14);
            AddLabel(seat, "Status", s % 3 == 0 ? "Raise" : s % 3 == 1 ? "Check" : "Fold", 55, 45, 13);
            AddLabel(seat, "Hand", s % 2 == 0 ? "Two pair" : "Straight", 0, -88, 14).Effect = LabelEffect.Outline;
            // Must equal the number of AddLabel calls above in this loop, or the total misses 60.
            labels += 5;

            // Cards fanned towards the centre of the table.
            var hand = new GameObject("Hand", seat) { LocalPosition = new Vector3(-seatPos * 0.28f, 0) };
            // The hand's offset is relative to its seat, so it ends up at 72% of the seat's
            // distance from the centre: for seat 0 at (0, 70) locally, which is (0, -180) on the
            // table.
            for (var c = 0; c < CardsPerSeat; c++)
            {
                var name = CardName((s * CardsPerSeat) + c);
                // Offsets run from -36 to 36 and depth from 10 to 14, so each card overlaps the
                // one to its left.
                var card = AddSprite(hand, "Card" + c.ToString(CultureInfo.InvariantCulture), name, (c - 2) * 18f, 0, 10 + c);
                card.SetSize(64, 86);
                // Angles go 14, 7, 0, -7, -14, so only the middle card of each hand is upright and
                // 36 of the 45 are rotated.
                card.GameObject.LocalEulerAngles = new Vector3(0, 0, (2 - c) * 7f);
            }
        }

        var pot = new GameObject("Pot", content);
        for (var i = 0; i < Chips; i++)
        {
            // Stacks of ten; a few loose chips in flight between seats.
            var stack = i / 10;
            // The hundred chips form ten stacks, with x from -180 to 180 and y rising from -10 to
            // 26; depth rises with y so that a higher chip covers the one below it.
            var x = -180f + (stack * 40f);
            var y = -10f + ((i % 10) * 4f);
            AddSprite(pot, "Chip" + i.ToString(CultureInfo.InvariantCulture),
                "Chip" + ((i % 13) + 1).ToString(CultureInfo.InvariantCulture), x, y, 20 + (i % 10)).SetSize(36, 36);
        }

        AddLabel(pot, "PotLabel", "Pot [FFD700]2,450,000[-]", 0, 60, 20, bold: true).Effect = LabelEffect.Shadow;
        labels++;
        var info = new GameObject("Info", content) { LocalPosition = new Vector3(-620, 300, 0) };
        // Adds 13 lines, for counts 47 to 59. The 47 in the y offset is the count on entry, which
        // puts the first line at 0 and the last at -216; change it along with the labels above.
        while (labels < 60)
        {
            var line = AddLabel(info, "Line" + labels.ToString(CultureInfo.InvariantCulture),
                "Round " + labels.ToString(CultureInfo.InvariantCulture) + ": Player wins 12,500", 0, -(labels - 47) * 18f, 12);
            line.Pivot = Pivot.Left;
            labels++;
        }

        return root;
    }

    /// <summary>
    /// Maps a running index to a sprite name: 27 gives rank 27 % 13 = 1 and suit 27 / 13 = 2, so
    /// "2_ro". Indices 10, 21, 32 and 43 give a card back. The 45 indices used here stay below 52,
    /// so no face comes up twice.
    /// </summary>
    private static string CardName(int index)
    {
        string[] ranks = ["1", "2", "3", "4", "5", "6", "7", "8", "9", "10", "j", "q", "k"];
        string[] suits = ["bich", "chuon", "ro", "co"];
        return index % 11 == 10 ? "Back" : ranks[index % 13] + "_" + suits[(index / 13) % 4];
    }

    private static Sprite AddSprite(GameObject parent, string name, string sprite, float x, float y, int depth)
    {
        var obj = new GameObject(name, parent) { LocalPosition = new Vector3(x, y, 0) };
        var widget = obj.AddComponent<Sprite>();
        widget.SpriteName = sprite;
        widget.Depth = depth;
        return widget;
    }

    private static Label AddLabel(GameObject parent, string name, string text, float x, float y, float size, bool bold = false)
    {
        var obj = new GameObject(name, parent) { LocalPosition = new Vector3(x, y, 0) };
        var label = obj.AddComponent<Label>();
        label.FontSize = size;
        label.Bold = bold;
        label.Text = text;
        // Above the depths given to sprites here, which end at 29, so text isn't hidden by cards
        // or chips.
        label.Depth = 40;
        return label;
    }

    private static void PaintFelt(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // The radius of 380 reaches past the corners, about 367 from the centre, so the gradient
        // runs on to the edge of the picture without a flat rim.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(320, 180), 380,
            [new SKColor(0x2E, 0x8B, 0x57), new SKColor(0x0B, 0x3A, 0x24)], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, 640, 360, paint);
        // A shader takes precedence over the paint's colour, so it has to go before the ovals can
        // be stroked in plain colours.
        paint.Shader = null;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 6;
        paint.Color = new SKColor(0x6B, 0x3A, 0x1A);
        canvas.DrawOval(new SKRect(40, 30, 600, 330), paint);
        paint.StrokeWidth = 2;
        // The last value is alpha: 0x90 is 144 of 255, so the felt shows through the inner line at
        // about 56% opacity.
        paint.Color = new SKColor(0xF2, 0xC1, 0x4E, 0x90);
        canvas.DrawOval(new SKRect(70, 55, 570, 305), paint);
    }
}
