using SkiaSharp;

namespace CardHall.Platform.UI;

/// <summary>A stretch of parsed label text with one colour and strike state.</summary>
/// <param name="Start">Index into the plain text.</param>
/// <param name="Length">Number of UTF-16 units.</param>
/// <param name="Color">Colour pushed by markup, or null for the label's own colour.</param>
/// <param name="Strike">Drawn struck through.</param>
/// <param name="Bold">Drawn with the bold faces.</param>
/// <param name="Italic">Drawn slanted.</param>
public readonly record struct MarkupSpan(int Start, int Length, SKColor? Color, bool Strike, bool Bold = false, bool Italic = false);
