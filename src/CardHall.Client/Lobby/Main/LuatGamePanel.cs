using CardHall.Platform.Core;

namespace CardHall.Client.Lobby.Main;

/// <summary>A plain panel that only closes.</summary>
public class LuatGamePanel : Component
{
    public void Close() => GameObject.SetActive(false);
}
