/*
 * Builds and sends the slot requests, through one of two routes. A request with its own key layout
 * fills its table in its public method, while actions that share a layout pass through SendPick,
 * SendNewCards or SendId. Either way the same action goes to Message, which stores it at key 0,
 * and to Send, which passes it to the connection; the two must match. Key numbers hold for one
 * action only, so a layout can't be carried over to another.
 */
namespace CardHall.Client.Core.Protocol;

// Slot machines: spin, piggy bank, the themed double-up gambles and bonus boxes, and the jackpot winners list.
public static partial class SendToServer
{
    public static void Quay(bool quayfree, int sodong, long muccuoc, long tongcuoc)
    {
        // Logged before the request is built, for paid and free spins alike, so the event records
        // an attempt and not an accepted spin.
        ProtocolServices.LogEvent("SPIN_SLOT");
        var msg = Message(HanhDong.Quay);
        msg[26] = quayfree;
        msg[2] = sodong;
        msg[3] = muccuoc;
        msg[1] = tongcuoc;
        Send(HanhDong.Quay, msg);
    }

    public static void XemPiggy()
    {
        var msg = Message(HanhDong.XemPiggy);
        msg[1] = PackageName();
        Send(HanhDong.XemPiggy, msg);
    }

    public static void ChoiGamblingBauCua(bool xuoi, long sotien)
    {
        var msg = Message(HanhDong.ChoiGamblingBauCua);
        msg[1] = xuoi;
        msg[2] = sotien;
        Send(HanhDong.ChoiGamblingBauCua, msg);
    }

    public static void ChoiGamblingThanTai(long sogoldcuoc, KieuChonGamblingThanTai kieuchon)
    {
        var msg = Message(HanhDong.ChoiGamblingThanTai);
        msg[2] = sogoldcuoc;
        // The choice is narrowed to a byte, so members of the enum must stay within 0 to 255.
        msg[3] = (byte)kieuchon;
        Send(HanhDong.ChoiGamblingThanTai, msg);
    }

    /// <summary>
    /// Both values sit one key higher than in ChoiGamblingBauCua: the choice at 2 and the amount at
    /// 3, with key 1 left unset.
    /// </summary>
    public static void ChoiGamblingTamQuoc(bool chondo, long sotien)
    {
        var msg = Message(HanhDong.ChoiGamblingTamQuoc);
        msg[2] = chondo;
        msg[3] = sotien;
        Send(HanhDong.ChoiGamblingTamQuoc, msg);
    }

    public static void ChoiGameBlingHoaQua(int vitri, long tiencuoc) => SendPick(HanhDong.ChoiGameblingHoaQua, vitri, tiencuoc);

    public static void ChoiGameblingTayDuKy(int vitri, long tiencuoc) => SendPick(HanhDong.ChoiGamblingTayDuKy, vitri, tiencuoc);

    public static void ResetLaBaiGameBlingHoaQua(long tiencuoc, bool mopanel) => SendNewCards(HanhDong.DoiBaiGameBlingHoaQua, tiencuoc, mopanel);

    public static void ResetLaBaiGameBlingTayDuKy(long tiencuoc, bool mopanel) => SendNewCards(HanhDong.DoiBaiGameBlingTayDuKy, tiencuoc, mopanel);

    public static void MoHomBonusThanTai(int id) => SendId(HanhDong.MoHomBonusThanTai, id);

    public static void MoHomBonusHoaQua(int id) => SendId(HanhDong.MoHomBonusHoaQua, id);

    public static void MoHomBonusTayDuKy(int id) => SendId(HanhDong.MoHomBonusTayDuKy, id);

    public static void XemDSTrungGiaiJackPot(EnumGameId game)
    {
        var msg = Message(HanhDong.XemDSTrungGiaiJackPot);
        msg[1] = (byte)game;
        Send(HanhDong.XemDSTrungGiaiJackPot, msg);
    }

    private static void SendPick(HanhDong action, int vitri, long tiencuoc)
    {
        var msg = Message(action);
        msg[1] = vitri;
        msg[2] = tiencuoc;
        Send(action, msg);
    }

    /// <summary>
    /// The stake is at key 1 here but at key 2 in SendPick, so the two helpers aren't
    /// interchangeable.
    /// </summary>
    private static void SendNewCards(HanhDong action, long tiencuoc, bool mopanel)
    {
        var msg = Message(action);
        msg[1] = tiencuoc;
        msg[2] = mopanel;
        Send(action, msg);
    }
}
