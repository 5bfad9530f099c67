using System.Globalization;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Platform.Diagnostics;
using CardHall.Platform.Services.Urls;

namespace CardHall.Client.Composition;

/// <summary>
/// The shell the server-message handlers reach: the game-server connection, the social-network service, the one
/// link opener, push registration and quitting. Platform calls that may throw are caught here and logged.
/// </summary>
public sealed class ClientShellServices : IClientShell
{
    private const string LogCategory = "Shell";
    private readonly ClientPlatform _platform;
    private readonly Logger _log;

    public ClientShellServices(ClientPlatform platform, Logger log)
    {
        _platform = platform ?? throw new ArgumentNullException(nameof(platform));
        _log = log ?? throw new ArgumentNullException(nameof(log));
    }

    public bool ForceDisconnect
    {
        get => NetworkConnection.instance?._forceDisconnect ?? false;
        set
        {
            if (NetworkConnection.instance is { } connection)
                connection._forceDisconnect = value;
        }
    }

    public bool SocialHasUser => Guard(() => _platform.Social.IsLoggedIn, "social user check");

    public void ConnectGameServer() => NetworkConnection.instance?.ConnectGameServer();

    public void CreateNewPeer() => NetworkConnection.instance?.CreateNewPeer();

    public void CloseGameConnection() => NetworkConnection.instance?.CloseForLogout();

    public void SocialLogout() => Guard(() =>
    {
        _platform.Social.LogOut();
        return true;
    }, "social logout");

    /// <summary>The opener itself refuses anything but an absolute http(s) address, and logs the refusal.</summary>
    public void OpenUrl(string url) => _platform.Urls.OpenUrl(url ?? string.Empty);

    public void OpenSupportChat(string? pageId)
    {
        var id = pageId?.Trim();
        if (!LinkPolicy.IsValidPageId(id))
            id = _platform.DefaultSupportPageId;
        if (!LinkPolicy.IsValidPageId(id))
        {
            _log.Warning(LogCategory, "No usable support page: neither the configuration nor the settings name one");
            SupportChatUnavailable();
            return;
        }

        if (!_platform.Urls.OpenSupportChat(id!))
            SupportChatUnavailable();
    }

    // A support button that opened nothing says so rather than doing nothing visible.
    private static void SupportChatUnavailable() =>
        Core.UI.Tool.SetMessage(Core.UI.GlobalUi.Current.Localize("hotrokhongmoduoc"), 3);

    /// <summary>
    /// Push registration after a login: the second push service learns our user id every time; the game server is
    /// told the device's push id once per player and device. Never a failure the player sees.
    /// </summary>
    public void RegisterPush(int uid)
    {
        var text = uid.ToString(CultureInfo.InvariantCulture);
        var pushUser = _platform.PushUser;
        Guard(() =>
        {
            pushUser.SetExternalUserId(text);
            return true;
        }, "push user id");
        if (SaveData.instance.Preferences.GetInt(SaveData.KeyDaDangKyNoti(uid), 0) == 1)
            return;
        Tool.ShowLog("No HanhDong.DangKyNotify");
        var state = Guard(pushUser.GetSubscriptionState, "push state");
        Tool.ShowLog("pushState: " + (state?.ToString() ?? "none"));
        if (state is null || string.IsNullOrEmpty(state.UserId))
            return;
        Tool.ShowLog("pushState userId: " + state.UserId);
        SendToServer.GuiDangKyNoti(state.UserId);
    }

    public void Quit() => _platform.Quit.Quit();

    private T? Guard<T>(Func<T> call, string what)
    {
        try
        {
            return call();
        }
#pragma warning disable CA1031 // platform services may throw anything; none of it may break a server handler
        catch (Exception ex)
#pragma warning restore CA1031
        {
            _log.Warning(LogCategory, "The " + what + " failed", ex);
            return default;
        }
    }
}
