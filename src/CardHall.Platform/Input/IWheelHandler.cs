namespace CardHall.Platform.Input;

/// <summary>A component that takes mouse-wheel turns over itself or its children.</summary>
public interface IWheelHandler
{
    /// <summary>Notches turned: positive y away from the user, positive x to the right.</summary>
    void OnWheel(System.Numerics.Vector2 notches);
}
