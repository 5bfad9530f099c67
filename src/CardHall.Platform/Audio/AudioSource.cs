using CardHall.Platform.Core;

namespace CardHall.Platform.Audio;

/// <summary>
/// A voice that belongs to an object: clip, loop, volume and pitch, with play, stop and is-playing. It never
/// starts by itself unless <see cref="PlayOnAwake"/> is set; hiding or destroying the object stops it. Whether a
/// non-looping clip is still playing is worked out from the clock, so it reads the same headless and on a device.
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1;
    private float _pitch = 1;
    private int _voice;
    private double _segmentStart;
    private double _consumed;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>Plays the clip when the component first starts. Off by default.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>0..1; applied at once to a playing voice (fades set it every frame).</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            var v = AudioSystem.ClampVolume(value);
            if (v == _volume)
            {
                return;
            }

            _volume = v;
            if (IsPlaying)
            {
                Audio.Backend.SetVolume(_voice, v);
            }
        }
    }

    public float Pitch
    {
        get => _pitch;
        set
        {
            var p = AudioSystem.ClampPitch(value);
            if (p == _pitch)
            {
                return;
            }

            if (IsPlaying)
            {
                var now = Now;
                _consumed += (now - _segmentStart) * _pitch;
                _segmentStart = now;
                _pitch = p;
                Audio.Backend.SetPitch(_voice, p);
                return;
            }

            _pitch = p;
        }
    }

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>, or until a non-looping clip has run out.</summary>
    public bool IsPlaying
    {
        get
        {
            if (_voice == 0)
            {
                return false;
            }

            if (Loop || Clip is null)
            {
                return true;
            }

            if (_consumed + ((Now - _segmentStart) * _pitch) < Clip.Length)
            {
                return true;
            }

            _voice = 0; // ran out by itself: the backend ends it too
            return false;
        }
    }

    private AudioSystem Audio => AudioSystem.Of(Engine);

    private double Now => Engine.Clock.Now;

    /// <summary>
    /// Returns the object's audio source, adding one when it has none, and sets clip, loop and volume. It does not
    /// start playing and never plays on its own.
    /// </summary>
    public static AudioSource GetOrAdd(GameObject obj, AudioClip? clip, bool loop, float volume)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var source = obj.GetOrAddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.Volume = volume;
        source.PlayOnAwake = false;
        return source;
    }

    /// <summary>Starts the clip from the beginning (restarting it if it plays). Nothing happens without a clip or on a hidden object.</summary>
    public void Play()
    {
        if (IsDestroyed || Clip is null || !IsActiveAndEnabled)
        {
            if (!IsDestroyed && Clip is not null && GameObject is not null)
            {
                Engine.Log.Once(Diagnostics.LogLevel.Warning, "audio-hidden:" + GameObject.Name, "Audio", $"'{GameObject.Name}' is hidden; its sound does not play.");
            }

            return;
        }

        StopVoice();
        _segmentStart = Now;
        _consumed = 0;
        _voice = Audio.StartVoice(Clip, _volume, _pitch, Loop);
    }

    public void Stop() => StopVoice();

    protected override void Start()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected override void OnDisable() => StopVoice();

    private void StopVoice()
    {
        if (IsPlaying)
        {
            var voice = _voice;
            _voice = 0;
            Audio.Backend.Stop(voice);
        }
    }
}
