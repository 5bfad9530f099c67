namespace CardHall.Client.Lobby.Login;

/// <summary>The language-pack descriptor the start screen reads; member names are the JSON keys.</summary>
public sealed class JsonChecker
{
    /// <summary>The pack's version; read and not used: a new pack comes under a new <see cref="filedownload"/>.</summary>
    public string? version { get; set; }

    /// <summary>The address prefix of the pack; the file name follows it directly.</summary>
    public string? urldownload { get; set; }

    /// <summary>The pack's file name: the last part of the download address and the cached file's name.</summary>
    public string? filedownload { get; set; }
}
