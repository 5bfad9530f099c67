/*
 * Draws the signal bars and the felt when constructed and files each under a constant name, so
 * that an atlas can find them by that name.
 */
using CardHall.Client.Art;
using SkiaSharp;

namespace CardHall.Client.Table;

/// <summary>The chrome's own sprites: the signal bars (white, tinted by level) and the table felt.</summary>
public sealed class TableChromeArt : SpriteSheet
{
    public const string SignalBars = "chrome_signal";
    public const string Felt = "chrome_felt";

    public TableChromeArt()
    {
        Add(SignalBars, 44, 28, static s =>
        {
            s.Paint.Color = SKColors.White;
            for (var i = 0; i < 4; i++)
            {
                // Heights run 7, 14, 21, 28 and each bar is 8 wide at a pitch of 11, so the last
                // one ends at x 43 of 44.
                var h = 7 + (i * 7f);
                s.Canvas.DrawRoundRect(new SKRect(2 + (i * 11), 28 - h, 10 + (i * 11), 28), 2, 2, s.Paint);
            }
        });
        Add(Felt, 1280, 720, static s =>
        {
            PainterKit.Fill(s.Canvas, s.Bounds, 0, Tone.Radial(0.5f, 0.5f, 760f / 1280, ArtPalette.FeltRamp, [0, 0.6f, 1]));
            PainterKit.Frame(s.Canvas, new SKRect(160, 130, 1120, 590), 230, 6, ArtPalette.Gold.WithAlpha(0x90));
        });
    }
}
