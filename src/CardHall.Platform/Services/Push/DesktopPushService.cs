/*
 * Records each new topic and logs it, which is all that subscribing does here.
 */
using CardHall.Platform.Diagnostics;

namespace CardHall.Platform.Services.Push;

/// <summary>The desktop has no push channel: topics are remembered, and no token or message ever arrives.</summary>
public sealed class DesktopPushService : IPushService
{
    private readonly List<string> _topics = [];
    private readonly Logger _log;

    public DesktopPushService(Logger? logger = null) => _log = logger ?? new Logger();

    /// <summary>
    /// The empty accessors discard handlers, so no subscriber is kept alive by this service.
    /// </summary>
    public event Action<string>? TokenReceived { add { } remove { } }

    public event Action<PushMessage>? MessageReceived { add { } remove { } }

    public IReadOnlyList<string> Topics => _topics;

    public void Subscribe(string topic)
    {
        // Blank and repeated topics are ignored without a log line; topics differing in case are
        // distinct.
        if (string.IsNullOrWhiteSpace(topic) || _topics.Contains(topic, StringComparer.Ordinal))
            return;
        _topics.Add(topic);
        _log.Debug(nameof(DesktopPushService), $"Push topic {topic} subscribed (desktop: no delivery)");
    }
}
