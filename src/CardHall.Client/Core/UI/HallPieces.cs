using System.Numerics;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using CardHall.Platform.UI.Controls;
using CardHall.Platform.UI.Layout;
using SkiaSharp;

namespace CardHall.Client.Core.UI;

/// <summary>
/// Pieces every popup of the hall is made of, as nodes for the construction kit: localised captions, pill
/// buttons, the close button, the popup plate with its title, side tabs and clipped scroll lists.
/// </summary>
public static class HallPieces
{
    public static readonly SKColor Muted = new(0xB8, 0xD0, 0xBE);
    public static readonly SKColor TabOff = new(0x0A, 0x2A, 0x1A, 0xE0);

    /// <summary>Texts of the player and the server: markup off, so "[" in a name is only a character.</summary>
    public static readonly TextStyle Value = HallText.Body with { FontSize = 22, Markup = false };

    /// <summary>Field captions and hints.</summary>
    public static readonly TextStyle Note = Value with { FontSize = 21, Color = Muted };

    /// <summary>A label showing the text of a message key, kept in the current language.</summary>
    public static UiNode Caption(string name, string key, TextStyle style, float x = 0, float y = 0, Pivot pivot = Pivot.Center,
        int depth = 10) => new(name, x, y)
    {
        new Label { Style = style with { Markup = false }, Text = key, Pivot = pivot, Depth = depth },
        new LocalizedText { Key = key },
    };

    /// <summary>A pill button with a localised caption; gold with dark text, or green with light text.</summary>
    public static UiNode Pill(string name, float x, float y, string key, Action onClick, bool gold = true, float scale = 1f) =>
        new(name, x, y, scale: scale)
        {
            new Sprite { SpriteName = gold ? GlobalUiArt.ButtonGold : GlobalUiArt.ButtonGreen, Depth = 5, HitArea = true },
            new Button(onClick),
            Caption("Label", key, (gold ? HallText.CaptionDark : HallText.CaptionLight) with { FontSize = 24, MaxWidth = 210, Fit = LabelFit.Shrink },
                0, 2, depth: 6),
        };

    /// <summary>The round close button.</summary>
    public static UiNode Close(float x, float y, Action onClose, int depth = 8) => new("btnClose", x, y)
    {
        new Sprite { SpriteName = GlobalUiArt.ButtonClose, Depth = depth, HitArea = true },
        new Button(onClose),
    };

    /// <summary>
    /// A popup's holder "Content": the plate, its localised title in the top band (shrunk to the band) and the close
    /// button in the top-right corner. Add the popup's own pieces to it.
    /// </summary>
    public static UiNode Plate(string plate, float width, float height, string titleKey, Action? onClose) => new("Content")
    {
        new UiNode("Plate") { new Sprite { SpriteName = plate, HitArea = true } },
        Caption("Title", titleKey, HallText.Title with { MaxWidth = width - 200, Fit = LabelFit.Shrink }, 0, (height / 2) - 42),
        onClose is null ? null : Close((width / 2) - 38, (height / 2) - 40, onClose),
    };

    /// <summary>The panel of a modal popup's root: its sorting order, and nothing beneath it takes the pointer.</summary>
    public static Panel PopupPanel(int sortingOrder) => new() { SortingOrder = sortingOrder, BlocksInputBeneath = true };

    /// <summary>A rounded tab that shows its gold face while its toggle is on (the face is the toggle's check mark).</summary>
    public static UiNode Tab(string name, string key, float x, float y, float width, Toggle toggle) => new(name, x, y)
    {
        new RoundedBox { Width = width, Height = 50, CornerRadius = 22, Depth = 4, HitArea = true, BorderColor = HallText.Gold.WithAlpha(120), Color = TabOff },
        Caption("Label", key, HallText.CaptionLight with { FontSize = 21 }, 0, 2, depth: 5),
        new UiNode("On", active: false)
        {
            new RoundedBox { Width = width, Height = 50, CornerRadius = 22, Color = HallText.Gold, Depth = 6 },
            Caption("Label", key, HallText.CaptionDark with { FontSize = 21 }, 0, 2, depth: 7),
        },
        toggle,
        obj => toggle.Checkmark = obj.FindChild("On"),
    };

    /// <summary>
    /// A clipped vertical list: a holder at (x, y) with the view (panel and scroll view) at its origin, so "back to
    /// the start" is local position zero and clip offset zero; <paramref name="rows"/> go inside the view.
    /// </summary>
    public static UiNode ScrollList(string name, float x, float y, float width, float height, int sortingOrder, UiNode rows) =>
        new(name + "Holder", x, y)
        {
            new UiNode(name)
            {
                // Same order as the popup and a higher depth: the rows draw over the popup's plate.
                new Panel { Clipping = true, ClipSize = new Vector2(width, height), SortingOrder = sortingOrder, Depth = 1 },
                new ScrollView(),
                rows,
            },
        };

    /// <summary>A plain rounded box (a field's frame or a section's backing).</summary>
    public static UiNode Box(string name, float x, float y, float width, float height, SKColor color, int depth = 1,
        SKColor? border = null) => new(name, x, y)
    {
        new RoundedBox { Width = width, Height = height, CornerRadius = 14, Color = color, Depth = depth, BorderColor = border ?? SKColors.Transparent },
    };

    /// <summary>A one-line input field made at its place among the node's items; <paramref name="into"/> receives it.</summary>
    public static Action<CardHall.Platform.Core.GameObject> Input(string name, string placeholderKey, float x, float y, float width,
        Action<InputField> into, int limit = 32, bool password = false) => parent =>
    {
        var field = InputField.Create(parent, name, width, 48, 21);
        field.GameObject.LocalPosition = new Vector3(x, y, 0);
        field.PlaceholderKey = placeholderKey;
        field.IsPassword = password;
        field.CharacterLimit = limit;
        field.GetComponent<RoundedBox>()!.Depth = 3;
        into(field);
    };

    /// <summary>A switch with its localised caption to the left.</summary>
    public static Action<CardHall.Platform.Core.GameObject> Switch(string name, string key, float x, float y, Action<Toggle> into) => parent =>
    {
        var toggle = Toggle.CreateSwitch(parent, name);
        toggle.GameObject.LocalPosition = new Vector3(x, y, 0);
        toggle.GetComponent<Sprite>()!.Depth = 6;
        Caption("Label", key, HallText.Body with { FontSize = 21 }, -62, 0, Pivot.Right, depth: 6).Build(toggle.GameObject);
        into(toggle);
    };

    /// <summary>A check box with its localised caption to the right.</summary>
    public static Action<CardHall.Platform.Core.GameObject> Check(string name, string key, float x, float y, Action<Toggle> into) => parent =>
    {
        var toggle = Toggle.CreateCheckbox(parent, name, caption: null, value: false, size: 32);
        toggle.GameObject.LocalPosition = new Vector3(x, y, 0);
        toggle.GetComponent<RoundedBox>()!.Depth = 4;
        toggle.Checkmark!.GetComponent<Sprite>()!.Depth = 5;
        Caption("Label", key, HallText.Body with { FontSize = 21 }, 28, 0, Pivot.Left, depth: 6).Build(toggle.GameObject);
        into(toggle);
    };
}
