using SkiaSharp;

namespace CardHall.Platform.Rendering;

/// <summary>
/// The typefaces text is drawn with. Latin, digits and punctuation come from the UI face (Inter, carried inside
/// this assembly, so it is the same on every machine); Myanmar script from Padauk and anything else from DejaVu
/// Sans, both found through the system font manager (fontconfig on Linux). A character no chain face covers is
/// looked up once in the system, never taking a Zawgyi-encoded font. Faces after the first are scaled to its
/// x-height, so a mixed line reads as one size.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const string UiFamily = "Inter";

    private static readonly Lazy<SKData?> UiRegular = new(() => LoadEmbedded("Inter-Regular.ttf"));
    private static readonly Lazy<SKData?> UiBold = new(() => LoadEmbedded("Inter-Bold.ttf"));

    private readonly SKFontManager _manager;
    private readonly Action<string>? _log;
    private readonly FontChain _regular;
    private readonly FontChain _bold;
    private readonly List<string> _missing = [];

    public FontLibrary(Action<string>? log = null)
        : this(SKFontManager.Default, SystemFaces, log)
    {
    }

    /// <summary>Builds a library of the UI face (unless left out) and the given system faces in preference order; missing ones are skipped and logged.</summary>
    public FontLibrary(SKFontManager manager, IReadOnlyList<FontFace> systemFaces, Action<string>? log = null, bool withUiFace = true)
    {
        _manager = manager;
        _log = log;
        _regular = new FontChain(Load(systemFaces, SKFontStyle.Normal, withUiFace ? UiRegular : null), this);
        _bold = new FontChain(Load(systemFaces, SKFontStyle.Bold, withUiFace ? UiBold : null), this);
        if (_missing.Count > 0)
            log?.Invoke($"Missing fonts: {MissingSummary}. Text in those scripts falls back to '{_regular[0].FamilyName}'.");
    }

    /// <summary>Myanmar script, then everything the UI face lacks.</summary>
    public static IReadOnlyList<FontFace> SystemFaces { get; } =
    [
        new("Padauk", "Myanmar script", "fonts-sil-padauk"),
        new("DejaVu Sans", "symbols and other scripts", "fonts-dejavu-core"),
    ];

    /// <summary>Each face that could not be loaded, with what it draws and how to install it.</summary>
    public IReadOnlyList<string> Missing => _missing;

    /// <summary>One line naming every missing face, empty when all are there.</summary>
    public string MissingSummary => string.Join("; ", _missing);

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

    private static SKData? LoadEmbedded(string file)
    {
        using var stream = typeof(FontLibrary).Assembly.GetManifestResourceStream("CardHall.Fonts." + file);
        return stream is null ? null : SKData.Create(stream);
    }

    private List<SKTypeface> Load(IReadOnlyList<FontFace> faces, SKFontStyle style, Lazy<SKData?>? ui)
    {
        var list = new List<SKTypeface>();
        if (ui?.Value is { } data && SKTypeface.FromData(data) is { } uiFace)
            list.Add(uiFace);
        else if (ui is not null && style == SKFontStyle.Normal)
            _missing.Add($"{UiFamily} (Latin, digits and punctuation; the build embeds it: rebuild the client)");

        foreach (var face in faces)
        {
            var typeface = _manager.MatchFamily(face.Family, style);
            if (typeface is null || !string.Equals(typeface.FamilyName, face.Family, StringComparison.OrdinalIgnoreCase))
            {
                typeface?.Dispose();
                if (style == SKFontStyle.Normal)
                    _missing.Add($"{face.Family} ({face.Draws}; install the Debian package {face.Package})");
                continue;
            }

            list.Add(typeface);
        }

        if (list.Count == 0)
            list.Add(SKTypeface.Default);
        return list;
    }
}
