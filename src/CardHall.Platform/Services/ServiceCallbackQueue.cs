using System.Collections.Concurrent;
using CardHall.Platform.Core;
using CardHall.Platform.Diagnostics;

namespace CardHall.Platform.Services;

/// <summary>
/// Brings platform-service callbacks onto the main thread: services post from any thread, the frame loop calls
/// <see cref="RunPending"/> once a frame (add the queue as a system of the update stage). Each callback is
/// isolated: a throw is logged and the rest still run.
/// </summary>
public sealed class ServiceCallbackQueue : IFrameSystem
{
    private readonly ConcurrentQueue<Action> _queue = new();
    private readonly Logger _log;

    public ServiceCallbackQueue(Logger? logger = null) => _log = logger ?? new Logger();

    public int PendingCount => _queue.Count;

    public void Post(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _queue.Enqueue(callback);
    }

    void IFrameSystem.Run(Engine engine, FrameStage stage) => RunPending();

    /// <summary>Runs what was queued before the call; callbacks posted while running wait for the next frame.</summary>
    public int RunPending()
    {
        int count = _queue.Count;
        int ran = 0;
        while (ran < count && _queue.TryDequeue(out var callback))
        {
            ran++;
            try
            {
                callback();
            }
#pragma warning disable CA1031 // one failing service callback ends only itself
            catch (Exception ex)
#pragma warning restore CA1031
            {
                _log.Error(nameof(ServiceCallbackQueue), "A service callback failed", ex);
            }
        }
        return ran;
    }
}
