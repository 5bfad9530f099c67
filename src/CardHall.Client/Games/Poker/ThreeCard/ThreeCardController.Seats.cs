using CardHall.Client.Core.Net;
using CardHall.Client.Core.State;
using CardHall.Client.Table;
using CardHall.Platform.Core;

namespace CardHall.Client.Games.Poker.ThreeCard;

// The banker's place, and players who sit down, leave or stand up.
public sealed partial class ThreeCardController
{
    /// <summary>A new banker (27): the base's owner marks, then his place.</summary>
    public override void ChangeOwnerEvent(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var id = IdOf(eventData.Parameters, 1);
        ChangeOwner(id, true);
        IDChuong = id;
        SetOwner(id);
    }

    /// <summary>
    /// Puts the banker at place 4 with his mark: the local banker stays at place 0; a banker at place 4 or 5 keeps
    /// his seat; elsewhere he takes place 4, emptying his seat or exchanging it with the player there. Only what
    /// the seats show changes; every message finds a player by id.
    /// </summary>
    public void SetOwner(int idOwner)
    {
        if (idOwner < 0)
            return;
        if (idOwner == InfoMain.Uid)
        {
            MarkOnly(Mine);
            return;
        }

        if (Seat(idOwner) is not { } banker)
            return;
        if (BankerPlace >= DSNguoiChoi.Count || DSNguoiChoi[BankerPlace] is not ThreeCardPlayer place || !Component.IsAlive(place))
        {
            MarkOnly(banker);
            return;
        }

        if (ReferenceEquals(banker, place) || banker.ViTriClient == BankerPlace + 1)
        {
            MarkOnly(banker);
            return;
        }

        var moving = SeatData.Of(banker);
        if (place.Uid == BasePlayer.GheTrong)
        {
            moving.Into(place);
            place.SetOwner(true);
            EmptySeat(banker);
            return;
        }

        var staying = SeatData.Of(place);
        moving.Into(place);
        place.SetOwner(true);
        staying.Into(banker);
        banker.SetOwner(false);
    }

    /// <summary>A player sits down (9): at his mapped seat, or the first empty one when that is taken; one empty seat keeps the invite button.</summary>
    public override void EventJoinTable(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var p = eventData.Parameters;
        if (!p.TryGet<int>(1, out var id) || !p.TryGet<int>(4, out var serverSeat))
            return;
        var name = K<string>(p, 2) ?? string.Empty;
        var gold = K<long>(p, 3);
        var state = p.TryGet<byte>(5, out var st) ? (TrangThaiNguoiChoi)st : TrangThaiNguoiChoi.NgoiCho;
        var avatar = K<string>(p, 6) ?? string.Empty;
        var item = K<int>(p, 7);
        ListPlayerIds.Add(id);
        if (serverSeat >= 0 && serverSeat < MaxPlayer && id >= 0)
        {
            var client = ClientPositionPlayer(serverSeat);
            var seat = client >= 0 && client < DSNguoiChoi.Count && Component.IsAlive(DSNguoiChoi[client]) && DSNguoiChoi[client].Uid == BasePlayer.GheTrong
                ? DSNguoiChoi[client]
                : DSNguoiChoi.FirstOrDefault(static s => Component.IsAlive(s) && s.Uid == BasePlayer.GheTrong);
            if (seat is not null)
            {
                seat.ViTriServer = serverSeat;
                seat.SetDataPlayer(id, name, gold, Bet, state, avatar, item);
            }
        }

        BettingTable.TidyInvites(DSNguoiChoi);
    }

    /// <summary>A player leaves (28): the own exit goes back to the bet levels; another's chips and seat are cleared.</summary>
    public override void EventExitTable(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var id = IdOf(eventData.Parameters, 1);
        if (id == InfoMain.Uid)
        {
            base.EventExitTable(eventData);
            return;
        }

        if (Seat(id) is { } seat)
        {
            ClearSeatChips(seat.ViTriClient);
            if (seat.trangThaiNguoiChoi == TrangThaiNguoiChoi.DangChoi)
                seat.ActiveBackCards(true);
            Vacate(seat, id);
        }
    }

    /// <summary>A player stands up (37); the own player goes back to watching.</summary>
    public override void EventStandUp(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var id = IdOf(eventData.Parameters, 1);
        if (Seat(id) is { } seat)
        {
            ClearSeatChips(seat.ViTriClient);
            Vacate(seat, id);
        }

        if (id != InfoMain.Uid || id < 0)
            return;
        foreach (var empty in DSNguoiChoi)
        {
            if (Component.IsAlive(empty) && empty.Uid == BasePlayer.GheTrong)
                empty.SetStatusPlayer(TrangThaiNguoiChoi.DungXem);
        }

        DisableButton();
        InfoMain.trangThaiNguoiChoi = TrangThaiNguoiChoi.DungXem;
        InfoMain.DaTungNgoi = true;
        if (Chrome is not { } chrome)
            return;
        ShowPart(chrome.lblDangXem, true);
        if (chrome.btnHuyDKThoat is { ActiveSelf: true })
        {
            chrome.btnHuyDKThoat.SetActive(false);
            ShowPart(chrome.btnThoatNgay, true);
        }
    }

    private void Vacate(ThreeCardPlayer seat, int id)
    {
        seat.ClearCard();
        seat.EndTurn();
        if (IsBaCay)
            seat.ActiveChicken(false);
        seat.ResetAll();
        seat.SetStatusPlayer(StatusPlayer());
        ListPlayerIds.Remove(id);
        if (ListPlayerIds.Count <= 1)
            Chrome?.SetActiveThongBaoVanMoi(false);
    }

    // A seat the banker left for place 4: nothing of him stays on it.
    private void EmptySeat(ThreeCardPlayer seat)
    {
        ClearSeatChips(seat.ViTriClient);
        seat.ClearCard();
        seat.ActiveChicken(false);
        seat.ActiveBackCards(false);
        seat.ResetAll();
        seat.SetOwner(false);
        // Empty; and when the banker took the inviting seat, this one invites in its place.
        seat.SetStatusPlayer(StatusPlayer() == TrangThaiNguoiChoi.MoiChoi ? TrangThaiNguoiChoi.MoiChoi : TrangThaiNguoiChoi.TrongKhong);
    }

    private void MarkOnly(BasePlayer? owner)
    {
        foreach (var seat in DSNguoiChoi)
        {
            if (Component.IsAlive(seat))
                seat.SetOwner(false);
        }

        owner?.SetOwner(true);
    }

    /// <summary>What a seat shows of its player, to move him to another seat.</summary>
    private readonly record struct SeatData(int Id, string Name, long Gold, long Bet, TrangThaiNguoiChoi State, string Avatar, int Item, int ServerSeat)
    {
        public static SeatData Of(BasePlayer seat) =>
            new(seat.Uid, seat.TenHienThi, seat.Gold, seat.Bet, seat.trangThaiNguoiChoi, seat.Avarta, seat.idVatPham, seat.ViTriServer);

        public void Into(BasePlayer seat)
        {
            seat.ViTriServer = ServerSeat;
            seat.SetDataPlayer(Id, Name, Gold, Bet, State, Avatar, Item);
        }
    }
}
