using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Lobby.Shop;

namespace CardHall.Client.Core.Net;

// Lobby, profile, social and reward answers. A panel a row names that does not exist ends the handling.
public static partial class ReciveFromServer
{
    private static bool RouteLobbyResponse(OperationResponse response, int tag)
    {
        var p = response.Parameters;
        var save = SaveData.instance;
        var lobby = MainGameController.instance;
        switch ((HanhDong)tag)
        {
            case HanhDong.UploadAvatar:
                var uploaded = p.GetString(1);
                Banner("Doiavathanhcong");
                SaveData.SetAva(uploaded);
                save.ThayAvar = false;
                return true;
            case HanhDong.ThanhToanIAP:
                PendingPurchases.OnAnswer();
                return true;
            case HanhDong.ThuongDangNhap:
                save.ThuongDangNhap(p.GetLong(1));
                return true;
            case HanhDong.SuKienGame:
                save.reponseSuKien = response;
                if (Ui.LoadedScene == SceneMainGame && !save.BatBuocDoiTen && save.SoTienCongSV == 0 && !save.thuongDangNhap
                    && save.VNZone && save.MangVn)
                    lobby?.panelSuKien?.EventGameResponse(response);
                else
                    Ui.ActiveLoading(false);
                return true;
            case HanhDong.LayClientConfig:
                save.ConfigGameClient(p.GetString(1), p.GetString(2));
                return true;
            case HanhDong.KetNoiLai:
                if (Low8(response) == 0)
                    SaveData.KetNoiLaiThatBai();
                return true;
            case HanhDong.XemThongTinCaNhan:
                Ui.LoadPopupInfomation();
                Ui.panelInfomation?.XemThongTinCaNhan(response);
                return true;
            case HanhDong.KetBan:
                return true;
            case HanhDong.XemMaThuongTheCao:
                CardHall.Client.Lobby.Services.Popup_EventGame.MaThuongTheCaoResponse(response);
                return true;
            case HanhDong.HuyKetBan:
                var friend = p.GetInt(1);
                Banner("XOAKETBAN");
                lobby?.panelBanBe?.XoaBan(friend);
                return true;
            case HanhDong.LayDSGame:
                save.LayDSGameResponse(response);
                return true;
            case HanhDong.ThayDoiGold:
                SaveData.ThayDoiTienNc(p.GetLong(1));
                return true;
            case HanhDong.LayDSBanBe:
                lobby?.SetBangBanBe();
                lobby?.panelBanBe?.ThietLapDSBanBe(response);
                return true;
            case HanhDong.XemThongTinBanBe:
                lobby?.SetBangBanBe();
                lobby?.panelBanBe?.LayThongTinChiTietBanBe(response);
                return true;
            case HanhDong.XemXepHang:
                lobby?.SetBangDSXepHang();
                lobby?.panelXepHang?.ThietLapDSXepHang(response);
                return true;
            case HanhDong.GuiThu:
                Banner(Low8(response) == 1 ? "guithuthanhcong" : "guithuthatbai");
                return true;
            case HanhDong.XoaThu:
                lobby?.panelHopThu?.XoaThu();
                return true;
            case HanhDong.XemHopThu:
                lobby?.LoadPopupEmail();
                lobby?.panelHopThu?.XemHopThu(response);
                return true;
            case HanhDong.CoThuMoi:
                save.countThu = p.GetInt(1);
                if (Ui.LoadedScene == SceneMainGame)
                    lobby?.thanhMenuSanhController?.UpdateNewMail(save.countThu);
                return true;
            case HanhDong.NhapGiftCode:
                NhapGiftCodeResponse(response);
                return true;
            case HanhDong.XemGiftCode:
                lobby?.panelGiftCode?.ThietLapDSMaThuong(response);
                return true;
            case HanhDong.DoiAvar:
                save.ThayAvar = false;
                save.AnhUpload = null;
                var changed = p.GetString(1);
                Banner("Doiavathanhcong");
                SaveData.SetAva(changed);
                return true;
            case HanhDong.ThayDoiMatKhau:
                Banner(response.ReturnCode == 1 ? "ThayDoiMKThanhCong" : "Matkhaucukhongdung");
                return true;
            case HanhDong.CapNhatThongTin:
                switch (response.ReturnCode)
                {
                    case 1:
                        Banner("CAPNHATTHONGTINTHANHCONG");
                        SendToServer.XemThongTinCaNhan();
                        break;
                    case -1:
                        Banner("SDTdatontai");
                        break;
                    default:
                        Banner("CAPNHATTHONGTINTHATBAI");
                        break;
                }

                return true;
            case HanhDong.CoKhuyenMai:
                save.KhuyenMai = true;
                return true;
            case HanhDong.ThongBaoTuSerVer:
                save.NDThongBaoSV = p.ContainsKey(1) ? p.Get<string[]>(1) : null;
                if (Ui.LoadedScene == SceneMainGame)
                    lobby?.panelMenuGame?.ThietLapNDThongBaoTuSV(save.NDThongBaoSV);
                return true;
            case HanhDong.ThongBaoTucThoi:
                var notice = p.GetString(1);
                var kind = p.GetInt(2);
                lobby?.panelThongBaoTucThoi?.ThietLapNoiDungThongBaoTucThoi(notice, kind);
                return true;
            case HanhDong.BaoTriServer:
                _ = p.GetString(1);
                _ = p.GetString(2);
                SaveData.ThongBaoBaoTriServer();
                return true;
            case HanhDong.BatBuocUpdate:
                var text = p.GetString(1);
                var url = p.GetString(2);
                save.ThongBaoUpdate(text, url);
                return true;
            case HanhDong.DoiTenHienThi:
                DoiTenHienThiResponse(response);
                return true;
            case HanhDong.ThayDoiThongTinTKSaiPham:
                SaveData.ThayDoiThongTinTKSaiPham(response);
                return true;
            case HanhDong.CongTienTuServer:
                save.SoTienCongSV = p.GetLong(1);
                save.LyDoCongTienSV = p.GetString(2);
                save.CongTienTrucTiep = p.GetBool(3);
                Ui.LoadPopupGift();
                Ui.panelDoiGiftCode?.CongTienTuServer(save.SoTienCongSV, save.LyDoCongTienSV);
                return true;
            case HanhDong.XemThongTinVIP:
                lobby?.SetBangThongTinVIP();
                lobby?.panel_TTVIP?.ThietLapThongTinVIP(response);
                return true;
            case HanhDong.XemHoanPhe:
                lobby?.SetBangThongTinVIP();
                lobby?.panel_TTVIP?.SetTTHoanPhe(response);
                return true;
            case HanhDong.ThongBaoServerChoUser:
                SaveData.ThongBaoServerChoUser(p.GetString(1));
                return true;
            case HanhDong.CoGiftcodeMoi:
                save.countSLGiftcode = p.GetInt(1);
                if (Ui.LoadedScene == SceneMainGame)
                    lobby?.thanhMenuSanhController?.UpdateSoLuongGiftcode(save.countSLGiftcode);
                return true;
            case HanhDong.DangKyNotify:
                save.SetDaDangKyNoti(InfoMain.Uid);
                return true;
            case HanhDong.ThoatRoom:
                InfoMain.TongSoVanChoi = p.GetInt(2);
                InfoMain.DuDKMoNapThe = p.GetBool(3);
                return true;
            case HanhDong.CapNhatTrangThaiHomQua:
                Lobby?.panelMenuGame?.CapNhatTrangThaiRuong(response);
                return true;
            case HanhDong.MoHomQua:
                if (Lobby is { } l197)
                {
                    l197.popupMoRuong?.MoRuongResponse(response);
                    l197.popupMoThuongNgay?.MoThuongNgay(response);
                }

                return true;
            default:
                return false;
        }
    }

