namespace CardHall.Platform.Content;

/// <summary>How one pack of a download ended: installed, or why not (nothing of it was kept then).</summary>
public sealed record PackDownloadResult(string Name, bool Installed, string? Error)
{
    public override string ToString() => Installed ? $"{Name}: installed" : $"{Name}: {Error}";
}
