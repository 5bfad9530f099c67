/*
 * Checks the chooser that reads its picture from a configured path, and the codec that decodes
 * pictures. Open reports through the callback queue, so each chooser test calls RunPending before
 * it looks at the result. Files live in a temporary folder with a random name, created by the
 * constructor and deleted by Dispose around each test.
 */
using CardHall.Platform.Services;
using CardHall.Platform.Services.Pictures;
using SkiaSharp;

namespace CardHall.Platform.Tests.Services;

public sealed class PictureChooserTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "cardhall-pictures-" + Guid.NewGuid().ToString("N"));
    private readonly ServiceCallbackQueue _queue = new();

    public PictureChooserTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_configured_picture_is_decoded_and_given_back_as_png()
    {
        string path = Path.Combine(_folder, "me.jpg");
        // The block closes before the chooser runs, so the bitmap and encoder data are released
        // once the file is written.
        using (var bitmap = new SKBitmap(40, 30))
        {
            bitmap.Erase(SKColors.OrangeRed);
            using var image = SKImage.FromBitmap(bitmap);
            using var data = image.Encode(SKEncodedImageFormat.Jpeg, 90);
            File.WriteAllBytes(path, data.ToArray());
        }
        ChosenPicture? picked = null;

        new ConfiguredPathPictureChooser(_queue, path).Open(p => picked = p);
        _queue.RunPending();

        using var picture = picked!;
        Assert.Equal((40, 30), (picture.Width, picture.Height));
        Assert.Equal(Path.GetFullPath(path), picture.Path);
        // The source was a JPEG, so the PNG signature shows that the bytes were encoded again and
        // not copied from the file.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], picture.PngBytes[..4]);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("missing.png")]
    [InlineData("garbage.png")]
    public void No_path_or_an_unreadable_file_counts_as_cancelled(string? name)
    {
        // Starts with the first four bytes of a PNG signature but holds no image, so a check of
        // those bytes alone would let it through.
        File.WriteAllBytes(Path.Combine(_folder, "garbage.png"), [0x89, 0x50, 0x4E, 0x47, 1, 2, 3]);
        // Needed beside picked, since a null picture and a callback that never ran would otherwise
        // look the same.
        bool called = false;
        ChosenPicture? picked = null;

        new ConfiguredPathPictureChooser(_queue, name is null ? null : Path.Combine(_folder, name)).Open(p =>
        {
            called = true;
            picked = p;
        });
        _queue.RunPending();

        Assert.True(called);
        Assert.Null(picked);
    }

    [Fact]
    public void Decoding_refuses_oversized_dimensions_before_taking_memory()
    {
        // A PNG header claiming 100000 x 100000 pixels.
        byte[] header =
        [
            0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52,
            0x00, 0x01, 0x86, 0xA0, 0x00, 0x01, 0x86, 0xA0, 8, 6, 0, 0, 0, 0x64, 0x8E, 0x1B, 0xB1,
        ];
        Assert.Null(PictureCodec.TryDecode(header));
        Assert.Null(PictureCodec.TryDecode([]));
    }
}
