using System.Numerics;
using CardHall.Client.Core.UI;
using CardHall.Client.Games.Common;
using CardHall.Platform.Core;
using CardHall.Platform.Tweens;

namespace CardHall.Client.Games.ShanKoeMee;

// Chips: a bet laid from a seat, the pot's chips, chips into the pot and out to a winner. They only picture
// amounts; the split is largest first over the table's denominations. Chips come from the table's pool and go back
// to it when they land or are cleared; a chip in flight to its end belongs to no seat's list.
public abstract partial class ShanKoeMeeTable
{
    private ChipPool? _chipPool;

    /// <summary>Where the table's chips come from and go back to.</summary>
    public ChipPool Chips => _chipPool ??= new ChipPool(Engine, GameObject);

    public const double ChipStepSeconds = 0.15;
    public const int ChipPhinhLimit = 20;

    /// <summary>A random point of the pot area; wider for a big pile.</summary>
    public Vector3 randomPositionOfPot(bool wide) =>
        new(wide ? Rng.Next(-100, 100) : Rng.Next(-70, 70), Rng.Next(60, 115), 0);

    /// <summary>One chip of a denomination's sprite under a container.</summary>
    public GameObject? TaoChip(GameObject? container, Vector3 at, string sprite)
    {
        if (!GameObject.IsAlive(container))
            return null;
        return Chips.Take(container!, at, sprite);
    }

    /// <summary>A seat's bet as a stack from <paramref name="from"/> to <paramref name="to"/>; chip k of a denomination takes (k + 1) × 0.15 s.</summary>
    public void TaoChipPlayer(int seat, long amount, Vector3 from, Vector3 to)
    {
        XoaListChipNC(seat);
        var list = new List<GameObject>();
        ForEachChip(amount, (sprite, k, _) =>
        {
            if (TaoChip(ListChipCuoc, from, sprite) is not { } chip)
                return;
            chip.Name = sprite + seat;
            chip.LocalPosition = new Vector3(from.X, from.Y - 30, 0);
            Tween.Move(chip, to, (k + 1) * ChipStepSeconds);
            to.Y += 5;
            list.Add(chip);
        });
        SetChips(seat, list);
    }

    /// <summary>The pot's chips laid from the banker's seat to random pot points.</summary>
    public void TaoChipBanker(int bankerSeat, long amount, Vector3 from)
    {
        var list = new List<GameObject>();
        ForEachChip(amount, (sprite, k, n) =>
        {
            if (TaoChip(ListChipCuocBanker, from, sprite) is not { } chip)
                return;
            chip.LocalPosition = new Vector3(from.X, from.Y - 30, 0);
            Tween.Move(chip, randomPositionOfPot(n > chipRange), (k + 1) * ChipStepSeconds);
            list.Add(chip);
        });
        SetChips(bankerSeat, list);
    }

    /// <summary>A loser's extra loss flies from his seat into the pot.</summary>
    public void TaoChipTraChipVePot(int loserSeat, int bankerSeat, long amount)
    {
        if (!InRange(loserSeat) || !InRange(bankerSeat))
            return;
        var from = DSNguoiChoi[loserSeat].GameObject.LocalPosition;
        ForEachChip(amount, (sprite, k, n) =>
        {
            if (TaoChip(ListChipCuocBanker, from, sprite) is not { } chip)
                return;
            chip.Name = sprite + bankerSeat;
            chip.LocalPosition = new Vector3(from.X, from.Y - 30, 0);
            Tween.Move(chip, randomPositionOfPot(n > chipRange), (k + 1) * ChipStepSeconds);
            listChipsNC[bankerSeat].Add(chip);
        });
    }

    /// <summary>Extra chips heaped on the pot, never past 21 in all.</summary>
    public void TaoChipPhinh(int bankerSeat, long amount)
    {
        _ = bankerSeat;
        ForEachChip(amount, (sprite, k, n) =>
        {
            if (!GameObject.IsAlive(ListChipPhinh) || ListChipPhinh!.ChildCount > ChipPhinhLimit)
                return;
            var p = randomPositionOfPot(n > chipRange);
            if (TaoChip(ListChipPhinh, p, sprite) is not { } chip)
                return;
            chip.LocalPosition = new Vector3(p.X, p.Y - 30, 0);
            Tween.Move(chip, p, (k + 1) * ChipStepSeconds);
        });
    }

    /// <summary>At four heaped chips or more, one or two of the first go.</summary>
    public void RemoveChipPhinh()
    {
        if (!GameObject.IsAlive(ListChipPhinh) || ListChipPhinh!.ChildCount < 4)
            return;
        var count = Rng.Next(1, 3);
        for (var i = 0; i < count && ListChipPhinh.ChildCount > 0; i++)
            Chips.Put(ListChipPhinh.GetChild(0));
    }

