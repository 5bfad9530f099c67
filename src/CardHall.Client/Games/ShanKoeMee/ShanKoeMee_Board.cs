/*
 * Keeps the bank's shared state and answers the hooks of ShanKoeMeeTable for a table with a player
 * banker. IDChuong names the banker, _tientrongpot holds the pot as last set, and tienPot the pot
 * from which presets are computed. SetOwner ties these to the screen by moving the marker, laying
 * the pot's chips and storing both amounts. The join answer and a change of banker go through it,
 * and both set IDChuong themselves, since SetOwner does not. DisableButton is the common way to
 * close the controls, and callers show again what they need afterwards.
 */
using System.Numerics;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Games.Common;
using CardHall.Client.Table;
using CardHall.Platform.Core;
using CardHall.Platform.Sequences;
using CardHall.Platform.Tweens;
using CardHall.Platform.UI;
using K = CardHall.Client.Core.Protocol.ThamSoShanKoeMee;

namespace CardHall.Client.Games.ShanKoeMee;

/// <summary>
/// The Shan Koe Mee table with a player banker (game 45): one seated player holds the pot for some rounds, the
/// others bet against it, the banker may draw and check, and the settlement pays out of the pot.
/// </summary>
#pragma warning disable CA1707 // the screen's own name
public sealed partial class ShanKoeMee_Board : ShanKoeMeeTable
#pragma warning restore CA1707
{
    public static readonly Vector3 DealStart = new(0, 235, 0);
    /// <summary>
    /// Where chips of client seat 0 go when that seat does not show the local player; it is written
    /// into chipPos[0].
    /// </summary>
    public static readonly Vector3 ChipTargetOther = new(-111, -85, 0);

    public GameObject? MucCuocGame;
    public GameObject?[] btnMucCuoc = [];
    public Label?[] lblMucCuoc = [];
    public PotDigits? Pot;
    public Label? lblTienPot;
    public GameObject? NenPotChotVan;
    public Label? LabelPot;
    public GameObject? sprbanker;
    public Label? LabelTienTraBanker;
    public Label? lblDiemNCChinh;

    /// <summary>
    /// GheTrong means that there is no banker.
    /// </summary>
    public int IDChuong = BasePlayer.GheTrong;
    /// <summary>
    /// The pot as last displayed or settled. The all-in sends it, and the slider takes it as its
    /// upper limit.
    /// </summary>
    public long _tientrongpot;
    /// <summary>
    /// The pot when the round began or the banker was placed. It stays fixed during betting so that
    /// the preset amounts do not shift.
    /// </summary>
    public long tienPot;
    public int SoVanChotLai;
    /// <summary>
    /// The marker's last target, from which its next move starts.
    /// </summary>
    public Vector3 vecposBaker;

    private SequenceHandle? _hieuungearlywin;

    /// <summary>The early-win sequence runs.</summary>
    public bool EndingEarly => _hieuungearlywin is { IsRunning: true };

    protected override Vector3 DealFrom => DealStart;

    protected override bool ChecksAllowed => true;

    protected override bool IsBanker(int id) => id == IDChuong;

    /// <summary>
    /// The others win or lose against the banker, so he has no result of his own to show.
    /// </summary>
    protected override bool ShowsResultOf(int id) => id != IDChuong;

    protected override void OnShown()
    {
        base.OnShown();
        ShowPart(MucCuocGame, false);
        ShowPart(ListChipPhinh, true);
        ShowPart(sprbanker, false);
        Pot?.ResetPot();
    }

    protected override (long Cap, float Floor) SliderLimits(ShanKoeMeePlayer mine)
    {
        // The round's earlier bet counts as available again, but the pot is the limit. Gold 300,
        // bet 200 and pot 1000 give a cap of 500; a Bet of 50 then gives a floor of 0.1. A cap of
        // 0 gives a floor of 0 and avoids the division.
        var cap = Math.Min(mine.Gold + mine.mBetRound, _tientrongpot);
        return (cap, cap > 0 ? (float)((double)Bet / cap) : 0);
    }

    /// <summary>
    /// Hides the controls for betting, checking and drawing. Since btnCuocLai is among them,
    /// callers that offer it must show it after this call.
    /// </summary>
    public override void DisableButton()
    {
        ShowPart(goDatCuoc, false);
        ShowPart(MucCuocGame, false);
        ShowSlider(false);
        ShowPart(btnCuocLai, false);
        ShowPart(btnHuyCuoc, false);
        ShowPart(BtnXet, false);
        ShowPart(BtnDungRutBai, false);
        ShowPart(BtnThemLaBai, false);
        ActiveAuto(false);
        // Besides hiding the panel, this puts the slider back to its parked value.
        ActiveButtonRaise(false);
    }

    public override void ResetAllPlayer()
    {
        base.ResetAllPlayer();
        ShowPart(LabelTienTraBanker?.GameObject, false);
    }

    /// <summary>
    /// Hides only the panel and the presets; unlike DisableButton it leaves the check and draw
    /// buttons alone.
    /// </summary>
    protected override void HideBetChoices()
    {
        ShowPart(goDatCuoc, false);
        ShowPart(MucCuocGame, false);
    }

    protected override void ShowHandPoint(ShanKoeMeePlayer seat, int point, KieuShanKoeMee kind, int heso, int result)
    {
        RoutineShowSetPointShan(seat, PointDelay, point, kind, heso, false, seat.Uid);
        if (seat.Uid != IDChuong)
            seat.ShowResult(result, true, seat.Uid);
    }

    protected override void BankerPhaseTimer(LoaiHanhDongShanKoeMee phase, int banker, int seconds)
    {
        // Only the two phases in which the banker acts start a timer on his seat.
        if (phase is LoaiHanhDongShanKoeMee.Xet or LoaiHanhDongShanKoeMee.BankerBocLa3)
            Seat(banker)?.StartFillTimer(seconds, seconds);
    }

    protected override void AfterOtherLeft()
    {
        if (ListPlayerIds.Count <= 1)
            Chrome?.SetActiveThongBaoVanMoi(false);
        // With nobody left there is no seat to clear; with two or more the table stays as it is. A
        // single remaining player is reset to waiting and greyed.
        if (ListPlayerIds.Count != 1 || Seat(ListPlayerIds[0]) is not { } last)
            return;
        last.ResetAll();
        last.ActiveBaiNho1(false, 0);
        last.ActiveBaiNho2(false, 1);
        last.ActiveBaiNho3(false, 2);
        last.trangThaiNguoiChoi = TrangThaiNguoiChoi.NgoiCho;
        last.TintGrey();
    }

    /// <summary>Moves the banker marker to the banker's seat, lays the pot's chips and shows the pot; no banker hides the marker.</summary>
    public void SetOwner(int id, long pot)
    {
        // Leaves before the pot is stored, so callers that need _tientrongpot without a banker
        // seat must set it themselves.
        if (Seat(id) is not { } seat)
        {
            ShowPart(sprbanker, false);
            return;
        }

        SetPosBanker(bankerPos[Math.Clamp(seat.ViTriClient, 0, bankerPos.Length - 1)]);
        TaoChipBanker(seat.ViTriClient, pot, seat.GameObject.LocalPosition);
        tweenPotInList(pot, true);
        tienPot = pot;
    }

    public void SetPosBanker(Vector3 target)
    {
        if (!GameObject.IsAlive(sprbanker))
            return;
        sprbanker!.SetActive(true);
        // Starts from the previous target, so a marker still on its way jumps there first and then
        // moves on.
        sprbanker.LocalPosition = vecposBaker;
        Tween.Move(sprbanker, target, 0.7);
        vecposBaker = target;
    }

    public override void ChangeOwnerEvent(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var p = eventData.Parameters;
        var id = p.Get<int>(1);
        var pot = p.Get<long>(2);
        SetPotBanker(0, pot, false);
        // SetPotBanker leaves the label alone when rounds is 0, so the text is written here.
        if (LabelPot is not null)
            LabelPot.Text = "0";
        // The old bank's chips must go before SetOwner lays those of the new pot.
        Tool.DestroyAllChild(ListChipCuoc);
        Tool.DestroyAllChild(ListChipCuocBanker);
        Tool.DestroyAllChild(ListChipPhinh);
        ChangeOwner(id, true);
        IDChuong = id;
        SetOwner(id, pot);
        // Covers the case in which SetOwner finds no seat and returns without storing the pot.
        _tientrongpot = pot;
    }
}
