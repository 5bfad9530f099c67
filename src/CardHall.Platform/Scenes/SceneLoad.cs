namespace CardHall.Platform.Scenes;

/// <summary>A scene load in progress: progress 0..1 by build items, and a done flag.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    /// <summary>Items built so far over the item count; 1 when done.</summary>
    public double Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>False when the scene name is unknown (the old scene is then kept).</summary>
    public bool Succeeded { get; internal set; }

    /// <summary>Raised once when the load finishes (successfully or not).</summary>
    public event Action<SceneLoad>? Completed;

    internal void Complete(bool succeeded)
    {
        Succeeded = succeeded;
        if (succeeded)
        {
            Progress = 1;
        }

        IsDone = true;
        Completed?.Invoke(this);
    }
}
