/*
 * Plays the close of a hand as a timed sequence, one for a normal end and one for an instant win.
 * Each handler reads its message into a record whose lists line up with the ids by index, then
 * starts the sequence; At gives a fallback where a list is short. Both show a sweep first if there
 * is one, then the result of each seat, and after a pause the seat balances and Setshowwin(true).
 * The receiver's own amount goes to the table effect where possible, and his seat then shows 0 so
 * that it does not appear twice.
 */
using System.Collections;
using System.Numerics;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Table.Effects;
using CardHall.Platform.Core;
using CardHall.Platform.Sequences;

namespace CardHall.Client.Games.MauBinh;

// The end of a hand (response 46) and the instant win (event 47): totals, money, the sweep, the shots, balances.
public partial class CodeGameMauBinh
{
    /// <summary>
    /// The pauses add up: a normal end with a sweep and two seated shot targets takes 1.5 + 2 x 2 +
    /// 2 = 7.5 s before the seat balances change.
    /// </summary>
    public const float GiaySapLang = 1.5f;
    public const float GiayKetQua = 2f;
    public const float GiayBan = 2f;
    public const float GiayEarlyWin = 3f;
    /// <summary>
    /// An index into SoundController's Nhac; PlayNhac stays silent when that array has fewer than
    /// 13 entries.
    /// </summary>
    public const int NhacThuaSapLang = 12;

    /// <summary>What the end message says, by index of its ids.</summary>
    protected sealed record KetThuc(int[] Ids, byte[] Kinds, int[] Totals, long[] Amounts, long[] Balances, int Sweeper, int Multiplier, int[] Shot);

    /// <summary>
    /// The message is copied into a record because the sequence uses it over several seconds. A
    /// missing sweeper becomes -1, which the sequence takes as no sweep, so it cannot be mistaken
    /// for a player's id.
    /// </summary>
    public override void ResponseEnd(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var p = response.Parameters;
        var end = new KetThuc(
            Read<int[]>(p, (byte)ThamSoKetThucVanDauMauBinh.DSIDNC) ?? [],
            Read<byte[]>(p, (byte)ThamSoKetThucVanDauMauBinh.DSKieuThangMauBinh) ?? [],
            Read<int[]>(p, (byte)ThamSoKetThucVanDauMauBinh.DSTongSoChiThangThua) ?? [],
            Read<long[]>(p, (byte)ThamSoKetThucVanDauMauBinh.DSSoGoldThangThua) ?? [],
            Read<long[]>(p, (byte)ThamSoKetThucVanDauMauBinh.DSSoGoldTongNC) ?? [],
            p.TryGet<int>((byte)ThamSoKetThucVanDauMauBinh.IDSapLang, out var sweeper) ? sweeper : -1,
            Read<int>(p, (byte)ThamSoKetThucVanDauMauBinh.HeSoSapLang),
            Read<int[]>(p, (byte)ThamSoKetThucVanDauMauBinh.DSIDBiDanhSap3Chi) ?? []);
        // The end cuts a reveal still running short.
        DungHieuUng(ref hieuungtinhkq);
        ChayHieuUng(ref hieuungketthucvandau, KetThucVanDau(end));
    }

    /// <summary>The own seat's shot at each seat it swept, one after another.</summary>
    protected IEnumerator ShootFromMySeat(int[] shot)
    {
        // A receiver without a seat has nowhere to shoot from, so the sequence ends at once and
        // costs no time.
        if (MySeat is not { } mine)
            yield break;
        foreach (var target in shot)
        {
            if (SeatOf(target) is not { } hit)
                continue;
            if (Component.IsAlive(QLHieuUngBan))
                QLHieuUngBan!.StartEffect(HieuUng.Sap3Chi, 0, mine.GameObject.Position, hit.GameObject.Position);
            // Waited for each target that has a seat, even when the table effect is gone; a target
            // without a seat is skipped without a pause.
            yield return Waits.Wait(GiayBan);
        }
    }

