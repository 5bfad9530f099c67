/*
 * Poses one transform part of a target at a clip time: Apply finds the key at or before that time,
 * blends it with the following key and writes the result to the part that Property selects. Times
 * before the first key hold its value, and times past the last key hold the last one.
 */
using System.Numerics;
using CardHall.Platform.Core;

namespace CardHall.Platform.Animation;

/// <summary>Local position, Euler angles or scale, interpolated linearly between keys.</summary>
public sealed class Vector3Track(string path, TrackProperty property, IEnumerable<Keyframe<Vector3>> keys) : AnimationTrack(path)
{
    private readonly Keyframe<Vector3>[] _keys = Sorted(keys);

    public TrackProperty Property { get; } = property;

    public override double EndTime => _keys.Length == 0 ? 0 : _keys[^1].Time;

    internal override void Apply(GameObject target, double time)
    {
        if (_keys.Length == 0)
        {
            return;
        }

        var i = KeyAtOrBefore(_keys, time);
        Vector3 v;
        if (i < 0)
        {
            v = _keys[0].Value;
        }
        else if (i == _keys.Length - 1)
        {
            v = _keys[i].Value;
        }
        else
        {
            var a = _keys[i];
            var b = _keys[i + 1];
            var span = b.Time - a.Time;
            // Keys at 1 s and 3 s sampled at 1.5 s blend with weight 0.25; keys without a positive
            // span skip the division and take the later value.
            v = span <= 0 ? b.Value : Vector3.Lerp(a.Value, b.Value, (float)((time - a.Time) / span));
        }

        switch (Property)
        {
            case TrackProperty.LocalPosition:
                target.LocalPosition = v;
                break;
            case TrackProperty.LocalEulerAngles:
                target.LocalEulerAngles = v;
                break;
            default:
                target.LocalScale = v;
                break;
        }
    }
}
