using System.Collections;
using System.Numerics;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Table;
using CardHall.Client.Table.Seats;
using CardHall.Platform.Core;
using CardHall.Platform.Sequences;

namespace CardHall.Client.Games.ShanKoeMee.Boogyi;

// A round: the count-down, the start with its antes, the deal, and the arranging messages.
public sealed partial class GameBoogyi
{
    /// <summary>Seconds between two dealt cards, and after each pass round the table.</summary>
    public const double DealStep = 0.1;

    /// <summary>A seat shows its dealt card this long after it leaves.</summary>
    public const float RevealDelay = 0.11f;

    /// <summary>The panel opens this long after the own fifth card.</summary>
    public const double PanelDelay = 0.2;

    private static readonly int[] Backs3 = [1, 1, 1];
    private static readonly int[] Backs2 = [1, 1];
    private readonly WaitSeconds _dealStep = Waits.Wait(DealStep);

    /// <summary>The count-down to the next round: the notice and clock when seconds are left, and the seats emptied.</summary>
    public override void EventCountDownStartRound(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var seconds = eventData.Parameters.GetInt(1);
        if (seconds > 0)
        {
            ShowPart(LblThongBao, true);
            DongHoDemNguoc?.SetTime(seconds, false);
        }

        ShowPart(BtnXepLai, false);
        _timeDh = 0;
        ResetAll();
    }

    /// <summary>A round starts: the pot, every seated player's ante thrown into it, the players marked playing.</summary>
    public override void EventStartGame(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var p = eventData.Parameters;
        var ids = p.Get<int[]>(1);
        var balances = p.Get<long[]>(2);
        var pot = p.GetLong(3);

        Rung();
        _timeDh = 0;
        ShowPart(LblThongBao, false);
        DongHoDemNguoc?.Stop();
        Chrome?.SetActiveThongBaoVanMoi(false);
        ShowPanel(false);
        TweenPotInList(pot);
        foreach (var id in ListPlayerIds)
        {
            if (SeatOf(id) is { } seat)
                ChipTweenToPot(seat.GameObject.LocalPosition);
        }

        StopAllSequences();
        var refunds = new List<(BoogyiPlayer Seat, long Amount)>();
        for (var j = 0; j < ids.Length && j < balances.Length; j++)
        {
            if (SeatOf(ids[j]) is not { } seat)
                continue;
            seat.SetStatusPlayer(TrangThaiNguoiChoi.DangChoi);
            seat.ResetAll();
            if (balances[j] > seat.Gold)
                refunds.Add((seat, balances[j] - seat.Gold));
            seat.SetGold(balances[j]);
        }

        base.EventStartGame(eventData);

        // After the base: its state change hides a seat's amount effect, which would cancel the refund at once.
        foreach (var (seat, amount) in refunds)
        {
            if (!Component.IsAlive(seat.hieuUngTraTien))
                continue;
            seat.hieuUngTraTien!.GameObject.SetActive(true);
            seat.hieuUngTraTien.RunEffect(amount, seat.GameObject.Position, true);
        }
    }

    /// <summary>The deal: every player's five cards fly in, and the own arranging opens after the own fifth.</summary>
    public override void ResponseDoDealCards(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var p = response.Parameters;
        var ids = p.Get<int[]>((byte)ThamSoChiaBaiBoogyi.DSIDNC);
        var three = p.Get<int[]>((byte)ThamSoChiaBaiBoogyi.DSBaiChi1);
        var two = p.Get<int[]>((byte)ThamSoChiaBaiBoogyi.DSBaiChi2);
        var seconds = p.GetInt((byte)ThamSoChiaBaiBoogyi.ThoiGianXepBai);
        var final = p.GetBool((byte)ThamSoChiaBaiBoogyi.ChoXepBai);
        var kind = p.GetByte((byte)ThamSoChiaBaiBoogyi.KieuBai);
        _thoigianxepbai = seconds;
        Tool.ShowLog("choxepbai=" + (final ? "True" : "False"));
        ChayHieuUng(ref _hieuungchiabai, RoutineDoDealCards(true, ids, three, two, final, kind, null, null));
    }

