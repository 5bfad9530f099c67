using CardHall.Platform.Core;
using CardHall.Platform.Diagnostics;
using CardHall.Platform.Timing;

namespace CardHall.Testing.Headless;

/// <summary>
/// The frame loop on a hand-stepped clock, with a seeded random source and a recording log. No window, no
/// display: tests advance time exactly and look at the tree (the render helper draws <see cref="Roots"/>).
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(ulong seed = 12345, double startTime = 0, ILogSink? extraSink = null)
    {
        Clock = new ManualClock(startTime);
        Random = new SeededRandom(seed);
        Log = new RecordingLogSink();
        var logger = new Logger(Clock);
        logger.AddSink(Log);
        if (extraSink is not null)
        {
            logger.AddSink(extraSink);
        }

        Engine = new Engine(Clock, Random, logger);
        Clock.AttachFrameDriver(Engine.RunFrame);
    }

    public Engine Engine { get; }

    public ManualClock Clock { get; }

    public SeededRandom Random { get; }

    /// <summary>Everything the engine logged.</summary>
    public RecordingLogSink Log { get; }

    /// <summary>The root objects, in draw/tree order.</summary>
    public IReadOnlyList<GameObject> Roots => Engine.Roots;

    /// <summary>Moves the clock by <paramref name="seconds"/> and runs one frame.</summary>
    public void Advance(double seconds)
    {
        Engine.MakeCurrent();
        Clock.Step(seconds);
    }

    /// <summary>Runs one frame of 1/60 s.</summary>
    public void Frame() => Advance(1.0 / 60.0);

    public void Frames(int count, double seconds = 1.0 / 60.0)
    {
        for (var i = 0; i < count; i++)
        {
            Advance(seconds);
        }
    }

    /// <summary>Runs frames at <paramref name="fps"/> until exactly <paramref name="seconds"/> have passed.</summary>
    public void RunFor(double seconds, int fps = 60)
    {
        Engine.MakeCurrent();
        Clock.RunFor(seconds, fps);
    }

    /// <summary>Runs frames until <paramref name="predicate"/> holds or <paramref name="timeout"/> seconds pass; returns whether it held.</summary>
    public bool RunUntil(Func<bool> predicate, double timeout, int fps = 60)
    {
        Engine.MakeCurrent();
        return Clock.RunUntil(predicate, timeout, fps);
    }

    /// <summary>Creates a root object in this host's engine.</summary>
    public GameObject Create(string name) => new(Engine, name);
}
