using System.Numerics;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.Sequences;
using CardHall.Platform.UI;

namespace CardHall.Client.Games.MauBinh.ChiAt;

/// <summary>
/// The Chi At table (game 28): the Mau Binh table where the player declares an instant win himself (the Bao Binh
/// button and its banner), a hand dealt as an instant win still opens the arranging panel, the result adds the
/// tally, the sweep and the ace counting, and one clock serves the next-hand and the arranging countdowns.
/// </summary>
public partial class CodeGameMauBinhChiAt : CodeGameMauBinh
{
    /// <summary>Where the own seat's instant-win label stands once the hand is declared.</summary>
    public static readonly Vector3 ToiTrangDeclaredAt = new(200, -55, 0);

    public ClockController? goDongHo;
    public GameObject? lblDemNgcVanMoi;
    public GameObject? btnBaoBinh;
    public Label? lblKieuToiTrang;
    public Label? lblTieuDeSoChi;
    public InstantWinMauBinhController? PanelToiTrang;
    public bool isBinh;
    public bool isDaHien;
    public KieuToiTrangMauBinh kieuToiTrang = KieuToiTrangMauBinh.None;

    // The declared flag of the join answer, for the replay of the hand it carries.
    private bool _joinDeclared;

    /// <summary>The declare flag the Bao Binh button sends.</summary>
    public bool IsBinh => isBinh;

    /// <summary>The Chi At panel.</summary>
    public ArrangeMauBinhChiAtController? Panel => _arrangeObj as ArrangeMauBinhChiAtController;

    /// <summary>The running instant-win sequence.</summary>
    public SequenceHandle? corounEarlywin => hieuungearlywin;

    protected override void Awake()
    {
        base.Awake();
        GameId = EnumGameId.GMauBinhChiAt;
        PanelToiTrang?.Dong();
        ShowPart(btnBaoBinh, false);
        isBinh = false;
        kieuToiTrang = KieuToiTrangMauBinh.None;
    }

    // The substitutions of the standard table's steps.

    /// <summary>The arranging countdown on the one clock; 0 or less stops and hides it.</summary>
    public void SetTimeArrange(int seconds)
    {
        timeDH = seconds;
        demxepbai = true;
        ShowPart(lblDemNgcVanMoi, false);
        if (Component.IsAlive(goDongHo))
            goDongHo!.SetTime(seconds, false);
    }

    /// <summary>The next-hand countdown: the table's own notice and the clock; nothing for 0 or less.</summary>
    public void SetTimeCountDown(int seconds)
    {
        if (seconds <= 0)
            return;
        ShowPart(lblDemNgcVanMoi, true);
        if (Component.IsAlive(goDongHo))
            goDongHo!.SetTime(seconds, false);
    }

    public override void SetDemNgcXepBai(int seconds) => SetTimeArrange(seconds);

    public override void SetDemNguocVanMoi(int seconds) => SetTimeCountDown(seconds);

    /// <summary>Stops the clock, which hides it.</summary>
    protected override void DungDongHo()
    {
        if (Component.IsAlive(goDongHo))
            goDongHo!.Stop();
    }

    public void StopAllRoutine() => DungKetQuaVaKetThuc();

    public void ShowWin(bool value) => Setshowwin(value);

    public TrangThaiNguoiChoi StatusPlayer() => TrangThaiLucThoat();

    public override void ResetKQChi() => DisableGoResult();

    /// <summary>Hides every row of the own-result panel, titles it "chusochi" and hides it.</summary>
    public void DisableGoResult()
    {
        for (var r = 0; r < lblkqchi.Length; r++)
        {
            ShowPart(lblkqchi[r]?.GameObject, false);
            ShowPart(lblTDchi[r]?.GameObject, false);
        }

        SetTitle("chusochi");
        ShowPart(goTinhKQ, false);
    }

    protected override void FillPanel(int[] chi1, int[] chi2, int[] chi3)
    {
        if (Panel is { } panel)
            panel.SetCardsAllHand(chi1, chi2, chi3);
        else
            base.FillPanel(chi1, chi2, chi3);
    }

    protected override string OwnRowSuffixAtJoin => " :";

    /// <summary>The rules button: the rules link goes to the client's link opener.</summary>
    public void ClickLuatChoi() => clickOpenLuatchoi();

    // Countdown, start, roster.

    public override void EventCountDownStartRound(EventData eventData)
    {
        base.EventCountDownStartRound(eventData);
        isDaHien = false;
        kieuToiTrang = KieuToiTrangMauBinh.None;
        ShowPart(btnBaoBinh, false);
        isBinh = false;
        LastSentDeclared = false;
        // A banner left from the last hand's arranging does not carry over into the next.
        PanelToiTrang?.Dong();
    }

    public override void EventStartGame(EventData eventData)
    {
        base.EventStartGame(eventData);
        ShowPart(lblDemNgcVanMoi, false);
    }

    public override void EventExitTable(EventData eventData)
    {
        base.EventExitTable(eventData);
        if (ListPlayerIds.Count <= 1)
            ShowPart(lblDemNgcVanMoi, false);
    }

    // Join and deal.

