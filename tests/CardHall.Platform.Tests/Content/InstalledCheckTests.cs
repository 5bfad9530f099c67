/*
 * Checks how the store judges an installed pack from its archive and manifest, with and without a
 * signing key, and how manifests and public keys are read. The theories install a good pack,
 * damage one thing on disk and compare the status from Check. Since one fault can upset several
 * checks, the expected status also fixes which check speaks first. The signature tests differ only
 * in the verifier given to the fixture.
 */
using System.Text;
using CardHall.Platform.Content;
using CardHall.Testing.Content;

namespace CardHall.Platform.Tests.Content;

public sealed class InstalledCheckTests
{
    private const string Theme = "gamehoaqua";

    [Theory]
    [InlineData("missing", PackStatus.Missing)]
    [InlineData("empty", PackStatus.Empty)]
    [InlineData("no manifest", PackStatus.ManifestMissing)]
    [InlineData("manifest garbage", PackStatus.ManifestInvalid)]
    [InlineData("manifest of another pack", PackStatus.ManifestInvalid)]
    [InlineData("manifest of a future format", PackStatus.ManifestInvalid)]
    [InlineData("length mismatch", PackStatus.LengthMismatch)]
    [InlineData("hash mismatch", PackStatus.HashMismatch)]
    [InlineData("good", PackStatus.Installed)]
    public void Unsigned_packs_without_a_key(string how, PackStatus expected)
    {
        using var f = new ContentFixture();
        var pack = f.Install(Theme);
        var packPath = f.Store.PackPath(Theme);
        var manifestPath = f.Store.ManifestPath(Theme);
        // The good case matches no label and leaves the installed files alone.
        switch (how)
        {
            case "missing":
                File.Delete(packPath);
                break;
            case "empty":
                File.WriteAllBytes(packPath, []);
                break;
            case "no manifest":
                File.Delete(manifestPath);
                break;
            case "manifest garbage":
                File.WriteAllText(manifestPath, "{not json");
                break;
            case "manifest of another pack":
                // Everything but the name still fits the archive, so length and digest cannot be
                // what refuses it.
                File.WriteAllBytes(manifestPath, (pack.Manifest with { Name = "gamethantai" }).ToJson());
                break;
            case "manifest of a future format":
                File.WriteAllBytes(manifestPath, (pack.Manifest with { FormatVersion = 2 }).ToJson());
                break;
            case "length mismatch":
                File.AppendAllText(packPath, "x");
                break;
            case "hash mismatch":
                var bytes = File.ReadAllBytes(packPath);
                // Flipping the bits of one byte always changes it and keeps the length, so the
                // length check passes and only the digest can tell. The case above does the
                // reverse with one extra byte.
                bytes[bytes.Length / 2] ^= 0xFF;
                File.WriteAllBytes(packPath, bytes);
                break;
        }

        var check = f.Store.Check(Theme);

        Assert.Equal(expected, check.Status);
        // IsInstalled has to agree with Check: true for Installed and false for every other
        // status.
        Assert.Equal(expected == PackStatus.Installed, f.Store.IsInstalled(Theme));
    }

    [Theory]
    [InlineData("unsigned", PackStatus.BadSignature)]
    [InlineData("signed by another key", PackStatus.BadSignature)]
    [InlineData("signature not base64", PackStatus.BadSignature)]
    [InlineData("signed, then the digest changed", PackStatus.BadSignature)]
    [InlineData("signed, then the version changed", PackStatus.BadSignature)]
    [InlineData("good", PackStatus.Installed)]
    public void Signatures_are_required_when_a_key_is_configured(string how, PackStatus expected)
    {
        using var key = PackSigning.NewKey();
        using var other = PackSigning.NewKey();
        using var f = new ContentFixture(PackSignatureVerifier.FromPublicKey(PackSigning.PublicKeySetting(key)));
        // Only two cases depart from the configured key here. The remaining ones are signed
        // properly first, and some are then altered below.
        var pack = f.Install(Theme, new PlaceholderPackOptions { SigningKey = how == "signed by another key" ? other : how == "unsigned" ? null : key });
        // The manifest is changed after signing and keeps its old signature, except where the
        // signature itself is replaced. The zero digest would also fail against the archive, yet
        // BadSignature is expected, so the signature is judged before the digest. The version case
        // shows that ContentVersion is covered by the signature.
        var tampered = how switch
        {
            "signature not base64" => pack.Manifest with { Signature = "***" },
            "signed, then the digest changed" => pack.Manifest with { Sha256 = new string('0', 64) },
            "signed, then the version changed" => pack.Manifest with { ContentVersion = 7 },
            _ => null,
        };
        if (tampered is not null)
            File.WriteAllBytes(f.Store.ManifestPath(Theme), tampered.ToJson());

        Assert.Equal(expected, f.Store.Check(Theme).Status);
    }

