namespace CardHall.Client.Core.UI;

/// <summary>
/// The process-wide display and input options the app root sets at start; the host reads them (the desktop host
/// paces its frames by <see cref="TargetFrameRate"/>). Defaults are the engine's before the root has started.
/// </summary>
public sealed class MainAppOptions
{
    /// <summary>Frames per second the host aims for; 0 lets the host choose.</summary>
    public int TargetFrameRate { get; set; }

    /// <summary>Keep running the frame loop while the window has no focus.</summary>
    public bool RunInBackground { get; set; }

    /// <summary>Keep the screen from dimming or sleeping.</summary>
    public bool NeverSleep { get; set; }

    /// <summary>More than one touch point at a time.</summary>
    public bool MultiTouchEnabled { get; set; } = true;

    /// <summary>Anti-aliasing sample count; 0 is off.</summary>
    public int AntiAliasing { get; set; } = 2;
}
