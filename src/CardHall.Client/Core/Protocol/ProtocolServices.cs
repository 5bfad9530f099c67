using CardHall.Client.Core.Context;

namespace CardHall.Client.Core.Protocol;

/// <summary>
/// What the request builders need from the rest of the client: the debug log and analytics of <c>Tool</c>, the
/// localisation table, the device description and id, and the lobby's prop panel, read from the running client's
/// <see cref="ProtocolHooks"/>; until the composition wires them they do nothing and give empty texts.
/// </summary>
public static class ProtocolServices
{
    private static ProtocolHooks H => ClientContext.Current.Protocol;

    /// <summary>Debug log line (<c>Tool.ShowLog</c>).</summary>
    public static Action<string> ShowLog => H.ShowLog;

    /// <summary>Analytics event without parameters (<c>Tool.LogEvent</c>).</summary>
    public static Action<string> LogEvent => H.LogEvent;

    /// <summary>Analytics event with one text parameter: name, parameter name, value (<c>Tool.LogEventWithParame</c>).</summary>
    public static Action<string, string, string> LogEventWithParame => H.LogEventWithParame;

    /// <summary>The localised text of a message key ("AppID", "PackageName").</summary>
    public static Func<string, string> Localize => H.Localize;

    /// <summary>The device id (<c>ToolDeviceId.getDeviceId</c>).</summary>
    public static Func<string> GetDeviceId => H.GetDeviceId;

    /// <summary>Device model, as the platform reports it.</summary>
    public static string DeviceModel => H.DeviceModel;

    /// <summary>Device name, as the platform reports it.</summary>
    public static string DeviceName => H.DeviceName;

    /// <summary>Operating-system text, as the platform reports it.</summary>
    public static string OSInfo => H.OSInfo;

    /// <summary>Shows or hides the table's thrown-prop panel (<c>MainGameController.ActivePanelNemDaoCu</c>).</summary>
    public static Action<bool> ActivePanelNemDaoCu => H.ActivePanelNemDaoCu;
}
