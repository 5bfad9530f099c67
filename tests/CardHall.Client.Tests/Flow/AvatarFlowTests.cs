using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Lobby.Account;
using CardHall.LocalHall.Http;
using CardHall.Platform.Realtime;
using CardHall.Platform.UI;
using SkiaSharp;

namespace CardHall.Client.Tests.Flow;

/// <summary>
/// The own avatar end to end against the account hall with its HTTP host: the picture the lobby's top bar and the
/// open profile show after the login, an upload (served back by the hall) and a built-in pick, and the web
/// failures that end as the default picture.
/// </summary>
public sealed class AvatarFlowTests
{
    [Fact]
    public async Task An_uploaded_then_a_built_in_avatar_reach_the_top_bar_and_the_open_profile()
    {
        await using var web = LoopbackHttpServer.Start();
        await using var h = new ClientFlowHarness(scenario: "account");
        h.Server.WebHost = web;
        var lobby = h.LoginAsGuest();
        var bar = lobby.thanhMenuSanhController!;

        // The login's avatar "1" is on the top bar once the lobby starts.
        AssertShows(h, bar.txtAva!.Image, "Avatar/ava1");
        Assert.True(bar.txtAva.GameObject.ActiveSelf);

        // The profile is open while a picture is uploaded: the hall publishes it and both follow the new address.
        bar.ClickXemThongTinCaNhan();
        h.PumpUntil(() => h.Global.panelInfomation is { GameObject.ActiveSelf: true }, "the profile");
        var profile = h.Global.panelInfomation!;
        Popup_MyInfo.SendPng(Png(40, 30, SKColors.OrangeRed));
        h.PumpUntil(() => bar.txtAva.Image is { Width: 40 }, "the uploaded picture on the top bar");
        Assert.StartsWith(web.BaseAddress.AbsoluteUri, InfoMain.LinkAnhDaiDien, StringComparison.Ordinal);
        Assert.Same(bar.txtAva.Image, profile.texAvatar!.Image);
        Assert.Same(InfoMain.AnhDaiDien, bar.txtAva.Image);
        Assert.Equal(1, web.CountRequests("/avatars/100001-1.png"));

        // A built-in pick from the profile's avatar tab: the profile closes, the top bar shows it, and so does the
        // profile opened again.
        profile.ClickMoThayAvar();
        profile.ClickItemAvar(5);
        profile.ClickThayAvarta();
        h.PumpUntil(() => InfoMain.LinkAnhDaiDien == "5", "the built-in pick's answer");
        AssertShows(h, bar.txtAva.Image, "Avatar/ava5");
        bar.ClickXemThongTinCaNhan();
        h.PumpUntil(() => h.Global.panelInfomation is { IsDestroyed: false, GameObject.ActiveSelf: true }, "the profile again");
        h.Frame();
        Assert.Same(bar.txtAva.Image, h.Global.panelInfomation!.texAvatar!.Image);
    }

    [Theory]
    [InlineData("/eight.png")]
    [InlineData("/missing.png")]
    [InlineData("/reset.png")]
    public async Task A_web_avatar_that_fails_or_is_the_loaders_eight_by_eight_picture_shows_the_default(string path)
    {
        await using var web = LoopbackHttpServer.Start();
        web.Map("/eight.png", new HttpRoute { ContentType = "image/png", Body = Png(8, 8, SKColors.Lime) });
        web.Map("/reset.png", HttpRoute.Reset());
        await using var h = new ClientFlowHarness(scenario: "account");
        var bar = h.LoginAsGuest().thanhMenuSanhController!;

        h.PushToGame((int)HanhDong.DoiAvar, 0, new ParameterTable { [1] = web.Url(path) });
        h.PumpUntil(() => web.CountRequests(path) == 1 && InfoMain.AnhDaiDien is { Width: not 8 } picture && !Shows(h, picture, "Avatar/ava1"),
            "the default after the failed picture");

        AssertShows(h, bar.txtAva!.Image, "Avatar/ava0");
        Assert.Equal(web.Url(path), InfoMain.LinkAnhDaiDien);
    }

    [Fact]
    public async Task A_slow_web_avatar_never_replaces_the_avatar_chosen_after_it()
    {
        await using var web = LoopbackHttpServer.Start();
        var slow = web.Map("/slow.png", HttpRoute.Stalled(Png(40, 30, SKColors.Gold), 10));
        await using var h = new ClientFlowHarness(scenario: "account");
        var bar = h.LoginAsGuest().thanhMenuSanhController!;

        h.PushToGame((int)HanhDong.DoiAvar, 0, new ParameterTable { [1] = web.Url("/slow.png") });
        h.PumpUntil(() => web.CountRequests("/slow.png") == 1, "the slow picture asked for");
        h.PushToGame((int)HanhDong.DoiAvar, 0, new ParameterTable { [1] = "7" });
        h.PumpUntil(() => InfoMain.LinkAnhDaiDien == "7", "the newer avatar");
        slow.Gate.TrySetResult();
        h.RunFor(1);

        AssertShows(h, bar.txtAva!.Image, "Avatar/ava7");
    }

    private static byte[] Png(int width, int height, SKColor color)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Clear(color);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static void AssertShows(ClientFlowHarness h, SKImage? shown, string sprite) =>
        Assert.True(Shows(h, shown, sprite), $"the picture shown is not {sprite}");

    // Pixel for pixel the built-in sprite as the atlas paints it.
    private static bool Shows(ClientFlowHarness h, SKImage? shown, string sprite)
    {
        using var expected = UiServices.Of(h.Engine).Atlas.PaintCopy(sprite);
        if (shown is null || expected is null || shown.Width != expected.Width || shown.Height != expected.Height)
            return false;
        using var a = SKBitmap.FromImage(shown);
        using var b = SKBitmap.FromImage(expected);
        return a.GetPixelSpan().SequenceEqual(b.GetPixelSpan());
    }
}
