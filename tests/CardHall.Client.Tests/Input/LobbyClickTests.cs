using System.Numerics;
using CardHall.Client.Tests.Flow;
using CardHall.Platform.Input;
using CardHall.Platform.Services.Purchasing;
using CardHall.Platform.UI;

using static CardHall.Client.Tests.Input.WindowTaps;

namespace CardHall.Client.Tests.Input;

/// <summary>
/// The whole client on the shipped lobby session; presses go into the input queue the window fills, press and
/// release in one frame as a fast mouse gives them, and the loopback server's recording says what one click sent.
/// </summary>
public sealed class LobbyClickTests
{
    [Theory]
    [InlineData("BtnThongTin", "31")]
    [InlineData("Avatar", "31")]
    [InlineData("BtnBanBe", "75")]
    [InlineData("BtnXepHang", "77")]
    [InlineData("BtnThongBao", "10")]
    [InlineData("BtnHomThu", "80")]
    [InlineData("BtnTaiXiu", "143")]
    [InlineData("BtnVQMM", "14")]
    [InlineData("ItemGame", "14,6")] // the game's answer asks for its bet levels
    [InlineData("BtnThietLap", "")]
    [InlineData("BtnGifcode", "")]
    [InlineData("BtnBack", "")]
    public async Task OneClickOnALobbyButtonSendsItsRequestOnce(string button, string expected)
    {
        await using var h = await InLobby();
        var point = Point(h, button);
        h.PumpUntil(() => UiServices.Of(h.Engine).Input.HitAt(point)?.Name == button, button + " on top");
        var before = h.Server.Received.Count;

        Tap(h, point);
        if (expected.Length > 0)
            h.PumpUntil(() => Sent(h, before).Length >= expected.Length, "the requests " + expected);
        h.RunFor(2);

        Assert.Equal(expected, Sent(h, before));
    }

    [Fact]
    public async Task ThePressOnTheShopsCloseOverTheProfileButtonReachesOnlyTheShop()
    {
        await using var h = await InLobby();
        Tap(h, Point(h, "BtnNapThe"));
        h.RunFor(2);
        var shop = h.Engine.Find("PanelShop")!;
        Assert.True(shop.ActiveInHierarchy);
        var before = h.Server.Received.Count;

        // The close's edge nearest the profile button, which lies beneath it.
        Tap(h, Vector2.Lerp(Point(h, "btnClose"), Point(h, "BtnThongTin"), 0.3f));
        h.RunFor(2);

        Assert.False(shop.ActiveInHierarchy);
        Assert.Equal(string.Empty, Sent(h, before));
    }

    private static async Task<ClientFlowHarness> InLobby()
    {
        var h = new ClientFlowHarness(scenario: LobbyScenario());
        h.Fakes.Store.AutoInitialize = true;
        h.Fakes.Store.AutoOutcome = SimulatedOutcome.Success;
        try
        {
            WindowTaps.InLobby(h);
            return h;
        }
        catch
        {
            await h.DisposeAsync();
            throw;
        }
    }
}
