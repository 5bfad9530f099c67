using System.Numerics;
using CardHall.Client.Lobby.Services;

namespace CardHall.Client.Lobby.Main;

// The events popup and the coin shower: panels of the lobby itself, made hidden with the screen.
public static partial class LobbyScene
{
    static partial void FillServicePanels(LobbySlots slots)
    {
        var lobby = slots.Lobby;
        if (lobby.Camera is null)
            return;
        RewardTemplates.Register(slots.Engine);
        var templates = slots.Engine.Templates;
        lobby.panelSuKien = templates.Clone(RewardTemplates.Events, lobby.Camera, Vector3.One, Vector3.Zero)?.GetComponent<Popup_EventGame>();
        lobby.chipRoiXuong = templates.Clone(RewardTemplates.Shower, lobby.Camera, Vector3.One, Vector3.Zero)?.GetComponent<ChipRoiXuong>();
    }
}
