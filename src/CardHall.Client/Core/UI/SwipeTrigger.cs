using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Platform.Core;
using CardHall.Platform.Diagnostics;
using CardHall.Platform.Input;

namespace CardHall.Client.Core.UI;

/// <summary>
/// The swipe area that reveals the player's cards. A drag to the right (any net x above 0; vertical travel is
/// ignored) runs <see cref="onSwipeRight"/>, sends the reveal request once and sets <see cref="swiped"/>;
/// <see cref="onSwipeEnd"/> runs after every drag. The owning seat re-arms it by writing <see cref="swiped"/>
/// and <see cref="total"/>, so one request goes per showing of the area.
/// </summary>
public sealed class SwipeTrigger : Component, IDragHandler
{
    [ThreadStatic]
    private static SwipeTrigger? s_current;

    public List<Action> onSwipeEnd = [];

    public List<Action> onSwipeRight = [];

    /// <summary>Screen-pixel travel since the drag began.</summary>
    public Vector2 total;

    /// <summary>The reveal was sent.</summary>
    public bool swiped;

    /// <summary>The trigger whose drag ended last.</summary>
    public static SwipeTrigger? current
    {
        get => s_current;
        set => s_current = value;
    }

    public void OnDragStart(PointerEventData pointer) => total = Vector2.Zero;

    public void OnDrag(PointerEventData pointer)
    {
        ArgumentNullException.ThrowIfNull(pointer);
        total += pointer.Delta;
    }

    public void OnDragEnd(PointerEventData pointer)
    {
        current = this;
        if (total.X > 0 && !swiped)
        {
            Run(onSwipeRight, "swipe right");
            SendToServer.LatBai();
            swiped = true;
        }

        Run(onSwipeEnd, "swipe end");
    }

    protected override void OnCloned(Component source, CloneMap map)
    {
        var trigger = (SwipeTrigger)source;
        onSwipeEnd = [.. trigger.onSwipeEnd];
        onSwipeRight = [.. trigger.onSwipeRight];
    }

    private void Run(List<Action> actions, string unit)
    {
        foreach (var action in actions.ToArray())
            Isolation.Run(Engine.Log, unit, action);
    }
}
