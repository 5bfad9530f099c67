/*
 * Checks that a label fed characters through SetText looks and measures the same as one given a
 * string, and that a changing figure can be shown without allocating. The main test draws two
 * labels with the same style, one below the other, and compares their bands of pixels at three
 * surface sizes. The others cover what repeated text leaves untouched, through Version and the
 * Layout instance, and the independence of a cloned label. All labels hang under the root of one
 * scene, which xUnit builds anew for each test case.
 */
using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.Tests.UI;
using CardHall.Platform.UI;
using CardHall.Testing.Diagnostics;
using CardHall.Testing.Rendering;
using SkiaSharp;

namespace CardHall.Platform.Tests.Rendering;

public class FigureLabelTests
{
    // Canvas units between the two labels compared: whole pixels at every surface size tried.
    private const float Apart = 120;

    private readonly UiScene _scene = new();

    /// <summary>
    /// The style runs before any text is set, so the first layout already uses the final size,
    /// effect and fit.
    /// </summary>
    private Label AddLabel(float x, float y, Action<Label> style)
    {
        var obj = new GameObject("Label", _scene.Root) { LocalPosition = new Vector3(x, y, 0) };
        var label = obj.AddComponent<Label>();
        style(label);
        return label;
    }

    public static TheoryData<string, string> Styles => new()
    {
        { "plain", "12,345" },
        { "bold", "-1,250K" },
        { "outline", "+98,765" },
        { "shadow", "3:05" },
        { "gradient", "1,000,000" },
        { "shrunk", "123,456,789,000" },
        { "right", "+2.5%" },
        { "myanmar", "၁၂၃ ကျပ်" },
        { "markup", "[FF0000]12[-],345" },
        { "lines", "12\n345" },
        { "name", "Player 7" },
    };

