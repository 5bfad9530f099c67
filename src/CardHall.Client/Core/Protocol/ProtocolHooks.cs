namespace CardHall.Client.Core.Protocol;

/// <summary>
/// What the request builders need from the rest of one client; the composition root wires it at start-up. The
/// defaults do nothing and give empty texts, so the builders run headless.
/// </summary>
public sealed class ProtocolHooks
{
    /// <summary>Debug log line (<c>Tool.ShowLog</c>).</summary>
    public Action<string> ShowLog { get; set; } = NoLog;

    /// <summary>Analytics event without parameters (<c>Tool.LogEvent</c>).</summary>
    public Action<string> LogEvent { get; set; } = NoLog;

    /// <summary>Analytics event with one text parameter: name, parameter name, value (<c>Tool.LogEventWithParame</c>).</summary>
    public Action<string, string, string> LogEventWithParame { get; set; } = NoEvent;

    /// <summary>The localised text of a message key ("AppID", "PackageName").</summary>
    public Func<string, string> Localize { get; set; } = NoText;

    /// <summary>The device id (<c>ToolDeviceId.getDeviceId</c>).</summary>
    public Func<string> GetDeviceId { get; set; } = Empty;

    /// <summary>Device model, as the platform reports it.</summary>
    public string DeviceModel { get; set; } = string.Empty;

    /// <summary>Device name, as the platform reports it.</summary>
    public string DeviceName { get; set; } = string.Empty;

    /// <summary>Operating-system text, as the platform reports it.</summary>
    public string OSInfo { get; set; } = string.Empty;

    /// <summary>Shows or hides the table's thrown-prop panel (<c>MainGameController.ActivePanelNemDaoCu</c>).</summary>
    public Action<bool> ActivePanelNemDaoCu { get; set; } = NoPanel;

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
