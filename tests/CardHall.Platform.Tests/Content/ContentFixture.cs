using CardHall.Platform.Content;
using CardHall.Platform.Tests.Storage;
using CardHall.Testing.Content;
using CardHall.Testing.Headless;

namespace CardHall.Platform.Tests.Content;

/// <summary>A headless engine, a fresh data folder and a store over it.</summary>
internal sealed class ContentFixture : IDisposable
{
    private readonly TempFolder _temp = new();

    public ContentFixture(PackSignatureVerifier? verifier = null, PackLimits? limits = null)
    {
        Store = new ContentPackStore(Host.Engine, _temp.Path, verifier ?? PackSignatureVerifier.None, limits: limits);
    }

    public HeadlessHost Host { get; } = new();

    public ContentPackStore Store { get; }

    public string DataFolder => _temp.Path;

    /// <summary>Files of the content folder (not the staging folder).</summary>
    public string[] ContentFiles => Directory.Exists(Store.Folder)
        ? [.. Directory.GetFiles(Store.Folder).Select(f => Path.GetFileName(f)).Order(StringComparer.Ordinal)]
        : [];

    public PlaceholderPack Install(string name, PlaceholderPackOptions? options = null) =>
        PlaceholderPacks.Build(Store.Folder, name, options);

    /// <summary>Installs a pack whose archive is <paramref name="zip"/>, with a manifest that matches it.</summary>
    public void InstallRaw(string name, byte[] zip)
    {
        Directory.CreateDirectory(Store.Folder);
        File.WriteAllBytes(Store.PackPath(name), zip);
        var manifest = new PackManifest { Name = name, Length = zip.Length, Sha256 = CardHall.Platform.Crypto.Digests.Sha256Hex(zip), Dependencies = PackNames.DependenciesOf(name) };
        File.WriteAllBytes(Store.ManifestPath(name), manifest.ToJson());
    }

    public void Dispose() => _temp.Dispose();
}
