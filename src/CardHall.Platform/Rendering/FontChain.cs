using SkiaSharp;

namespace CardHall.Platform.Rendering;

/// <summary>
/// An ordered list of typefaces of one style with per-character coverage answers. Faces the system supplies for
/// characters no listed face covers are appended on first use, so indexes stay stable. Each face has a size scale
/// that gives it the first face's x-height.
/// </summary>
public sealed class FontChain : IFontCoverage, IDisposable
{
    private readonly List<SKTypeface> _faces;
    private readonly List<SKFont> _probes = [];
    private readonly List<float> _scales = [];
    private readonly FontLibrary? _owner;
    private readonly Dictionary<int, int> _systemPicks = [];
    private readonly SKFontStyle _style;

    internal FontChain(List<SKTypeface> faces, FontLibrary? owner)
    {
        this._faces = faces;
        this._owner = owner;
        _style = faces.Count > 0 ? faces[0].FontStyle : SKFontStyle.Normal;
        foreach (var face in faces)
            AddProbe(face);
    }

    public int Count => _faces.Count;

    public SKTypeface this[int index] => _faces[index];

    /// <summary>What a size is multiplied by for this face, so its x-height matches the first face's.</summary>
    public float Scale(int index) => _scales[index];

    public bool Covers(int index, int codepoint) => _probes[index].ContainsGlyph(codepoint);

    /// <summary>Index of the first face covering the code point, asking the system once when none does; 0 if nothing can.</summary>
    public int FirstCovering(int codepoint)
    {
        for (var i = 0; i < _probes.Count; i++)
        {
            if (_probes[i].ContainsGlyph(codepoint))
                return i;
        }

        if (_systemPicks.TryGetValue(codepoint, out var picked))
            return picked;
        picked = 0;
        var extra = _owner?.FindSystemFallback(codepoint, _style);
        if (extra is not null)
        {
            picked = _faces.FindIndex(f => f.FamilyName == extra.FamilyName);
            if (picked < 0)
            {
                _faces.Add(extra);
                AddProbe(extra);
                picked = _faces.Count - 1;
            }
            else
            {
                extra.Dispose();
            }
        }

        _systemPicks[codepoint] = picked;
        return picked;
    }

    private void AddProbe(SKTypeface face)
    {
        var probe = new SKFont(face, 100f);
        _probes.Add(probe);
        if (_scales.Count == 0)
        {
            _scales.Add(1f);
            return;
        }

        // Faces without a usable x-height, and odd ones, keep their size rather than jump.
        var reference = _probes[0].Metrics.XHeight;
        var own = probe.Metrics.XHeight;
        _scales.Add(reference > 0 && own > 0 ? Math.Clamp(reference / own, 0.8f, 1.3f) : 1f);
    }

    public void Dispose()
    {
        foreach (var probe in _probes)
            probe.Dispose();
    }
}
