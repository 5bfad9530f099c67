/*
 * Draws the hold'em table's sprites in code and offers them to the toolkit's atlas under the
 * constant names that sprites refer to. Register hands the atlas a factory; when it runs, the
 * constructor adds each sprite as a name, a pixel size and a painter that draws within those
 * bounds. Most painters are static and depend on nothing but their surface, while the dealer
 * button needs the sheet's typeface and the action buttons share one painter that takes their
 * colours.
 */
using CardHall.Client.Art;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using SkiaSharp;

namespace CardHall.Client.Games.Poker;

/// <summary>
/// The hold'em table's own sprites: the oval felt, the fold mark, the dealer button, the win banner
/// "bang-diem-to", the own hand plate and the action-bar buttons.
/// </summary>
public sealed class PokerArt : SpriteSheet
{
    public const string Felt = "poker_felt";
    public const string FoldMark = "poker_fold";
    public const string Dealer = "poker_dealer";
    public const string Banner = "bang-diem-to";
    public const string HandPlate = "poker_hand";
    public const string ButtonRed = "poker_btn_red";
    public const string ButtonGreen = "poker_btn_green";
    public const string ButtonGold = "poker_btn_gold";
    public const string ButtonBlue = "poker_btn_blue";
    public const string SliderTrack = "poker_slider";
    public const string SliderThumb = "poker_thumb";
    public const string BoardSlot = "poker_slot";
    public const string Cancel = "poker_cancel";
    public const int ButtonWidth = 150;
    public const int ButtonHeight = 56;

    private readonly SKTypeface _typeface;

