/*
 * Puts a catch-all around another IAnalytics. The overloads pack the matching inner call into a
 * lambda and hand it to Guard, which runs it at once on the caller's thread. An exception becomes
 * a warning, and the event is dropped rather than retried.
 */
using CardHall.Platform.Diagnostics;

namespace CardHall.Platform.Services.Analytics;

/// <summary>Wraps any analytics backend so that its failures are logged and swallowed.</summary>
public sealed class SafeAnalytics : IAnalytics
{
    private readonly IAnalytics _inner;
    private readonly Logger _log;

    public SafeAnalytics(IAnalytics inner, Logger? logger = null)
    {
        _inner = inner ?? throw new ArgumentNullException(nameof(inner));
        _log = logger ?? new Logger();
    }

    public void LogEvent(string name) => Guard(() => _inner.LogEvent(name), name);

    public void LogEvent(string name, string parameter, string value) => Guard(() => _inner.LogEvent(name, parameter, value), name);

    public void LogEvent(string name, string parameter1, object value1, string parameter2, object value2) =>
        Guard(() => _inner.LogEvent(name, parameter1, value1, parameter2, value2), name);

    private void Guard(Action call, string name)
    {
        try
        {
            // Runs synchronously, so only what the call throws before returning is caught here.
            call();
        }
#pragma warning disable CA1031 // analytics must never break the caller's flow
        catch (Exception ex)
#pragma warning restore CA1031
        {
            // Names the event but leaves out its parameter values, which may be personal.
            _log.Warning(nameof(SafeAnalytics), $"Analytics event {name} failed", ex);
        }
    }
}
