using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace CardHall.Platform.Services.Push;

/// <summary>The desktop has no push channel: topics are remembered, and no token or message ever arrives.</summary>
public sealed class DesktopPushService : IPushService
{
    private readonly List<string> _topics = [];
    private readonly ILogger _log;

    public DesktopPushService(ILogger? logger = null) => _log = logger ?? NullLogger.Instance;

    public event Action<string>? TokenReceived { add { } remove { } }

    public event Action<PushMessage>? MessageReceived { add { } remove { } }

    public IReadOnlyList<string> Topics => _topics;

    public void Subscribe(string topic)
    {
        if (string.IsNullOrWhiteSpace(topic) || _topics.Contains(topic, StringComparer.Ordinal))
            return;
        _topics.Add(topic);
        _log.LogDebug("Push topic {Topic} subscribed (desktop: no delivery)", topic);
    }
}
