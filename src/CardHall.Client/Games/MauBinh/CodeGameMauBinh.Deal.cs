/*
 * Runs the table from the countdown through the deal to the arranging, and rebuilds that state
 * when the receiver joins a hand under way. The start event marks the listed seats as playing;
 * LayHands fills only seats marked so, hence the start has to come before the deal.
 * ResponseDoDealCards starts ChiaBai, which lays the hands hidden, reveals them card by card and
 * hands the receiver over to AfterOwnDeal. A join goes through ApplyRound, which lays the hands
 * openly and then resumes the countdown or shows the results. An arranging state of 0 means still
 * arranging, any other value done.
 */
using System.Collections;
using System.Numerics;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Table;
using CardHall.Platform.Core;
using CardHall.Platform.Sequences;

namespace CardHall.Client.Games.MauBinh;

// The countdown, the start of a hand, the deal and its replay at a join, the join answer and the arranging echoes.
public partial class CodeGameMauBinh
{
    /// <summary>
    /// The pause after each id in each round: with four ids the thirteen rounds take 13 x 4 x 0.05
    /// = 2.6 s, plus GiayMoBang once when the receiver is dealt in.
    /// </summary>
    public const float GiayMoiLa = 0.05f;
    /// <summary>
    /// Twice GiayMoiLa, so the next card leaves while this one is still under way. OpenCard takes
    /// it too, so a change here also alters the turning of the own cards.
    /// </summary>
    public const float GiayBay = 0.1f;
    public const float GiayLat = 0.2f;
    public const float GiayHienLa = 0.11f;
    public const float GiayMoBang = 0.2f;

    /// <summary>
    /// Rows of the right length for seats whose cards the receiver does not hold. The arrays are
    /// shared by all such seats and hands, so nothing may write to them.
    /// </summary>
    private static readonly int[] UpChi1 = [1, 1, 1];
    private static readonly int[] UpChi23 = [1, 1, 1, 1, 1];

    /// <summary>The sent deal or join hand of the receiver; null when he holds none.</summary>
    protected (int[] Chi1, int[] Chi2, int[] Chi3)? MyHand { get; private set; }

    /// <summary>
    /// The instant win is stopped before ResetAll clears the table; left running, its later steps
    /// would put results of the last hand onto the cleared seats.
    /// </summary>
    public override void EventCountDownStartRound(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        ShowButtonBinhLai(false);
        ShowPart(lblDangTinhKQ, false);
        // An instant win still playing out belongs to the last hand.
        DungEarlyWin();
        SetDemNguocVanMoi(Read<int>(eventData.Parameters, 1));
        Setshowwin(false);
        timeDH = 0;
        ResetAll();
    }

    /// <summary>
    /// Ids and balances are parallel lists. When the balances are fewer, the remaining seats are
    /// still marked as playing and reset, and only their money is left alone.
    /// </summary>
    public override void EventStartGame(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        Rung();
        DungEarlyWin();
        timeDH = 0;
        DungDongHo();
        Chrome?.SetActiveThongBaoVanMoi(false);
        ShowPanel(false);
        ResetKQChi();
        DungKetQuaVaKetThuc();
        var p = eventData.Parameters;
        var ids = Read<int[]>(p, 1) ?? [];
        var balances = Read<long[]>(p, 2) ?? [];
        for (var i = 0; i < ids.Length; i++)
        {
            if (SeatOf(ids[i]) is not { } seat)
                continue;
            seat.SetStatusPlayer(TrangThaiNguoiChoi.DangChoi);
            seat.ResetAll();
            if (i >= balances.Length)
                continue;
            // Compared before SetBalance, while the seat still has its old gold: 900 held and 1000
            // sent runs the effect with 100. A balance that is equal or lower is set without an
            // effect.
            if (seat.Gold < balances[i] && Component.IsAlive(seat.hieuUngTraTien))
            {
                seat.hieuUngTraTien!.GameObject.SetActive(true);
                seat.hieuUngTraTien.RunEffect(balances[i] - seat.Gold, seat.GameObject.Position, true);
            }

            seat.SetBalance(balances[i]);
        }

        ShowPart(lblDangTinhKQ, false);
        base.EventStartGame(eventData);
        Setshowwin(false);
    }

