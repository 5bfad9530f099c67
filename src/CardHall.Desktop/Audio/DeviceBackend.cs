using CardHall.Platform.Audio;

namespace CardHall.Desktop.Audio;

/// <summary>
/// The backend the host installs at start-up: silent until the device is opened (after the first frame, so
/// probing sound servers does not delay the window), then forwarding to the device's mixer. Voices started
/// before the switch stay silent; the master volume carries over. Main thread only.
/// </summary>
internal sealed class DeviceBackend(IAudioBackend initial) : IAudioBackend
{
    private IAudioBackend _target = initial;
    private float _master = 1;

    public void SwitchTo(IAudioBackend device)
    {
        _target = device;
        device.SetMasterVolume(_master);
    }

    public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop) => _target.Play(voice, clip, volume, pitch, loop);

    public void Stop(int voice) => _target.Stop(voice);

    public void SetVolume(int voice, float volume) => _target.SetVolume(voice, volume);

    public void SetPitch(int voice, float pitch) => _target.SetPitch(voice, pitch);

    public void SetMasterVolume(float volume)
    {
        _master = volume;
        _target.SetMasterVolume(volume);
    }
}
