using CardHall.Platform.Services.Lifetime;

namespace CardHall.Testing.Fakes;

/// <summary>Counts quit requests without ending anything.</summary>
public sealed class FakeQuitHook : IQuitHook
{
    public int QuitCount { get; private set; }

    public bool QuitRequested => QuitCount > 0;

    public void Quit() => QuitCount++;
}
