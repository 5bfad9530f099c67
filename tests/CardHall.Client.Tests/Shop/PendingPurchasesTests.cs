/*
 * Checks the queue of purchases that wait for the game server's answer. Add queues a purchase and
 * reports it, OnGameServerConnected and ResendAll report the whole queue again, and OnAnswer
 * settles the oldest report still unanswered. The queue is static and is mirrored in SaveData's
 * login fields and in the preferences, so every test starts with a new ShopFixture that installs
 * fresh stores.
 */
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Lobby.Shop;
using CardHall.Platform.Services.Purchasing;
using CardHall.Platform.Storage;

namespace CardHall.Client.Tests.Shop;

public sealed class PendingPurchasesTests : IDisposable
{
    private readonly ShopFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The receipt is derived from the transaction, so tx "a" gives "receipt-a" and a test can
    /// search for it in reports, stored text and the log.
    /// </summary>
    private static PendingPurchase P(string product, string tx, int uid = 7) =>
        new(product, "receipt-" + tx, uid, ProductType.Consumable, tx);

    /// <summary>
    /// An answer names no purchase, so it can be matched only by the order in which the reports
    /// went out.
    /// </summary>
    private static void Answer() => PendingPurchases.OnAnswer();

    [Fact]
    public void Each_answer_clears_the_report_it_answers_even_with_duplicates_from_re_sends()
    {
        PendingPurchases.Add(P("com.varnex.mm.1usd", "a"));
        PendingPurchases.Add(P("com.varnex.mm.2usd", "b"));

        // A new connection sends both again, the login answer once more: four reports awaiting answers.
        PendingPurchases.OnGameServerConnected();
        // The connection drops the two reports Add made on the old one, leaving a, b, a, b in
        // flight. Had it kept them, six answers would be due and c below would not clear on its
        // third.
        PendingPurchases.ResendAll();
        Answer();
        Answer();
        Assert.Empty(PendingPurchases.Queue);

        // The duplicates' answers come after a new purchase: they must not clear it.
        PendingPurchases.Add(P("com.varnex.mm.5usd", "c"));
        // These two use up the second a and b, whose purchases have already left the queue.
        Answer();
        Answer();
        Assert.Equal(["c"], PendingPurchases.Queue.Select(static p => p.TransactionId));
        Assert.True(SaveData.instance.ThanhToanIAP);
        Answer();
        Assert.Empty(PendingPurchases.Queue);
        // Emptying the queue also resets the mirrored login fields: flag off, both texts empty,
        // uid -1.
        Assert.Equal((false, "", "", -1), (SaveData.instance.ThanhToanIAP, SaveData.instance.TenItemIAP, SaveData.instance.StringIAP, SaveData.instance.IDThanhToan));
    }

    [Fact]
    public void Every_report_carries_its_own_product_receipt_uid_and_type()
    {
        PendingPurchases.Add(P("com.varnex.mm.1usd", "a", uid: 11));
        PendingPurchases.Add(new PendingPurchase("com.varnex.mm.2usd", "receipt-b", 12, ProductType.NonConsumable, "b"));
        PendingPurchases.ResendAll();

        var reports = _f.SentOf(HanhDong.ThanhToanIAP);
        // Add sent two reports and ResendAll two more, so indexes 2 and 3 are the re-sends, oldest
        // purchase first. Parameters 2, 3, 4 and 8 carry product, receipt, uid and type.
        Assert.Equal(4, reports.Count);
        Assert.Equal(("com.varnex.mm.1usd", "receipt-a", 11, 0), (reports[2].GetString(2), reports[2].GetString(3), reports[2].GetInt(4), reports[2].GetInt(8)));
        Assert.Equal(("com.varnex.mm.2usd", "receipt-b", 12, 1), (reports[3].GetString(2), reports[3].GetString(3), reports[3].GetInt(4), reports[3].GetInt(8)));

        // The login state mirrors the oldest.
        Assert.Equal(("com.varnex.mm.1usd", 11), (SaveData.instance.TenItemIAP, SaveData.instance.IDThanhToan));
    }

