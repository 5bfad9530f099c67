namespace CardHall.Platform.Services.Lifetime;

/// <summary>Ends the app: the quitting callbacks run, then the process exits.</summary>
public interface IQuitHook
{
    bool QuitRequested { get; }

    void Quit();
}
