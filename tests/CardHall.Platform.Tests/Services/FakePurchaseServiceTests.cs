/*
 * Covers the hand-driven purchase service meant for other tests. By default nothing happens until
 * the test calls CompleteInitialization or Deliver; with AutoInitialize and AutoOutcome set, the
 * fake answers by itself. Callbacks come directly within these calls, without a queue to run.
 */
using CardHall.Platform.Services.Purchasing;
using CardHall.Testing.Fakes;

namespace CardHall.Platform.Tests.Services;

public sealed class FakePurchaseServiceTests
{
    [Fact]
    public void The_test_drives_init_purchase_and_confirmation()
    {
        var store = new FakePurchaseService();
        var listener = new StoreTestListener { Answer = PurchaseProcessingResult.Pending };
        store.ConfigureConsumables(["gold.1"]);
        store.Initialize(listener);
        Assert.Empty(listener.Events);

        store.CompleteInitialization();
        listener.Controller!.InitiatePurchase("gold.1");
        // Deliver returns the listener's own answer. Pending leaves the purchase unfinished, so
        // the confirmation below is what empties the list.
        Assert.Equal(PurchaseProcessingResult.Pending, store.Deliver("gold.1", "receipt-x"));
        listener.Controller.ConfirmPendingPurchase("gold.1");

        // Only calls made by the code under test are recorded, not the test's own
        // CompleteInitialization and Deliver.
        Assert.Equal(["ConfigureConsumables", "Initialize", "InitiatePurchase", "ConfirmPendingPurchase"], store.Recorder.Names);
        Assert.Equal("gold.1", store.Recorder.Last("InitiatePurchase")![0]);
        Assert.Equal("receipt-x", listener.Purchases[0].Receipt);
        Assert.Empty(store.UnfinishedPurchases);
    }

    [Fact]
    public void Automatic_outcomes_and_unfinished_purchases()
    {
        var store = new FakePurchaseService { AutoInitialize = true, AutoOutcome = SimulatedOutcome.Cancel };
        var listener = new StoreTestListener();
        store.ConfigureConsumables(["gold.1"]);
        // Added before Initialize, so it is delivered right after "initialized"; the scripted
        // cancel applies to the new purchase alone.
        store.AddUnfinishedPurchase("gold.1");

        store.Initialize(listener);
        listener.Controller!.InitiatePurchase("gold.1");

        Assert.Equal(["initialized", "purchase:gold.1", "failed:gold.1:UserCancelled"], listener.Events);
    }
}
