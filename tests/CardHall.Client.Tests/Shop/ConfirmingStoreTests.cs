/*
 * Checks the question that stands between the shop and the store. ConfirmingStore wraps a fake
 * store that records its calls, and ShopFixture supplies the panel, the dialog, the spinner and
 * the recorded traffic. muaGoiNap opens the dialog, then the test plays one answer through OnOk or
 * OnCancel and compares what reached the inner store and the game server.
 */
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Lobby.Shop;
using CardHall.Platform.Services.Purchasing;
using CardHall.Scenes;
using CardHall.Testing.Fakes;

namespace CardHall.Client.Tests.Shop;

public sealed class ConfirmingStoreTests : IDisposable
{
    private readonly ShopFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_desktop_asks_before_the_store_takes_a_purchase(bool confirm)
    {
        var config = new ClientConfig();
        config.ListNapIapConfigs.Add(ShopScreens.SamplePacks());
        SaveData.instance.clientConfig = config;
        var store = new FakePurchaseService { AutoInitialize = true, AutoOutcome = SimulatedOutcome.Success };
        // The hook is filled before NewShop because the panel is woken and started there and needs
        // its store by then.
        ClientContext.Current.Get<ShopHooks>().Store = new ConfirmingStore(store);
        var shop = _f.NewShop();

        shop.muaGoiNap("com.varnex.mm.10usd");
        var dialog = _f.Ui.Dialog!;
        Assert.False(dialog.ShowClose);
        Assert.Empty(store.Recorder.Named(nameof(FakePurchaseService.InitiatePurchase)));
        Assert.Equal(false, _f.Ui.Spinner); // the question replaces the spinner, which would cover it

        (confirm ? dialog.OnOk : dialog.OnCancel)!.Invoke();

        // Accepting gives one purchase and one report; refusing must leave both at zero.
        Assert.Equal(confirm ? 1 : 0, store.Recorder.Named(nameof(FakePurchaseService.InitiatePurchase)).Count());
        Assert.Equal(confirm ? 1 : 0, _f.SentOf(HanhDong.ThanhToanIAP).Count);
        Assert.Equal(false, _f.Ui.Spinner);
        // The pause the purchase announced ends with the answer, whichever it was.
        Assert.Single(_f.SentOf(HanhDong.QuayLaiGame));
        var actions = _f.Sent.ToList();
        Assert.True(actions.IndexOf((int)HanhDong.QuayLaiGame) > actions.IndexOf((int)HanhDong.TamDungGame));
    }
}
