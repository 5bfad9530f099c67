/*
 * Checks that setting a progress bar's value updates the width of its fill and the percentage on
 * its label together, with values outside 0 to 1 clamped first.
 */
using CardHall.Platform.UI.Controls;
using SkiaSharp;

namespace CardHall.Platform.Tests.UI.Controls;

public class ProgressBarTests
{
    /// <summary>
    /// The bar is 200 wide, so 0.65 gives a fill of 130. -1 is treated as 0 and 3 as 1, in the
    /// width and in the text alike.
    /// </summary>
    [Theory]
    [InlineData(0.65f, 130f, "65%")]
    [InlineData(-1f, 0f, "0%")]
    [InlineData(3f, 200f, "100%")]
    public void The_fill_and_the_label_child_follow_the_value(float value, float fillWidth, string text)
    {
        var scene = new UiScene();
        var bar = ProgressBar.Create(scene.Root, "bar", 200, 20);
        bar.FillColor = SKColors.Orange;

        bar.SetWithPercent(value);

        Assert.Equal(fillWidth, bar.Foreground!.Width, 3);
        Assert.Equal(text, bar.Label!.Text);
        Assert.Same(bar.Label.GameObject, bar.Child(ProgressBar.LabelName));
        Assert.Equal(SKColors.Orange, bar.Foreground.Color);
    }
}
