using CardHall.Platform.Timing;

namespace CardHall.Platform.Diagnostics;

/// <summary>
/// A levelled logger with pluggable sinks. One per engine (no global logger), so parallel tests keep
/// their logs apart. Sinks may be added from any thread; logging itself does not lock.
/// </summary>
public sealed class Logger
{
    private ILogSink[] _sinks = [];
    private readonly HashSet<string> _onceKeys = new(StringComparer.Ordinal);
    private readonly IClock? _clock;

    public Logger(IClock? clock = null) => _clock = clock;

    /// <summary>Entries below this level are dropped before reaching any sink.</summary>
    public LogLevel MinimumLevel { get; set; } = LogLevel.Debug;

    public void AddSink(ILogSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        ILogSink[] current, next;
        do
        {
            current = Volatile.Read(ref _sinks);
            next = [.. current, sink];
        }
        while (Interlocked.CompareExchange(ref _sinks, next, current) != current);
    }

    public void RemoveSink(ILogSink sink)
    {
        ILogSink[] current, next;
        do
        {
            current = Volatile.Read(ref _sinks);
            next = current.Where(s => !ReferenceEquals(s, sink)).ToArray();
        }
        while (Interlocked.CompareExchange(ref _sinks, next, current) != current);
    }

    public bool IsEnabled(LogLevel level) => level >= MinimumLevel && level < LogLevel.None;

    public void Write(LogLevel level, string category, string message, Exception? exception = null)
    {
        if (!IsEnabled(level))
        {
            return;
        }

        var entry = new LogEntry(_clock?.Now ?? 0, level, category, message, exception);
        foreach (var sink in Volatile.Read(ref _sinks))
        {
            try
            {
                sink.Write(entry);
            }
            catch (Exception)
            {
                // A broken sink must never take the caller down with it.
            }
        }
    }

    public void Debug(string category, string message) => Write(LogLevel.Debug, category, message);

    public void Info(string category, string message) => Write(LogLevel.Info, category, message);

    public void Warning(string category, string message, Exception? exception = null) =>
        Write(LogLevel.Warning, category, message, exception);

    public void Error(string category, string message, Exception? exception = null) =>
        Write(LogLevel.Error, category, message, exception);

    /// <summary>Logs the first time <paramref name="key"/> is seen and stays silent after (e.g. "unknown sprite X").</summary>
    public void Once(LogLevel level, string key, string category, string message)
    {
        lock (_onceKeys)
        {
            if (!_onceKeys.Add(key))
            {
                return;
            }
        }

        Write(level, category, message);
    }
}
