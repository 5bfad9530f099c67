namespace CardHall.Platform.UI.DragDrop;

/// <summary>Told when a dragged item comes over this object (it is the topmost thing under the pointer) and leaves.</summary>
public interface IDragOverHandler
{
    void OnDragOver(DragDropItem item);

    void OnDragOut(DragDropItem item);
}
