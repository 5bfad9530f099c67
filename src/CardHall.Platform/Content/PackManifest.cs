using System.Globalization;
using System.Text;
using CardHall.Platform.Json;

namespace CardHall.Platform.Content;

/// <summary>
/// What a pack must be: the JSON file "&lt;name&gt;.manifest" beside it. The signature, when present, is ECDSA
/// P-256 with SHA-256 (IEEE P1363, r‖s) over <see cref="SignedBytes"/>, Base64; it binds the name, both versions,
/// the length, the digest and the dependencies, so a signed manifest vouches for the whole pack.
/// </summary>
public sealed record PackManifest
{
    /// <summary>The pack format this client reads.</summary>
    public const int SupportedFormat = 1;

    public required string Name { get; init; }

    public int FormatVersion { get; init; } = SupportedFormat;

    /// <summary>The publisher's own version of the pack's content (informational; a newer one replaces an older).</summary>
    public int ContentVersion { get; init; }

    /// <summary>The pack file's exact length in bytes.</summary>
    public required long Length { get; init; }

    /// <summary>SHA-256 of the pack file, 64 lowercase hex digits.</summary>
    public required string Sha256 { get; init; }

    public IReadOnlyList<string> Dependencies { get; init; } = [];

    /// <summary>Base64 signature, or null when unsigned.</summary>
    public string? Signature { get; init; }

    /// <summary>The exact bytes a signature covers.</summary>
    public byte[] SignedBytes() => Encoding.UTF8.GetBytes(string.Join('\n',
        "cardhall-pack",
        Name,
        FormatVersion.ToString(CultureInfo.InvariantCulture),
        ContentVersion.ToString(CultureInfo.InvariantCulture),
        Length.ToString(CultureInfo.InvariantCulture),
        Sha256,
        string.Join(',', Dependencies)));

    /// <summary>The manifest as stored (UTF-8 JSON).</summary>
    public byte[] ToJson() => JsonData.WriteUtf8(new Document
    {
        name = Name,
        formatVersion = FormatVersion,
        contentVersion = ContentVersion,
        length = Length,
        sha256 = Sha256,
        dependencies = [.. Dependencies],
        signature = Signature,
    });

    /// <summary>
    /// Reads a manifest that must describe <paramref name="expectedName"/>; null with the reason for anything
    /// malformed, for another pack, an unknown format, a bad digest text or dependencies outside the table.
    /// </summary>
    public static PackManifest? Parse(ReadOnlySpan<byte> json, string expectedName, PackLimits limits, out string? error)
    {
        ArgumentNullException.ThrowIfNull(limits);
        if (json.Length > limits.MaxManifestBytes)
            return Fail("manifest too large", out error);
        var read = JsonData.Read<Document>(json);
        if (!read.Success || read.Value is not { } d)
            return Fail("manifest is not valid JSON" + (read.Error is null ? "" : ": " + read.Error), out error);
        if (!string.Equals(d.name, expectedName, StringComparison.Ordinal))
            return Fail("manifest names another pack", out error);
        if (d.formatVersion != SupportedFormat)
            return Fail("unsupported pack format " + d.formatVersion.ToString(CultureInfo.InvariantCulture), out error);
        if (d.length is not { } length || length <= 0 || length > limits.MaxPackBytes)
            return Fail("manifest length missing or out of range", out error);
        if (d.sha256 is not { Length: 64 } hash || !IsLowerHex(hash))
            return Fail("manifest digest is not 64 lowercase hex digits", out error);
        var dependencies = d.dependencies ?? [];
        if (dependencies.Any(x => !PackNames.IsKnown(x) || x == expectedName) || dependencies.Distinct(StringComparer.Ordinal).Count() != dependencies.Length)
            return Fail("manifest dependencies are not packs of the table", out error);
        if (d.signature is { Length: 0 })
            return Fail("empty signature", out error);
        error = null;
        return new PackManifest
        {
            Name = expectedName,
            FormatVersion = d.formatVersion,
            ContentVersion = d.contentVersion,
            Length = length,
            Sha256 = hash,
            Dependencies = dependencies,
            Signature = d.signature,
        };
    }

    private static PackManifest? Fail(string why, out string? error)
    {
        error = why;
        return null;
    }

    private static bool IsLowerHex(string s) => s.All(c => c is (>= '0' and <= '9') or (>= 'a' and <= 'f'));

#pragma warning disable IDE1006, SA1300 // the stored member names
    private sealed class Document
    {
        public string? name { get; set; }

        public int formatVersion { get; set; }

        public int contentVersion { get; set; }

        public long? length { get; set; }

        public string? sha256 { get; set; }

        public string[]? dependencies { get; set; }

        public string? signature { get; set; }
    }
#pragma warning restore IDE1006, SA1300
}
