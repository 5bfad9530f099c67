using System.Globalization;
using System.Numerics;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Table;
using CardHall.Client.Table.Effects;
using CardHall.Platform.Animation;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;
using CardHall.Platform.Sequences;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;

namespace CardHall.Client.Games.MauBinh;

/// <summary>
/// The standard Mau Binh table (game 8): it deals with an animation, opens and closes the arranging panel, counts
/// the arranging time down, shows who still arranges, plays the chi-by-chi result, the end of the hand and an
/// instant win, and rebuilds a running hand for a player who joins or comes back. The server decides everything.
/// The steps the Chi At table changes are overridable.
/// </summary>
public partial class CodeGameMauBinh : BaseTable
{
    public static readonly Vector3 ClockAtNextHand = Vector3.Zero;
    public static readonly Vector3 ClockAtArranging = new(0, 10, 0);

    public int timexepbai;
    public XepBaiMauBinhController? _arrangeObj;
    public Label? lbltimeArrange;
    public SpriteFrameAnimation? aniDongHoXepBai;
    public Label? lblSoChi;
    public GameObject? goTinhKQ;
    public GameObject? goChi;
    public GameObject? btnBinhLai;
    public Label?[] lblkqchi = new Label?[3];
    public Label?[] lblTDchi = new Label?[3];
    public GameObject? lblDangTinhKQ;
    public ClockController? dongHoDemNguoc;
    public EffectResultTable? QLHieuUngBan;
    public DigitLabel? lblHeSoSapLangThang;
    public DigitLabel? lblHeSoSapLangThua;
    public bool demxepbai;
    public float timeDH;
    public int thoigianxepbai;
    public SequenceHandle? hieuungchiabai;
    public SequenceHandle? hieuungketthucvandau;
    public SequenceHandle? hieuungtinhkq;
    public SequenceHandle? hieuungearlywin;
    public readonly int[] mapchi = [3, 2, 1];

    private bool _announced;
    private int _shownSeconds = int.MinValue;

    /// <summary>The seats, by client position.</summary>
    public IReadOnlyList<BasePlayer> Seats => DSNguoiChoi;

    /// <summary>The end display is up (the table clears itself 5 s after it started).</summary>
    public bool ShowingWin => showwin;

    /// <summary>The seat of a player id, or null (an empty seat's id finds nothing).</summary>
    public MauBinhPlayer? SeatOf(int id) => id == BasePlayer.GheTrong ? null : FindPlayerById(id) as MauBinhPlayer;

    protected MauBinhPlayer? MySeat => SeatOf(InfoMain.Uid);

    protected override void Awake()
    {
        base.Awake();
        GameId = EnumGameId.GMauBinh;
    }

    protected override void OnEnable()
    {
        if (_announced)
            return;
        _announced = true;
        SendToServer.DaVaoBan();
        ShowPanel(false);
        SoundController.PlaySound(SoundController.instance?.vaothoatban);
    }

    // A hidden table screen removes itself; every join builds a fresh one.
    protected override void OnDisable()
    {
        if (!IsDestroyed && !GameObject.IsDestroyed)
            GameObject.Destroy();
    }

    protected override void Update()
    {
        if (demxepbai)
        {
            timeDH -= (float)Time.DeltaTime;
            // The digits change once a second; a new text only then keeps the frames free of garbage.
            var shown = (int)MathF.Round(timeDH, MidpointRounding.AwayFromZero);
            if (Component.IsAlive(lbltimeArrange) && shown != _shownSeconds)
            {
                _shownSeconds = shown;
                ToolFormat.ShowNumber(lbltimeArrange!, shown); // the digits NhanDemNguoc gives, without a string
            }
            if (PanelShown && Component.IsAlive(aniDongHoXepBai))
                SetPanelClock((int)timeDH <= 3);
        }

        if (timeDH <= 0)
            demxepbai = false;
        base.Update();
    }