    /// <summary>
    /// Keeps the arranging time in thoigianxepbai for AfterOwnDeal, since the countdown starts only
    /// after the receiver's last card, and leaves the laying of the cards to the ChiaBai sequence.
    /// </summary>
    public override void ResponseDoDealCards(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var p = response.Parameters;
        thoigianxepbai = Read<int>(p, (byte)ThamSoChiaBaiMauBinh.ThoiGianXepBai);
        var ids = Read<int[]>(p, (byte)ThamSoChiaBaiMauBinh.DSIDNC) ?? [];
        var hand = OwnHand(Read<int[]>(p, (byte)ThamSoChiaBaiMauBinh.DSBaiChi1), Read<int[]>(p, (byte)ThamSoChiaBaiMauBinh.DSBaiChi2), Read<int[]>(p, (byte)ThamSoChiaBaiMauBinh.DSBaiChi3));
        // A message without this flag counts as a normal hand to arrange; only an explicit false
        // makes it a dealt instant win, and only then is the kind used.
        var arranges = !p.TryGet<bool>((byte)ThamSoChiaBaiMauBinh.ChoXepBai, out var cho) || cho;
        var kind = (KieuToiTrangMauBinh)Read<byte>(p, (byte)ThamSoChiaBaiMauBinh.KieuToiTrang);
        Tool.DestroyAllChild(ListCardChia);
        ChayHieuUng(ref hieuungchiabai, ChiaBai(ids, hand, arranges, kind));
    }

    /// <summary>
    /// Lays the hand of every dealt player: the own cards face up (the panel filled at a join), the others' backs,
    /// with the arranging marks of a join. <paramref name="animated"/> hides the views for the deal to reveal.
    /// </summary>
    protected void LayHands(bool animated, int[] ids, (int[] Chi1, int[] Chi2, int[] Chi3)? hand, byte[]? states, bool arranges, KieuToiTrangMauBinh kind)
    {
        MyHand = hand;
        for (var i = 0; i < ids.Length; i++)
        {
            // Ids without a seat and seats not marked as playing get no cards here, so the seat
            // status must be set before this method runs.
            if (SeatOf(ids[i]) is not { } seat || seat.trangThaiNguoiChoi != TrangThaiNguoiChoi.DangChoi)
                continue;
            var mine = ids[i] == InfoMain.Uid;
            // The deal passes null states, and a join may send fewer than there are ids; in both
            // cases the seat keeps the arranging mark it has.
            if (states is not null && i < states.Length)
            {
                if (states[i] == 0)
                {
                    seat.HienThiTrangThaiXepBai(true);
                    if (!mine)
                        seat.PlayClip(MauBinhPlayer.ClipArrange);
                }
                else
                {
                    seat.HienThiTrangThaiXepBai(false);
                    seat.PlayClip(MauBinhPlayer.ClipDone);
                }
            }

            if (!mine)
            {
                seat.SetCards3Chi(UpChi1, UpChi23, UpChi23, true);
                // The cards are set first and hidden after, because DealOne later reads the sprite
                // each hidden card was given here.
                if (animated)
                    seat.DisableAllCard();
                continue;
            }

            // The receiver's hand was missing or dropped by OwnHand. His seat gets no cards, the
            // panel stays untouched and the instant win step at the end of the loop is not
            // reached.
            if (hand is not { } own)
            {
                if (animated)
                    seat.DisableAllCard();
                continue;
            }

            seat.SetCards3Chi(own.Chi1, own.Chi2, own.Chi3, false);
            if (animated)
            {
                seat.DisableAllCard();
                continue;
            }

            ShowPanel(true);
            FillPanel(own.Chi1, own.Chi2, own.Chi3);
            // The own state has three cases: 0 opens the panel for arranging, another value closes
            // it and marks a fouled hand, and null, when no state was sent, closes it without
            // touching the mark.
            var state = states is not null && i < states.Length ? states[i] : (byte?)null;
            if (state is 0)
            {
                OpenPanelWithSound();
                ShowButtonBinhLai(false);
            }
            else
            {
                // PanelLung judges the cards lying in the panel, so it is read after FillPanel and
                // before the panel is closed.
                var fouled = PanelLung;
                ShowPanel(false);
                ShowButtonBinhLai(true);
                if (state is not null)
                    MarkFouled(seat, fouled);
            }

            // Reached only at a join, as the animated path has already continued; during a deal
            // AfterOwnDeal shows the instant win, after the last card.
            if (!arranges)
                OnDealtInstantWinAtJoin(seat, kind);
        }

        // Seats that are listed but only waiting were passed over above, so whatever they still
        // show is cleared here.
        foreach (var id in ids)
        {
            if (SeatOf(id) is { trangThaiNguoiChoi: TrangThaiNguoiChoi.NgoiCho } waiting)
                waiting.ResetAll();
        }
    }

