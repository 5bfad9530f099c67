namespace CardHall.Platform.Input;

/// <summary>Told when the pointer goes down on, and later comes up after pressing, this object's hit area.</summary>
public interface IPressHandler
{
    void OnPress(PointerEventData pointer);

    void OnRelease(PointerEventData pointer);
}
