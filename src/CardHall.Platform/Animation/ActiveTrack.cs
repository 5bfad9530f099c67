using CardHall.Platform.Core;

namespace CardHall.Platform.Animation;

/// <summary>The active flag of the object, held from each key to the next.</summary>
public sealed class ActiveTrack(string path, IEnumerable<Keyframe<bool>> keys) : AnimationTrack(path)
{
    private readonly Keyframe<bool>[] _keys = Sorted(keys);

    public override double EndTime => _keys.Length == 0 ? 0 : _keys[^1].Time;

    internal override void Apply(GameObject target, double time)
    {
        if (_keys.Length > 0)
        {
            target.SetActive(_keys[Math.Max(0, KeyAtOrBefore(_keys, time))].Value);
        }
    }
}
