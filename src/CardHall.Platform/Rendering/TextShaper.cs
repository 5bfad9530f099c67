using CardHall.Platform.UI;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace CardHall.Platform.Rendering;

/// <summary>
/// Lays text out with HarfBuzz: markup spans, then font runs per span (SKShaper shapes with one typeface and does no
/// fallback), one text blob per run. Results are cached by text and style, so unchanged labels cost nothing per frame.
/// </summary>
public sealed class TextShaper : IDisposable
{
    private const int CacheLimit = 1024;

    private readonly FontLibrary _fonts;
    private readonly Dictionary<SKTypeface, SKShaper> _shapers = [];
    private readonly Dictionary<TextKey, TextLayout> _cache = [];
    private readonly List<FontRun> _runBuffer = [];
    private readonly List<int> _usedFaces = [];

    public TextShaper(FontLibrary fonts)
    {
        this._fonts = fonts;
    }

    public FontLibrary Fonts => _fonts;

    /// <summary>Number of layouts held; for tests and the debug overlay.</summary>
    public int CachedCount => _cache.Count;

    public TextLayout Layout(string text, float size, bool bold, bool markup)
    {
        if (text.Length == 0 || size <= 0)
            return TextLayout.Empty;
        var key = new TextKey(text, size, bold, markup);
        if (_cache.TryGetValue(key, out var layout))
            return layout;
        if (_cache.Count >= CacheLimit)
            _cache.Clear(); // layouts still held by labels stay alive; only sharing is lost
        layout = Build(markup ? Markup.Parse(text) : MarkupText.Plain(text), size, bold);
        _cache[key] = layout;
        return layout;
    }

    /// <summary>Width of the widest line, without keeping the layout: fitting tries many cuts of one text.</summary>
    public float MeasureWidth(string text, float size, bool bold, bool markup)
    {
        if (text.Length == 0 || size <= 0)
            return 0;
        if (_cache.TryGetValue(new TextKey(text, size, bold, markup), out var known))
            return known.Width;
        var layout = Build(markup ? Markup.Parse(text) : MarkupText.Plain(text), size, bold);
        foreach (var run in layout.Runs)
            run.Blob.Dispose();
        return layout.Width;
    }

    public void Dispose()
    {
        foreach (var shaper in _shapers.Values)
            shaper.Dispose();
        _shapers.Clear();
        _cache.Clear();
    }

    private TextLayout Build(MarkupText parsed, float size, bool bold)
    {
        var chain = _fonts.Chain(bold);
        var text = parsed.PlainText;
        _usedFaces.Clear();

        var runs = new List<ShapedRun>();
        var lineWidths = new List<float>();
        var line = 0;
        var lineStart = 0;
        var x = 0f;
        foreach (var span in parsed.Spans)
        {
            var pos = span.Start;
            var spanEnd = span.Start + span.Length;
            while (pos < spanEnd)
            {
                var newline = text.IndexOf('\n', pos, spanEnd - pos);
                var pieceEnd = newline < 0 ? spanEnd : newline;
                if (pieceEnd > pos)
                    x = ShapePiece(text, lineStart, pos, pieceEnd - pos, chain, size, bold, span, line, x, runs);
                if (newline < 0)
                    break;
                lineWidths.Add(x);
                line++;
                x = 0;
                pos = newline + 1;
                lineStart = pos;
            }
        }

        lineWidths.Add(x);

        // Lines are as tall as the tallest face the text uses (Myanmar stacks need Padauk's room, Latin does not).
        if (_usedFaces.Count == 0)
            _usedFaces.Add(0);
        float ascent = 0, descent = 0;
        foreach (var index in _usedFaces)
        {
            using var font = MakeFont(chain[index], size * chain.Scale(index), bold);
            var metrics = font.Metrics;
            ascent = Math.Max(ascent, -metrics.Ascent);
            descent = Math.Max(descent, metrics.Descent + metrics.Leading);
        }

        return new TextLayout([.. runs], [.. lineWidths], ascent + descent, ascent, size);
    }

    private float ShapePiece(string text, int lineStart, int start, int length, FontChain chain, float size, bool bold,
        MarkupSpan span, int line, float x, List<ShapedRun> into)
    {
        // A bold mark takes the bold faces; an italic one slants whichever face draws it.
        var spanBold = bold || span.Bold;
        if (spanBold != bold)
            chain = _fonts.Chain(spanBold);
        _runBuffer.Clear();
        FontRunSplitter.Split(text, start, length, chain, _runBuffer);
        foreach (var run in _runBuffer)
        {
            var typeface = chain[run.FontIndex];
            if (!_usedFaces.Contains(run.FontIndex))
                _usedFaces.Add(run.FontIndex);
            using var font = MakeFont(typeface, size * chain.Scale(run.FontIndex), spanBold);
            if (span.Italic)
                font.SkewX = -0.2f;
            using var buffer = new HarfBuzzSharp.Buffer();
            // The whole line is context so joining and reordering see their neighbours.
            var lineEnd = text.IndexOf('\n', start);
            var context = text.AsSpan(lineStart, (lineEnd < 0 ? text.Length : lineEnd) - lineStart);
            buffer.AddUtf16(context, run.Start - lineStart, run.Length);
            buffer.GuessSegmentProperties();
            var result = Shaper(typeface).Shape(buffer, font);
            if (result.Codepoints.Length == 0)
                continue;

            var glyphs = new ushort[result.Codepoints.Length];
            for (var i = 0; i < glyphs.Length; i++)
                glyphs[i] = (ushort)result.Codepoints[i];
            using var builder = new SKTextBlobBuilder();
            builder.AddPositionedRun(glyphs, font, result.Points);
            var blob = builder.Build();
            if (blob is not null)
                into.Add(new ShapedRun(blob, line, x, result.Width, span.Color, span.Strike));
            x += result.Width;
        }

        return x;
    }

    private static SKFont MakeFont(SKTypeface typeface, float size, bool bold)
    {
        var font = new SKFont(typeface, size)
        {
            Subpixel = true,
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
        };
        if (bold && !typeface.IsBold)
            font.Embolden = true;
        return font;
    }

    private SKShaper Shaper(SKTypeface typeface)
    {
        if (!_shapers.TryGetValue(typeface, out var shaper))
        {
            shaper = new SKShaper(typeface);
            _shapers[typeface] = shaper;
        }

        return shaper;
    }
}