    [Theory]
    [InlineData("not base64 at all")]
    [InlineData("AAAA")]
    public void A_configured_key_that_cannot_be_read_refuses_every_pack(string key)
    {
        var verifier = PackSignatureVerifier.FromPublicKey(key);
        using var f = new ContentFixture(verifier);
        f.Install(Theme);

        // An unreadable key must not act like no key at all: signatures stay required and none can
        // pass. The second key is valid base64 but far too short to hold a public key.
        Assert.True(verifier.RequiresSignature);
        Assert.NotNull(verifier.KeyProblem);
        Assert.Equal(PackStatus.BadSignature, f.Store.Check(Theme).Status);
    }

    [Fact]
    public void A_key_of_another_curve_is_refused()
    {
        using var p384 = System.Security.Cryptography.ECDsa.Create(System.Security.Cryptography.ECCurve.NamedCurves.nistP384);
        // The exported key is well formed, so parsing alone would accept it; the verifier has to
        // look at the curve as well.
        var verifier = PackSignatureVerifier.FromPublicKey(Convert.ToBase64String(p384.ExportSubjectPublicKeyInfo()));

        Assert.NotNull(verifier.KeyProblem);
    }

    /// <summary>
    /// The third name differs from a real one only in its capitals, so the lookup is
    /// case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("../common")]
    [InlineData("ANDROID")]
    [InlineData("GameHoaQua")]
    [InlineData("")]
    public void Names_outside_the_table_are_never_looked_up(string name)
    {
        using var f = new ContentFixture();

        Assert.Equal(PackStatus.UnknownName, f.Store.Check(name).Status);
        Assert.Equal(PackStatus.UnknownName, f.Store.Load(name).Status);
        // Check and Load answer with a status, but PackPath throws, so no path is ever built from
        // an unknown name.
        Assert.Throws<ArgumentException>(() => f.Store.PackPath(name));
    }

    [Fact]
    public void A_pack_is_checked_again_after_it_changed()
    {
        using var f = new ContentFixture();
        f.Install(Theme);
        // This first check is needed: it gives the store a digest to remember, which the later
        // check must then not reuse.
        Assert.True(f.Store.IsInstalled(Theme));

        // Same length, other bytes, a later write time: the remembered digest must not vouch for it.
        var bytes = File.ReadAllBytes(f.Store.PackPath(Theme));
        bytes[10] ^= 0x55;
        File.WriteAllBytes(f.Store.PackPath(Theme), bytes);
        // Set explicitly because two quick writes can get the same timestamp on a file system with
        // coarse times.
        File.SetLastWriteTimeUtc(f.Store.PackPath(Theme), DateTime.UtcNow.AddMinutes(1));

        Assert.Equal(PackStatus.HashMismatch, f.Store.Check(Theme).Status);
    }

    [Fact]
    public void Manifests_round_trip_and_their_dependencies_must_be_packs_of_the_table()
    {
        var pack = PlaceholderPacks.Create(Theme);
        var back = PackManifest.Parse(pack.ManifestBytes, Theme, PackLimits.Default, out var error);
        Assert.Null(error);
        // Record equality compares a collection by reference, and the parsed one is a new object.
        // The original list is put in for this comparison, and the contents are checked on the
        // next line.
        Assert.Equal(pack.Manifest, back! with { Dependencies = pack.Manifest.Dependencies });
        Assert.Equal(["common"], back.Dependencies);

        // Only the dependency's text is swapped, so the JSON stays valid and the parser has to
        // refuse the name itself.
        var bad = Encoding.UTF8.GetString(pack.ManifestBytes).Replace("\"common\"", "\"../../etc\"", StringComparison.Ordinal);
        Assert.Null(PackManifest.Parse(Encoding.UTF8.GetBytes(bad), Theme, PackLimits.Default, out error));
        Assert.NotNull(error);
    }
}
