namespace CardHall.Platform.Audio;

/// <summary>
/// Clips in the order they were added, searchable by name. Names need not be unique: a search returns the last
/// clip with that name, so a later pack can override a built-in clip by adding one of the same name. Screens
/// also address clips by index, so the order is kept exactly.
/// </summary>
public sealed class ClipRegistry
{
    private readonly List<AudioClip> _clips = [];

    public ClipRegistry()
    {
    }

    public ClipRegistry(IEnumerable<AudioClip> clips) => AddRange(clips);

    public int Count => _clips.Count;

    /// <summary>The clip at <paramref name="index"/>, or null when out of range.</summary>
    public AudioClip? this[int index] => (uint)index < (uint)_clips.Count ? _clips[index] : null;

    public IReadOnlyList<AudioClip> All => _clips;

    public void Add(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _clips.Add(clip);
    }

    public void AddRange(IEnumerable<AudioClip> clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        foreach (var clip in clips)
        {
            Add(clip);
        }
    }

    /// <summary>The last clip whose name equals <paramref name="name"/> (ordinal), or null.</summary>
    public AudioClip? Find(string? name)
    {
        if (name is null)
        {
            return null;
        }

        for (var i = _clips.Count - 1; i >= 0; i--)
        {
            if (string.Equals(_clips[i].Name, name, StringComparison.Ordinal))
            {
                return _clips[i];
            }
        }

        return null;
    }

    public bool Contains(string name) => Find(name) is not null;

    public void Clear() => _clips.Clear();
}
