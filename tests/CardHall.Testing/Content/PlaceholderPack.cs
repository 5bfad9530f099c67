using CardHall.Platform.Content;

namespace CardHall.Testing.Content;

/// <summary>A generated pack: its archive bytes, its manifest and the manifest's stored bytes.</summary>
public sealed record PlaceholderPack(string Name, byte[] Bytes, PackManifest Manifest, byte[] ManifestBytes)
{
    /// <summary>Names of the generated assets, for assertions.</summary>
    public required string SceneName { get; init; }

    public required IReadOnlyList<string> SpriteNames { get; init; }

    public required string ClipName { get; init; }

    public required string AnimationName { get; init; }

    public required string PathName { get; init; }
}
