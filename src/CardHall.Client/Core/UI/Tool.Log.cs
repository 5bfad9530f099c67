using CardHall.Client.Core.Context;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Platform.Diagnostics;
using CardHall.Platform.Services.Analytics;
using CardHall.Platform.Services.Social;

namespace CardHall.Client.Core.UI;

// Debug log and analytics. The app shell gives the services; until then events go nowhere.
public static partial class Tool
{
    private const string LogCategory = "Tool";

    /// <summary>The debug log; null writes to the global UI root's engine log, or nowhere without one.</summary>
    public static Logger? Log => ClientContext.Current.Tools.Log;

    /// <summary>The analytics service of the push-messaging platform; every event goes here.</summary>
    public static IAnalytics? Analytics => ClientContext.Current.Tools.Analytics;

    /// <summary>The social-login service; events are mirrored to its app events after a social login.</summary>
    public static ISocialLogin? SocialLogin => ClientContext.Current.Tools.SocialLogin;

    /// <summary>Writes <paramref name="text"/> to the debug log as it is (debug level, off in release logs).</summary>
    public static void ShowLog(string? text)
    {
        var log = Log ?? (ClientContext.Current is { Global: not null } context ? context.Engine?.Log : null);
        log?.Debug(LogCategory, text ?? string.Empty);
    }

    /// <summary>An analytics event without parameters.</summary>
    public static void LogEvent(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (SaveData.instance.kieuDangNhap == KieuDangNhap.Facebook)
            MirrorToSocial(name, null);
        Analytics?.LogEvent(name);
    }

    /// <summary>An analytics event with one text parameter.</summary>
    public static void LogEventWithParame(string name, string parameter, string value)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(parameter);
        value ??= string.Empty;
        if (SaveData.instance.kieuDangNhap == KieuDangNhap.Facebook)
            MirrorToSocial(name, new Dictionary<string, object>(StringComparer.Ordinal) { [parameter] = value });
        Analytics?.LogEvent(name, parameter, value);
    }

    private static void MirrorToSocial(string name, IReadOnlyDictionary<string, object>? parameters)
    {
        var social = SocialLogin;
        if (social is null)
            return;
        try
        {
            social.LogAppEvent(name, parameters);
        }
#pragma warning disable CA1031 // the social service may throw anything; the analytics event must still go out
        catch (Exception ex)
#pragma warning restore CA1031
        {
            ShowLog("Social app event " + name + " failed: " + ex.Message);
        }
    }
}
