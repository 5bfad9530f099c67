using CardHall.Client.Core.State;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.WebImages;

namespace CardHall.Client.Lobby.Services;

/// <summary>
/// The avatar rule of the ranking rows and the top-player card: empty is "Avatar/ava0", a text with "http" is a
/// web picture (an 8 × 8 result counts as failed), anything else is the built-in "Avatar/ava" + text.
/// </summary>
public static class AvatarRule
{
    public const string Default = AvatarPicture.Default;

    /// <summary>Cache life of avatar downloads, in seconds.</summary>
    public const double CacheLife = AvatarPicture.WebCacheSeconds;

    public static bool IsWeb(string? value) => AvatarPicture.IsWeb(value);

    /// <summary>The built-in picture of a value that is not a web address.</summary>
    public static string BuiltIn(string? value) => AvatarPicture.BuiltInName(value);

    /// <summary>Shows the built-in picture on <paramref name="sprite"/> and hides the web picture.</summary>
    public static void ShowBuiltIn(Sprite? sprite, TextureWidget? web, string name)
    {
        if (Component.IsAlive(sprite))
            sprite!.SpriteName = name;
        if (Component.IsAlive(web))
            web!.GameObject.SetActive(false);
    }

    /// <summary>Puts a downloaded picture in place; a failure or an 8 × 8 picture shows the default.</summary>
    public static void ShowDownloaded(Sprite? sprite, TextureWidget? web, WebImageResult? result)
    {
        var image = result?.Image;
        if (AvatarPicture.IsLoaderFailure(image) || !Component.IsAlive(web))
        {
            ShowBuiltIn(sprite, web, Default);
            return;
        }

        web!.Image = image;
        web.SetSize(sprite?.Width ?? image.Width, sprite?.Height ?? image.Height);
        web.GameObject.SetActive(true);
    }
}
