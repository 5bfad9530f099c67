namespace CardHall.Platform.Localization;

/// <summary>
/// Escapes outside text for labels that read colour markup: every "[" is doubled, and the markup parser reads
/// "[[" as a literal bracket. Kept local so localisation does not depend on the UI toolkit.
/// </summary>
public static class MarkupEscaping
{
    public static string Escape(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return string.Empty;
        return text.Contains('[', StringComparison.Ordinal) ? text.Replace("[", "[[", StringComparison.Ordinal) : text;
    }
}
