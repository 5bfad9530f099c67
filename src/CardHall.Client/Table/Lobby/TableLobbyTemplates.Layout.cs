/*
 * Supplies the building blocks that the table-lobby templates are put together from. Frame turns a
 * bare root into a hidden popup with a veil, plate, title and optional close button, and returns
 * the holder that the builder then fills. The other helpers build one piece straight under a given
 * parent, mostly from a HallPieces description, and return the component or object so that the
 * builder can store it or add a handler. Default depths put pictures at 0, boxes at 1 and texts at
 * 10, so texts lie over plates unless a caller says otherwise.
 */
using System.Numerics;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using CardHall.Platform.UI.Controls;
using CardHall.Platform.UI.Layout;
using SkiaSharp;

namespace CardHall.Client.Table.Lobby;

// Shared pieces of the table-lobby templates: the plate with its veil and round buttons.
public static partial class TableLobbyTemplates
{
    /// <summary>A popup root (hidden) with the veil and a plate; returns the plate's holder.</summary>
    private static GameObject Frame(GameObject root, string plate, float width, float height, Action? onClose, out Label title)
    {
        // Made ahead of the tree so this same label can be handed back through the out parameter.
        // The width limit leaves 80 free on each side for the close button: a 760 plate gives 600,
        // so the title ends at x 300 while the button is centred at 380 - 36 = 344.
        var heading = new Label { Style = HallText.Title with { Markup = false }, Depth = 10, MaxWidth = width - 160, Fit = LabelFit.Shrink };
        var content = new UiNode("Content")
        {
            new UiNode("Plate") { new Sprite { SpriteName = plate, HitArea = true } },
            new UiNode("Title", 0, (height / 2) - 40) { heading },
            onClose is null ? null : new UiNode("btnClose", (width / 2) - 36, (height / 2) - 36)
            {
                new Sprite { SpriteName = GlobalUiArt.ButtonClose, Depth = 8, HitArea = true },
                new Button(onClose),
            },
        };
        // Built onto the caller's root instead of a new object, so the component the caller adds
        // later shares an object with this panel. It starts inactive, and whoever opens the popup
        // must activate it.
        new UiNode(root.Name, active: false)
        {
            new Panel { SortingOrder = PopupSortingOrder, BlocksInputBeneath = true },
            GlobalUiView.Dim(150),
            content,
        }.BuildOnto(root);
        title = heading;
        // The node gets its object from the build above, so this cannot be read any earlier.
        return content.Object!;
    }

    /// <summary>A round gold button with a symbol (minus, plus).</summary>
    private static GameObject RoundButton(GameObject parent, string name, float x, float y, string symbol, Action onClick)
    {
        // The tappable box sits on the object itself and the visible face is a child, for the
        // reason given at AddHitArea. A 56 square with radius 28 makes a circle, and the symbol's
        // depth must stay above the face's 5.
        var obj = new GameObject(name, parent) { LocalPosition = new Vector3(x, y, 0) };
        AddHitArea(obj, 56, 56).SetOnClick(onClick);
        var box = new GameObject("Face", obj).AddComponent<RoundedBox>();
        box.SetSize(56, 56);
        box.CornerRadius = 28;
        box.Color = new SKColor(0xE8, 0xB2, 0x3A);
        box.BorderColor = new SKColor(0x7A, 0x4A, 0x00);
        box.Depth = 5;
        Value(obj, "Label", symbol, 0, 2, 34, TextInk, bold: true, depth: 6);
        return obj;
    }

    private static readonly SKColor TextGold = HallText.Gold;
    private static readonly SKColor TextCream = HallText.Cream;
    private static readonly SKColor TextInk = HallText.Ink;
    private static readonly SKColor TextMuted = HallPieces.Muted;

    /// <summary>
    /// Looks the text up once, at the moment of the call. A label that should follow its key later
    /// also needs a LocalizedText, as the popup titles have.
    /// </summary>
    private static string L(string key) => CardHall.Client.Lobby.Account.AccountText.L(key);

