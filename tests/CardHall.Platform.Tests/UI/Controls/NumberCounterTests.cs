/*
 * Checks that a NumberCounter runs one count at a time and leaves the shown figure in place when
 * it is interrupted. The counter passes each figure to the Show callback, which keeps the latest
 * in _shown and the history in _steps. The owner object ties the count to a lifetime: destroying
 * it ends the count.
 */
using CardHall.Platform.UI.Controls;
using CardHall.Testing.Headless;

namespace CardHall.Platform.Tests.UI.Controls;

public class NumberCounterTests
{
    private readonly HeadlessHost _host = new();
    private readonly NumberCounter _counter = new();
    private readonly List<long> _steps = [];
    private long _shown;

    private void Show(long value)
    {
        _shown = value;
        _steps.Add(value);
    }

    [Fact]
    public void A_new_count_turns_from_what_is_shown_and_the_interrupted_one_never_completes()
    {
        var owner = _host.Create("label");
        var completions = new List<string>();
        _counter.Count(owner, 0, 1000, 1, Show).OnComplete(() => completions.Add("first"));
        _host.Advance(0.5);
        Assert.Equal(500, _shown);

        // Counting again on the same counter replaces the running count, whose completion must
        // then be dropped.
        _counter.Count(owner, _shown, 100, 1, Show).OnComplete(() => completions.Add("second"));
        Assert.Equal(500, _steps[^1]); // no jump: it starts where the first stood
        _host.Advance(0.5);
        // Halfway from 500 to 100 at an even pace. Had the first count gone on as well, it would
        // have written 1000 by now.
        Assert.Equal(300, _shown);
        Assert.True(_counter.IsCounting);
        _host.RunFor(1);

        Assert.Equal(100, _shown);
        Assert.Equal(["second"], completions);
        Assert.False(_counter.IsCounting);
    }

    [Fact]
    public void Stopping_or_destroying_the_owner_leaves_the_figure_where_it_is()
    {
        var owner = _host.Create("label");
        _counter.Count(owner, 0, 1000, 1, Show);
        _host.Advance(0.25);
        _counter.Stop();
        _host.RunFor(1);
        Assert.Equal(250, _shown);

        _counter.Count(owner, _shown, 0, 1, Show);
        // The second count runs from 250 to 0, so half of it leaves 125.
        _host.Advance(0.5);
        owner.Destroy();
        _host.RunFor(1);
        Assert.Equal(125, _shown);
        Assert.False(_counter.Count(owner, 1, 2, 1, Show).IsActive);
        // A count on a destroyed owner does not even show its start value; otherwise the figure
        // would be 1.
        Assert.Equal(125, _shown);
    }
}
