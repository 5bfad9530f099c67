namespace CardHall.Platform.Animation;

/// <summary>The named animations one animation player can play ("animation", "bigwin", "ro up"…).</summary>
public sealed class AnimationSet
{
    private readonly Dictionary<string, AnimationClip> _clips = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Names => _clips.Keys;

    public AnimationSet Add(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _clips[clip.Name] = clip;
        return this;
    }

    public AnimationClip? Get(string name) => _clips.GetValueOrDefault(name);
}