    /// <summary>A loser's bet chips slide into the pot and become the pot's.</summary>
    public void TraChipVePot(List<GameObject> chips, int bankerSeat, int loser)
    {
        ArgumentNullException.ThrowIfNull(chips);
        if (!InRange(loser) || !InRange(bankerSeat))
            return;
        var from = DSNguoiChoi[loser].GameObject.LocalPosition;
        var wide = chips.Count > chipRange;
        var moved = chips.ToList();
        for (var i = 0; i < moved.Count; i++)
        {
            var chip = moved[i];
            if (!GameObject.IsAlive(chip))
                continue;
            chip.LocalPosition = from;
            Tween.Move(chip, randomPositionOfPot(wide), Math.Min((i + 1) * 0.3, 1));
            if (GameObject.IsAlive(ListChipCuocBanker))
                chip.SetParent(ListChipCuocBanker!, keepWorld: false);
            listChipsNC[bankerSeat].Add(chip);
        }

        chips.RemoveAll(moved.Contains);
    }

    /// <summary>
    /// Chips fly to a winner's seat (a little scattered) and vanish there; chip i takes (i + 1) × 0.3 s, at most
    /// 1.5 s. The list lets them go: a landed chip is used again.
    /// </summary>
    public void TraChip(List<GameObject> chips, int winner)
    {
        ArgumentNullException.ThrowIfNull(chips);
        if (!InRange(winner))
            return;
        var target = DSNguoiChoi[winner].GameObject.LocalPosition;
        var i = 0;
        foreach (var chip in chips)
        {
            if (!GameObject.IsAlive(chip))
                continue;
            FlyAndVanish(chip, target, Math.Min((i + 1) * 0.3, 1.5), 0);
            i++;
        }

        chips.Clear();
    }

    /// <summary>The pot's chips rebuilt at once for an amount.</summary>
    public void TinhLaiChipTrongPot(int bankerSeat, long amount)
    {
        XoaListChipNC(bankerSeat);
        Chips.ClearLayer(ListChipCuocBanker);
        var list = new List<GameObject>();
        ForEachChip(amount, (sprite, _, n) =>
        {
            if (TaoChip(ListChipCuocBanker, randomPositionOfPot(n > chipRange), sprite) is { } chip)
                list.Add(chip);
        });
        SetChips(bankerSeat, list);
    }

    /// <summary>A winner's pay flies from the pot to his seat.</summary>
    public void BankerTraChip(int winner, long amount)
    {
        if (!InRange(winner))
            return;
        var target = DSNguoiChoi[winner].GameObject.LocalPosition;
        var counts = ShanBetMath.Split(amount, listTienLong);
        for (var d = 0; d < counts.Length; d++)
        {
            for (var i = 1; i <= counts[d]; i++)
            {
                if (TaoChip(ListChipCuocBanker, new Vector3(0, 140, 0), listChiptring[d]) is { } chip)
                    FlyAndVanish(chip, target, Math.Min(i * 0.3, 1.5), 0);
            }
        }
    }

    public void XoaListChipNC(int seat)
    {
        if (!InRange(seat, listChipsNC.Length))
            return;
        foreach (var chip in listChipsNC[seat])
            Chips.Put(chip);

        listChipsNC[seat] = [];
    }

    public virtual void ClearAllChip()
    {
        Chips.ClearLayer(ListChipCuoc);
        Chips.ClearLayer(ListChipCuocBanker);
        Chips.ClearLayer(ListChipPhinh);
        listChipsNC = NewChipLists();
    }

    /// <summary>Moves a chip to a point scattered by up to 30 units; it leaves the table on arrival.</summary>
    protected void FlyAndVanish(GameObject chip, Vector3 target, double seconds, double delay)
    {
        var to = new Vector3(target.X - Rng.Next(-30, 30), target.Y - Rng.Next(-30, 30), 0);
        Tween.Move(chip, to, seconds).SetDelay(delay).OnComplete(ChipPool.PutBack(chip));
    }

    protected List<GameObject> ChipsOf(int seat) => InRange(seat, listChipsNC.Length) ? listChipsNC[seat] : [];

    private void SetChips(int seat, List<GameObject> list)
    {
        if (InRange(seat, listChipsNC.Length))
            listChipsNC[seat] = list;
    }

    // Each chip of an amount: its sprite, its number k within its denomination and that denomination's count n.
    private void ForEachChip(long amount, Action<string, int, int> chip)
    {
        var counts = ShanBetMath.Split(amount, listTienLong);
        for (var d = 0; d < counts.Length && d < listChiptring.Length; d++)
        {
            for (var k = 0; k < counts[d]; k++)
                chip(listChiptring[d], k, counts[d]);
        }
    }

    protected bool InRange(int seat) => seat >= 0 && seat < DSNguoiChoi.Count && IsAlive(DSNguoiChoi[seat]);

    private static bool InRange(int seat, int count) => seat >= 0 && seat < count;
}
