namespace CardHall.Platform.Services.RemoteConfig;

/// <summary>Desktop: the flags come from the deployment settings, fixed for the run.</summary>
public sealed class FixedRemoteConfig : IRemoteConfig
{
    private readonly Dictionary<string, bool> _flags;

    public FixedRemoteConfig(IReadOnlyDictionary<string, bool>? flags = null) =>
        _flags = flags is null ? new(StringComparer.Ordinal) : new(flags, StringComparer.Ordinal);

    public bool GetBool(string key, bool defaultValue = false) =>
        key is not null && _flags.TryGetValue(key, out bool value) ? value : defaultValue;
}
