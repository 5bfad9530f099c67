using System.Globalization;
using System.Numerics;
using CardHall.Client.Core.UI;
using CardHall.Client.Games.Common;
using CardHall.Platform.Core;

namespace CardHall.Client.Games.ShanKoeMee.Boogyi;

// The pot: its rolling amount, and the chips thrown into it and paid out of it.
public sealed partial class GameBoogyi
{
    /// <summary>Past this many chips in the pot, a newly thrown chip is destroyed when it lands.</summary>
    public const int MaxChipsInPot = 50;

    /// <summary>Seconds one chip of a throw takes per place in the throw.</summary>
    public const float ChipSeconds = 0.1f;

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
            var chip = Tool.Clone(Engine, TableBitTemplates.Chip, ListChipCuoc, Vector3.One, from);
            if (chip is null)
                return;
            TableBitTemplates.SetChip(chip, "Chip" + random.Next(1, 14).ToString(CultureInfo.InvariantCulture));
            // Counted right after the copy: a destroyed chip has already left its parent.
            if (ListChipCuoc!.ChildCount > MaxChipsInPot)
                ToolTranform.TweenThenDestroy(chip, target, n * ChipSeconds, 0);
            else
                ToolTranform.TweenObject(chip, from, target, n * ChipSeconds, null);
        }
        while (n < random.Next(1, 10));
    }

    /// <summary>Every chip in the pot flies to <paramref name="to"/> over 1 s and is gone.</summary>
    private void ChipsTo(Vector3 to)
    {
        if (!GameObject.IsAlive(ListChipCuoc))
            return;
        foreach (var chip in ListChipCuoc!.Children.ToArray())
            ToolTranform.TweenThenDestroy(chip, to, 1, 0);
    }
}
