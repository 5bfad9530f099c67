using System.Security.Cryptography;
using CardHall.Platform.Content;

namespace CardHall.Testing.Content;

/// <summary>Signing of manifests as a publisher does it: ECDSA P-256, SHA-256, r‖s, Base64.</summary>
public static class PackSigning
{
    public static ECDsa NewKey() => ECDsa.Create(ECCurve.NamedCurves.nistP256);

    /// <summary>The public half as the deployment setting holds it (Base64 SubjectPublicKeyInfo).</summary>
    public static string PublicKeySetting(ECDsa key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Convert.ToBase64String(key.ExportSubjectPublicKeyInfo());
    }

    public static PackManifest Sign(PackManifest manifest, ECDsa key)
    {
        ArgumentNullException.ThrowIfNull(manifest);
        ArgumentNullException.ThrowIfNull(key);
        var unsigned = manifest with { Signature = null };
        var signature = key.SignData(unsigned.SignedBytes(), HashAlgorithmName.SHA256, DSASignatureFormat.IeeeP1363FixedFieldConcatenation);
        return unsigned with { Signature = Convert.ToBase64String(signature) };
    }
}
