using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Table.Seats;
using CardHall.Platform.Core;

namespace CardHall.Client.Table;

// Where a seat sits and which server seat a client position shows.
public partial class BasePlayer
{
    /// <summary>Lays the seat out empty for a game and client position; it takes the local player's own state (a spectator sees sit-down buttons).</summary>
    public void SetPositionPlayerByGameId(EnumGameId id, int clientPosition)
    {
        GameObject.SetActive(true);
        if (Component.IsAlive(quanlyHieuUng))
        {
            quanlyHieuUng!.GameObject.LocalPosition = Vector3.Zero;
            quanlyHieuUng.GameObject.SetActive(false);
        }

        GameId = id;
        Uid = GheTrong;
        TenHienThi = string.Empty;
        Gold = 0;
        _tweenMoney = 0;
        Avarta = string.Empty;
        idVatPham = 0;
        if (SeatLayout.TryGet(SeatLayout.listPositionPlayer, GameId, clientPosition, out var position))
            GameObject.LocalPosition = position;

        if (Component.IsAlive(hieuUngTraTien))
        {
            hieuUngTraTien!.GameObject.LocalPosition = Vector3.Zero;
            hieuUngTraTien.GameObject.SetActive(false);
            hieuUngTraTien.xoffset = AmountOffset(GameObject.LocalPosition.X);
        }

        var hasItemPosition = SeatLayout.TryGet(SeatLayout.listPositionVatPham, GameId, clientPosition, out var itemPosition);
        if (hasItemPosition && Component.IsAlive(VatPham))
            VatPham!.GameObject.LocalPosition = itemPosition;
        if (hasItemPosition && GameObject.IsAlive(iconReady))
            iconReady!.LocalPosition = itemPosition;

        Place(RemainCardsArea, SeatLayout.listPositionBaiUp, clientPosition);
        foreach (var bubble in PanelChat)
            Show(bubble, false);
        Place(CardsArea, SeatLayout.listPositionCard, clientPosition);
        Place(ViTriBaiDanh, SeatLayout.listPositionBaiDanh, clientPosition);
        Place(CardsArea3, SeatLayout.ListPositionCard3, clientPosition);

        PanelChatIndex = SeatLayout.TryGet(SeatLayout.listIndexChat, id, clientPosition, out var chat) && chat is 0 or 1 ? chat : 0;
        ViTriClient = clientPosition;
        SetStatusPlayer(InfoMain.trangThaiNguoiChoi);
        // A seated player's own state would show the name plate and avatar; the seat is still empty.
        ShowEmpty();
        if (Component.IsAlive(chatdong))
        {
            chatdong!.GameObject.LocalPosition = Vector3.Zero;
            chatdong.GameObject.SetActive(false);
        }
    }

    /// <summary>
    /// The server seat that client position <paramref name="clientPosition"/> shows, worked out from the first
    /// occupied seat of the current table (so it agrees with whatever rotation the table uses). In a 2-seat table
    /// client position 2 counts as 1.
    /// </summary>
    public static int SeverPosByClientPos(int clientPosition)
    {
        var table = MainGameController.BanHienTai;
        var n = table?.MaxPlayer ?? 0;
        var c = n == 2 && clientPosition == 2 ? 1 : clientPosition;
        var reference = table?.GetListPlayer().FirstOrDefault(s => Component.IsAlive(s) && s.Uid != GheTrong);
        if (reference is null)
            return c;

        var r = n == 2 && reference.ViTriClient == 2 ? 1 : reference.ViTriClient;
        var result = c + reference.ViTriServer - r;
        if (result < 0)
            result += n;
        else if (result >= n)
            result -= n;
        return result;
    }

    /// <summary>Horizontal offset of the win/loss amount, so it stays on screen at the table's edges.</summary>
    public static float AmountOffset(float seatX) => seatX <= -540 ? 35 : seatX >= 540 ? -35 : 0;

    private void Place(GameObject? part, Dictionary<EnumGameId, Vector3[]> table, int clientPosition)
    {
        if (GameObject.IsAlive(part) && SeatLayout.TryGet(table, GameId, clientPosition, out var position))
            part!.LocalPosition = position;
    }
}
