namespace CardHall.Platform.Http;

/// <summary>
/// The one rule for addresses the client fetches or opens: absolute http or https URIs with a host, decided by the
/// parsed scheme (never by "contains http"). Callers also use it to tell a web avatar from a built-in one.
/// </summary>
public static class UrlPolicy
{
    /// <summary>Longer texts are refused before parsing.</summary>
    public const int MaxLength = 4096;

    public static bool IsWebUrl(string? text) => TryParse(text, out _);

    public static bool TryParse(string? text, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(text) || text.Length > MaxLength)
            return false;
        // Uri would trim; an address with surrounding blanks is not one we were given on purpose.
        if (char.IsWhiteSpace(text[0]) || char.IsWhiteSpace(text[^1]))
            return false;
        if (!Uri.TryCreate(text, UriKind.Absolute, out var parsed))
            return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
            return false;
        if (string.IsNullOrEmpty(parsed.Host) || parsed.IsFile || parsed.IsUnc)
            return false;
        uri = parsed;
        return true;
    }
}
