namespace CardHall.Platform.Rendering;

/// <summary>A stretch of text shaped with one font of a chain.</summary>
public readonly record struct FontRun(int Start, int Length, int FontIndex);
