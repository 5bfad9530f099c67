namespace CardHall.Platform.Diagnostics;

/// <summary>A destination for log entries. Called on the thread that logs; sinks used off the main thread must cope.</summary>
public interface ILogSink
{
    void Write(in LogEntry entry);
}