    /// <summary>The arranging digits: the seconds left rounded, halves away from zero.</summary>
    public static string NhanDemNguoc(float seconds) =>
        ((int)MathF.Round(seconds, MidpointRounding.AwayFromZero)).ToString(CultureInfo.InvariantCulture);

    protected override void OnAppFocus(bool focused)
    {
        if (focused && PanelShown && MySeat is not null)
            _arrangeObj!.SetLaiViTriBai();
    }

    /// <summary>The 5-s clear after the end display.</summary>
    protected override void XoaBanSauKetQua() => ResetAll();

    /// <summary>Clears the table for the next hand.</summary>
    public virtual void ResetAll()
    {
        ResetKQChi();
        ShowPart(QLHieuUngBan?.GameObject, false);
        // The sweep's multiplier goes with the table effect it was shown beside.
        ShowPart(lblHeSoSapLangThang?.GameObject, false);
        ShowPart(lblHeSoSapLangThua?.GameObject, false);
        DungKetQuaVaKetThuc();
        foreach (var seat in DSNguoiChoi)
        {
            if (seat is MauBinhPlayer player && Component.IsAlive(player))
            {
                player.ResetAll();
                player.ClearCards();
            }
        }
    }

    /// <summary>Hides every row of the own-result panel and the panel.</summary>
    public virtual void ResetKQChi()
    {
        for (var r = 0; r < 3; r++)
        {
            ShowPart(lblkqchi[r]?.GameObject, false);
            ShowPart(lblTDchi[r]?.GameObject, false);
        }

        ShowPart(goTinhKQ, false);
    }

    /// <summary>The arranging countdown; 0 or less stops the clock and ends the countdown at the next frame.</summary>
    public virtual void SetDemNgcXepBai(int seconds)
    {
        timeDH = seconds;
        demxepbai = true;
        if (!Component.IsAlive(dongHoDemNguoc))
            return;
        dongHoDemNguoc!.GameObject.LocalPosition = ClockAtArranging;
        dongHoDemNguoc.SetTime(seconds, false);
    }

    /// <summary>The next-hand countdown with its banner; nothing for 0 or less.</summary>
    public virtual void SetDemNguocVanMoi(int seconds)
    {
        if (seconds <= 0)
            return;
        if (Component.IsAlive(dongHoDemNguoc))
        {
            dongHoDemNguoc!.GameObject.LocalPosition = ClockAtNextHand;
            dongHoDemNguoc.SetTime(seconds, false);
        }

        Chrome?.SetActiveThongBaoVanMoi(true);
    }

    /// <summary>Stops the table clock.</summary>
    protected virtual void DungDongHo()
    {
        if (Component.IsAlive(dongHoDemNguoc))
            dongHoDemNguoc!.Stop();
    }

    /// <summary>Hides the chi banner and stops the end and result sequences (not the deal nor the instant win).</summary>
    protected virtual void DungKetQuaVaKetThuc()
    {
        ShowPart(goChi, false);
        DungHieuUng(ref hieuungketthucvandau);
        DungHieuUng(ref hieuungtinhkq);
    }

    /// <summary>Sets or clears the end display; the table clears itself 5 s after it was set.</summary>
    public virtual void Setshowwin(bool value)
    {
        if (value)
        {
            BatDauHienKetQua();
            return;
        }

        showwin = false;
        startTime = (float)Time.Time;
    }

    /// <summary>The state of a seat that is left.</summary>
    protected virtual TrangThaiNguoiChoi TrangThaiLucThoat()
    {
        if (InfoMain.trangThaiNguoiChoi is not (TrangThaiNguoiChoi.NgoiCho or TrangThaiNguoiChoi.DangChoi))
            return TrangThaiNguoiChoi.DungXem;
        return DSNguoiChoi.Any(s => Component.IsAlive(s) && s.Uid == BasePlayer.GheTrong && GameObject.IsAlive(s.goMoiChoi) && s.goMoiChoi!.ActiveSelf)
            ? TrangThaiNguoiChoi.TrongKhong
            : TrangThaiNguoiChoi.MoiChoi;
    }

