using SkiaSharp;

namespace CardHall.Platform.Rendering;

/// <summary>
/// An ordered list of typefaces of one style with per-character coverage answers. Faces the system supplies for
/// characters no listed face covers are appended on first use, so indexes stay stable.
/// </summary>
public sealed class FontChain : IFontCoverage, IDisposable
{
    private readonly List<SKTypeface> faces;
    private readonly List<SKFont> probes = [];
    private readonly FontLibrary? owner;
    private readonly Dictionary<int, int> systemPicks = [];
    private readonly SKFontStyle style;

    internal FontChain(List<SKTypeface> faces, FontLibrary? owner)
    {
        this.faces = faces;
        this.owner = owner;
        style = faces.Count > 0 ? faces[0].FontStyle : SKFontStyle.Normal;
        foreach (var face in faces)
            probes.Add(new SKFont(face));
    }

    public int Count => faces.Count;

    public SKTypeface this[int index] => faces[index];

    public bool Covers(int index, int codepoint) => probes[index].ContainsGlyph(codepoint);

    /// <summary>Index of the first face covering the code point, asking the system once when none does; 0 if nothing can.</summary>
    public int FirstCovering(int codepoint)
    {
        for (var i = 0; i < probes.Count; i++)
        {
            if (probes[i].ContainsGlyph(codepoint))
                return i;
        }

        if (systemPicks.TryGetValue(codepoint, out var picked))
            return picked;
        picked = 0;
        var extra = owner?.FindSystemFallback(codepoint, style);
        if (extra is not null)
        {
            picked = faces.FindIndex(f => f.FamilyName == extra.FamilyName);
            if (picked < 0)
            {
                faces.Add(extra);
                probes.Add(new SKFont(extra));
                picked = faces.Count - 1;
            }
            else
            {
                extra.Dispose();
            }
        }

        systemPicks[codepoint] = picked;
        return picked;
    }

    public void Dispose()
    {
        foreach (var probe in probes)
            probe.Dispose();
    }
}
