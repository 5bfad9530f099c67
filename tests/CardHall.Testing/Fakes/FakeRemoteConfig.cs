/*
 * Answers flags from a case-sensitive dictionary and records each query with its default.
 */
using CardHall.Platform.Services.RemoteConfig;

namespace CardHall.Testing.Fakes;

public sealed class FakeRemoteConfig : IRemoteConfig
{
    public Dictionary<string, bool> Flags { get; } = new(StringComparer.Ordinal);

    public CallRecorder Recorder { get; } = new();

    public bool GetBool(string key, bool defaultValue = false)
    {
        Recorder.Record(nameof(GetBool), key, defaultValue);
        // A stored false wins over a default of true.
        return Flags.TryGetValue(key, out bool value) ? value : defaultValue;
    }
}
