namespace CardHall.Platform.Content;

public sealed partial class ContentPackStore
{
    // Packs being fetched: ended from the verification thread, hence the lock.
    private readonly HashSet<string> _downloading = new(StringComparer.Ordinal);

    /// <summary>True while a download of <paramref name="name"/> runs.</summary>
    public bool IsDownloading(string name)
    {
        lock (_downloading)
            return _downloading.Contains(name);
    }

    internal bool TryBeginDownload(string name)
    {
        lock (_downloading)
            return _downloading.Add(name);
    }

    internal void EndDownload(string name)
    {
        lock (_downloading)
            _downloading.Remove(name);
    }
}
