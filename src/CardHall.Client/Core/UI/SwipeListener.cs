using System.Globalization;
using CardHall.Platform.Core;

namespace CardHall.Client.Core.UI;

/// <summary>Handlers for a swipe trigger's action lists that only write the swipe to the debug log.</summary>
public sealed class SwipeListener : Component
{
    public void OnSwipeUp() => Write("call swipe up");

    public void OnSwipeDown() => Write("call swipe down");

    public void OnSwipeLeft() => Write("call swipe left");

    public void OnSwipeRight() => Write("call swipe right");

    public void OnSwipeEnd() => Write("call swipe end");

    private void Write(string what)
    {
        var total = SwipeTrigger.current?.total ?? default;
        Engine.Log.Debug("Swipe", string.Create(CultureInfo.InvariantCulture, $"{what} ({total.X}, {total.Y})"));
    }
}
