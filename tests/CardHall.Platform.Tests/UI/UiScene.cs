/*
 * Sets up the engine, UI services and root that the UI tests share, and offers short ways to build
 * widgets and send input. Input is given in canvas coordinates, converted by Px and queued, then
 * handled by the frame that Tap or Drag runs before returning.
 */
using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.Input;
using CardHall.Platform.UI;
using CardHall.Testing.Headless;
using SkiaSharp;

namespace CardHall.Platform.Tests.UI;

/// <summary>A headless host with a UI root and a one-colour sprite "box", for routing and drawing tests.</summary>
internal sealed class UiScene
{
    public UiScene()
    {
        Host = new HeadlessHost();
        Ui = UiServices.Of(Host.Engine);
        Ui.Atlas.Register("box", 10, 10, c => c.Clear(SKColors.White));
        Root = UiRoot.Create(Host.Engine);
    }

    public HeadlessHost Host { get; }

    public UiServices Ui { get; }

    public GameObject Root { get; }

    public InputQueue Input => Ui.Input.Queue;

    public Sprite Box(string name, float x, float y, float w, float h, int depth = 0, bool hit = true, GameObject? parent = null)
    {
        // The position is relative to the parent, so a box under a moved parent shifts with it.
        var obj = new GameObject(name, parent ?? Root) { LocalPosition = new Vector3(x, y, 0) };
        var sprite = obj.AddComponent<Sprite>();
        sprite.SpriteName = "box";
        sprite.SetSize(w, h);
        sprite.Depth = depth;
        sprite.HitArea = hit;
        return sprite;
    }

    public Panel PanelObject(string name, int sortingOrder = 0, int depth = 0, GameObject? parent = null)
    {
        var obj = new GameObject(name, parent ?? Root);
        var panel = obj.AddComponent<Panel>();
        panel.SortingOrder = sortingOrder;
        panel.Depth = depth;
        return panel;
    }

    /// <summary>Canvas point (centre origin, y up) → surface pixel of the default 1280×720 surface.</summary>
    public static Vector2 Px(float x, float y) => new(640 + x, 360 - y);

    public void Tap(float x, float y)
    {
        var p = Px(x, y);
        // Press and release are queued together and handled in the one frame below.
        Input.Tap(p.X, p.Y);
        Host.Frame();
    }

    public void Drag(float fromX, float fromY, float toX, float toY, int steps = 4)
    {
        var a = Px(fromX, fromY);
        var b = Px(toX, toY);
        // All steps are handled in a single frame, so anything that animates after the drag has
        // advanced by one frame when this returns.
        Input.Drag(a.X, a.Y, b.X, b.Y, steps);
        Host.Frame();
    }
}
