/*
 * Records topic subscriptions and lets the test raise the token and message events by hand.
 */
using CardHall.Platform.Services.Push;

namespace CardHall.Testing.Fakes;

public sealed class FakePushService : IPushService
{
    public CallRecorder Recorder { get; } = new();

    public event Action<string>? TokenReceived;

    public event Action<PushMessage>? MessageReceived;

    /// <summary>
    /// Evaluated on each enumeration; a topic subscribed twice appears twice.
    /// </summary>
    public IEnumerable<string> Topics => Recorder.Named(nameof(Subscribe)).Select(c => (string)c[0]!);

    public void Subscribe(string topic) => Recorder.Record(nameof(Subscribe), topic);

    /// <summary>
    /// Without a subscriber the token is dropped, not kept for later.
    /// </summary>
    public void RaiseToken(string token) => TokenReceived?.Invoke(token);

    public void RaiseMessage(PushMessage message) => MessageReceived?.Invoke(message);
}
