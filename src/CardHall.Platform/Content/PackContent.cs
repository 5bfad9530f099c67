using CardHall.Platform.Animation;
using CardHall.Platform.Audio;

namespace CardHall.Platform.Content;

/// <summary>
/// Everything a pack holds, decoded and checked when the pack is loaded, so a bad sheet, clip or descriptor
/// refuses the whole pack instead of surfacing half-way through a scene build. Layout:
/// "scene.json", "sprites/*.png" (+ "sprites/*.json" regions), "audio/*.wav", "animations/*.json", "paths/*.json";
/// other entries stay readable but are not interpreted.
/// </summary>
internal sealed class PackContent
{
    public SceneTree? Scene { get; private init; }

    public List<SheetPainter> Sheets { get; } = [];

    public List<AudioClip> Clips { get; } = [];

    public List<AnimationClip> Animations { get; } = [];

    public List<PathReader.PathData> Paths { get; } = [];

    public static PackContent? Prepare(IReadOnlyDictionary<string, byte[]> entries, PackLimits limits, out string? error)
    {
        SceneTree? scene = null;
        if (entries.TryGetValue("scene.json", out var sceneJson))
        {
            scene = SceneTree.Parse(sceneJson, limits, out error);
            if (scene is null)
                return Fail("scene.json: " + error, out error);
        }
        var content = new PackContent { Scene = scene };
        try
        {
            // Ordinal order: the same pack registers the same way on every machine.
            foreach (var (name, bytes) in entries.OrderBy(e => e.Key, StringComparer.Ordinal))
            {
                if (!TryAdd(content, entries, name, bytes, limits, out error))
                {
                    content.Dispose();
                    return Fail(name + ": " + error, out error);
                }
            }
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            content.Dispose();
            return Fail("unreadable content: " + e.GetType().Name, out error);
        }
        error = null;
        return content;
    }

    /// <summary>Releases decoded images that were never handed to an atlas.</summary>
    public void Dispose()
    {
        foreach (var sheet in Sheets)
            sheet.Withdraw();
        Sheets.Clear();
    }

    private static bool TryAdd(PackContent content, IReadOnlyDictionary<string, byte[]> entries, string name, byte[] bytes, PackLimits limits, out string? error)
    {
        error = null;
        if (Under(name, "sprites/", ".png") is { } sprite)
        {
            ReadOnlyMemory<byte>? regions = entries.TryGetValue("sprites/" + sprite + ".json", out var json) ? json : null;
            var sheet = SpriteSheetReader.Read(bytes, regions, sprite, limits, out error);
            if (sheet is null)
                return false;
            content.Sheets.Add(sheet);
        }
        else if (Under(name, "audio/", ".wav") is { } clipName)
        {
            var clip = WavDecoder.Decode(clipName, bytes, out error);
            if (clip is null)
                return false;
            content.Clips.Add(clip);
        }
        else if (Under(name, "animations/", ".json") is not null)
        {
            var clip = AnimationReader.Read(bytes, out error);
            if (clip is null)
                return false;
            content.Animations.Add(clip);
        }
        else if (Under(name, "paths/", ".json") is not null)
        {
            if (PathReader.Read(bytes, out error) is not { } path)
                return false;
            content.Paths.Add(path);
        }
        return true;
    }

    /// <summary>The part of <paramref name="name"/> between the folder and the extension, or null.</summary>
    private static string? Under(string name, string folder, string extension) =>
        name.Length > folder.Length + extension.Length
        && name.StartsWith(folder, StringComparison.Ordinal)
        && name.EndsWith(extension, StringComparison.OrdinalIgnoreCase)
            ? name[folder.Length..^extension.Length]
            : null;

    private static PackContent? Fail(string why, out string? error)
    {
        error = why;
        return null;
    }
}
