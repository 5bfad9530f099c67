using System.Security.Cryptography;

namespace CardHall.Testing.Content;

/// <summary>How <see cref="PlaceholderPacks"/> builds a pack.</summary>
public sealed record PlaceholderPackOptions
{
    public static PlaceholderPackOptions Default { get; } = new();

    public int ContentVersion { get; init; } = 1;

    /// <summary>Signs the manifest with this key (ECDSA P-256) when set.</summary>
    public ECDsa? SigningKey { get; init; }

    /// <summary>The scene's name; null picks the theme's scene name ("common" gets none).</summary>
    public string? SceneName { get; init; }

    /// <summary>Leave the scene out.</summary>
    public bool WithoutScene { get; init; }

    /// <summary>Extra entries (name → bytes) added to the archive as given, unchecked.</summary>
    public IReadOnlyDictionary<string, byte[]> ExtraEntries { get; init; } = new Dictionary<string, byte[]>();
}
