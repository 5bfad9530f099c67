namespace CardHall.Platform.Services.Social;

/// <summary>How a login attempt ended: a token, a cancel, or an error text.</summary>
public sealed record SocialLoginResult(SocialLoginOutcome Outcome, SocialAccessToken? Token, string? Error)
{
    public bool Cancelled => Outcome == SocialLoginOutcome.Cancelled;

    public static SocialLoginResult Success(SocialAccessToken token) => new(SocialLoginOutcome.Success, token, null);

    public static SocialLoginResult Cancel() => new(SocialLoginOutcome.Cancelled, null, null);

    public static SocialLoginResult Failure(string error) => new(SocialLoginOutcome.Error, null, error);
}
