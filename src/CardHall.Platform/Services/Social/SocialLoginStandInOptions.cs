namespace CardHall.Platform.Services.Social;

/// <summary>The desktop stand-in's account, from the settings. Without a user id every login is an error.</summary>
public sealed class SocialLoginStandInOptions
{
    public string UserId { get; init; } = string.Empty;

    public string Token { get; init; } = string.Empty;

    /// <summary>How logins end; Success needs a user id and token.</summary>
    public SocialLoginOutcome Outcome { get; init; } = SocialLoginOutcome.Success;
}
