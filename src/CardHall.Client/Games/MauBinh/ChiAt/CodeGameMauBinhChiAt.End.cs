/*
 * Plays the two ways a hand closes at this table, each as a sequence that is stepped over time.
 * The normal end shows totals and any shots first, then money, and after a wait the seat balances.
 * The instant win lays out the hands with their totals before aces, runs the sweep and ace
 * counting shared with the result sequence, and only then settles final totals and money. In both,
 * the own player's result goes to the own-result panel and the table effect, while other seats
 * carry their amounts themselves. Each sequence clears its handle field as its last step.
 */
using System.Collections;
using System.Numerics;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Table.Effects;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;
using CardHall.Platform.Sequences;

namespace CardHall.Client.Games.MauBinh.ChiAt;

// The end of a hand (response 46: final totals, money, shots, balances) and the instant win (event 47).
public partial class CodeGameMauBinhChiAt
{
    public const float GiayTinhAt = 2f;

    protected override IEnumerator KetThucVanDau(KetThuc end)
    {
        // The method is an iterator, so this check runs when the sequence is first advanced, not
        // when the method is called.
        ArgumentNullException.ThrowIfNull(end);
        ShowPart(goChi, false);
        ShowPart(QLHieuUngBan?.GameObject, false);
        // With shots, totals must already stand on the seats while the shots play, so this pass
        // sets them with amount 0 and the money waits for the second loop.
        if (end.Shot.Length > 0)
        {
            for (var j = 0; j < end.Ids.Length; j++)
            {
                if (SeatOf(end.Ids[j]) is not { } seat)
                    continue;
                seat.ResetAll();
                seat.ThietLapKetQuaCuoi(At(end.Totals, j, 0), (KieuThangThuaMauBinh)At(end.Kinds, j, (byte)0), 0);
                if (end.Ids[j] == InfoMain.Uid)
                    OwnFinalRow(At(end.Totals, j, 0));
            }

            yield return ShootFromMySeat(end.Shot);
        }

        for (var j = 0; j < end.Ids.Length; j++)
        {
            var seat = SeatOf(end.Ids[j]);
            if (seat is not null)
            {
                // With shots, the first loop has already reset the seats.
                if (end.Shot.Length == 0)
                    seat.ResetAll();
                var total = At(end.Totals, j, 0);
                var kind = (KieuThangThuaMauBinh)At(end.Kinds, j, (byte)0);
                var amount = At(end.Amounts, j, 0L);
                if (end.Ids[j] == InfoMain.Uid)
                {
                    // The own seat gets 0 because OwnMoney shows the amount through the table
                    // effect instead.
                    seat.ThietLapKetQuaCuoi(total, kind, 0);
                    OwnMoney(amount);
                }
                else
                {
                    seat.ThietLapKetQuaCuoi(total, kind, amount);
                }

                if (end.Shot.Length == 0 && end.Ids[j] == InfoMain.Uid)
                    OwnFinalRow(total);
            }

            // Stands outside the seat check, so the own gold is updated even when no seat is found
            // for the id.
            if (end.Ids[j] == InfoMain.Uid && j < end.Balances.Length)
                InfoMain.SetGold(end.Balances[j]);
        }

        yield return Waits.Wait(GiayKetQua);
        for (var j = 0; j < end.Ids.Length && j < end.Balances.Length; j++)
            SeatOf(end.Ids[j])?.SetBalance(end.Balances[j]);
        ShowWin(true);
        hieuungketthucvandau = null;
    }

    /// <summary>Row 2 becomes the final total; without ace counting it stands alone under "tongket".</summary>
    private void OwnFinalRow(int total)
    {
        ShowRow(DongCuoi, GlobalUi.Current.Localize("tongchi"), total);
        var tally = GlobalUi.Current.Localize("tinhchi");
        // ShowTally writes "tinhchi" into row 0 only when aces are counted. In that case rows 0
        // and 1 stay beside the final total; otherwise the tally stood in row 2, which was just
        // overwritten, and the upper rows are hidden.
        if (Component.IsAlive(lblTDchi[DongTongChi]) && lblTDchi[DongTongChi]!.Text.Contains(tally, StringComparison.Ordinal))
            return;
        HideRow(DongTongChi);
        HideRow(DongChiAt);
        ShowPart(goTinhKQ, true);
        SetTitle("tongket");
    }

    /// <summary>The own money: its clip and the table effect (none for nothing won or lost), the multipliers emptied.</summary>
    private void OwnMoney(long amount)
    {
        SetMultiplier(lblHeSoSapLangThang, null, ToolFormat.MauVang);
        SetMultiplier(lblHeSoSapLangThua, null, ToolFormat.MauDen);
        // An amount of 0 passes false here, as a loss does, but then returns before the table
        // effect.
        SoundController.PlayRandomWinOrLoss(amount >= 1);
        if (amount == 0 || !Component.IsAlive(QLHieuUngBan))
            return;
        QLHieuUngBan!.GameObject.SetActive(true);
        QLHieuUngBan.StartEffect(amount > 0 ? HieuUng.Thang : HieuUng.Thua, amount, Vector3.Zero, Vector3.Zero);
    }

