/*
 * Registers the two games' art in both orders in separate atlases and compares the plate each one
 * yields. ThreeCardArt receives its atlas's Contains check, so it can see which names are already
 * taken when it registers second. Equal pixels prove that the order does not matter, which lets
 * the contrast checks use one bitmap only.
 */
using CardHall.Client.Core.UI;
using CardHall.Client.Games.Common;
using CardHall.Client.Games.Poker.ThreeCard;
using CardHall.Client.Games.ShanKoeMee;
using CardHall.Client.Tests.Art;
using CardHall.Platform.Rendering;
using SkiaSharp;

namespace CardHall.Client.Tests.Games.Common;

/// <summary>Shan Koe Mee and the banker table name one won-point plate; the picture must not hang on which registers first.</summary>
public sealed class WonPointPlateTests
{
    [Fact]
    public void Both_orders_of_registering_draw_the_same_plate_and_the_banker_tables_yellow_point_reads_on_it()
    {
        using var shanFirst = new SpriteAtlas();
        shanFirst.Register(new ShanKoeMeeArt());
        shanFirst.Register(new ThreeCardArt(shanFirst.Contains));
        using var bankerFirst = new SpriteAtlas();
        bankerFirst.Register(new ThreeCardArt(bankerFirst.Contains));
        bankerFirst.Register(new ShanKoeMeeArt());

        using var a = SKBitmap.FromImage(shanFirst.Get(WonPointPlate.Name)!.Image);
        using var b = SKBitmap.FromImage(bankerFirst.Get(WonPointPlate.Name)!.Image);

        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        Assert.Equal(a.Pixels, b.Pixels);
        // Text sits over the plate's centre colour, so that pixel is the background for both
        // checks; 4.5 to 1 is the usual minimum contrast for normal-size text.
        var middle = a.GetPixel(a.Width / 2, a.Height / 2);
        Assert.True(Wcag.Contrast(ToolFormat.MauVang, middle) >= 4.5, $"yellow on {middle}");
        Assert.True(Wcag.Contrast(SKColors.White, middle) >= 4.5, $"white on {middle}");
    }
}
