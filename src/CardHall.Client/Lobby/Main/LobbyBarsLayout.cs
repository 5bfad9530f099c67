using System.Numerics;
using CardHall.Client.Art;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using SkiaSharp;

namespace CardHall.Client.Lobby.Main;

/// <summary>Small building helpers shared by the lobby bars, banners, notices and widgets.</summary>
internal static class LobbyBarsLayout
{
    public static readonly SKColor Gold = HallText.Gold;
    public static readonly SKColor Cream = HallText.Cream;


    /// <summary>Registers this folder's sprites (and the client's shared art) into the toolkit's atlas, once.</summary>
    public static void EnsureArt(Engine engine)
    {
        var ui = UiServices.Of(engine);
        ClientArt.EnsureRegistered(ui);
        GlobalUiView.EnsureArt(ui);
        AtlasOnce.Register(ui.Atlas, () => new LobbyBarsArt());
    }

    public static GameObject Node(GameObject parent, string name, float x = 0, float y = 0) =>
        new(name, parent) { LocalPosition = new Vector3(x, y, 0) };

    public static Sprite Sprite(GameObject parent, string name, string sprite, float x, float y, int depth = 0)
    {
        var widget = new Sprite { SpriteName = sprite, Depth = depth };
        new UiNode(name, x, y) { widget }.Build(parent);
        return widget;
    }

    public static Label Label(GameObject parent, string name, string text, float x, float y, float size, SKColor color,
        bool bold = false, int depth = 10, Pivot pivot = Pivot.Center)
    {
        // Names, amounts and server texts are shown as they are.
        var label = new Label { FontSize = size, Bold = bold, Color = color, Text = text, Depth = depth, Pivot = pivot, Markup = false };
        new UiNode(name, x, y) { label }.Build(parent);
        return label;
    }

    /// <summary>A round icon button bound to <paramref name="onClick"/>.</summary>
    public static GameObject IconButton(GameObject parent, string name, string icon, float x, float y, Action onClick)
    {
        var plate = Sprite(parent, name, LobbyBarsArt.ButtonPrefix + icon, x, y, depth: 5);
        plate.HitArea = true;
        plate.GameObject.AddComponent<Button>().SetOnClick(onClick);
        return plate.GameObject;
    }

    /// <summary>A button drawn with any sprite, bound to <paramref name="onClick"/>.</summary>
    public static GameObject IconButtonCustom(GameObject parent, string name, string sprite, float x, float y, Action onClick)
    {
        var plate = Sprite(parent, name, sprite, x, y, depth: 5);
        plate.HitArea = true;
        plate.GameObject.AddComponent<Button>().SetOnClick(onClick);
        return plate.GameObject;
    }

    /// <summary>A red count badge at (x, y) of <paramref name="parent"/>; returns its count label (the badge is its parent).</summary>
    public static Label Badge(GameObject parent, string name, float x, float y)
    {
        var badge = Sprite(parent, name, LobbyBarsArt.Badge, x, y, depth: 20);
        var label = Label(badge.GameObject, "Count", "0", 0, 0, 16, SKColors.White, bold: true, depth: 21);
        badge.GameObject.SetActive(false);
        return label;
    }

    /// <summary>The badge object a count label sits on (the label itself when it has none).</summary>
    public static GameObject BadgeOf(Label label) =>
        label.GameObject.Parent is { } parent && parent.GetComponent<Sprite>() is { SpriteName: LobbyBarsArt.Badge } ? parent : label.GameObject;

    /// <summary>A panel with its sorting order; <paramref name="blocks"/> stops clicks on what lies beneath.</summary>
    public static Panel Panel(GameObject obj, int sortingOrder, bool blocks = false) =>
        obj.AddComponent(new Panel { SortingOrder = sortingOrder, BlocksInputBeneath = blocks });
}
