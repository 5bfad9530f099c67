/*
 * Hands mini-game answers to their screens. RouteMiniGameResponse selects by action code, and
 * CheckGameId supplies the game id, which also serves as the audience, so one action code can
 * reach different games. Answers it recognises but drops still return true.
 */
using CardHall.Client.Core.Protocol;

namespace CardHall.Client.Core.Net;

// Mini-game answers, routed by the game id at key 255 (absent: Big-Small); none is gated.
public static partial class ReciveFromServer
{
    private static bool RouteMiniGameResponse(OperationResponse response, int tag)
    {
        switch ((HanhDong)tag)
        {
            case HanhDong.MoPanelMiniGame:
                MoPanelMiniGameResponse(response);
                return true;
            case HanhDong.DatCuocMiniGame or HanhDong.XemLichSuTaiXiu or HanhDong.XemXepHangTaiXiu:
                // An id other than these three is dropped, yet the answer counts as handled.
                if (CheckGameId(response) is TaiXiu or BauCuaMini or MiniPoker)
                    Routes.Respond(tag, response, CheckGameId(response));
                return true;
            case HanhDong.ThayDoiTienTaiXiu:
                ThayDoiTienTaiXiu(response);
                return true;
            case HanhDong.VaoMiniGame or HanhDong.MuaLuotChoiVQMM or HanhDong.QuayVQMM or HanhDong.XemLichSuBauCuaMini:
                Routes.Respond(tag, response);
                return true;
            case HanhDong.CapNhatDayTaiXiu:
                if (InLobbyScene)
                    Routes.Respond(tag, response);
                return true;
            default:
                return false;
        }
    }

    private static void MoPanelMiniGameResponse(OperationResponse response)
    {
        var id = CheckGameId(response);
        if (id is not (TaiXiu or BauCuaMini or MiniPoker))
            return;
        // Code 0 opens the panel of the named game; any other code shows the maintenance banner.
        if (response.ReturnCode == 0)
        {
            Routes.Respond((int)HanhDong.MoPanelMiniGame, response, id);
            return;
        }

        Banner("Gamebaotri");
        // For TaiXiu alone, the refusal also goes to the screen that owns the action code.
        if (id == TaiXiu)
            Routes.Respond((int)HanhDong.MoPanelMiniGame, response);
    }

    private static void ThayDoiTienTaiXiu(OperationResponse response)
    {
        var id = CheckGameId(response);
        if (id is not (TaiXiu or BauCuaMini))
            return;
        var p = response.Parameters;
        // Both values are read as a check in any scene, while the routing below happens only in
        // the lobby.
        _ = p.GetInt(1);
        _ = p.GetLong(2);
        if (InLobbyScene)
            Routes.Respond((int)HanhDong.ThayDoiTienTaiXiu, response, id);
    }
}