    private static void NhapGiftCodeResponse(OperationResponse response)
    {
        if (response.ReturnCode != 0)
        {
            Banner("magiftcodesai");
            Ui.ActiveLoading(false);
            return;
        }

        var p = response.Parameters;
        var ids = p.Get<int[]>(1);
        var amounts = p.Get<long[]>(2);
        Ui.LoadPopupGift();
        Ui.panelDoiGiftCode?.SetId(ids, amounts);
        Ui.ActiveLoading(false);
    }

    private static void DoiTenHienThiResponse(OperationResponse response)
    {
        Ui.ActiveLoading(false);
        var code = Low8(response);
        if (code != 0)
        {
            Toast(code == 1 ? "Dattentrungtaikhoan" : "Dattenthatbai");
            return;
        }

        Toast("Dattenthanhcong");
        InfoMain.TenHienThi = response.Parameters.GetString(1);
        var lobby = MainGameController.instance;
        lobby?.panelDoiTen?.SetActive(false);
        if (lobby?.thanhMenuSanhController is { } menu)
            menu.lblUsername = ShortName(InfoMain.TenHienThi, 18);
        SaveData.instance.BatBuocDoiTen = false;
        lobby?.ActivePanelFirst();
        Ui.panelInfomation?.btnDoiTen?.SetActive(false);
    }

    // The menu bar shows at most this many characters of a name, then "...".
    private static string ShortName(string? name, int max) =>
        name is null ? string.Empty : name.Length <= max ? name : name[..max] + "...";
}
