namespace CardHall.Platform.Services.Social;

/// <summary>The social network's user id and access token; the token is a credential and stays out of logs.</summary>
public sealed record SocialAccessToken(string UserId, string TokenString)
{
    public override string ToString() => "SocialAccessToken { UserId = " + UserId + " }";
}
