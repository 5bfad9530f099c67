namespace CardHall.Client.Lobby.Main;

/// <summary>The rules text of one game, keyed by the game id's name ("GPoker").</summary>
public sealed class LuatChoiContent
{
    public string? KeyGame { get; set; }

    public string? Content { get; set; }
}
