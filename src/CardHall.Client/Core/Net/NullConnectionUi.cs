namespace CardHall.Client.Core.Net;

/// <summary>The UI of a client without screens: shows nothing and never quits.</summary>
internal sealed class NullConnectionUi : IConnectionUi
{
    public static NullConnectionUi Instance { get; } = new();

    public void ActiveLoading(bool show)
    {
    }

    public void ShowReconnectLabel(string textKey)
    {
    }

    public void SetReconnectLabel(string textKey)
    {
    }

    public void ShowConfirmDialog(ConnectionDialog dialog)
    {
    }

    public void HideConfirmDialog()
    {
    }

    public void StopSlotSpin()
    {
    }

    public void QuitApplication()
    {
    }
}
