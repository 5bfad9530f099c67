using System.Collections;
using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.UI;
using CardHall.Client.Table;
using CardHall.Platform.Core;
using CardHall.Platform.Sequences;
using CardHall.Platform.Tweens;
using SkiaSharp;

namespace CardHall.Client.Games.Poker;

// The name line, the bet panel, the balance, the win amount and the buy-in.
public sealed partial class PokerPlayer
{
    public const int NameLength = 13;
    public const float WinMoneyFrom = -65;
    public const float WinMoneyTo = 115;

    /// <summary>The name, cut to 13 characters, in white.</summary>
    public void SetNameWhite(string username)
    {
        if (!Component.IsAlive(lblName))
            return;
        lblName!.Text = ToolFormat.FormatNameInTable(username, NameLength);
        lblName.Color = SKColors.White;
    }

    /// <summary>A blind mark or the action just taken in place of the name, unchanged, in yellow.</summary>
    public void SetNameYellow(string trangthai)
    {
        if (!Component.IsAlive(lblName))
            return;
        lblName!.Text = trangthai ?? string.Empty;
        lblName.Color = ToolFormat.MauVang;
    }

    public void SetBetPanel(long bet) => BetPanel?.SetBet(bet);

    public void UpdatePanelBet(long betValue) => BetPanel?.SetBet(betValue);

    public void ActivePanelBet(bool value) => Active_PanelBet(value);

    public void Active_PanelBet(bool bEnable) => ActiveBetPanel(bEnable);

    public void ResetBet() => BetPanel?.Reset();

    public void OnEnd()
    {
        Active_PanelBet(false);
        ResetBet();
    }

    public long GetBetRound() => mBetRound;

    public void SetBetRound(long bet) => mBetRound = bet;

    public void ActiveEffect(bool bEnable) => Show(quanlyHieuUng, bEnable);

    public override void ActiveHieuUng(bool enable) => ActiveEffect(enable);

    public override void SetTextName(string name) => SetNameWhite(name);

    public override void StringHanhDong(string text) => SetNameYellow(text);

    public void SetBalance(long balance) => SetGold(balance);

    /// <summary>The balance less a bet just placed (the blinds).</summary>
    public void SetExceptDisplayBalance(long bet) => SetGold(Gold - bet);

    /// <summary>"+" and the short amount in the digit font of the colour; empty for 0 or less or another colour.</summary>
    public override void SetTextWinMoney(long money, SKColor mau)
    {
        if (!Component.IsAlive(lblWinMoney))
            return;
        lblWinMoney!.Text = WinMoneyText(money, mau);
    }

    public static string WinMoneyText(long money, SKColor mau) =>
        money <= 0 ? string.Empty : ToolFormat.SetTextFontBitmap("+" + ToolFormat.Format_MoneyKMB(money), mau);

    /// <summary>The amount grows and rises for 1 s, stays until 3 s, fades out by 4 s and is then hidden; a new call restarts it.</summary>
    public override void ActiveWinMoney()
    {
        if (!Component.IsAlive(lblWinMoney))
            return;
        var obj = lblWinMoney!.GameObject;
        StopSequence(_winMoney);
        obj.SetActive(true);
        Tween.Kill(obj);
        ToolTranform.TweenObject(obj, new Vector3(xtien, WinMoneyFrom, 0), new Vector3(xtien, WinMoneyTo, 0), 1, null);
        ToolTranform.ScaleObject(obj, Vector3.Zero, Vector3.One, 1, 0, null);
        if (obj.GetComponent<TweenAlpha>() is { } fade)
        {
            fade.Style = TweenStyle.Once;
            fade.From = 1;
            fade.To = 0;
            fade.StartDelay = 3;
            fade.Duration = 1;
            fade.Ease = Ease.Linear;
            fade.ResetToBeginning();
            fade.PlayForward();
        }

        _winMoney = StartSequence(HideWinMoney());
    }

    /// <summary>The empty seat's buy-in: the chrome's bet, hold'em's buy-in factors and this seat's server place.</summary>
    public void ClickMuaVaoNX()
    {
        var table = GameObject.GetComponentInParent<BaseTable>();
        var bet = table?.banChoiTongQuan is { } chrome && Component.IsAlive(chrome) ? chrome.Bet : table?.Bet ?? 0;
        var (min, max) = Popup_BuyAndSit.Factors(EnumGameId.GPoker);
        Popup_BuyAndSit.Open(bet, min, max, SeverPosByClientPos(ViTriClient));
    }

    private IEnumerator HideWinMoney()
    {
        yield return Waits.Wait(4);
        Show(lblWinMoney, false);
        _winMoney = null;
    }
}
