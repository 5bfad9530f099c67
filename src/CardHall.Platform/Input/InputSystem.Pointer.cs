using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.Diagnostics;

namespace CardHall.Platform.Input;

public sealed partial class InputSystem
{
    private void Press(Vector2 position)
    {
        if (IsPressed)
            Release(position); // a lost release: finish the old gesture first
        SetPosition(position);
        IsPressed = true;
        pointer.PressPosition = position;
        pointer.Delta = Vector2.Zero;
        pointer.IsDragging = false;
        lastPosition = position;
        var target = HitAt(position);
        pointer.PressTarget = target;
        Raise(AnyPress, target);
        if (target is not null)
            Dispatch<IPressHandler>(target, static (h, p) => h.OnPress(p));
    }

    private void Move(Vector2 position)
    {
        SetPosition(position);
        if (!IsPressed)
            return;
        var target = pointer.PressTarget;
        if (!pointer.IsDragging)
        {
            if (Vector2.Distance(position, pointer.PressPosition) <= ClickThreshold)
                return;
            pointer.IsDragging = true;
            pointer.Delta = Vector2.Zero;
            if (GameObject.IsAlive(target))
                Dispatch<IDragHandler>(target!, static (h, p) => h.OnDragStart(p));
        }

        // The first move also carries the travel made below the threshold, so deltas add up to the whole drag.
        pointer.Delta = position - lastPosition;
        lastPosition = position;
        if (GameObject.IsAlive(target))
            Dispatch<IDragHandler>(target!, static (h, p) => h.OnDrag(p));
    }

    private void Release(Vector2 position)
    {
        SetPosition(position);
        if (!IsPressed)
            return;
        IsPressed = false;
        var target = pointer.PressTarget;
        pointer.Delta = Vector2.Zero;
        if (GameObject.IsAlive(target))
        {
            Dispatch<IPressHandler>(target!, static (h, p) => h.OnRelease(p));
            if (pointer.IsDragging)
                Dispatch<IDragHandler>(target!, static (h, p) => h.OnDragEnd(p));
            else if (ReferenceEquals(HitAt(position), target))
                Dispatch<IClickHandler>(target!, static (h, p) => h.OnClick(p));
        }

        pointer.IsDragging = false;
        pointer.PressTarget = null;
    }

    private void SetPosition(Vector2 position)
    {
        PointerPosition = position;
        pointer.Position = position;
        pointer.CanvasPosition = renderer.Mapping.ToCanvas(position);
    }

    private void Dispatch<THandler>(GameObject target, Action<THandler, PointerEventData> call)
        where THandler : class
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // Handlers may destroy or hide the object; stop telling its other components.
            if (target.IsDestroyed)
                return;
            if (components[i] is THandler handler && components[i].IsActiveAndEnabled)
                Isolation.Run(engine.Log, typeof(THandler).Name, (handler, call, pointer), static s => s.call(s.handler, s.pointer));
        }
    }
}