    protected virtual IEnumerator KetThucVanDau(KetThuc end)
    {
        ShowPart(goChi, false);
        // This is -1 when the receiver did not play. At is still called with it below, so it has
        // to accept a negative index and give the fallback.
        var me = Array.IndexOf(end.Ids, InfoMain.Uid);
        var swept = end.Sweeper != -1;
        if (swept)
        {
            foreach (var id in end.Ids)
            {
                if (SeatOf(id) is { } seat)
                {
                    seat.ResetAll();
                    seat.MoHetBai();
                }
            }

            ShowSweep(end.Ids, end.Sweeper, end.Multiplier, At(end.Amounts, me, 0L), me >= 0);
            yield return Waits.Wait(GiaySapLang);
        }

        if (end.Shot.Length > 0)
        {
            // The totals go up with an amount of 0 while the shots play; the loop after the shots
            // resets each seat and puts in the real amounts.
            for (var j = 0; j < end.Ids.Length; j++)
                SeatOf(end.Ids[j])?.ThietLapKetQuaCuoi(At(end.Totals, j, 0), (KieuThangThuaMauBinh)At(end.Kinds, j, (byte)0), 0);
            yield return ShootFromMySeat(end.Shot);
        }

        for (var j = 0; j < end.Ids.Length; j++)
        {
            var amount = At(end.Amounts, j, 0L);
            if (end.Ids[j] == InfoMain.Uid)
            {
                var shown = OwnOutcome(amount, swept);
                if (SeatOf(end.Ids[j]) is { } own)
                {
                    own.ResetAll();
                    own.ThietLapKetQuaCuoi(At(end.Totals, j, 0), (KieuThangThuaMauBinh)At(end.Kinds, j, (byte)0), shown);
                }

                // The receiver's stored gold changes at once, even if he has no seat; the balances
                // on the seats follow only after the pause below.
                if (j < end.Balances.Length)
                    InfoMain.SetGold(end.Balances[j]);
                continue;
            }

            if (SeatOf(end.Ids[j]) is { } seat)
            {
                seat.ResetAll();
                seat.ThietLapKetQuaCuoi(At(end.Totals, j, 0), (KieuThangThuaMauBinh)At(end.Kinds, j, (byte)0), amount);
            }
        }

        yield return Waits.Wait(GiayKetQua);
        for (var j = 0; j < end.Ids.Length && j < end.Balances.Length; j++)
            SeatOf(end.Ids[j])?.SetBalance(end.Balances[j]);
        Setshowwin(true);
        hieuungketthucvandau = null;
    }

    /// <summary>The own win or loss: its clip, and the table effect when nobody swept. Returns the amount the own seat shows.</summary>
    protected long OwnOutcome(long amount, bool swept)
    {
        // Called once per hand, from the receiver's own entry, so the win or loss sound plays
        // once.
        SoundController.PlayRandomWinOrLoss(amount >= 1);
        if (swept || amount == 0)
            return amount == 0 ? 0 : amount;
        // A null text clears and hides both multipliers, so an earlier sweep's "x" label does not
        // stand beside this effect.
        SetMultiplier(lblHeSoSapLangThang, null, ToolFormat.MauVang);
        SetMultiplier(lblHeSoSapLangThua, null, ToolFormat.MauDen);
        // Without a live table effect the amount is returned, so the seat shows it instead. With
        // one, +500 plays the win effect, -300 the loss effect, and the seat gets 0.
        if (!Component.IsAlive(QLHieuUngBan))
            return amount;
        QLHieuUngBan!.GameObject.SetActive(true);
        QLHieuUngBan.StartEffect(amount > 0 ? HieuUng.Thang : HieuUng.Thua, amount, Vector3.Zero, Vector3.Zero);
        return 0;
    }

