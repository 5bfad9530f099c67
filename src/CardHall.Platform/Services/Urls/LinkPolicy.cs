using System.Text.RegularExpressions;
using CardHall.Platform.Http;

namespace CardHall.Platform.Services.Urls;

/// <summary>
/// What may be opened outside the app: absolute http or https URIs, judged by the parsed scheme (never by
/// "contains http"), with no white space or control characters, and support-chat page ids of a fixed form.
/// </summary>
public static partial class LinkPolicy
{
    public const int MaxLength = 2048;

    /// <summary>
    /// The parsed URI when <paramref name="text"/> is an acceptable absolute http(s) address: the fetch rule of
    /// <see cref="UrlPolicy"/>, and no white space or control character anywhere, since the text leaves the app.
    /// </summary>
    public static bool TryGetWebUri(string? text, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrEmpty(text) || text.Length > MaxLength || HasSpaceOrControl(text))
            return false;
        return UrlPolicy.TryParse(text, out uri);
    }

    public static bool IsWebUrl(string? text) => TryGetWebUri(text, out _);

    /// <summary>A support-chat page id: 1 to 64 of letters, digits, '.', '_' and '-'.</summary>
    public static bool IsValidPageId(string? pageId) => pageId is not null && PageIdPattern().IsMatch(pageId);

    private static bool HasSpaceOrControl(string text)
    {
        foreach (char c in text)
        {
            if (char.IsWhiteSpace(c) || char.IsControl(c))
                return true;
        }
        return false;
    }

    [GeneratedRegex("^[A-Za-z0-9._-]{1,64}$", RegexOptions.CultureInvariant)]
    private static partial Regex PageIdPattern();
}
