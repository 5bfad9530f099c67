namespace CardHall.Platform.Resources;

/// <summary>Looks in each source in turn; the first that has the asset wins (e.g. a content folder over embedded data).</summary>
public sealed class LayeredTextAssets : ITextAssets
{
    private readonly ITextAssets[] _sources;

    public LayeredTextAssets(params ITextAssets[] sources)
    {
        ArgumentNullException.ThrowIfNull(sources);
        _sources = [.. sources];
    }

    public bool TryReadBytes(string name, out byte[] bytes)
    {
        foreach (var source in _sources)
        {
            if (source.TryReadBytes(name, out bytes))
                return true;
        }
        bytes = [];
        return false;
    }
}
