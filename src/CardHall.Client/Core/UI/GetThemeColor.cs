using CardHall.Client.Core.Context;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using SkiaSharp;

namespace CardHall.Client.Core.UI;

/// <summary>Gives its object's sprite the theme colour when created, and every frame while <see cref="realTime"/> is set.</summary>
public sealed class GetThemeColor : Component
{
    // The running client's theme colour; white until a theme sets it.
    public static byte COLOR_R { get => Theme.R; set => Theme.R = value; }

    public static byte COLOR_G { get => Theme.G; set => Theme.G = value; }

    public static byte COLOR_B { get => Theme.B; set => Theme.B = value; }

    public bool realTime = true;

    protected override void Awake() => Apply();

    protected override void Update()
    {
        if (realTime)
            Apply();
    }

    private static ThemeRgb Theme => ClientContext.Current.Get<ThemeRgb>();

    private void Apply()
    {
        var theme = ClientContext.Of(Engine).Get<ThemeRgb>();
        if (GameObject.GetComponent<Sprite>() is { } sprite)
            sprite.Color = new SKColor(theme.R, theme.G, theme.B, 255);
    }

    private sealed class ThemeRgb
    {
        public byte R { get; set; } = 255;

        public byte G { get; set; } = 255;

        public byte B { get; set; } = 255;
    }
}
