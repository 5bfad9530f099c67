/*
 * Shows the jackpot amount for this table's game and animates its changes. Both event handlers set
 * the display's visibility, then pass the new amount to TweenMoneyJackpotCasino, which counts up
 * or down through ShowJackpot. That callback stores each shown value in _tweenMoneyJackpot, the
 * starting point of the next count.
 */
using System.Globalization;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.UI.Controls;

namespace CardHall.Client.Table;

// The casino jackpot display of the tables that have one.
public abstract partial class BaseTable
{
    public const double GiayDemJackpot = 4.8;
    /// <summary>
    /// Time scale of the spin animation while the number is counting; it returns to 1 when the
    /// count completes.
    /// </summary>
    public const double TocDoJackpot = 3;

    private readonly NumberCounter _jackpotCount = new();

    /// <summary>Jackpot amounts by game (key 1 game ids, key 2 amounts, key 3 shown flags, parallel).</summary>
    public virtual void CapNhatJackpotCasinoEvent(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var p = eventData.Parameters;
        // HasJackpot is tested before the loop because Jackpot is used there without a further
        // null check.
        if (!p.TryGet<byte[]>(1, out var games) || games.Length == 0 || !HasJackpot)
            return;
        var amounts = p.TryGet<long[]>(2, out var a) ? a : [];
        var shows = p.TryGet<bool[]>(3, out var s) ? s : [];
        for (var i = 0; i < games.Length; i++)
        {
            // The arrays may differ in length: with two games and one amount, the second game is
            // skipped. A missing flag hides the display, but the amount is still counted.
            if (games[i] != (byte)GameId || i >= amounts.Length)
                continue;
            Jackpot!.SetActive(i < shows.Length && shows[i]);
            TweenMoneyJackpotCasino(amounts[i]);
        }
    }

    /// <summary>A casino jackpot was won; the display of this table's game follows keys 5 and 6.</summary>
    public virtual void CapNhatTrungJackpotCasinoEvent(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var p = eventData.Parameters;
        if (!HasJackpot || !p.TryGet<byte>(1, out var game) || game != (byte)GameId)
            return;
        // A missing key 6 hides the display; a missing key 5 leaves the number as it was.
        Jackpot!.SetActive(p.TryGet<bool>(6, out var show) && show);
        if (p.TryGet<long>(5, out var amount))
            TweenMoneyJackpotCasino(amount);
    }

    /// <summary>The jackpot label's text: comma groups, "0" for nothing.</summary>
    public static string JackpotText(long value) => value == 0 ? "0" : value.ToString("#,###", CultureInfo.InvariantCulture);

    private bool HasJackpot => GameObject.IsAlive(Jackpot) && Component.IsAlive(LabelJackpot);

    /// <summary>
    /// Counts from the number on show, not the last target: if a count from 1000 to 5000 has
    /// reached 3000 when 8000 arrives, the new one runs from 3000 to 8000.
    /// </summary>
    private void TweenMoneyJackpotCasino(long val)
    {
        if (val == _tweenMoneyJackpot)
            return;
        if (Component.IsAlive(spinJackpot))
            spinJackpot!.TimeScale = TocDoJackpot;
        _jackpotCount.Count(GameObject, _tweenMoneyJackpot, val, GiayDemJackpot, ShowJackpot)
            .OnComplete(() =>
            {
                // Checked again because the animation may have been destroyed during the count.
                if (Component.IsAlive(spinJackpot))
                    spinJackpot!.TimeScale = 1;
            });
    }

    private void ShowJackpot(long value)
    {
        _tweenMoneyJackpot = value;
        if (Component.IsAlive(LabelJackpot))
            ToolFormat.ShowGrouped(LabelJackpot!, value);
    }
}
