/*
 * Drives the chips on a poker table through a hand on a simulated clock: bets stack up at a seat,
 * fly to the pot, are drawn as pots with labels, and leave in shares to the winners. Positions
 * come from three rows of vectors indexed by place or pot, and MakeLists sets up the places before
 * a stack is set. Flights are checked by running the host for a little more or less than their
 * duration. Chips that are done return to a pool, from which later stacks take them.
 */
using System.Numerics;
using CardHall.Client.Games.Poker;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Testing.Headless;

namespace CardHall.Client.Tests.Games.Poker;

public sealed class ChipsAndPotsTests
{
    private readonly HeadlessHost _host = new();
    private readonly GameObject _layer;
    private readonly ChipsAndPots _chips;

    public ChipsAndPotsTests()
    {
        PotTemplates.Register(_host.Engine);
        _layer = _host.Create("ListChipCuoc");
        _chips = new ChipsAndPots(_host.Engine, _layer)
        {
            localPos = [new(-65, -170, 0), new(-345, -185, 0), new(-560, -80, 0)],
            chipPos = [new(-35, -77, 0), new(-285, -103, 0), new(-447, -1, 0)],
            potPos = [new(0, 130, 0), new(-60, 165, 0), new(60, 165, 0)],
        };
        // Runs for each test, as xUnit creates a new instance of the class every time, so no chips
        // or pots carry over between tests.
        _chips.MakeLists(3);
    }

    [Fact]
    public void A_seat_stack_rises_five_a_chip_from_below_its_start_and_lands_on_time()
    {
        _chips.SetListChipPlayer(1, 1_500); // 1,000 then 500
        var stack = _chips.SeatChips(1)!;

        Assert.Equal(2, stack.Count);
        // The start is 30 below localPos[1], -185 - 30 = -215, and the flight ends at chipPos[1].
        Assert.Equal(new Vector3(-345, -215, 0), stack[0].LocalPosition);
        _host.RunFor(0.11);
        Assert.Equal(new Vector3(-285, -103, 0), stack[0].LocalPosition);
        // The second chip rests 5 higher, at -103 + 5 = -98. Both have landed after 0.11 s because
        // 1,000 and 500 are different denominations, each with a first flight of 0.1 s.
        Assert.Equal(new Vector3(-285, -98, 0), stack[1].LocalPosition);
    }

    [Fact]
    public void Pots_redraw_only_when_their_amounts_change_and_keep_labels_by_index()
    {
        _chips.CreatePot([3_000, 0, 1_500]);
        var first = _chips.PotLabel(0);
        var chips = _chips.PotChips(0);

        _chips.CreatePot([3_000, 0, 1_500]);
        // The same label and chip list instances show that equal amounts, passed in a second time,
        // cause no redraw.
        Assert.Same(first, _chips.PotLabel(0));
        Assert.Same(chips, _chips.PotChips(0));

        Assert.NotNull(first);
        // A pot of 0 gets no label but keeps its index, so the 1,500 stays at index 2 instead of
        // moving up to 1.
        Assert.Null(_chips.PotLabel(1));
        Assert.NotNull(_chips.PotLabel(2));
        Assert.Equal("1,500", _chips.PotLabel(2)!.GetComponentInChildren<Label>()!.Text);

        // A redraw takes each label off and puts the pot's kept one back with the new amount.
        var third = _chips.PotLabel(2);
        _chips.CreatePot([3_000, 0, 2_000]);
        Assert.Same(first, _chips.PotLabel(0));
        Assert.Same(third, _chips.PotLabel(2));
        Assert.True(first!.IsShown);
        Assert.Equal("3,000", first.GetComponentInChildren<Label>()!.Text);
        Assert.Equal("2,000", _chips.PotLabel(2)!.GetComponentInChildren<Label>()!.Text);
    }

    [Fact]
    public void The_pot_label_fits_its_printed_text()
    {
        _chips.CreatePot([125_000]);
        var label = _chips.PotLabel(0)!.GetComponent<PotLabel>()!;

        Assert.Equal(MathF.Floor(label.lblPot!.PrintedWidth + 20), label.nenPot!.Width);
        Assert.Equal(MathF.Floor(label.lblPot.PrintedHeight + 7), label.nenPot.Height);
    }