    // The instant win.

    public override void EventEarlyWin(EventData eventData)
    {
        HideOffer();
        ShowPart(goChi, false);
        ShowPart(QLHieuUngBan?.GameObject, false);
        base.EventEarlyWin(eventData);
    }

    protected override IEnumerator EarlyWinSequence(EarlyWin win, ParameterTable keys)
    {
        ArgumentNullException.ThrowIfNull(win);
        ArgumentNullException.ThrowIfNull(keys);
        var ids = win.Hands.Ids;
        // The end kinds stay empty because neither Sweep nor CountAces reads them.
        var tally = new TinhAt(
            ids,
            Read<int[]>(keys, (byte)ThamSoEarlyWinMauBinh.DSTongChiTruocKhiTinhAt) ?? [],
            [],
            win.Sweeper,
            win.Multiplier,
            Read<bool>(keys, (byte)ThamSoEarlyWinMauBinh.CoTinhAt),
            Read<int[]>(keys, (byte)ThamSoEarlyWinMauBinh.DSSoChiAt) ?? []);
        ShowPart(goChi, false);
        DisableGoResult();
        for (var i = 0; i < ids.Length; i++)
        {
            if (SeatOf(ids[i]) is not { } seat)
                continue;
            var before = At(tally.Totals, i, 0);
            seat.ResetAll();
            seat.SetTextName(seat.TenHienThi);
            seat.PlayClip(MauBinhPlayer.ClipDone);
            // Hands is indexed directly, so it needs an entry for each id; a null entry leaves the
            // seat without cards being set.
            if (win.Hands.Hands[i] is { } h)
                seat.SetCards3Chi(h.Chi1, h.Chi2, h.Chi3, false);
            seat.ThietLapKetQuaToiTrang(before, (KieuToiTrangMauBinh)At(win.Kinds, i, (byte)KieuToiTrangMauBinh.None));
            if (ids[i] == InfoMain.Uid)
                ShowTally(tally.Aces, before);
        }

        yield return Sweep(tally, NhacThuaSapLang);
        CountAces(tally);
        // This wait runs even when aces are not counted. Without a sweeper the settlement follows
        // after 3 + 2 = 5 seconds, with one after 5 + 2 = 7.
        yield return Waits.Wait(GiayTinhAt);

        ShowPart(goChi, false);
        for (var i = 0; i < ids.Length; i++)
        {
            var kind = (KieuToiTrangMauBinh)At(win.Kinds, i, (byte)KieuToiTrangMauBinh.None);
            var total = At(win.Totals, i, 0);
            var amount = At(win.Amounts, i, 0L);
            var mine = ids[i] == InfoMain.Uid;
            if (SeatOf(ids[i]) is { } seat)
                SettleSeat(seat, kind, total, amount, mine);
            // An own hand of kind SapLang stops here, without the gold, effect and row updates
            // below; SettleSeat has already put its amount on the seat.
            if (!mine || kind == KieuToiTrangMauBinh.SapLang)
                continue;
            if (i < win.Balances.Length)
                InfoMain.SetGold(win.Balances[i]);
            OwnMoney(amount);
            ShowRow(DongCuoi, GlobalUi.Current.Localize("tongchi") + ":", total);
            if (!tally.Aces)
            {
                HideRow(DongTongChi);
                HideRow(DongChiAt);
                ShowPart(goTinhKQ, true);
            }
        }

        yield return Waits.Wait(GiayEarlyWin);
        SetListGold(win.Balances, ids);
        Tool.DestroyAllChild(ListCardsArea);
        // Only a player who took part in the hand changes state; someone watching is not among the
        // ids.
        if (Array.IndexOf(ids, InfoMain.Uid) >= 0)
            InfoMain.trangThaiNguoiChoi = TrangThaiNguoiChoi.NgoiCho;
        ShowWin(true);
        hieuungearlywin = null;
    }

    // An instant win's final line on a seat: total and money, its kind where the hand's kind stands, or the dimmed fouled hand.
    private static void SettleSeat(MauBinhPlayer seat, KieuToiTrangMauBinh kind, int total, long amount, bool mine)
    {
        // A SapLang seat shows its amount even when it is the own one, since OwnMoney is not
        // called for that kind.
        if (kind == KieuToiTrangMauBinh.SapLang)
            seat.ThietLapKetQuaCuoi(total, KieuThangThuaMauBinh.SapLang, amount);
        else
            seat.ThietLapKetQuaCuoi(total, KieuThangThuaMauBinh.None, mine ? 0 : amount);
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

        // The paying effect runs on other seats only, and not for an amount of 0.
        if (amount != 0 && !mine && Component.IsAlive(seat.hieuUngTraTien))
        {
            seat.hieuUngTraTien!.GameObject.SetActive(true);
            seat.hieuUngTraTien.RunEffect(amount, seat.GameObject.Position, false);
        }
    }
}