    /// <summary>
    /// Deals in rounds, one card to each id before anyone gets the next, in the order of the ids.
    /// LayHands must run first, as it fills the card views that DealOne then reveals.
    /// </summary>
    private IEnumerator ChiaBai(int[] ids, (int[] Chi1, int[] Chi2, int[] Chi3)? hand, bool arranges, KieuToiTrangMauBinh kind)
    {
        LayHands(true, ids, hand, null, arranges, kind);
        foreach (var seat in DSNguoiChoi)
        {
            if (seat is MauBinhPlayer player && Component.IsAlive(player))
                player.PlayClip(MauBinhPlayer.ClipDone);
        }

        for (var c = 0; c < 13; c++)
        {
            foreach (var id in ids)
            {
                if (SeatOf(id) is { } seat && c < seat.ListCardItems.Count)
                {
                    DealOne(seat, c, id == InfoMain.Uid);
                    if (c == 12)
                    {
                        seat.HienThiTrangThaiXepBai(true);
                        if (id != InfoMain.Uid)
                            seat.PlayClip(MauBinhPlayer.ClipArrange);
                    }

                    // Card index 12 is the receiver's thirteenth. The sequence pauses here, so
                    // players listed after him get their last card only once his panel has opened.
                    if (c == 12 && id == InfoMain.Uid)
                    {
                        yield return Waits.Wait(GiayMoBang);
                        AfterOwnDeal(seat, hand, arranges, kind);
                    }
                }

                // Outside the seat check, so an id without a seat still takes its 0.05 s and the
                // pace depends only on the number of ids.
                yield return Waits.Wait(GiayMoiLa);
            }
        }

        // EventEarlyWin takes a value other than null as a deal still running, so the field has to
        // be cleared on completion.
        hieuungchiabai = null;
    }

    /// <summary>A join into a hand dealt to the receiver as an instant win: the seat shows the kind; no panel, no re-arrange button.</summary>
    protected virtual void OnDealtInstantWinAtJoin(MauBinhPlayer seat, KieuToiTrangMauBinh kind)
    {
        ArgumentNullException.ThrowIfNull(seat);
        seat.SetTextName(seat.TenHienThi);
        seat.SetKieuToiTrangMauBinh(kind);
        ShowPanel(false);
        ShowButtonBinhLai(false);
    }

    /// <summary>0.2 s after the receiver's thirteenth card: the panel opens (or the seat shows a dealt instant win) and the arranging countdown starts.</summary>
    protected virtual void AfterOwnDeal(MauBinhPlayer seat, (int[] Chi1, int[] Chi2, int[] Chi3)? hand, bool arranges, KieuToiTrangMauBinh kind)
    {
        ArgumentNullException.ThrowIfNull(seat);
        // When the hand should be arranged but was dropped as invalid, neither branch runs: the
        // panel stays as it is and only the countdown starts.
        if (arranges && hand is { } own)
        {
            OpenPanelWithSound();
            FillPanel(own.Chi1, own.Chi2, own.Chi3);
        }
        else if (!arranges)
        {
            seat.SetTextName(seat.TenHienThi);
            seat.SetKieuToiTrangMauBinh(kind);
            ShowPanel(false);
            ShowButtonBinhLai(false);
        }

        SetDemNgcXepBai(thoigianxepbai);
    }

