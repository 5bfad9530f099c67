namespace CardHall.Platform.Services.Push;

/// <summary>The second push service's view of this device; the user id may be empty before registration.</summary>
public sealed record PushSubscriptionState(string UserId, bool Subscribed)
{
    /// <summary>The text form written to the debug log.</summary>
    public override string ToString() => "{ userId: " + UserId + ", subscribed: " + (Subscribed ? "true" : "false") + " }";
}
