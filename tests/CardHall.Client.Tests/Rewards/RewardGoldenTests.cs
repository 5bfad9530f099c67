/*
 * Renders three reward screens from the default catalogue on a headless engine and compares each
 * with the golden image of the same name.
 */
using CardHall.Client.Core.Context;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Scenes;
using CardHall.Testing.Golden;
using CardHall.Testing.Headless;
using CardHall.Testing.Rendering;

namespace CardHall.Client.Tests.Rewards;

public sealed class RewardGoldenTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public RewardGoldenTests()
    {
        _host.Engine.MakeCurrent();
    }

    public void Dispose()
    {
    }

    [Theory]
    [InlineData(RewardScreens.DailyBonus)]
    [InlineData(RewardScreens.Rankings)]
    [InlineData(RewardScreens.Events)]
    public void The_reward_screen_matches_its_golden_image(string name)
    {
        Assert.True(ScreenCatalogue.CreateDefault().TryGet(name, out var screen));
        ScreenCatalogue.Show(_host.Engine, screen);
        // One frame starts the screen, then its own settle time runs, so that the picture is taken
        // at a repeatable moment and not in the middle of an opening animation.
        _host.Frame();
        _host.RunFor(screen.SettleSeconds);

        using var bitmap = _host.RenderToBitmap();

        GoldenImage.AssertMatches(bitmap, name);
    }
}
