/*
 * Records each event under the one name LogEvent, whichever overload ran, with the event name
 * always as argument 0, the position EventNames reads.
 */
using CardHall.Platform.Services.Analytics;

namespace CardHall.Testing.Fakes;

/// <summary>Records events; can be set to throw, to test that callers' flows survive a failing backend.</summary>
public sealed class FakeAnalytics : IAnalytics
{
    public CallRecorder Recorder { get; } = new();

    public Exception? ThrowOnLog { get; set; }

    /// <summary>Event names in order.</summary>
    public IEnumerable<string> EventNames => Recorder.Calls.Select(c => (string)c[0]!);

    public void LogEvent(string name)
    {
        // Recorded before the throw, so an event whose logging fails still shows in EventNames.
        Recorder.Record(nameof(LogEvent), name);
        if (ThrowOnLog is not null)
            throw ThrowOnLog;
    }

    public void LogEvent(string name, string parameter1, object value1, string parameter2, object value2)
    {
        // The pairs are stored flat, so value1 is argument 2 and value2 is argument 4.
        Recorder.Record(nameof(LogEvent), name, parameter1, value1, parameter2, value2);
        if (ThrowOnLog is not null)
            throw ThrowOnLog;
    }

    public void LogEvent(string name, string parameter, string value)
    {
        Recorder.Record(nameof(LogEvent), name, parameter, value);
        if (ThrowOnLog is not null)
            throw ThrowOnLog;
    }
}
