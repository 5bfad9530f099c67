namespace CardHall.Platform.Services.Push;

/// <summary>Push messaging with topics. Events are raised on the main thread.</summary>
public interface IPushService
{
    event Action<string>? TokenReceived;

    event Action<PushMessage>? MessageReceived;

    void Subscribe(string topic);
}
