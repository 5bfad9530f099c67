/*
 * Counts the vibrations asked for and does nothing else.
 */
using CardHall.Platform.Services.Vibration;

namespace CardHall.Testing.Fakes;

public sealed class FakeVibration : IVibration
{
    public int Count { get; private set; }

    public void Vibrate() => Count++;
}
