namespace CardHall.Platform.Animation;

/// <summary>
/// A named animation: a length, what happens at its end, key-frame tracks and timed events. Built in code or
/// from template data; shared by every object that plays it (it holds no playback state).
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> _tracks = [];
    private readonly List<AnimationEvent> _events = [];

    /// <param name="length">Seconds; when 0 the last key or event time is used.</param>
    public AnimationClip(string name, double length = 0, AnimationWrap wrap = AnimationWrap.Once)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        ExplicitLength = double.IsFinite(length) && length > 0 ? length : 0;
        Wrap = wrap;
    }

    public string Name { get; }

    public AnimationWrap Wrap { get; set; }

    /// <summary>Whether the clip loops by default (the named animation player's "default loop").</summary>
    public bool Loops => Wrap is AnimationWrap.Loop or AnimationWrap.PingPong;

    public double Length
    {
        get
        {
            if (ExplicitLength > 0)
            {
                return ExplicitLength;
            }

            var end = 0.0;
            foreach (var t in _tracks)
            {
                end = Math.Max(end, t.EndTime);
            }

            foreach (var e in _events)
            {
                end = Math.Max(end, e.Time);
            }

            return end;
        }
    }

    public IReadOnlyList<AnimationTrack> Tracks => _tracks;

    /// <summary>Events sorted by time (equal times keep the order they were added in).</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    private double ExplicitLength { get; }

    public AnimationClip AddTrack(AnimationTrack track)
    {
        ArgumentNullException.ThrowIfNull(track);
        _tracks.Add(track);
        return this;
    }

    public AnimationClip AddEvent(double time, string name, object? argument = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        var e = new AnimationEvent(Math.Max(0, time), name, argument);
        var at = _events.FindLastIndex(x => x.Time <= e.Time) + 1;
        _events.Insert(at, e);
        return this;
    }
}