    private void DealOne(MauBinhPlayer seat, int c, bool mine)
    {
        var card = seat.ListCardItems[c];
        if (!Component.IsAlive(card))
            return;
        // Has to be read before ResetAll, because the own card is given this face again below,
        // ready to be turned over.
        var saved = card.BackgroundSpriteName;
        card.ResetAll();
        var area = GameObject.IsAlive(seat.CardsArea) ? seat.CardsArea!.Position : seat.GameObject.Position;
        // Places the cards in rows of 5, 5 and 3. The last row subtracts 9 rather than 10 to
        // centre it: indexes 10, 11 and 12 land at x 0.1, 0.2 and 0.3, over a row of five that
        // spans 0 to 0.4.
        var offset = c < 5 ? new Vector3(0.1f * c, 0, 0) : c < 10 ? new Vector3(0.1f * (c - 5), 0.15f, 0) : new Vector3(0.1f * (c - 9), 0.3f, 0);
        SoundController.PlaySound(SoundController.instance?.ChiaBai);
        seat.HieuUngHienBaiThu(c, GiayHienLa);
        if (mine)
        {
            card.SetCard(saved, false, null, Vector3.Zero);
            card.DichuyenLaBai(Vector3.Zero, area + offset, GiayBay, null, true, 0);
            card.OpenCard(GiayLat, GiayBay);
            card.ClearOpened();
        }
        else
        {
            card.SetCard(null, false, null, Vector3.Zero);
            card.DichuyenLaBai(Vector3.Zero, area + offset, GiayBay, null, true, 0);
        }
    }

    /// <summary>
    /// Sequences of the previous hand are ended before the base handler rebuilds the table, so none
    /// of them can act on the new seats. The countdown is then cleared with -1, and ApplyRound
    /// starts it again if arranging is still on.
    /// </summary>
    public override void OnJoinTableResponse(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        try
        {
            DungKetQuaVaKetThuc();
            // A deal or an instant win still running belongs to the hand before this join.
            DungHieuUng(ref hieuungchiabai);
            DungEarlyWin();
            Tool.DestroyAllChild(ListCardChia);
            DungDongHo();
            Chrome?.SetActiveThongBaoVanMoi(false);
            ShowPart(lblDangTinhKQ, false);
            ShowButtonBinhLai(false);
            base.OnJoinTableResponse(response);
            ShowPart(goChi, false);
            ResetKQChi();
            SetDemNgcXepBai(-1);
            ApplyRound(response.Parameters);
        }
        finally
        {
            // Cleared even when handling the message throws; the exception itself still goes on to
            // the caller.
            SaveData.instance.ChuaDuocVaoBan = false;
        }
    }

    private void ApplyRound(Platform.Realtime.ParameterTable p)
    {
        var chrome = Chrome;
        ShowPart(chrome?.btnReady, false);
        ShowPart(chrome?.btnStart, false);
        // Only a receiver who has a seat, waiting or playing, can invite: the first empty seat in
        // list order gets the invite status and the other empty ones are shown as plain empty.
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
        }

        // With no hand in play there is nothing to lay, and the round keys below are not read.
        if (Status != TrangThaiBanChoi.DangChoi)
        {
            ShowPanel(false);
            ShowButtonBinhLai(false);
            return;
        }

        // A join keeps its time in timexepbai, apart from the thoigianxepbai of a deal. Above zero
        // it means arranging goes on; otherwise the hand is shown with its results.
        timexepbai = Read<int>(p, (byte)ThamSoBanChoiMauBinh.ThoiGianXepBai);
        var ids = Read<int[]>(p, (byte)ThamSoBanChoi.DSIDNguoiChoi) ?? [];
        var hand = OwnHand(Read<int[]>(p, (byte)ThamSoBanChoiMauBinh.DSBaiChi1NCChinh), Read<int[]>(p, (byte)ThamSoBanChoiMauBinh.DSBaiChi2NCChinh), Read<int[]>(p, (byte)ThamSoBanChoiMauBinh.DSBaiChi3NCChinh));
        var states = Read<byte[]>(p, (byte)ThamSoBanChoiMauBinh.DSTrangThaiXepBai);
        var arranges = !p.TryGet<bool>((byte)ThamSoBanChoiMauBinh.ChoXepBai, out var cho) || cho;
        var kind = (KieuToiTrangMauBinh)Read<byte>(p, (byte)ThamSoBanChoiMauBinh.KieuToiTrang);
        LayHands(false, ids, hand, states, arranges, kind);
        var listed = Array.IndexOf(ids, InfoMain.Uid) >= 0;
        if (timexepbai > 0)
        {
            ResetKQChi();
            SetDemNgcXepBai(timexepbai);
            if (listed && MySeat is { trangThaiNguoiChoi: TrangThaiNguoiChoi.DangChoi })
                ShowButtonBinhLai(true);
            OnRejoinArranging(p);
            return;
        }

