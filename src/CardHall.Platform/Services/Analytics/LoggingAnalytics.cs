/*
 * Writes analytics events as single debug lines to a Logger, the event name first and any
 * parameters after it as key=value pairs.
 */
using CardHall.Platform.Diagnostics;

namespace CardHall.Platform.Services.Analytics;

/// <summary>Desktop analytics: events go to the debug log (parameter values may be personal, so debug level only).</summary>
public sealed class LoggingAnalytics : IAnalytics
{
    private readonly Logger _log;

    public LoggingAnalytics(Logger? logger = null) => _log = logger ?? new Logger();

    public void LogEvent(string name) => _log.Debug(nameof(LoggingAnalytics), $"Analytics {name}");

    public void LogEvent(string name, string parameter, string value) =>
        _log.Debug(nameof(LoggingAnalytics), $"Analytics {name} {parameter}={value}");

    /// <summary>
    /// Values arrive as objects, so formatting is pinned to the invariant culture: 1.5 prints as
    /// 1.5 even where the machine's locale would write 1,5.
    /// </summary>
    public void LogEvent(string name, string parameter1, object value1, string parameter2, object value2) =>
        _log.Debug(nameof(LoggingAnalytics), string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"Analytics {name} {parameter1}={value1} {parameter2}={value2}"));
}
