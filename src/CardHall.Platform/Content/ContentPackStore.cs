using CardHall.Platform.Core;
using CardHall.Platform.Crypto;
using CardHall.Platform.Scenes;

namespace CardHall.Platform.Content;

/// <summary>
/// The packs of the content folder (<see cref="PackNames.Subfolder"/> of the persistent data folder): the
/// installed check, loading and removal. A pack is installed when it is present, non-empty and matches its
/// manifest (length, SHA-256, and signature when a key is configured); it is checked at every
/// <see cref="Check"/> and again by <see cref="Load"/>, which hashes the very bytes it then opens. A pack that
/// fails when loaded is removed (pack and manifest) and reported through <see cref="Rejected"/>. Main thread.
/// </summary>
public sealed partial class ContentPackStore
{
    private readonly Engine _engine;
    private readonly Dictionary<string, ContentPack> _loaded = new(StringComparer.Ordinal);

    public ContentPackStore(Engine engine, string persistentDataFolder, PackSignatureVerifier verifier, SceneComponentRegistry? components = null, PackLimits? limits = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentException.ThrowIfNullOrEmpty(persistentDataFolder);
        ArgumentNullException.ThrowIfNull(verifier);
        this._engine = engine;
        Folder = Path.Combine(Path.GetFullPath(persistentDataFolder), PackNames.Subfolder);
        Verifier = verifier;
        Components = components ?? new SceneComponentRegistry();
        Limits = limits ?? PackLimits.Default;
        if (verifier.KeyProblem is { } problem)
            engine.Log.Error("Content", "Content packs cannot be verified: " + problem);
    }

    /// <summary>The content folder; created by downloads, never needed for checks.</summary>
    public string Folder { get; }

    public PackSignatureVerifier Verifier { get; }

    /// <summary>The component builders scenes of packs are built with; the client adds its own.</summary>
    public SceneComponentRegistry Components { get; }

    public PackLimits Limits { get; }

    /// <summary>Raised with the failed check when a pack is refused at load and removed.</summary>
    public event Action<PackCheck>? Rejected;

    /// <summary>The pack file's path (the name must be in the table).</summary>
    public string PackPath(string name) => Path.Combine(Folder, Known(name));

    public string ManifestPath(string name) => Path.Combine(Folder, PackNames.ManifestFileName(Known(name)));

    public bool IsInstalled(string name) => Check(name).IsInstalled;

    /// <summary>The loaded pack of that name, or null.</summary>
    public ContentPack? GetLoaded(string name) => _loaded.GetValueOrDefault(name);

    /// <summary>
    /// Loads an installed pack: checks it, reads and hashes it, opens the archive safely and decodes its assets;
    /// registers its scene (if any) with the engine's scenes. A pack already loaded is returned as it is.
    /// </summary>
    public PackLoadResult Load(string name)
    {
        if (!PackNames.IsKnown(name))
            return new PackLoadResult(name ?? "", null, PackStatus.UnknownName, "not a pack of the table");
        if (_loaded.TryGetValue(name, out var already))
            return new PackLoadResult(name, already, PackStatus.Installed, null);

        var check = Check(name);
        if (!check.IsInstalled)
            return Refuse(check);
        var manifest = check.Manifest!;

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(PackPath(name));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new PackLoadResult(name, null, PackStatus.Missing, "could not read the pack: " + e.GetType().Name);
        }
        // The file may have changed since the check: what is opened is what is hashed.
        if (bytes.LongLength != manifest.Length || Digests.Sha256Hex(bytes) != manifest.Sha256)
            return Refuse(new PackCheck(name, PackStatus.HashMismatch, manifest, "the pack changed since it was checked"));

        var entries = PackArchive.Read(bytes, Limits, out var archiveError);
        if (entries is null)
            return Refuse(new PackCheck(name, PackStatus.Corrupt, manifest, archiveError));
        var content = PackContent.Prepare(entries, Limits, out var contentError);
        if (content is null)
            return Refuse(new PackCheck(name, PackStatus.Corrupt, manifest, contentError));

        var pack = new ContentPack(_engine, manifest, entries, content, p => _loaded.Remove(p.Name));
        _loaded[name] = pack;
        if (pack.SceneName is { } scene)
            _engine.Scenes.Register(scene, builder => DefineScene(pack, builder));
        _engine.Log.Info("Content", $"Loaded pack '{name}' (content version {manifest.ContentVersion}).");
        return new PackLoadResult(name, pack, PackStatus.Installed, null);
    }

    /// <summary>Deletes a pack and its manifest (and forgets its check). False when something could not be deleted.</summary>
    public bool Remove(string name)
    {
        var pack = PackPath(name);
        var manifest = ManifestPath(name);
        ForgetVerified(pack);
        var ok = true;
        foreach (var file in new[] { pack, manifest })
        {
            if (File.Exists(file) && !Storage.AtomicFile.TryDelete(file))
                ok = false;
        }
        return ok;
    }

    private PackLoadResult Refuse(PackCheck check)
    {
        if (check.Status is not (PackStatus.Missing or PackStatus.UnknownName))
        {
            _engine.Log.Error("Content", $"Pack refused and removed: {check}.");
            Remove(check.Name);
            if (Rejected is { } handler)
                Diagnostics.Isolation.Run(_engine.Log, "pack rejected handler", () => handler(check));
        }
        return new PackLoadResult(check.Name, null, check.Status, check.Detail);
    }

    // The scene's items: the shared packs' assets it depends on, its own assets, then one root per frame.
    private void DefineScene(ContentPack pack, SceneBuilder builder)
    {
        if (!pack.IsLoaded)
        {
            _engine.Log.Error("Content", $"Scene '{pack.SceneName}' asked for after its pack '{pack.Name}' was unloaded; load the pack again.");
            return;
        }
        foreach (var dependency in pack.Manifest.Dependencies)
        {
            if (GetLoaded(dependency) is { } shared)
                shared.AddAssetItems(builder);
            else
                _engine.Log.Warning("Content", $"Scene '{pack.SceneName}' builds without pack '{dependency}' (not loaded).");
        }
        pack.AddAssetItems(builder);
        var trees = new SceneTreeBuilder(_engine, Components);
        foreach (var root in pack.Scene!.Roots)
            builder.Add(() => trees.Build(root));
    }

    private static string Known(string name) =>
        PackNames.IsKnown(name) ? name : throw new ArgumentException("Not a pack of the table: " + name, nameof(name));
}
