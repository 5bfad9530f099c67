using System.Globalization;
using CardHall.Platform.Rendering;
using SkiaSharp;

namespace CardHall.Client.Art;

/// <summary>Casino chips "Chip1".."Chip13" (one colour per denomination) and bet icons "icon_Datchip1".."5".</summary>
internal sealed class ChipPainter : ISpritePainter
{
    public const int ChipSize = 80;
    public const int IconSize = 60;

    public static IEnumerable<string> AllNames =>
        Enumerable.Range(1, 13).Select(i => "Chip" + i.ToString(CultureInfo.InvariantCulture))
            .Concat(Enumerable.Range(1, 5).Select(i => "icon_Datchip" + i.ToString(CultureInfo.InvariantCulture)));

    public bool TryGetSize(string name, out SKSizeI size)
    {
        if (TryIndex(name, "Chip", 13, out _))
        {
            size = new SKSizeI(ChipSize, ChipSize);
            return true;
        }

        size = new SKSizeI(IconSize, IconSize);
        return TryIndex(name, "icon_Datchip", 5, out _);
    }

    public void Paint(string name, SKCanvas canvas)
    {
        if (TryIndex(name, "Chip", 13, out var chip))
        {
            DrawChip(canvas, ChipSize / 2f, ChipSize / 2f, (ChipSize / 2f) - 2, ArtPalette.Chips[chip]);
            return;
        }

        if (!TryIndex(name, "icon_Datchip", 5, out var icon))
            return;
        // A small stack: more chips for bigger bets.
        var colour = ArtPalette.Chips[(icon * 2) + 1];
        for (var i = icon - 1; i >= 0; i--)
            DrawChip(canvas, IconSize / 2f, (IconSize / 2f) + 6 - (i * 3f), 22, i == 0 ? colour : ArtPalette.Darken(colour, 0.8f));
    }

    private static bool TryIndex(string name, string prefix, int max, out int index)
    {
        index = 0;
        return name.StartsWith(prefix, StringComparison.Ordinal)
            && int.TryParse(name.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out index)
            && index >= 1 && index <= max && name.Length == prefix.Length + (index >= 10 ? 2 : 1);
    }

    private static void DrawChip(SKCanvas canvas, float cx, float cy, float r, SKColor colour)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Color = SKColors.Black.WithAlpha(70);
        canvas.DrawCircle(cx, cy + (r * 0.06f), r, paint);

        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - (r * 0.3f), cy - (r * 0.35f)), r * 1.4f,
            [ArtPalette.Lighten(colour, 0.35f), colour, ArtPalette.Darken(colour, 0.65f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawCircle(cx, cy, r, paint);
        paint.Shader = null;

        // Edge inserts, as on real clay chips.
        var insert = ArtPalette.Lighten(colour, 0.85f);
        paint.Color = colour.Red + colour.Green + colour.Blue > 600 ? ArtPalette.Gold : insert;
        for (var i = 0; i < 8; i++)
        {
            canvas.Save();
            canvas.RotateDegrees(i * 45f, cx, cy);
            canvas.DrawRoundRect(new SKRect(cx - (r * 0.12f), cy - r + 1, cx + (r * 0.12f), cy - (r * 0.74f)), 2, 2, paint);
            canvas.Restore();
        }

        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = Math.Max(1f, r * 0.05f);
        paint.Color = ArtPalette.Gold;
        canvas.DrawCircle(cx, cy, r * 0.62f, paint);
        paint.Color = ArtPalette.Darken(colour, 0.5f);
        paint.StrokeWidth = 1f;
        canvas.DrawCircle(cx, cy, r - 0.5f, paint);

        paint.Style = SKPaintStyle.Fill;
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy - (r * 0.2f)), r * 0.6f,
            [ArtPalette.Lighten(colour, 0.25f), ArtPalette.Darken(colour, 0.85f)], SKShaderTileMode.Clamp);
        canvas.DrawCircle(cx, cy, r * 0.56f, paint);
        paint.Shader = null;

        // A gold diamond emblem in the centre.
        using var diamond = new SKPathBuilder();
        var d = r * 0.22f;
        diamond.MoveTo(cx, cy - d);
        diamond.LineTo(cx + (d * 0.75f), cy);
        diamond.LineTo(cx, cy + d);
        diamond.LineTo(cx - (d * 0.75f), cy);
        diamond.Close();
        paint.Color = ArtPalette.GoldLight;
        using var diamondPath = diamond.Detach();
        canvas.DrawPath(diamondPath, paint);
    }
}
