/*
 * Checks the manual and real clocks and the two readers built on them, the 32-bit tick counter and
 * the stopwatch. Nearly all cases drive a ManualClock by hand, so time moves only when a test says
 * so and the expected values are exact.
 */
using CardHall.Platform.Timing;

namespace CardHall.Platform.Tests.Timing;

public class ClockTests
{
    [Fact]
    public void Manual_clock_hands_each_frame_exactly_the_time_advanced()
    {
        var clock = new ManualClock();
        var frames = new List<double>();
        clock.AttachFrameDriver(() => frames.Add(clock.TakeFrameDelta()));
        // Advance moves time without running a frame; Step runs one, which takes 0.1 + 0.061 =
        // 0.161. RunFor then adds 0.05 * 60 = 3 frames.
        clock.Advance(0.1);
        clock.Step(0.061);
        clock.RunFor(0.05, fps: 60);
        Assert.Equal(0.161, frames[0], 12);
        Assert.Equal(3, frames.Count - 1);
        Assert.Equal(0.05, frames.Skip(1).Sum(), 12);
        Assert.Equal(0.211, clock.Now, 12);
    }

    [Fact]
    public void RunUntil_stops_when_the_condition_holds_or_on_timeout()
    {
        var clock = new ManualClock();
        var frames = 0;
        clock.AttachFrameDriver(() => frames++);
        Assert.True(clock.RunUntil(() => frames == 3, timeout: 1));
        Assert.Equal(3, frames);
        // Half a second at 10 fps is 5 frames, on top of the 3 already counted.
        Assert.False(clock.RunUntil(() => false, timeout: 0.5, fps: 10));
        Assert.Equal(8, frames);
    }

    [Fact]
    public void Real_clock_clamps_a_long_stall_to_a_third_of_a_second()
    {
        // A limit of 0 clamps any real delay to 0, so the result does not depend on the machine's
        // speed.
        var clock = new RealClock { MaxFrameDelta = 0 };
        Assert.Equal(0, clock.TakeFrameDelta());
        Assert.Equal(0, clock.TakeFrameDelta());
        Assert.True(clock.Now >= 0);
        Assert.Equal(1.0 / 3.0, new RealClock().MaxFrameDelta);
    }

    /// <summary>
    /// 2147483.647 s is int.MaxValue milliseconds; one millisecond more wraps to int.MinValue.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1.5, 1500)]
    [InlineData(2147483.647, int.MaxValue)]
    [InlineData(2147483.648, int.MinValue)]
    public void Tick_count_is_signed_32_bit_and_wraps(double seconds, int expected)
    {
        Assert.Equal(expected, TickCounter.Read(new ManualClock(seconds)));
    }

    [Fact]
    public void Tick_differences_survive_the_wrap()
    {
        // Starts 47 ms below int.MaxValue, so 100 ms later the count is negative. Elapsed must
        // still give 100, which comparing the two readings directly would not.
        var clock = new ManualClock(2147483.600);
        var before = TickCounter.Read(clock);
        clock.Advance(0.1);
        var after = TickCounter.Read(clock);
        Assert.True(after < before);
        Assert.Equal(100, TickCounter.Elapsed(before, after));
    }

    [Fact]
    public async Task Stopwatch_follows_the_clock_and_reads_from_another_thread()
    {
        var clock = new ManualClock(10);
        var watch = ClockStopwatch.StartNew(clock);
        clock.Advance(0.5);
        watch.Stop();
        // This second passes while the watch is stopped and is not counted: 500 before it plus 250
        // after the resume gives 750.
        clock.Advance(1);
        Assert.Equal(500, watch.ElapsedMilliseconds);
        watch.Start();
        clock.Advance(0.25);
        var fromWorker = await Task.Run(() => watch.ElapsedMilliseconds);
        Assert.Equal(750, fromWorker);
        watch.Restart();
        Assert.Equal(0, watch.ElapsedMilliseconds);
        watch.Reset();
        Assert.False(watch.IsRunning);
    }

    [Fact]
    public void Manual_clock_wall_time_moves_with_it()
    {
        var start = new DateTimeOffset(2030, 5, 6, 7, 8, 9, TimeSpan.Zero);
        var clock = new ManualClock(0, start);
        clock.Advance(61);
        Assert.Equal(start.AddSeconds(61), clock.UtcNow);
    }
}
