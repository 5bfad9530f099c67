using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using CardHall.Platform.Audio;
using SDL;
using static SDL.SDL3;

namespace CardHall.Desktop.Audio;

/// <summary>
/// The default playback device, pulling float stereo from an <see cref="AudioMixer"/> on SDL's audio thread.
/// Opening fails softly: with no device (no sound card, no sound server) <see cref="TryOpen"/> returns null and
/// the host plays through the silent backend instead.
/// </summary>
internal sealed unsafe class SdlAudioOutput : IDisposable
{
    private readonly SDL_AudioStream* _stream;
    private GCHandle _self;
    private float[] _buffer = new float[4096];
    private volatile bool _failed;

    private SdlAudioOutput(AudioMixer mixer, SDL_AudioStream* stream)
    {
        Mixer = mixer;
        _stream = stream;
    }

    public AudioMixer Mixer { get; }

    /// <summary>Set when the pull callback threw; it then plays silence and the host logs it.</summary>
    public bool Failed => _failed;

    public static SdlAudioOutput? TryOpen(out string? failure)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            failure = "no audio driver: " + SDL_GetError();
            return null;
        }

        var mixer = new AudioMixer();
        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = AudioMixer.Channels,
            freq = mixer.SampleRate,
        };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, IntPtr.Zero);
        if (stream == null)
        {
            failure = "no playback device: " + SDL_GetError();
            return null;
        }

        var output = new SdlAudioOutput(mixer, stream);
        output._self = GCHandle.Alloc(output);
        if (!SDL_SetAudioStreamGetCallback(stream, &Pull, GCHandle.ToIntPtr(output._self)) || !SDL_ResumeAudioStreamDevice(stream))
        {
            failure = "playback device would not start: " + SDL_GetError();
            output.Dispose();
            return null;
        }

        failure = null;
        return output;
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(_stream); // stops the callback before the handle goes
        if (_self.IsAllocated)
        {
            _self.Free();
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Pull(IntPtr userdata, SDL_AudioStream* stream, int additionalBytes, int totalBytes)
    {
        if (additionalBytes <= 0 || GCHandle.FromIntPtr(userdata).Target is not SdlAudioOutput output)
        {
            return;
        }

        try
        {
            output.Fill(stream, additionalBytes);
        }
        catch (Exception)
        {
            // Nothing may escape into native code; the host sees the flag and logs it on the main thread.
            output._failed = true;
        }
    }

    private void Fill(SDL_AudioStream* stream, int bytes)
    {
        var floats = bytes / sizeof(float);
        floats -= floats % AudioMixer.Channels;
        if (floats <= 0)
        {
            return;
        }

        if (_buffer.Length < floats)
        {
            _buffer = new float[floats];
        }

        var span = _buffer.AsSpan(0, floats);
        if (_failed)
        {
            span.Clear();
        }
        else
        {
            Mixer.Read(span);
        }

        fixed (float* p = span)
        {
            SDL_PutAudioStreamData(stream, (IntPtr)p, floats * sizeof(float));
        }
    }
}
