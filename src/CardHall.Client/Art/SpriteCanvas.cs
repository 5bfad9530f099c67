using SkiaSharp;

namespace CardHall.Client.Art;

/// <summary>
/// What a declared sprite paints into: the canvas in natural units, the sprite's own bounds (0,0 to its size) and
/// an antialiased paint that the sheet disposes after the sprite is painted.
/// </summary>
public readonly record struct SpriteCanvas(SKCanvas Canvas, SKRect Bounds, SKPaint Paint);
