using System.Security.Cryptography;
using CardHall.Platform.Settings;

namespace CardHall.Platform.Content;

/// <summary>
/// Checks manifest signatures against the deployment's content key (Base64 SubjectPublicKeyInfo of an ECDSA
/// P-256 key). Without a configured key no signature is required. A configured key that cannot be read refuses
/// every manifest: a broken setting must not silently turn checking off.
/// </summary>
public sealed class PackSignatureVerifier
{
    private readonly byte[]? _publicKey;

    private PackSignatureVerifier(byte[]? publicKey, string? keyProblem)
    {
        this._publicKey = publicKey;
        KeyProblem = keyProblem;
    }

    /// <summary>Accepts every manifest, signed or not.</summary>
    public static PackSignatureVerifier None { get; } = new(null, null);

    /// <summary>True when manifests must carry a valid signature.</summary>
    public bool RequiresSignature => _publicKey is not null || KeyProblem is not null;

    /// <summary>Why the configured key is unusable; null when it is fine or absent.</summary>
    public string? KeyProblem { get; }

    public static PackSignatureVerifier FromSettings(DeploymentSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return FromPublicKey(settings.ContentSigningPublicKey);
    }

    /// <summary>A verifier for a Base64 SubjectPublicKeyInfo; null or empty means no signature is required.</summary>
    public static PackSignatureVerifier FromPublicKey(string? base64SubjectPublicKeyInfo)
    {
        if (string.IsNullOrWhiteSpace(base64SubjectPublicKeyInfo))
            return None;
        byte[] der;
        try
        {
            der = Convert.FromBase64String(base64SubjectPublicKeyInfo.Trim());
        }
        catch (FormatException)
        {
            return new PackSignatureVerifier(null, "the content signing key is not Base64");
        }
        try
        {
            using var ecdsa = ECDsa.Create();
            ecdsa.ImportSubjectPublicKeyInfo(der, out _);
            var curve = ecdsa.ExportParameters(false).Curve;
            if (ecdsa.KeySize != 256 || !curve.IsNamed || !IsP256(curve.Oid))
                return new PackSignatureVerifier(null, "the content signing key is not an ECDSA P-256 key");
        }
        catch (CryptographicException)
        {
            return new PackSignatureVerifier(null, "the content signing key is not an ECDSA public key");
        }
        return new PackSignatureVerifier(der, null);
    }

    /// <summary>Null when <paramref name="manifest"/> is acceptable; otherwise why not.</summary>
    public string? Verify(PackManifest manifest)
    {
        ArgumentNullException.ThrowIfNull(manifest);
        if (KeyProblem is not null)
            return KeyProblem;
        if (_publicKey is null)
            return null;
        if (manifest.Signature is null)
            return "the manifest is not signed";
        byte[] signature;
        try
        {
            signature = Convert.FromBase64String(manifest.Signature);
        }
        catch (FormatException)
        {
            return "the signature is not Base64";
        }
        using var ecdsa = ECDsa.Create();
        ecdsa.ImportSubjectPublicKeyInfo(_publicKey, out _);
        return ecdsa.VerifyData(manifest.SignedBytes(), signature, HashAlgorithmName.SHA256, DSASignatureFormat.IeeeP1363FixedFieldConcatenation)
            ? null
            : "the signature does not match";
    }

    private static bool IsP256(Oid oid) =>
        oid.Value == "1.2.840.10045.3.1.7" || string.Equals(oid.FriendlyName, "nistP256", StringComparison.OrdinalIgnoreCase)
        || string.Equals(oid.FriendlyName, "ECDSA_P256", StringComparison.OrdinalIgnoreCase);
}
