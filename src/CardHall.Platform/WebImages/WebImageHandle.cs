namespace CardHall.Platform.WebImages;

/// <summary>One pending load. <see cref="Cancel"/> drops its callback and stops its fetch.</summary>
public sealed class WebImageHandle
{
    internal WebImageHandle(string url) => Url = url;

    public string Url { get; }

    /// <summary>True once the callback ran or the load was dropped.</summary>
    public bool IsDone { get; internal set; }

    public bool IsCancelled { get; private set; }

    /// <summary>Drops the callback; a no-op once done.</summary>
    public void Cancel()
    {
        if (IsDone)
            return;
        IsCancelled = true;
        IsDone = true;
    }
}
