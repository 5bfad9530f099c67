/*
 * Tests the sprite sheet base class with a small sheet of its own, then sweeps the concrete sheets
 * found in the client assembly. The first part pins the contract between sheet and atlas: the
 * declared size, the scaled image, the name handed to a shared routine and the refusal of unknown
 * names. The sweep finds sheet types by reflection, passes their names to the theory and creates
 * each one again inside the test.
 */
using System.Reflection;
using CardHall.Client.Art;
using CardHall.Platform.Rendering;
using SkiaSharp;

namespace CardHall.Client.Tests.Art;

public sealed class SpriteSheetTests
{
    /// <summary>
    /// Covers both ways of declaring sprites: one name with its own routine, and several names
    /// sharing a routine that receives the name. It lives in the test assembly, so the reflection
    /// sweep does not pick it up.
    /// </summary>
    private sealed class BoxSheet : SpriteSheet
    {
        public BoxSheet()
        {
            Add("box", 30, 20, static s => s.Canvas.DrawRect(s.Bounds, s.Paint));
            Add(["left", "right"], 12, 8, static (s, name) =>
            {
                s.Paint.Color = name == "left" ? SKColors.Red : SKColors.Blue;
                s.Canvas.DrawRect(s.Bounds, s.Paint);
            });
        }
    }

    [Theory]
    [InlineData("box", 30, 20, 1f)]
    [InlineData("box", 30, 20, 2f)]
    [InlineData("right", 12, 8, 1.5f)]
    public void The_declared_size_is_what_the_atlas_asks_for_and_what_the_paint_is_given(string name, int width, int height, float scale)
    {
        using var atlas = new SpriteAtlas(scale);
        atlas.Register(new BoxSheet());

        Assert.True(atlas.TryGetNaturalSize(name, out var size));
        // The natural size stays unscaled: at scale 2 "box" still reports 30 by 20 while its
        // bitmap is 60 by 40.
        Assert.Equal(new SKSizeI(width, height), size);
        var sprite = atlas.Get(name);
        Assert.NotNull(sprite);
        using var bitmap = SKBitmap.FromImage(sprite.Image);
        Assert.Equal((int)MathF.Ceiling(width * scale), bitmap.Width);
        Assert.Equal((int)MathF.Ceiling(height * scale), bitmap.Height);
        // Filling the bounds it was handed covers the whole image, corner to corner.
        foreach (var (x, y) in new[] { (0, 0), (bitmap.Width - 1, 0), (0, bitmap.Height - 1), (bitmap.Width - 1, bitmap.Height - 1) })
            Assert.Equal(255, bitmap.GetPixel(x, y).Alpha);
    }

    [Fact]
    public void A_family_routine_is_told_which_name_it_paints()
    {
        using var atlas = new SpriteAtlas();
        atlas.Register(new BoxSheet());

        using var left = SKBitmap.FromImage(atlas.Get("left")!.Image);
        using var right = SKBitmap.FromImage(atlas.Get("right")!.Image);

        // The middle of the 12 by 8 sprite, well away from any edge blending.
        Assert.Equal(SKColors.Red, left.GetPixel(6, 4));
        Assert.Equal(SKColors.Blue, right.GetPixel(6, 4));
    }

    [Theory]
    [InlineData("Box")]
    [InlineData("box ")]
    [InlineData("bo")]
    [InlineData("")]
    public void Names_it_did_not_declare_are_not_drawn(string name)
    {
        var sheet = new BoxSheet();
        using var atlas = new SpriteAtlas();
        atlas.Register(sheet);

        Assert.False(sheet.TryGetSize(name, out _));
        Assert.Null(atlas.Get(name));
        using var bitmap = new SKBitmap(4, 4);
        using var canvas = new SKCanvas(bitmap);
        // There is no assertion because returning is the check: painting an undeclared name must
        // not throw.
        sheet.Paint(name, canvas);
    }

    /// <summary>
    /// Hands out type names rather than sheet objects, so each sheet is a separately named case and
    /// is only built when its test runs.
    /// </summary>
    public static TheoryData<string> Sheets()
    {
        var data = new TheoryData<string>();
        foreach (var type in SheetTypes())
            data.Add(type.FullName!);
        return data;
    }

    [Theory]
    [MemberData(nameof(Sheets))]
    public void Every_sprite_a_sheet_declares_paints_something_at_its_size(string sheetType)
    {
        var sheet = Create(SheetTypes().Single(t => t.FullName == sheetType));
        // Without this a sheet that declares nothing would pass, since the loop below would have
        // nothing to check.
        Assert.NotEmpty(sheet.Names);
        using var atlas = new SpriteAtlas();
        atlas.Register(sheet);

        foreach (var name in sheet.Names)
        {
            Assert.True(sheet.TryGetSize(name, out var size), name);
            var sprite = atlas.Get(name);
            Assert.True(sprite is not null, name);
            Assert.Equal(size, sprite.NaturalSize);
            using var bitmap = SKBitmap.FromImage(sprite.Image);
            Assert.True(bitmap.Pixels.Any(static p => p.Alpha > 0), $"{sheetType}: {name} is blank");
        }
    }

    /// <summary>
    /// A new concrete subclass in that assembly is covered without editing this test. Sorting by
    /// full name keeps the order of the cases stable.
    /// </summary>
    private static IEnumerable<Type> SheetTypes() =>
        typeof(SpriteSheet).Assembly.GetTypes().Where(static t => t.IsSubclassOf(typeof(SpriteSheet)) && !t.IsAbstract).OrderBy(static t => t.FullName);

    /// <summary>
    /// Prefers a constructor without parameters and otherwise uses one that takes a single
    /// typeface, public or not. A sheet with any other constructor shape throws here, so this
    /// method has to learn the new shape first.
    /// </summary>
    private static SpriteSheet Create(Type type)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        if (type.GetConstructor(flags, Type.EmptyTypes) is { } plain)
            return (SpriteSheet)plain.Invoke(null);
        var withFace = type.GetConstructor(flags, [typeof(SKTypeface)]) ?? throw new InvalidOperationException(type + " has no constructor the test knows");
        return (SpriteSheet)withFace.Invoke([new FontLibrary().Chain(isBold: true)[0]]);
    }
}
