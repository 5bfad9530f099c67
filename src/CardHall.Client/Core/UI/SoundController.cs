using System.Collections;
using System.Globalization;
using CardHall.Client.Core.Context;
using CardHall.Client.Core.State;
using CardHall.Platform.Audio;
using CardHall.Platform.Core;

namespace CardHall.Client.Core.UI;

/// <summary>
/// The one sound component: the named clips, the lobby music <see cref="SoundBackground"/>, one-shots, looping
/// sources on other objects and the music fades. Created with the global root and kept for the whole run. The
/// player's switches live in the profile; the callers apply them (the master volume follows
/// <see cref="InfoMain.AmThanh"/> through <see cref="InfoMain.SetListenerVolume"/>, which this component wires).
/// Main thread only.
/// </summary>
public sealed partial class SoundController : Component
{
    private Action<float>? _volumeHook;

    /// <summary>The component, set when it starts; null before that and after it is destroyed.</summary>
    public static SoundController? instance => ClientContext.Current.Sound;

    /// <summary>One-shots play only while true; set when the component starts and not changed afterwards.</summary>
    public static bool Enable => ClientContext.Current.SoundEnabled;

    /// <summary>The master volume of everything (0..1): 1 with the sound switch on, 0 with it off.</summary>
    public static float MasterVolume
    {
        get => Audio is { } audio ? audio.MasterVolume : 1f;
        set
        {
            if (Audio is { } audio)
                audio.MasterVolume = value;
        }
    }

    private static AudioSystem? Audio =>
        IsAlive(instance) ? AudioSystem.Of(instance!.Engine) : Engine.Current is { } e ? AudioSystem.Of(e) : null;

    /// <summary>Plays <paramref name="clip"/> once through the shared one-shot player while <see cref="Enable"/> is on. A missing clip plays nothing.</summary>
    public static void PlaySound(AudioClip? clip, float volume = 1, float pitch = 1)
    {
        if (!Enable || clip is null)
            return;
        Audio?.PlayOneShot(clip, volume, pitch);
    }

    /// <summary>
    /// For "Login", "Thang" and "Thua" the name gets a random whole number from 1 to <paramref name="maxrandom"/> − 1
    /// appended ("Thang" with 9: Thang1..Thang8); other names are used as they are. Returns the last clip of
    /// <see cref="Nhac"/> with that name, or null. Does not play it.
    /// </summary>
    public static AudioClip? PlayRandomThangThua(string? name, int maxrandom)
    {
        if (name is null || !IsAlive(instance))
            return null;
        var self = instance!;
        if (name is "Login" or "Thang" or "Thua")
            name += self.Engine.Random.Next(1, maxrandom).ToString(CultureInfo.InvariantCulture);
        for (var i = self.Nhac.Length - 1; i >= 0; i--)
        {
            if (self.Nhac[i] is { } clip && string.Equals(clip.Name, name, StringComparison.Ordinal))
                return clip;
        }

        return null;
    }

    /// <summary>Plays a random numbered win clip ("Thang1".."Thang8") or loss clip ("Thua1".."Thua3"); the tables' own outcome voice.</summary>
    public static void PlayRandomWinOrLoss(bool won) => PlaySound(PlayRandomThangThua(won ? "Thang" : "Thua", won ? 9 : 4));

    /// <summary>The object's own audio source (added when it has none) with clip, loop and volume set; not started.</summary>
    public static AudioSource GetAudio(GameObject obj, AudioClip? clip, bool loop, float volume) =>
        AudioSource.GetOrAdd(obj, clip, loop, volume);

    /// <summary>
    /// A per-frame routine for the caller's <c>StartSequence</c>: lowers the music by start × frame time / seconds
    /// until silent, stops it, gives it its start volume back and plays <paramref name="clip"/> once when given.
    /// </summary>
    public static IEnumerator FadeOut(float seconds, AudioClip? clip) =>
        Music is { } music ? AudioFades.FadeOut(music, seconds, clip) : Nothing();

    /// <summary>Starts the music from silence and raises it by 0.2 × frame time / seconds each frame (5 × seconds in all) to exactly 1.</summary>
    public static IEnumerator FadeIn(float seconds) => Music is { } music ? AudioFades.FadeIn(music, seconds) : Nothing();

    /// <summary>
    /// The lobby music follows the music switch: with <paramref name="wanted"/> and <see cref="InfoMain.NhacNen"/> on
    /// it plays (left alone when it already does); otherwise it stops.
    /// </summary>
    public static void UpdateBackground(bool wanted)
    {
        if (Music is not { } music)
            return;
        if (wanted && InfoMain.NhacNen)
        {
            if (!music.IsPlaying)
                music.Play();
        }
        else
        {
            music.Stop();
        }
    }

    /// <summary>The login screen's first volume: the float preference "AmThanh" (1 when missing).</summary>
    public static void ApplyLoginVolume() => MasterVolume = SaveData.instance.GetAmThanh();

    private static AudioSource? Music => IsAlive(instance) && IsAlive(instance!.SoundBackground) ? instance.SoundBackground : null;

    protected override void Awake()
    {
        FillMissingClips();
        var audio = AudioSystem.Of(Engine);
        foreach (var clip in NamedClips)
        {
            if (clip is not null)
                audio.Clips.Add(clip);
        }

        foreach (var clip in Nhac)
        {
            if (clip is not null)
                audio.Clips.Add(clip);
        }

        if (!IsAlive(SoundBackground))
        {
            var holder = GameObject.FindChild("SoundBackground") ?? new GameObject("SoundBackground", GameObject);
            SoundBackground = AudioSource.GetOrAdd(holder, NhacNen, loop: true, volume: 1);
        }

        _volumeHook = volume => audio.MasterVolume = volume;
        ClientContext.Of(Engine).Session.SetListenerVolume = _volumeHook;
    }

    protected override void Start()
    {
        var context = ClientContext.Of(Engine);
        context.Sound = this;
        context.SoundEnabled = true;
    }

    protected override void OnDestroy()
    {
        var context = ClientContext.Of(Engine);
        if (ReferenceEquals(context.Sound, this))
            context.Sound = null;
        if (ReferenceEquals(context.Session.SetListenerVolume, _volumeHook))
            context.Session.SetListenerVolume = static _ => { };
    }

    private static IEnumerator Nothing()
    {
        yield break;
    }
}
