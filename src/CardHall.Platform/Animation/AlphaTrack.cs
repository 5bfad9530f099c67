/*
 * Sets an object's alpha for a given clip time from sorted keys, looking the target up on each
 * call and keeping no playback state, so times may come in any order.
 */
using CardHall.Platform.Core;
using CardHall.Platform.Tweens;

namespace CardHall.Platform.Animation;

/// <summary>The alpha of the object's first <see cref="IAlphaTarget"/>, interpolated linearly between keys.</summary>
public sealed class AlphaTrack(string path, IEnumerable<Keyframe<float>> keys) : AnimationTrack(path)
{
    private readonly Keyframe<float>[] _keys = Sorted(keys);

    public override double EndTime => _keys.Length == 0 ? 0 : _keys[^1].Time;

    internal override void Apply(GameObject target, double time)
    {
        if (_keys.Length == 0 || target.GetComponent<IAlphaTarget>() is not { } alpha)
        {
            return;
        }

        // Of keys sharing a time the last one given is found, so such a pair makes a jump.
        var i = KeyAtOrBefore(_keys, time);
        if (i < 0)
        {
            alpha.Alpha = _keys[0].Value;
        }
        else if (i == _keys.Length - 1)
        {
            alpha.Alpha = _keys[i].Value;
        }
        else
        {
            var a = _keys[i];
            var b = _keys[i + 1];
            var span = b.Time - a.Time;
            // Alpha 0 at 1 s and 1 at 3 s give 0.25 at 1.5 s.
            alpha.Alpha = span <= 0 ? b.Value : a.Value + ((b.Value - a.Value) * (float)((time - a.Time) / span));
        }
    }
}
