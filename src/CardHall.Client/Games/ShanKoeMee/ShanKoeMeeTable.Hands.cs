using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Table;
using CardHall.Platform.Realtime;

namespace CardHall.Client.Games.ShanKoeMee;

// Hands shown from parallel arrays (join rebuilds, the check and the settlement), and the seat events.
public abstract partial class ShanKoeMeeTable
{
    /// <summary>
    /// Every shown hand face up, its point 0.8 s later (the house table: at once) and its result; entries without
    /// a playing seat or with a hidden hand are skipped.
    /// </summary>
    public void ProcessResultShanKoeMee(int[] ids, int[]?[] cards, int[]? points, int[]? results, int[]? heso, byte[]? kinds)
    {
        ArgumentNullException.ThrowIfNull(ids);
        ArgumentNullException.ThrowIfNull(cards);
        for (var i = 0; i < ids.Length; i++)
        {
            if (ShownSeat(ids[i], cards, i) is not { } seat)
                continue;
            seat.ActiveBaiNho1(false, 0);
            seat.ActiveBaiNho2(false, 1);
            seat.ActiveBaiNho3(false, 2);
            seat.SetCards(cards[i]!, true);
            if (points is null)
                continue;
            ShowHandPoint(seat, At(points, i), (KieuShanKoeMee)At(kinds, i), At(heso, i), At(results, i));
        }
    }

    /// <summary>A shown hand's point and result: the player-banker table waits 0.8 s for the point and skips the banker's result.</summary>
    protected abstract void ShowHandPoint(ShanKoeMeePlayer seat, int point, KieuShanKoeMee kind, int heso, int result);

    /// <summary>Two-card hands as small backs, three-card hands face up with their point at once.</summary>
    public void ShowCardsAndPointShanKoeMee(int[] ids, int[]?[] cards, int[]? points, int[]? results, int[]? heso, byte[]? kinds)
    {
        ArgumentNullException.ThrowIfNull(ids);
        ArgumentNullException.ThrowIfNull(cards);
        for (var i = 0; i < ids.Length; i++)
        {
            if (ShownSeat(ids[i], cards, i) is not { } seat)
                continue;
            var hand = cards[i]!;
            if (hand.Length < 3)
            {
                seat.ActiveBaiNho1(true, 0);
                seat.ActiveBaiNho2(true, 1);
                seat.SetCards(hand, false);
                continue;
            }

            seat.ActiveBaiNho1(false, 0);
            seat.ActiveBaiNho2(false, 1);
            seat.ActiveBaiNho3(false, 2);
            seat.SetCards(hand, true);
            if (points is null)
                continue;
            seat.SetDiemLatBaiShanKoeMee(At(points, i), (KieuShanKoeMee)At(kinds, i), At(heso, i), false, seat.Uid);
            if (ShowsResultOf(seat.Uid))
                seat.ShowResult(At(results, i), true, seat.Uid);
        }
    }

    /// <summary>The seat shows its result with the others (the banker's is not shown at the player-banker table).</summary>
    protected virtual bool ShowsResultOf(int id) => true;

    private ShanKoeMeePlayer? ShownSeat(int id, int[]?[] cards, int i)
    {
        if (Seat(id) is not { } seat || seat.trangThaiNguoiChoi != TrangThaiNguoiChoi.DangChoi)
            return null;
        return i < cards.Length && cards[i] is { Length: > 0 } hand && hand[0] != Table.Cards.Class_LaBai.LaBaiAn ? seat : null;
    }

    protected static T At<T>(T[]? values, int i)
        where T : struct => values is not null && i >= 0 && i < values.Length ? values[i] : default;

    protected static int[]?[] Hands(string? json) =>
        ClassBaiNguoiChoi.TryParse(json, out var hands) && hands.LaBaiNguoiChoi is { } lists ? lists : [];

    public override void EventExitTable(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!eventData.Parameters.TryGet<int>(1, out var id))
            return;
        if (id == InfoMain.Uid)
        {
            startedgame = false;
            base.EventExitTable(eventData);
            return;
        }

