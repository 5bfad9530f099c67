/*
 * Separates a user's cancel from an error, which alone carries text.
 */
namespace CardHall.Platform.Services.Social;

public enum SocialLoginOutcome
{
    Success,
    Cancelled,
    Error,
}
