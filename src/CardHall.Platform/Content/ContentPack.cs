using CardHall.Platform.Audio;
using CardHall.Platform.Core;
using CardHall.Platform.Scenes;
using CardHall.Platform.Tweens;
using CardHall.Platform.UI;

namespace CardHall.Platform.Content;

/// <summary>
/// A loaded pack: a read-only view of its entries and the assets decoded from them. Its assets reach the
/// engine's registries (atlas, clips, animations, paths) when its scene builds, or at once through
/// <see cref="RegisterAssets"/>. <see cref="Unload"/> releases the pack; what was taken from it stays unless asked.
/// </summary>
public sealed class ContentPack
{
    private readonly Engine engine;
    private readonly Action<ContentPack> onUnload;
    private readonly List<MovePath> registeredPaths = [];
    private IReadOnlyDictionary<string, byte[]> entries;
    private PackContent? content;
    private int sheetsRegistered;
    private bool clipsRegistered;
    private bool motionRegistered;

    internal ContentPack(Engine engine, PackManifest manifest, IReadOnlyDictionary<string, byte[]> entries, PackContent content, Action<ContentPack> onUnload)
    {
        this.engine = engine;
        Manifest = manifest;
        this.entries = entries;
        this.content = content;
        this.onUnload = onUnload;
        SceneName = content.Scene?.SceneName;
    }

    public string Name => Manifest.Name;

    public PackManifest Manifest { get; }

    public bool IsLoaded => content is not null;

    /// <summary>The scene this pack defines (registered with the engine's scenes while loaded), or null.</summary>
    public string? SceneName { get; }

    /// <summary>The scene data, or null when the pack has none or is unloaded.</summary>
    public SceneTree? Scene => content?.Scene;

    /// <summary>Entry names (forward-slash paths), empty once unloaded.</summary>
    public IReadOnlyCollection<string> EntryNames => (IReadOnlyCollection<string>)entries.Keys;

    /// <summary>Names of the sprites this pack paints.</summary>
    public IEnumerable<string> SpriteNames => content?.Sheets.SelectMany(s => s.Names) ?? [];

    public bool AssetsRegistered => content is { } c && sheetsRegistered == c.Sheets.Count && clipsRegistered && motionRegistered;

    public bool Contains(string entry) => entries.ContainsKey(entry);

    /// <summary>The bytes of an entry; false when absent or unloaded.</summary>
    public bool TryRead(string entry, out ReadOnlyMemory<byte> bytes)
    {
        var found = entries.TryGetValue(entry, out var data);
        bytes = found ? data : default;
        return found;
    }

    /// <summary>Registers every asset not registered yet (sprites, clips, animations, paths). Idempotent.</summary>
    public void RegisterAssets()
    {
        while (RegisterNextSheet())
        {
        }
        RegisterClips();
        RegisterMotion();
    }

    /// <summary>
    /// Releases the pack's entries and decoded data. With <paramref name="keepLoadedObjects"/> (the usual case)
    /// everything already registered or built stays usable; without it the pack's sprites stop drawing and its
    /// animations and paths are withdrawn. Clips stay either way: screens address the clip list by index.
    /// </summary>
    public void Unload(bool keepLoadedObjects = true)
    {
        if (content is not { } c)
            return;
        if (!keepLoadedObjects)
        {
            foreach (var sheet in c.Sheets.Take(sheetsRegistered))
                sheet.Withdraw();
            if (sheetsRegistered > 0)
                UiServices.Of(engine).Atlas.Trim();
            var library = AnimationLibrary.Of(engine);
            if (motionRegistered)
                c.Animations.ForEach(a => library.Remove(a));
            var paths = PathRegistry.Of(engine);
            foreach (var path in registeredPaths)
            {
                if (ReferenceEquals(paths.Get(path.Name), path))
                    paths.Remove(path.Name);
            }
        }
        // Sheets never handed to the atlas are this pack's alone.
        foreach (var sheet in c.Sheets.Skip(sheetsRegistered))
            sheet.Withdraw();
        registeredPaths.Clear();
        content = null;
        entries = new Dictionary<string, byte[]>();
        onUnload(this);
    }

    /// <summary>Adds build items that register this pack's remaining assets: one per sheet, then clips, then animations and paths.</summary>
    internal void AddAssetItems(SceneBuilder builder)
    {
        if (content is not { } c)
            return;
        for (var i = sheetsRegistered; i < c.Sheets.Count; i++)
            builder.Add(() => RegisterNextSheet());
        builder.Add(RegisterClips);
        builder.Add(RegisterMotion);
    }

    private bool RegisterNextSheet()
    {
        if (content is not { } c || sheetsRegistered >= c.Sheets.Count)
            return false;
        UiServices.Of(engine).Atlas.Register(c.Sheets[sheetsRegistered++]);
        return true;
    }

    private void RegisterClips()
    {
        if (content is not { } c || clipsRegistered)
            return;
        clipsRegistered = true;
        AudioSystem.Of(engine).Clips.AddRange(c.Clips);
    }

    private void RegisterMotion()
    {
        if (content is not { } c || motionRegistered)
            return;
        motionRegistered = true;
        var library = AnimationLibrary.Of(engine);
        c.Animations.ForEach(library.Register);
        var paths = PathRegistry.Of(engine);
        foreach (var p in c.Paths)
            registeredPaths.Add(paths.Register(p.Name, p.Nodes, p.World));
    }
}
