using System.Text;
using CardHall.Client.Core.State;
using CardHall.Client.Lobby.Shop;
using CardHall.Client.Tests.Flow;
using CardHall.LocalHall.Scenarios;
using CardHall.Platform.Services.Purchasing;
using static CardHall.Client.Tests.Input.WindowTaps;

namespace CardHall.Client.Tests.Input;

/// <summary>
/// The shop as the desktop builds it (our confirm step over the simulated store) against the shipped lobby session
/// with the store's side of the server, played with presses through the window's input path.
/// </summary>
public sealed class ShopClickTests
{
    private const int ReportAction = 5;
    private static readonly byte[] ReceiptKey = Encoding.UTF8.GetBytes("window-shop-test-key");

    [Fact]
    public async Task A_click_on_a_pack_asks_first_then_buys_reports_once_and_the_balance_rises_once()
    {
        var store = new StorePurchaseScenario(ReceiptKey, StorePurchaseScenario.LobbyGuestGold);
        await using var h = new ClientFlowHarness(
            store.Install,
            LobbyScenario(),
            callbacks => new ConfirmingStore(new SimulatedStore(callbacks, new SimulatedStoreOptions { ReceiptKey = ReceiptKey })));
        InLobby(h);
        CollectLoginReward(h);
        TapWhenOnTop(h, h.Engine.Find("BtnNapThe")!);
        var shop = Panel_BuyCoins.instance!;
        h.PumpUntil(() => shop.listItemIap.Count == 7 && !h.SpinnerShown, "the seven packs");
        var gold = InfoMain.SoTien;
        var before = h.Server.Received.Count;

        TapWhenOnTop(h, shop.listItemIap[0].BgSprite!.GameObject);
        h.PumpUntil(() => h.DialogShown, "the confirm step");

        // The confirm step, the store's own sheet: above the spinner it replaces, nothing bought yet.
        Assert.False(h.SpinnerShown, "the spinner must not cover the question");
        Assert.DoesNotContain(ReportAction.ToString(System.Globalization.CultureInfo.InvariantCulture), Sent(h, before).Split(','));

        TapWhenOnTop(h, h.Global.panelPopup!.buttonOk!);
        h.PumpUntil(() => InfoMain.SoTien != gold, "the new balance");
        h.RunFor(2);

        // The hall counts from the guest's balance after his gifts, so the pack adds to what he saw, once.
        Assert.Equal(StorePurchaseScenario.LobbyGuestGold, gold);
        Assert.Equal(gold + 10_000, InfoMain.SoTien);
        Assert.Equal(store.BalanceOf(InfoMain.Uid), InfoMain.SoTien);
        Assert.Single(h.Server.ReceivedBy(h.Game, ReportAction));
        Assert.False(h.SpinnerShown);
    }
}
