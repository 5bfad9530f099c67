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
        var target = HitAt(position);
        var layer = _hits.TopBlockingOwner;
        if (FollowsDismissal(position))
        {
            // The rest of a gesture that closed a popup (a double click, a window's echo): it never reaches what
            // the popup covered, nor a popup that took its place.
            _swallowing = true;
            return;
        }

        _pressLayer = layer;
        _pointer.PressPosition = position;
        _pointer.Delta = Vector2.Zero;
        _pointer.IsDragging = false;
        _lastPosition = position;
        _pointer.PressTarget = target;
        Raise(AnyPress, target);
        if (target is not null)
            Dispatch<IPressHandler>(target, static (h, p) => h.OnPress(p));
    }

    private void Move(Vector2 position)
    {
        SetPosition(position);
        if (!IsPressed || _swallowing)
            return;
        var target = _pointer.PressTarget;
        if (!_pointer.IsDragging)
        {
            if (Vector2.Distance(position, _pointer.PressPosition) <= ClickThreshold)
                return;
            _pointer.IsDragging = true;
            _pointer.Delta = Vector2.Zero;
            if (GameObject.IsAlive(target))
                Dispatch<IDragHandler>(target!, static (h, p) => h.OnDragStart(p));
        }

        // The first move also carries the travel made below the threshold, so deltas add up to the whole drag.
        _pointer.Delta = position - _lastPosition;
        _lastPosition = position;
        if (GameObject.IsAlive(target))
            Dispatch<IDragHandler>(target!, static (h, p) => h.OnDrag(p));
    }

    private void Release(Vector2 position)
    {
        SetPosition(position);
        if (!IsPressed)
            return;
        IsPressed = false;
        if (_swallowing)
        {
            _swallowing = false;
            return;
        }

        NoteRelease(position);
        var target = _pointer.PressTarget;
        _pointer.Delta = Vector2.Zero;
        if (GameObject.IsAlive(target))
        {
            Dispatch<IPressHandler>(target!, static (h, p) => h.OnRelease(p));
            if (_pointer.IsDragging)
                Dispatch<IDragHandler>(target!, static (h, p) => h.OnDragEnd(p));
            else if (ReferenceEquals(HitAt(position), target))
                Dispatch<IClickHandler>(target!, static (h, p) => h.OnClick(p));
        }

        _pointer.IsDragging = false;
        _pointer.PressTarget = null;
    }

    private void SetPosition(Vector2 position)
    {
        PointerPosition = position;
        _pointer.Position = position;
        _pointer.CanvasPosition = _renderer.Mapping.ToCanvas(position);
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
                Isolation.Run(_engine.Log, typeof(THandler).Name, (handler, call, pointer: _pointer), static s => s.call(s.handler, s.pointer));
        }
    }
}
