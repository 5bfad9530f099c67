namespace CardHall.Platform.Services.Vibration;

/// <summary>Desktop: no motor. The host may turn <see cref="Vibrated"/> into a small screen shake.</summary>
public sealed class DesktopVibration : IVibration
{
    public event Action? Vibrated;

    public int Count { get; private set; }

    public void Vibrate()
    {
        Count++;
        Vibrated?.Invoke();
    }
}
