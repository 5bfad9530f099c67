using SkiaSharp;

namespace CardHall.Platform.UI;

/// <summary>
/// A named look for labels (size, weight, colour, effect, fitting), so a screen says "title" instead of repeating
/// numbers. Derive variants with <c>with</c>: <c>Title with { FontSize = 26 }</c>.
/// </summary>
public sealed record TextStyle(string Name)
{
    public float FontSize { get; init; } = 24f;

    public bool Bold { get; init; }

    public SKColor Color { get; init; } = SKColors.White;

    /// <summary>Whether colour marks are read; off for names, amounts and server texts shown as they are.</summary>
    public bool Markup { get; init; } = true;

    public LabelEffect Effect { get; init; }

    public SKColor EffectColor { get; init; } = SKColors.Black;

    public float EffectDistance { get; init; } = 1.5f;

    public LabelFit Fit { get; init; }

    /// <summary>Width the fitting keeps to; 0 leaves the label's own.</summary>
    public float MaxWidth { get; init; }

    public override string ToString() => Name;

    internal void ApplyTo(Label label)
    {
        label.FontSize = FontSize;
        label.Bold = Bold;
        label.Color = Color;
        label.Markup = Markup;
        label.Effect = Effect;
        label.EffectColor = EffectColor;
        label.EffectDistance = EffectDistance;
        label.Fit = Fit;
        if (MaxWidth > 0)
            label.MaxWidth = MaxWidth;
    }
}
