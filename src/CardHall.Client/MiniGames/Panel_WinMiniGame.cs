using CardHall.Platform.Core;

namespace CardHall.Client.MiniGames;

/// <summary>The coin flight of a mini-game win (the lobby's <c>PanelTienBay</c>); hides itself when done.</summary>
public class Panel_WinMiniGame : Component
{
    /// <summary>The flying-coins effect.</summary>
    public GameObject? GoHieuUngNhanTien;

    /// <summary>The won amount's text.</summary>
    public string LblTienThang { get; set; } = string.Empty;
}
