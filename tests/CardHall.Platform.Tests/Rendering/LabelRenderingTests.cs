/*
 * Tests what a label reports and draws for its text: printed size, markup, sharing of layouts and
 * mixed scripts. All but the last test only measure and never render, which works because size and
 * layout are available as soon as the text is set. The last renders a scene and compares it with a
 * stored golden image.
 */
using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.Tests.UI;
using CardHall.Platform.UI;
using CardHall.Testing.Golden;
using CardHall.Testing.Rendering;
using SkiaSharp;

namespace CardHall.Platform.Tests.Rendering;

public class LabelRenderingTests
{
    private readonly UiScene _scene = new();

    private Label AddLabel(string text, float size = 28, float y = 0)
    {
        var obj = new GameObject("Label", _scene.Root) { LocalPosition = new Vector3(0, y, 0) };
        var label = obj.AddComponent<Label>();
        label.FontSize = size;
        label.Text = text;
        return label;
    }

    [Fact]
    public void Printed_size_is_known_as_soon_as_the_text_is_set()
    {
        var label = AddLabel("Hello");
        // The tuple copies both sizes now, since the label's own values change with the next
        // assignment.
        var oneLine = (label.PrintedWidth, label.PrintedHeight);

        label.Text = "Hello, hello\nagain";

        Assert.True(oneLine.PrintedWidth > 40 && oneLine.PrintedHeight > 20);
        Assert.True(label.PrintedWidth > oneLine.PrintedWidth);
        Assert.Equal(2 * oneLine.PrintedHeight, label.PrintedHeight, 3);
        Assert.Equal(2, label.Layout.LineCount);
    }

    [Fact]
    public void Markup_tags_take_no_room_and_escaped_tags_do()
    {
        var plain = AddLabel("Gold 100");
        var tagged = AddLabel("[FFD700]Gold[-] 100");
        // Escaping makes the tags print as ordinary characters. "[FFD700]" and "[-]" add 11 of
        // them, hence a width at least 50 units greater, equal to that of the label with markup
        // switched off.
        var escaped = AddLabel(Markup.Escape("[FFD700]Gold[-] 100"));
        var off = AddLabel("[FFD700]Gold[-] 100");
        off.Markup = false;

        Assert.Equal(plain.PrintedWidth, tagged.PrintedWidth, 2);
        Assert.True(escaped.PrintedWidth > plain.PrintedWidth + 50);
        Assert.Equal(escaped.PrintedWidth, off.PrintedWidth, 2);
    }

    [Fact]
    public void Unchanged_labels_share_one_shaped_layout()
    {
        var a = AddLabel("Same text");
        var b = AddLabel("Same text");

        // Two labels with equal text and style hold the same layout instance, so a change made
        // inside a layout would show in both.
        Assert.Same(a.Layout, b.Layout);
        var before = a.Layout;
        // Assigning equal text must keep the instance, not merely produce an equal one.
        a.Text = "Same text";
        Assert.Same(before, a.Layout);
    }

    [Fact]
    public void Mixed_script_label_shows_Myanmar_Latin_and_Vietnamese()
    {
        _scene.Ui.Renderer.BackgroundColor = new SKColor(0x14, 0x3C, 0x28);
        AddLabel("မင်္ဂလာပါ", 56, 70);
        var mixed = AddLabel("Xóc Đĩa · မင်္ဂလာပါ · Tài Xỉu · Phỏm", 40, -30);
        mixed.Color = new SKColor(0xFF, 0xE6, 0x8A);
        mixed.Effect = LabelEffect.Outline;
        mixed.EffectColor = new SKColor(0x40, 0x20, 0x00);

        using var bitmap = _scene.Host.RenderToBitmap();

        GoldenImage.AssertMatches(bitmap, "mixed-script-label");
    }
}
