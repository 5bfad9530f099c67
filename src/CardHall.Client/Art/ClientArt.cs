using System.Runtime.CompilerServices;
using CardHall.Platform.Rendering;
using CardHall.Platform.UI;

namespace CardHall.Client.Art;

/// <summary>Registers all of the client's own procedural sprites into an atlas.</summary>
public static class ClientArt
{
    private static readonly ConditionalWeakTable<SpriteAtlas, object> Registered = [];

    /// <summary>Registers the client's art into this toolkit's atlas unless already done.</summary>
    public static void EnsureRegistered(UiServices ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        if (Registered.TryGetValue(ui.Atlas, out _))
            return;
        RegisterAll(ui.Atlas, ui.Fonts);
        Registered.Add(ui.Atlas, new object());
    }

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
