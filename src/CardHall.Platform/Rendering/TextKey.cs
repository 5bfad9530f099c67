namespace CardHall.Platform.Rendering;

/// <summary>What a shaped layout depends on.</summary>
public readonly record struct TextKey(string Text, float Size, bool Bold, bool Markup);
