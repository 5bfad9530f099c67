using System.Numerics;
using CardHall.Platform.Core;

namespace CardHall.Platform.Input;

/// <summary>The pointer's state handed to handlers; one instance, reused, so read it during the call only.</summary>
public sealed class PointerEventData
{
    private readonly InputSystem _input;

    internal PointerEventData(InputSystem input) => this._input = input;

    /// <summary>Position in surface pixels (y down).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Position on the logical canvas (centre origin, y up).</summary>
    public Vector2 CanvasPosition { get; internal set; }

    /// <summary>Where the press happened, in surface pixels.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the previous drag call, in surface pixels (y down).</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The object the press landed on (receives the drag).</summary>
    public GameObject? PressTarget { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>The topmost hit object under the pointer now, skipping <paramref name="exclude"/> and its children.</summary>
    public GameObject? ObjectUnderPointer(GameObject? exclude = null) => _input.ObjectUnderPointer(exclude);
}
