using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Table;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;

namespace CardHall.Client.Games.Poker;

// Joining, sitting down, leaving and standing up, with a hand running or not.
public abstract partial class BettingTable
{
    /// <summary>The join answer: the base's seats, the game's layout, then a hand in progress rebuilt. Read leniently, as the base.</summary>
    public override void OnJoinTableResponse(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        try
        {
            TableClock?.Stop();
            Chrome?.SetActiveThongBaoVanMoi(false);
            Chips.ListPotLuu = [];
            HideBar();
            HideGamePanels();
            ShowPart(ListChipCuoc, true);
            base.OnJoinTableResponse(response);
            ApplyJoin(response.Parameters);
        }
        finally
        {
            SaveData.instance.ChuaDuocVaoBan = false;
        }
    }

    private void ApplyJoin(ParameterTable p)
    {
        ReConfig();
        ResetAll();
        if (Chrome is { } chrome)
        {
            ShowPart(chrome.btnReady, false);
            ShowPart(chrome.btnStart, false);
        }

        if (InfoMain.trangThaiNguoiChoi is TrangThaiNguoiChoi.NgoiCho or TrangThaiNguoiChoi.DangChoi)
        {
            var first = true;
            foreach (var seat in DSNguoiChoi)
            {
                if (!Component.IsAlive(seat) || seat.Uid != BasePlayer.GheTrong)
                    continue;
                seat.SetStatusPlayer(first ? TrangThaiNguoiChoi.MoiChoi : TrangThaiNguoiChoi.TrongKhong);
                first = false;
            }

            ShowPart(Chrome?.btnDungLen, true);
            Chrome?.UpdatePosInfoBoard(true);
        }
        else
        {
            ShowPart(Chrome?.lblDangXem, true);
            ShowPart(Chrome?.btnDungLen, false);
            Chrome?.UpdatePosInfoBoard(false);
        }

        if (Status == TrangThaiBanChoi.DangChoi && HasRoundState)
            Rebuild(p);
    }

    // A hand in progress: pots, street bets, last actions and whose turn it is.
    protected virtual void Rebuild(ParameterTable p)
    {
        var pots = p.TryGet<long[]>(23, out var potAmounts) ? potAmounts : null;
        var bets = Lenient<long[]>(p, 24) ?? [];
        var ids = Lenient<int[]>(p, 8) ?? [];
        var last = Lenient<int[]>(p, 25) ?? [];
        var turnId = p.TryGet<int>(19, out var t) ? t : -1;
        var left = p.TryGet<int>(17, out var l) ? l : -1;
        var total = Lenient<int>(p, 16);
        var actions = Lenient<int[]>(p, 26) ?? [];
        var call = Lenient<long>(p, 30);

        SetCallLabel(call);
        tientheocuoc = call;
        nextId = turnId;
        if (left != -1 && SeatOf(turnId) is not null)
            ShowHideButton(turnId, actions);
        JoinCardSteps(p, ids);
        if (pots is not null)
            Chips.CreatePot(pots);
        for (var i = 0; i < ids.Length; i++)
        {
            if (SeatOf(ids[i]) is not { } seat)
                continue;
            seat.EndTurn();
            seat.SetOwner(false);
            if (seat.trangThaiNguoiChoi == TrangThaiNguoiChoi.DangChoi)
                RebuildSeat(seat, i < last.Length ? last[i] : 0, i < bets.Length ? bets[i] : 0);
            if (ids[i] == turnId)
            {
                seat.PlayTimer(total, left);
                seat.SetTextName(seat.TenHienThi);
            }
        }
    }

    /// <summary>One playing seat of a rebuilt hand: a fold shown at once, or the last action's label and the street bet.</summary>
    protected virtual void RebuildSeat(BettingSeat seat, int lastAction, long streetBet)
    {
        ArgumentNullException.ThrowIfNull(seat);
        if (lastAction == 0)
        {
            seat.SetTextName(seat.TenHienThi);
            seat.ShowFoldMark();
            seat.ActiveBetPanel(false);
            if (seat.Uid != InfoMain.Uid)
                seat.ClearCards();
            else
                ActiveAuto(false); // a player out of the hand has no automatic action to pick
            seat.SetStatusPlayer(TrangThaiNguoiChoi.NgoiCho);
            return;
        }

        ShowActionLabel(seat, lastAction);
        if (streetBet > 0)
        {
            Chips.SetListChipPlayer(seat.ViTriClient, streetBet);
            seat.mBetRound = streetBet;
            seat.ThietLapBetPanel(streetBet);
            seat.ActiveBetPanel(true);
        }
        else
        {
            seat.ActiveBetPanel(false);
        }
    }

    /// <summary>A player sits down (9); while the own player is seated one empty seat keeps the invite button.</summary>
    public override void EventJoinTable(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var p = eventData.Parameters;
        // As the base: without the player or his seat there is nobody to seat.
        if (!p.TryGet<int>((byte)ThamSoEventVaoBan.ID, out var id) || !p.TryGet<int>((byte)ThamSoEventVaoBan.ViTri, out var place))
            return;
        var name = p.TryGet<string>((byte)ThamSoEventVaoBan.Ten, out var n) ? n : string.Empty;
        var gold = p.TryGet<long>((byte)ThamSoEventVaoBan.Gold, out var g) ? g : 0;
        var state = p.TryGet<byte>((byte)ThamSoEventVaoBan.TrangThai, out var s) ? (TrangThaiNguoiChoi)s : TrangThaiNguoiChoi.NgoiCho;
        var avatar = p.TryGet<string>((byte)ThamSoEventVaoBan.UrlAvarta, out var a) ? a : string.Empty;
        var item = p.TryGet<int>((byte)ThamSoEventVaoBan.QuaTang, out var it) ? it : 0;
        ListPlayerIds.Add(id);
        InitDataPlayer(place, id, name, gold, Bet, state, avatar, item, false);

        TidyInvites(DSNguoiChoi);
    }

