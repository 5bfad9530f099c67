using CardHall.Platform.Core;
using CardHall.Platform.Input;

namespace CardHall.Platform.UI.Controls;

/// <summary>
/// Hands the pointer events of its object to another component: a slider's thumb to the slider, a scroll view's
/// rows to the view (a row can still be a button: clicks stay with the row unless <see cref="ForwardClicks"/>).
/// </summary>
public sealed class PointerForwarder : Component, IPressHandler, IDragHandler, IClickHandler
{
    /// <summary>The receiver; it gets whichever of the pointer interfaces it implements.</summary>
    public Component? Target { get; set; }

    public bool ForwardPresses { get; set; } = true;

    public bool ForwardDrags { get; set; } = true;

    public bool ForwardClicks { get; set; }

    public void OnPress(PointerEventData pointer)
    {
        if (ForwardPresses && Live() is IPressHandler handler)
            handler.OnPress(pointer);
    }

    public void OnRelease(PointerEventData pointer)
    {
        if (ForwardPresses && Live() is IPressHandler handler)
            handler.OnRelease(pointer);
    }

    public void OnDragStart(PointerEventData pointer)
    {
        if (ForwardDrags && Live() is IDragHandler handler)
            handler.OnDragStart(pointer);
    }

    public void OnDrag(PointerEventData pointer)
    {
        if (ForwardDrags && Live() is IDragHandler handler)
            handler.OnDrag(pointer);
    }

    public void OnDragEnd(PointerEventData pointer)
    {
        if (ForwardDrags && Live() is IDragHandler handler)
            handler.OnDragEnd(pointer);
    }

    public void OnClick(PointerEventData pointer)
    {
        if (ForwardClicks && Live() is IClickHandler handler)
            handler.OnClick(pointer);
    }

    private Component? Live() => Target is { } t && t.IsActiveAndEnabled ? t : null;
}
