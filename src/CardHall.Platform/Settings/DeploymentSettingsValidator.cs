/*
 * Checks a completed DeploymentSettings against the rules for each field and returns the messages,
 * an empty list meaning that it passed. No check stops the ones after it, so one call reports all
 * failing fields together. Base64 values are judged by actually decoding them into a scratch
 * buffer.
 */
using CardHall.Platform.Http;

namespace CardHall.Platform.Settings;

internal static class DeploymentSettingsValidator
{
    public static IReadOnlyList<string> Validate(DeploymentSettings s)
    {
        var problems = new List<string>();

        if (s.LoginEndpoints.Count == 0)
            problems.Add("loginEndpoints: at least one endpoint is needed");
        foreach (var e in s.LoginEndpoints)
        {
            // The port is mandatory here, so a bare host fails unless LoginEndpoint.Normalize has
            // added one first.
            if (e is null || !LoginEndpoint.TrySplit(e, out _, out _))
                problems.Add($"loginEndpoints: '{e}' is not host:port");
        }

        if (!UrlPolicy.IsWebUrl(s.LanguageResourceHost))
            problems.Add("languageResourceHost: not an absolute http(s) address");

        // Printable ASCII takes one byte per character in UTF-8, so 32 characters are also 32
        // bytes.
        if (s.PackCipherKey.Length != 32 || !IsPrintableAscii(s.PackCipherKey))
            problems.Add("packCipherKey: must be 32 ASCII characters");

        if (!IsBase64OfLength(s.PackCipherIv, 16))
            problems.Add("packCipherIv: must be Base64 of 16 bytes");

        if (s.DeviceIdPassPhrase.Length == 0 || !IsPrintableAscii(s.DeviceIdPassPhrase))
            problems.Add("deviceIdPassPhrase: must be printable ASCII, not empty");

        if (!Guid.TryParseExact(s.PushApplicationId, "D", out _))
            problems.Add("pushApplicationId: must be a UUID (8-4-4-4-12)");

        foreach (var pin in s.CertificatePins)
        {
            if (!CertificatePin.IsWellFormed(pin))
                problems.Add("certificatePins: an entry is not Base64 of a SHA-256");
        }

        if (s.CarrierCode.Length is 0 or > 16 || !s.CarrierCode.All(char.IsAsciiLetterOrDigit))
            problems.Add("carrierCode: must be 1-16 letters or digits");

        // Null means no override and passes.
        if (s.ReachabilityOverride is { } r && r is < 0 or > 2)
            problems.Add("reachabilityOverride: must be 0, 1 or 2");

        if (s.ContentBaseAddress is not null && !UrlPolicy.IsWebUrl(s.ContentBaseAddress))
            problems.Add("contentBaseAddress: not an absolute http(s) address");

        if (s.FanPageUrl is not null && !UrlPolicy.IsWebUrl(s.FanPageUrl))
            problems.Add("fanPageUrl: not an absolute http(s) address");

        // An empty string is let through like null.
        if (s.ContentSigningPublicKey is { Length: > 0 } k && !IsBase64(k))
            problems.Add("contentSigningPublicKey: not Base64");

        if (s.RequestTimeoutSeconds is < 1 or > 600)
            problems.Add("requestTimeoutSeconds: must be 1..600");

        return problems;
    }

    private static bool IsPrintableAscii(string s) => s.All(c => c is >= ' ' and <= '~');

    private static bool IsBase64(string s)
    {
        // Decoding returns false when the buffer is too small, so it is sized with room to spare:
        // 44 characters get 36 bytes.
        var buffer = new byte[(s.Length * 3 / 4) + 3];
        return Convert.TryFromBase64String(s, buffer, out _);
    }

    private static bool IsBase64OfLength(string s, int length)
    {
        Span<byte> buffer = stackalloc byte[length + 3];
        // For 16 bytes the limit is 4 * (18 / 3) = 24 characters. Those can decode to at most 18
        // bytes, which fit the 19-byte buffer, and the final comparison rejects 17 or 18.
        return s.Length <= 4 * ((length + 2) / 3) && Convert.TryFromBase64String(s, buffer, out var n) && n == length;
    }
}
