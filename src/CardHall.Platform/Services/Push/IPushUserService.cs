namespace CardHall.Platform.Services.Push;

/// <summary>The second push-notification service, addressed by our user id. Either call may throw; callers catch.</summary>
public interface IPushUserService
{
    void SetExternalUserId(string userId);

    PushSubscriptionState? GetSubscriptionState();
}