    /// <summary>
    /// While the own player is seated exactly one empty seat invites: the last that already does keeps it, every
    /// other empty seat takes <c>TrongKhong</c>; with none inviting, the first empty seat does (the banker table shares it).
    /// </summary>
    public static void TidyInvites(IReadOnlyList<BasePlayer> seats)
    {
        ArgumentNullException.ThrowIfNull(seats);
        if (InfoMain.trangThaiNguoiChoi is not (TrangThaiNguoiChoi.NgoiCho or TrangThaiNguoiChoi.DangChoi))
            return;
        var inviting = seats.LastOrDefault(IsInviting);
        foreach (var empty in seats)
        {
            if (!Component.IsAlive(empty) || empty.Uid != BasePlayer.GheTrong)
                continue;
            if (inviting is null)
            {
                empty.SetStatusPlayer(TrangThaiNguoiChoi.MoiChoi);
                return;
            }

            if (!ReferenceEquals(empty, inviting))
                empty.SetStatusPlayer(TrangThaiNguoiChoi.TrongKhong);
        }
    }

    /// <summary>A player leaves (28): the own exit goes back to the bet levels; another's bets go to the pot and his seat empties.</summary>
    public override void EventExitTable(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var id = eventData.Parameters.GetInt(1);
        if (id == InfoMain.Uid)
        {
            base.EventExitTable(eventData);
            return;
        }

        if (SeatOf(id) is { } seat)
        {
            if (seat.trangThaiNguoiChoi == TrangThaiNguoiChoi.DangChoi && (Rules.FoldLabel is not null || Rules.LeaveFolds))
                seat.ShowFold();
            Vacate(seat, id, ChipsAndPots.MoveStep);
        }

        HideBannerWhenAlone();
    }

    /// <summary>A player stands up (37); the own player goes back to watching.</summary>
    public override void EventStandUp(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var id = eventData.Parameters.GetInt(1);
        if (SeatOf(id) is { } seat)
        {
            Vacate(seat, id, Rules.StandUpChipStep);
            HideBannerWhenAlone();
        }

        if (id != InfoMain.Uid)
            return;
        HideGamePanels();
        DisableButton();
        ActiveAuto(false);
        foreach (var empty in DSNguoiChoi)
        {
            if (Component.IsAlive(empty) && empty.Uid == BasePlayer.GheTrong)
                empty.SetStatusPlayer(TrangThaiNguoiChoi.DungXem);
        }

        InfoMain.trangThaiNguoiChoi = TrangThaiNguoiChoi.DungXem;
        InfoMain.DaTungNgoi = true;
        if (Chrome is not { } chrome)
            return;
        ShowPart(chrome.lblDangXem, true);
        ShowPart(chrome.btnDungLen, false);
        chrome.UpdatePosInfoBoard(false);
        if (chrome.btnHuyDKThoat is { ActiveSelf: true })
        {
            chrome.btnHuyDKThoat.SetActive(false);
            ShowPart(chrome.btnThoatNgay, true);
        }
    }

    /// <summary>
    /// The state of a seat a player just left: watching when the own player is not seated, else an empty seat
    /// that offers the invite button only when no other empty seat does.
    /// </summary>
    public TrangThaiNguoiChoi StatusPlayer() => VacatedState(DSNguoiChoi);

    /// <summary>The rule of <see cref="StatusPlayer"/> over any table's seats (the banker table shares it).</summary>
    public static TrangThaiNguoiChoi VacatedState(IEnumerable<BasePlayer> seats)
    {
        ArgumentNullException.ThrowIfNull(seats);
        if (InfoMain.trangThaiNguoiChoi is not (TrangThaiNguoiChoi.NgoiCho or TrangThaiNguoiChoi.DangChoi))
            return TrangThaiNguoiChoi.DungXem;
        return seats.Any(IsInviting) ? TrangThaiNguoiChoi.TrongKhong : TrangThaiNguoiChoi.MoiChoi;
    }

    private static bool IsInviting(BasePlayer seat) =>
        Component.IsAlive(seat) && seat.Uid == BasePlayer.GheTrong && seat.goMoiChoi is { ActiveSelf: true };

    private void Vacate(BettingSeat seat, int id, double chipStep)
    {
        Chips.MoveSeatToPot(seat.ViTriClient, chipStep);
        seat.ClearCards();
        seat.EndTurn();
        seat.ResetAll();
        seat.SetStatusPlayer(StatusPlayer());
        ListPlayerIds.Remove(id);
    }

    private void HideBannerWhenAlone()
    {
        if (ListPlayerIds.Count <= 1 && Chrome?.lblthongbaovanmoi is { } banner)
            banner.GameObject.SetActive(false);
    }

    private static T? Lenient<T>(ParameterTable p, byte key) => p.TryGet<T>(key, out var v) ? v : default;
}
