/*
 * Turns encoded bytes into a bounded image through steps that can each end early: byte length,
 * format, claimed size, decode, then a last resize. The order matters, since the bitmap is
 * allocated only after the header's dimensions have passed. WebImageLoader calls Decode from pool
 * tasks for both cached and fetched bytes, and tells success from failure by whether Image is
 * null. The codec, data and bitmaps are released on return, while the image passes to the caller.
 */
using SkiaSharp;

namespace CardHall.Platform.WebImages;

/// <summary>
/// Decodes untrusted picture bytes: accepted formats only (sniffed from the bytes, not the server's word), the
/// claimed size checked before any pixel memory is taken, and the result scaled to fit the bounds. Thread-safe.
/// </summary>
internal static class WebImageDecoder
{
    private static readonly SKEncodedImageFormat[] Accepted =
        [SKEncodedImageFormat.Png, SKEncodedImageFormat.Jpeg, SKEncodedImageFormat.Gif, SKEncodedImageFormat.Webp, SKEncodedImageFormat.Bmp];

    public readonly record struct Decoded(SKImage? Image, WebImageFailure Failure, string? Error);

    public static Decoded Decode(byte[] bytes, WebImageOptions options)
    {
        if (bytes.Length == 0)
            return Fail(WebImageFailure.NotAnImage, "empty");
        if (bytes.Length > options.MaxBytes)
            return Fail(WebImageFailure.TooLarge, "too many bytes");

        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null || Array.IndexOf(Accepted, codec.EncodedFormat) < 0)
            return Fail(WebImageFailure.NotAnImage, "not a picture of an accepted format");

        var info = codec.Info;
        if (info.Width <= 0 || info.Height <= 0)
            return Fail(WebImageFailure.NotAnImage, "no size");
        // Multiplied as long, because 65536 by 65536 would wrap to 0 in int and pass the limit.
        if ((long)info.Width * info.Height > options.MaxSourcePixels)
            return Fail(WebImageFailure.TooLarge, $"{info.Width}x{info.Height} is too large");

        // Let the codec shrink while decoding where it can (JPEG, WebP); the rest is scaled after.
        var size = new SKSizeI(info.Width, info.Height);
        var longest = Math.Max(info.Width, info.Height);
        // The codec answers with a size it can decode to, which may still exceed the request: for
        // 4096x1024 and a limit of 2048 the factor is 0.5, but a format without scaled decoding
        // keeps 4096x1024 and Fit finishes the job.
        if (longest > options.MaxDimension)
            size = codec.GetScaledDimensions((float)options.MaxDimension / longest);

        var target = new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(target);
        var result = codec.GetPixels(target, bitmap.GetPixels());
        // A partial decode is refused too, so a truncated picture is not delivered half drawn.
        if (result != SKCodecResult.Success)
            return Fail(WebImageFailure.NotAnImage, $"decode failed: {result}");

        var fit = Fit(size.Width, size.Height, options.MaxDimension);
        if (fit.Width == size.Width && fit.Height == size.Height)
            return new Decoded(SKImage.FromBitmap(bitmap), WebImageFailure.None, null);

        using var scaled = bitmap.Resize(new SKImageInfo(fit.Width, fit.Height, target.ColorType, target.AlphaType), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
        return scaled is null
            ? Fail(WebImageFailure.NotAnImage, "scaling failed")
            : new Decoded(SKImage.FromBitmap(scaled), WebImageFailure.None, null);
    }

    private static SKSizeI Fit(int width, int height, int max)
    {
        var longest = Math.Max(width, height);
        if (longest <= max)
            return new SKSizeI(width, height);
        var scale = (double)max / longest;
        // The floor of 1 keeps thin pictures valid: 5000x1 with a limit of 2048 has scale 0.4096,
        // giving 2048 by 0 before the floor.
        return new SKSizeI(Math.Max(1, (int)Math.Round(width * scale)), Math.Max(1, (int)Math.Round(height * scale)));
    }

    private static Decoded Fail(WebImageFailure failure, string error) => new(null, failure, error);
}
