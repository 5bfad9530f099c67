namespace CardHall.Platform.Services.Push;

/// <summary>Desktop: no device registration, so the state has an empty user id and nothing gets registered.</summary>
public sealed class DesktopPushUserService : IPushUserService
{
    public string ExternalUserId { get; private set; } = string.Empty;

    public void SetExternalUserId(string userId) => ExternalUserId = userId ?? string.Empty;

    public PushSubscriptionState? GetSubscriptionState() => new(string.Empty, false);
}
