using CardHall.Client.Core.Context;
using CardHall.Platform.Services.Pictures;
using CardHall.Platform.Services.Social;
using CardHall.Platform.WebImages;

namespace CardHall.Client.Lobby.Account;

/// <summary>The platform services the account screens use, read from the running client's <see cref="AccountHooks"/>.</summary>
public static class AccountServices
{
    private static AccountHooks H => ClientContext.Current.Get<AccountHooks>();

    /// <summary>Lets the player pick a picture; null: the upload button reports a cancelled pick.</summary>
    public static IPictureChooser? Pictures => H.Pictures;

    /// <summary>Loads web avatars; null: web avatars show the default picture.</summary>
    public static WebImageLoader? WebImages => H.WebImages;

    /// <summary>The social-network login of the account link; null: the link button does nothing.</summary>
    public static ISocialLogin? Social => H.Social;

    /// <summary>The address of the game's fan page; empty: the fan-page button does nothing.</summary>
    public static string FanPageUrl => H.FanPageUrl;
}
