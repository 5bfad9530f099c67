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
    private readonly Engine _engine;
    private readonly Action<ContentPack> _onUnload;
    private readonly List<MovePath> _registeredPaths = [];
    private IReadOnlyDictionary<string, byte[]> _entries;
    private PackContent? _content;
    private int _sheetsRegistered;
    private bool _clipsRegistered;
    private bool _motionRegistered;

    internal ContentPack(Engine engine, PackManifest manifest, IReadOnlyDictionary<string, byte[]> entries, PackContent content, Action<ContentPack> onUnload)
    {
        this._engine = engine;
        Manifest = manifest;
        this._entries = entries;
        this._content = content;
        this._onUnload = onUnload;
        SceneName = content.Scene?.SceneName;
    }

    public string Name => Manifest.Name;

    public PackManifest Manifest { get; }

    public bool IsLoaded => _content is not null;

    /// <summary>The scene this pack defines (registered with the engine's scenes while loaded), or null.</summary>
    public string? SceneName { get; }

    /// <summary>The scene data, or null when the pack has none or is unloaded.</summary>
    public SceneTree? Scene => _content?.Scene;

    /// <summary>Entry names (forward-slash paths), empty once unloaded.</summary>
    public IReadOnlyCollection<string> EntryNames => (IReadOnlyCollection<string>)_entries.Keys;

    /// <summary>Names of the sprites this pack paints.</summary>
    public IEnumerable<string> SpriteNames => _content?.Sheets.SelectMany(s => s.Names) ?? [];

    public bool AssetsRegistered => _content is { } c && _sheetsRegistered == c.Sheets.Count && _clipsRegistered && _motionRegistered;

    public bool Contains(string entry) => _entries.ContainsKey(entry);

    /// <summary>The bytes of an entry; false when absent or unloaded.</summary>
    public bool TryRead(string entry, out ReadOnlyMemory<byte> bytes)
    {
        var found = _entries.TryGetValue(entry, out var data);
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
        if (_content is not { } c)
            return;
        if (!keepLoadedObjects)
        {
            foreach (var sheet in c.Sheets.Take(_sheetsRegistered))
                sheet.Withdraw();
            if (_sheetsRegistered > 0)
                UiServices.Of(_engine).Atlas.Trim();
            var library = AnimationLibrary.Of(_engine);
            if (_motionRegistered)
                c.Animations.ForEach(a => library.Remove(a));
            var paths = PathRegistry.Of(_engine);
            foreach (var path in _registeredPaths)
            {
                if (ReferenceEquals(paths.Get(path.Name), path))
                    paths.Remove(path.Name);
            }
        }
        // Sheets never handed to the atlas are this pack's alone.
        foreach (var sheet in c.Sheets.Skip(_sheetsRegistered))
            sheet.Withdraw();
        _registeredPaths.Clear();
        _content = null;
        _entries = new Dictionary<string, byte[]>();
        _onUnload(this);
    }

    /// <summary>Adds build items that register this pack's remaining assets: one per sheet, then clips, then animations and paths.</summary>
    internal void AddAssetItems(SceneBuilder builder)
    {
        if (_content is not { } c)
            return;
        for (var i = _sheetsRegistered; i < c.Sheets.Count; i++)
            builder.Add(() => RegisterNextSheet());
        builder.Add(RegisterClips);
        builder.Add(RegisterMotion);
    }

    private bool RegisterNextSheet()
    {
        if (_content is not { } c || _sheetsRegistered >= c.Sheets.Count)
            return false;
        UiServices.Of(_engine).Atlas.Register(c.Sheets[_sheetsRegistered++]);
        return true;
    }

    private void RegisterClips()
    {
        if (_content is not { } c || _clipsRegistered)
            return;
        _clipsRegistered = true;
        AudioSystem.Of(_engine).Clips.AddRange(c.Clips);
    }

    private void RegisterMotion()
    {
        if (_content is not { } c || _motionRegistered)
            return;
        _motionRegistered = true;
        var library = AnimationLibrary.Of(_engine);
        c.Animations.ForEach(library.Register);
        var paths = PathRegistry.Of(_engine);
        foreach (var p in c.Paths)
            _registeredPaths.Add(paths.Register(p.Name, p.Nodes, p.World));
    }
}
