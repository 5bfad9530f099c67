using SkiaSharp;

namespace CardHall.Platform.Rendering;

/// <summary>
/// The typefaces text is drawn with, found through the system font manager (fontconfig on Linux): Padauk for
/// Latin and Myanmar, then DejaVu Sans for what Padauk lacks (Vietnamese letters, symbols). A character no
/// chain font covers is looked up once in the system, never taking a Zawgyi-encoded font.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const string PrimaryFamily = "Padauk";
    public const string FallbackFamily = "DejaVu Sans";

    private readonly SKFontManager _manager;
    private readonly Action<string>? _log;
    private readonly FontChain _regular;
    private readonly FontChain _bold;

    public FontLibrary(Action<string>? log = null)
        : this(SKFontManager.Default, [PrimaryFamily, FallbackFamily], log)
    {
    }

    /// <summary>Builds a library from the given families in preference order; missing ones are skipped and logged.</summary>
    public FontLibrary(SKFontManager manager, IReadOnlyList<string> families, Action<string>? log = null)
    {
        this._manager = manager;
        this._log = log;
        _regular = new FontChain(Load(families, SKFontStyle.Normal), this);
        _bold = new FontChain(Load(families, SKFontStyle.Bold), this);
        HasPrimary = _regular.Count > 0 && string.Equals(_regular[0].FamilyName, families[0], StringComparison.OrdinalIgnoreCase);
        if (!HasPrimary)
            log?.Invoke($"Font '{families[0]}' not found; text falls back to '{_regular[0].FamilyName}'. Install fonts-sil-padauk.");
    }

    /// <summary>True when the first requested family was found (false means Myanmar text may not render).</summary>
    public bool HasPrimary { get; }

    public FontChain Chain(bool isBold) => isBold ? _bold : _regular;

    public void Dispose()
    {
        _regular.Dispose();
        _bold.Dispose();
    }

    internal SKTypeface? FindSystemFallback(int codepoint, SKFontStyle style)
    {
        var found = _manager.MatchCharacter(null, style, null, codepoint);
        if (found is null)
            return null;
        if (found.FamilyName.Contains("zawgyi", StringComparison.OrdinalIgnoreCase))
        {
            // Zawgyi fonts map Unicode code points to different letters: never draw Unicode text with them.
            found.Dispose();
            return null;
        }

        _log?.Invoke($"Font fallback: U+{codepoint:X4} drawn with '{found.FamilyName}'.");
        return found;
    }

    private List<SKTypeface> Load(IReadOnlyList<string> families, SKFontStyle style)
    {
        var list = new List<SKTypeface>();
        foreach (var family in families)
        {
            var typeface = _manager.MatchFamily(family, style);
            if (typeface is null || !string.Equals(typeface.FamilyName, family, StringComparison.OrdinalIgnoreCase))
            {
                typeface?.Dispose();
                if (style == SKFontStyle.Normal)
                    _log?.Invoke($"Font '{family}' is not installed.");
                continue;
            }

            list.Add(typeface);
        }

        if (list.Count == 0)
            list.Add(SKTypeface.Default);
        return list;
    }
}
