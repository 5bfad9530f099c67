using CardHall.Client.Tests.Art;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;
using CardHall.Scenes;
using CardHall.Testing.Headless;
using SkiaSharp;

namespace CardHall.Client.Tests.Scenes;

/// <summary>
/// Every shown button and tab of every catalogued screen: its caption's colour against the pixels of its own plate
/// where the caption sits, at 4.5:1 or better (an outlined caption carries its own contrast and is left out).
/// </summary>
public class ButtonCaptionTests
{
    private static readonly ScreenCatalogue Catalogue = ScreenCatalogue.CreateDefault();

    public static TheoryData<string> AllScreens => [.. Catalogue.Names];

    [Theory]
    [MemberData(nameof(AllScreens))]
    public void Every_button_caption_reads_on_its_plate(string name)
    {
        var host = new HeadlessHost();
        var stage = new ScreenStage(host.Engine, host.Clock);
        stage.Show(Catalogue.Screens.Single(s => s.Name == name));
        var atlas = UiServices.Of(stage.Engine).Atlas;

        var faults = new List<string>();
        foreach (var (plate, caption) in Buttons(stage.Engine))
        {
            var painted = atlas.Get(plate.SpriteName);
            if (painted is null || painted.SolidColor is not null)
                continue;
            using var bitmap = SKBitmap.FromImage(painted.Image);
            var worst = WorstContrast(bitmap, plate.Color, caption.Color);
            if (worst < 4.5)
                faults.Add($"'{caption.DisplayedText}' on {plate.SpriteName}: {worst:0.00}:1");
        }

        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    // A plate is the sprite of a button (its target, else its own) with its caption on it and no other picture (a
    // tile's caption sits on a plate of its own), or a tab's sprite with the caption the tab colours.
    private static IEnumerable<(Sprite Plate, Label Caption)> Buttons(Engine engine)
    {
        var pending = new Stack<GameObject>(engine.Roots.Where(static r => r.IsShown));
        while (pending.Count > 0)
        {
            var obj = pending.Pop();
            foreach (var child in obj.Children.Where(static c => c.ActiveSelf))
                pending.Push(child);
            IEnumerable<Label> captions;
            Sprite? plate;
            if (obj.GetComponent<Toggle>() is { Caption: { } tabCaption } tab && tab.IsActiveAndEnabled)
            {
                (plate, captions) = (tab.Graphic ?? obj.GetComponent<Sprite>(), [tabCaption]);
            }
            else if (obj.GetComponent<Button>() is { IsEnabled: true } button && button.IsActiveAndEnabled) // a locked one says so by fading
            {
                plate = button.Target as Sprite ?? obj.GetComponent<Sprite>();
                var parts = Shown(obj).ToList();
                if (parts.SelectMany(static p => p.Components.OfType<Widget>()).Any(w => w != plate && w is not Label && w.IsActiveAndEnabled))
                    continue;
                captions = parts.SelectMany(static p => p.Components.OfType<Label>());
            }
            else
            {
                continue;
            }

            if (plate is null || !plate.IsActiveAndEnabled || plate.Alpha < 1)
                continue;
            foreach (var label in captions)
            {
                if (label.IsActiveAndEnabled && label.Effect != LabelEffect.Outline && label.DisplayedText.Trim().Length > 0
                    && Centred(plate, label))
                    yield return (plate, label);
            }
        }
    }

    // A caption centred on its plate; one placed off the middle (a tile's name at its foot) sits on other pixels.
    private static bool Centred(Sprite plate, Label label)
    {
        var offset = label.GameObject.Position - plate.GameObject.Position;
        var scale = plate.GameObject.LossyScale;
        return Math.Abs(offset.X) <= 0.2f * plate.Width * scale.X && Math.Abs(offset.Y) <= 0.2f * plate.Height * scale.Y;
    }

    private static IEnumerable<GameObject> Shown(GameObject obj) =>
        obj.Children.Where(static c => c.ActiveSelf).SelectMany(Shown).Prepend(obj);

    private static double WorstContrast(SKBitmap bitmap, SKColor tint, SKColor text)
    {
        var worst = double.MaxValue;
        for (var y = bitmap.Height * 3 / 10; y < bitmap.Height * 7 / 10; y++)
        {
            for (var x = bitmap.Width / 4; x < bitmap.Width * 3 / 4; x++)
            {
                var p = bitmap.GetPixel(x, y);
                if (p.Alpha < 255)
                    continue;
                var shown = new SKColor((byte)(p.Red * tint.Red / 255), (byte)(p.Green * tint.Green / 255), (byte)(p.Blue * tint.Blue / 255));
                worst = Math.Min(worst, Wcag.Contrast(text, shown));
            }
        }

        return worst;
    }
}
