/*
 * Paints single sprites from the real art sheets and measures their pixels: caption contrast on
 * buttons and tabs, and clear borders around pictures. `Captions` and `Pictures` supply sheet and
 * sprite names, and `Paint` looks the sheet up in `Sheets`, renders the sprite through an atlas
 * and returns a bitmap that the caller disposes. One further test compares sprite sizes without
 * painting.
 */
using CardHall.Client.Art;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Login;
using CardHall.Client.Lobby.Services;
using CardHall.Client.Lobby.Shop;
using CardHall.Client.Table.Effects;
using CardHall.Platform.Rendering;
using SkiaSharp;

namespace CardHall.Client.Tests.Art;

/// <summary>
/// Buttons and tabs with the caption colour their screens print on them, and pictures that must not touch their own
/// edges; drawn by the real sheets.
/// </summary>
public sealed class ButtonArtTests
{
    /// <summary>
    /// Holds factories instead of sheets, so each `Paint` call registers a new sheet with its own
    /// short-lived atlas.
    /// </summary>
    private static readonly Dictionary<string, Func<SpriteSheet>> Sheets = new()
    {
        ["global"] = static () => new GlobalUiArt(),
        ["login"] = static () => new LoginArt(),
        ["reward"] = static () => new RewardArt(),
        ["shop"] = static () => new ShopArt(),
        ["effect"] = static () => new EffectArt(),
    };

    public static TheoryData<string, string, string> Captions => new()
    {
        { "global", GlobalUiArt.ButtonGreen, "cream" },
        { "global", GlobalUiArt.ButtonGold, "ink" },
        { "login", LoginArt.ButtonGreen, "cream" },
        { "login", LoginArt.ButtonGold, "ink" },
        { "reward", RewardArt.Tab, "cream" },
        { "reward", RewardArt.TabOn, "ink" },
        { "shop", ShopArt.Tab, "cream" },
        { "shop", ShopArt.TabOn, "ink" },
        { "shop", ShopArt.Row, "ink" },
        { "shop", ShopArt.RowOn, "cream" },
    };

    [Theory]
    [MemberData(nameof(Captions))]
    public void A_caption_reads_at_four_and_a_half_to_one_on_every_pixel_behind_it(string sheet, string sprite, string caption)
    {
        var text = caption == "cream" ? HallText.Cream : HallText.Ink;
        using var bitmap = Paint(sheet, sprite);

        // Where a centred caption sits: the middle of the plate, a little more than a line high.
        var worst = double.MaxValue;
        // Samples rows from 30% to 70% and columns from 25% to 75%: a plate 100 pixels high is
        // read from row 30 to row 69.
        for (var y = bitmap.Height * 3 / 10; y < bitmap.Height * 7 / 10; y++)
        {
            for (var x = bitmap.Width / 4; x < bitmap.Width * 3 / 4; x++)
            {
                var pixel = bitmap.GetPixel(x, y);
                // Only opaque pixels count, because the final colour of a translucent one depends
                // on what is drawn beneath it. The lowest contrast decides, so one bad pixel fails
                // the sprite.
                if (pixel.Alpha == 255)
                    worst = Math.Min(worst, Wcag.Contrast(text, pixel));
            }
        }

        Assert.True(worst >= 4.5, $"{sprite}: {caption} reaches only {worst:0.00}:1");
    }

    public static TheoryData<string, string> Pictures()
    {
        var data = new TheoryData<string, string>();
        // The count comes from the sheet itself, numbered from 1, so raising `CoinPictures` brings
        // the added pictures under test.
        for (var n = 1; n <= ShopArt.CoinPictures; n++)
            data.Add("shop", PackTile.CoinPicturePrefix + n);
        data.Add("reward", "iconShop_Tien6");
        data.Add("reward", "iconShop_Tien8");
        data.Add("effect", EffectArt.Thang);
        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_picture_stays_inside_its_own_rectangle(string sheet, string sprite)
    {
        using var bitmap = Paint(sheet, sprite);

        // A shape cut by the rectangle leaves opaque pixels on the border; one that fits fades out before it.
        var edge = 0;
        // The first loop takes the top and bottom rows, the second the left and right columns; the
        // highest alpha found on any side is kept.
        for (var x = 0; x < bitmap.Width; x++)
            edge = Math.Max(edge, Math.Max(bitmap.GetPixel(x, 0).Alpha, bitmap.GetPixel(x, bitmap.Height - 1).Alpha));
        for (var y = 0; y < bitmap.Height; y++)
            edge = Math.Max(edge, Math.Max(bitmap.GetPixel(0, y).Alpha, bitmap.GetPixel(bitmap.Width - 1, y).Alpha));

        // Alpha runs to 255, so a faint trace of up to 23, about 9%, is tolerated at the border.
        Assert.True(edge < 24, $"{sprite} reaches its edge (alpha {edge})");
    }

    [Fact]
    public void A_picture_two_sheets_paint_keeps_its_proportions()
    {
        Assert.True(new ShopArt().TryGetSize("iconShop_Tien6", out var shop));
        Assert.True(new RewardArt().TryGetSize("iconShop_Tien6", out var reward));

        // The two sheets may use different sizes but must agree on width over height, to three
        // decimals. The casts prevent integer division, which would let 150 by 100 pass as equal
        // to 100 by 100.
        Assert.Equal((double)shop.Width / shop.Height, (double)reward.Width / reward.Height, 3);
    }

    /// <summary>
    /// The atlas is disposed on return, so the pixels are first copied into a bitmap of their own.
    /// An unknown sprite fails the assertion with its name.
    /// </summary>
    private static SKBitmap Paint(string sheet, string sprite)
    {
        using var atlas = new SpriteAtlas();
        atlas.Register(Sheets[sheet]());
        var painted = atlas.Get(sprite);
        Assert.True(painted is not null, sprite);
        return SKBitmap.FromImage(painted.Image);
    }
}
