using System.Numerics;
using System.Runtime.CompilerServices;
using CardHall.Client.Art;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using CardHall.Platform.UI.Controls;
using CardHall.Platform.UI.Layout;
using SkiaSharp;

namespace CardHall.Client.Lobby.Account;

/// <summary>
/// Small builders the account screens' templates share: the popup plate with its veil, title and close button,
/// localised captions, value labels with markup off (they show player names and server texts), pill buttons,
/// one-line inputs, switches, side tabs and clipped scroll lists.
/// </summary>
internal static class AccountLayout
{
    public const int PopupSortingOrder = 40;

    public static readonly SKColor TextGold = HallText.Gold;
    public static readonly SKColor TextCream = HallText.Cream;
    public static readonly SKColor TextInk = HallText.Ink;
    public static readonly SKColor TextMuted = new(0xB8, 0xD0, 0xBE);
    public static readonly SKColor TabOff = new(0x0A, 0x2A, 0x1A, 0xE0);

    private static readonly ConditionalWeakTable<UiServices, object> ArtRegistered = [];

    public static void EnsureArt(UiServices ui)
    {
        ClientArt.EnsureRegistered(ui);
        GlobalUiView.EnsureArt(ui);
        if (ArtRegistered.TryGetValue(ui, out _))
            return;
        ui.Atlas.Register(new AccountArt());
        ArtRegistered.Add(ui, new object());
    }

    /// <summary>A popup root (hidden) with the veil, the plate, its title and the close button; returns the plate's holder.</summary>
    public static GameObject Popup(GameObject root, string plate, float width, float height, string titleKey, Action onClose)
    {
        var content = new UiNode("Content")
        {
            new UiNode("Plate") { new Sprite { SpriteName = plate, HitArea = true } },
            new UiNode("Title", 0, (height / 2) - 42)
            {
                new Label { Style = HallText.Title, Text = titleKey, Depth = 10, Markup = false, MaxWidth = width - 200, Fit = LabelFit.Shrink },
                new LocalizedText { Key = titleKey },
            },
            new UiNode("btnClose", (width / 2) - 38, (height / 2) - 40)
            {
                new Sprite { SpriteName = GlobalUiArt.ButtonClose, Depth = 8, HitArea = true },
                new Button(onClose),
            },
        };
        new UiNode(root.Name)
        {
            new Panel { SortingOrder = PopupSortingOrder, BlocksInputBeneath = true },
            GlobalUiView.Dim(150),
            content,
        }.BuildOnto(root);
        return content.Object!;
    }

    /// <summary>A sprite at (x, y) of <paramref name="parent"/>.</summary>
    public static Sprite Picture(GameObject parent, string name, string sprite, float x, float y, int depth = 0)
    {
        var widget = new Sprite { SpriteName = sprite, Depth = depth };
        new UiNode(name, x, y) { widget }.Build(parent);
        return widget;
    }

    /// <summary>A caption showing the text of a message key, kept in the current language.</summary>
    public static Label Text(GameObject parent, string name, string key, float x, float y, float size, SKColor color,
        bool bold = false, Pivot pivot = Pivot.Center, int depth = 10)
    {
        var label = Value(parent, name, key, x, y, size, color, bold, pivot, depth);
        label.GameObject.AddComponent<LocalizedText>().Key = key;
        return label;
    }

    /// <summary>A label for values from the server or the player: markup off, so "[" in a name is only a character.</summary>
    public static Label Value(GameObject parent, string name, string text, float x, float y, float size, SKColor color,
        bool bold = false, Pivot pivot = Pivot.Center, int depth = 10)
    {
        var label = new Label { FontSize = size, Bold = bold, Color = color, Text = text, Depth = depth, Markup = false, Pivot = pivot };
        new UiNode(name, x, y) { label }.Build(parent);
        return label;
    }

    /// <summary>A pill button with a localised caption.</summary>
    public static GameObject Button(GameObject parent, string name, float x, float y, string key, Action onClick,
        bool gold = true, float scale = 1f)
    {
        var caption = gold ? HallText.CaptionDark : HallText.CaptionLight;
        return new UiNode(name, x, y, scale: scale)
        {
            new Sprite { SpriteName = gold ? GlobalUiArt.ButtonGold : GlobalUiArt.ButtonGreen, Depth = 5, HitArea = true },
            new Button(onClick),
            new UiNode("Label", 0, 2)
            {
                new Label { Style = caption with { FontSize = 24, Markup = false }, Text = key, Depth = 6 },
                new LocalizedText { Key = key },
            },
        }.Build(parent);
    }

