using CardHall.Client.Core.Context;
using CardHall.Platform.UI;
using CardHall.Platform.WebImages;
using SkiaSharp;

namespace CardHall.Client.Core.State;

// The player's own avatar picture: built-in or fetched from the web, then shown by whoever binds to it.
public sealed partial class SaveData
{
    private WebImageHandle? _avatarLoad;

    /// <summary>
    /// A new avatar value: stored, then its picture made (a built-in at once, a web picture when it arrives) and
    /// put in <see cref="InfoMain.AnhDaiDien"/>, which the top bar and the own profile follow. A newer value drops
    /// the load of an older one, so a slow old picture never replaces a newer choice.
    /// </summary>
    public static void SetAva(string? ava)
    {
        var context = ClientContext.Current;
        context.SaveData.LoadAvatar(context, ava);
    }

    /// <summary>Shows <paramref name="tex100"/> wherever the own avatar shows.</summary>
    public static void SetLaiAnh(SKImage? tex100) => InfoMain.AnhDaiDien = tex100;

    private void LoadAvatar(ClientContext context, string? ava)
    {
        context.Session.LinkAnhDaiDien = ava;
        _avatarLoad?.Cancel();
        _avatarLoad = null;
        if (AvatarPicture.IsWeb(ava) && context.WebImages is { } loader)
        {
            WebImageHandle? handle = null;
            handle = loader.Load(ava!, cacheOn: true, AvatarPicture.WebCacheSeconds, ownerAlive: null,
                result => onAnhLoaded(context, handle, result));
            _avatarLoad = handle;
            return;
        }

        // Without a loader a web avatar cannot arrive: it ends as the default, as a failed load does.
        var name = AvatarPicture.IsWeb(ava) ? AvatarPicture.Default : AvatarPicture.BuiltInName(ava);
        context.Session.AnhDaiDien = BuiltIn(context, name);
    }

    private void onAnhLoaded(ClientContext context, WebImageHandle? handle, WebImageResult result)
    {
        var image = result.Image;
        if (!ReferenceEquals(handle, _avatarLoad))
        {
            image?.Dispose();
            return;
        }

        _avatarLoad = null;
        try
        {
            if (AvatarPicture.IsLoaderFailure(image))
            {
                image?.Dispose();
                image = BuiltIn(context, AvatarPicture.Default);
            }

            context.Session.AnhDaiDien = image;
        }
#pragma warning disable CA1031 // a picture that cannot be shown leaves the old one; the player is not told
        catch (Exception ex)
#pragma warning restore CA1031
        {
            context.Engine?.Log.Warning("Avatar", "The avatar picture could not be shown: " + ex.Message);
        }
    }

    // A copy the session owns: the atlas frees its own pictures whenever the window's scale changes.
    private static SKImage? BuiltIn(ClientContext context, string name) =>
        context.Engine is { } engine ? UiServices.Of(engine).Atlas.PaintCopy(name) : null;
}
