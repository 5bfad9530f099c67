using System.Collections;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.Localization;
using CardHall.Platform.Realtime;
using CardHall.Platform.Sequences;

namespace CardHall.Client.Games.MauBinh.ChiAt;

// The result (response 29): the chi-by-chi comparison, then the tally, the sweep and the ace counting.
public partial class CodeGameMauBinhChiAt
{
    public const float GiaySauSoChi = 1f;
    public const float GiayKhongSap = 3f;
    public const float GiayCoSap = 5f;
    public const int NhacThuaSapLangKetQua = 10;
    public const int DongTongChi = 0;
    public const int DongChiAt = 1;
    public const int DongCuoi = 2;

    /// <summary>The tally, sweep and ace keys of a result or an instant win, by index of their ids.</summary>
    protected sealed record TinhAt(int[] Ids, int[] Totals, byte[] EndKinds, int Sweeper, int Multiplier, bool Aces, int[] AceChi);

    public override void ResponseShowResult(OperationResponse response)
    {
        HideOffer();
        base.ResponseShowResult(response);
    }

    protected override string ChiBannerKey => "sochi";

    protected override void BeforeComparedHand(MauBinhPlayer seat)
    {
        ArgumentNullException.ThrowIfNull(seat);
        seat.ResetAll();
    }

    protected override void AfterOwnChiRow() => SetTitle("chusochi");

    /// <summary>The instant win of the result stands where the hand's kind label would.</summary>
    protected override void ShowResultInstantWin(MauBinhPlayer seat, KieuToiTrangMauBinh kind)
    {
        base.ShowResultInstantWin(seat, kind);
        seat.PlaceToiTrangOnKind();
    }

    protected override IEnumerator ResultSequence(TinhKQMauBinh?[] records, HandsOf compared, int[] own, ParameterTable keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        var tally = new TinhAt(
            Read<int[]>(keys, (byte)ThamSoTinhKetQuaMauBinh.DSIDTatCaNC) ?? [],
            Read<int[]>(keys, (byte)ThamSoTinhKetQuaMauBinh.DSTongChiThangThuaKhiSo) ?? [],
            Read<byte[]>(keys, (byte)ThamSoTinhKetQuaMauBinh.DSKieuThangMauBinh) ?? [],
            keys.TryGet<int>((byte)ThamSoTinhKetQuaMauBinh.IDSapLang, out var sweeper) ? sweeper : -1,
            Read<int>(keys, (byte)ThamSoTinhKetQuaMauBinh.HeSoSapLang),
            Read<bool>(keys, (byte)ThamSoTinhKetQuaMauBinh.CoTinhAt),
            Read<int[]>(keys, (byte)ThamSoTinhKetQuaMauBinh.DSSoChiAt) ?? []);
        yield return SoChi(records, compared, own);
        yield return Waits.Wait(GiaySauSoChi);

        ShowPart(goChi, false);
        DisableGoResult();
        for (var i = 0; i < tally.Ids.Length; i++)
        {
            if (SeatOf(tally.Ids[i]) is not { } seat)
                continue;
            var total = At(tally.Totals, i, 0);
            seat.ResetAll();
            seat.MoHetBai();
            seat.ThietLapKetQuaSauSoChi(total, (KieuThangThuaMauBinh)At(tally.EndKinds, i, (byte)0));
            if (tally.Ids[i] == InfoMain.Uid)
                ShowTally(tally.Aces, total);
        }

        yield return Sweep(tally, NhacThuaSapLangKetQua);
        CountAces(tally);
        hieuungtinhkq = null;
    }

    /// <summary>The tally row: "tinhchi" with the total, in row 0 when aces are counted, else row 2.</summary>
    private void ShowTally(bool aces, int total)
    {
        SetTitle("tongket");
        ShowRow(aces ? DongTongChi : DongCuoi, GlobalUi.Current.Localize("tinhchi"), total);
    }

    /// <summary>The sweep over the hand's players, with its wait (shorter without one).</summary>
    private IEnumerator Sweep(TinhAt tally, int lossMusic)
    {
        if (tally.Sweeper == -1)
        {
            yield return Waits.Wait(GiayKhongSap);
            yield break;
        }

        ShowSweep(tally.Ids, tally.Sweeper, tally.Multiplier, 0, Array.IndexOf(tally.Ids, InfoMain.Uid) >= 0, lossMusic);
        yield return Waits.Wait(GiayCoSap);
    }

    /// <summary>The ace counting: "tinhat" on the banner, each seat's ace chi with its aces lit, the own row 1; or the banner hidden.</summary>
    private void CountAces(TinhAt tally)
    {
        ShowPart(QLHieuUngBan?.GameObject, false);
        if (tally.Aces)
        {
            ShowPart(goChi, true);
            if (Component.IsAlive(lblSoChi))
                lblSoChi!.Text = GlobalUi.Current.Localize("tinhat");
        }
        else
        {
            ShowPart(goChi, false);
        }

        for (var i = 0; i < tally.Ids.Length; i++)
        {
            if (SeatOf(tally.Ids[i]) is not { } seat)
                continue;
            ShowPart(seat.nendiem?.GameObject, false);
            ShowPart(seat.quanlyHieuUng?.GameObject, false);
            if (!tally.Aces)
                continue;
            var chi = At(tally.AceChi, i, 0);
            seat.ThietLapTongChiAt(chi);
            seat.SangQuanAt();
            if (tally.Ids[i] == InfoMain.Uid)
                ShowRow(DongChiAt, GlobalUi.Current.Localize("tinhat"), chi);
        }
    }

    /// <summary>One row of the own-result panel: its title, and the value "KQChiAm" below 1, else "KQChiDuong".</summary>
    protected void ShowRow(int row, string title, int value)
    {
        if (row < 0 || row >= lblkqchi.Length)
            return;
        var ui = GlobalUi.Current;
        if (Component.IsAlive(lblkqchi[row]))
        {
            lblkqchi[row]!.Text = SafeFormatter.Format(ui.Localize(value < 1 ? "KQChiAm" : "KQChiDuong"), value);
            lblkqchi[row]!.GameObject.SetActive(true);
        }

        if (Component.IsAlive(lblTDchi[row]))
        {
            lblTDchi[row]!.Text = title;
            lblTDchi[row]!.GameObject.SetActive(true);
        }

        ShowPart(goTinhKQ, true);
    }

    private void HideRow(int row)
    {
        ShowPart(lblkqchi[row]?.GameObject, false);
        ShowPart(lblTDchi[row]?.GameObject, false);
    }

    // Once the arranging is over, neither the offer nor its banner stand over the table.
    private void HideOffer()
    {
        ShowPart(btnBaoBinh, false);
        PanelToiTrang?.Dong();
    }
}