    /// <summary>Fills the arranging panel with a hand, which checks it.</summary>
    protected virtual void FillPanel(int[] chi1, int[] chi2, int[] chi3) => _arrangeObj?.SetCard3Chi(chi1, chi2, chi3);

    /// <summary>The panel's check found the last filled arrangement fouled.</summary>
    protected virtual bool PanelLung => Component.IsAlive(_arrangeObj) && _arrangeObj!.lung;

    /// <summary>The arranging panel is shown.</summary>
    public bool PanelShown => Component.IsAlive(_arrangeObj) && _arrangeObj!.GameObject.ActiveSelf;

    /// <summary>Shows or hides the arranging panel.</summary>
    protected virtual void ShowPanel(bool show)
    {
        if (Component.IsAlive(_arrangeObj))
            _arrangeObj!.GameObject.SetActive(show);
    }

    protected void OpenPanelWithSound()
    {
        ShowPanel(true);
        SoundController.PlaySound(SoundController.instance?.ChonBai);
    }

    /// <summary>The re-arrange button: the own seat asks to arrange again; the server's echo reopens the panel.</summary>
    public virtual void ClickBinhLai() => MySeat?.BinhLai();

    // Roster.

    public override void EventJoinTable(EventData eventData) => base.EventJoinTable(eventData);

    public override void EventExitTable(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!eventData.Parameters.TryGet<int>(1, out var id))
            return;
        if (id == InfoMain.Uid)
        {
            base.EventExitTable(eventData);
            return;
        }

        if (SeatOf(id) is { } seat)
        {
            seat.ResetAll();
            seat.ClearCards();
            seat.SetStatusPlayer(TrangThaiLucThoat());
            ListPlayerIds.Remove(id);
        }

        if (ListPlayerIds.Count <= 1)
        {
            ShowPart(Chrome?.lblthongbaovanmoi?.GameObject, false);
            ShowPart(lblDangTinhKQ, false);
        }
    }

    public override void EventStandUp(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!eventData.Parameters.TryGet<int>(1, out var id))
            return;
        if (id == InfoMain.Uid)
        {
            foreach (var empty in DSNguoiChoi)
            {
                if (Component.IsAlive(empty) && empty.Uid == BasePlayer.GheTrong)
                    empty.SetStatusPlayer(TrangThaiNguoiChoi.DungXem);
            }

            InfoMain.trangThaiNguoiChoi = TrangThaiNguoiChoi.DungXem;
            InfoMain.DaTungNgoi = true;
            var chrome = Chrome;
            ShowPart(chrome?.lblDangXem, true);
            if (chrome is not null && GameObject.IsAlive(chrome.btnHuyDKThoat) && chrome.btnHuyDKThoat!.ActiveSelf)
            {
                ShowPart(chrome.btnHuyDKThoat, false);
                ShowPart(chrome.btnThoatNgay, true);
            }
        }

        if (SeatOf(id) is { } seat)
        {
            seat.ClearCards();
            seat.EndTurn();
            seat.SetStatusPlayer(TrangThaiLucThoat());
            ListPlayerIds.Remove(id);
        }
    }

    protected void ShowButtonBinhLai(bool show) => ShowPart(btnBinhLai, show);

    private void SetPanelClock(bool running)
    {
        var clock = aniDongHoXepBai!;
        if (running)
        {
            if (!clock.IsPlaying)
                clock.Play();
            return;
        }

        if (clock.IsPlaying)
            clock.Pause();
        if (clock.GetComponent<Sprite>() is { } face && face.SpriteName != ClockController.FaceSprite)
            face.SpriteName = ClockController.FaceSprite;
    }

    /// <summary>A value of a key, or the default when it is missing or of another kind.</summary>
    protected static T? Read<T>(ParameterTable p, byte key) => p.TryGet<T>(key, out var value) ? value : default;

    protected static T At<T>(T[]? values, int i, T fallback) => values is not null && i >= 0 && i < values.Length ? values[i] : fallback;
}
