namespace CardHall.Platform.Storage;

/// <summary>The per-user folders of the desktop client. Every store takes its folder injected; these are the defaults.</summary>
public static class UserFolders
{
    public const string AppFolderName = "CardHall";

    /// <summary>Settings and preferences: the user's config folder.</summary>
    public static string Config =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), AppFolderName);

    /// <summary>Keys, caches and downloaded content: the user's data folder.</summary>
    public static string Data =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), AppFolderName);
}
