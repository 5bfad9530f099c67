/*
 * Registers and builds the pot template, a tree of plate, text and a PotLabel that holds
 * references to both.
 */
using CardHall.Client.Art;
using CardHall.Client.Table;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using CardHall.Platform.UI.Controls;
using SkiaSharp;

namespace CardHall.Client.Games.Poker;

/// <summary>"Pot_prefab": a pot's amount on a dark plate rimmed in gold, shared by the betting-round tables.</summary>
public static class PotTemplates
{
    public const int Depth = 40;

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        Common.TableBitTemplates.Register(engine);
        // A name already registered is kept, so calling Register again leaves the first factory in
        // place.
        if (!engine.Templates.Contains(ChipsAndPots.PotTemplate))
            engine.Templates.Register(ChipsAndPots.PotTemplate, () => Build(engine));
    }

    public static GameObject Build(Engine engine)
    {
        var plate = new RoundedBox
        {
            Width = 80, Height = 28, CornerRadius = 12, Color = new SKColor(0x05, 0x14, 0x0D, 0xE0),
            BorderColor = ArtPalette.Gold, BorderWidth = 1.5f, Depth = Depth,
        };
        var text = new Label { Style = TableChromeView.Caption with { FontSize = 17, Bold = true, Color = ArtPalette.GoldLight }, Depth = Depth + 1 };
        // The label gets the same plate and text objects that go into the tree below, so SetAmount
        // changes what is on screen. The plate's 80 by 28 therefore lasts only until the first
        // amount is set.
        var label = new PotLabel { lblPot = text, nenPot = plate };
        return new UiNode(ChipsAndPots.PotTemplate)
        {
            new UiNode("nen") { plate },
            new UiNode("lblPot") { text },
            label,
        }.Build(engine);
    }
}
