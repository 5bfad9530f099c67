using CardHall.Platform.Core;
using CardHall.Platform.UI;

namespace CardHall.Client.Lobby.Main;

/// <summary>
/// The places of the lobby screen that other lobby code fills (see <see cref="LobbyScene"/>). Each slot is an
/// empty object centred on its area, in canvas units (y up): <see cref="TopBar"/> is the 1280×80 band at the top
/// (centre y 320), <see cref="BottomBar"/> the 1280×80 band at the bottom (centre y −320), <see cref="BannerArea"/>
/// the 240×480 column left of the game grid (centre x −505, y −10, inside the game list panel, so it shows and
/// hides with it) and <see cref="MiniGameWidgets"/> the whole canvas above the lobby panels and below the tables.
/// </summary>
public sealed record LobbySlots(
    Engine Engine,
    UiServices Ui,
    GameObject Root,
    MainGameController Lobby,
    GameObject TopBar,
    GameObject GameList,
    GameObject BottomBar,
    GameObject MiniGameWidgets,
    GameObject BannerArea);
