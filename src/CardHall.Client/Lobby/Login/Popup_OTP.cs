using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Main;
using CardHall.Platform.UI.Controls;

namespace CardHall.Client.Lobby.Login;

/// <summary>
/// The account-activation popup (template "PanelOTP"): a get-code tab that sends the phone number and an
/// enter-code tab that sends the code received. It opens on the get-code tab and destroys itself when hidden, so
/// every opening starts fresh. Neither the phone number nor the code is ever written to the log.
/// </summary>
public partial class Popup_OTP : SelfDestroyingPopup
{
    public InputField? InputSdt { get; set; }

    public InputField? InputMaOtp { get; set; }

    /// <summary>Toggle of the get-code tab.</summary>
    public Toggle? TogLayMa { get; set; }

    /// <summary>Toggle of the enter-code tab.</summary>
    public Toggle? TogNhapMa { get; set; }

    /// <summary>The kind both buttons send: that of the open tab.</summary>
    public KieuActionActiveTK _loaiHanhDong { get; private set; }

    public void ClickTogLayMa()
    {
        TogLayMa?.Set(true);
        TogNhapMa?.Set(false);
        InputSdt?.Set(string.Empty);
        _loaiHanhDong = KieuActionActiveTK.LayMaOTP;
    }

    public void ClickTogNhapMa()
    {
        TogNhapMa?.Set(true);
        TogLayMa?.Set(false);
        InputMaOtp?.Set(string.Empty);
        _loaiHanhDong = KieuActionActiveTK.NhapMaOTP;
    }

    /// <summary>The get-code button.</summary>
    public void ClickLayMa() => Send(InputSdt, "banchuanhapsdt");

    /// <summary>The activate button.</summary>
    public void ClickNhapMa() => Send(InputMaOtp, "banchuanhapmaotp");

    /// <summary>An accepted code closes the popup and brings back the lobby's redeem group; the dispatcher says so.</summary>
    protected override void Awake() =>
        ClientContext.Of(Engine).Routes.OnResponse(this, (int)HanhDong.ActiveTaiKhoan, _ =>
        {
            Close();
            MainGameController.instance?.thanhMenuSanhController?.ActiveGoDoiThuong();
        }, RouteAudience.Activation);

    protected override void OnEnable() => ClickTogLayMa();

    private void Send(InputField? field, string emptyKey)
    {
        var text = field?.Value ?? string.Empty;
        if (text.Length == 0)
        {
            GlobalUi.Current.SetMessage(GlobalUi.Current.Localize(emptyKey), 1f);
            return;
        }

        SendToServer.ActiveTaiKhoan(_loaiHanhDong, text);
    }
}