    private static void Style(Label label, string style)
    {
        label.FontSize = 26;
        label.Color = new SKColor(0xF0, 0xE0, 0x90);
        // Style names without a case here, such as "plain", "myanmar" or "lines", keep just the
        // size and colour set above; what sets them apart is their text.
        switch (style)
        {
            case "bold":
                label.Bold = true;
                break;
            case "outline":
                label.Bold = true;
                label.Effect = LabelEffect.Outline;
                label.EffectDistance = 2;
                break;
            case "shadow":
                label.Effect = LabelEffect.Shadow;
                break;
            case "gradient":
                label.Gradient = true;
                break;
            case "shrunk":
                label.MaxWidth = 120;
                label.Fit = LabelFit.Shrink;
                label.MinFontSize = 8;
                break;
            case "right":
                label.Pivot = Pivot.Right;
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Styles))]
    public void A_text_set_from_characters_prints_as_the_same_text_set_as_a_string(string style, string text)
    {
        var asString = AddLabel(-200.3f, 40.25f, l => Style(l, style));
        asString.Text = text;
        // The second label keeps the same fractional position and differs only by Apart, which
        // becomes 120, 180 and 60 pixels at the three sizes. Both labels therefore fall on the
        // same part of a pixel, and antialiasing cannot make them differ.
        var fromChars = AddLabel(-200.3f, 40.25f - Apart, l => Style(l, style));
        fromChars.SetText("0".AsSpan());
        _ = fromChars.Layout; // laid out once with another figure, as a counter's label is
        fromChars.SetText(text.AsSpan());

        Assert.Equal(text, fromChars.Text);
        // Only one-line figures of one face get a line of their own; the rest share the full layout.
        Assert.Equal(style is not ("myanmar" or "markup" or "lines" or "name"), fromChars.Layout.Line is not null);
        Assert.Equal(asString.PrintedWidth, fromChars.PrintedWidth);
        Assert.Equal(asString.PrintedHeight, fromChars.PrintedHeight);
        Assert.Equal(asString.DisplayedFontSize, fromChars.DisplayedFontSize);
        foreach (var (w, h) in new[] { (1280, 720), (1920, 1080), (640, 360) })
        {
            using var bitmap = _scene.Host.RenderToBitmap(w, h);
            // The band is 70 canvas units high, which is 105 pixels at height 1080 and 35 at 360.
            // That is less than the distance between the labels, so the two bands do not overlap.
            AssertSameRows(bitmap, (int)(UiScene.Px(0, 40.25f).Y * h / 720f), (int)(Apart * h / 720), 70 * h / 720);
        }
    }

    [Fact]
    public void A_figure_counting_every_frame_allocates_nothing()
    {
        var labels = new[]
        {
            AddLabel(0, 100, l => Style(l, "plain")),
            AddLabel(0, 0, l => Style(l, "outline")),
            AddLabel(0, -100, l => Style(l, "gradient")),
        };
        var renderer = _scene.Ui.Renderer;
        using var bitmap = new SKBitmap(1280, 720);
        using var canvas = new SKCanvas(bitmap);
        // The second step takes the value from 997,777 to 1,005,554, so the text grows to nine
        // characters during the warm-up. It ends the measured frames at 1,923,240, still nine
        // characters long.
        var value = 990_000L;

        void Count(int frames)
        {
            // Formatting into stack memory keeps the test's own text from counting as an
            // allocation; 24 characters leave ample room for these values.
            Span<char> text = stackalloc char[24];
            for (var f = 0; f < frames; f++)
            {
                value += 7_777;
                foreach (var label in labels)
                {
                    value.TryFormat(text, out var length, "#,###", System.Globalization.CultureInfo.InvariantCulture);
                    label.SetText(text[..length]);
                }

                _scene.Host.Frame();
                renderer.Render(canvas, 1280, 720);
            }
        }

        Count(60); // warm-up: every digit's glyph at each size
        var (allocated, _) = SteadyAllocation.Measure(() => Count(60));

        Assert.Equal(0, allocated);
        // A zero count only means something if the labels took the single-line path, so this
        // confirms that each has a line of its own.
        Assert.All(labels, l => Assert.NotNull(l.Layout.Line));
    }

    [Fact]
    public void Setting_the_characters_shown_changes_nothing()
    {
        var label = AddLabel(0, 0, l => Style(l, "plain"));
        label.SetText("4,200".AsSpan());
        var layout = label.Layout;
        var version = label.Version;

        label.SetText("4,200".AsSpan());
        // The string setter must recognise text that arrived as characters, so switching between
        // the two ways of setting it does not count as a change.
        label.Text = "4,200";

        Assert.Equal(version, label.Version);
        Assert.Same(layout, label.Layout);
        label.SetText("4,201".AsSpan());
        Assert.NotEqual(version, label.Version);
    }

    [Fact]
    public void A_copy_of_a_figure_label_counts_on_its_own()
    {
        var label = AddLabel(0, 0, l => Style(l, "plain"));
        label.SetText("100".AsSpan());
        var width = label.PrintedWidth;
        var copy = _scene.Host.Engine.Templates.Clone(label.GameObject, _scene.Root, Vector3.One, new Vector3(0, -100, 0)).GetComponent<Label>()!;

        // The copy is changed after the original was measured. If the two shared the line that
        // SetText rewrites, the original's text or width would change with it.
        copy.SetText("1,000,000".AsSpan());

        Assert.Equal("100", label.Text);
        Assert.Equal(width, label.PrintedWidth);
        Assert.Equal("1,000,000", copy.Text);
        Assert.True(copy.PrintedWidth > width);
    }

    // The band of rows about the first label and the band as far below it must hold the same pixels.
    private static void AssertSameRows(SKBitmap bitmap, int centre, int apart, int rows)
    {
        // Centres the first band on the given row; the second starts exactly the given distance
        // lower, so equal y values compare matching rows.
        var top1 = centre - (rows / 2);
        var top2 = top1 + apart;
        var differing = 0;
        var inked = 0;
        for (var y = 0; y < rows; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                var a = bitmap.GetPixel(x, top1 + y);
                var b = bitmap.GetPixel(x, top2 + y);
                if (a != b)
                    differing++;
                // Counts bright pixels in the first band only. Without this count, two blank bands
                // would match and the test would pass with nothing drawn.
                if (a.Red > 0x40)
                    inked++;
            }
        }

        Assert.True(inked > 50, "the label drew nothing");
        Assert.Equal(0, differing);
    }
}
