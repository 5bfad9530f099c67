using CardHall.Client.Core.Context;

namespace CardHall.Client.Core.UI;

/// <summary>How server-message handlers reach the global UI root of the running client.</summary>
public static class GlobalUi
{
    /// <summary>The installed UI root of the running client, or a silent stand-in until one is installed.</summary>
    public static IGlobalUi Current => ClientContext.Current.Ui;
}
