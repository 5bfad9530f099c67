/*
 * Applies the game server's login answer. DangNhapResponse has LoginAnswer.Read turn the
 * parameters into one object, and a ParameterException there ends in a connection-error dialog
 * with no player state changed. The sub code then decides: 0 and 6 log the player in, while 1 to 5
 * only show a message. Both successes store the counters, resend pending work, set the logged
 * flag, fill the profile, bring up the main scene and finish with AfterLogin.
 */
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Platform.Realtime;

namespace CardHall.Client.Core.Net;

// The game-server login answer (action 2). It is read whole before any of it is applied: a missing or
// wrong-kind key would otherwise leave the player with the gate set, no profile, no lobby and no message.
public static partial class ReciveFromServer
{
    /// <summary>
    /// The outcome is the sub code at key 1, not the response's ReturnCode.
    /// </summary>
    private static void DangNhapResponse(OperationResponse response)
    {
        var p = response.Parameters;
        var ui = Ui;
        LoginAnswer answer;
        try
        {
            answer = LoginAnswer.Read(p);
        }
        catch (ParameterException)
        {
            ui.ActiveLoading(false);
            ui.ShowDialog(new ConfirmDialog(L("loiketnoi"), L("LoiKetNoi"), L("xacnhan"), L("Donglai")));
            return;
        }

        ui.ActiveLoading(false);
        var save = SaveData.instance;
        // Set for every readable answer, refusals included, and again when the server moves the
        // player to a table.
        save.ChuaDuocVaoBan = true;
        switch (answer.SubCode)
        {
            case 0:
                save.showVqmm = false;
                answer.StoreAsRead();
                ResendPending();
                save.logged = true;
                answer.SetMyInfo();
                save.ThoatBan = false;
                save.BatBuocDoiTen = answer.BatBuocDoiTen;
                // The profile, the game id and the rename flag are set before the scene changes,
                // so the new scene can rely on them from its start.
                ui.ChangeScene(SceneMainGame);
                if (answer.NhacNen)
                    ui.PlayBackgroundMusic();
                SaveData.GuiDangKyNoti();
                AfterLogin(answer);
                break;
            // Unlike 0, this login forces the rename flag off, sets ThoatBan to true, and starts
            // neither the music nor the notification registration.
            case 6:
                answer.StoreAsRead();
                save.BatBuocDoiTen = false;
                ResendPending();
                save.logged = true;
                answer.SetMyInfo();
                save.ThoatBan = true;
                // If the main scene is already loaded, no scene start would pick up the new state,
                // so the answer is routed to the loaded screen instead.
                if (ui.LoadedScene != SceneMainGame)
                    ui.ChangeScene(SceneMainGame);
                else
                    Routes.Respond((int)HanhDong.DangNhap, response);
                AfterLogin(answer);
                break;
            case 1 or 2:
                SaveData.SaiTenTKMK();
                break;
            case 3:
                Toast("TXT_NCDANGONLINE");
                break;
            case 4:
                // ServerText is filled only for sub code 4, from key 30.
                ui.ShowDialog(new ConfirmDialog(answer.ServerText ?? string.Empty, L("thongbao"), L("xacnhan"), L("Donglai")));
                break;
            case 5:
                ui.ShowDialog(new ConfirmDialog(L("serverbaotri"), L("thongbao"), L("Xacnhan"), L("Donglai")));
                break;
        }
    }

    /// <summary>
    /// Sends again what the server has not yet answered. It runs only on the two successful logins,
    /// just before the logged flag is set.
    /// </summary>
    private static void ResendPending()
    {
        var save = SaveData.instance;
        // Needs both the flag and a held picture. An avatar answer clears the flag, so a change
        // already confirmed is not sent twice.
        if (save.ThayAvar && save.AnhUpload is { } png)
            SendToServer.MAvatar(png);
        PendingPurchases.ResendAll();
    }

    private static void AfterLogin(LoginAnswer answer)
    {
        // After a Facebook login the social session is closed if it still has a user; other kinds
        // of login leave it alone.
        var shell = ClientShell.Current;
        if (SaveData.instance.kieuDangNhap == KieuDangNhap.Facebook && shell.SocialHasUser)
            shell.SocialLogout();
        // A missing banner becomes an empty text, which replaces the one from an earlier login.
        SaveData.instance.JsonBanner = answer.JsonBanner ?? string.Empty;
    }

