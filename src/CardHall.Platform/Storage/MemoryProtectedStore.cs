using System.Security.Cryptography;

namespace CardHall.Platform.Storage;

/// <summary>
/// A protected store for tests: real AES-GCM under a key held in memory, so blobs are never the clear text.
/// <see cref="IsAvailable"/> can be switched off to test the "keep nothing" paths.
/// </summary>
public sealed class MemoryProtectedStore : IProtectedStore
{
    private readonly byte[] _key = RandomNumberGenerator.GetBytes(ProtectedBlob.KeySize);

    public bool IsAvailable { get; set; } = true;

    /// <summary>How many times <see cref="Protect"/> made a blob.</summary>
    public int ProtectCount { get; private set; }

    /// <exception cref="InvalidOperationException">The store is not available.</exception>
    public string Protect(string plain)
    {
        if (!IsAvailable)
            throw new InvalidOperationException("The protected store is not available; keep nothing.");
        ProtectCount++;
        return ProtectedBlob.Seal(_key, plain);
    }

    public string? Unprotect(string blob) => IsAvailable ? ProtectedBlob.Open(_key, blob) : null;
}
