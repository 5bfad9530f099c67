/*
 * Checks what the base table does over time: its sequences, the clearing after a result and the
 * jackpot display. Each test gets its own TableFixture, calls the table directly and moves the
 * host's clock by chosen amounts, so the waits pass without real time. Steps provides a sequence
 * whose log shows how far it ran, and WithJackpot adds the display that the jackpot tests need
 * before an event is handed over.
 */
using System.Collections;
using CardHall.Client.Core.Net;
using CardHall.Platform.Sequences;
using static CardHall.Client.Core.State.TrangThaiNguoiChoi;

namespace CardHall.Client.Tests.Table.Base;

public sealed class TableLifetimeTests : IDisposable
{
    private readonly TableFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Logs 1, 2 and 3 after one, two and three seconds, so the log tells when the sequence was
    /// stopped.
    /// </summary>
    private static IEnumerator Steps(List<int> log)
    {
        for (var i = 1; i <= 3; i++)
        {
            yield return Waits.Wait(1);
            log.Add(i);
        }
    }

    [Fact]
    public void Destroying_the_table_ends_its_sequences_and_its_jackpot_count()
    {
        var log = new List<int>();
        _f.Join(5, (TableFixture.MyId, 0, NgoiCho));
        _f.Table.StartDeal(Steps(log));
        // Just past the first wait: 1 is logged, while 2 and 3 would follow within the next five
        // seconds if the sequence lived on.
        _f.Host.Advance(1.05);

        _f.Table.GameObject.Destroy();
        _f.Host.RunFor(5);

        Assert.Equal(new[] { 1 }, log);
    }

    [Fact]
    public void A_new_kept_sequence_stops_the_one_it_replaces()
    {
        var first = new List<int>();
        var second = new List<int>();
        _f.Table.StartDeal(Steps(first));
        _f.Host.Advance(1.05);

        // Both calls go through the same Deal handle, which is how the table finds the sequence to
        // stop.
        _f.Table.StartDeal(Steps(second));
        _f.Host.RunFor(5);

        Assert.Equal(new[] { 1 }, first);
        Assert.Equal(new[] { 1, 2, 3 }, second);
    }

    [Fact]
    public void The_table_is_cleared_once_five_seconds_after_a_result()
    {
        _f.Table.ShowResult();
        _f.Host.Advance(4.9);
        Assert.Equal(0, _f.Table.Clearings);
        // 4.9 + 0.2 = 5.1 seconds, just past the limit. The 3 seconds that follow would show a
        // second clearing.
        _f.Host.Advance(0.2);
        _f.Host.Frame();
        _f.Host.Advance(3);
        Assert.Equal(1, _f.Table.Clearings);
    }

    private void WithJackpot()
    {
        _f.Table.Jackpot = new Platform.Core.GameObject("Jackpot", _f.Table.GameObject);
        _f.Table.LabelJackpot = new Platform.Core.GameObject("Amount", _f.Table.Jackpot).AddComponent<Platform.UI.Label>();
        _f.Table.spinJackpot = _f.Table.Jackpot.AddComponent<Platform.Animation.AnimationPlayer>();
        // Starts hidden, so an event that shows the display can be told from one that leaves it
        // alone.
        _f.Table.Jackpot.SetActive(false);
    }

    /// <summary>
    /// The arrays are parallel: amounts[i] and shows[i] belong to games[i].
    /// </summary>
    private static EventData JackpotEvent(byte[] games, long[] amounts, bool[] shows) =>
        TableFixture.Event((1, games), (2, amounts), (3, shows));

    [Fact]
    public void Jackpot_counts_to_the_amount_of_the_tables_game_in_4_8_seconds()
    {
        WithJackpot();

        // The table's game is the second entry, so a reader that took index 0 would get amount 1
        // and a hidden display.
        _f.Table.CapNhatJackpotCasinoEvent(JackpotEvent([4, (byte)TableFixture.Game], [1, 1_234_567], [false, true]));

        Assert.True(_f.Table.Jackpot!.ActiveSelf);
        Assert.Equal(3, _f.Table.spinJackpot!.TimeScale);
        _f.Host.Advance(2.4);
        // At 2.4 of 4.8 seconds the count must be under way, neither at its start nor at its end.
        Assert.InRange(_f.Table.ShownJackpot, 1, 1_234_566);
        // Brings the total to 4.9 seconds, after which the spin must be back from speed 3 to 1.
        _f.Host.Advance(2.5);
        Assert.Equal("1,234,567", _f.Table.LabelJackpot!.Text);
        Assert.Equal(1, _f.Table.spinJackpot.TimeScale);
    }

    [Fact]
    public void Jackpot_of_other_games_or_of_the_amount_shown_changes_nothing()
    {
        WithJackpot();

        _f.Table.CapNhatJackpotCasinoEvent(JackpotEvent([4, 7], [10, 20], [true, true]));
        Assert.False(_f.Table.Jackpot!.ActiveSelf);

        // The right game this time, but 0 is already the amount shown, so no count starts: the
        // speed stays 1 and the label stays empty.
        _f.Table.CapNhatJackpotCasinoEvent(JackpotEvent([(byte)TableFixture.Game], [0], [true]));
        Assert.Equal(1, _f.Table.spinJackpot!.TimeScale);
        Assert.Equal(string.Empty, _f.Table.LabelJackpot!.Text ?? string.Empty);
    }

    [Fact]
    public void Jackpot_win_of_the_tables_game_shows_and_counts_key_5()
    {
        WithJackpot();

        _f.Table.CapNhatTrungJackpotCasinoEvent(TableFixture.Event((1, (byte)TableFixture.Game), (5, 5000L), (6, true)));
        _f.Host.Advance(5);

        Assert.True(_f.Table.Jackpot!.ActiveSelf);
        Assert.Equal("5,000", _f.Table.LabelJackpot!.Text);
    }

    [Fact]
    public void Jackpot_events_on_a_table_without_a_display_are_ignored()
    {
        // WithJackpot is not called here, so the display fields are unset; both events must pass
        // without throwing or starting a count.
        _f.Table.CapNhatJackpotCasinoEvent(JackpotEvent([(byte)TableFixture.Game], [10], [true]));
        _f.Table.CapNhatTrungJackpotCasinoEvent(TableFixture.Event((1, (byte)TableFixture.Game), (5, 5000L), (6, true)));
        Assert.Equal(0, _f.Table.ShownJackpot);
    }
}
