using CardHall.Client.Core.UI;

namespace CardHall.Client.Hall;

// The spinner's time-out: a server that drops a request must not leave the player behind the spinner for ever.
public sealed partial class GlobalController
{
    /// <summary>The toast shown when the spinner gives up waiting.</summary>
    public const string LoadingTimeoutKey = "loihethong";

    private Panel_Loading? _timeoutWiredTo;

    /// <summary>Seconds the spinner waits for an answer before it hides with the generic failure text.</summary>
    public float LoadingTimeoutSeconds { get; set; } = 15f;

    private void ArmLoadingTimeout(Panel_Loading spinner)
    {
        if (!ReferenceEquals(_timeoutWiredTo, spinner))
        {
            _timeoutWiredTo = spinner;
            spinner.TimedOut += OnLoadingTimedOut;

            // A dialog over the spinner waits for the player, not the server (the reconnect dialog keeps it up).
            spinner.HoldTimeout = () => panelPopup is { IsShowing: true };
        }

        spinner.TimeoutSeconds = LoadingTimeoutSeconds;
        spinner.RestartTimeout();
    }

    // An answer that still comes later is handled as usual: its handler hides a spinner that is already hidden.
    private void OnLoadingTimedOut()
    {
        ActiveLoading(false);
        SetMessage(Localize(LoadingTimeoutKey), 1f);
    }
}
