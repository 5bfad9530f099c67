/*
 * Checks how repeating background calls are timed and ended, and how a peer derives its round-trip
 * time. The stepped scheduler runs calls only inside RunDue and against a manual clock, so its
 * tests alternate Advance and RunDue and count the runs. The threaded scheduler works in real
 * time, so its test waits on an event. In both, a callback keeps repeating for as long as it
 * returns true.
 */
using CardHall.Platform.Realtime;

namespace CardHall.Platform.Tests.Realtime;

public class BackgroundCallTests
{
    [Fact]
    public void Stepped_calls_run_at_exact_multiples_of_the_interval_until_false()
    {
        var clock = new ManualTestClock();
        var scheduler = new SteppedBackgroundCallScheduler(clock);
        var seen = new List<double>();
        scheduler.Start(() =>
        {
            seen.Add(clock.Now);
            return seen.Count < 4;
        }, 200);

        // The first run is due at once. With a 200 ms interval nothing is due at 0.199 s and one
        // run is due at 0.2 s.
        Assert.Equal(1, scheduler.RunDue());
        clock.Advance(0.199);
        Assert.Equal(0, scheduler.RunDue());
        clock.Advance(0.001);
        Assert.Equal(1, scheduler.RunDue());
        clock.Advance(10);
        // Ten seconds cover many intervals, but the callback returns false on its fourth run, so
        // only runs three and four happen.
        Assert.Equal(2, scheduler.RunDue());
        Assert.Equal(0, scheduler.ActiveCount);
    }

    [Fact]
    public void Stop_all_ends_every_call()
    {
        var clock = new ManualTestClock();
        var scheduler = new SteppedBackgroundCallScheduler(clock);
        var runs = 0;
        // Always true, so only StopAll can end these calls; it comes before the first RunDue, so
        // not even the immediate first run happens.
        scheduler.Start(() => ++runs > 0, 200);
        scheduler.Start(() => ++runs > 0, 100);
        scheduler.StopAll();
        clock.Advance(5);

        Assert.Equal(0, scheduler.RunDue());
        Assert.Equal(0, runs);
    }

    [Fact]
    public void Threaded_calls_repeat_off_the_calling_thread_until_false()
    {
        using var scheduler = new ThreadBackgroundCallScheduler();
        using var done = new ManualResetEventSlim();
        var threads = new HashSet<int>();
        var runs = 0;
        scheduler.Start(() =>
        {
            lock (threads)
            {
                threads.Add(Environment.CurrentManagedThreadId);
            }

            if (++runs < 3)
            {
                return true;
            }

            done.Set();
            return false;
        }, 1);

        // The last run records its thread before setting the event, so the set is complete once
        // Wait returns.
        Assert.True(done.Wait(TimeSpan.FromSeconds(10)));
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, threads);
    }

    [Fact]
    public void Round_trip_time_is_smoothed_from_pongs()
    {
        var clock = new ManualTestClock();
        using var peer = new RealtimePeer(new RecordingListener(), clock, new RealtimePeerOptions { BackgroundCalls = new SteppedBackgroundCallScheduler(clock) });
        var sentAt = peer.NowMs();

        clock.Advance(0.080);
        peer.OnPong(sentAt);
        Assert.Equal(80, peer.RoundTripTimeMs);

        clock.Advance(0.080);
        peer.OnPong(peer.NowMs());
        // The second sample is 0 ms, as the pong carries the current time. The value falls by an
        // eighth of the gap: 80 - 80 / 8 = 70.
        Assert.Equal(70, peer.RoundTripTimeMs);
    }
}
