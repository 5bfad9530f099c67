/*
 * Builds the requests that identify the device and the player, and those that change the account.
 * The methods ending in Master, and MRegister, go to the login server through ConnectMasterServer,
 * with the action cast from HanhDongMasterServer. MLoginTaiKhoan goes through NetworkConnection
 * with a login token in place of a password, and the remaining account requests use Send or
 * SendEmpty. The login methods share the ThamSoDangNhap keys and call AddDevice last, which
 * completes their table before it is sent. Much of the content is read at call time from
 * ConstantGames, SaveData, InfoMain and ProtocolServices, so those must be filled beforehand.
 */
using CardHall.Client.Core.Net;
using CardHall.Client.Core.State;
using CardHall.Platform.Realtime;

namespace CardHall.Client.Core.Protocol;

// Device information, logins, registration and the account requests.
public static partial class SendToServer
{
    /// <summary>
    /// Describes the device without any player data. It repeats the fields that AddDevice writes
    /// because its keys come from ThamSoGuiThongTinThietBi, while AddDevice writes ThamSoDangNhap
    /// keys. It also goes out through SendMsg, where the logins use SendMsgEncry.
    /// </summary>
    public static void GuiThongTinThietBiMaster()
    {
        // The id is read from the hook here, whereas the login methods take it as an argument.
        // Until the hook is wired, the default returns an empty text and the request still goes
        // out.
        var idMay = ProtocolServices.GetDeviceId();
        var msg = Message(HanhDongMasterServer.GuiThongTinThietBi);
        msg[(byte)ThamSoGuiThongTinThietBi.CPID] = ConstantGames.CPID;
        msg[(byte)ThamSoGuiThongTinThietBi.IDMay] = idMay;
        msg[(byte)ThamSoGuiThongTinThietBi.PhienBanClient] = ConstantGames.Version;
        msg[(byte)ThamSoGuiThongTinThietBi.HeDieuHanh] = SaveData.instance.hedieuhanh;
        msg[(byte)ThamSoGuiThongTinThietBi.DeviceModel] = ProtocolServices.DeviceModel;
        msg[(byte)ThamSoGuiThongTinThietBi.DeviceName] = ProtocolServices.DeviceName;
        msg[(byte)ThamSoGuiThongTinThietBi.OSInfo] = ProtocolServices.OSInfo;
        msg[(byte)ThamSoGuiThongTinThietBi.AppID] = AppID();
        ConnectMasterServer.SendMsg((int)HanhDongMasterServer.GuiThongTinThietBi, msg);
    }

    /// <summary>
    /// Login by name and password. The server can tell the three master logins apart by the
    /// KieuDangNhap key, since they share the DangNhap action: here it is the byte 0 (TaiKhoan),
    /// with TenDangNhap and MatKhau filled.
    /// </summary>
    public static void MLoginTaiKhoanMaster(string user_name, string password, byte NgonNgu, string versionConfig, string idmay, byte QuocGia)
    {
        var msg = Message(HanhDongMasterServer.DangNhap);
        msg[(byte)ThamSoDangNhap.TenDangNhap] = user_name;
        msg[(byte)ThamSoDangNhap.MatKhau] = password;
        msg[(byte)ThamSoDangNhap.KieuDangNhap] = (byte)KieuDangNhap.TaiKhoan;
        msg[(byte)ThamSoDangNhap.NgonNgu] = NgonNgu;
        msg[(byte)ThamSoDangNhap.QuocGia] = QuocGia;
        msg[(byte)ThamSoDangNhap.PhienBanClient] = ConstantGames.Version;
        msg[(byte)ThamSoDangNhap.CPID] = ConstantGames.CPID;
        msg[(byte)ThamSoDangNhap.VersionConfig] = versionConfig;
        msg[(byte)ThamSoDangNhap.IDMay] = idmay;
        AddDevice(msg);
        ConnectMasterServer.SendMsgEncry((int)HanhDongMasterServer.DangNhap, msg);
    }

    /// <summary>
    /// Same action as the password login, but KieuDangNhap is the byte 1 and FBUserId and FBToken
    /// replace the name and password. NgonNgu and QuocGia are both bytes, so swapping them at a
    /// call site compiles without a warning.
    /// </summary>
    public static void MLoginFacebookMaster(string UserId, string Token, string versionConfig, string idmay, byte NgonNgu, byte QuocGia)
    {
        var msg = Message(HanhDongMasterServer.DangNhap);
        msg[(byte)ThamSoDangNhap.CPID] = ConstantGames.CPID;
        msg[(byte)ThamSoDangNhap.FBUserId] = UserId;
        msg[(byte)ThamSoDangNhap.FBToken] = Token;
        msg[(byte)ThamSoDangNhap.KieuDangNhap] = (byte)KieuDangNhap.Facebook;
        msg[(byte)ThamSoDangNhap.PhienBanClient] = ConstantGames.Version;
        msg[(byte)ThamSoDangNhap.VersionConfig] = versionConfig;
        msg[(byte)ThamSoDangNhap.IDMay] = idmay;
        msg[(byte)ThamSoDangNhap.NgonNgu] = NgonNgu;
        msg[(byte)ThamSoDangNhap.QuocGia] = QuocGia;
        AddDevice(msg);
        ConnectMasterServer.SendMsgEncry((int)HanhDongMasterServer.DangNhap, msg);
    }

