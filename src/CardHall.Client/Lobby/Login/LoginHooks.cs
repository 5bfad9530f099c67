using CardHall.Platform.Services.Device;
using CardHall.Platform.Services.Links;
using CardHall.Platform.Services.Social;
using CardHall.Platform.Storage;

namespace CardHall.Client.Lobby.Login;

/// <summary>
/// The platform services one client's login screen uses beyond the connections: the social-network login, the
/// dynamic-link service, the network reachability, the audio listener's volume, the SIM operator and the device id's
/// key and device. The composition root wires them; the defaults run headless (no social service, no links, always
/// reachable, no SIM).
/// </summary>
public sealed class LoginHooks
{
    /// <summary>The social-network login; null: the social button logs nobody in.</summary>
    public ISocialLogin? Social { get; set; }

    /// <summary>The dynamic-link service; null: no link reaches the client.</summary>
    public IDynamicLinks? DynamicLinks { get; set; }

    /// <summary>How the network is reached right now.</summary>
    public Func<NetworkReachability> Reachability { get; set; } = static () => NetworkReachability.ReachableViaLocalArea;

    /// <summary>Sets the audio listener's volume (0..1).</summary>
    public Action<float> SetListenerVolume { get; set; } = static _ => { };

    /// <summary>Prepares the content base path of the downloadable resources, before anything else of the screen.</summary>
    public Action InitContentBase { get; set; } = static () => { };

    /// <summary>Reads the SIM operator code (<c>CheckJavaClass.getCodeOfTelcoSim</c>); null or empty when there is none.</summary>
    public Func<string?> TelcoSimCode { get; set; } = static () => null;

    /// <summary>The pass phrase of the device id's cipher key (<c>ToolDeviceId.key</c>).</summary>
    public string DeviceIdKey { get; set; } = string.Empty;

    /// <summary>The device whose identifier is kept.</summary>
    public IDeviceInfo? Device { get; set; }

    /// <summary>Where the device id is kept; the login state's store when null.</summary>
    public IPreferences? DeviceIdPreferences { get; set; }
}
