namespace CardHall.Platform.Services.RemoteConfig;

/// <summary>Flags set remotely; a missing flag reads as the default.</summary>
public interface IRemoteConfig
{
    bool GetBool(string key, bool defaultValue = false);
}
