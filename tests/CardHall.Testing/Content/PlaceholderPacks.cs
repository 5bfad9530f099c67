/*
 * Generates complete content packs in memory, so tests need no binary files. Create is the centre:
 * it picks the names, gathers the entries from the sheet, tone and scene helpers, zips them, and
 * then describes the finished bytes in a manifest, signed if a key is given. Build does the same
 * and writes both results to disk. The helpers depend on each other's values: the regions in the
 * sheet's JSON must match what SheetPng draws, and the animation's track path must match an object
 * in SceneDocument.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text.Json;
using CardHall.Platform.Content;
using CardHall.Platform.Crypto;
using SkiaSharp;

namespace CardHall.Testing.Content;

/// <summary>
/// Builds small packs of our own as test data (and for the local server): a tiny scene, a generated PNG sheet
/// with two sprites, a generated WAV tone, an animation and a path, plus the matching manifest. Every asset name
/// starts with the pack name, so packs never collide.
/// </summary>
public static class PlaceholderPacks
{
    /// <summary>
    /// Scene names that can't be derived from the pack name because their capitals differ. The
    /// lookup is case-sensitive.
    /// </summary>
    private static readonly Dictionary<string, string> SceneNames = new(StringComparer.Ordinal)
    {
        ["gamebaucua"] = "GameBauCua",
        ["gamethantai"] = "GameThanTai",
        ["gamehoaqua"] = "GameHoaQua",
        ["gametamquoc"] = "GameTamQuoc",
        ["gametayduky"] = "GameTayDuKy",
    };

    /// <summary>Writes "<paramref name="name"/>" and its manifest into <paramref name="folder"/> (created when missing).</summary>
    public static PlaceholderPack Build(string folder, string name, PlaceholderPackOptions? options = null)
    {
        var pack = Create(name, options);
        Directory.CreateDirectory(folder);
        // The pack file carries the bare pack name, with no extension added. Existing files of the
        // same names are overwritten.
        File.WriteAllBytes(Path.Combine(folder, name), pack.Bytes);
        File.WriteAllBytes(Path.Combine(folder, PackNames.ManifestFileName(name)), pack.ManifestBytes);
        return pack;
    }

    /// <summary>The pack and manifest in memory (to serve over HTTP).</summary>
    public static PlaceholderPack Create(string name, PlaceholderPackOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        options ??= PlaceholderPackOptions.Default;
        // An explicit name wins, then the table, then the pack name itself: "gamebaucua" gives
        // "GameBauCua", and an unlisted "demo" gives "demo". The common pack has no scene unless
        // the options name one.
        var scene = options.SceneName ?? SceneNames.GetValueOrDefault(name) ?? (name == PackNames.Common ? null : name);
        // Checked last, so it overrides even an explicit SceneName.
        if (options.WithoutScene)
            scene = null;
        var bg = name + "_bg";
        var icon = name + "_icon";
        var clip = name + "_tone";
        var animation = name + "_spin";
        var path = name + "_path";

        // The order here is the order in the archive. The sprite rectangles, 48×32 at (0, 0) and
        // 16×16 at (48, 0), repeat the areas painted by SheetPng, so change both together.
        var entries = new List<(string Name, byte[] Bytes)>
        {
            ($"sprites/{name}_sheet.png", SheetPng()),
            ($"sprites/{name}_sheet.json", Json(new { sprites = new object[]
            {
                new { name = bg, x = 0, y = 0, w = 48, h = 32 },
                new { name = icon, x = 48, y = 0, w = 16, h = 16 },
            } })),
            ($"audio/{clip}.wav", ToneWav(0.1, 22050, 440)),
            ($"animations/{animation}.json", Json(new
            {
                name = animation,
                length = 1.0,
                wrap = "Loop",
                tracks = new object[]
                {
                    new { path = "", property = "rotation", keys = new object[] { new { t = 0, v = new[] { 0, 0, 0 } }, new { t = 1, v = new[] { 0, 0, 360 } } } },
                    new { path = "Icon", property = "sprite", keys = new object[] { new { t = 0, v = icon }, new { t = 0.5, v = bg } } },
                },
                events = new object[] { new { t = 0.5, name = "OnHalfTurn" } },
            })),
            ($"paths/{path}.json", Json(new { name = path, world = false, nodes = new[] { new[] { 0, 0 }, new[] { 100, 0 }, new[] { 100, 50 } } })),
        };
        if (scene is not null)
            entries.Add(("scene.json", Json(SceneDocument(scene, bg, icon, animation))));
        // Added after the generated entries and without a name check, so a name already in use
        // gives the archive two entries of that name.
        foreach (var (extra, bytes) in options.ExtraEntries)
            entries.Add((extra, bytes));

        // The archive has to be complete before the manifest is made, because the length and hash
        // cover its final bytes. ZipArchive stamps entries with the current time, so two builds of
        // the same pack can differ in hash: take it from the manifest and don't hard-code it.
        var zip = Zip(entries);
        var manifest = new PackManifest
        {
            Name = name,
            ContentVersion = options.ContentVersion,
            Length = zip.Length,
            Sha256 = Digests.Sha256Hex(zip),
            Dependencies = PackNames.DependenciesOf(name),
        };
        // Signing comes last, since the signature covers the other fields. Sign returns a new
        // manifest, and its JSON is what goes into the pack below.
        if (options.SigningKey is { } key)
            manifest = PackSigning.Sign(manifest, key);
        return new PlaceholderPack(name, zip, manifest, manifest.ToJson())
        {
            SceneName = scene ?? "",
            SpriteNames = [bg, icon],
            ClipName = clip,
            AnimationName = animation,
            PathName = path,
        };
    }

    /// <summary>A ZIP of the given entries, names as given (for hostile-archive tests too).</summary>
    public static byte[] Zip(IEnumerable<(string Name, byte[] Bytes)> entries, CompressionLevel level = CompressionLevel.Optimal)
    {
        ArgumentNullException.ThrowIfNull(entries);
        using var buffer = new MemoryStream();
        // The inner block matters: ZipArchive writes its central directory when disposed, so
        // reading the buffer earlier would give an incomplete archive.
        using (var archive = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, bytes) in entries)
            {
                var entry = archive.CreateEntry(name, level);
                // In Create mode only one entry can be open for writing at a time, so this stream
                // has to close before the next turn of the loop.
                using var stream = entry.Open();
                stream.Write(bytes);
            }
        }
        return buffer.ToArray();
    }

    /// <summary>A 64×32 sheet: a gradient background region and a small icon region.</summary>
    public static byte[] SheetPng()
    {
        using var surface = SKSurface.Create(new SKImageInfo(64, 32, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        // Whatever the two shapes don't cover, such as the area below the icon, stays transparent.
        canvas.Clear(SKColors.Transparent);
        using (var paint = new SKPaint())
        {
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(48, 32), [new SKColor(0x20, 0x60, 0xA0), new SKColor(0xE0, 0xC0, 0x40)], SKShaderTileMode.Clamp);
            canvas.DrawRect(0, 0, 48, 32, paint);
        }
        using (var paint = new SKPaint { Color = SKColors.Red, IsAntialias = true })
            canvas.DrawCircle(56, 8, 7, paint);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>A mono 16-bit PCM sine tone.</summary>
    public static byte[] ToneWav(double seconds, int sampleRate, double hz, int channels = 1)
    {
        // A part frame is cut off. For 0.1 s at 22050 Hz this gives 2205 frames, so 4410 data
        // bytes in mono and a file of 4454 bytes.
        var frames = (int)(seconds * sampleRate);
        var dataBytes = frames * channels * 2;
        var wav = new byte[44 + dataBytes];
        var s = wav.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out the 8 bytes of the tag and of this field: 44 + data − 8. WAV
        // numbers are little-endian, hence the explicit writers.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        // Format 1 is uncompressed PCM.
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], sampleRate);
        // Bytes per second: 22050 · 1 · 2 = 44100 for the mono tone. The field after it is the
        // size of one frame across all channels.
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], sampleRate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        for (var i = 0; i < frames; i++)
        {
            // Half of full scale, so the peak is about 16383 and the cast to short can't overflow.
            var v = (short)(Math.Sin(2 * Math.PI * hz * i / sampleRate) * 0.5 * short.MaxValue);
            // Every channel gets the same sample, interleaved by frame. In stereo, frame 1 and
            // channel 1 land at 44 + (1·2 + 1)·2 = 50.
            for (var c = 0; c < channels; c++)
                BinaryPrimitives.WriteInt16LittleEndian(s[(44 + (((i * channels) + c) * 2))..], v);
        }
        return wav;
    }

    private static object SceneDocument(string scene, string bg, string icon, string animation) => new
    {
        format = 1,
        scene,
        roots = new object[]
        {
            new
            {
                name = "Canvas",
                children = new object[]
                {
                    new { name = "Background", components = new object[] { new { type = "Sprite", sprite = bg, depth = 0 } } },
                    new { name = "Title", position = new[] { 0, 300 }, components = new object[] { new { type = "Label", text = scene, fontSize = 28 } } },
                    new
                    {
                        name = "Spinner",
                        position = new[] { 200, -100 },
                        components = new object[] { new { type = "ClipAnimator", clips = new[] { animation }, @default = animation } },
                        children = new object[] { new { name = "Icon", components = new object[] { new { type = "Sprite", sprite = icon } } } },
                    },
                    new { name = "Hidden", active = false },
                },
            },
            new { name = "Overlay", position = new[] { 0, 0, 0 }, scale = new[] { 2, 2, 1 } },
        },
    };

    /// <summary>
    /// Taking object makes the serializer use the value's runtime type, which is what lets
    /// anonymous types and mixed object arrays be written in full.
    /// </summary>
    private static byte[] Json(object value) => JsonSerializer.SerializeToUtf8Bytes(value);
}
