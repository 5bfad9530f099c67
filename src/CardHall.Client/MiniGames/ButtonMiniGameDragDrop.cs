using CardHall.Platform.Core;

namespace CardHall.Client.MiniGames;

/// <summary>The draggable mini-game launcher (the lobby's <c>BtnMiniGame</c>).</summary>
public class ButtonMiniGameDragDrop : Component
{
}
