/*
 * Runs the guest login across two connections. DoLoginGuest registers callbacks on both and
 * connects to the login server; once that is up, OnLoginGuestOK sends the guest request. When the
 * game server connection comes up, OnLoginToGameServerOK sends the account login with the token
 * then held in SaveData. Both connections report failure to OnConnectFail, whose dialog retries or
 * quits. Awake prepares the version config and device id that these requests carry.
 */
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Login;
using CardHall.Platform.Core;

namespace CardHall.Client.Composition;

/// <summary>
/// Stand-in for the login screen until the real one lands: the login-server connection and the guest way in
/// (login server, then the game server with the token it names). One "guest" button.
/// </summary>
public sealed class LoginScenePlaceholder : Component
{
    public const string RootName = Core.UI.Language.ReplaceFontCustom.LoginRoot;

    private string _verconfig = string.Empty;

    public static GameObject Build(Engine engine)
    {
        var root = Platform.UI.UiRoot.Create(engine, RootName);
        GlobalUiLayout.AddSprite(root, "Backdrop", GlobalUiArt.Backdrop, 0, 0, depth: -50);
        new GameObject("ConnectMasterServer", root).AddComponent<ConnectMasterServer>();
        var screen = root.AddComponent<LoginScenePlaceholder>();
        var local = GlobalController.instance;
        GlobalUiLayout.AddButton(root, "btnGuest", GlobalUiArt.ButtonGold, 0, -120, screen.DoLoginGuest, out _,
            local?.Localize("guest") ?? "guest", GlobalUiLayout.TextInk);
        return root;
    }

    protected override void Awake()
    {
        _ = InfoMain.LoadNgonNguQuocGia();
        _verconfig = SaveData.instance.GetVersionConfig();
        PanelLogin._deviceId = ProtocolServices.GetDeviceId();
        SaveData.instance.ResetForLoginScreen();
    }

    /// <summary>The guest way in: the login server first (connected now unless it already is), then the game server.</summary>
    public void DoLoginGuest()
    {
        var save = SaveData.instance;
        save.kieuDangNhap = KieuDangNhap.Guest;
        // Drops the token of an earlier login, since OnLoginToGameServerOK sends whatever is
        // stored here by then.
        save.LoginToken = string.Empty;
        GlobalUi.Current.ActiveLoading(true);
        if (NetworkConnection.instance is { } game)
        {
            game.onConnectCallBack = OnLoginToGameServerOK;
            game.onConnectFailCallBack = OnConnectFail;
        }

        if (ConnectMasterServer.Instance is not { } master)
            return;
        // Connect returns at once on a live connection and would not run the callback, so the
        // request is sent directly.
        if (master.bConnected)
        {
            OnLoginGuestOK();
            return;
        }

        // Order matters: this resets the endpoint index to 0, chooseServer copies that endpoint
        // into serverSocket, and Connect dials serverSocket.
        master.SetChuyenServer(true);
        master.chooseServer(true);
        master.onConnectCallBack = OnLoginGuestOK;
        master.onConnectFailCallBack = OnConnectFail;
        master.Connect();
    }

    private void OnLoginGuestOK() =>
        SendToServer.MLoginGuestMaster(_verconfig, PanelLogin._deviceId, InfoMain.NgonNgu, InfoMain.QuocGia);

    private void OnLoginToGameServerOK()
    {
        var save = SaveData.instance;
        Tool.LogEventWithParame("LOGIN", "Type", save.kieuDangNhap.ToString());
        SendToServer.MLoginTaiKhoan(save.LoginToken, save.kieuDangNhap, InfoMain.NgonNgu, _verconfig, PanelLogin._deviceId, InfoMain.QuocGia);
        GlobalUi.Current.ActiveLoading(true);
    }

    /// <summary>
    /// A failed round leaves the connect callback registered, so a retry that gets through carries
    /// on with OnLoginGuestOK.
    /// </summary>
    private static void Retry()
    {
        GlobalUi.Current.ActiveLoading(true);
        ConnectMasterServer.Instance?.ClickThuLai();
    }

    private void OnConnectFail()
    {
        var ui = GlobalUi.Current;
        ui.ShowDialog(new ConfirmDialog(ui.Localize("khongketnoiduoc"), ui.Localize("nhacnho"), ui.Localize("xacnhan"),
            ui.Localize("THOATRA"), Retry, SaveData.DongGame));
    }
}
