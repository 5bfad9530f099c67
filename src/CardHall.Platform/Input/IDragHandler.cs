namespace CardHall.Platform.Input;

/// <summary>Drags that started on this object's hit area: begin once, each move with its pixel delta, end once.</summary>
public interface IDragHandler
{
    void OnDragStart(PointerEventData pointer);

    void OnDrag(PointerEventData pointer);

    void OnDragEnd(PointerEventData pointer);
}
