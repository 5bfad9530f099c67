using CardHall.Platform.Core;
using CardHall.Platform.UI;
using SkiaSharp;

namespace CardHall.Client.Core.UI;

/// <summary>Gives its object's sprite the theme colour when created, and every frame while <see cref="realTime"/> is set.</summary>
public sealed class GetThemeColor : Component
{
    public static byte COLOR_R = 255;
    public static byte COLOR_G = 255;
    public static byte COLOR_B = 255;

    public bool realTime = true;

    protected override void Awake() => Apply();

    protected override void Update()
    {
        if (realTime)
            Apply();
    }

    private void Apply()
    {
        if (GameObject.GetComponent<Sprite>() is { } sprite)
            sprite.Color = new SKColor(COLOR_R, COLOR_G, COLOR_B, 255);
    }
}
