using CardHall.Platform.Services.Links;

namespace CardHall.Testing.Fakes;

/// <summary>Keeps the one handler (later registrations are refused, as in the app) and delivers links on demand.</summary>
public sealed class FakeDynamicLinks : IDynamicLinks
{
    private Action<string>? _handler;

    public CallRecorder Recorder { get; } = new();

    public bool IsRegistered => _handler is not null;

    public bool RegisterLinkReceived(Action<string> onLinkReceived)
    {
        Recorder.Record(nameof(RegisterLinkReceived));
        if (_handler is not null)
            return false;
        _handler = onLinkReceived;
        return true;
    }

    /// <summary>Delivers a link to the handler; false when none is registered.</summary>
    public bool Deliver(string link)
    {
        if (_handler is null)
            return false;
        _handler(link);
        return true;
    }
}
