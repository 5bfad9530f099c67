using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Main;

namespace CardHall.Client.Core.Net;

// Mini-game answers, routed by the game id at key 255 (absent: Big-Small); none is gated.
public static partial class ReciveFromServer
{
    private static bool RouteMiniGameResponse(OperationResponse response, int tag)
    {
        var lobby = MainGameController.instance;
        switch ((HanhDong)tag)
        {
            case HanhDong.MoPanelMiniGame:
                MoPanelMiniGameResponse(response);
                return true;
            case HanhDong.DatCuocMiniGame:
                switch (CheckGameId(response))
                {
                    case TaiXiu: lobby?.panelTaiXiu?.BetBigSmallResponse(response); break;
                    case BauCuaMini: lobby?.PanelBauCuaMini?.BetMiniBauCuaResponse(response); break;
                    case MiniPoker: lobby?.PanelMiniPoker?.PlayMiniPoker(response); break;
                }

                return true;
            case HanhDong.XemLichSuTaiXiu:
                switch (CheckGameId(response))
                {
                    case TaiXiu: lobby?.panelTaiXiu?.HistoryBigSmallResponse(response); break;
                    case BauCuaMini: lobby?.PanelBauCuaMini?.HistoryMiniBauCua(response); break;
                    case MiniPoker: lobby?.PanelMiniPoker?.HistoryMiniPokerResponse(response); break;
                }

                return true;
            case HanhDong.XemXepHangTaiXiu:
                switch (CheckGameId(response))
                {
                    case TaiXiu: lobby?.panelTaiXiu?.RankBigSmallResponse(response); break;
                    case BauCuaMini: lobby?.PanelBauCuaMini?.RankMiniBauCua(response); break;
                    case MiniPoker: lobby?.PanelMiniPoker?.RankMiniPokerResponse(response); break;
                }

                return true;
            case HanhDong.ThayDoiTienTaiXiu:
                ThayDoiTienTaiXiu(response);
                return true;
            case HanhDong.VaoMiniGame:
                lobby?.VaoMiniGameResponse(response);
                return true;
            case HanhDong.MuaLuotChoiVQMM:
                lobby?.panelVQMM?.MuaLuotQuayVQMM(response);
                return true;
            case HanhDong.QuayVQMM:
                lobby?.panelVQMM?.ResponseSpinLuckyWheel(response);
                return true;
            case HanhDong.XemLichSuBauCuaMini:
                lobby?.PanelBauCuaMini?.XemLichSuBauCuaMiniResponse(response);
                return true;
            case HanhDong.CapNhatDayTaiXiu:
                Lobby?.panelTaiXiu?.UpdateDayThangThuaResponse(response);
                return true;
            default:
                return false;
        }
    }

    private static void MoPanelMiniGameResponse(OperationResponse response)
    {
        var lobby = MainGameController.instance;
        var id = CheckGameId(response);
        if (response.ReturnCode == 0)
        {
            switch (id)
            {
                case TaiXiu: lobby?.panelTaiXiu?.OpenBigSmallResponse(response); break;
                case BauCuaMini: lobby?.PanelBauCuaMini?.OpenMiniBauCua(response); break;
                case MiniPoker: lobby?.PanelMiniPoker?.OpenMiniPokerResponse(response); break;
            }

            return;
        }

        if (id is not (TaiXiu or BauCuaMini or MiniPoker))
            return;
        Banner("Gamebaotri");
        if (id == TaiXiu)
            lobby?.lblSoTienThayDoiTaiXiu?.SetActive(false);
    }

    private static void ThayDoiTienTaiXiu(OperationResponse response)
    {
        var id = CheckGameId(response);
        if (id is not (TaiXiu or BauCuaMini))
            return;
        var p = response.Parameters;
        var status = p.GetInt(1);
        var amount = p.GetLong(2);
        if (Lobby is not { } lobby)
            return;
        if (id == TaiXiu)
        {
            lobby.ChangeGoldTaiXiu(status, amount);
            lobby.panelTaiXiu?.ChangeGoldBigSmall(status, amount);
            return;
        }

        if (IsShowing(lobby.PanelBauCuaMini))
        {
            lobby.PanelBauCuaMini!.ChangeGold(status, amount);
        }
        else if (amount >= 1 && lobby.PanelTienBay is { } flight)
        {
            flight.GameObject.SetActive(true);
            flight.GoHieuUngNhanTien?.SetActive(true);
            flight.LblTienThang = L("GMiniBauCua") + ": +" + ToolFormat.Format_Money(amount);
        }
    }
}
