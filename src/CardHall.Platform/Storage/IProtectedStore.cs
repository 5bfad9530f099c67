namespace CardHall.Platform.Storage;

/// <summary>
/// Encrypts secrets at rest under a per-user key. When <see cref="IsAvailable"/> is false callers keep nothing:
/// there is never a clear-text fallback.
/// </summary>
public interface IProtectedStore
{
    bool IsAvailable { get; }

    /// <summary>Encrypts <paramref name="plain"/> into a text blob safe to keep in preferences.</summary>
    string Protect(string plain);

    /// <summary>Decrypts a blob made by <see cref="Protect"/>; null when it cannot be read.</summary>
    string? Unprotect(string blob);
}
