/*
 * Plays the server's result of a hand. ResponseShowResult clears the arranging state, reads the
 * chi records and three groups of hands, settles fouled and instant-win seats at once, and leaves
 * the compared seats to a timed sequence. ResultSequence wraps SoChi, which steps through the
 * records and either pairs the receiver with one opponent after another or opens the compared
 * seats together. Kinds and counts are matched to seats by position in the compared ids, so these
 * arrays must share one order. The running sequence is held in hieuungtinhkq, through which
 * DungKetQuaVaKetThuc can stop it.
 */
using System.Collections;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.Localization;
using CardHall.Platform.Sequences;

namespace CardHall.Client.Games.MauBinh;

// The chi-by-chi result (response 29): the comparison in pairs for a player who takes part, else an overview.
public partial class CodeGameMauBinh
{
    /// <summary>
    /// Seconds between opening a chi and showing its kind.
    /// </summary>
    public const float GiayMoChi = 0.4f;
    /// <summary>
    /// Seconds one pair stays on view; the overview waits this long for each compared id after the
    /// first.
    /// </summary>
    public const float GiayXemChi = 3.5f;

    /// <summary>The compared players' hands of one result, by index of the compared ids.</summary>
    protected sealed record HandsOf(int[] Ids, (int[] Chi1, int[] Chi2, int[] Chi3)?[] Hands);

    public override void ResponseShowResult(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var p = response.Parameters;
        ShowButtonBinhLai(false);
        ShowPanel(false);
        ResetKQChi();
        // A countdown of -1 is already spent, so the next Update clears demxepbai. DungDongHo has
        // to come after it, because this call sets a time on the table clock again.
        SetDemNgcXepBai(-1);
        DungDongHo();

        var records = ReadRecords(Read<string[]>(p, (byte)ThamSoTinhKetQuaMauBinh.DSTinhKQMauBinh));
        // The cleanup above has already run at this point, so a dropped result still closes the
        // panel and ends the countdown, but no seat has been touched.
        if (records is null)
        {
            Tool.ShowLog("Dropped a result without three chi records");
            return;
        }

        var compared = ReadHands(p, ThamSoTinhKetQuaMauBinh.DSIDNC, ThamSoTinhKetQuaMauBinh.DSBaiChi1);
        var fouled = ReadHands(p, ThamSoTinhKetQuaMauBinh.DSIDLung, ThamSoTinhKetQuaMauBinh.DSBaiChi1Lung);
        var instant = ReadHands(p, ThamSoTinhKetQuaMauBinh.DSIDToiTrang, ThamSoTinhKetQuaMauBinh.DSBaiChi1ToiTrang);
        var kinds = Read<byte[]>(p, (byte)ThamSoTinhKetQuaMauBinh.DSKieuToiTrang);
        var own = Read<int[]>(p, (byte)ThamSoTinhKetQuaMauBinh.DSTongSoChiThangThua) ?? [];

        for (var i = 0; i < fouled.Ids.Length; i++)
        {
            if (SeatOf(fouled.Ids[i]) is not { } seat)
                continue;
            seat.PlayClip(MauBinhPlayer.ClipDone);
            seat.SetTextName(seat.TenHienThi);
            // A hand that could not be read skips only the laying of cards; the seat is still
            // marked as fouled.
            if (fouled.Hands[i] is { } h)
                seat.SetCards3Chi(h.Chi1, h.Chi2, h.Chi3, false);
            seat.AnHetBai();
            seat.Lung();
        }

        for (var i = 0; i < instant.Ids.Length; i++)
        {
            if (SeatOf(instant.Ids[i]) is not { } seat)
                continue;
            seat.PlayClip(MauBinhPlayer.ClipDone);
            seat.SetTextName(seat.TenHienThi);
            if (instant.Hands[i] is { } h)
                seat.SetCards3Chi(h.Chi1, h.Chi2, h.Chi3, false);
            // The kinds run parallel to the instant-win ids; a missing or short array gives None
            // for the seat instead of failing.
            ShowResultInstantWin(seat, (KieuToiTrangMauBinh)At(kinds, i, (byte)KieuToiTrangMauBinh.None));
        }

        var me = InfoMain.Uid;
        // The receiver is in none of the three groups, so this label is shown while the others'
        // hands are compared.
        if (Array.IndexOf(fouled.Ids, me) < 0 && Array.IndexOf(compared.Ids, me) < 0 && Array.IndexOf(instant.Ids, me) < 0)
            ShowPart(lblDangTinhKQ, true);
        ChayHieuUng(ref hieuungtinhkq, ResultSequence(records, compared, own, p));
    }

