using System.Numerics;
using CardHall.Client.Core.UI;
using CardHall.Client.Games.Common;
using CardHall.Platform.Core;
using CardHall.Platform.Tweens;

namespace CardHall.Client.Games.Poker;

/// <summary>
/// The chips of a betting-round table: each seat's stack of the street, the pots with their labels, and the moves
/// between them. Chips and labels live under one chip layer that shares its origin with the seats, so a seat's
/// local position is a point of the layer. Every chip that moves destroys itself when it arrives, and the lists
/// forget it at once, so a chip in flight belongs to no list; <see cref="ClearAllChip"/> takes those too.
/// Pot labels are kept by pot index (a pot of 0 leaves its slot empty). Chips come from the table's
/// <see cref="ChipPool"/> and go back to it where they used to be destroyed.
/// </summary>
public sealed class ChipsAndPots
{
    public const string PotTemplate = "Pot_prefab";
    public const float RisePerChip = 5;
    public const float StartBelow = 30;
    public const float LabelBelowPot = 20;
    public const double MoveStep = 0.1;

    private readonly Engine _engine;
    private readonly GameObject _layer;
    private readonly ChipPool _pool;
    private readonly List<ChipPlan> _plan = [];
    private List<GameObject>?[] _seatChips = [];
    private List<GameObject>?[] _potChips = [];
    private GameObject?[] _potLabels = [];

    // A pot's label taken off the table, hidden for the next label of that pot (a redraw, the next hand).
    private GameObject?[] _spareLabels = [];
    private PotShare?[] _shares = [];
    private bool _warnedMissing;

    public ChipsAndPots(Engine engine, GameObject layer)
    {
        _engine = engine ?? throw new ArgumentNullException(nameof(engine));
        _layer = layer ?? throw new ArgumentNullException(nameof(layer));
        _pool = new ChipPool(engine, layer.Parent);
        PotTemplates.Register(engine);
    }

    /// <summary>The chip layer (the table's <c>ListChipCuoc</c>).</summary>
    public GameObject Layer => _layer;

    /// <summary>Where the table's chips come from and go back to.</summary>
    public ChipPool Pool => _pool;

    /// <summary>Seat positions by client place: chips start there and winners' chips fly there.</summary>
    public Vector3[] localPos { get; set; } = [];

    /// <summary>Where each place's stack stands.</summary>
    public Vector3[] chipPos { get; set; } = [];

    /// <summary>Where each pot stands; pot 0 is also where bets are gathered.</summary>
    public Vector3[] potPos { get; set; } = [];

    /// <summary>The pot amounts last drawn.</summary>
    public long[] ListPotLuu { get; set; } = [];

    public int Places => _seatChips.Length;

    /// <summary>Makes the seat and pot lists for <paramref name="places"/> places (absent until chips are made) and clears everything.</summary>
    public void MakeLists(int places)
    {
        ClearAllChip();
        var n = Math.Max(places, 0);
        _seatChips = new List<GameObject>?[n];
        _potChips = new List<GameObject>?[n];
        _potLabels = new GameObject?[n];
        _spareLabels = new GameObject?[n];
        _shares = new PotShare?[n];
    }

    public IReadOnlyList<GameObject>? SeatChips(int place) => place >= 0 && place < _seatChips.Length ? _seatChips[place] : null;

    public IReadOnlyList<GameObject>? PotChips(int pot) => pot >= 0 && pot < _potChips.Length ? _potChips[pot] : null;

    /// <summary>The label of a pot, or null (an empty pot, or an index beyond the table).</summary>
    public GameObject? PotLabel(int pot) => pot >= 0 && pot < _potLabels.Length && GameObject.IsAlive(_potLabels[pot]) ? _potLabels[pot] : null;

    /// <summary>Draws the chips of an amount into <paramref name="list"/>: from <paramref name="from"/> to a stack rising from <paramref name="to"/>.</summary>
    public List<GameObject> CreateListChip(List<GameObject>? list, long amount, Vector3 from, Vector3 to)
    {
        list ??= [];
        var target = to;
        foreach (var plan in ChipStack.Plan(amount, _plan))
        {
            var chip = MakeChip(plan.Sprite, from);
            if (plan.AtOnce)
            {
                chip.LocalPosition = target;
            }
            else
            {
                var start = new Vector3(from.X, from.Y - StartBelow, from.Z);
                chip.LocalPosition = start;
                Tween.Move(chip, start, target, plan.Seconds);
            }

            list.Add(chip);
            target.Y += RisePerChip;
        }

        return list;
    }

