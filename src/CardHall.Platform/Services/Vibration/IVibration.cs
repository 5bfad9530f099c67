/*
 * Requests one vibration; DesktopVibration answers by counting and raising an event.
 */
namespace CardHall.Platform.Services.Vibration;

public interface IVibration
{
    void Vibrate();
}
