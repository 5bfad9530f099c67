namespace CardHall.Platform.Realtime.Wire;

/// <summary>Per-request flags; the server sees which requests asked for encryption.</summary>
[Flags]
public enum MessageFlags : byte
{
    None = 0,
    Encrypted = 1,
    Reliable = 2,
}
