using System.Text.RegularExpressions;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.UI;

namespace CardHall.Client.Core.State;

// The handlers of server messages that belong to no screen: they store what the message carries or raise one of
// the global popups on the confirm dialog.
public sealed partial class SaveData
{
    private static readonly Regex SupportPageId = new("^[A-Za-z0-9._-]{1,64}$", RegexOptions.CultureInvariant, TimeSpan.FromMilliseconds(100));

    private static IGlobalUi Ui => GlobalUi.Current;

    private static string L(string key) => GlobalUi.Current.Localize(key);

    /// <summary>The login answer's profile, unchanged, into the profile.</summary>
    public static void SetMyInfo(int ID, string? user_name, long gold, string? urlavar, bool amthanh, bool rung, string? guid,
        bool nhacnen, bool moichoi, bool adfr, bool autoready, bool tudongmuavaonx, bool battattaixiu) =>
        InfoMain.SetInfo(ID, user_name, gold, urlavar, amthanh, rung, guid, nhacnen, moichoi, adfr, autoready, tudongmuavaonx, battattaixiu);

    /// <summary>A login reward waits for the lobby's first-popup chain.</summary>
    public void ThuongDangNhap(long sotienthuong)
    {
        thuongDangNhap = true;
        SotienthuongDangNhap = sotienthuong;
    }

    /// <summary>Quick play: 0 joins the table found, 1 says none was found; any other status ends the wait with the generic failure.</summary>
    public static void ChoiNgayResponse(int resp, EnumGameId loaigame, int boardId)
    {
        switch (resp)
        {
            case 0:
                Ui.ActiveLoading(true);
                SendToServer.VaoBanTheoID(loaigame, boardId, string.Empty);
                break;
            case 1:
                Ui.ActiveLoading(false);
                Ui.SetMessage(L("TXT_KHONG_TIM_THAY_BAN"), 1f);
                break;
            default:
                // The quick-play button turned the spinner on; an unknown status must not leave it there.
                Ui.ActiveLoading(false);
                Ui.SetMessage(L(ReciveFromServer.GenericFailureKey), 1f);
                break;
        }
    }

    /// <summary>The server refused to resume the login: back to the login screen or quit; no close button.</summary>
    public static void KetNoiLaiThatBai() =>
        Ui.ShowDialog(new ConfirmDialog(L("ketnoilaithatbai"), L("nhacnho"), L("quaylaimhdangnhap"), L("thoatgame"),
            QuayLaiManHinhDangNhap, DongGame, ShowClose: false));

    public static void QuayLaiManHinhDangNhap()
    {
        Ui.ChangeScene("Scene_Login");
        Ui.DeactiveAllPanel();
        Ui.StopBackgroundMusic();
        instance.logged = false;
    }

    public static void DongGame() => ClientShell.Current.Quit();

    /// <summary>The quit confirmation.</summary>
    public static void ThoatGame() =>
        Ui.ShowDialog(new ConfirmDialog(L("hoithoatgame"), L("THOATGAME"), L("thoatgame"), L("HUYBO"), DongGame));

    /// <summary>No visible effect.</summary>
    public static void CapNhatDSTop(OperationResponse response) => ArgumentNullException.ThrowIfNull(response);

    /// <summary>The lobby's game list, four parallel arrays; a missing key leaves its list empty (null).</summary>
    public void LayDSGameResponse(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var p = response.Parameters;
        var ids = p.ContainsKey(1) ? p.Get<byte[]>(1) : null;
        var states = p.ContainsKey(2) ? p.Get<byte[]>(2) : null;
        var urls = p.ContainsKey(3) ? p.Get<string[]>(3) : null;
        var icons = p.ContainsKey(4) ? p.Get<byte[]>(4) : null;
        DSGameData = new ClassLuuDSGame
        {
            ListIDGame = ids?.Select(static b => (EnumGameId)b).ToArray(),
            ListTrangThaiGame = states?.Select(static b => (TrangThaiGame)b).ToArray(),
            ListURL = urls,
            TrangThaiMoi = icons?.Select(static b => (IconGame)b).ToArray(),
        };
        if (Ui.LoadedScene == ReciveFromServer.SceneMainGame)
            Context.ClientContext.Current.Routes.Respond((int)HanhDong.LayDSGame, response);
    }

    public static void ThayDoiTienNc(long sogold) => InfoMain.SoTien = sogold;

    public static void ThongBaoBaoTriServer() =>
        Ui.ShowDialog(new ConfirmDialog(L("servarbaotritungay"), L("thongbao"), L("Xacnhan"), L("Donglai")));

    /// <summary>Someone at the table is not ready: the owner may start anyway.</summary>
    public static void CoNguoiChoiChuaSanSang() =>
        Ui.ShowDialog(new ConfirmDialog(L("CoNguoiChoiChuaSanSang"), L("nhacnho"), L("Xacnhan"), L("HUYBO"), DongYBDGame));

    public static void DongYBDGame() => SendToServer.BDGame(true);

    /// <summary>A forced update: OK opens the link and keeps running, Cancel quits.</summary>
    public void ThongBaoUpdate(string noidung, string url)
    {
        urlup = url ?? string.Empty;
        Ui.ShowDialog(new ConfirmDialog(noidung ?? string.Empty, L("batbuocupdate"), L("capnhat"), L("thoatgame"), XacNhanUpdate, DongGame));
    }

    public void XacNhanUpdate() => ClientShell.Current.OpenUrl(urlup);

    /// <summary>A moderation decision on the own account; another player's id changes nothing.</summary>
    public static void ThayDoiThongTinTKSaiPham(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var p = response.Parameters;
        var kind = p.GetByte(1);
        if (p.GetInt(2) != InfoMain.Uid)
            return;
        switch (kind)
        {
            case 0:
                InfoMain.TenHienThi = p.GetString(4);
                Ui.SetMessage(L("TenSaiPham"), 1f);
                break;
            case 1:
                Ui.SetMessage(L("AvaSaiPham"), 1f);
                InfoMain.LinkAnhDaiDien = p.GetString(3);
                break;
            case 2:
                Ui.SetMessage(L("SpamTinNhan"), 1f);
                break;
            case 3:
                Ui.SetMessage(L("BiCamChat"), 1f);
                break;
        }
    }

    public static void ThongBaoServerChoUser(string ndthongbao) =>
        Ui.ShowDialog(new ConfirmDialog(ndthongbao ?? string.Empty, L("thongbao"), L("Xacnhan"), L("donglai")));

    /// <summary>Wrong name or password: spinner off; "quenmk" opens the support chat.</summary>
    public static void SaiTenTKMK()
    {
        Ui.ActiveLoading(false);
        Ui.ShowDialog(new ConfirmDialog(L("taikhoanhoacmkkdunglienhemes"), L("thongbao"), L("nhaplai"), L("quenmk"), OnCancel: LayLaiMK));
    }

    /// <summary>The support chat; only a plain page id makes a deep link, anything else opens the default thread.</summary>
    public static void LayLaiMK()
    {
        SendToServer.MPause();
        var pageId = instance.clientConfig?.SupportPageId(InfoMain.CheckConfig());
        ClientShell.Current.OpenSupportChat(pageId is not null && SupportPageId.IsMatch(pageId) ? pageId : null);
    }

    /// <summary>Push registration after a login: once per player id and device.</summary>
    public static void GuiDangKyNoti() => ClientShell.Current.RegisterPush(InfoMain.Uid);
}
