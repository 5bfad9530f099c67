/*
 * Takes the place of the on-screen spinner, label and dialog, and writes each request down as a
 * short text with its time. The last state of each piece is kept beside the log, so a test can ask
 * either what is showing now or how often something was requested. Dialogs are also stored whole,
 * which lets PressOk and PressCancel run the callbacks the connection supplied.
 */
using CardHall.Client.Core.Net;
using CardHall.Platform.Timing;

namespace CardHall.Client.Tests.Net;

/// <summary>The connections' screen pieces as a log: every call with the clock time it came at.</summary>
internal sealed class RecordingConnectionUi(IClock clock) : IConnectionUi
{
    private readonly List<(double Time, string Call)> _calls = [];
    private readonly List<(double Time, ConnectionDialog Dialog)> _dialogs = [];

    public IReadOnlyList<(double Time, string Call)> Calls => _calls;

    public IReadOnlyList<(double Time, ConnectionDialog Dialog)> Dialogs => _dialogs;

    public bool SpinnerShown { get; private set; }

    public bool DialogShown { get; private set; }

    public string? Label { get; private set; }

    /// <summary>
    /// Matches the whole text, so "label x" and "label text x" are counted apart.
    /// </summary>
    public int Count(string call) => _calls.Count(c => c.Call == call);

    public void ActiveLoading(bool show)
    {
        SpinnerShown = show;
        Add(show ? "spinner on" : "spinner off");
    }

    public void ShowReconnectLabel(string textKey)
    {
        Label = textKey;
        Add("label " + textKey);
    }

    public void SetReconnectLabel(string textKey)
    {
        Label = textKey;
        Add("label text " + textKey);
    }

    public void ShowConfirmDialog(ConnectionDialog dialog)
    {
        DialogShown = true;
        _dialogs.Add((clock.Now, dialog));
        Add("dialog " + dialog.ContentKey);
    }

    public void HideConfirmDialog()
    {
        DialogShown = false;
        Add("hide dialog");
    }

    public void StopSlotSpin() => Add("stop slot spin");

    public void QuitApplication() => Add("quit");

    /// <summary>Presses OK of the last dialog, as the dialog does: hide, then the callback.</summary>
    public void PressOk()
    {
        // Cleared before the callback, so a dialog which that callback opens stays marked as
        // shown. The press is not logged as "hide dialog", which leaves that entry for hides asked
        // for by the code under test. With no dialog stored, the index throws.
        DialogShown = false;
        _dialogs[^1].Dialog.OnOk?.Invoke();
    }

    public void PressCancel()
    {
        DialogShown = false;
        _dialogs[^1].Dialog.OnCancel?.Invoke();
    }

    private void Add(string call) => _calls.Add((clock.Now, call));
}
