namespace CardHall.Platform.Diagnostics;

/// <summary>One line of the log: when (clock seconds), how bad, from where, what, and an optional exception.</summary>
public readonly record struct LogEntry(double Time, LogLevel Level, string Category, string Message, Exception? Exception)
{
    public override string ToString()
    {
        var text = string.Create(
            System.Globalization.CultureInfo.InvariantCulture,
            $"{Time,10:F3} {Level,-7} [{Category}] {Message}");
        return Exception is null ? text : text + Environment.NewLine + Exception;
    }
}
