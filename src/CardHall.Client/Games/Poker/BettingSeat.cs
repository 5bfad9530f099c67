using CardHall.Client.Table;
using CardHall.Client.Table.Casino;
using CardHall.Platform.Core;
using SkiaSharp;

namespace CardHall.Client.Games.Poker;

/// <summary>
/// What the betting-round core asks of a seat: its street bet and bet panel, the name line (the name in white or
/// an action label in yellow), the fold display, the avatar tint, the cards, the floating win amount and the
/// win effect. Each game's seat says how it shows them.
/// </summary>
public abstract class BettingSeat : BasePlayer
{
    /// <summary>The seat's bet in the current street.</summary>
    public long mBetRound;

    /// <summary>A per-hand total; only ever reset.</summary>
    public long sumBet;

    public BetPanel? BetPanel;

    /// <summary>Shows or hides the bet panel object.</summary>
    public virtual void ActiveBetPanel(bool enable)
    {
        if (Component.IsAlive(BetPanel))
            BetPanel!.Active(enable);
    }

    /// <summary>Sets the bet panel's amount (counted over a second).</summary>
    public virtual void ThietLapBetPanel(long bet) => BetPanel?.SetBet(bet);

    /// <summary>Bet panel hidden and its stored bet forgotten.</summary>
    public virtual void DisableBet()
    {
        ActiveBetPanel(false);
        BetPanel?.Reset();
    }

    public void ResetBetRound() => mBetRound = 0;

    public void ResetSumBet() => sumBet = 0;

    /// <summary>The name line shows the player's name in white.</summary>
    public abstract void SetTextName(string name);

    /// <summary>The name line shows an action label in yellow.</summary>
    public abstract void StringHanhDong(string text);

    /// <summary>The fold display of a player who folds during the hand.</summary>
    public abstract void ShowFold();

    /// <summary>The fold mark at once, without any flight (a rebuilt hand).</summary>
    public abstract void ShowFoldMark();

    /// <summary>Avatar grey (true) or white.</summary>
    public abstract void ChangeColorAvatar(bool grey);

    /// <summary>Hides every card view and forgets the hand.</summary>
    public abstract void ClearCards();

    /// <summary>Every card view greyed (the own player folded).</summary>
    public virtual void GreyCards()
    {
        foreach (var card in ListCardItems)
        {
            if (Component.IsAlive(card))
                card.ColorWhite(false);
        }
    }

    /// <summary>"+" and the amount in the digit font of the colour; empty for 0 or less.</summary>
    public abstract void SetTextWinMoney(long money, SKColor color);

    /// <summary>Shows and floats the win amount last set.</summary>
    public abstract void ActiveWinMoney();

    /// <summary>The seat's win effect on, or hidden.</summary>
    public abstract void ActiveHieuUng(bool enable);

    /// <summary>Everything of the last hand hidden.</summary>
    public abstract void ResetAll();
}
