using CardHall.Platform.UI;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace CardHall.Platform.Rendering;

/// <summary>
/// Lays text out with HarfBuzz: markup spans, then font runs per span (each shaped with one typeface, no fallback),
/// one text blob per run. Results are cached by text and style, so unchanged labels cost nothing per frame. A new
/// text reuses the shaping buffer, the blob builder and the fonts, so it allocates only what the layout keeps. A
/// label's one-line figure (a counter rolling every frame) is shaped into a line the label keeps and drawn from
/// blobs kept per glyph, so it allocates nothing at all.
/// </summary>
public sealed class TextShaper : IDisposable
{
    private const int CacheLimit = 1024;
    private const int FontLimit = 128;
    private const int GlyphBlobLimit = 2048;

    // Longer texts are not figures; they keep the shared layouts.
    private const int MaxLineLength = 48;

    private readonly FontLibrary _fonts;
    private readonly Dictionary<SKTypeface, FaceShaper> _shapers = [];
    private readonly Dictionary<(SKTypeface Face, float Size, bool Embolden), SKFont> _skFonts = [];
    private readonly Dictionary<TextKey, TextLayout> _cache = [];
    private readonly List<FontRun> _runBuffer = [];
    private readonly List<int> _usedFaces = [];
    private readonly List<ShapedRun> _runs = [];
    private readonly List<float> _lineWidths = [];
    private readonly HarfBuzzSharp.Buffer _buffer = new();
    private readonly SKTextBlobBuilder _builder = new();
    private readonly MarkupSpan[] _plainSpan = new MarkupSpan[1];
    private readonly Dictionary<(SKTypeface Face, float Size, bool Embolden, ushort Glyph), SKTextBlob> _glyphBlobs = [];
    private readonly Dictionary<SKTypeface, bool> _boldFaces = [];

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
        layout = Build(text, markup, size, bold)!;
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
        Build(text, markup, size, bold, measureOnly: true);
        var widest = 0f;
        foreach (var width in _lineWidths)
            widest = Math.Max(widest, width);
        return widest;
    }

    /// <summary>
    /// Shapes a one-line figure (digits, signs, separators and the unit letters of amounts) that the chain's first
    /// face draws whole into <paramref name="line"/>, as <see cref="Layout"/> would shape it; false for any other
    /// text, which takes the full layout (Myanmar, names, marks, several faces or lines).
    /// </summary>
    internal bool TryShapeLine(ReadOnlySpan<char> text, bool bold, GlyphLine line)
    {
        if (text.Length == 0 || text.Length > MaxLineLength)
            return false;
        var chain = _fonts.Chain(bold);
        foreach (var c in text)
        {
            if (!IsFigureChar(c) || !chain.Covers(0, c))
                return false;
        }

        var typeface = chain[0];
        _buffer.ClearContents();
        _buffer.AddUtf16(text, 0, text.Length);
        _buffer.GuessSegmentProperties();
        Shaper(typeface).Shape(_buffer);
        var infos = _buffer.GetGlyphInfoSpan();
        var positions = _buffer.GetGlyphPositionSpan();
        if (infos.Length == 0)
            return false;
        line.Begin(typeface, bold && !IsBoldFace(typeface), infos.Length);
        for (var i = 0; i < infos.Length; i++)
            line.Set(i, (ushort)infos[i].Codepoint, positions[i].XAdvance, positions[i].YAdvance, positions[i].XOffset, positions[i].YOffset);
        return true;
    }

    /// <summary>The width <paramref name="line"/> prints at <paramref name="size"/>, without placing it.</summary>
    internal float LineWidth(GlyphLine line, float size, bool bold)
    {
        var chain = _fonts.Chain(bold);
        return line.Advance(Font(line.Typeface!, size * chain.Scale(0), bold));
    }

    /// <summary>Places <paramref name="line"/> at <paramref name="size"/> into the label's own layout, with the metrics a shared layout of it would have.</summary>
    internal void PlaceLine(GlyphLine line, float size, bool bold, TextLayout into)
    {
        var chain = _fonts.Chain(bold);
        var font = Font(line.Typeface!, size * chain.Scale(0), bold);
        var width = line.Place(font);
        var metrics = font.Metrics;
        var ascent = Math.Max(0f, -metrics.Ascent);
        var descent = Math.Max(0f, metrics.Descent + metrics.Leading);
        into.SetLine(width, ascent + descent, ascent, size);
    }

    /// <summary>A blob of one glyph of <paramref name="line"/>'s face at its origin, kept for the next frames.</summary>
    internal SKTextBlob GlyphBlob(GlyphLine line, ushort glyph)
    {
        var key = (line.Typeface!, line.FaceSize, line.Embolden, glyph);
        if (_glyphBlobs.TryGetValue(key, out var blob))
            return blob;
        if (_glyphBlobs.Count >= GlyphBlobLimit)
            DisposeGlyphBlobs(); // only the shaper holds them: a label looks its glyphs up as it draws
        var font = Font(key.Item1, key.Item2, key.Item3);
        font.SkewX = 0f;
        var run = _builder.AllocateRawPositionedRun(font, 1);
        run.Glyphs[0] = glyph;
        run.Positions[0] = default;
        blob = _builder.Build()!;
        _glyphBlobs[key] = blob;
        return blob;
    }

    // What amounts, scores, clocks and counts are written with.
    private static bool IsFigureChar(char c) =>
        char.IsAsciiDigit(c) || c is ' ' or ',' or '.' or '+' or '-' or '\u2212' or ':' or '/' or '%' or 'K' or 'M' or 'B' or 'x' or '\u00D7';

    private void DisposeGlyphBlobs()
    {
        foreach (var blob in _glyphBlobs.Values)
            blob.Dispose();
        _glyphBlobs.Clear();
    }

    public void Dispose()
    {
        DisposeGlyphBlobs();
        foreach (var shaper in _shapers.Values)
            shaper.Dispose();
        _shapers.Clear();
        DisposeFonts();
        _buffer.Dispose();
        _builder.Dispose();
        _cache.Clear();
    }

    // Measuring only shapes: no blob is built and no layout made (the line widths are left in _lineWidths). Plain
    // text is one span in the label's colour, kept in a reused slot.
    private TextLayout? Build(string source, bool markup, float size, bool bold, bool measureOnly = false)
    {
        IReadOnlyList<MarkupSpan> spans;
        string text;
        if (markup)
        {
            var parsed = Markup.Parse(source);
            text = parsed.PlainText;
            spans = parsed.Spans;
        }
        else
        {
            text = source;
            _plainSpan[0] = new MarkupSpan(0, text.Length, null, false);
            spans = _plainSpan;
        }

        var chain = _fonts.Chain(bold);
        _usedFaces.Clear();

        var runs = _runs;
        var lineWidths = _lineWidths;
        runs.Clear();
        lineWidths.Clear();
        var line = 0;
        var lineStart = 0;
        var x = 0f;
        for (var s = 0; s < spans.Count; s++)
        {
            var span = spans[s];
            var pos = span.Start;
            var spanEnd = span.Start + span.Length;
            while (pos < spanEnd)
            {
                var newline = text.IndexOf('\n', pos, spanEnd - pos);
                var pieceEnd = newline < 0 ? spanEnd : newline;
                if (pieceEnd > pos)
                    x = ShapePiece(text, lineStart, pos, pieceEnd - pos, chain, size, bold, span, line, x, measureOnly ? null : runs);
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
        if (measureOnly)
            return null;

        // Lines are as tall as the tallest face the text uses (Myanmar stacks need Padauk's room, Latin does not).
        if (_usedFaces.Count == 0)
            _usedFaces.Add(0);
        float ascent = 0, descent = 0;
        foreach (var index in _usedFaces)
        {
            var metrics = Font(chain[index], size * chain.Scale(index), bold).Metrics;
            ascent = Math.Max(ascent, -metrics.Ascent);
            descent = Math.Max(descent, metrics.Descent + metrics.Leading);
        }

        return new TextLayout([.. runs], [.. lineWidths], ascent + descent, ascent, size);
    }

    private float ShapePiece(string text, int lineStart, int start, int length, FontChain chain, float size, bool bold,
        MarkupSpan span, int line, float x, List<ShapedRun>? into)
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
            var font = Font(typeface, size * chain.Scale(run.FontIndex), spanBold);
            font.SkewX = span.Italic ? -0.2f : 0f;
            // The whole line is context so joining and reordering see their neighbours.
            var lineEnd = text.IndexOf('\n', start);
            var context = text.AsSpan(lineStart, (lineEnd < 0 ? text.Length : lineEnd) - lineStart);
            _buffer.ClearContents();
            _buffer.AddUtf16(context, run.Start - lineStart, run.Length);
            _buffer.GuessSegmentProperties();
            Shaper(typeface).Shape(_buffer);
            var infos = _buffer.GetGlyphInfoSpan();
            if (infos.Length == 0)
                continue;

            if (into is null)
            {
                x += FaceShaper.Advance(_buffer, font);
                continue;
            }

            var width = FaceShaper.Place(_buffer, font, _builder.AllocateRawPositionedRun(font, infos.Length));
            var blob = _builder.Build();
            if (blob is not null)
                into.Add(new ShapedRun(blob, line, x, width, span.Color, span.Strike));
            x += width;
        }

        return x;
    }

    // Asking a typeface its weight makes a style object each time; fonts are looked up per run.
    private bool IsBoldFace(SKTypeface typeface)
    {
        if (!_boldFaces.TryGetValue(typeface, out var isBold))
        {
            isBold = typeface.IsBold;
            _boldFaces[typeface] = isBold;
        }

        return isBold;
    }

    private static SKFont MakeFont(SKTypeface typeface, float size, bool embolden)
    {
        var font = new SKFont(typeface, size)
        {
            Subpixel = true,
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
        };
        if (embolden)
            font.Embolden = true;
        return font;
    }

    private FaceShaper Shaper(SKTypeface typeface)
    {
        if (!_shapers.TryGetValue(typeface, out var shaper))
        {
            shaper = new FaceShaper(typeface);
            _shapers[typeface] = shaper;
        }

        return shaper;
    }

    // Fonts by face, size and emboldening; fitting tries many sizes, so the set is bounded. A blob keeps what it
    // needs of a font, so disposing one later harms no layout.
    private SKFont Font(SKTypeface typeface, float size, bool bold)
    {
        var key = (typeface, size, bold && !IsBoldFace(typeface));
        if (_skFonts.TryGetValue(key, out var font))
            return font;
        if (_skFonts.Count >= FontLimit)
            DisposeFonts();
        font = MakeFont(typeface, size, key.Item3);
        _skFonts[key] = font;
        return font;
    }

    private void DisposeFonts()
    {
        foreach (var font in _skFonts.Values)
            font.Dispose();
        _skFonts.Clear();
    }
}
