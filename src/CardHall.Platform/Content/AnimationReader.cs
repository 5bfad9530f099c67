/*
 * Turns the JSON bytes of one animation descriptor into an AnimationClip, or into null with a
 * short reason. Read parses the root object, checks the name, then adds tracks and events in file
 * order; Vectors and Keys convert a track's key array into typed key frames. The first bad item
 * ends the read through Fail, and the partly filled clip is never returned.
 */
using System.Numerics;
using System.Text.Json;
using CardHall.Platform.Animation;
using CardHall.Platform.Resources;

namespace CardHall.Platform.Content;

/// <summary>
/// Animation descriptors of a pack ("animations/*.json"): a name, an optional length and wrap, key-frame tracks
/// and timed events (see the Content README for the shape). Unknown track properties and bad keys refuse the clip.
/// </summary>
internal static class AnimationReader
{
    /// <summary>
    /// Limit for all tracks of a clip together, not per track: tracks of 6,000 and 4,000 keys pass,
    /// and one key more refuses the clip.
    /// </summary>
    public const int MaxKeys = 10_000;

    public static AnimationClip? Read(ReadOnlyMemory<byte> json, out string? error)
    {
        if (!PackJson.TryParseObject(json, out var root, out error))
            return null;
        var p = new ComponentProperties(root);
        var name = p.GetString("name");
        if (string.IsNullOrEmpty(name) || name.Length > ResourceName.MaxLength)
            return Fail("animation without a name", out error);
        var wrap = p.GetEnum("wrap", AnimationWrap.Once);
        var clip = new AnimationClip(name, p.GetDouble("length"), wrap);
        var keyCount = 0;
        foreach (var track in p.GetObjects("tracks"))
        {
            // A missing path becomes the empty string, which is accepted without the name check.
            var path = track.GetString("path", "")!;
            if (path.Length > 0 && !ResourceName.IsValid(path))
                return Fail("bad track path", out error);
            if (!track.TryGet("keys", out var keys) || keys.ValueKind != JsonValueKind.Array)
                return Fail("track without keys", out error);
            // Counted from the array length before any key is converted, so an oversized clip is
            // refused without building its key frames.
            keyCount += keys.GetArrayLength();
            if (keyCount > MaxKeys)
                return Fail("too many keys", out error);
            // Null stands for both an unknown or missing property and a bad key, so the single
            // check below covers the two cases. Values are not coerced for "active" and "sprite":
            // a number in place of true or false refuses the clip.
            AnimationTrack? made = track.GetString("property") switch
            {
                "position" => Vectors(path, TrackProperty.LocalPosition, keys),
                "rotation" => Vectors(path, TrackProperty.LocalEulerAngles, keys),
                "scale" => Vectors(path, TrackProperty.LocalScale, keys),
                "active" => Keys<bool>(keys, v => v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : null) is { } b ? new ActiveTrack(path, b) : null,
                "alpha" => Keys<float>(keys, v => ComponentProperties.ToFloat(v)) is { } a ? new AlphaTrack(path, a) : null,
                "sprite" => Keys<string>(keys, v => v.ValueKind == JsonValueKind.String ? v.GetString() : null) is { } s ? new SpriteTrack(path, s) : null,
                _ => null,
            };
            if (made is null)
                return Fail("unknown track property or bad key", out error);
            clip.AddTrack(made);
        }
        foreach (var e in p.GetObjects("events"))
        {
            var method = e.GetString("name");
            // The default of -1 lets the range test below refuse a missing time as well, while an
            // event at 0 is valid.
            var time = e.GetDouble("t", -1);
            if (string.IsNullOrEmpty(method) || time < 0)
                return Fail("bad event", out error);
            // The integer arm must come before the general number arm: 3 arrives as an int, while
            // 2.5 or 3000000000 arrives as a float. Null, objects and arrays become a null
            // argument and do not refuse the event.
            object? argument = e.TryGet("argument", out var arg) ? arg.ValueKind switch
            {
                JsonValueKind.String => arg.GetString(),
                JsonValueKind.Number when arg.TryGetInt32(out var i) => i,
                JsonValueKind.Number => ComponentProperties.ToFloat(arg),
                JsonValueKind.True or JsonValueKind.False => arg.GetBoolean(),
                _ => null,
            } : null;
            clip.AddEvent(time, method, argument);
        }
        error = null;
        return clip;
    }

    private static Vector3Track? Vectors(string path, TrackProperty property, JsonElement keys) =>
        Keys<Vector3>(keys, v => ComponentProperties.ToVector3(v)) is { } list ? new Vector3Track(path, property, list) : null;

    // The reader returns null for a value of the wrong kind.
    private static List<Keyframe<T>>? Keys<T>(JsonElement keys, Func<JsonElement, object?> value)
    {
        // Keys stay in file order, with no sorting or duplicate check here. An empty array gives
        // an empty list, not null, so its track is still created.
        var list = new List<Keyframe<T>>();
        foreach (var key in keys.EnumerateArray())
        {
            // The value callback returns a boxed object, and the type test unboxes only an exact
            // T: a boxed double would fail for a float track, just as null does. One bad key
            // discards the whole list.
            if (key.ValueKind != JsonValueKind.Object
                || !key.TryGetProperty("t", out var t) || ComponentProperties.ToFloat(t) is not { } time || time < 0
                || !key.TryGetProperty("v", out var v) || value(v) is not T parsed)
                return null;
            list.Add(new Keyframe<T>(time, parsed));
        }
        return list;
    }

    /// <summary>
    /// Sets the reason and returns null together, so each refusal in Read is a single return
    /// statement.
    /// </summary>
    private static AnimationClip? Fail(string why, out string? error)
    {
        error = why;
        return null;
    }
}
