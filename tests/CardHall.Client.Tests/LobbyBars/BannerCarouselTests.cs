/*
 * Checks the lobby's banner carousel on simulated time: when it advances, how it wraps, what it
 * does with short or bad JSON, and what each banner kind does when pressed. Carousel clones the
 * template and feeds it JSON, RunTo moves the clock to an absolute moment, and StripX reads how
 * far the strip has slid. Tests take the start time before building the carousel and state their
 * checkpoints relative to it.
 */
using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Lobby.Main;

namespace CardHall.Client.Tests.LobbyBars;

public sealed class BannerCarouselTests : IDisposable
{
    private const string ThreeBanners =
        "[{\"GameId\":45,\"Loai\":3,\"Url\":\"\",\"ImgUrl\":\"\"},{\"GameId\":25,\"Loai\":1},{\"GameId\":0,\"Loai\":0,\"Url\":\"https://example.org/news\"}]";

    private readonly LobbyBarsFixture _f = new();

    public void Dispose() => _f.Dispose();

    private BannerCarousel Carousel(string json)
    {
        var carousel = _f.Clone<BannerCarousel>(LobbyBarsTemplates.Carousel);
        carousel.InitBanner(json);
        return carousel;
    }

    /// <summary>
    /// Advances in steps of at most 0.05 s and shortens the last one to land on the requested time.
    /// The 1e-9 margin keeps rounding error from adding one more tiny step.
    /// </summary>
    private void RunTo(double time)
    {
        while (_f.Host.Engine.Time.Time + 1e-9 < time)
            _f.Host.Advance(Math.Min(0.05, time - _f.Host.Engine.Time.Time));
    }

    /// <summary>
    /// Banners sit 245 apart and the strip moves left, so page n rests at -245 * n: page 2 is at
    /// -490.
    /// </summary>
    private float StripX(BannerCarousel c) => c.BannerStrip!.LocalPosition.X;

    [Fact]
    public void Three_banners_advance_every_four_seconds_and_jump_back_after_the_last()
    {
        var start = _f.Host.Engine.Time.Time;
        var c = Carousel(ThreeBanners);
        Assert.Equal([0f, 245f, 490f], c.ListgoBanner.Select(b => b.LocalPosition.X));
        Assert.True(c.ListToggleBanner[0].Value);

        // Just short of the first advance at 4 s. The slide is still under way at 4.75 and over by
        // 5.6; the second advance, at 8 s, has landed by 9.6.
        RunTo(start + 3.9);
        Assert.Equal(0, StripX(c));

        RunTo(start + 4.75);
        Assert.InRange(StripX(c), -244, -1); // moving, not jumping

        RunTo(start + 5.6);
        Assert.Equal(-245, StripX(c), 3);
        Assert.Equal([false, true, false], c.ListToggleBanner.Select(t => t.Value));

        RunTo(start + 9.6);
        Assert.Equal(-490, StripX(c), 3);
        Assert.True(c.ListToggleBanner[2].Value);

        // Only 0.05 s after the third advance is due the strip is already at 0, which a slide like
        // the earlier ones could not manage.
        RunTo(start + 12.05);
        Assert.Equal(0, StripX(c), 3);
        Assert.Equal(0, c.Page);
        Assert.Equal([true, false, false], c.ListToggleBanner.Select(t => t.Value));
    }

    /// <summary>
    /// A lone banner is still shown, while an empty list, text that is not JSON, an empty string
    /// and game id 4500 each give no banner and no exception. Ten seconds covers two advance times,
    /// so a carousel that did move would be caught.
    /// </summary>
    [Theory]
    [InlineData("[{\"GameId\":45,\"Loai\":3}]", 1)]
    [InlineData("[]", 0)]
    [InlineData("not json", 0)]
    [InlineData("[{\"GameId\":4500,\"Loai\":3}]", 0)]
    [InlineData("", 0)]
    public void Fewer_than_two_banners_never_advance(string json, int count)
    {
        var c = Carousel(json);
        Assert.Equal(count, c.ListgoBanner.Count);
        _f.Host.RunFor(10);
        Assert.Equal(0, StripX(c));
    }

    [Fact]
    public void The_carousel_is_built_once_and_each_start_begins_again_at_the_first_page()
    {
        var start = _f.Host.Engine.Time.Time;
        var c = Carousel(ThreeBanners);
        RunTo(start + 5.6);
        Assert.Equal(-245, StripX(c), 3);

        c.GameObject.SetActive(false);
        c.GameObject.SetActive(true);
        c.InitBanner(ThreeBanners);
        Assert.Equal(3, c.BannerStrip!.ChildCount);

        // The new run counts from the first page again while the strip stays where it was, so its first advance
        // aims at page 1, where the strip already is.
        RunTo(start + 5.6 + 4 + 1.6);
        Assert.Equal(-245, StripX(c), 3);
        Assert.Equal(1, c.Page);
        Assert.True(c.ListToggleBanner[1].Value);
    }

    [Fact]
    public void A_drag_of_one_banner_counts_in_the_next_advance()
    {
        var start = _f.Host.Engine.Time.Time;
        var c = Carousel(ThreeBanners + string.Empty);
        // Stands in for a drag by one banner width. The offset of -245 counts as one page, so the
        // advance at 4 s goes to page 2 instead of 1.
        c.ScrollViewBanner!.GameObject.LocalPosition = new Vector3(-245, 0, 0);
        RunTo(start + 4.05);
        Assert.Equal(2, c.Page);
    }

    [Fact]
    public void Banner_presses_act_by_kind_and_an_unknown_kind_is_inert()
    {
        // Kind 3 sends ChoiNgay with its game id, kind 1 sends MoPanelMiniGame and kind 0 opens
        // its Url. Kind 7 must add nothing, which the exact lists below prove.
        var c = Carousel("[{\"GameId\":45,\"Loai\":3},{\"GameId\":25,\"Loai\":1},{\"GameId\":0,\"Loai\":0,\"Url\":\"https://example.org/news\"},{\"GameId\":2,\"Loai\":7}]");
        var items = c.ListgoBanner.Select(b => b.GetComponent<ItemBanner>()!).ToList();
        foreach (var item in items)
            item.OnClick();

        Assert.Equal([HanhDong.ChoiNgay, HanhDong.MoPanelMiniGame], _f.Sent);
        Assert.Equal((byte)EnumGameId.GShanKoeMee, _f.SentTables[0][1]);
        Assert.Equal(["https://example.org/news"], _f.Shell.Calls.Named("OpenUrl").Select(call => (string)call[0]!));
    }
}
