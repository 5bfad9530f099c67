namespace CardHall.Client.Core.Net;

/// <summary>
/// The global screen pieces both server connections drive: the busy spinner with its reconnection label, the one
/// confirm dialog and quitting. The UI root implements it; until it is wired, <see cref="ConnectionServices.Ui"/>
/// does nothing, so the connections run headless.
/// </summary>
public interface IConnectionUi
{
    /// <summary>Shows or hides the loading spinner (<c>GlobalController.ActiveLoading</c>); showing it hides its label.</summary>
    void ActiveLoading(bool show);

    /// <summary>Shows the spinner's reconnection label with the localised text of <paramref name="textKey"/>.</summary>
    void ShowReconnectLabel(string textKey);

    /// <summary>Sets the reconnection label's text to that of <paramref name="textKey"/> without showing anything.</summary>
    void SetReconnectLabel(string textKey);

    /// <summary>Opens the global confirm dialog, replacing the texts and callbacks of one still open.</summary>
    void ShowConfirmDialog(ConnectionDialog dialog);

    /// <summary>Hides the global confirm dialog, whatever it shows.</summary>
    void HideConfirmDialog();

    /// <summary>Stops a slot spin in progress before the server is asked to resume the login; nothing when none runs.</summary>
    void StopSlotSpin();

    /// <summary>Quits the application.</summary>
    void QuitApplication();
}
