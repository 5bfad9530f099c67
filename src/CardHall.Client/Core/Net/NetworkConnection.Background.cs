using CardHall.Client.Core.Context;
using CardHall.Platform.Realtime;
using CardHall.Platform.Timing;

namespace CardHall.Client.Core.Net;

// The keep-alive thread, the trips to the background and quitting.
public sealed partial class NetworkConnection
{
    /// <summary>Milliseconds between two runs of the keep-alive.</summary>
    public const int KeepAliveIntervalMs = 200;

    protected override void OnAppPause(bool paused)
    {
        _isRunningInBackgroundFlag = paused;
        var watch = _sendThreadTimeoutTimerRef;
        if (watch is null)
        {
            watch = new ClockStopwatch(Engine.Clock);
            _sendThreadTimeoutTimerRef = watch;
        }

        watch.Reset();
        if (paused)
        {
            watch.Start();
        }
        else
        {
            watch.Stop();
        }
    }

    protected override void OnAppQuit()
    {
        _forceDisconnect = true;
        mPeer?.Library.Disconnect();
        ClientContext.Of(Engine).Connection.ClearWebImageCache();
        _sendThreadShouldRunFlag = false;
    }

    /// <summary>
    /// One run of the keep-alive, on the background thread: drop the connection after strictly more than
    /// <see cref="PauseTimeout"/> seconds in the background, otherwise send acknowledgements only while in the
    /// background. Only the peer's thread-safe calls are made here; nothing is delivered.
    /// </summary>
    internal bool KeepAliveTick()
    {
        var watch = _sendThreadTimeoutTimerRef;
        if (watch is not null && BackgroundTimeExceeded(watch.ElapsedSeconds))
        {
            if (_bConnected)
            {
                _mPeer?.Library.Disconnect();
            }

            watch.Stop();
            watch.Reset();
            return _sendThreadShouldRunFlag;
        }

        var peer = _mPeer;
        if (peer is not null && _bConnected && _isRunningInBackgroundFlag)
        {
            peer.Library.SendAcksOnly();
        }

        return _sendThreadShouldRunFlag;
    }

    /// <summary>
    /// Strictly more than the time-out, compared in whole microseconds so that the clock's floating-point
    /// subtraction can neither drop the connection at exactly the time-out nor keep it a millisecond after.
    /// </summary>
    internal static bool BackgroundTimeExceeded(double elapsedSeconds) =>
        Math.Round(elapsedSeconds * 1_000_000.0) > PauseTimeout * 1_000_000L;

    private void StartKeepAlive()
    {
        _sendThreadShouldRunFlag = true;
        _keepAliveId = _background!.Start(KeepAliveTick, KeepAliveIntervalMs);
    }

    private void StopKeepAlive()
    {
        var background = _background;
        if (background is null)
        {
            return;
        }

        background.Stop(_keepAliveId);
        if (_ownsBackground)
        {
            background.StopAll();
            (background as IDisposable)?.Dispose();
        }

        _background = null;
    }
}
