using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace CardHall.Platform.Settings;

/// <summary>
/// A certificate pin: standard Base64 of the SHA-256 of the certificate's SubjectPublicKeyInfo (the same form as
/// HTTP public-key pins), so a pin survives certificate renewal with the same key.
/// </summary>
public static class CertificatePin
{
    public static string Compute(X509Certificate2 certificate)
    {
        ArgumentNullException.ThrowIfNull(certificate);
        return Convert.ToBase64String(SHA256.HashData(certificate.PublicKey.ExportSubjectPublicKeyInfo()));
    }

    /// <summary>True when the text is a well-formed pin (Base64 of exactly 32 bytes).</summary>
    public static bool IsWellFormed(string? pin)
    {
        if (pin is null || pin.Length != 44)
            return false;
        Span<byte> bytes = stackalloc byte[33];
        return Convert.TryFromBase64String(pin, bytes, out var n) && n == 32;
    }

    public static bool Matches(X509Certificate2 certificate, IEnumerable<string> pins)
    {
        ArgumentNullException.ThrowIfNull(pins);
        var pin = Compute(certificate);
        return pins.Contains(pin, StringComparer.Ordinal);
    }
}
