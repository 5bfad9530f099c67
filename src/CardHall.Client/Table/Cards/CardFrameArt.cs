using CardHall.Client.Art;
using CardHall.Platform.Rendering;
using SkiaSharp;

namespace CardHall.Client.Table.Cards;

/// <summary>The highlight frame drawn around a card: a gold rounded outline a little larger than the card.</summary>
internal sealed class CardFrameArt : SpriteSheet
{
    public const string Frame = "Card/VienBai";
    public const int Width = CardPainter.Width + 10;
    public const int Height = CardPainter.Height + 10;

    public static void EnsureRegistered(SpriteAtlas atlas)
    {
        if (!atlas.Contains(Frame))
            atlas.Register(new CardFrameArt());
    }

    public CardFrameArt()
    {
        Add(Frame, Width, Height, static s =>
        {
            PainterKit.Frame(s.Canvas, SKRect.Inflate(s.Bounds, -2, -2), 12, 4, ArtPalette.Gold);
            PainterKit.Frame(s.Canvas, SKRect.Inflate(s.Bounds, -4.5f, -4.5f), 10, 1.2f, SKColors.White.WithAlpha(200));
        });
    }
}
