using System.Numerics;
using System.Runtime.CompilerServices;
using CardHall.Client.Art;
using CardHall.Client.Core.UI;
using CardHall.Client.Core.UI.Language;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using CardHall.Platform.UI.Controls;
using SkiaSharp;

namespace CardHall.Client.Lobby.Login;

/// <summary>
/// Builds the login screen in code under the root "UI Root Login": the felt backdrop with the hall's logo and a
/// card fan on the left, the entry buttons on the right, the links along the bottom, and the forms and panels
/// that open over it. Every control carries the name the screen's code and the font replacement look up.
/// </summary>
public static partial class LoginLayout
{
    public const int ScreenSortingOrder = 0;
    public const int FormSortingOrder = 20;
    public const int PanelSortingOrder = 40;
    public const int LanguageSortingOrder = 60;
    public const int TermsSortingOrder = 80;

    public static readonly SKColor TextGold = HallText.Gold;
    public static readonly SKColor TextCream = HallText.Cream;
    public static readonly SKColor TextInk = HallText.Ink;
    public static readonly SKColor TextMuted = new(0xC8, 0xD8, 0xC8);

    private static readonly ConditionalWeakTable<UiServices, object> ArtRegistered = [];

    /// <summary>Builds the whole screen; <see cref="PanelLogin"/> wakes (and opens the session) once it is attached.</summary>
    public static PanelLogin Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var ui = UiServices.Of(engine);
        EnsureArt(ui);
        var root = UiRoot.Create(engine, ReplaceFontCustom.LoginRoot);
        root.SetActive(false);
        var screen = new GameObject("PanelLogin", root);
        AddPanel(screen, ScreenSortingOrder, blocksInput: false);
        var login = screen.AddComponent<PanelLogin>();
        BuildFront(screen, login);
        BuildLoginForm(screen, login);
        BuildRegisterForm(screen, login);
        BuildPolicy(screen, login);
        BuildGuestCheck(screen, login);
        BuildLanguagePanel(screen, login);
        root.SetActive(true);
        return login;
    }

    /// <summary>Registers the login screen's sprites, the client's art and the global UI's, once per toolkit.</summary>
    public static void EnsureArt(UiServices ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        ClientArt.EnsureRegistered(ui);
        GlobalUiView.EnsureArt(ui);
        if (ArtRegistered.TryGetValue(ui, out _))
            return;
        ui.Atlas.Register(new LoginArt());
        ArtRegistered.Add(ui, new object());
    }

    internal static Panel AddPanel(GameObject obj, int sortingOrder, bool blocksInput) =>
        obj.AddComponent(new Panel { SortingOrder = sortingOrder, BlocksInputBeneath = blocksInput });

    internal static Sprite AddSprite(GameObject parent, string name, string sprite, float x, float y, int depth = 0)
    {
        var widget = new Sprite { SpriteName = sprite, Depth = depth };
        new UiNode(name, x, y) { widget }.Build(parent);
        return widget;
    }

    /// <summary>A label showing the text of a message key, kept in the current language.</summary>
    internal static Label AddText(GameObject parent, string name, string key, float x, float y, float size, SKColor color,
        bool bold = false, Pivot pivot = Pivot.Center, int depth = 10)
    {
        var label = new Label { FontSize = size, Bold = bold, Color = color, Text = key, Depth = depth, Pivot = pivot };
        new UiNode(name, x, y) { label, new LocalizedText { Key = key } }.Build(parent);
        return label;
    }

    /// <summary>A pill button with a localised caption.</summary>
    internal static GameObject AddButton(GameObject parent, string name, string sprite, float x, float y, string key,
        SKColor textColor, Action onClick, out Label caption)
    {
        var plate = AddSprite(parent, name, sprite, x, y, depth: 5);
        plate.HitArea = true;
        plate.GameObject.AddComponent<Button>().SetOnClick(onClick);
        caption = AddText(plate.GameObject, "Label", key, 0, 2, 26, textColor, bold: true, depth: 6);
        return plate.GameObject;
    }

    /// <summary>A gold text link: a clear hit box (the button's target, so the text keeps its colour) with the label.</summary>
    internal static Label AddLink(GameObject parent, string name, string key, float x, float y, Action onClick, float size = 22,
        Pivot pivot = Pivot.Center, float width = 200)
    {
        var obj = new GameObject(name, parent) { LocalPosition = new Vector3(x, y, 0) };
        var box = obj.AddComponent<RoundedBox>();
        box.Color = SKColors.Transparent;
        box.Pivot = pivot;
        box.SetSize(width, size + 14);
        box.HitArea = true;
        obj.AddComponent<Button>().SetOnClick(onClick);
        return AddText(obj, "Label", key, 0, 0, size, TextGold, pivot: pivot, depth: 8);
    }

    /// <summary>A one-line field with a localised placeholder and an optional icon to its left.</summary>
    internal static InputField AddInput(GameObject parent, string name, string placeholderKey, float x, float y, float width,
        string? icon = null, bool password = false, int limit = 32)
    {
        var field = InputField.Create(parent, name, width, 52, 22);
        field.GameObject.LocalPosition = new Vector3(x, y, 0);
        field.PlaceholderKey = placeholderKey;
        field.IsPassword = password;
        field.CharacterLimit = limit;
        field.GetComponent<RoundedBox>()!.Depth = 1;
        if (icon is not null)
            AddSprite(parent, name + "Icon", icon, x - (width / 2) - 28, y, depth: 6);
        return field;
    }

    /// <summary>A check box with a localised caption to its right.</summary>
    internal static Toggle AddCheck(GameObject parent, string name, string key, float x, float y, bool value)
    {
        var toggle = Toggle.CreateCheckbox(parent, name, caption: null, value, size: 34);
        toggle.GameObject.LocalPosition = new Vector3(x, y, 0);
        toggle.GetComponent<RoundedBox>()!.Depth = 4;
        toggle.Checkmark!.GetComponent<Sprite>()!.Depth = 5;
        AddText(toggle.GameObject, "Label", key, 30, 0, 21, TextCream, pivot: Pivot.Left, depth: 6);
        return toggle;
    }

    /// <summary>A form plate: veil, plate, title and the close button at its top right.</summary>
    internal static GameObject AddForm(GameObject parent, string name, int sortingOrder, string plate, float width, float height,
        string titleKey, Action onClose)
    {
        var form = new GameObject(name, parent);
        AddPanel(form, sortingOrder, blocksInput: true);
        GlobalUiView.Dim(140).Build(form);
        AddSprite(form, "Plate", plate, 0, 0, depth: 0).HitArea = true;
        var title = AddText(form, "Title", titleKey, 0, (height / 2) - 42, 32, TextGold, bold: true);
        title.Effect = LabelEffect.Shadow;
        var close = AddSprite(form, "btnClose", "global_button_close", (width / 2) - 36, (height / 2) - 38, depth: 8);
        close.HitArea = true;
        close.GameObject.AddComponent<Button>().SetOnClick(onClose);
        return form;
    }
}