    /// <summary>A seat's bet flies from the seat to its stack, on top of what is there (starting again at the stack's base).</summary>
    public void SetListChipPlayer(int place, long amount)
    {
        if (!HasPlace(place, localPos, chipPos))
            return;
        _seatChips[place] = CreateListChip(_seatChips[place], amount, localPos[place], chipPos[place]);
    }

    /// <summary>Redraws one pot's stack.</summary>
    public void CreateChip(int pot, long amount, Vector3 from, Vector3 to)
    {
        if (pot < 0 || pot >= _potChips.Length)
            return;
        DestroyAll(_potChips[pot]);
        _potChips[pot]?.Clear();
        _shares[pot] = null;
        _potChips[pot] = CreateListChip(_potChips[pot], amount, from, to);
    }

    /// <summary>True when the two arrays differ in length or in any element.</summary>
    public static bool CheckChangePot(long[]? amounts, long[]? last)
    {
        var a = amounts ?? [];
        var b = last ?? [];
        return !a.AsSpan().SequenceEqual(b);
    }

    /// <summary>Redraws every pot when the amounts changed: a non-zero pot gets its stack and its label; a pot of 0 keeps any chips it had.</summary>
    public void CreatePot(long[] amounts)
    {
        ArgumentNullException.ThrowIfNull(amounts);
        if (!CheckChangePot(amounts, ListPotLuu))
            return;
        for (var i = 0; i < _potLabels.Length; i++)
            DestroyLabel(i);
        for (var i = 0; i < amounts.Length; i++)
        {
            if (amounts[i] == 0)
                continue;
            if (i >= potPos.Length || i >= _potChips.Length)
            {
                WarnMissing("pot " + i);
                continue;
            }

            CreateChip(i, amounts[i], potPos[i], potPos[i]);
            _potLabels[i] = MakeLabel(i, amounts[i]);
        }

        ListPotLuu = [.. amounts];
    }

    /// <summary>A seat's stack flies to pot 0 (a fold, a leave, a stand-up) and the seat's list is emptied.</summary>
    /// <remarks>Chip k flies k × <paramref name="step"/> s (0.1 unless a table says otherwise).</remarks>
    public void MoveSeatToPot(int place, double step = MoveStep)
    {
        if (place < 0 || place >= _seatChips.Length || potPos.Length == 0)
            return;
        FlyAll(_seatChips[place], potPos[0], step);
        _seatChips[place] = null;
    }

    /// <summary>Gathering a stack into the pot: every chip starts its flight and the list is emptied.</summary>
    public void CreateChipPotEffect(int place) => MoveSeatToPot(place);

    /// <summary>Whether the place has a stack list (made once chips were drawn for it).</summary>
    public bool HasSeatList(int place) => place >= 0 && place < _seatChips.Length && _seatChips[place] is not null;

    public bool HasPotList(int pot) => pot >= 0 && pot < _potChips.Length && _potChips[pot] is not null;

    /// <summary>
    /// Pays one share of a pot to the winner at <paramref name="winnerPlace"/>. Each sharer takes the pot's chip
    /// count at its first payout divided by the sharers, and the last sharer the rest, so the pot empties and its
    /// label goes. Returns whether chips moved.
    /// </summary>
    public bool CalculatorPot(int winnerPlace, int pot, int sharers, double step = MoveStep)
    {
        if (winnerPlace < 0 || winnerPlace >= localPos.Length || pot < 0 || pot >= _potChips.Length || _potChips[pot] is not { } chips)
            return false;
        if (sharers <= 0)
            return false;
        var share = _shares[pot] ??= new PotShare(chips.Count);
        share.Paid++;
        var take = share.Paid >= sharers ? chips.Count : Math.Min(share.Start / sharers, chips.Count);
        var moving = chips.GetRange(0, take);
        chips.RemoveRange(0, take);
        FlyAll(moving, localPos[winnerPlace], step);
        if (chips.Count == 0)
            DestroyLabel(pot);
        return take > 0;
    }

