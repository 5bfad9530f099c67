using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.Diagnostics;
using CardHall.Platform.Input;

namespace CardHall.Platform.UI.DragDrop;

/// <summary>
/// Watches drags on its object: a drag begins with <see cref="Total"/> at zero and each move adds its pixel
/// delta. At the end <see cref="Current"/> becomes this trigger; when the total points right and it has not
/// swiped yet, the swipe-right actions run and <see cref="Swiped"/> is set; the swipe-end actions run every time.
/// The owner re-arms it by writing <see cref="Swiped"/> (and may reset <see cref="Total"/>).
/// </summary>
public class SwipeTrigger : Component, IDragHandler
{
    [ThreadStatic]
    private static SwipeTrigger? s_current;

    private List<Action> _onSwipeRight = [];
    private List<Action> _onSwipeEnd = [];

    /// <summary>The trigger whose drag ended last (main thread).</summary>
    public static SwipeTrigger? Current
    {
        get => s_current;
        set => s_current = value;
    }

    /// <summary>Pixel travel of the current or last drag (x right, y down).</summary>
    public Vector2 Total { get; set; }

    public bool Swiped { get; set; }

    public List<Action> OnSwipeRight => _onSwipeRight;

    public List<Action> OnSwipeEnd => _onSwipeEnd;

    public void OnDragStart(PointerEventData pointer) => Total = Vector2.Zero;

    public void OnDrag(PointerEventData pointer) => Total += pointer.Delta;

    public void OnDragEnd(PointerEventData pointer)
    {
        Current = this;
        if (Total.X > 0 && !Swiped)
        {
            Run(_onSwipeRight, "swipe right");
            OnSwipedRight();
            Swiped = true;
        }

        Run(_onSwipeEnd, "swipe end");
    }

    /// <summary>Runs once per arming, right after the swipe-right actions.</summary>
    protected virtual void OnSwipedRight()
    {
    }

    protected override void OnCloned(Component source, CloneMap map)
    {
        var trigger = (SwipeTrigger)source;
        _onSwipeRight = [.. trigger._onSwipeRight];
        _onSwipeEnd = [.. trigger._onSwipeEnd];
    }

    private void Run(List<Action> actions, string unit)
    {
        foreach (var action in actions.ToArray())
            Isolation.Run(Engine.Log, unit, action);
    }
}
