namespace CardHall.Platform.Content;

public sealed partial class ContentPackStore
{
    // Packs being fetched: ended from the verification thread, hence the lock.
    private readonly HashSet<string> downloading = new(StringComparer.Ordinal);

    /// <summary>True while a download of <paramref name="name"/> runs.</summary>
    public bool IsDownloading(string name)
    {
        lock (downloading)
            return downloading.Contains(name);
    }

    internal bool TryBeginDownload(string name)
    {
        lock (downloading)
            return downloading.Add(name);
    }

    internal void EndDownload(string name)
    {
        lock (downloading)
            downloading.Remove(name);
    }
}
