using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace CardHall.Platform.Services.Analytics;

/// <summary>Desktop analytics: events go to the debug log (parameter values may be personal, so debug level only).</summary>
public sealed class LoggingAnalytics : IAnalytics
{
    private readonly ILogger _log;

    public LoggingAnalytics(ILogger? logger = null) => _log = logger ?? NullLogger.Instance;

    public void LogEvent(string name) => _log.LogDebug("Analytics {Event}", name);

    public void LogEvent(string name, string parameter, string value) =>
        _log.LogDebug("Analytics {Event} {Parameter}={Value}", name, parameter, value);
}