    /// <summary>
    /// Guest login, KieuDangNhap byte 2. No name, password or token is set, which leaves idmay and
    /// the AddDevice fields as the only data about who is connecting.
    /// </summary>
    public static void MLoginGuestMaster(string versionConfig, string idmay, byte NgonNgu, byte QuocGia)
    {
        var msg = Message(HanhDongMasterServer.DangNhap);
        msg[(byte)ThamSoDangNhap.CPID] = ConstantGames.CPID;
        msg[(byte)ThamSoDangNhap.KieuDangNhap] = (byte)KieuDangNhap.Guest;
        msg[(byte)ThamSoDangNhap.PhienBanClient] = ConstantGames.Version;
        msg[(byte)ThamSoDangNhap.VersionConfig] = versionConfig;
        msg[(byte)ThamSoDangNhap.IDMay] = idmay;
        msg[(byte)ThamSoDangNhap.NgonNgu] = NgonNgu;
        msg[(byte)ThamSoDangNhap.QuocGia] = QuocGia;
        AddDevice(msg);
        ConnectMasterServer.SendMsgEncry((int)HanhDongMasterServer.DangNhap, msg);
    }

    /// <summary>Sends the registration table the form filled (keys of <see cref="ThamSoDangKy"/>).</summary>
    public static void MRegister(ParameterTable table)
    {
        // The table is sent exactly as received: neither Message nor AddDevice runs here, so the
        // form must have set each key the registration needs, device fields included.
        ConnectMasterServer.SendMsgEncry((int)HanhDongMasterServer.DangKy, table);
    }

    /// <summary>
    /// Login with a token. Unlike the master logins, which fix KieuDangNhap themselves, this one
    /// takes it from the caller, so one method serves password, Facebook and guest players. The
    /// action code is from HanhDong, not HanhDongMasterServer.
    /// </summary>
    public static void MLoginTaiKhoan(string logintkoken, KieuDangNhap kieudangnhap, byte NgonNgu, string versionConfig, string idmay, byte QuocGia)
    {
        var msg = Message(HanhDong.DangNhap);
        msg[(byte)ThamSoDangNhap.LoginToken] = logintkoken;
        msg[(byte)ThamSoDangNhap.KieuDangNhap] = (byte)kieudangnhap;
        msg[(byte)ThamSoDangNhap.NgonNgu] = NgonNgu;
        msg[(byte)ThamSoDangNhap.QuocGia] = QuocGia;
        msg[(byte)ThamSoDangNhap.PhienBanClient] = ConstantGames.Version;
        msg[(byte)ThamSoDangNhap.CPID] = ConstantGames.CPID;
        msg[(byte)ThamSoDangNhap.VersionConfig] = versionConfig;
        msg[(byte)ThamSoDangNhap.IDMay] = idmay;
        AddDevice(msg);
        NetworkConnection.SendMsgEncry((int)HanhDong.DangNhap, msg);
    }

    /// <summary>
    /// Takes no argument: the reconnect id is read from InfoMain.GUID at the moment of the call, so
    /// a stored id must be in place before this runs.
    /// </summary>
    public static void MKetNoiLai()
    {
        var msg = Message(HanhDong.KetNoiLai);

        // No reconnect id before the first login answer; the key still goes out as text.
        msg[1] = InfoMain.GUID ?? string.Empty;
        Send(HanhDong.KetNoiLai, msg);
    }

    public static void MLogout() => Send(HanhDong.DangXuat, new ParameterTable());

    public static void MPause() => SendEmpty(HanhDong.TamDungGame);

    public static void MResume() => SendEmpty(HanhDong.QuayLaiGame);

    /// <summary>
    /// Registers for notifications with the player id, the operating system and the push
    /// application id at keys 1 to 3. The last two come from SaveData and ConstantGames, not from
    /// the caller.
    /// </summary>
    public static void GuiDangKyNoti(string playerid)
    {
        var msg = Message(HanhDong.DangKyNotify);
        msg[1] = playerid;
        msg[2] = SaveData.instance.hedieuhanh;
        msg[3] = ConstantGames.PushAppId;
        Send(HanhDong.DangKyNotify, msg);
    }