        if (FindPlayerById(id) is not ShanKoeMeePlayer seat || id == BasePlayer.GheTrong)
            return;
        XoaListChipNC(seat.ViTriClient);
        if (seat.trangThaiNguoiChoi == TrangThaiNguoiChoi.DangChoi)
            seat.BoBai();
        EmptySeat(seat, id);
        AfterOtherLeft();
    }

    /// <summary>What the table does when another player left (the player-banker table resets the last one alone).</summary>
    protected virtual void AfterOtherLeft()
    {
    }

    public override void EventStandUp(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!eventData.Parameters.TryGet<int>(1, out var id) || id == BasePlayer.GheTrong)
            return;
        if (FindPlayerById(id) is ShanKoeMeePlayer seat)
        {
            XoaListChipNC(seat.ViTriClient);
            EmptySeat(seat, id);
            if (ListPlayerIds.Count <= 1)
                Chrome?.SetActiveThongBaoVanMoi(false);
        }

        if (id != InfoMain.Uid)
            return;
        foreach (var empty in DSNguoiChoi)
        {
            if (IsAlive(empty) && empty.Uid == BasePlayer.GheTrong)
                empty.SetStatusPlayer(TrangThaiNguoiChoi.DungXem);
        }

        DisableButton();
        InfoMain.trangThaiNguoiChoi = TrangThaiNguoiChoi.DungXem;
        InfoMain.DaTungNgoi = true;
        ShowWatchingChrome();
        if (Chrome is { } chrome && GameObjectShown(chrome.btnHuyDKThoat))
        {
            ShowPart(chrome.btnHuyDKThoat, false);
            ShowPart(chrome.btnThoatNgay, true);
        }
    }

    private void EmptySeat(ShanKoeMeePlayer seat, int id)
    {
        seat.removeCard();
        seat.EndTurn();
        seat.ResetAll();
        seat.SetStatusPlayer(GetSetNone());
        ListPlayerIds.Remove(id);
    }

    /// <summary>The state a just-emptied seat takes.</summary>
    public TrangThaiNguoiChoi GetSetNone()
    {
        if (InfoMain.trangThaiNguoiChoi is TrangThaiNguoiChoi.DungXem || InfoMain.trangThaiNguoiChoi > TrangThaiNguoiChoi.DangChoi)
            return TrangThaiNguoiChoi.DungXem;
        return DSNguoiChoi.Any(s => IsAlive(s) && s.Uid == BasePlayer.GheTrong && s.trangThaiNguoiChoi == TrangThaiNguoiChoi.MoiChoi)
            ? TrangThaiNguoiChoi.TrongKhong
            : TrangThaiNguoiChoi.MoiChoi;
    }

    /// <summary>Empty seats after a join answer: a seated player gets one invite button, a spectator the watching label.</summary>
    protected void SetEmptySeats()
    {
        if (InfoMain.trangThaiNguoiChoi is TrangThaiNguoiChoi.NgoiCho or TrangThaiNguoiChoi.DangChoi)
        {
            var first = true;
            foreach (var seat in DSNguoiChoi)
            {
                if (!IsAlive(seat) || seat.Uid != BasePlayer.GheTrong)
                    continue;
                seat.SetStatusPlayer(first ? TrangThaiNguoiChoi.MoiChoi : TrangThaiNguoiChoi.TrongKhong);
                first = false;
            }
        }
        else
        {
            ShowPart(Chrome?.lblDangXem, true);
        }

        if (InfoMain.trangThaiNguoiChoi == TrangThaiNguoiChoi.NgoiCho)
            MyPlayer?.SetStatusPlayer(TrangThaiNguoiChoi.NgoiCho);
    }

    private static bool GameObjectShown(Platform.Core.GameObject? obj) => obj is { IsDestroyed: false, ActiveSelf: true };

    /// <summary>Reads the first key present of a lenient join answer.</summary>
    protected static T? Lenient<T>(ParameterTable p, byte key) => p.TryGet<T>(key, out var v) ? v : default;
}
