using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Slots;
using CardHall.Platform.Core;

namespace CardHall.Client.MiniGames;

/// <summary>The Mini Poker panel (the lobby's <c>PanelMiniPoker</c>).</summary>
public class MiniPokerController : Component
{
    /// <summary>True while the panel is on.</summary>
    public static bool BatTatMiniPoker
    {
        get => ClientContext.Current.Get<PanelShown>().On;
        set => ClientContext.Current.Get<PanelShown>().On = value;
    }

    /// <summary>Bet levels and jackpot amounts of the last update, parallel.</summary>
    public long[] MucCuocJackPot { get; private set; } = [];

    public long[] TienJackPot { get; private set; } = [];

    public virtual void OpenMiniPokerResponse(OperationResponse response) { }

    public virtual void PlayMiniPoker(OperationResponse response) { }

    public virtual void HistoryMiniPokerResponse(OperationResponse response) { }

    public virtual void RankMiniPokerResponse(OperationResponse response) { }

    /// <summary>Keeps the bet levels and amounts of the first entry of game 18; none changes nothing.</summary>
    public virtual void UpdateJackPot(List<ClassCapNhatJackPotTheoMucCuoc> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var entry = list.Find(static e => e is not null && e.GameId == EnumGameId.GMiniPoker);
        if (entry is null)
            return;
        MucCuocJackPot = entry.MucCuoc ?? [];
        TienJackPot = entry.TienJackPot ?? [];
    }

    /// <summary>The panel's own jackpot-win sequence for the player's win.</summary>
    public virtual void NoHuMain(EventData eventData) { }

    private sealed class PanelShown
    {
        public bool On { get; set; }
    }
}
