using CardHall.Platform.Timing;

namespace CardHall.Platform.Audio;

/// <summary>
/// Plays nothing. Headless hosts use it, and so does the desktop when no audio device opens. With recording on
/// (the default) it keeps every play, stop, volume and pitch with its clock time, for tests to read; the desktop
/// fallback turns recording off so a long session does not grow a log.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private readonly IClock _clock;
    private readonly List<AudioEvent> _events = [];
    private readonly Dictionary<int, string> _voiceClips = [];

    public NullAudioBackend(IClock clock, bool record = true)
    {
        ArgumentNullException.ThrowIfNull(clock);
        _clock = clock;
        Recording = record;
    }

    public bool Recording { get; set; }

    public IReadOnlyList<AudioEvent> Events => _events;

    public float MasterVolume { get; private set; } = 1;

    public IEnumerable<AudioEvent> Plays => _events.Where(e => e.Kind == AudioEventKind.Play);

    /// <summary>Events of one kind for one clip name.</summary>
    public IEnumerable<AudioEvent> EventsFor(string clip, AudioEventKind kind) =>
        _events.Where(e => e.Kind == kind && string.Equals(e.Clip, clip, StringComparison.Ordinal));

    public void Clear() => _events.Clear();

    public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (Recording)
        {
            _voiceClips[voice] = clip.Name;
            _events.Add(new AudioEvent(_clock.Now, AudioEventKind.Play, voice, clip.Name, volume, pitch, loop));
        }
    }

    public void Stop(int voice)
    {
        if (Recording)
        {
            _events.Add(new AudioEvent(_clock.Now, AudioEventKind.Stop, voice, ClipOf(voice), 0));
            _voiceClips.Remove(voice);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (Recording)
        {
            _events.Add(new AudioEvent(_clock.Now, AudioEventKind.Volume, voice, ClipOf(voice), volume));
        }
    }

    public void SetPitch(int voice, float pitch)
    {
        if (Recording)
        {
            _events.Add(new AudioEvent(_clock.Now, AudioEventKind.Pitch, voice, ClipOf(voice), pitch));
        }
    }

    public void SetMasterVolume(float volume)
    {
        MasterVolume = volume;
        if (Recording)
        {
            _events.Add(new AudioEvent(_clock.Now, AudioEventKind.MasterVolume, 0, null, volume));
        }
    }

    private string? ClipOf(int voice) => _voiceClips.GetValueOrDefault(voice);
}
