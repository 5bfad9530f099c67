using SkiaSharp;

namespace CardHall.Platform.Services.Pictures;

/// <summary>Decodes untrusted picture bytes within fixed bounds and encodes PNG.</summary>
public static class PictureCodec
{
    public const int MaxFileBytes = 20 * 1024 * 1024;
    public const int MaxDimension = 8192;
    public const long MaxPixels = 40_000_000;

    /// <summary>The decoded image, or null for anything that is not a readable picture within the bounds.</summary>
    public static SKImage? TryDecode(byte[]? bytes)
    {
        if (bytes is null || bytes.Length == 0 || bytes.Length > MaxFileBytes)
            return null;
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null)
            return null;
        var info = codec.Info;
        // Checked from the header before any pixel memory is taken.
        if (info.Width <= 0 || info.Height <= 0 || info.Width > MaxDimension || info.Height > MaxDimension
            || (long)info.Width * info.Height > MaxPixels)
            return null;
        var target = new SKImageInfo(info.Width, info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(target);
        var result = codec.GetPixels(target, bitmap.GetPixels());
        if (result != SKCodecResult.Success)
            return null;
        return SKImage.FromBitmap(bitmap);
    }

    public static byte[] EncodePng(SKImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
