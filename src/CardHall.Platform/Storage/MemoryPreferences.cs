namespace CardHall.Platform.Storage;

/// <summary>Preferences kept in memory only, with the same rules as the file store; for tests.</summary>
public sealed class MemoryPreferences : TablePreferences
{
    /// <summary>How many times <see cref="Save"/> was called.</summary>
    public int SaveCount { get; private set; }

    public IReadOnlyCollection<string> Keys => Table.Entries.Select(e => e.Key).ToArray();

    public override void Save()
    {
        SaveCount++;
        Table.IsDirty = false;
    }
}