    public static void XemThongTinCaNhan() => Send(HanhDong.XemThongTinCaNhan, new ParameterTable());

    /// <summary>
    /// The keys are not written in numeric order, which is harmless because each value is stored
    /// under its own key. Key 4 takes a constant instead of an argument, and the birth date travels
    /// as the text given, with no parsing or check.
    /// </summary>
    public static void MCapNhatThongTin(byte gT, string ngaysinh, string email, string value3)
    {
        var msg = Message(HanhDong.CapNhatThongTin);
        msg[2] = ngaysinh;
        msg[1] = gT;
        msg[4] = string.Empty;
        msg[5] = email;
        msg[3] = value3;
        Send(HanhDong.CapNhatThongTin, msg);
    }

    public static void ThayDoiMK(string mkcu, string mkmoi)
    {
        var msg = Message(HanhDong.ThayDoiMatKhau);
        msg[1] = mkcu;
        msg[2] = mkmoi;
        Send(HanhDong.ThayDoiMatKhau, msg);
    }

    public static void ThayAvarta(string value)
    {
        var msg = Message(HanhDong.DoiAvar);
        msg[1] = value;
        Send(HanhDong.DoiAvar, msg);
    }

    /// <summary>
    /// Sends the picture bytes themselves under UploadAvatar, while ThayAvarta sends a text under
    /// DoiAvar. Neither size nor format is checked here.
    /// </summary>
    public static void MAvatar(byte[] pngData)
    {
        var msg = Message(HanhDong.UploadAvatar);
        msg[1] = pngData;
        Send(HanhDong.UploadAvatar, msg);
    }

    public static void DoiTenHienThi(string ten)
    {
        var msg = Message(HanhDong.DoiTenHienThi);
        msg[1] = ten;
        Send(HanhDong.DoiTenHienThi, msg);
    }

    /// <summary>
    /// Sends all eight switches each time, so a caller changing one must pass the current values of
    /// the others. Keys 1 to 8 follow the parameter order, and as every parameter is a bool, two
    /// swapped arguments would compile and store the wrong settings.
    /// </summary>
    public static void LuuCaiDat(bool amthanh, bool nhacnen, bool rung, bool nhanloimoi, bool ketban, bool tusansang, bool tumuavaonx, bool battattaixiu)
    {
        var msg = Message(HanhDong.LuuCaiDat);
        msg[1] = amthanh;
        msg[2] = nhacnen;
        msg[3] = rung;
        msg[4] = nhanloimoi;
        msg[5] = ketban;
        msg[6] = tusansang;
        msg[7] = tumuavaonx;
        msg[8] = battattaixiu;
        Send(HanhDong.LuuCaiDat, msg);
    }

    public static void DongBoTaiKhoan(string userid, string fbtoken)
    {
        var msg = Message(HanhDong.DongBoTaiKhoan);
        msg[1] = userid;
        msg[2] = fbtoken;
        Send(HanhDong.DongBoTaiKhoan, msg);
    }

    public static void ActiveTaiKhoan(KieuActionActiveTK loaiHanhDong, string data)
    {
        // The phone number or code in data never goes to the log.
        ProtocolServices.ShowLog("Send: " + loaiHanhDong);
        // LayMaOTP puts the byte 0 at LoaiHanhDong and NhapMaOTP the byte 1; data uses the same
        // key in both steps, so the server needs the step to know how to read it.
        var msg = Message(HanhDong.ActiveTaiKhoan);
        msg[(byte)ThamSoActiveTK.LoaiHanhDong] = (byte)loaiHanhDong;
        msg[(byte)ThamSoActiveTK.Data] = data;
        Send(HanhDong.ActiveTaiKhoan, msg);
    }

    /// <summary>Keys 11, 13 to 16 of every login: operating system, device model, name, OS text and app id text.</summary>
    private static void AddDevice(ParameterTable msg)
    {
        // Writes into the caller's table in place, so it must run before the send. The value goes
        // in without a cast, so the declared type of hedieuhanh decides the form that travels.
        msg[(byte)ThamSoDangNhap.HeDieuHanh] = SaveData.instance.hedieuhanh;
        msg[(byte)ThamSoDangNhap.DeviceModel] = ProtocolServices.DeviceModel;
        msg[(byte)ThamSoDangNhap.DeviceName] = ProtocolServices.DeviceName;
        msg[(byte)ThamSoDangNhap.OSInfo] = ProtocolServices.OSInfo;
        msg[(byte)ThamSoDangNhap.AppID] = AppID();
    }
}
