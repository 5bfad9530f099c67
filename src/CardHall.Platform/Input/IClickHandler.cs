namespace CardHall.Platform.Input;

/// <summary>Told of a press and release on this object's hit area without a drag in between.</summary>
public interface IClickHandler
{
    void OnClick(PointerEventData pointer);
}