    /// <summary>The sweep: the table effect and multiplier for the receiver, the sweep marks on the other seats; <paramref name="lossMusic"/> is the entry of the loss voice.</summary>
    protected void ShowSweep(int[] ids, int sweeper, int multiplier, long ownAmount, bool receiverPlays, int lossMusic = NhacThuaSapLang)
    {
        // When the receiver swept, every other listed seat gets the swept mark and his own win is
        // told by the table effect alone.
        if (sweeper == InfoMain.Uid)
        {
            if (MySeat is { } mine && Component.IsAlive(QLHieuUngBan))
            {
                QLHieuUngBan!.GameObject.SetActive(true);
                QLHieuUngBan.StartEffect(HieuUng.SapLang, ownAmount, mine.GameObject.Position, Vector3.Zero);
                SetMultiplier(lblHeSoSapLangThang, "x" + multiplier, ToolFormat.MauVang);
            }

            SoundController.PlaySound(SoundController.instance?.nhanqua);
            foreach (var id in ids)
            {
                if (id != InfoMain.Uid)
                    SeatOf(id)?.SapLang(false, multiplier);
            }

            return;
        }

        // Take ids 7, 8 and 9 with sweeper 8 and receiver 9: seat 7 is marked swept, seat 8 as the
        // sweeper, and 9 gets no mark because the loss effect below tells him.
        foreach (var id in ids)
        {
            if (id != sweeper && id != InfoMain.Uid)
                SeatOf(id)?.SapLang(false, multiplier);
        }

        SeatOf(sweeper)?.SapLang(true, multiplier);
        // Someone only watching sees the marks on the seats, but no loss effect, multiplier or
        // voice.
        if (!receiverPlays)
            return;
        if (Component.IsAlive(QLHieuUngBan))
        {
            QLHieuUngBan!.GameObject.SetActive(true);
            QLHieuUngBan.StartEffect(HieuUng.SapLangThua, ownAmount, Vector3.Zero, Vector3.Zero);
        }

        SetMultiplier(lblHeSoSapLangThua, "x" + multiplier, ToolFormat.MauDen);
        PlayNhac(lossMusic);
    }

    protected static void PlayNhac(int index)
    {
        var clips = SoundController.instance?.Nhac;
        // The index may come from a caller, so a missing array or an index outside it plays
        // nothing rather than throwing.
        if (clips is not null && index >= 0 && index < clips.Length)
            SoundController.PlaySound(clips[index]);
    }

    protected static void SetMultiplier(Platform.UI.Controls.DigitLabel? label, string? text, SkiaSharp.SKColor color)
    {
        if (!Component.IsAlive(label))
            return;
        // Null means no multiplier: the text is emptied, the label hidden and the colour not used.
        label!.Text = text is null ? string.Empty : ToolFormat.SetTextFontBitmap(text, color);
        label.GameObject.SetActive(text is not null);
    }

    // The instant win.

    public override void EventEarlyWin(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        // The instant win may arrive before the last card is dealt. Stopping the deal also keeps
        // AfterOwnDeal from opening the panel later, and the cards still in flight are removed.
        if (hieuungchiabai is not null)
        {
            DungHieuUng(ref hieuungchiabai);
            Tool.DestroyAllChild(ListCardChia);
        }

        ShowButtonBinhLai(false);
        ShowPanel(false);
        ResetKQChi();
        SetDemNgcXepBai(-1);
        DungDongHo();
        var p = eventData.Parameters;
        var ids = Read<int[]>(p, (byte)ThamSoEarlyWinMauBinh.DSIDNC) ?? [];
        var chi1 = MauBinhHands.Parse(Read<string>(p, (byte)ThamSoEarlyWinMauBinh.DSBaiChi1));
        var chi2 = MauBinhHands.Parse(Read<string>(p, (byte)ThamSoEarlyWinMauBinh.DSBaiChi2));
        var chi3 = MauBinhHands.Parse(Read<string>(p, (byte)ThamSoEarlyWinMauBinh.DSBaiChi3));
        // Builds one entry per id, null where the rows cannot be read, so the sequence can index
        // the hands by the position of the id without a length check.
        var hands = new HandsOf(ids, [.. Enumerable.Range(0, ids.Length).Select(i => MauBinhHands.At(chi1, chi2, chi3, i))]);
        var win = new EarlyWin(
            hands,
            Read<byte[]>(p, (byte)ThamSoEarlyWinMauBinh.DSKieuToiTrang) ?? [],
            Read<int[]>(p, (byte)ThamSoEarlyWinMauBinh.DSTongSoChiThangThua) ?? [],
            Read<long[]>(p, (byte)ThamSoEarlyWinMauBinh.DSSoGoldThangThua) ?? [],
            Read<long[]>(p, (byte)ThamSoEarlyWinMauBinh.DSSoGoldTongNC) ?? [],
            Read<int>(p, (byte)ThamSoEarlyWinMauBinh.HeSoSapLang),
            p.TryGet<int>((byte)ThamSoEarlyWinMauBinh.IDSapLang, out var s) ? s : -1);
        ChayHieuUng(ref hieuungearlywin, EarlyWinSequence(win, p));
    }

    protected sealed record EarlyWin(HandsOf Hands, byte[] Kinds, int[] Totals, long[] Amounts, long[] Balances, int Multiplier, int Sweeper);

