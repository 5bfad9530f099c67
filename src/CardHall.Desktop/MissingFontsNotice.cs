using SkiaSharp;

namespace CardHall.Desktop;

/// <summary>
/// A strip along the window's bottom edge naming the faces that could not be loaded and how to install them, so a
/// player who sees boxes or the wrong face knows why without reading the log. Drawn with the UI face the build
/// carries, so it reads even on a machine without any system font.
/// </summary>
internal sealed class MissingFontsNotice : IDisposable
{
    private readonly SKFont _font;
    private readonly SKPaint _text = new() { Color = SKColors.White, IsAntialias = true };
    private readonly SKPaint _panel = new() { Color = new SKColor(0x90, 0x10, 0x10, 220) };
    private readonly string _line;

    public MissingFontsNotice(string summary, SKTypeface face)
    {
        _font = new SKFont(face, 14);
        _line = summary.Length == 0 ? string.Empty : "Missing fonts: " + summary;
    }

    public void Draw(SKCanvas canvas, int width, int height)
    {
        if (_line.Length == 0)
        {
            return;
        }

        canvas.ResetMatrix();
        canvas.DrawRect(0, height - 24, width, 24, _panel);
        canvas.DrawText(_line, 8, height - 7, SKTextAlign.Left, _font, _text);
    }

    public void Dispose()
    {
        _font.Dispose();
        _text.Dispose();
        _panel.Dispose();
    }
}
