using CardHall.Platform.Core;
using CardHall.Platform.UI;

namespace CardHall.Client.Core.UI.Language;

/// <summary>
/// The label walk behind <see cref="ReplaceFontCustom.replaceAllFonts"/>: every label under the named root,
/// hidden ones included, that draws from a dynamic font gets the font "Zawgyi-One_V3.1" (whatever the language:
/// the toolkit resolves that name to its one Unicode font chain). A root the current screens lack is skipped.
/// </summary>
public sealed class LabelFontReplacement
{
    private const string LogCategory = nameof(ReplaceFontCustom);

    private readonly Engine _engine;
    private readonly Func<string, bool> _fontAvailable;

    /// <param name="fontAvailable">Whether a font resource can be loaded; every name can by default.</param>
    public LabelFontReplacement(Engine engine, Func<string, bool>? fontAvailable = null)
    {
        _engine = engine ?? throw new ArgumentNullException(nameof(engine));
        _fontAvailable = fontAvailable ?? (static _ => true);
    }

    /// <summary>Makes <paramref name="fonts"/> walk the labels of <paramref name="engine"/>.</summary>
    public static LabelFontReplacement Install(Engine engine, ReplaceFontCustom fonts, Func<string, bool>? fontAvailable = null)
    {
        ArgumentNullException.ThrowIfNull(fonts);
        var walker = new LabelFontReplacement(engine, fontAvailable);
        fonts.FontReplacementRequested += root => walker.Replace(root);
        return walker;
    }

    /// <summary>The number of labels that got the font (−1 when the root or the font was missing).</summary>
    public int Replace(string rootName)
    {
        ArgumentNullException.ThrowIfNull(rootName);
        if (_engine.Find(rootName, includeInactive: true) is not { } root)
            return -1;
        var labels = root.GetComponentsInChildren<Label>(includeInactive: true);
        _engine.Log.Debug(LogCategory, "We found :" + labels.Count.ToString(System.Globalization.CultureInfo.InvariantCulture) + " labels.");
        if (!_fontAvailable(ReplaceFontCustom.FontResourceName))
        {
            _engine.Log.Warning(LogCategory, "We failed to load font.");
            return -1;
        }

        var given = 0;
        foreach (var label in labels)
        {
            if (!label.IsDynamicFont)
                continue;
            label.FontName = ReplaceFontCustom.FontResourceName;
            given++;
        }

        _engine.Log.Debug(LogCategory, "success!");
        return given;
    }
}