    /// <summary>Our drawings, once per toolkit.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var ui = UiServices.Of(engine);
        // The typeface is looked up inside the factory, so only when a sheet is really built. It
        // is the first of the bold font chain, which must therefore not be empty.
        AtlasOnce.Register(ui.Atlas, () => new PokerArt(ui.Fonts.Chain(isBold: true)[0]));
    }

    public PokerArt(SKTypeface typeface)
    {
        // Set before any sprite is added, because the dealer painter reads it through this
        // instance.
        _typeface = typeface;
        Add(Felt, 1280, 720, static s =>
        {
            s.Canvas.Clear(new SKColor(0x10, 0x1A, 0x22));
            PainterKit.Fill(s.Canvas, s.Bounds, 0, Tone.Radial(0.5f, 0.45f, 0.75f, [new SKColor(0x24, 0x33, 0x40), new SKColor(0x08, 0x0E, 0x14)]));
            // The rail is 465 high, so radius 232 is half of that and makes the short ends full
            // half circles. The cloth (417 high, radius 208) and the inner line (381 high, radius
            // 190) follow the same rule; a change to the rail's height or an inset needs new
            // radii.
            var rail = new SKRect(90, 95, 1190, 560);
            PainterKit.Fill(s.Canvas, rail, 232, Tone.Vertical(new SKColor(0x5A, 0x32, 0x16), new SKColor(0x2A, 0x12, 0x04)));
            PainterKit.Frame(s.Canvas, rail, 232, 3, ArtPalette.GoldDark);
            var cloth = SKRect.Inflate(rail, -26, -24);
            PainterKit.Fill(s.Canvas, cloth, 208, Tone.Radial(0.5f, 0.42f, 0.62f, ArtPalette.FeltRamp, [0, 0.65f, 1]));
            PainterKit.Frame(s.Canvas, SKRect.Inflate(cloth, -18, -18), 190, 2, ArtPalette.Gold.WithAlpha(0x70));
        });
        Add(FoldMark, 96, 40, static s =>
        {
            PainterKit.Pill(s.Canvas, s.Bounds, new PlateStyle
            {
                Inset = 1.5f,
                Body = Tone.Vertical(new SKColor(0x6A, 0x6A, 0x70, 0xF0), new SKColor(0x2A, 0x2A, 0x30, 0xF0)),
                Rim = new SKColor(0xD8, 0xD8, 0xE0),
                RimWidth = 2,
            });
            // A card crossed out: folded, whatever the language.
            var card = new SKRect(36, 7, 56, 33);
            // The card is 20 wide and centred on x 46. The cross runs from 30 to 62 about the same
            // centre, so its ends stick out 6 on either side.
            PainterKit.Fill(s.Canvas, card, 3, Tone.Solid(new SKColor(0xE8, 0xE8, 0xEE)));
            using var cross = Tone.Solid(new SKColor(0xE8, 0x4A, 0x3C)).Stroke(s.Bounds, 3.5f);
            cross.Paint.StrokeCap = SKStrokeCap.Round;
            s.Canvas.DrawLine(30, 8, 62, 32, cross.Paint);
            s.Canvas.DrawLine(62, 8, 30, 32, cross.Paint);
        });
        // Not a static lambda, since PaintWord uses the instance's typeface. The 28 is the text
        // baseline, not its middle: capitals of about 0.7 of size 22 reach up some 15 units, which
        // centres the letter near y 20.
        Add(Dealer, 40, 40, s =>
        {
            PainterKit.Badge(s.Canvas, new SKPoint(20, 20), 18, PainterKit.Domed(SKColors.White, new SKColor(0xC8, 0xC4, 0xB8)), ArtPalette.GoldDark, 2.5f);
            PaintWord(s.Canvas, "D", 20, 28, 22, ArtPalette.Ink);
        });
        Add(Banner, 460, 64, static s => PainterKit.Pill(s.Canvas, s.Bounds, new PlateStyle
        {
            Inset = 2,
            Body = Tone.Vertical(new SKColor(0x7A, 0x10, 0x18, 0xF2), new SKColor(0x3A, 0x04, 0x08, 0xF2)),
            Rim = ArtPalette.Gold,
            RimWidth = 3,
        }));
        Add(HandPlate, 260, 40, static s => PainterKit.Pill(s.Canvas, s.Bounds, new PlateStyle
        {
            Inset = 1.5f,
            Body = Tone.Vertical(new SKColor(0x12, 0x2E, 0x22, 0xF0), new SKColor(0x05, 0x14, 0x0D, 0xF0)),
            Rim = ArtPalette.Gold,
            RimWidth = 2,
        }));
        // Deep colours under light captions, gold under dark ones: every caption keeps 4.5:1.
        AddButton(ButtonRed, new SKColor(0xB8, 0x32, 0x2A), new SKColor(0x6E, 0x10, 0x10));
        AddButton(ButtonGreen, ArtPalette.ButtonGreenTop, ArtPalette.ButtonGreenBottom);
        AddButton(ButtonGold, ArtPalette.GoldLight, ArtPalette.GoldDark);
        AddButton(ButtonBlue, new SKColor(0x2A, 0x5E, 0xBC), new SKColor(0x14, 0x3C, 0x80));
        Add(SliderTrack, 300, 24, static s => PainterKit.Pill(s.Canvas, s.Bounds, new PlateStyle
        {
            Inset = 1,
            Body = Tone.Horizontal(new SKColor(0x10, 0x20, 0x18, 0xF0), new SKColor(0x3A, 0x6A, 0x4A, 0xF0)),
            Rim = ArtPalette.Gold,
            RimWidth = 2,
        }));
        Add(SliderThumb, 40, 40, static s =>
            PainterKit.Badge(s.Canvas, new SKPoint(20, 20), 17, PainterKit.Domed(ArtPalette.GoldLight, ArtPalette.GoldDark), ArtPalette.GoldEdge, 2));
        Add(Cancel, 48, 48, static s =>
        {
            PainterKit.Badge(s.Canvas, new SKPoint(24, 24), 21, PainterKit.Domed(new SKColor(0xE8, 0x4A, 0x3C), new SKColor(0x7A, 0x10, 0x0C)), ArtPalette.Gold, 2);
            using var cross = Tone.Solid(SKColors.White).Stroke(s.Bounds, 4);
            cross.Paint.StrokeCap = SKStrokeCap.Round;
            // Both strokes cross at the badge's centre (24, 24). Each reaches about 11.3 from it,
            // plus 2 for the round cap, well inside the radius of 21.
            s.Canvas.DrawLine(16, 16, 32, 32, cross.Paint);
            s.Canvas.DrawLine(32, 16, 16, 32, cross.Paint);
        });
        // Only a frame, at alpha 0x50 (about 31%), with no fill, so whatever lies below shows
        // through an empty slot.
        Add(BoardSlot, 80, 106, static s =>
            PainterKit.Frame(s.Canvas, SKRect.Inflate(s.Bounds, -3, -3), 8, 2, ArtPalette.Gold.WithAlpha(0x50)));
    }

    /// <summary>
    /// The pill style follows from the value of the top colour, not from the name: GoldLight picks
    /// ButtonPill and any other colour LightCaptionPill. A new button with a slightly different
    /// gold would get the light-caption style.
    /// </summary>
    private void AddButton(string name, SKColor top, SKColor bottom) =>
        Add(name, ButtonWidth, ButtonHeight, s => PainterKit.Pill(s.Canvas, s.Bounds, top == ArtPalette.GoldLight
            ? PainterKit.ButtonPill(top, bottom, ArtPalette.GoldEdge)
            : PainterKit.LightCaptionPill(top, bottom, ArtPalette.GoldEdge)));

    private void PaintWord(SKCanvas canvas, string word, float x, float baseline, float size, SKColor colour)
    {
        // Bold is synthesised only when the typeface is not bold itself, so a bold face is not
        // thickened twice. The font and paint are disposed here, but the typeface stays alive for
        // later calls.
        using var font = new SKFont(_typeface, size) { Embolden = !_typeface.IsBold, Subpixel = true };
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        canvas.DrawText(word, x, baseline, SKTextAlign.Center, font, paint);
    }
}
