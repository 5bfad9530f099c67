using CardHall.Platform.Core;
using CardHall.Platform.Diagnostics;
using CardHall.Platform.UI.Layout;

namespace CardHall.Platform.UI.DragDrop;

/// <summary>
/// A place items can be dropped into: an item released over this object (or anything under it) is re-parented
/// into <see cref="Target"/> (this object by default), keeping where it was let go; a grid there re-arranges.
/// </summary>
public sealed class DropContainer : Component, IDragOverHandler
{
    public GameObject? Target { get; set; }

    public GameObject TargetObject => GameObject.IsAlive(Target) ? Target! : GameObject;

    public event Action<DragDropItem>? Dropped;

    public event Action<DragDropItem>? DraggedOver;

    public event Action<DragDropItem>? DraggedOut;

    public void OnDragOver(DragDropItem item) => DraggedOver?.Invoke(item);

    public void OnDragOut(DragDropItem item) => DraggedOut?.Invoke(item);

    internal void NotifyDropped(DragDropItem item)
    {
        if (TargetObject.GetComponent<Grid>() is { Enabled: true } grid)
            grid.Reposition();
        if (Dropped is { } dropped)
            Isolation.Run(Engine.Log, "drop", (dropped, item), static s => s.dropped(s.item));
    }
}