    [Fact]
    public void Two_sharers_of_seven_chips_take_three_then_the_rest_and_the_label_goes()
    {
        _chips.CreatePot([1_000 + 500 + 100 + 50 + 10 + 10 + 5]); // seven chips
        Assert.Equal(7, _chips.PotChips(0)!.Count);

        // The arguments are the winner's place, the pot index and the number of sharers. The first
        // share is 7 / 2 = 3 chips, rounded down.
        Assert.True(_chips.CalculatorPot(1, 0, 2));
        Assert.Equal(4, _chips.PotChips(0)!.Count);
        Assert.NotNull(_chips.PotLabel(0));

        // The last sharer takes all that is left, here 4 chips; dividing again would take 4 / 2 =
        // 2 and strand the other two.
        Assert.True(_chips.CalculatorPot(2, 0, 2));
        Assert.Empty(_chips.PotChips(0)!);
        Assert.Null(_chips.PotLabel(0));
        _host.RunFor(1);
        Assert.DoesNotContain(_layer.Children, c => c.IsShown); // the label waits hidden for the next pot
    }

    [Fact]
    public void No_sharers_and_an_unseated_winner_move_nothing()
    {
        _chips.CreatePot([1_500]);

        // The three refusals are no sharers, a winner without a place, and a pot index that does
        // not exist; the two chips of 1,500 stay put.
        Assert.False(_chips.CalculatorPot(1, 0, 0));
        Assert.False(_chips.CalculatorPot(-1, 0, 1));
        Assert.False(_chips.CalculatorPot(1, 5, 1));
        Assert.Equal(2, _chips.PotChips(0)!.Count);
    }

    [Fact]
    public void Gathered_chips_fly_to_the_pot_and_clearing_takes_those_still_in_flight()
    {
        _chips.SetListChipPlayer(0, 2_000 + 2_000 + 500);
        _host.RunFor(0.5);
        _chips.CreateChipPotEffect(0);

        // The seat gives up its list at once, while its three chips stay children of the layer
        // until each one lands.
        Assert.False(_chips.HasSeatList(0));
        Assert.Equal(3, _layer.ChildCount);
        // Only one of three is gone after 0.15 s, so these flight times run on through the stack;
        // counted by denomination, the 500 chip would have landed at 0.1 s too.
        _host.RunFor(0.15);
        Assert.Equal(2, _layer.ChildCount); // the first arrived after 0.1 s and is gone

        _chips.ClearAllChip();
        _host.Frame();
        Assert.Equal(0, _layer.ChildCount);
    }

    [Fact]
    public void Landed_chips_wait_hidden_beside_the_layer_and_the_next_stack_reuses_them()
    {
        var table = _host.Create("Table");
        // The layer gets a parent here, which gives the waiting chips a place outside the layer,
        // so its child count can fall to 0 while they live on.
        var layer = new GameObject("ListChipCuoc", table);
        var chips = new ChipsAndPots(_host.Engine, layer)
        {
            localPos = [new(-65, -170, 0), new(-345, -185, 0)],
            chipPos = [new(-35, -77, 0), new(-285, -103, 0)],
            potPos = [new(0, 130, 0)],
        };
        chips.MakeLists(2);
        chips.SetListChipPlayer(0, 1_000 + 500); // two chips
        // Copied so that the chips can still be looked up after the seat's list has been dropped.
        var first = chips.SeatChips(0)!.ToList();
        _host.RunFor(0.5);
        chips.CreateChipPotEffect(0);
        _host.RunFor(0.5);

        Assert.Equal(0, layer.ChildCount);
        Assert.Equal(2, chips.Pool.Free);
        Assert.All(first, c => Assert.False(c.IsDestroyed || c.ActiveInHierarchy));

        chips.SetListChipPlayer(1, 100 + 50 + 10); // three chips: two reused, one new
        var second = chips.SeatChips(1)!;
        Assert.Equal(3, layer.ChildCount);
        Assert.Equal(0, chips.Pool.Free);
        Assert.Equal(2, second.Count(first.Contains));
        Assert.All(second, c => Assert.True(c.ActiveInHierarchy && c.Parent == layer));
        Assert.Equal(["Chip10", "Chip2", "Chip3"], second.Select(c => c.GetComponent<Sprite>()!.SpriteName));
        _host.RunFor(0.5);
        // The third chip of a stack rests two steps up: -103 + 2 × 5 = -93.
        Assert.Equal(new Vector3(-285, -93, 0), second[2].LocalPosition);

        chips.ClearAllChip();
        Assert.Equal(0, layer.ChildCount);
        Assert.Equal(3, chips.Pool.Free);
    }

    [Fact]
    public void A_place_without_a_position_row_gets_no_chips()
    {
        // Makes five places while chipPos and localPos have only three rows, so place 4 has no
        // position to draw at.
        _chips.MakeLists(5);
        _chips.SetListChipPlayer(4, 1_000);

        Assert.False(_chips.HasSeatList(4));
        Assert.Equal(0, _layer.ChildCount);
    }
}
