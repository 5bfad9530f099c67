using CardHall.Platform.Rendering;
using SkiaSharp;

namespace CardHall.Platform.Content;

/// <summary>
/// Draws the named regions of one decoded sprite sheet. One pixel of the sheet is one canvas unit. After
/// <see cref="Withdraw"/> it no longer answers for any name (the pack was unloaded without keeping its objects).
/// </summary>
internal sealed class SheetPainter(SKImage sheet, IReadOnlyDictionary<string, SKRectI> regions) : ISpritePainter
{
    private bool _withdrawn;

    public IEnumerable<string> Names => regions.Keys;

    public bool TryGetSize(string name, out SKSizeI size)
    {
        if (!_withdrawn && regions.TryGetValue(name, out var r))
        {
            size = new SKSizeI(r.Width, r.Height);
            return true;
        }
        size = default;
        return false;
    }

    public void Paint(string name, SKCanvas canvas)
    {
        if (_withdrawn || !regions.TryGetValue(name, out var r))
            return;
        using var paint = new SKPaint { IsAntialias = false };
        canvas.DrawImage(sheet, new SKRect(r.Left, r.Top, r.Right, r.Bottom), new SKRect(0, 0, r.Width, r.Height),
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), paint);
    }

    public void Withdraw()
    {
        _withdrawn = true;
        sheet.Dispose();
    }
}
