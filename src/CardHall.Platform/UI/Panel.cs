using System.Numerics;
using CardHall.Platform.Core;

namespace CardHall.Platform.UI;

/// <summary>
/// A draw group. Panels draw in order of sorting order, then depth (then tree order); the widgets inside a panel
/// by their own depth. Alpha multiplies everything inside, nested panels included. Optionally clips to a rectangle
/// and can block input to everything drawn beneath it (spinner, dialogs).
/// </summary>
public sealed class Panel : Component, Tweens.IAlphaTarget
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Coarse draw order across panels (e.g. 301 for overlays).</summary>
    public int SortingOrder { get; set; }

    /// <summary>Draw order among panels of equal sorting order.</summary>
    public int Depth { get; set; }

    /// <summary>Drawing on/off for the whole panel; off also makes its widgets unhittable.</summary>
    public bool DrawingEnabled { get; set; } = true;

    /// <summary>While shown, input cannot reach anything drawn beneath this panel.</summary>
    public bool BlocksInputBeneath { get; set; }

    /// <summary>
    /// Backdrop caching: when this panel draws first (lowest in draw order, unclipped, fully opaque alpha), its
    /// widgets are drawn once into an opaque layer with the background and bars, which later frames copy instead of
    /// drawing them again. The layer is redrawn when any of its widgets moves or changes, or the surface resizes.
    /// </summary>
    public bool StaticLayer { get; set; }

    public bool Clipping { get; set; }

    /// <summary>Centre of the clip rectangle in the panel's local units (y up).</summary>
    public Vector2 ClipCenter { get; set; }

    /// <summary>Size of the clip rectangle in local units.</summary>
    public Vector2 ClipSize { get; set; }

    /// <summary>Moves the clip rectangle; scroll views shift it opposite to the panel's position so it stays put.</summary>
    public Vector2 ClipOffset { get; set; }

    /// <summary>The nearest panel enclosing <paramref name="obj"/> (itself included), or null.</summary>
    public static Panel? Of(GameObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return obj.GetComponentInParent<Panel>();
    }
}
