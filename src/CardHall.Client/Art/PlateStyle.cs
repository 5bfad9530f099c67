using SkiaSharp;

namespace CardHall.Client.Art;

/// <summary>
/// The look of a plate: a rounded body with an optional drop shadow, a darker header band with a rule under
/// it, a rim, a fine line inside the rim and a gloss band over the top.
/// </summary>
public sealed record PlateStyle
{
    /// <summary>Room between the sprite's edge and the body; the kit widens it so the rim and shadow are never cut.</summary>
    public float Inset { get; init; } = 4;

    public float Radius { get; init; }

    public required Tone Body { get; init; }

    public Tone? Rim { get; init; }

    public float RimWidth { get; init; }

    /// <summary>Height of the header band from the body's top; 0 for none.</summary>
    public float HeaderHeight { get; init; }

    public Tone? Header { get; init; }

    public Rule? HeaderRule { get; init; }

    public Line? InnerLine { get; init; }

    public Drop? Shadow { get; init; }

    public Sheen? Gloss { get; init; }

    /// <summary>The line under a header band, <paramref name="Inset"/> short of the body's sides.</summary>
    public sealed record Rule(SKColor Colour, float Width, float Inset);

    /// <summary>A fine line <paramref name="Inset"/> inside the body's edge, its corners following the rim.</summary>
    public sealed record Line(SKColor Colour, float Width, float Inset);

    /// <summary>The body's shape moved right by <paramref name="Dx"/>, its top down by <paramref name="Top"/> and its bottom by <paramref name="Bottom"/>.</summary>
    public sealed record Drop(SKColor Colour, float Dx, float Top, float Bottom);

    /// <summary>
    /// A light band over the body's top: <paramref name="Side"/> in from the sides, <paramref name="Top"/> down from
    /// the top, reaching <paramref name="Depth"/> of the body's height. A band that <paramref name="Fades"/> thins
    /// out to nothing at its lower end, for plates that hold content, where a hard edge would cross it.
    /// </summary>
    public sealed record Sheen(SKColor Colour, float Side, float Top, float Depth, bool Fades = false);
}