    /// <summary>
    /// Lays the hands (its first step runs at once; without animation that is all of it, as a rebuild wants),
    /// then deals card by card: each flies from the table's centre to its place, one every 0.1 s, 0.1 s more after
    /// each pass, and the own panel opens 0.2 s after the own fifth card.
    /// </summary>
    private IEnumerator RoutineDoDealCards(bool animate, int[] ids, int[]? three, int[]? two, bool final, byte ownKind, byte[]? states, byte[]? kinds)
    {
        var me = InfoMain.Uid;
        for (var i = 0; i < ids.Length; i++)
        {
            if (SeatOf(ids[i]) is not { } seat)
                continue;
            if (seat.trangThaiNguoiChoi == TrangThaiNguoiChoi.NgoiCho)
            {
                seat.ResetAll();
                continue;
            }

            if (seat.trangThaiNguoiChoi != TrangThaiNguoiChoi.DangChoi)
                continue;
            var state = states is not null && i < states.Length ? states[i] : (byte?)null;
            if (state == 0 && ids[i] != me)
                seat.Anim?.Play(BoogyiPlayer.AnimDangXep);
            else if (state == 1)
                StopAnimPlayer(seat);

            if (ids[i] == me)
                LayOwnHand(seat, animate, three, two, final, state, kinds is not null && i < kinds.Length ? kinds[i] : ownKind);
            else
                LayOtherHand(seat, animate, kinds is not null && i < kinds.Length ? kinds[i] : null);
        }

        if (!animate)
            yield break;

        foreach (var seat in BoogyiSeats())
            StopAnimPlayer(seat);

        for (var c = 0; c < 5; c++)
        {
            for (var j = 0; j < ids.Length; j++)
            {
                if (SeatOf(ids[j]) is { } seat)
                    DealCard(seat, c, ids[j] == me);
                yield return _dealStep;
                if (c == 4 && ids[j] == me)
                {
                    yield return Waits.Wait(PanelDelay);
                    OpenOwnArranging(three, two, final, ownKind);
                }
            }

            yield return _dealStep;
        }
    }

    private void LayOwnHand(BoogyiPlayer seat, bool animate, int[]? three, int[]? two, bool final, byte? state, byte kind)
    {
        if (three is not { Length: > 0 })
        {
            if (animate)
                seat.DisableAllCard();
            return;
        }

        seat.SetCards(three, two ?? [], faceDown: false);
        if (animate)
        {
            seat.DisableAllCard();
            return;
        }

        ShowPanel(true);
        PanelXepBai?.SetListCards(three, two ?? []);
        switch (state)
        {
            case 1:
                ShowPanel(false);
                ShowPart(BtnXepLai, true);
                ShowPart(seat.lblKieuBai?.GameObject, false);
                break;
            case 0:
                ShowPanel(true);
                SoundController.PlaySound(SoundController.instance?.ChonBai);
                ShowPart(BtnXepLai, false);
                break;
            default:
                ShowPanel(false);
                ShowPart(BtnXepLai, true);
                break;
        }

        if (final)
        {
            seat.SetkieuBai(kind);
            ShowPanel(false);
            ShowPart(BtnXepLai, false);
        }
    }

    private static void LayOtherHand(BoogyiPlayer seat, bool animate, byte? kind)
    {
        seat.SetCards(Backs3, Backs2, faceDown: true);
        if (kind is { } k)
        {
            seat.SetkieuBai(k);
            seat.ActiveNenDiem(false);
        }

        if (animate)
            seat.DisableAllCard();
    }

