using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace CardHall.Platform.Realtime;

/// <summary>
/// A certificate pin: the SHA-256 of the certificate's public key (SubjectPublicKeyInfo), in base64. Pinning the
/// key rather than the certificate keeps a pin valid across re-issued certificates of the same key.
/// </summary>
public static class CertificatePin
{
    private const string Prefix = "sha256/";

    public static string Compute(X509Certificate2 certificate)
    {
        ArgumentNullException.ThrowIfNull(certificate);
        var spki = certificate.PublicKey.ExportSubjectPublicKeyInfo();
        return Convert.ToBase64String(SHA256.HashData(spki));
    }

    /// <summary>True when the certificate's key matches one of <paramref name="pins"/> (an optional "sha256/" prefix is allowed).</summary>
    public static bool Matches(X509Certificate2 certificate, IEnumerable<string> pins)
    {
        ArgumentNullException.ThrowIfNull(pins);
        var actual = Convert.FromBase64String(Compute(certificate));
        foreach (var pin in pins)
        {
            var text = pin.Trim();
            if (text.StartsWith(Prefix, StringComparison.OrdinalIgnoreCase))
            {
                text = text[Prefix.Length..];
            }

            var expected = new byte[32];
            if (Convert.TryFromBase64String(text, expected, out var written) && written == expected.Length
                && CryptographicOperations.FixedTimeEquals(actual, expected))
            {
                return true;
            }
        }

        return false;
    }
}
