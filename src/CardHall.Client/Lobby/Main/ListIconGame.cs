using CardHall.Client.Core.Net;
using CardHall.Client.Slots;
using CardHall.Platform.Core;

namespace CardHall.Client.Lobby.Main;

/// <summary>The lobby's game grid (<c>panelMenuGame</c>): game tiles, slot tiles and the server-notice marquee.</summary>
public class ListIconGame : Component
{
    /// <summary>The game tiles, in grid order.</summary>
    public List<ItemGame> ListGame { get; } = [];

    public SlotTayDuKyItem? SlotTayDuKyItem;

    public SlotXengHoaQuaItem? SlotXengHoaQuaItem;

    public SlotThanTaiItem? SlotThanTaiItem;

    public SlotTamquocItem? SlotTamquocItem;

    public SlotBauCuaItem? SlotBauCuaItem;

    /// <summary>The marquee lines last set.</summary>
    public string[] NDThongBaoSV { get; private set; } = [];

    /// <summary>Sets the marquee lines; none empties it.</summary>
    public virtual void ThietLapNDThongBaoTuSV(string[]? lines) => NDThongBaoSV = lines ?? [];

    /// <summary>Answer 196: the gift chest states.</summary>
    public virtual void CapNhatTrangThaiRuong(OperationResponse response) { }

    /// <summary>Rebuilds the grid from the game list of the login state.</summary>
    public virtual void LoadItemGames() { }
}
