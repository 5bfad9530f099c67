/*
 * Routes events that belong to no table: mini-game rounds, server notices, configuration reloads
 * and jackpots. DispatchEvent asks RouteMiniGameEvent once the table router has declined, and
 * RouteLobbyEvent comes last. Round events reach their handlers only while the lobby scene is
 * loaded, and carry the mini-game id so that the right widget gets them. The Big-Small phase and
 * the server notice are also kept in SaveData.
 */
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;

namespace CardHall.Client.Core.Net;

// Mini-game, lobby, login-state and jackpot events; none is gated.
public static partial class ReciveFromServer
{
    /// <summary>
    /// Held as byte constants so they can serve as patterns against the byte id that
    /// CheckGameIdEvent returns.
    /// </summary>
    private const byte TaiXiu = (byte)EnumGameId.GTaiXiuMoi;
    private const byte BauCuaMini = (byte)EnumGameId.GBauCuaMini;
    private const byte MiniPoker = (byte)EnumGameId.GMiniPoker;

    /// <summary>
    /// True means the action belongs here, even when the event is then dropped for its scene or id;
    /// false passes it on to RouteLobbyEvent.
    /// </summary>
    private static bool RouteMiniGameEvent(EventData eventData, int tag)
    {
        switch ((HanhDong)tag)
        {
            // An event without key 255 counts as Big-Small and is passed on; an id other than
            // these two is dropped.
            case HanhDong.DatCuocMiniGame or HanhDong.KetThucDatCuocTaiXiu:
                if (InLobbyScene && CheckGameIdEvent(eventData) is TaiXiu or BauCuaMini)
                    Routes.Raise(tag, eventData, CheckGameIdEvent(eventData));
                return true;
            case HanhDong.DemNguocDatCuocTaiXiu:
                // Every id but Big-Small's counts down the mini Bau Cua round.
                if (InLobbyScene)
                    Routes.Raise(tag, eventData, CheckGameIdEvent(eventData) == TaiXiu ? TaiXiu : BauCuaMini);
                return true;
            case HanhDong.DemNguocTaiXiuChung:
                DemNguocTaiXiuChung(eventData);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Event 159: the shared round's phase for the lobby widgets; Big-Small's is also kept.</summary>
    private static void DemNguocTaiXiuChung(EventData eventData)
    {
        var p = eventData.Parameters;
        var id = CheckGameIdEvent(eventData);
        if (id == TaiXiu)
        {
            // The three values are read before any is saved, so a bad key 3 cannot leave a new
            // phase beside an old result.
            var phase = p.GetInt(1);
            var seconds = p.GetInt(2);
            var result = p.GetInt(3);
            var save = SaveData.instance;
            save.trangthaitaixiu = (TrangThaiTaiXiu)phase;
            save.timetaixiu = seconds;
            save.ketquataixiu = (CuaTaiXiu)result;
        }
        else if (id == BauCuaMini)
        {
            // Read only as a check: a missing or mistyped key ends the handling before the widgets
            // see the event.
            _ = p.GetInt(1);
            _ = p.GetInt(2);
        }
        else
        {
            return;
        }

        // Tested after saving, so the Big-Small state stays current on other screens too.
        if (InLobbyScene)
            Routes.Raise((int)HanhDong.DemNguocTaiXiuChung, eventData, id);
    }

    private static void RouteLobbyEvent(EventData eventData, int tag)
    {
        var p = eventData.Parameters;
        switch ((HanhDong)tag)
        {
            case HanhDong.ThongBaoTuSerVer:
                // Without key 1 the saved notice becomes null, replacing the previous one. It is
                // saved before the handlers run, so they find the new lines there.
                var lines = p.ContainsKey(1) ? p.Get<string[]>(1) : null;
                SaveData.instance.NDThongBaoSV = lines;
                Routes.Raise(tag, eventData);
                break;
            case HanhDong.ReloadClientConfig:
                SaveData.instance.ConfigGameClient(p.GetString(1), p.GetString(2));
                break;
            case HanhDong.CapNhatJackPot or HanhDong.TrungJackpot:
                Routes.Raise(tag, eventData, RouteAudience.Hall);
                break;
        }
    }
}
