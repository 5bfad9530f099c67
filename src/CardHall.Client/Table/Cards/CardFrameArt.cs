using CardHall.Client.Art;
using CardHall.Platform.Rendering;
using SkiaSharp;

namespace CardHall.Client.Table.Cards;

/// <summary>The highlight frame drawn around a card: a gold rounded outline a little larger than the card.</summary>
internal sealed class CardFrameArt : ISpritePainter
{
    public const string Frame = "Card/VienBai";
    public const int Width = CardPainter.Width + 10;
    public const int Height = CardPainter.Height + 10;

    public static void EnsureRegistered(SpriteAtlas atlas)
    {
        if (!atlas.Contains(Frame))
            atlas.Register(new CardFrameArt());
    }

    public bool TryGetSize(string name, out SKSizeI size)
    {
        size = new SKSizeI(Width, Height);
        return string.Equals(name, Frame, StringComparison.Ordinal);
    }

    public void Paint(string name, SKCanvas canvas)
    {
        var rect = new SKRoundRect(new SKRect(2, 2, Width - 2, Height - 2), 12);
        using var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = ArtPalette.Gold };
        canvas.DrawRoundRect(rect, glow);
        using var inner = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.2f, Color = SKColors.White.WithAlpha(200) };
        canvas.DrawRoundRect(new SKRoundRect(new SKRect(4.5f, 4.5f, Width - 4.5f, Height - 4.5f), 10), inner);
    }
}