    /// <summary>The instant win's sequence; <paramref name="keys"/> holds the event for what a table variant reads beyond the record.</summary>
    protected virtual IEnumerator EarlyWinSequence(EarlyWin win, Platform.Realtime.ParameterTable keys)
    {
        var ids = win.Hands.Ids;
        var me = Array.IndexOf(ids, InfoMain.Uid);
        var swept = win.Sweeper != -1;
        // With a sweep all hands are opened before its effect starts; without one, each is opened
        // in the loop below along with its result.
        if (swept)
        {
            for (var i = 0; i < ids.Length; i++)
                OpenHand(ids[i], win.Hands.Hands[i]);
            ShowSweep(ids, win.Sweeper, win.Multiplier, At(win.Amounts, me, 0L), me >= 0);
            yield return Waits.Wait(GiaySapLang);
        }

        for (var i = 0; i < ids.Length; i++)
        {
            var amount = At(win.Amounts, i, 0L);
            // A missing kind counts as None, not as whatever kind has the value 0.
            var kind = (KieuToiTrangMauBinh)At(win.Kinds, i, (byte)KieuToiTrangMauBinh.None);
            var mine = ids[i] == InfoMain.Uid;
            if (SeatOf(ids[i]) is { } seat)
            {
                if (!swept)
                    OpenHand(ids[i], win.Hands.Hands[i]);
                // A sweep kind shows the amount on every seat, the receiver's too. For other kinds
                // his seat gets 0, since the sweep or the win and loss effect already shows his
                // amount.
                if (kind == KieuToiTrangMauBinh.SapLang)
                    seat.ThietLapKetQuaCuoi(At(win.Totals, i, 0), KieuThangThuaMauBinh.SapLang, amount);
                else
                    seat.ThietLapKetQuaCuoi(At(win.Totals, i, 0), KieuThangThuaMauBinh.None, mine ? 0 : amount);
                if (kind != KieuToiTrangMauBinh.Lung)
                {
                    seat.SetKieuToiTrangMauBinh(kind);
                    seat.PlaceToiTrangOnKind();
                }
                else
                {
                    seat.AnHetBai();
                    seat.Lung();
                }

                if (amount != 0 && !mine && Component.IsAlive(seat.hieuUngTraTien))
                {
                    seat.hieuUngTraTien!.GameObject.SetActive(true);
                    seat.hieuUngTraTien.RunEffect(amount, seat.GameObject.Position, false);
                }
            }

            // From here on only the receiver's entry counts. It is handled outside the seat check,
            // so his gold and sound follow even when his seat is not found.
            if (!mine)
                continue;
            if (i < win.Balances.Length)
                InfoMain.SetGold(win.Balances[i]);
            SoundController.PlayRandomWinOrLoss(amount >= 1);
            if (!swept && amount != 0 && Component.IsAlive(QLHieuUngBan))
            {
                SetMultiplier(lblHeSoSapLangThang, null, ToolFormat.MauVang);
                SetMultiplier(lblHeSoSapLangThua, null, ToolFormat.MauDen);
                QLHieuUngBan!.GameObject.SetActive(true);
                QLHieuUngBan.StartEffect(amount > 0 ? HieuUng.Thang : HieuUng.Thua, amount, Vector3.Zero, Vector3.Zero);
            }
        }

        // The results stay up for 3 s before the seat balances change and the cards are removed;
        // clearing earlier would take the hands away while they are being read.
        yield return Waits.Wait(GiayEarlyWin);
        SetListGold(win.Balances, ids);
        Tool.DestroyAllChild(ListCardsArea);
        // The hand is over for a receiver who played, so he goes back to waiting; someone who only
        // watched keeps his status.
        if (me >= 0)
            InfoMain.trangThaiNguoiChoi = TrangThaiNguoiChoi.NgoiCho;
        Setshowwin(true);
        hieuungearlywin = null;
    }

    private void OpenHand(int id, (int[] Chi1, int[] Chi2, int[] Chi3)? hand)
    {
        if (SeatOf(id) is not { } seat)
            return;
        seat.SetTextName(seat.TenHienThi);
        seat.PlayClip(MauBinhPlayer.ClipDone);
        // With no readable hand the seat still gets its name and the done clip, and its cards stay
        // as they are.
        if (hand is { } h)
            seat.SetCards3Chi(h.Chi1, h.Chi2, h.Chi3, false);
    }
}
