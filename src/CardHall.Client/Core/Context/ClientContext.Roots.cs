using CardHall.Client.Core.UI;

namespace CardHall.Client.Core.Context;

// The components this client has one of; each sets itself here when it starts and clears itself when destroyed.
public sealed partial class ClientContext
{
    /// <summary>The persistent "Global" root (<c>GlobalController.instance</c>).</summary>
    public IGlobalRoot? Global { get; set; }

    /// <summary>The sound component (<c>SoundController.instance</c>).</summary>
    public SoundController? Sound { get; internal set; }

    /// <summary>One-shots play only while true; set when the sound component starts.</summary>
    public bool SoundEnabled { get; internal set; }

    /// <summary>The app root (<c>MainApp.instance</c>).</summary>
    public MainApp? App { get; internal set; }

    /// <summary>The confirm dialog of the global root (<c>PopupController.Current</c>).</summary>
    public PopupController? Popup { get; internal set; }

    /// <summary>True from creation; the login screen clears it when it is hidden, so only the first one registers for links.</summary>
    public bool StartGame { get; internal set; } = true;
}
