namespace CardHall.Platform.Resources;

internal static class TextAssetLimits
{
    /// <summary>No text asset we ship comes near this; anything larger is refused unread.</summary>
    public const long MaxBytes = 32L * 1024 * 1024;

    /// <summary>Asset files may carry one of these endings; the name never does.</summary>
    public static readonly string[] Extensions = ["", ".bytes", ".txt", ".json", ".csv"];
}
