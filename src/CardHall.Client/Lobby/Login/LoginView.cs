using System.Numerics;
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
/// The login screen under the root "UI Root Login": the felt backdrop with the hall's logo and a card fan on the
/// left, the entry buttons on the right, the links along the bottom, and the forms and panels that open over it.
/// Every control carries the name the screen's code and the font replacement look up.
/// </summary>
public static partial class LoginView
{
    public const int ScreenSortingOrder = 0;
    public const int FormSortingOrder = 20;
    public const int PanelSortingOrder = 40;
    public const int LanguageSortingOrder = 60;
    public const int TermsSortingOrder = 80;

    public static readonly SKColor TextMuted = new(0xC8, 0xD8, 0xC8);


    /// <summary>Builds the whole screen; <see cref="PanelLogin"/> wakes (and opens the session) once it is complete.</summary>
    public static PanelLogin Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        EnsureArt(UiServices.Of(engine));
        var root = UiRoot.Create(engine, ReplaceFontCustom.LoginRoot);
        var login = new PanelLogin();
        new UiNode(root.Name, dormant: true)
        {
            new UiNode("PanelLogin")
            {
                new Panel { SortingOrder = ScreenSortingOrder },
                login,
                Front(login),
                LoginForm(login),
                RegisterForm(login),
                Policy(login),
                GuestCheck(login),
                LanguagePanel(login),
            },
        }.BuildOnto(root);
        return login;
    }

    /// <summary>Registers the login screen's sprites, the client's art and the global UI's, once per toolkit.</summary>
    public static void EnsureArt(UiServices ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        ClientArt.EnsureRegistered(ui);
        GlobalUiView.EnsureArt(ui);
        AtlasOnce.Register(ui.Atlas, () => new LoginArt());
    }

    /// <summary>A label showing the text of a message key, kept in the current language.</summary>
    internal static UiNode Text(string name, string key, float x, float y, float size, SKColor color, bool bold = false,
        Pivot pivot = Pivot.Center, int depth = 10, Label? into = null)
    {
        var label = into ?? new Label();
        (label.FontSize, label.Bold, label.Color, label.Text, label.Depth, label.Pivot) = (size, bold, color, key, depth, pivot);
        return new UiNode(name, x, y) { label, new LocalizedText { Key = key } };
    }

    /// <summary>A pill button with a localised caption; <paramref name="caption"/> receives the caption's label.</summary>
    internal static UiNode Pill(string name, string sprite, float x, float y, string key, SKColor textColor, Action onClick,
        Label? caption = null, float width = 0, float height = 0) => new(name, x, y)
    {
        width > 0 ? new Sprite { SpriteName = sprite, Depth = 5, HitArea = true, Width = width, Height = height }
            : new Sprite { SpriteName = sprite, Depth = 5, HitArea = true },
        new Button(onClick),
        Text("Label", key, 0, 2, 26, textColor, bold: true, depth: 6, into: Fitted(caption ?? new Label(), width > 0 ? width : PillWidth)),
    };

    /// <summary>Width of the login screen's pill sprites.</summary>
    public const float PillWidth = 320;

    // A caption shrinks to stay inside its pill's rounded ends, whatever the language.
    private static Label Fitted(Label label, float pillWidth)
    {
        label.MaxWidth = pillWidth - 48;
        label.Fit = LabelFit.Shrink;
        return label;
    }

    /// <summary>A gold text link: a clear hit box (the button's target, so the text keeps its colour) with the label.</summary>
    internal static UiNode Link(string name, string key, float x, float y, Action onClick, float size = 22,
        Pivot pivot = Pivot.Center, float width = 200) => new(name, x, y)
    {
        new RoundedBox { Color = SKColors.Transparent, Pivot = pivot, Width = width, Height = size + 14, HitArea = true },
        new Button(onClick),
        Text("Label", key, 0, 0, size, HallText.Gold, pivot: pivot, depth: 8),
    };

    /// <summary>A one-line field with a localised placeholder and an optional icon to its left.</summary>
    internal static Action<GameObject> Input(string name, string placeholderKey, float x, float y, float width,
        Action<InputField> into, string? icon = null, bool password = false, int limit = 32) => parent =>
    {
        var field = InputField.Create(parent, name, width, 52, 22);
        field.GameObject.LocalPosition = new Vector3(x, y, 0);
        field.PlaceholderKey = placeholderKey;
        field.IsPassword = password;
        field.CharacterLimit = limit;
        field.GetComponent<RoundedBox>()!.Depth = 1;
        if (icon is not null)
            new UiNode(name + "Icon", x - (width / 2) - 28, y) { new Sprite { SpriteName = icon, Depth = 6 } }.Build(parent);
        into(field);
    };

    /// <summary>A check box with a localised caption to its right.</summary>
    internal static Action<GameObject> Check(string name, string key, float x, float y, bool value, Action<Toggle> into) => parent =>
    {
        var toggle = Toggle.CreateCheckbox(parent, name, caption: null, value, size: 34);
        toggle.GameObject.LocalPosition = new Vector3(x, y, 0);
        toggle.GetComponent<RoundedBox>()!.Depth = 4;
        toggle.Checkmark!.GetComponent<Sprite>()!.Depth = 5;
        Text("Label", key, 30, 0, 21, HallText.Cream, pivot: Pivot.Left, depth: 6).Build(toggle.GameObject);
        into(toggle);
    };

    /// <summary>A form: its panel, the veil, the plate, the title in its band and the close button at its top right.</summary>
    internal static UiNode Form(string name, int sortingOrder, string plate, float width, float height, string titleKey,
        Action onClose, bool active = true) => new(name, active: active)
    {
        new Panel { SortingOrder = sortingOrder, BlocksInputBeneath = true },
        GlobalUiView.Dim(140),
        new UiNode("Plate") { new Sprite { SpriteName = plate, HitArea = true } },
        Text("Title", titleKey, 0, (height / 2) - 42, 32, HallText.Gold, bold: true, into: new Label { Effect = LabelEffect.Shadow, MaxWidth = width - 160, Fit = LabelFit.Shrink }),
        new UiNode("btnClose", (width / 2) - 36, (height / 2) - 38)
        {
            new Sprite { SpriteName = GlobalUiArt.ButtonClose, Depth = 8, HitArea = true },
            new Button(onClose),
        },
    };
}