    /// <summary>An instant win of the result on its seat.</summary>
    protected virtual void ShowResultInstantWin(MauBinhPlayer seat, KieuToiTrangMauBinh kind)
    {
        ArgumentNullException.ThrowIfNull(seat);
        seat.SetKieuToiTrangMauBinh(kind);
    }

    /// <summary>The result's sequence; the standard table only reveals the chi.</summary>
    protected virtual IEnumerator ResultSequence(TinhKQMauBinh?[] records, HandsOf compared, int[] own, Platform.Realtime.ParameterTable keys)
    {
        // Yielding the nested reveal keeps the handle set until SoChi has finished; clearing it
        // earlier would leave nothing to stop the reveal by.
        yield return SoChi(records, compared, own);
        hieuungtinhkq = null;
    }

    /// <summary>The key of the chi banner's format text.</summary>
    protected virtual string ChiBannerKey => "sochiinhoa";

    /// <summary>A compared seat named, before its hand is laid face down.</summary>
    protected virtual void BeforeComparedHand(MauBinhPlayer seat)
    {
    }

    /// <summary>The receiver's row of one chi has been shown.</summary>
    protected virtual void AfterOwnChiRow()
    {
    }

    /// <summary>Exactly three records, one per text; null (after a log line) when the key does not give three. A text that does not read is an empty record.</summary>
    protected static TinhKQMauBinh?[]? ReadRecords(string[]? texts)
    {
        if (texts is not { Length: 3 })
            return null;
        var records = new TinhKQMauBinh?[3];
        for (var k = 0; k < 3; k++)
        {
            // Slot k keeps its place even when its text does not read, and SoChi skips the empty
            // slot. Null, empty and "null" texts count as absent and are not logged.
            if (TinhKQMauBinh.TryParse(texts[k], out var record))
                records[k] = record;
            else if (!string.IsNullOrEmpty(texts[k]) && texts[k] != "null")
                Tool.ShowLog("Unreadable chi record " + k);
        }

        return records;
    }

    /// <summary>
    /// Reads one group of players: the ids, and the three chi texts from firstChi and the two key
    /// values after it, so those enum members must stay consecutive. A missing id key gives an
    /// empty group, and Hands has one slot per id, null where no hand is found.
    /// </summary>
    protected HandsOf ReadHands(Platform.Realtime.ParameterTable p, ThamSoTinhKetQuaMauBinh idKey, ThamSoTinhKetQuaMauBinh firstChi)
    {
        var ids = Read<int[]>(p, (byte)idKey) ?? [];
        var chi1 = MauBinhHands.Parse(Read<string>(p, (byte)firstChi));
        var chi2 = MauBinhHands.Parse(Read<string>(p, (byte)(firstChi + 1)));
        var chi3 = MauBinhHands.Parse(Read<string>(p, (byte)(firstChi + 2)));
        var hands = new (int[] Chi1, int[] Chi2, int[] Chi3)?[ids.Length];
        for (var i = 0; i < ids.Length; i++)
            hands[i] = MauBinhHands.At(chi1, chi2, chi3, i);
        return new HandsOf(ids, hands);
    }

