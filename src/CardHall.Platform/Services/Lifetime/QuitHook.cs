namespace CardHall.Platform.Services.Lifetime;

/// <summary>
/// Quit requests go to the host, which runs the app's quitting callbacks and stops the frame loop. Only the
/// first request counts.
/// </summary>
public sealed class QuitHook : IQuitHook
{
    private readonly Action _onQuit;

    /// <param name="onQuit">What the host does to quit (run the quitting callbacks, end the loop).</param>
    public QuitHook(Action onQuit) => _onQuit = onQuit ?? throw new ArgumentNullException(nameof(onQuit));

    public bool QuitRequested { get; private set; }

    public void Quit()
    {
        if (QuitRequested)
            return;
        QuitRequested = true;
        _onQuit();
    }
}