    [Fact]
    public void A_report_sent_while_the_game_server_is_down_awaits_no_answer()
    {
        ClientContext.Current.Connection.GameServerUp = () => false;
        // The purchase is queued although the server is down, but its report does not count as in
        // flight.
        PendingPurchases.Add(P("com.varnex.mm.1usd", "a"));
        Answer(); // an answer to something else must not clear it
        Assert.Single(PendingPurchases.Queue);

        ClientContext.Current.Connection.GameServerUp = () => true;
        // The connection itself sends the queued report, so the next answer has something to
        // settle.
        PendingPurchases.OnGameServerConnected();
        Answer();
        Assert.Empty(PendingPurchases.Queue);
    }

    [Fact]
    public void The_queue_survives_a_restart_protected_and_an_answer_clears_it_for_good()
    {
        PendingPurchases.Add(P("com.varnex.mm.10usd", "a"));
        var blob = _f.Prefs.GetString(PendingPurchases.PrefPendingIAP, string.Empty);
        Assert.NotEmpty(blob);
        // Neither the receipt nor the product may be readable in the preferences.
        Assert.DoesNotContain("receipt-a", blob, StringComparison.Ordinal);
        Assert.DoesNotContain("com.varnex", blob, StringComparison.Ordinal);

        // The next run reads it back and reports it after its first connection.
        ClientContext.Current.Connection.GameServerUp = () => true;
        Assert.Equal(["a"], PendingPurchases.Queue.Select(static p => p.TransactionId));
        PendingPurchases.OnGameServerConnected();
        Assert.Equal("receipt-a", _f.SentOf(HanhDong.ThanhToanIAP)[^1].GetString(3));
        Answer();
        Assert.Empty(_f.Prefs.GetString(PendingPurchases.PrefPendingIAP, string.Empty));
        // Reload reads the preferences again; clearing just the list in memory would let the
        // purchase come back here.
        PendingPurchases.Reload();
        Assert.Empty(PendingPurchases.Queue);
    }

    [Fact]
    public void A_redelivered_transaction_is_reported_again_not_queued_twice()
    {
        PendingPurchases.Add(P("com.varnex.mm.1usd", "a"));
        PendingPurchases.Add(P("com.varnex.mm.1usd", "a"));
        Assert.Single(PendingPurchases.Queue);
        Assert.Equal(2, _f.SentOf(HanhDong.ThanhToanIAP).Count);
    }

    [Fact]
    public void Without_a_protected_store_nothing_is_kept_in_the_clear_and_the_run_still_reports()
    {
        // The later fixture replaces the stores and peer set by _f, so the assertions must read f.
        using var f = new ShopFixture(protectedStore: false);
        PendingPurchases.Add(P("com.varnex.mm.1usd", "a"));
        Assert.Empty(f.Prefs.GetString(PendingPurchases.PrefPendingIAP, string.Empty));
        Assert.Single(PendingPurchases.Queue);
        Assert.Single(f.SentOf(HanhDong.ThanhToanIAP));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a blob")]
    public void A_damaged_kept_queue_reads_as_empty(string blob)
    {
        _f.Prefs.SetString(PendingPurchases.PrefPendingIAP, blob);
        PendingPurchases.Reload();
        Assert.Empty(PendingPurchases.Queue);
        PendingPurchases.ResendAll();
        Assert.Empty(_f.SentOf(HanhDong.ThanhToanIAP));
    }

    [Fact]
    public void Receipts_never_reach_the_log()
    {
        PendingPurchases.Add(P("com.varnex.mm.1usd", "secret-tx"));
        PendingPurchases.ResendAll();
        Answer();
        Assert.DoesNotContain("receipt-secret-tx", _f.AllLog, StringComparison.Ordinal);
        // The product is expected in the log, which shows that the check above did not pass on an
        // empty one.
        Assert.Contains("com.varnex.mm.1usd", _f.AllLog, StringComparison.Ordinal);
    }
}
