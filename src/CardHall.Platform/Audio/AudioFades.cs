using System.Collections;

namespace CardHall.Platform.Audio;

/// <summary>
/// Music fades as per-frame step sequences: the caller starts one with <c>StartSequence</c> on its own component
/// and may stop it by its handle. Both step on the scaled frame time and do their first step synchronously at the
/// start, like any sequence.
/// </summary>
public static class AudioFades
{
    /// <summary>
    /// Every frame while the volume is above 0 it drops by start × frame time / <paramref name="seconds"/>; then the
    /// source stops, gets its start volume back (so a later plain play is at that volume again) and
    /// <paramref name="then"/>, when given, plays once at volume 1 and pitch 1 through the one-shot player.
    /// </summary>
    public static IEnumerator FadeOut(AudioSource source, double seconds, AudioClip? then = null)
    {
        ArgumentNullException.ThrowIfNull(source);
        return FadeOutSteps(source, seconds, then);
    }

    /// <summary>
    /// Sets the volume to 0 and starts the source; every frame while below 1 the volume rises by
    /// 0.2 × frame time / <paramref name="seconds"/> (so a full fade takes 5 × seconds); it ends at exactly 1.
    /// </summary>
    public static IEnumerator FadeIn(AudioSource source, double seconds)
    {
        ArgumentNullException.ThrowIfNull(source);
        return FadeInSteps(source, seconds);
    }

    private static IEnumerator FadeOutSteps(AudioSource source, double seconds, AudioClip? then)
    {
        var start = source.Volume;
        while (!source.IsDestroyed && source.Volume > 0)
        {
            source.Volume = seconds > 0
                ? (float)(source.Volume - (start * source.Time.DeltaTime / seconds))
                : 0;
            if (source.Volume > 0)
            {
                yield return null;
            }
        }

        if (source.IsDestroyed)
        {
            yield break;
        }

        source.Stop();
        source.Volume = start;
        if (then is not null)
        {
            AudioSystem.Of(source.Engine).PlayOneShot(then, 1, 1);
        }
    }

    private static IEnumerator FadeInSteps(AudioSource source, double seconds)
    {
        source.Volume = 0;
        source.Play();
        while (!source.IsDestroyed && source.Volume < 1)
        {
            source.Volume = seconds > 0
                ? (float)(source.Volume + (0.2 * source.Time.DeltaTime / seconds))
                : 1;
            if (source.Volume < 1)
            {
                yield return null;
            }
        }

        if (!source.IsDestroyed)
        {
            source.Volume = 1;
        }
    }
}