    /// <summary>The login answer as read, in key order; reading throws at the first missing or wrong-kind key.</summary>
    private sealed class LoginAnswer
    {
        /// <summary>
        /// Tells which other properties are filled: 0 and 6 fill the profile, 4 fills only
        /// ServerText, and the rest leave everything else at its default of zero, false or null.
        /// </summary>
        public int SubCode { get; private init; }

        public int Uid { get; private init; }

        public string? TenHienThi { get; private init; }

        public long SoTien { get; private init; }

        public string? LinkAnhDaiDien { get; private init; }

        public bool AmThanh { get; private init; }

        public bool Chedorung { get; private init; }

        public string? GUID { get; private init; }

        public EnumGameId GameIDCurrent { get; private init; }

        public bool NhacNen { get; private init; }

        public bool NhanMoiChoi { get; private init; }

        public bool NhanAddFriend { get; private init; }

        public bool TuDongSanSang { get; private init; }

        public bool TuDongMuaVaoNX { get; private init; }

        /// <summary>
        /// True only with sub code 0; sub code 6 leaves it false without reading its key.
        /// </summary>
        public bool BatBuocDoiTen { get; private init; }

        public bool BatTatTaiXiu { get; private init; }

        public int SoLuotVQMM { get; private init; }

        public long TongSoVanChoi { get; private init; }

        public bool DuDKMoNapThe { get; private init; }

        public string? JsonBanner { get; private init; }

        public string? ServerText { get; private init; }

        public static LoginAnswer Read(ParameterTable p)
        {
            var subCode = p.GetTextAsInt(1);
            if (subCode == 4)
                return new LoginAnswer { SubCode = 4, ServerText = p.GetString(30) };
            // Refusals return before the profile keys are read. Otherwise a wrong password (sub
            // code 1), which needs none of them, could end as a connection error.
            if (subCode is not (0 or 6))
                return new LoginAnswer { SubCode = subCode };

            // The game id is a plain cast, so a byte without an enum member is kept as it is. Key
            // 28 is read only for sub code 0, so sub code 6 may lack it. GUID and JsonBanner may
            // be absent or null.
            return new LoginAnswer
            {
                SubCode = subCode,
                Uid = p.GetInt(2),
                TenHienThi = p.GetAsText(3),
                SoTien = AnyLong(p, 6),
                LinkAnhDaiDien = p.GetAsText(10),
                AmThanh = p.GetBool(16),
                Chedorung = p.GetBool(17),
                GUID = OptionalText(p, 19),
                GameIDCurrent = (EnumGameId)p.GetByte(22),
                NhacNen = p.GetBool(23),
                NhanMoiChoi = p.GetBool(24),
                NhanAddFriend = p.GetBool(25),
                TuDongSanSang = p.GetBool(26),
                TuDongMuaVaoNX = p.GetBool(27),
                BatBuocDoiTen = subCode == 0 && p.GetBool(28),
                BatTatTaiXiu = p.GetBool(34),
                SoLuotVQMM = p.GetInt(37),
                TongSoVanChoi = p.GetLong(36),
                DuDKMoNapThe = p.GetBool(45),
                JsonBanner = OptionalText(p, 47),
            };
        }

        /// <summary>The values the profile takes straight from the answer.</summary>
        public void StoreAsRead()
        {
            // Call only after sub code 0 or 6; for the others these properties hold defaults,
            // which would overwrite the player's real values.
            SaveData.GameIDCurrent = GameIDCurrent;
            InfoMain.SoLuotVQMM = SoLuotVQMM;
            InfoMain.TongSoVanChoi = TongSoVanChoi;
            InfoMain.DuDKMoNapThe = DuDKMoNapThe;
        }

        /// <summary>
        /// The arguments go by position and many are bools in a row, so two swapped ones would
        /// still compile. Keep the order in step with SaveData.SetMyInfo.
        /// </summary>
        public void SetMyInfo() =>
            SaveData.SetMyInfo(Uid, TenHienThi, SoTien, LinkAnhDaiDien, AmThanh, Chedorung, GUID, NhacNen, NhanMoiChoi,
                NhanAddFriend, TuDongSanSang, TuDongMuaVaoNX, BatTatTaiXiu);

        // "A string or an empty value": absent or null read as none, a string as itself, anything else is a fault.
        private static string? OptionalText(ParameterTable p, byte key) =>
            p.ContainsKey(key) && p[key] is not null ? p.GetString(key) : null;
    }
}
