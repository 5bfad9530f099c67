/*
 * Drives two table calls that act on seats after a join, the paying out of result balances and the
 * passing of the turn. Each test seats the own player and one other, calls the table directly and
 * reads the seats, the wallet in InfoMain or the audio backend's event log. The turn test is one
 * running sequence, so its sound counts add up from step to step.
 */
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Table;
using CardHall.Platform.Audio;
using static CardHall.Client.Core.State.TrangThaiNguoiChoi;

namespace CardHall.Client.Tests.Table.Base;

/// <summary>Seat handlers on input just past the worked examples: uneven result arrays, a turn with no time left.</summary>
public sealed class SeatHandlerEdgeTests : IDisposable
{
    private readonly TableFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Entries are paired by index up to the shorter array. In the third row the own player gets
    /// 500, 641 gets 1234 and the 9 has no id. In the fourth the 3 belongs to the empty-seat marker
    /// and is dropped, so 641 keeps its 6410.
    /// </summary>
    [Theory]
    // balances, ids → gold of seat 641, the wallet (77 before)
    [InlineData(new long[] { 500 }, new[] { 641, TableFixture.MyId }, 500L, 77L)]
    [InlineData(new long[] { 500, 1234 }, new[] { 641 }, 500L, 77L)]
    [InlineData(new long[] { 500, 1234, 9 }, new[] { TableFixture.MyId, 641 }, 1234L, 500L)]
    [InlineData(new long[] { 3, 4 }, new[] { BasePlayer.GheTrong, TableFixture.MyId }, 6410L, 4L)]
    [InlineData(new long[0], new[] { 641, TableFixture.MyId }, 6410L, 77L)]
    public void Result_balances_apply_only_where_both_arrays_have_an_entry(long[] balances, int[] ids, long seatGold, long wallet)
    {
        _f.Join(5, (TableFixture.MyId, 0, NgoiCho), (641, 2, NgoiCho));
        // Set after the join, so the wallet is known to be 77 when the balances arrive.
        InfoMain.SetGold(77);

        _f.Table.ApplyGold(balances, ids);

        Assert.Equal((seatGold, wallet), (_f.SeatOf(641).Gold, InfoMain.SoTien));
        Assert.All(_f.Seats.Where(s => s.Uid == BasePlayer.GheTrong), s => Assert.Equal(0L, s.Gold));
    }

    [Fact]
    public void The_turn_sound_plays_for_the_own_turn_only_and_no_timer_runs_at_0_seconds()
    {
        var sound = _f.Host.Create("Global").AddComponent<SoundController>();
        _f.Host.Frame();
        var backend = (NullAudioBackend)AudioSystem.Of(_f.Host.Engine).Backend;
        // Counts all plays so far, not those since the last step.
        int TurnSounds() => backend.EventsFor(sound.Turn!.Name, AudioEventKind.Play).Count();
        _f.Join(5, (TableFixture.MyId, 0, NgoiCho), (651, 1, NgoiCho));
        var (mine, other) = (_f.Seats[0], _f.Seats[1]);

        _f.Table.Turn(other, 15, 12);
        Assert.Equal((true, 0), (TableFixture.Shown(other.FillTimer), TurnSounds()));

        _f.Table.Turn(mine, 15, 12);
        Assert.Equal((false, true, 1), (TableFixture.Shown(other.FillTimer), TableFixture.Shown(mine.FillTimer), TurnSounds()));

        // With 0 seconds left the running timer is taken away and no sound is added, even though
        // it is the own turn.
        _f.Table.Turn(mine, 15, 0);
        Assert.Equal((false, false, 1), (TableFixture.Shown(other.FillTimer), TableFixture.Shown(mine.FillTimer), TurnSounds()));

        // One second is enough for a second sound. The null turn after it hides the timers on both
        // seats and plays nothing.
        _f.Table.Turn(mine, 15, 1);
        _f.Table.Turn(null, 15, 12);
        Assert.Equal((false, false, 2), (TableFixture.Shown(other.FillTimer), TableFixture.Shown(mine.FillTimer), TurnSounds()));
    }
}
