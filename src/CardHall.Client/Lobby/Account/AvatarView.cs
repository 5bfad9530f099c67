using System.Numerics;
using CardHall.Client.Core.State;
using CardHall.Platform.Core;
using CardHall.Platform.Resources;
using CardHall.Platform.UI;
using CardHall.Platform.WebImages;
using SkiaSharp;

namespace CardHall.Client.Lobby.Account;

/// <summary>
/// Shows an avatar value by the hall's avatar rule: empty shows "Avatar/ava0"; a value holding "http" is a web
/// picture (cache on, 3600 s), and a loaded picture of exactly 8 × 8 pixels (the loader's failure picture) or a
/// failed load shows "Avatar/ava0"; anything else is built-in avatar "Avatar/ava" + value ("Avatar/ava0" when
/// there is no such avatar). A newer value drops the load of an older one.
/// </summary>
public sealed class AvatarView : Component
{
    /// <summary>How long a cached web avatar stays fresh.</summary>
    public const double WebCacheSeconds = AvatarPicture.WebCacheSeconds;

    public const string DefaultAvatar = AvatarPicture.Default;

    private WebImageHandle? _loading;
    private SKImage? _owned;

    /// <summary>The built-in picture.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The web picture.</summary>
    public TextureWidget? Texture { get; set; }

    /// <summary>The value last shown.</summary>
    public string? Value { get; private set; }

    /// <summary>The loaded web picture, or null while a built-in one shows.</summary>
    public SKImage? Image => Texture is { } t && t.GameObject.ActiveSelf ? t.Image : null;

    /// <summary>Sprite name the rule gives a value that is not a web address.</summary>
    public static string BuiltInName(string? value) =>
        string.IsNullOrEmpty(value) ? DefaultAvatar : BuiltInNames.Avatar.Map(value);

    public static bool IsWebAddress(string? value) => AvatarPicture.IsWeb(value);

    /// <summary>A square avatar of <paramref name="size"/> units under <paramref name="parent"/>.</summary>
    public static AvatarView Create(GameObject parent, string name, float x, float y, float size, int depth = 4)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var obj = new GameObject(name, parent) { LocalPosition = new Vector3(x, y, 0) };
        var sprite = new GameObject("Sprite", obj).AddComponent<Sprite>();
        sprite.SpriteName = DefaultAvatar;
        sprite.SetSize(size, size);
        sprite.Depth = depth;
        var texture = new GameObject("Texture", obj).AddComponent<TextureWidget>();
        texture.SetSize(size, size);
        texture.Round = true;
        texture.Depth = depth;
        texture.GameObject.SetActive(false);
        return obj.AddComponent(new AvatarView { Sprite = sprite, Texture = texture });
    }

    /// <summary>Shows <paramref name="value"/>; <paramref name="done"/> runs once the picture is in place (at once for built-ins).</summary>
    public void Show(string? value, Action? done = null)
    {
        Value = value;
        _loading?.Cancel();
        _loading = null;
        if (!IsWebAddress(value) || AccountServices.WebImages is not { } loader || GameObject is null || IsDestroyed)
        {
            ShowBuiltIn(IsWebAddress(value) ? DefaultAvatar : BuiltInName(value));
            done?.Invoke();
            return;
        }

        _loading = loader.Load(value!, cacheOn: true, WebCacheSeconds, GameObject, result => Loaded(value, result, done));
    }

    /// <summary>Shows an image the caller owns (the profile's texture); null shows the built-in value.</summary>
    public void ShowImage(SKImage? image)
    {
        if (image is null)
        {
            ShowBuiltIn(BuiltInName(Value));
            return;
        }

        ReleaseOwned();
        SetTexture(image);
    }

    protected override void OnDestroy()
    {
        _loading?.Cancel();
        ReleaseOwned();
    }

    private void Loaded(string? value, WebImageResult result, Action? done)
    {
        if (!string.Equals(value, Value, StringComparison.Ordinal))
        {
            result.Image?.Dispose();
            return;
        }

        _loading = null;
        var image = result.Image;
        if (AvatarPicture.IsLoaderFailure(image))
        {
            image?.Dispose();
            ShowBuiltIn(DefaultAvatar);
        }
        else
        {
            ReleaseOwned();
            _owned = image;
            SetTexture(image);
        }

        done?.Invoke();
    }

    private void SetTexture(SKImage image)
    {
        if (Texture is null)
            return;
        Texture.Image = image;
        Texture.GameObject.SetActive(true);
        Sprite?.GameObject.SetActive(false);
    }

    private void ShowBuiltIn(string sprite)
    {
        if (Sprite is not null)
        {
            Sprite.SpriteName = sprite;
            Sprite.GameObject.SetActive(true);
        }

        if (Texture is not null)
        {
            Texture.Image = null;
            Texture.GameObject.SetActive(false);
        }

        ReleaseOwned();
    }

    private void ReleaseOwned()
    {
        if (_owned is null)
            return;
        if (Texture is not null && ReferenceEquals(Texture.Image, _owned))
            Texture.Image = null;
        _owned.Dispose();
        _owned = null;
    }
}
