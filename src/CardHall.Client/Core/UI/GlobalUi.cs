namespace CardHall.Client.Core.UI;

/// <summary>The hook through which server-message handlers reach the global UI root.</summary>
public static class GlobalUi
{
    private static IGlobalUi? s_current;

    /// <summary>The installed UI root, or a silent stand-in (keys as texts, nothing shown) until one is installed.</summary>
    public static IGlobalUi Current
    {
        get => s_current ?? SilentGlobalUi.Instance;
        set => s_current = value;
    }

    /// <summary>Back to the silent stand-in.</summary>
    public static void Reset() => s_current = null;
}
