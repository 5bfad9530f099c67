using System.Numerics;
using CardHall.Client.Core.Protocol;

namespace CardHall.Client.Core.UI;

/// <summary>
/// The swipe area that reveals the player's cards: a drag to the right runs <see cref="onSwipeRight"/>, sends the
/// reveal request once and sets <see cref="swiped"/>; <see cref="onSwipeEnd"/> runs after every drag. The owning
/// seat re-arms it by writing <see cref="swiped"/> and <see cref="total"/>, so one request goes per showing.
/// </summary>
public sealed class SwipeTrigger : Platform.UI.DragDrop.SwipeTrigger
{
    /// <summary>The trigger whose drag ended last.</summary>
    public static SwipeTrigger? current
    {
        get => Current as SwipeTrigger;
        set => Current = value;
    }

    public List<Action> onSwipeEnd => OnSwipeEnd;

    public List<Action> onSwipeRight => OnSwipeRight;

    /// <summary>Screen-pixel travel since the drag began.</summary>
    public Vector2 total
    {
        get => Total;
        set => Total = value;
    }

    /// <summary>The reveal was sent.</summary>
    public bool swiped
    {
        get => Swiped;
        set => Swiped = value;
    }

    protected override void OnSwipedRight() => SendToServer.LatBai();
}
