namespace CardHall.Platform.Content;

/// <summary>The outcome of <see cref="ContentPackStore.Load"/>: the pack, or the status and reason it was refused.</summary>
public sealed record PackLoadResult(string Name, ContentPack? Pack, PackStatus Status, string? Error)
{
    public bool Succeeded => Pack is not null;
}
