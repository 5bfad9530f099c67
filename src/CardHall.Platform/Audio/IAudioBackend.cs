namespace CardHall.Platform.Audio;

/// <summary>
/// Where voices end up: the mixer of an audio device, or the recording null backend. Called on the main thread
/// only. Voice ids are chosen by <see cref="AudioSystem"/> and never reused; volumes are 0..1 and pitches are
/// already clamped. A non-looping voice ends by itself when its clip runs out.
/// </summary>
public interface IAudioBackend
{
    void Play(int voice, AudioClip clip, float volume, float pitch, bool loop);

    void Stop(int voice);

    void SetVolume(int voice, float volume);

    void SetPitch(int voice, float pitch);

    void SetMasterVolume(float volume);
}