    public override void OnJoinTableResponse(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var p = response.Parameters;
        if (p.TryGet<string>((byte)ThamSoBanChoiMauBinh.LinkHuongDan, out var link))
            UrlLuatChoi = link ?? string.Empty;
        ActiveButtonHelp(!string.IsNullOrEmpty(UrlLuatChoi));
        _joinDeclared = p.TryGet<bool>((byte)ThamSoBanChoiMauBinh.BaoBinh, out var declared) && declared;
        isBinh = p.TryGet<bool>((byte)ThamSoBanChoiMauBinh.ChoXepBai, out var arranges) && !arranges;
        kieuToiTrang = p.TryGet<byte>((byte)ThamSoBanChoiMauBinh.KieuToiTrang, out var kind) ? (KieuToiTrangMauBinh)kind : KieuToiTrangMauBinh.None;
        LastSentDeclared = _joinDeclared;
        base.OnJoinTableResponse(response);
        if (timexepbai > 0)
            return;
        SetTitle("chusochi");
        // The replayed hand's check may find an offer, but a hand past its arranging time takes no declaration.
        HideOffer();
    }

    public override void ResponseDoDealCards(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var p = response.Parameters;
        isBinh = p.TryGet<bool>((byte)ThamSoChiaBaiMauBinh.ChoXepBai, out var arranges) && !arranges;
        kieuToiTrang = p.TryGet<byte>((byte)ThamSoChiaBaiMauBinh.KieuToiTrang, out var kind) ? (KieuToiTrangMauBinh)kind : KieuToiTrangMauBinh.None;
        _joinDeclared = false;
        base.ResponseDoDealCards(response);
    }

    /// <summary>
    /// A join into a hand dealt as an instant win: a standing declaration shows on the seat with the panel shut;
    /// either way the banner, the Bao Binh button and the re-arrange button are shown.
    /// </summary>
    protected override void OnDealtInstantWinAtJoin(MauBinhPlayer seat, KieuToiTrangMauBinh kind)
    {
        ArgumentNullException.ThrowIfNull(seat);
        if (_joinDeclared && kind != KieuToiTrangMauBinh.None)
        {
            seat.SetTextName(seat.TenHienThi);
            seat.SetKieuToiTrangMauBinh(kind);
            PlaceDeclared(seat);
            ShowPanel(false);
        }

        var text = seat.StringKieuToiTrangMauBinh(kind);
        OfferText(text);
        ShowPart(btnBaoBinh, true);
        PanelToiTrang?.SetInstantWin(text);
        ShowButtonBinhLai(true);
    }

    /// <summary>After the own thirteenth card: a dealt instant win shows its banner and button, and the panel opens in every case.</summary>
    protected override void AfterOwnDeal(MauBinhPlayer seat, (int[] Chi1, int[] Chi2, int[] Chi3)? hand, bool arranges, KieuToiTrangMauBinh kind)
    {
        ArgumentNullException.ThrowIfNull(seat);
        if (!arranges)
        {
            var text = seat.StringKieuToiTrangMauBinh(kind);
            OfferText(text);
            PanelToiTrang?.SetInstantWin(text);
        }

        ShowPart(btnBaoBinh, !arranges);
        if (hand is { } own)
        {
            OpenPanelWithSound();
            FillPanel(own.Chi1, own.Chi2, own.Chi3);
        }

        SetTimeArrange(thoigianxepbai);
    }

    public override void ResponseXepBaiMauBinh(OperationResponse response)
    {
        base.ResponseXepBaiMauBinh(response);
        if (MySeat?.lblKieuBai is { } label && Component.IsAlive(label) && label.GameObject.ActiveSelf)
        {
            label.Gradient = false;
            label.Color = SkiaSharp.SKColors.White;
        }
    }

    // The offer.

    /// <summary>
    /// The panel's offer after a check: the button while it stands, and the banner once per kind, again whenever
    /// the kind found differs from a server kind of three straights or above.
    /// </summary>
    public void ActiveBaoBinh(bool isActive, string text, KieuToiTrangMauBinh kindOfWin)
    {
        OfferText(text);
        isBinh = isActive;
        ShowPart(btnBaoBinh, isActive);
        if (!isActive)
        {
            PanelToiTrang?.Dong();
            return;
        }

        if (kindOfWin != kieuToiTrang && kieuToiTrang >= KieuToiTrangMauBinh.BaSanh)
        {
            isDaHien = false;
        }
        else if (isDaHien)
        {
            PanelToiTrang?.Dong();
            return;
        }

        isDaHien = true;
        PanelToiTrang?.SetInstantWin(text);
    }

    private void OfferText(string text)
    {
        if (Component.IsAlive(lblKieuToiTrang))
            lblKieuToiTrang!.Text = text;
    }

    private void SetTitle(string key)
    {
        if (Component.IsAlive(lblTieuDeSoChi))
            lblTieuDeSoChi!.Text = GlobalUi.Current.Localize(key);
    }

    private static void PlaceDeclared(MauBinhPlayer seat)
    {
        if (Component.IsAlive(seat.lblToiTrang))
            seat.lblToiTrang!.GameObject.LocalPosition = ToiTrangDeclaredAt;
    }

    private static void ShowPart(Component? part, bool active)
    {
        if (Component.IsAlive(part))
            part!.GameObject.SetActive(active);
    }
}
