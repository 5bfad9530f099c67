/*
 * Runs purchases from the shop panel to a loopback server and back. Session joins a connection
 * harness, a simulated store that signs receipts, and a server scenario that verifies them with
 * the same key, credits the pack and answers. Everything advances by pumped frames, so each step
 * waits with PumpUntil before the next relies on it. A test must install the scenario itself,
 * which lets it choose when the server starts to verify.
 */
using System.Text;
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Lobby.Shop;
using CardHall.Client.Tests.Net;
using CardHall.Platform.Core;
using CardHall.Platform.Services;
using CardHall.Platform.Services.Purchasing;
using CardHall.Platform.Storage;
using CardHall.LocalHall.Scenarios;

namespace CardHall.Client.Tests.Shop;

/// <summary>The whole purchase against the loopback server: simulated store, report, verification, credit and answer.</summary>
public sealed class PurchaseLoopbackTests
{
    /// <summary>
    /// Shared by the store and the scenario; a receipt made with different bytes is refused.
    /// </summary>
    private static readonly byte[] Key = Encoding.UTF8.GetBytes("loopback-receipts");

    private sealed class Session : IAsyncDisposable
    {
        public Session()
        {
            H = new ConnectionHarness();
            // Property initializers run before the constructor body, so both stores already exist
            // here.
            SaveData.instance.UseStores(Prefs, Protected);
            InfoMain.Uid = 100001;
            InfoMain.SoTien = 50_000;
            var callbacks = new ServiceCallbackQueue();
            // The store's callbacks go through this queue, which the engine drains in its Update
            // stage; without pumped frames no purchase would complete.
            H.Host.Engine.AddSystem(FrameStage.Update, callbacks);
            Store = new SimulatedStore(callbacks, new SimulatedStoreOptions { ReceiptKey = Key });
            ClientContext.Current.Get<ShopHooks>().Store = Store;
        }

        public ConnectionHarness H { get; }

        public MemoryPreferences Prefs { get; } = new();

        public MemoryProtectedStore Protected { get; } = new();

        public SimulatedStore Store { get; }

        public StorePurchaseScenario Scenario { get; } = new(Key);

        public int Reports => H.Server.ReceivedBy(H.Game, (int)HanhDong.ThanhToanIAP).Count;

        public Panel_BuyCoins Shop()
        {
            var obj = new GameObject(H.Host.Engine, "PanelShop");
            obj.SetActive(false);
            var shop = obj.AddComponent<Panel_BuyCoins>();
            obj.SetActive(true);
            // The store comes up over several frames, and the tests buy as soon as this returns,
            // so the controller must be there first.
            H.PumpUntil(() => shop.m_StoreController is not null, "the store");
            return shop;
        }

        public void Reconnect(CardHall.Client.Core.Net.NetworkConnection connection)
        {
            // The loss is awaited before the return. Otherwise bConnected could still be true from
            // the old connection and the second wait would end at once.
            H.Session(H.Game).Close();
            H.PumpUntil(() => !connection.bConnected, "the loss");
            H.PumpUntil(() => connection.bConnected, "the reconnection");
        }

        public async ValueTask DisposeAsync()
        {
            await H.DisposeAsync();
        }
    }

    [Fact]
    public async Task A_bought_pack_is_reported_credited_and_cleared_and_later_connections_send_nothing()
    {
        await using var s = new Session();
        s.Scenario.Install(s.H.Server);
        var connection = s.H.Connected();
        var shop = s.Shop();

        shop.muaGoiNap("com.varnex.mm.5usd");
        // The pack adds 60,000 coins to the starting 50,000. No frame runs between this and the
        // checks below, so the queue must be cleared by the time the balance shows.
        s.H.PumpUntil(() => InfoMain.SoTien == 110_000, "the new balance");

        Assert.Empty(PendingPurchases.Queue);
        Assert.False(SaveData.instance.ThanhToanIAP);
        Assert.Equal(("com.varnex.mm.5usd", 100001), (s.Scenario.Credits.Single().ProductId, s.Scenario.Credits.Single().Uid));
        Assert.Empty(s.Prefs.GetString(PendingPurchases.PrefPendingIAP, string.Empty));

        s.Reconnect(connection);
        // Leaves the new connection time to send a report it should not; the count must stay at 1.
        s.H.RunFor(0.5);
        Assert.Equal(1, s.Reports);
    }

    [Fact]
    public async Task A_report_unanswered_before_a_restart_is_sent_again_after_the_next_connection_and_credited_once()
    {
        await using var s = new Session();
        // Swallows exactly the first two reports, so both purchases stay queued and the scenario
        // can take the re-sends later.
        s.H.Server.On(s.H.Game, (int)HanhDong.ThanhToanIAP).Times(2).NoReply(); // this run ends before the answers
        var connection = s.H.Connected();
        var shop = s.Shop();
        shop.muaGoiNap("com.varnex.mm.1usd");
        s.H.PumpUntil(() => s.Reports == 1, "the first report");
        shop.muaGoiNap("com.varnex.mm.2usd");
        s.H.PumpUntil(() => s.Reports == 2, "both reports");
        Assert.Equal(2, PendingPurchases.Queue.Count);

        // The run ends before the server answers; the next one reads the kept queue.
        Assert.Equal(["com.varnex.mm.1usd", "com.varnex.mm.2usd"], PendingPurchases.Queue.Select(static p => p.ProductId));

        s.Scenario.Install(s.H.Server);
        s.Reconnect(connection);
        s.H.PumpUntil(() => PendingPurchases.Queue.Count == 0, "both answers");
        // Two reports went unanswered and two were sent again after the reconnection, yet the
        // credits list holds each pack once.
        Assert.Equal(4, s.Reports);
        Assert.Equal(["com.varnex.mm.1usd", "com.varnex.mm.2usd"], s.Scenario.Credits.Select(static c => c.ProductId));
        // The balance has its own wait, as it need not arrive with the answers: 50,000 + 10,000 +
        // 22,000 = 82,000.
        s.H.PumpUntil(() => InfoMain.SoTien == 50_000 + 10_000 + 22_000, "the balance of both packs");
    }

    [Fact]
    public async Task A_forged_receipt_is_refused_and_credits_nothing()
    {
        await using var s = new Session();
        s.Scenario.Install(s.H.Server);
        s.H.Connected();
        // The receipt is well formed but made with another key. It goes straight into the queue,
        // past the store, which would have used the shared one.
        var forged = SimulatedReceipt.Create("com.varnex.mm.100usd", "tx-1", Encoding.UTF8.GetBytes("another key"));
        PendingPurchases.Add(new PendingPurchase("com.varnex.mm.100usd", forged, 100001, ProductType.Consumable, "tx-1"));

        s.H.PumpUntil(() => s.Scenario.RefusedCount == 1, "the refusal");
        // A refusal is an answer too: it clears the queue, so the bad receipt is not sent again on
        // each connection.
        s.H.PumpUntil(() => PendingPurchases.Queue.Count == 0, "the answer");
        Assert.Empty(s.Scenario.Credits);
        Assert.Equal(50_000, InfoMain.SoTien);
    }
}
