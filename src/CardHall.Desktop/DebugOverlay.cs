using System.Globalization;
using SkiaSharp;

namespace CardHall.Desktop;

/// <summary>
/// The F3 panel: frame time (mean and worst over the last second), draw time, managed bytes allocated per frame
/// and GC counts per generation. Off by default; its text is rebuilt four times a second so it costs nothing
/// per frame while hidden and little while shown.
/// </summary>
internal sealed class DebugOverlay : IDisposable
{
    private const double RefreshSeconds = 0.25;

    private readonly SKFont _font = new(SKTypeface.Default, 14);
    private readonly SKPaint _text = new() { Color = SKColors.White, IsAntialias = true };
    private readonly SKPaint _panel = new() { Color = new SKColor(0, 0, 0, 170) };
    private readonly string[] _lines = new string[4];
    private double _sinceRefresh;
    private int _frames;
    private double _frameSum;
    private double _frameMax;
    private double _drawSum;
    private long _allocSum;

    public DebugOverlay()
    {
        Array.Fill(_lines, string.Empty);
    }

    public bool Visible { get; set; }

    public string Backend { get; set; } = string.Empty;

    /// <summary>Adds one frame's numbers: seconds since the previous frame, seconds spent drawing, bytes allocated.</summary>
    public void Record(double frameSeconds, double drawSeconds, long allocatedBytes)
    {
        _frames++;
        _frameSum += frameSeconds;
        _frameMax = Math.Max(_frameMax, frameSeconds);
        _drawSum += drawSeconds;
        _allocSum += allocatedBytes;
        _sinceRefresh += frameSeconds;
        if (_sinceRefresh < RefreshSeconds)
        {
            return;
        }

        if (Visible)
        {
            BuildLines();
        }

        _sinceRefresh = 0;
        _frames = 0;
        _frameSum = _frameMax = _drawSum = 0;
        _allocSum = 0;
    }

    private void BuildLines()
    {
        var c = CultureInfo.InvariantCulture;
        _lines[0] = string.Format(c, "frame {0:0.00} ms (max {1:0.00})  {2:0} fps  [{3}]", 1000 * _frameSum / _frames,
            1000 * _frameMax, _frames / _sinceRefresh, Backend);
        _lines[1] = string.Format(c, "draw  {0:0.00} ms", 1000 * _drawSum / _frames);
        _lines[2] = string.Format(c, "alloc {0:0} B/frame", (double)_allocSum / _frames);
        _lines[3] = string.Format(c, "GC    gen0 {0}  gen1 {1}  gen2 {2}", GC.CollectionCount(0), GC.CollectionCount(1),
            GC.CollectionCount(2));
    }

    public void Draw(SKCanvas canvas)
    {
        if (!Visible)
        {
            return;
        }

        canvas.ResetMatrix();
        canvas.DrawRect(8, 8, 330, 16 + (_lines.Length * 18), _panel);
        for (var i = 0; i < _lines.Length; i++)
        {
            canvas.DrawText(_lines[i], 16, 26 + (i * 18), SKTextAlign.Left, _font, _text);
        }
    }

    public void Dispose()
    {
        _font.Dispose();
        _text.Dispose();
        _panel.Dispose();
    }
}
