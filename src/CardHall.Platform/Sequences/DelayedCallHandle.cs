namespace CardHall.Platform.Sequences;

/// <summary>One call scheduled with an action; the default handle is inert.</summary>
public readonly struct DelayedCallHandle
{
    private readonly DelayedCall? _call;

    internal DelayedCallHandle(DelayedCall call) => _call = call;

    /// <summary>Not yet run, cancelled or dropped with its owner.</summary>
    public bool IsPending => _call is { Done: false } call && call.Owner is { IsDestroyed: false };

    public void Cancel()
    {
        if (_call is not { Done: false } call)
        {
            return;
        }

        call.Done = true;
        call.Owner?.DelayedList?.Remove(call);
    }
}
