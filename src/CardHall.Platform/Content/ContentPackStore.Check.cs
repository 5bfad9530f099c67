/*
 * Decides whether a pack on disk counts as installed, with the cheap tests first and the full hash
 * last; the first failure becomes the returned status. Check deletes no files itself, but Load
 * passes a failed result to Refuse, which removes the pack and its manifest unless the status is
 * Missing or UnknownName. Digests that matched are kept in _verified, and Remove drops a pack's
 * entry through ForgetVerified.
 */
using System.Security.Cryptography;

namespace CardHall.Platform.Content;

public sealed partial class ContentPackStore
{
    // Packs whose digest matched, by path: re-hashing tens of megabytes each time a tile is shown is wasteful,
    // so a file with the same length and write time as when it matched is not hashed again. Load always re-hashes.
    private readonly Dictionary<string, (long Length, DateTime Written, string Sha256)> _verified = new(StringComparer.Ordinal);

    /// <summary>The installed check: present, non-empty, manifest readable and for this pack, signature, length, SHA-256.</summary>
    public PackCheck Check(string name)
    {
        if (!PackNames.IsKnown(name))
            return new PackCheck(name ?? "", PackStatus.UnknownName, null, "not a pack of the table");
        var packPath = PackPath(name);
        var info = new FileInfo(packPath);
        if (!info.Exists)
            return new PackCheck(name, PackStatus.Missing, null, null);
        if (info.Length == 0)
            return new PackCheck(name, PackStatus.Empty, null, null);

        byte[] json;
        try
        {
            var manifestInfo = new FileInfo(ManifestPath(name));
            if (!manifestInfo.Exists)
                return new PackCheck(name, PackStatus.ManifestMissing, null, null);
            // Tested before the read, so an oversized manifest is never brought into memory.
            if (manifestInfo.Length > Limits.MaxManifestBytes)
                return new PackCheck(name, PackStatus.ManifestInvalid, null, "manifest too large");
            json = File.ReadAllBytes(manifestInfo.FullName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new PackCheck(name, PackStatus.ManifestMissing, null, "manifest unreadable: " + e.GetType().Name);
        }
        var manifest = PackManifest.Parse(json, name, Limits, out var manifestError);
        if (manifest is null)
            return new PackCheck(name, PackStatus.ManifestInvalid, null, manifestError);
        if (Verifier.Verify(manifest) is { } signatureError)
            return new PackCheck(name, PackStatus.BadSignature, manifest, signatureError);
        // Spares hashing a file that cannot match: 900 bytes on disk against 1000 in the manifest
        // ends here.
        if (info.Length != manifest.Length)
            return new PackCheck(name, PackStatus.LengthMismatch, manifest, $"{info.Length} bytes, the manifest says {manifest.Length}");

        // Reached only after the manifest was parsed and verified anew; comparing its digest too
        // means a manifest replaced by one with another digest forces a fresh hash.
        if (_verified.TryGetValue(packPath, out var seen)
            && seen.Length == info.Length && seen.Written == info.LastWriteTimeUtc && seen.Sha256 == manifest.Sha256)
            return new PackCheck(name, PackStatus.Installed, manifest, null);
        string digest;
        try
        {
            using var stream = new FileStream(packPath, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16, FileOptions.SequentialScan);
            digest = Convert.ToHexStringLower(SHA256.HashData(stream));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Missing, unlike HashMismatch, makes Refuse keep the files, so a pack that is only
            // locked for now survives.
            return new PackCheck(name, PackStatus.Missing, manifest, "pack unreadable: " + e.GetType().Name);
        }
        // An ordinal comparison against lower-case hex, so the manifest's digest must be lower
        // case to match.
        if (digest != manifest.Sha256)
        {
            _verified.Remove(packPath);
            return new PackCheck(name, PackStatus.HashMismatch, manifest, null);
        }
        // FileInfo caches its values, so these were taken before hashing; a later write changes
        // the time and leads to a new hash.
        _verified[packPath] = (info.Length, info.LastWriteTimeUtc, digest);
        return new PackCheck(name, PackStatus.Installed, manifest, null);
    }

    private void ForgetVerified(string packPath) => _verified.Remove(packPath);
}
