using CardHall.Platform.Rendering;

namespace CardHall.Client.Art;

/// <summary>Registers all of the client's own procedural sprites into an atlas.</summary>
public static class ClientArt
{
    public static void RegisterAll(SpriteAtlas atlas, FontLibrary fonts)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        ArgumentNullException.ThrowIfNull(fonts);
        var bold = fonts.Chain(isBold: true)[0];
        atlas.Register(new CardPainter(bold));
        atlas.Register(new ChipPainter());
        atlas.Register(new AvatarPainter());
        atlas.Register(new DigitGlyphPainter(bold));
        atlas.Register(new IconPainter());
    }

    /// <summary>Every name the registered painters draw; for catalogue tests and previews.</summary>
    public static IEnumerable<string> AllNames =>
        CardPainter.AllNames.Concat(ChipPainter.AllNames).Concat(AvatarPainter.AllNames)
            .Concat(DigitGlyphPainter.AllNames).Concat(IconPainter.AllNames);
}
