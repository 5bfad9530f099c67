using CardHall.Platform.Core;
using CardHall.Platform.Http;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;

namespace CardHall.Client.Lobby.Login;

/// <summary>
/// The start screen: installs the language pack (the current one from the language-resource host, downloaded
/// once; the built-in one when anything on that road fails), then loads "Scene_Login" with a progress bar.
/// The sequence runs once, from <see cref="Component.Start"/>.
/// </summary>
public sealed partial class PanelConnection : Component
{
    /// <summary>The descriptor's path on the language-resource host.</summary>
    public const string DescriptorPath = "getlangdolvik.aspx";

    /// <summary>The toast when not even the built-in pack exists; fixed, since no language is loaded yet.</summary>
    public const string MaintenanceText = "This game is under maintenance for some minutes!";

    /// <summary>Seconds between progress updates of the pack download.</summary>
    public const double DownloadPollSeconds = 0.1;

    public ProgressBar? progresbar { get; set; }

    public Label? lblphantram { get; set; }

    /// <summary>The login screen's load progress in whole percent.</summary>
    public float _loadFloatProgress { get; set; }

    /// <summary>The descriptor's address (without the time query).</summary>
    public string urlJson { get; set; } = string.Empty;

    /// <summary>The caption under the bar; shows "dangtaidulieu" once a pack is in. May be absent.</summary>
    public Label? lblTrangThai { get; set; }

    /// <summary>Set by the layout before the screen starts.</summary>
    public StartServices? Services { get; set; }

    /// <summary>The scene that follows; "Scene_Login".</summary>
    public string NextScene { get; set; } = LoginScenes.Scene_Login;

    /// <summary>Where the sequence is (tests and the debug overlay read it).</summary>
    public StartStage Stage { get; private set; } = StartStage.Idle;

    /// <summary>The time stamp of this start's requests.</summary>
    public int Stamp { get; private set; }

    /// <summary>The web request in flight, if any (tests wait on its completion).</summary>
    internal HttpOperation? CurrentRequest { get; private set; }

    protected override void Start()
    {
        // Without services the screen is only shown (the screen catalogue), never run.
        if (Services is not null)
            StartSequence(Run(Services));
    }

    // The old screen goes: what no screen uses any more may be released.
    protected override void OnDestroy()
    {
        CurrentRequest?.Dispose();
        CurrentRequest = null;
        Engine.RequestUnusedAssetRelease();
    }
}
