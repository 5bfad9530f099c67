namespace CardHall.Client.Lobby.Main;

/// <summary>The rules resource: one entry per game.</summary>
public sealed class ListLuatChoi
{
    public List<LuatChoiContent>? LuatChoiContent { get; set; }
}
