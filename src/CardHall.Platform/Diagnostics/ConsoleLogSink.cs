namespace CardHall.Platform.Diagnostics;

/// <summary>Writes entries to standard error, where the desktop host's console shows them.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(in LogEntry entry) => Console.Error.WriteLine(entry.ToString());
}
