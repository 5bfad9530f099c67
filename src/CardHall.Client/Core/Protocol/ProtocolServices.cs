namespace CardHall.Client.Core.Protocol;

/// <summary>
/// What the request builders need from the rest of the client: the debug log and analytics of <c>Tool</c>, the
/// localisation table, the device description and id, and the lobby's prop panel. The app shell wires these at
/// start-up; until then they do nothing and give empty texts, so the builders run headless.
/// </summary>
public static class ProtocolServices
{
    /// <summary>Debug log line (<c>Tool.ShowLog</c>).</summary>
    public static Action<string> ShowLog { get; set; } = NoLog;

    /// <summary>Analytics event without parameters (<c>Tool.LogEvent</c>).</summary>
    public static Action<string> LogEvent { get; set; } = NoLog;

    /// <summary>Analytics event with one text parameter: name, parameter name, value (<c>Tool.LogEventWithParame</c>).</summary>
    public static Action<string, string, string> LogEventWithParame { get; set; } = NoEvent;

    /// <summary>The localised text of a message key ("AppID", "PackageName").</summary>
    public static Func<string, string> Localize { get; set; } = NoText;

    /// <summary>The device id (<c>ToolDeviceId.getDeviceId</c>).</summary>
    public static Func<string> GetDeviceId { get; set; } = Empty;

    /// <summary>Device model, as the platform reports it.</summary>
    public static string DeviceModel { get; set; } = string.Empty;

    /// <summary>Device name, as the platform reports it.</summary>
    public static string DeviceName { get; set; } = string.Empty;

    /// <summary>Operating-system text, as the platform reports it.</summary>
    public static string OSInfo { get; set; } = string.Empty;

    /// <summary>Shows or hides the table's thrown-prop panel (<c>MainGameController.ActivePanelNemDaoCu</c>).</summary>
    public static Action<bool> ActivePanelNemDaoCu { get; set; } = NoPanel;

    /// <summary>Back to the headless defaults.</summary>
    public static void Reset()
    {
        ShowLog = NoLog;
        LogEvent = NoLog;
        LogEventWithParame = NoEvent;
        Localize = NoText;
        GetDeviceId = Empty;
        DeviceModel = string.Empty;
        DeviceName = string.Empty;
        OSInfo = string.Empty;
        ActivePanelNemDaoCu = NoPanel;
    }

    private static void NoLog(string text)
    {
    }

    private static void NoEvent(string name, string parameter, string value)
    {
    }

    private static string NoText(string key) => string.Empty;

    private static string Empty() => string.Empty;

    private static void NoPanel(bool active)
    {
    }
}
