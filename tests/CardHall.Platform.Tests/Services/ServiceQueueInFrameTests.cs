/*
 * Runs the callback queue as an engine system in the update stage, so that a frame delivers the
 * simulated store's answers without a call to RunPending by the test.
 */
using CardHall.Platform.Core;
using CardHall.Platform.Services;
using CardHall.Platform.Services.Purchasing;
using CardHall.Testing.Headless;

namespace CardHall.Platform.Tests.Services;

public sealed class ServiceQueueInFrameTests
{
    [Fact]
    public void Store_callbacks_arrive_in_the_update_stage_of_the_next_frame()
    {
        var host = new HeadlessHost();
        var queue = new ServiceCallbackQueue(host.Engine.Log);
        host.Engine.AddSystem(FrameStage.Update, queue);
        var store = new SimulatedStore(queue);
        var listener = new StoreTestListener();
        store.ConfigureConsumables(["gold.1"]);

        store.Initialize(listener);
        Assert.Empty(listener.Events);
        host.Frame();
        listener.Controller!.InitiatePurchase("gold.1");
        // Still just the "initialized" event: the purchase answer waits in the queue until the
        // next frame.
        Assert.Single(listener.Events);
        host.Frame();

        Assert.Equal(["initialized", "purchase:gold.1"], listener.Events);
    }
}
