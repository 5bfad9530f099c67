using System.Globalization;
using CardHall.Client.Core.UI;
using CardHall.Platform.Scenes;

namespace CardHall.Client.Hall;

// Screen change with the progress overlay.
public sealed partial class GlobalController
{
    /// <summary>Seconds the overlay stays up after the engine reports that no screen is loading.</summary>
    public const double OverlayTailSeconds = 1;

    private SceneLoad? _sceneLoad;
    private double _overlayHideAt = double.NaN;

    /// <summary>Last shown progress of a screen change, 0..100 in whole numbers.</summary>
    public float loadProgress { get; set; }

    /// <summary>A screen change is in progress (overlay up).</summary>
    public bool ischanging { get; set; }

    /// <summary>
    /// Covers the screen with the overlay and loads <paramref name="sceneName"/> asynchronously; the overlay shows
    /// the progress every frame and stays up 1 s after the load. The root itself is persistent, so it keeps its
    /// state across the change.
    /// </summary>
    public void ChangeScene(string sceneName)
    {
        ArgumentNullException.ThrowIfNull(sceneName);
        if (IsDestroyed)
            return;
        loadingChangeScene?.SetActive(true);
        ischanging = true;
        _overlayHideAt = double.NaN;
        _sceneLoad = Engine.Scenes.LoadSceneAsync(sceneName);
        ShowProgress(_sceneLoad.Progress);
    }

    protected override void Update()
    {
        if (!ischanging)
            return;
        if (double.IsNaN(_overlayHideAt))
        {
            if (_sceneLoad is { } load)
                ShowProgress(load.Progress);
            if (!Engine.Scenes.IsLoading)
                _overlayHideAt = Time.Time + OverlayTailSeconds;
            return;
        }

        if (Time.Time + 1e-9 < _overlayHideAt)
            return;
        loadingChangeScene?.SetActive(false);
        ischanging = false;
        _overlayHideAt = double.NaN;
        _sceneLoad = null;
    }

    private void ShowProgress(double progress)
    {
        progress = Math.Clamp(progress, 0, 1);
        loadProgress = (float)Math.Truncate(progress * 100);
        if (progressChangeScene is { IsDestroyed: false } bar)
            bar.FillAmount = (float)progress;
        if (lblphantram is { IsDestroyed: false } label)
            label.Text = ((int)loadProgress).ToString(CultureInfo.InvariantCulture) + "%";
    }
}
