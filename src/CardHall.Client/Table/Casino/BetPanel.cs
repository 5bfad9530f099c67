using System.Numerics;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.Tweens;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;

namespace CardHall.Client.Table.Casino;

/// <summary>The chip-amount box beside a seat: shows the seat's bet and counts to a new one over a second.</summary>
public sealed class BetPanel : Component
{
    public const double CountSeconds = 1;

    public Label? lblBet;
    public Sprite? nenBet;

    private long _betValue;
    private long _tweenMoney;
    private readonly NumberCounter _count = new();

    /// <summary>The bet last set.</summary>
    public long BetValue => _betValue;

    /// <summary>The amount shown now.</summary>
    public long Shown => _tweenMoney;

    /// <summary>Places the box in its seat and lines the amount up on its right (true) or left edge.</summary>
    public void Init(Vector3 localPos, bool boolWidgetPivot)
    {
        GameObject.LocalPosition = localPos;
        if (lblBet is null)
            return;
        lblBet.Pivot = boolWidgetPivot ? Pivot.Right : Pivot.Left;
        lblBet.GameObject.LocalPosition = new Vector3(boolWidgetPivot ? 30 : -30, -3, 0);
    }

    public void SetBet(long bet)
    {
        _betValue = bet;
        _count.Count(GameObject, _tweenMoney, bet, CountSeconds, Show, Ease.OutQuad);
    }

    public void Active(bool bEnable) => GameObject.SetActive(bEnable);

    /// <summary>Forgets the bet; the label keeps what it shows until the next <see cref="SetBet"/>.</summary>
    public void Reset()
    {
        _betValue = 0;
    }

    private void Show(long amount)
    {
        _tweenMoney = amount;
        if (lblBet is not null)
            ToolFormat.ShowMoneyKMB(lblBet, amount);
    }
}
