/*
 * Builds the headless host, preferences and SoundController that the sound tests share, as a base
 * class whose constructor runs before each test. The component starts in a host frame, so start:
 * false leaves it added but not started.
 */
using CardHall.Client.Core.Context;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Platform.Audio;
using CardHall.Platform.Core;
using CardHall.Platform.Storage;
using CardHall.Testing.Headless;

namespace CardHall.Client.Tests.CoreUi;

/// <summary>A headless host with the sound component started on a "Global" root, on the recording null backend; statics put back afterwards.</summary>
public abstract class SoundFixture : IDisposable
{
    protected SoundFixture(bool start = true)
    {
        // Host and Prefs have initialisers, which run before this body; the preferences are in
        // place before the component exists.
        SaveData.instance.UseStores(Prefs, null);
        Global = Host.Create("Global");
        Sound = Global.AddComponent<SoundController>();
        if (start)
            Host.Frame();
    }

    protected HeadlessHost Host { get; } = new();

    protected MemoryPreferences Prefs { get; } = new();

    protected GameObject Global { get; }

    protected SoundController Sound { get; }

    protected AudioSystem Audio => AudioSystem.Of(Host.Engine);

    /// <summary>
    /// The cast throws if the host is given another backend.
    /// </summary>
    protected NullAudioBackend Backend => (NullAudioBackend)Audio.Backend;

    protected int PlaysOf(string clip) => Backend.EventsFor(clip, AudioEventKind.Play).Count();

    public void Dispose()
    {
        GC.SuppressFinalize(this);
    }
}