    // Places the hall's pieces into code-built parents; the popups here are filled step by step.
    private static Label Value(GameObject parent, string name, string text, float x, float y, float size, SKColor color,
        bool bold = false, Pivot pivot = Pivot.Center, int depth = 10)
    {
        // Takes finished text, not a key, unlike Text below. The with expression copies the shared
        // style, so changing size or colour here does not touch other labels.
        var label = new Label { Style = HallPieces.Value with { FontSize = size, Bold = bold, Color = color }, Text = text, Pivot = pivot, Depth = depth };
        new UiNode(name, x, y) { label }.Build(parent);
        return label;
    }

    /// <summary>
    /// Takes a localization key, not the words to show; pass literal text to Value instead.
    /// </summary>
    private static Label Text(GameObject parent, string name, string key, float x, float y, float size, SKColor color,
        bool bold = false, Pivot pivot = Pivot.Center, int depth = 10) =>
        HallPieces.Caption(name, key, HallPieces.Value with { FontSize = size, Bold = bold, Color = color }, x, y, pivot, depth)
            .Build(parent).GetComponent<Label>()!;

    private static GameObject Button(GameObject parent, string name, float x, float y, string key, Action onClick,
        bool gold = true, float scale = 1f) => HallPieces.Pill(name, x, y, key, onClick, gold, scale).Build(parent);

    private static Sprite Picture(GameObject parent, string name, string sprite, float x, float y, int depth = 0) =>
        new UiNode(name, x, y) { new Sprite { SpriteName = sprite, Depth = depth } }.Build(parent).GetComponent<Sprite>()!;

    private static RoundedBox Box(GameObject parent, string name, float x, float y, float width, float height, SKColor color, int depth = 1) =>
        HallPieces.Box(name, x, y, width, height, color, depth).Build(parent).GetComponent<RoundedBox>()!;

    /// <summary>
    /// The toggle is created first and given to the piece, so it can be returned and joined to its
    /// group once built.
    /// </summary>
    private static Toggle Tab(GameObject parent, string name, string key, float x, float y, float width, ToggleGroup group)
    {
        var toggle = new Toggle();
        HallPieces.Tab(name, key, x, y, width, toggle).Build(parent);
        toggle.Group = group;
        return toggle;
    }

    private static Toggle Check(GameObject parent, string name, string key, float x, float y)
    {
        Toggle? toggle = null;
        // HallPieces.Check returns a build action, and nothing exists until it is run on the
        // parent. The callback hands the toggle out during that run, which is why the variable is
        // filled by the return.
        HallPieces.Check(name, key, x, y, t => toggle = t)(parent);
        return toggle!;
    }

    private static Toggle Switch(GameObject parent, string name, string key, float x, float y)
    {
        Toggle? toggle = null;
        // The toggle comes out through the callback in the same way as in Check.
        HallPieces.Switch(name, key, x, y, t => toggle = t)(parent);
        // The caption shrinks to stay inside the side plate, whatever the language.
        if (toggle!.GameObject.FindChild("Label")?.GetComponent<Label>() is { } caption)
        {
            caption.MaxWidth = 175;
            caption.Fit = LabelFit.Shrink;
        }

        return toggle;
    }

    /// <summary>
    /// Returns the scroll view and gives the rows object through the out parameter. The built
    /// holder is only a wrapper: the view is its child called name, and the rows are found inside
    /// that by rowsName, so both names must match what was built.
    /// </summary>
    private static ScrollView List(GameObject parent, string name, float x, float y, float width, float height, out GameObject rows,
        string rowsName)
    {
        var holder = HallPieces.ScrollList(name, x, y, width, height, PopupSortingOrder, new UiNode(rowsName)).Build(parent);
        var view = holder.FindChild(name)!;
        rows = view.FindChild(rowsName)!;
        return view.GetComponent<ScrollView>()!;
    }

    /// <summary>
    /// An invisible hit box with a button. The button tints its own widget white, so what shows is drawn by the
    /// children and the hit box stays transparent.
    /// </summary>
    private static Button AddHitArea(GameObject obj, float width, float height)
    {
        // The box must be added before the button, because the button tints the first widget on
        // its object. No handler is set here; the caller sets one on the returned button.
        var hit = obj.AddComponent<RoundedBox>();
        hit.SetSize(width, height);
        hit.Color = SKColors.Transparent;
        hit.HitArea = true;
        return obj.AddComponent<Button>();
    }
}