    public static InputField Input(GameObject parent, string name, string placeholderKey, float x, float y, float width,
        int limit = 32, bool password = false)
    {
        var field = InputField.Create(parent, name, width, 48, 21);
        field.GameObject.LocalPosition = new Vector3(x, y, 0);
        field.PlaceholderKey = placeholderKey;
        field.IsPassword = password;
        field.CharacterLimit = limit;
        field.GetComponent<RoundedBox>()!.Depth = 3;
        return field;
    }

    /// <summary>A switch with its localised caption to the left.</summary>
    public static Toggle Switch(GameObject parent, string name, string key, float x, float y)
    {
        var toggle = Toggle.CreateSwitch(parent, name);
        toggle.GameObject.LocalPosition = new Vector3(x, y, 0);
        toggle.GetComponent<Sprite>()!.Depth = 6;
        Text(toggle.GameObject, "Label", key, -62, 0, 21, TextCream, pivot: Pivot.Right, depth: 6);
        return toggle;
    }

    /// <summary>A check box with its localised caption to the right.</summary>
    public static Toggle Check(GameObject parent, string name, string key, float x, float y, ToggleGroup? group = null)
    {
        var toggle = Toggle.CreateCheckbox(parent, name, caption: null, value: false, size: 32);
        toggle.GameObject.LocalPosition = new Vector3(x, y, 0);
        toggle.GetComponent<RoundedBox>()!.Depth = 4;
        toggle.Checkmark!.GetComponent<Sprite>()!.Depth = 5;
        Text(toggle.GameObject, "Label", key, 28, 0, 21, TextCream, pivot: Pivot.Left, depth: 6);
        toggle.Group = group;
        return toggle;
    }

    /// <summary>A rounded tab that shows its gold face while its toggle is on (the face is the toggle's check mark).</summary>
    public static Toggle Tab(GameObject parent, string name, string key, float x, float y, float width, ToggleGroup? group)
    {
        var obj = new GameObject(name, parent) { LocalPosition = new Vector3(x, y, 0) };
        var box = obj.AddComponent<RoundedBox>();
        box.SetSize(width, 50);
        box.CornerRadius = 22;
        box.Depth = 4;
        box.HitArea = true;
        box.BorderColor = TextGold.WithAlpha(120);
        box.Color = TabOff;
        Text(obj, "Label", key, 0, 2, 21, TextCream, bold: true, depth: 5);
        var face = new GameObject("On", obj);
        var gold = face.AddComponent<RoundedBox>();
        gold.SetSize(width, 50);
        gold.CornerRadius = 22;
        gold.Color = TextGold;
        gold.Depth = 6;
        Text(face, "Label", key, 0, 2, 21, TextInk, bold: true, depth: 7);
        var toggle = obj.AddComponent<Toggle>();
        toggle.Checkmark = face;
        toggle.Group = group;
        face.SetActive(false);
        return toggle;
    }

    /// <summary>A clipped vertical list: the view object (panel and scroll view) and the holder of its rows.</summary>
    public static ScrollView List(GameObject parent, string name, float x, float y, float width, float height, out GameObject rows,
        string rowsName)
    {
        // The view sits at its holder's origin, so "back to the start" is local position zero and clip offset zero.
        var holder = new GameObject(name + "Holder", parent) { LocalPosition = new Vector3(x, y, 0) };
        var view = new GameObject(name, holder);
        var panel = view.AddComponent<Panel>();
        panel.Clipping = true;
        panel.ClipSize = new Vector2(width, height);
        // Same order as the popup and a higher depth: the rows draw over the popup's plate.
        panel.SortingOrder = PopupSortingOrder;
        panel.Depth = 1;
        var scroll = view.AddComponent<ScrollView>();
        rows = new GameObject(rowsName, view);
        return scroll;
    }

    /// <summary>A plain rounded box (a field's frame or a section's backing).</summary>
    public static RoundedBox Box(GameObject parent, string name, float x, float y, float width, float height, SKColor color, int depth = 1)
    {
        var obj = new GameObject(name, parent) { LocalPosition = new Vector3(x, y, 0) };
        var box = obj.AddComponent<RoundedBox>();
        box.SetSize(width, height);
        box.CornerRadius = 14;
        box.Color = color;
        box.Depth = depth;
        return box;
    }

    /// <summary>The localised text of a key.</summary>
    public static string L(string key)
    {
        var text = GlobalUi.Current.Localize(key);
        // Before a UI root is installed (snapshot screens) the engine's own table still has the texts.
        if (string.Equals(text, key, StringComparison.Ordinal) && Engine.Current is { } engine
            && UiLocalization.Of(engine) is { } table && table.TryGet(key, out var own))
            return own;
        return text;
    }

    /// <summary>A toast of a message key.</summary>
    public static void Toast(string key, float seconds = 1f) => GlobalUi.Current.SetMessage(L(key), seconds);
}
