using CardHall.Platform.Resources;
using SkiaSharp;

namespace CardHall.Platform.Content;

/// <summary>
/// Decodes a PNG sprite sheet (the format sniffed from the bytes, the size checked before pixels are taken) and
/// its regions: "sprites/&lt;sheet&gt;.json" lists {name, x, y, w, h}; a sheet without one is a single sprite named
/// by its path under "sprites/" without ".png". Regions must lie inside the sheet and carry resource names.
/// </summary>
internal static class SpriteSheetReader
{
    public const int MaxRegions = 8192;

    public static SheetPainter? Read(byte[] png, ReadOnlyMemory<byte>? descriptor, string defaultName, PackLimits limits, out string? error)
    {
        using var data = SKData.CreateCopy(png);
        using var codec = SKCodec.Create(data);
        if (codec is null || codec.EncodedFormat != SKEncodedImageFormat.Png)
            return Fail("not a PNG", out error);
        var info = codec.Info;
        if (info.Width <= 0 || info.Height <= 0 || info.Width > limits.MaxImageSide || info.Height > limits.MaxImageSide)
            return Fail($"sheet of {info.Width}x{info.Height} is out of range", out error);

        var regions = new Dictionary<string, SKRectI>(StringComparer.Ordinal);
        if (descriptor is { } json)
        {
            if (!PackJson.TryParseObject(json, out var root, out error))
                return null;
            var list = new ComponentProperties(root).GetObjects("sprites");
            if (list.Count is 0 or > MaxRegions)
                return Fail("sheet descriptor lists no sprites or too many", out error);
            foreach (var s in list)
            {
                var name = s.GetString("name");
                var rect = SKRectI.Create(s.GetInt("x", -1), s.GetInt("y", -1), s.GetInt("w"), s.GetInt("h"));
                if (!ResourceName.IsValid(name))
                    return Fail("bad sprite name", out error);
                if (rect.Left < 0 || rect.Top < 0 || rect.Width <= 0 || rect.Height <= 0 || rect.Right > info.Width || rect.Bottom > info.Height)
                    return Fail($"sprite {name} lies outside its sheet", out error);
                if (!regions.TryAdd(name!, rect))
                    return Fail($"sprite {name} listed twice", out error);
            }
        }
        else
        {
            regions.Add(defaultName, SKRectI.Create(0, 0, info.Width, info.Height));
        }

        var target = new SKImageInfo(info.Width, info.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(target);
        var result = codec.GetPixels(target, bitmap.GetPixels());
        if (result != SKCodecResult.Success)
            return Fail("PNG decode failed: " + result, out error);
        // A mutable bitmap is copied, so the image owns its pixels after the bitmap is gone.
        var image = SKImage.FromBitmap(bitmap);
        if (image is null)
            return Fail("PNG decode failed", out error);
        error = null;
        return new SheetPainter(image, regions);
    }

    private static SheetPainter? Fail(string why, out string? error)
    {
        error = why;
        return null;
    }
}