    /// <summary>The reveal (its handle stays set; the caller's sequence ends it): records from the last to the first, in pairs when the receiver is compared, else as an overview.</summary>
    protected IEnumerator SoChi(TinhKQMauBinh?[] records, HandsOf compared, int[] own)
    {
        var ids = compared.Ids;
        for (var i = 0; i < ids.Length; i++)
        {
            if (SeatOf(ids[i]) is not { } seat)
                continue;
            seat.PlayClip(MauBinhPlayer.ClipDone);
            seat.SetTextName(seat.TenHienThi);
            BeforeComparedHand(seat);
            if (compared.Hands[i] is { } h)
                seat.SetCards3Chi(h.Chi1, h.Chi2, h.Chi3, true);
            seat.AnHetBai();
        }

        // Pair mode needs the receiver at index 0, since slot 0 of the kinds is then read as the
        // receiver's own.
        var inPairs = ids.Length > 0 && ids[0] == InfoMain.Uid;
        for (var k = 2; k >= 0; k--)
        {
            if (records[k] is not { } record)
                continue;
            // The record itself names its chi; k only sets the playing order.
            var chi = record.SoChi;
            var kinds = record.DSKieuBai ?? [];
            var counts = record.DSSoChiThangThua ?? [];
            // Clears what the previous record left on the seats, including its last opponent, whom
            // the pair loop leaves showing.
            foreach (var id in ids)
            {
                if (SeatOf(id) is { } s)
                {
                    s.AnHetBai();
                    Hide(s.nendiem);
                }
            }

            ShowPart(goChi, true);
            if (Component.IsAlive(lblSoChi))
                lblSoChi!.Text = SafeFormatter.Format(GlobalUi.Current.Localize(ChiBannerKey), ChiNumber(chi));

            if (inPairs)
            {
                var me = SeatOf(ids[0]);
                me?.MoChiTrongBoBai(chi);
                MauBinhPlayer? previous = null;
                for (var j = 1; j < ids.Length; j++)
                {
                    if (ids[j] == InfoMain.Uid)
                        continue;
                    if (previous is not null)
                    {
                        previous.AnHetBai();
                        Hide(previous.nendiem);
                    }

                    var other = SeatOf(ids[j]);
                    other?.MoChiTrongBoBai(chi);
                    // Waits even when the opponent's seat is not found, so the pace depends on the
                    // ids alone: 3 opponents take 3 * (0.4 + 3.5) = 11.7 s per record.
                    yield return Waits.Wait(GiayMoChi);
                    var count = At(counts, j, 0);
                    // The count is seen from the receiver's side, so the opponent gets it negated:
                    // 2 passes -2 here and 2 to the own seat.
                    other?.SetHandType(chi, At(kinds, j, 0), -count, false);
                    me?.SetHandType(chi, At(kinds, 0, 0), count, false);
                    yield return Waits.Wait(GiayXemChi);
                    other?.SetHandType(chi, At(kinds, j, 0), -1, true);
                    me?.SetHandType(chi, At(kinds, 0, 0), -1, true);
                    previous = other;
                }

                ShowPart(goChi, false);
                // The totals in own are indexed by chi, not by seat: chi 0 reads own[0] and is
                // numbered 3. An index outside 0 to 2 gets no row.
                if (chi is >= 0 and <= 2)
                {
                    ShowOwnRow(chi, At(own, chi, 0), ChiNumber(chi), ": ");
                    AfterOwnChiRow();
                }
            }
            else
            {
                foreach (var id in ids)
                    SeatOf(id)?.MoChiTrongBoBai(chi);
                yield return Waits.Wait(GiayMoChi);
                for (var i = 0; i < ids.Length; i++)
                    SeatOf(ids[i])?.SetHandType(chi, At(kinds, i, 0), 0, true);
                // Matches the viewing time of the pair display: 4 ids wait 3 * 3.5 = 10.5 s. A
                // single id gets no wait.
                if (ids.Length > 1)
                    yield return Waits.Wait((ids.Length - 1) * GiayXemChi);
                for (var i = 0; i < ids.Length; i++)
                    SeatOf(ids[i])?.SetHandType(chi, At(kinds, i, 0), -1, true);
                ShowPart(goChi, false);
            }
        }
    }

    /// <summary>The number a chi index shows under: 3, 2, 1 for 0, 1, 2.</summary>
    protected int ChiNumber(int chi) => chi is >= 0 and <= 2 ? mapchi[chi] : chi;

    private static void Hide(Component? part)
    {
        if (Component.IsAlive(part))
            part!.GameObject.SetActive(false);
    }
}