    /// <summary>Takes a pot's label off the table, keeping its slot (an index beyond the labels is ignored); it waits hidden for the pot's next label.</summary>
    public void DestroyLabel(int pot)
    {
        if (pot < 0 || pot >= _potLabels.Length)
            return;
        if (GameObject.IsAlive(_potLabels[pot]))
        {
            if (pot < _spareLabels.Length && !GameObject.IsAlive(_spareLabels[pot]))
            {
                _potLabels[pot]!.SetActive(false);
                _spareLabels[pot] = _potLabels[pot];
            }
            else
            {
                _potLabels[pot]!.Destroy();
            }
        }

        _potLabels[pot] = null;
    }

    /// <summary>
    /// The early-win payout to the winner at <paramref name="winnerPlace"/>: pot −1 destroys every label, another
    /// pot's chips fly to him; then place −1 moves nothing more, another place's stack flies to him.
    /// </summary>
    public void MoveMoneyEndGame(int winnerPlace, int pot, int place)
    {
        if (winnerPlace < 0 || winnerPlace >= localPos.Length)
            return;
        var target = localPos[winnerPlace];
        if (pot == -1)
        {
            for (var i = 0; i < _potLabels.Length; i++)
                DestroyLabel(i);
        }
        else if (pot >= 0 && pot < _potChips.Length)
        {
            FlyAll(_potChips[pot], target);
            _potChips[pot] = null;
        }

        if (place >= 0 && place < _seatChips.Length)
        {
            FlyAll(_seatChips[place], target);
            _seatChips[place] = null;
        }
    }

    /// <summary>Takes one chip off the table (back to its pool; anything else is destroyed).</summary>
    public static void ClearBetChip(GameObject? chip) => ChipPool.Release(chip);

    /// <summary>Every chip and label goes, those in flight among them.</summary>
    public void ClearAllChip()
    {
        for (var i = 0; i < _seatChips.Length; i++)
        {
            DestroyAll(_seatChips[i]);
            _seatChips[i] = null;
        }

        for (var i = 0; i < _potChips.Length; i++)
        {
            DestroyAll(_potChips[i]);
            _potChips[i] = null;
            _shares[i] = null;
        }

        for (var i = 0; i < _potLabels.Length; i++)
            DestroyLabel(i);
        _pool.ClearLayer(_layer);
    }

    private static void FlyAll(List<GameObject>? chips, Vector3 target, double step = MoveStep)
    {
        if (chips is null)
            return;
        for (var i = 0; i < chips.Count; i++)
        {
            var chip = chips[i];
            if (!GameObject.IsAlive(chip))
                continue;
            Tween.Complete(chip);
            Tween.Move(chip, target, (i + 1) * step).OnComplete(ChipPool.PutBack(chip));
        }

        chips.Clear();
    }

    private GameObject MakeChip(string sprite, Vector3 at) => _pool.Take(_layer, at, sprite)!;

    private GameObject? MakeLabel(int pot, long amount)
    {
        var at = new Vector3(potPos[pot].X, potPos[pot].Y - LabelBelowPot, 0);
        GameObject? label;
        if (pot < _spareLabels.Length && GameObject.IsAlive(_spareLabels[pot]))
        {
            label = _spareLabels[pot]!;
            _spareLabels[pot] = null;
            label.LocalPosition = at;
            label.SetActive(true);
        }
        else if ((label = _engine.Templates.Clone(PotTemplate, _layer, Vector3.One, at)) is null)
        {
            return null;
        }

        label.GetComponent<PotLabel>()?.SetAmount(amount);
        return label;
    }

    private bool HasPlace(int place, Vector3[] from, Vector3[] to)
    {
        if (place >= 0 && place < _seatChips.Length && place < from.Length && place < to.Length)
            return true;
        WarnMissing("place " + place);
        return false;
    }

    // A table laid out for another seat count has places without a row: no chips there, said once.
    private void WarnMissing(string what)
    {
        if (_warnedMissing)
            return;
        _warnedMissing = true;
        Tool.ShowLog("No chip position for " + what);
    }

    private static void DestroyAll(List<GameObject>? chips)
    {
        if (chips is null)
            return;
        foreach (var chip in chips)
            ClearBetChip(chip);
    }

    private sealed class PotShare(int start)
    {
        public int Start { get; } = start;

        public int Paid { get; set; }
    }
}
