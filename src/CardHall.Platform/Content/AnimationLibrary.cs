using System.Runtime.CompilerServices;
using CardHall.Platform.Animation;
using CardHall.Platform.Core;

namespace CardHall.Platform.Content;

/// <summary>The named animation clips of one engine, filled from content packs (or code); the last registration of a name wins.</summary>
public sealed class AnimationLibrary
{
    private static readonly ConditionalWeakTable<Engine, AnimationLibrary> Libraries = [];
    private readonly Dictionary<string, AnimationClip> _clips = new(StringComparer.Ordinal);

    private AnimationLibrary()
    {
    }

    public IReadOnlyCollection<string> Names => _clips.Keys;

    public static AnimationLibrary Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return Libraries.GetValue(engine, static _ => new AnimationLibrary());
    }

    public void Register(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _clips[clip.Name] = clip;
    }

    public AnimationClip? Get(string? name) => name is null ? null : _clips.GetValueOrDefault(name);

    public bool Contains(string name) => _clips.ContainsKey(name);

    /// <summary>Removes <paramref name="clip"/> when it is still the one registered under its name.</summary>
    public bool Remove(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        return _clips.TryGetValue(clip.Name, out var current) && ReferenceEquals(current, clip) && _clips.Remove(clip.Name);
    }
}
