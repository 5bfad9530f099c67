using System.Globalization;
using System.Numerics;
using CardHall.Client.Core.UI;
using CardHall.Client.Games.Common;
using CardHall.Platform.Core;
using CardHall.Platform.Tweens;

namespace CardHall.Client.Games.ShanKoeMee.Boogyi;

// The pot: its rolling amount, and the chips thrown into it and paid out of it.
public sealed partial class GameBoogyi
{
    /// <summary>Past this many chips in the pot, a newly thrown chip is destroyed when it lands.</summary>
    public const int MaxChipsInPot = 50;

    /// <summary>Seconds one chip of a throw takes per place in the throw.</summary>
    public const float ChipSeconds = 0.1f;

    private static readonly string[] ChipSprites = [.. Enumerable.Range(1, 13).Select(i => "Chip" + i.ToString(CultureInfo.InvariantCulture))];

    private ChipPool? _chipPool;

    /// <summary>The pot's chips: a landed or paid-out chip waits hidden for the next throw instead of being destroyed.</summary>
    public ChipPool Chips => _chipPool ??= new ChipPool(Engine, GameObject);

    /// <summary>The pot reads seven zeros and a blank.</summary>
    public void ResetPot()
    {
        _tientrongpot = 0;
        Pot?.ResetPot();
    }

    /// <summary>Rolls the pot to <paramref name="amount"/>; the table always animates it.</summary>
    public void TweenPotInList(long amount)
    {
        _tientrongpot = amount;
        Pot?.TweenPotInList(amount, true);
    }

    /// <summary>
    /// Throws chips from <paramref name="from"/> (the seats' local space) to random places in the pot: at least
    /// one, then more while the count stays below a new draw from 1 to 9. Once the pot holds more than
    /// <see cref="MaxChipsInPot"/> chips, each new one vanishes on landing.
    /// </summary>
    public void ChipTweenToPot(Vector3 from)
    {
        if (!GameObject.IsAlive(ListChipCuoc))
            return;
        SoundController.PlaySound(SoundController.instance?.cuoc);
        var random = Random ?? Engine.Random;
        var n = 0;
        do
        {
            n++;
            var target = new Vector3(random.Next(-100, 100), random.Next(-50, 50), 0);
            var chip = Chips.Take(ListChipCuoc!, from, ChipSprites[random.Next(1, 14) - 1]);
            if (chip is null)
                return;
            // Counted right after the take: a chip put back has already left its parent.
            if (ListChipCuoc!.ChildCount > MaxChipsInPot)
                Tween.Move(chip, target, n * ChipSeconds).OnComplete(ChipPool.PutBack(chip));
            else
                Tween.Move(chip, from, target, n * ChipSeconds);
        }
        while (n < random.Next(1, 10));
    }

    /// <summary>Every chip in the pot flies to <paramref name="to"/> over 1 s and goes back to the pool.</summary>
    private void ChipsTo(Vector3 to)
    {
        if (!GameObject.IsAlive(ListChipCuoc))
            return;
        var chips = ListChipCuoc!.Children; // a chip leaves the pot only when it lands
        for (var i = 0; i < chips.Count; i++)
            Tween.Move(chips[i], to, 1).OnComplete(ChipPool.PutBack(chips[i]));
    }
}
