using CardHall.Platform.Core;

namespace CardHall.Platform.Animation;

/// <summary>The sprite name of the object's first <see cref="ISpriteTarget"/>, held from each key to the next.</summary>
public sealed class SpriteTrack(string path, IEnumerable<Keyframe<string>> keys) : AnimationTrack(path)
{
    private readonly Keyframe<string>[] _keys = Sorted(keys);

    public override double EndTime => _keys.Length == 0 ? 0 : _keys[^1].Time;

    internal override void Apply(GameObject target, double time)
    {
        if (_keys.Length == 0 || target.GetComponent<ISpriteTarget>() is not { } sprite)
        {
            return;
        }

        var name = _keys[Math.Max(0, KeyAtOrBefore(_keys, time))].Value;
        if (!string.Equals(sprite.SpriteName, name, StringComparison.Ordinal))
        {
            sprite.SpriteName = name;
        }
    }
}
