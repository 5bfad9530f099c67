using CardHall.Client.Core.Protocol;

namespace CardHall.Client.Core.Net;

// Slot answers go to the reel machine of the open slot screen; the jackpot winners list to the list on screen.
public static partial class ReciveFromServer
{
    /// <summary>The action codes of the slot answers (for tests and tools).</summary>
    internal static readonly int[] SlotResponseCodes =
        [(int)HanhDong.Quay, 183, 184, 185, 186, 187, 188, 189, 191, 192, 193, 194, 195];

    private static readonly EnumGameId[] CasinoJackpotGames =
    [
        EnumGameId.GXocDia, EnumGameId.GBauCua, EnumGameId.GBaccarat, EnumGameId.GABCD, EnumGameId.GCaoThap,
        EnumGameId.GLongHo, EnumGameId.GDoDen, EnumGameId.GShanKoeMeeGolden,
    ];

    private static bool RouteSlotResponse(OperationResponse response, int tag)
    {
        if (Array.IndexOf(SlotResponseCodes, tag) >= 0)
        {
            Routes.Respond(tag, response);
            return true;
        }

        if (tag != (int)HanhDong.XemDSTrungGiaiJackPot)
            return false;

        var id = (EnumGameId)response.Parameters.GetByte(1);
        var audience = CasinoJackpotGames.Contains(id) ? RouteAudience.CasinoJackpots
            : id is >= EnumGameId.GSlotBauCua and <= EnumGameId.GSlotTayDuKy ? RouteAudience.SlotJackpots
            : id == EnumGameId.GMiniPoker ? RouteAudience.MiniPokerJackpots
            : RouteAudience.Screen;
        // No list on screen (or no mini poker for its list): the spinner the request put up goes.
        if (audience == RouteAudience.Screen || !Routes.Respond(tag, response, audience))
            Ui.ActiveLoading(false);
        return true;
    }
}
