using CardHall.Platform.UI;
using CardHall.Scenes;
using CardHall.Testing.Diagnostics;
using CardHall.Testing.Headless;
using SkiaSharp;

namespace CardHall.Client.Tests.Performance;

/// <summary>
/// Screens whose balances count every frame (a result paying out, a pot rolling) run and draw those frames
/// without allocating, measured on the thread that renders, on a clock stepped by hand.
/// </summary>
public class ScreenFrameAllocationTests
{
    // Each screen with the frames run before measuring: after its first layouts, its glyphs and caches, while
    // its counters still roll.
    public static TheoryData<string, int> CountingScreens => new()
    {
        { "table-baicao", 72 },
        { "table-bacay-result", 88 },
        { "table-boogyi-result", 170 },
        { "table-maubinh-end", 85 },
        { "table-chiat-early-win", 127 },
    };

    [Theory]
    [MemberData(nameof(CountingScreens))]
    public void Counting_frames_of_a_result_allocate_nothing(string screen, int warmUp)
    {
        var host = new HeadlessHost();
        Assert.True(ScreenCatalogue.CreateDefault().TryGet(screen, out var definition));
        ScreenCatalogue.Show(host.Engine, definition);
        host.RunFor(definition.SettleSeconds);
        var renderer = UiServices.Of(host.Engine).Renderer;
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720, SKColorType.Bgra8888, SKAlphaType.Premul));

        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                host.Frame();
                renderer.Render(surface.Canvas, 1280, 720);
            }
        }

        Frames(warmUp);
        var counting = CountingLabels(host);
        var versions = counting.Select(l => l.Version).ToArray();
        var (allocated, _) = SteadyAllocation.Measure(() => Frames(10));

        Assert.Equal(0, allocated);
        // The frames measured were counting: some figure changed in them.
        Assert.Contains(counting, l => l.Version != versions[counting.IndexOf(l)]);
    }

    private static List<Label> CountingLabels(HeadlessHost host) =>
        [.. host.Roots.SelectMany(r => r.GetComponentsInChildren<Label>()).Where(l => l.Layout.IsOwnLine)];
}