    private void DealCard(BoogyiPlayer seat, int c, bool mine)
    {
        if (c >= seat.ListCardItems.Count)
            return;
        var view = seat.ListCardItems[c];
        view.ResetAll();
        SoundController.PlaySound(SoundController.instance?.ChiaBai);
        seat.HieuUngHienBaiThu(c, RevealDelay);
        var area = seat.CardsArea?.LocalPosition ?? Vector3.Zero;
        var from = -(seat.GameObject.LocalPosition + area);
        var to = c < 3 ? new Vector3((40 * c) - 40, 0, 0) : new Vector3((40 * c) - 140, 60, 0);
        if (mine)
        {
            view.DichuyenLaBai(from, to, (float)DealStep, null, false, 0);
            view.OpenCard(0.2f, 0.1f);
            return;
        }

        view.SetCard(string.Empty, false, null, view.GameObject.Position);
        view.DichuyenLaBai(from, to, (float)DealStep, null, false, 0);
        if (c == 4)
            seat.Anim?.Play(BoogyiPlayer.AnimDangXep);
    }

    private void OpenOwnArranging(int[]? three, int[]? two, bool final, byte kind)
    {
        if (final)
        {
            (MyPlayer as BoogyiPlayer)?.SetkieuBai(kind);
            ShowPanel(false);
            ShowPart(BtnXepLai, false);
            return;
        }

        ShowPanel(true);
        SoundController.PlaySound(SoundController.instance?.ChonBai);
        if (three is not null && two is not null)
            PanelXepBai?.SetListCards(three, two);
        SetTime(_thoigianxepbai);
    }

    /// <summary>Another player arranges (0) or has arranged (1); for the own id it opens or closes the panel.</summary>
    public override void EventXepBaiMauBinh(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var p = eventData.Parameters;
        var id = p.GetInt((byte)ThamSoXepBaiBoogyi.ID);
        var state = p.GetByte((byte)ThamSoXepBaiBoogyi.TrangThaiXep);
        var mine = id == InfoMain.Uid;
        if (mine)
        {
            // Looked up as the message says, though the panel keeps its own cards.
            _ = p.Get<int[]>((byte)ThamSoXepBaiBoogyi.BaiXepChi1);
            _ = p.Get<int[]>((byte)ThamSoXepBaiBoogyi.BaiXepChi2);
        }

        if (SeatOf(id) is not { } seat)
            return;
        if (state == 0)
        {
            if (!mine)
            {
                seat.Anim?.Play(BoogyiPlayer.AnimDangXep);
                return;
            }

            ShowPart(BtnXepLai, false);
            ShowPanel(true);
            SoundController.PlaySound(SoundController.instance?.ChonBai);
            return;
        }

        StopAnimPlayer(seat);
        if (mine)
        {
            ShowPart(BtnXepLai, true);
            ShowPanel(false);
        }
    }

    /// <summary>The answer to the own arrangement: confirmed shows the kind and the re-arrange button; 0 reopens the panel.</summary>
    public override void ResponseXepBaiMauBinh(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var p = response.Parameters;
        var id = p.GetInt((byte)ThamSoXepBaiBoogyi.ID);
        var state = p.GetByte((byte)ThamSoXepBaiBoogyi.TrangThaiXep);
        var mine = id == InfoMain.Uid;
        int[] three = [];
        int[] two = [];
        byte kind = 0;
        if (state != 0 && mine)
        {
            three = p.Get<int[]>((byte)ThamSoXepBaiBoogyi.BaiXepChi1);
            two = p.Get<int[]>((byte)ThamSoXepBaiBoogyi.BaiXepChi2);
            kind = p.GetByte((byte)ThamSoXepBaiBoogyi.KieuBai);
        }

        if (SeatOf(id) is not { } seat)
            return;
        if (state != 0)
        {
            StopAnimPlayer(seat);
            if (!mine)
                return;
            ShowPart(BtnXepLai, kind is not ((byte)KieuBaiBoogyi.NgauHam or (byte)KieuBaiBoogyi.NamTay));
            seat.SetCards(three, two, faceDown: false);
            seat.SetkieuBai(kind);
            ShowPanel(true);
            PanelXepBai?.SetListCards(three, two);
            ShowPanel(false);
            return;
        }

        if (!mine)
            return;
        ShowPart(BtnXepLai, false);
        ShowPanel(true);
        SoundController.PlaySound(SoundController.instance?.ChonBai);
    }
}
