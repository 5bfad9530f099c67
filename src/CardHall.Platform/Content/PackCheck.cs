namespace CardHall.Platform.Content;

/// <summary>The outcome of an installed check: the status, the manifest when it could be read, and why.</summary>
public sealed record PackCheck(string Name, PackStatus Status, PackManifest? Manifest, string? Detail)
{
    public bool IsInstalled => Status == PackStatus.Installed;

    public override string ToString() => Detail is null ? $"{Name}: {Status}" : $"{Name}: {Status} ({Detail})";
}
