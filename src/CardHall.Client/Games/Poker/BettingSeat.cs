using System.Numerics;
using CardHall.Client.Core.UI;
using CardHall.Client.Table;
using CardHall.Client.Table.Casino;
using CardHall.Client.Table.Effects;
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

    /// <summary>The avatar tint of a player who waits or has folded.</summary>
    public static readonly SKColor AvatarGrey = new(128, 128, 128);

    /// <summary>The name line shows the player's name, cut to 13 characters, in white.</summary>
    public virtual void SetTextName(string name)
    {
        if (!Component.IsAlive(lblName))
            return;
        lblName!.Text = ToolFormat.FormatNameInTable(name, DoDaiTen);
        lblName.Color = SKColors.White;
    }

    /// <summary>The name line shows an action label, unchanged, in yellow.</summary>
    public virtual void StringHanhDong(string text)
    {
        if (!Component.IsAlive(lblName))
            return;
        lblName!.Text = text ?? string.Empty;
        lblName.Color = ToolFormat.MauVang;
    }

    /// <summary>The fold display of a player who folds during the hand.</summary>
    public abstract void ShowFold();

    /// <summary>The fold mark at once, without any flight (a rebuilt hand).</summary>
    public abstract void ShowFoldMark();

    /// <summary>Avatar grey (true) or white.</summary>
    public virtual void ChangeColorAvatar(bool grey) => TintAvatar(grey ? AvatarGrey : SKColors.White);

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

    /// <summary>The seat's win effect started, or its object hidden.</summary>
    protected void WinEffect(bool enable)
    {
        if (!enable)
        {
            ShowPart(quanlyHieuUng, false);
            return;
        }

        if (Component.IsAlive(quanlyHieuUng) && quanlyHieuUng is EffectWinLose effect)
            effect.StartEffect(HieuUng.Thang);
    }

    protected static void ShowPart(GameObject? obj, bool active)
    {
        if (GameObject.IsAlive(obj))
            obj!.SetActive(active);
    }

    protected static void ShowPart(Component? part, bool active)
    {
        if (Component.IsAlive(part) && GameObject.IsAlive(part!.GameObject))
            part.GameObject.SetActive(active);
    }

    /// <summary>A part of the seat moved and scaled; a missing part is skipped.</summary>
    protected static void Place(GameObject? part, Vector3 scale, Vector3 at)
    {
        if (!GameObject.IsAlive(part))
            return;
        part!.LocalScale = scale;
        part.LocalPosition = at;
    }
}
