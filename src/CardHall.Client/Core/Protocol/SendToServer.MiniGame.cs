/*
 * Sends mini-game requests: opening and closing panels, bets, history, rankings and the VQMM
 * spins. Requests that need only a game id go through SendMiniGame, while the bets build their own
 * table to add a spot or stake before the id. The VQMM requests and XemLichSuBauCuaMini carry no
 * game id and use SendId or SendEmpty.
 */
using System.Globalization;
using CardHall.Client.Core.State;

namespace CardHall.Client.Core.Protocol;

// Mini games: the panel games share actions 143 to 147 and are told apart by the game id at key 255.
public static partial class SendToServer
{
    /// <summary>
    /// 255 is the highest value a byte key can take, which keeps the game id clear of the low keys
    /// used for bet fields.
    /// </summary>
    public const byte MiniGameIdKey = 255;

    public static void MoPanelMiniGame(EnumGameId gameId) => SendMiniGame(HanhDong.MoPanelMiniGame, gameId);

    public static void DatCuocTaiXiuMoi(CuaTaiXiu Cuadat, long gold)
    {
        var msg = Message(HanhDong.DatCuocMiniGame);
        // Stays a 32-bit integer, unlike the mini Bau Cua spot: a bet of 5000 on Xiu gives the int
        // 2 at key 1 and the long 5000 at key 2.
        msg[1] = (int)Cuadat;
        msg[2] = gold;
        msg[MiniGameIdKey] = (byte)EnumGameId.GTaiXiuMoi;
        Send(HanhDong.DatCuocMiniGame, msg);
    }

    public static void DatCuocBauCuaMini(CuaBauCuaMini cuadat, long gold)
    {
        var msg = Message(HanhDong.DatCuocMiniGame);
        // One byte here, so Bau is sent as the byte 3.
        msg[1] = (byte)cuadat;
        msg[2] = gold;
        msg[MiniGameIdKey] = (byte)EnumGameId.GBauCuaMini;
        Send(HanhDong.DatCuocMiniGame, msg);
    }

    public static void ChoiMiniPoker(long gold)
    {
        var msg = Message(HanhDong.DatCuocMiniGame);
        // This game has no spot to choose, so the stake moves up to key 1 and key 2 stays unset.
        msg[1] = gold;
        msg[MiniGameIdKey] = (byte)EnumGameId.GMiniPoker;
        Send(HanhDong.DatCuocMiniGame, msg);
    }

    public static void ThoatTaiXiu() => SendMiniGame(HanhDong.DongPanelMiniGame, EnumGameId.GTaiXiuMoi);

    public static void ThoatBauCuaMini() => SendMiniGame(HanhDong.DongPanelMiniGame, EnumGameId.GBauCuaMini);

    public static void XemLichSuTaiXiu(EnumGameId idgame)
    {
        ProtocolServices.ShowLog("XemLichSuTaiXiu: " + idgame);
        SendMiniGame(HanhDong.XemLichSuTaiXiu, idgame);
    }

    public static void XemXepHangTaiXiu(EnumGameId idgame) => SendMiniGame(HanhDong.XemXepHangTaiXiu, idgame);

    public static void XemLichSuBauCuaMini() => SendEmpty(HanhDong.XemLichSuBauCuaMini);

    public static void MuaLuotChoiVQMM(int soluot) => SendId(HanhDong.MuaLuotChoiVQMM, soluot);

    public static void QuayVQMM()
    {
        SendEmpty(HanhDong.QuayVQMM);
        // Runs after the spin request and reports the balance InfoMain holds at that moment. The
        // invariant culture keeps the number's format the same on every device locale.
        ProtocolServices.LogEventWithParame("VQMM_TWO", "TotalCoin", InfoMain.SoTien.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Leaves a mini game; its id goes at key 1, not at key 255.</summary>
    public static void ThoatMiniGame(EnumGameId game)
    {
        var msg = Message(HanhDong.ThoatMiniGame);
        msg[1] = (byte)game;
        Send(HanhDong.ThoatMiniGame, msg);
    }

    private static void SendMiniGame(HanhDong action, EnumGameId gameId)
    {
        var msg = Message(action);
        msg[MiniGameIdKey] = (byte)gameId;
        Send(action, msg);
    }
}
