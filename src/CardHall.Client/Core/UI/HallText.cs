using CardHall.Platform.UI;
using SkiaSharp;

namespace CardHall.Client.Core.UI;

/// <summary>The hall's text colours and named label styles, shared by every screen.</summary>
public static class HallText
{
    public static readonly SKColor Gold = new(0xF7, 0xD2, 0x6A);
    public static readonly SKColor Cream = new(0xFB, 0xF6, 0xE6);
    public static readonly SKColor Ink = new(0x2A, 0x1A, 0x00);

    /// <summary>Popup and dialog titles.</summary>
    public static readonly TextStyle Title = new("title") { FontSize = 30, Bold = true, Color = Gold, Effect = LabelEffect.Shadow };

    /// <summary>Running text of dialogs, toasts and banners.</summary>
    public static readonly TextStyle Body = new("body") { FontSize = 26, Color = Cream };

    /// <summary>Captions on gold buttons.</summary>
    public static readonly TextStyle CaptionDark = new("caption-dark") { FontSize = 26, Bold = true, Color = Ink };

    /// <summary>Captions on green buttons.</summary>
    public static readonly TextStyle CaptionLight = new("caption-light") { FontSize = 26, Bold = true, Color = Cream };

    /// <summary>The caption that reads on a button drawn with <paramref name="sprite"/>: light on green, dark on gold.</summary>
    public static TextStyle CaptionOn(string sprite) => sprite == GlobalUiArt.ButtonGreen ? CaptionLight : CaptionDark;

    /// <summary>Small print: notes, the website line, percentages.</summary>
    public static readonly TextStyle Small = new("small") { FontSize = 18, Color = Gold };
}
