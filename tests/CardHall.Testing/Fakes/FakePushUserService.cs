/*
 * Records user id and state requests, and each of the two can be made to fail on its own through
 * its exception property.
 */
using CardHall.Platform.Services.Push;

namespace CardHall.Testing.Fakes;

public sealed class FakePushUserService : IPushUserService
{
    public CallRecorder Recorder { get; } = new();

    public PushSubscriptionState? State { get; set; } = new(string.Empty, false);

    public Exception? ThrowOnSetUserId { get; set; }

    public Exception? ThrowOnGetState { get; set; }

    public string? ExternalUserId { get; private set; }

    public void SetExternalUserId(string userId)
    {
        Recorder.Record(nameof(SetExternalUserId), userId);
        if (ThrowOnSetUserId is not null)
            throw ThrowOnSetUserId;
        // Reached only when nothing was thrown, so after a failed call the recorder shows the
        // attempt while ExternalUserId keeps its earlier value.
        ExternalUserId = userId;
    }

    public PushSubscriptionState? GetSubscriptionState()
    {
        Recorder.Record(nameof(GetSubscriptionState));
        if (ThrowOnGetState is not null)
            throw ThrowOnGetState;
        return State;
    }
}
