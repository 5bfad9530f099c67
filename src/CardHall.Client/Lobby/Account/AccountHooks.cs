using CardHall.Platform.Services.Pictures;
using CardHall.Platform.Services.Social;
using CardHall.Platform.WebImages;

namespace CardHall.Client.Lobby.Account;

/// <summary>
/// The platform services one client's account screens use: the picture chooser of the avatar upload, the web image
/// loader of web avatars and the social-network login of the account link. The composition root wires them; the
/// defaults run headless (no chooser, no web pictures, no social service).
/// </summary>
public sealed class AccountHooks
{
    /// <summary>Lets the player pick a picture; null: the upload button reports a cancelled pick.</summary>
    public IPictureChooser? Pictures { get; set; }

    /// <summary>Loads web avatars; null: web avatars show the default picture.</summary>
    public WebImageLoader? WebImages { get; set; }

    /// <summary>The social-network login of the account link; null: the link button does nothing.</summary>
    public ISocialLogin? Social { get; set; }

    /// <summary>The address of the game's fan page (a deployment setting); empty: the fan-page button does nothing.</summary>
    public string FanPageUrl { get; set; } = string.Empty;
}