        DungDongHo();
        // The rows are the receiver's own, so they need both his id in the list and a valid hand.
        // The index becomes a title number from 1 to 3.
        if (listed && hand is not null)
            ShowOwnRows(Read<int[]>(p, (byte)ThamSoBanChoiMauBinh.DSSoChiThangThuaKQNCChinh) ?? [], r => r + 1, OwnRowSuffixAtJoin);
        ShowPanel(false);
        ShowButtonBinhLai(false);
        var chi1 = MauBinhHands.Parse(Read<string>(p, (byte)ThamSoBanChoiMauBinh.DSBaiChi1));
        var chi2 = MauBinhHands.Parse(Read<string>(p, (byte)ThamSoBanChoiMauBinh.DSBaiChi2));
        var chi3 = MauBinhHands.Parse(Read<string>(p, (byte)ThamSoBanChoiMauBinh.DSBaiChi3));
        var endKinds = Read<byte[]>(p, (byte)ThamSoBanChoiMauBinh.DSKieuThangMauBinh);
        var totals = Read<int[]>(p, (byte)ThamSoBanChoiMauBinh.DSTongSoChiThangThua);
        var amounts = Read<long[]>(p, (byte)ThamSoBanChoiMauBinh.DSSoGoldThangThua);
        var gold = Read<long[]>(p, (byte)ThamSoBanChoi.DSMangTienGold);
        // The rows, totals, amounts and gold line up with the ids by index. The loop stops at the
        // shorter of ids and first rows, and the other lists fall back to zero where they are
        // short.
        for (var i = 0; i < chi1.Length && i < ids.Length; i++)
        {
            // A player whose three rows cannot be put together is passed over whole, balance
            // included.
            if (SeatOf(ids[i]) is not { } seat || MauBinhHands.At(chi1, chi2, chi3, i) is not { } shown)
                continue;
            seat.SetTextName(seat.TenHienThi);
            seat.SetCards3Chi(shown.Chi1, shown.Chi2, shown.Chi3, false);
            seat.ThietLapKetQuaCuoi(At(totals, i, 0), (KieuThangThuaMauBinh)At(endKinds, i, (byte)0), At(amounts, i, 0L));
            if (gold is not null && i < gold.Length)
                seat.SetBalance(gold[i]);
        }
    }

    /// <summary>What ends a row title of the own-result panel rebuilt at a join after the arranging time.</summary>
    protected virtual string OwnRowSuffixAtJoin => ":";

    /// <summary>After a join while arranging runs; the Chi At table reads its declaration keys here.</summary>
    protected virtual void OnRejoinArranging(Platform.Realtime.ParameterTable p)
    {
    }

    /// <summary>The own-result rows: value "KQChiAm"/"KQChiDuong", title "sochi" with the row's number and a suffix.</summary>
    protected void ShowOwnRows(int[] values, Func<int, int> number, string suffix)
    {
        var ui = GlobalUi.Current;
        // Values beyond the third are ignored, as there are three rows of labels; an empty list
        // leaves the result panel as it was.
        for (var r = 0; r < values.Length && r < 3; r++)
            ShowOwnRow(r, values[r], number(r), suffix);
        if (values.Length > 0)
            ShowPart(goTinhKQ, true);
        _ = ui;
    }

    protected void ShowOwnRow(int row, int value, int number, string suffix)
    {
        // The row indexes the label arrays and must be 0 to 2. The number is separate and only
        // goes into the title, so a caller can number the rows in another order.
        if (row is < 0 or > 2)
            return;
        var ui = GlobalUi.Current;
        if (lblkqchi[row] is { } v)
        {
            // The sign picks the text: -2 uses "KQChiAm", while 3 and also 0 use "KQChiDuong".
            v.Text = Platform.Localization.SafeFormatter.Format(ui.Localize(value < 0 ? "KQChiAm" : "KQChiDuong"), value);
            v.GameObject.SetActive(true);
        }

        if (lblTDchi[row] is { } t)
        {
            t.Text = Platform.Localization.SafeFormatter.Format(ui.Localize("sochi"), number) + suffix;
            t.GameObject.SetActive(true);
        }

        ShowPart(goTinhKQ, true);
    }

    /// <summary>
    /// Carries only who changed state, not the cards. For the receiver it opens or closes his
    /// panel; for others it changes just the mark and the clip on their seat.
    /// </summary>
    public override void EventXepBaiMauBinh(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var p = eventData.Parameters;
        if (SeatOf(Read<int>(p, (byte)ThamSoXepBaiMauBinh.ID)) is not { } seat)
            return;
        var mine = seat.Uid == InfoMain.Uid;
        if (Read<byte>(p, (byte)ThamSoXepBaiMauBinh.TrangThaiXep) == 0)
        {
            seat.HienThiTrangThaiXepBai(true);
            if (!mine)
            {
                seat.PlayClip(MauBinhPlayer.ClipArrange);
                return;
            }

            ShowButtonBinhLai(false);
            OpenPanelWithSound();
            return;
        }

        seat.HienThiTrangThaiXepBai(false);
        seat.PlayClip(MauBinhPlayer.ClipDone);
        if (mine)
        {
            ShowButtonBinhLai(true);
            ShowPanel(false);
        }
    }

    /// <summary>
    /// Unlike the event, this answer can bring the laid rows, so the receiver's seat is laid again
    /// from them and checked for a foul.
    /// </summary>
    public override void ResponseXepBaiMauBinh(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var p = response.Parameters;
        if (SeatOf(Read<int>(p, (byte)ThamSoXepBaiMauBinh.ID)) is not { } seat)
            return;
        var mine = seat.Uid == InfoMain.Uid;
        if (Read<byte>(p, (byte)ThamSoXepBaiMauBinh.TrangThaiXep) == 0)
        {
            seat.HienThiTrangThaiXepBai(true);
            if (mine)
            {
                ShowButtonBinhLai(false);
                OpenPanelWithSound();
            }

            return;
        }

        seat.HienThiTrangThaiXepBai(false);
        seat.PlayClip(MauBinhPlayer.ClipDone);
        if (!mine)
            return;
        ShowButtonBinhLai(true);
        // Without a valid hand the seat keeps the cards it shows and the foul mark is not touched.
        if (OwnHand(Read<int[]>(p, (byte)ThamSoXepBaiMauBinh.BaiXepChi1), Read<int[]>(p, (byte)ThamSoXepBaiMauBinh.BaiXepChi2), Read<int[]>(p, (byte)ThamSoXepBaiMauBinh.BaiXepChi3)) is not { } laid)
            return;
        seat.SetCards3Chi(laid.Chi1, laid.Chi2, laid.Chi3, false);
        // The panel is shown only to be filled and judged: PanelLung is read from it, then it is
        // closed again.
        ShowPanel(true);
        FillPanel(laid.Chi1, laid.Chi2, laid.Chi3);
        var fouled = PanelLung;
        ShowPanel(false);
        MarkFouled(seat, fouled);
    }

    /// <summary>The own seat's "Lung" mark on its dark plate when the hand is fouled, else no mark.</summary>
    protected static void MarkFouled(MauBinhPlayer seat, bool fouled)
    {
        if (!Component.IsAlive(seat.lblKieuBai))
            return;
        var label = seat.lblKieuBai!;
        if (!fouled)
        {
            label.GameObject.SetActive(false);
            return;
        }

        label.Text = GlobalUi.Current.Localize("Lung");
        label.GameObject.LocalPosition = new Vector3(195, -55, 0);
        label.GameObject.SetActive(true);
        if (Component.IsAlive(seat.sprnenkieubai))
            seat.sprnenkieubai!.SpriteName = MauBinhArt.NenDiemDenKSao;
    }

    /// <summary>The own hand as the seat and panel take it: 3, 5 and 5 codes of 0..51, or nothing (an odd hand is dropped and logged).</summary>
    protected static (int[] Chi1, int[] Chi2, int[] Chi3)? OwnHand(int[]? chi1, int[]? chi2, int[]? chi3)
    {
        if (MauBinhHands.IsHand(chi1, chi2, chi3))
            return (chi1!, chi2!, chi3!);
        // A hand that is simply absent gives null without a log entry; only one that was sent but
        // has the wrong shape is logged.
        if (!MauBinhHands.IsEmpty(chi1, chi2, chi3))
            Tool.ShowLog("Dropped an own hand that is not 3, 5 and 5 cards of 0..51");
        return null;
    }

    /// <summary>
    /// Used by the countdown, the start and the join, so an instant win cut short never reaches its
    /// closing steps, which set gold and put the receiver back to waiting.
    /// </summary>
    private void DungEarlyWin() => DungHieuUng(ref hieuungearlywin);
}
