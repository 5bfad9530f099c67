using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using SkiaSharp;

namespace CardHall.Scenes;

public static partial class GalleryScreen
{
    private static void BuildLabels(GameObject cell, ScreenContext context)
    {
        AddLabel(cell, "Markup", "[FFD700]Gold[-], [FF6A6A]red[-] and [7CFFB0]green[-]", 0, 45, 20);
        AddLabel(cell, "Strike", "Price [s]2,000[/s] [FFD700]1,500[-]", 0, 12, 20);
        var outline = AddLabel(cell, "Outline", "Outlined", -70, -30, 24, bold: true);
        outline.Effect = LabelEffect.Outline;
        outline.EffectColor = new SKColor(0x5A, 0x20, 0x00);
        var gradient = AddLabel(cell, "Gradient", "Gradient", 70, -30, 24, bold: true);
        gradient.Gradient = true;
        gradient.GradientTop = new SKColor(0xFF, 0xF4, 0xC0);
        gradient.GradientBottom = new SKColor(0xE0, 0x90, 0x10);
        gradient.Effect = LabelEffect.Shadow;
        var lines = AddLabel(cell, "Lines", "Two lines,\nleft aligned", -135, -50, 15);
        lines.Pivot = Pivot.TopLeft;
        var escaped = AddLabel(cell, "Escaped", Markup.Escape("[FF0000]not red"), 135, -50, 15);
        escaped.Pivot = Pivot.TopRight;
    }

    private static void BuildScripts(GameObject cell, ScreenContext context)
    {
        AddLabel(cell, "Myanmar", "မင်္ဂလာပါ", 0, 40, 34).Color = new SKColor(0xFF, 0xF0, 0xC8);
        AddLabel(cell, "Mixed", "Xóc Đĩa · မင်္ဂလာပါ · Tài Xỉu", 0, -10, 20);
        AddLabel(cell, "Vietnamese", "Phỏm, Mậu Binh, Liêng", 0, -50, 18).Color = new SKColor(0xC8, 0xF0, 0xFF);
    }

    private static void BuildButtons(GameObject cell, ScreenContext context)
    {
        AddButton(cell, "Enabled", "Play", 0, 35, enabled: true);
        AddButton(cell, "Disabled", "Locked", 0, -40, enabled: false);
    }

    private static void AddButton(GameObject cell, string name, string text, float x, float y, bool enabled)
    {
        var plate = AddSprite(cell, name, GalleryArt.ButtonPlate, x, y);
        var button = plate.GameObject.AddComponent<Button>();
        button.IsEnabled = enabled;
        var label = AddLabel(plate.GameObject, "Label", text, 0, 0, 22, bold: true);
        label.Color = new SKColor(0x4A, 0x2A, 0x00);
    }

    private static void BuildSprites(GameObject cell, ScreenContext context)
    {
        AddSprite(cell, "Avatar", "Avatar/ava1", -90, 10).SetSize(96, 96);
        AddSprite(cell, "Special", "Avatar/sk2", 10, 10).SetSize(96, 96);
        AddSprite(cell, "Lock", "khoaban", 100, 40);
        AddSprite(cell, "Check", "checktoogle", 100, -10);
        AddSprite(cell, "On", "on", -90, -68);
        AddSprite(cell, "Off", "off", 5, -68);
        var tinted = AddSprite(cell, "Tinted", "clock0", 100, -68);
        tinted.SetSize(40, 40);
        tinted.Color = new SKColor(0xFF, 0xB0, 0xB0);
        AddSprite(cell, "Missing", "non_sprite", 0, 0); // draws nothing
    }

    private static void BuildFills(GameObject cell, ScreenContext context)
    {
        var ring = AddSprite(cell, "Radial", GalleryArt.Ring, -70, 5);
        ring.Fill = FillMode.Radial;
        ring.FillAmount = 0.65f;
        var clock = AddSprite(cell, "Clock", "clock0", -70, 5);
        clock.SetSize(56, 56);
        clock.Depth = 2;
        var bar = AddSprite(cell, "Horizontal", GalleryArt.Bar, 60, 20);
        bar.SetSize(130, 20);
        bar.Fill = FillMode.Horizontal;
        bar.FillAmount = 0.4f;
        AddLabel(cell, "Percent", "40%", 60, -15, 18);
    }

    private static void BuildCards(GameObject cell, ScreenContext context)
    {
        string[] cards = ["1_co", "k_bich", "q_ro", "10_chuon", "Back"];
        for (var i = 0; i < cards.Length; i++)
        {
            var card = AddSprite(cell, cards[i], cards[i], -80 + (i * 40), -6 - (Math.Abs(i - 2) * 6));
            card.Depth = 2 + i;
            card.GameObject.LocalEulerAngles = new Vector3(0, 0, (2 - i) * 8f);
        }
    }

    private static void BuildChips(GameObject cell, ScreenContext context)
    {
        for (var i = 1; i <= 13; i++)
        {
            var col = (i - 1) % 7;
            var row = (i - 1) / 7;
            var chip = AddSprite(cell, "Chip" + i, "Chip" + i, -120 + (col * 40), 30 - (row * 55));
            chip.SetSize(48, 48);
            chip.Depth = 2 + i;
        }

        AddSprite(cell, "BetIcon", "icon_Datchip3", 120, -30).Depth = 20;
    }

    private static void BuildDigits(GameObject cell, ScreenContext context)
    {
        DigitRow(cell, "Gold", "+1,250K", "vang", 35);
        DigitRow(cell, "Black", "-8.5M", "den", -10);
        DigitRow(cell, "Green", "+36B", "xanh", -55);
    }

    private static void DigitRow(GameObject cell, string name, string text, string colour, float y)
    {
        var atlas = UiServices.Of(cell.Engine).Atlas;
        var width = 0f;
        foreach (var ch in text)
            width += atlas.TryGetNaturalSize(ch + colour, out var s) ? s.Width : 0;
        var x = -width / 2f;
        var row = new GameObject(name, cell) { LocalPosition = new Vector3(0, y, 0) };
        foreach (var ch in text)
        {
            var glyph = AddSprite(row, ch.ToString(), ch + colour, x, 0);
            glyph.Pivot = Pivot.Left;
            x += glyph.Width;
        }
    }
}
