using CardHall.Platform.Core;
using CardHall.Platform.UI;

namespace CardHall.Client.Core.UI;

/// <summary>
/// Puts its object's drawing at a fixed place in the draw order, above or among the panels: after every frame's
/// updates the order is <see cref="renderQueue"/> + <see cref="depth"/>, the queue following the parent panel
/// when one is named (the depth then is an offset from it) and standing alone otherwise (the depth then is 0).
/// Our renderer orders panels by sorting order, so the object carries a panel of its own with that order.
/// </summary>
public sealed class SetRenderQueue : Component
{
    /// <summary>The queue when no parent panel is named; above every screen unless the template sets another.</summary>
    public int renderQueue = 3000;

    /// <summary>The offset from the parent panel's queue.</summary>
    public int depth;

    /// <summary>The panel whose order this object follows, or null.</summary>
    public Panel? panelParent;

    private Panel? _own;

    /// <summary>The order applied after the last frame's updates.</summary>
    public int AppliedQueue => _own?.SortingOrder ?? renderQueue + depth;

    protected override void OnEnable() => _own ??= GameObject.GetComponent<Panel>() ?? GameObject.AddComponent<Panel>();

    protected override void LateUpdate()
    {
        if (IsAlive(panelParent))
            renderQueue = panelParent!.SortingOrder;
        else
            depth = 0;
        var queue = renderQueue + depth;
        if (_own is { } own && own.SortingOrder != queue)
            own.SortingOrder = queue;
    }
}
