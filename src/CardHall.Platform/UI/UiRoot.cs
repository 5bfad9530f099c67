using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.Rendering;

namespace CardHall.Platform.UI;

/// <summary>UI roots: objects scaled 1/360 so their children are positioned and sized in canvas units.</summary>
public static class UiRoot
{
    public const float Scale = LogicalCanvas.WorldPerUiUnit;

    public static GameObject Create(Engine engine, string name = "UI Root")
    {
        ArgumentNullException.ThrowIfNull(engine);
        var root = new GameObject(engine, name);
        root.LocalScale = new Vector3(Scale, Scale, Scale);
        return root;
    }
}
