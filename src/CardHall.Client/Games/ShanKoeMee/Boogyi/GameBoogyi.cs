using System.Globalization;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Games.Common;
using CardHall.Client.Table;
using CardHall.Platform.Animation;
using CardHall.Platform.Core;
using CardHall.Platform.Sequences;
using CardHall.Platform.Timing;
using CardHall.Platform.UI;

namespace CardHall.Client.Games.ShanKoeMee.Boogyi;

/// <summary>
/// The Boogyi table, game 46: antes fly into a common pot, the server deals five cards to each player, each
/// arranges them into a group of three and a group of two against a clock (the local player in the arranging
/// panel, the others' seats play their arranging clip), and the server's result or early win pays and resets
/// the seats. The server decides every card, kind, multiplier and amount; the table only shows them.
/// </summary>
public sealed partial class GameBoogyi : BaseTable
{
    /// <summary>Parent of the chips lying in the pot; it shares its origin with the seats' parent.</summary>
    public GameObject? ListChipCuoc;

    /// <summary>The table clock: the count-down to the next round and the arranging time.</summary>
    public ClockController? DongHoDemNguoc;

    /// <summary>The notice shown with the count-down to the next round.</summary>
    public GameObject? LblThongBao;

    public PanelArrangeBooygi? PanelXepBai;

    /// <summary>Whole seconds of arranging left, in the panel.</summary>
    public Label? LblTimeXepBai;

    /// <summary>The rolling pot amount.</summary>
    public PotDigits? Pot;

    private long _tientrongpot;
    private int _thoigianxepbai;
    private SequenceHandle? _hieuungchiabai;

    /// <summary>The local player's re-arrange button.</summary>
    public GameObject? BtnXepLai;

    /// <summary>Hidden whenever the arranging clock is set.</summary>
    public GameObject? LblDemNguocVanMoi;

    private SequenceHandle? _hieuungketthucvandau;
    private bool _demxepbai;
    private float _timeDh;

    /// <summary>The clock picture of the arranging panel.</summary>
    public SpriteFrameAnimation? AniDongHoXepBai;

    private SequenceHandle? _hieuungearlywin;
    private bool _created;
    private int _shownSeconds = int.MinValue;

    /// <summary>Draws the chips' places and sprites and how many fly; the engine's random source when null.</summary>
    public IRandom? Random { get; set; }

    /// <summary>The seats, by client position.</summary>
    public IReadOnlyList<BasePlayer> Seats => DSNguoiChoi;

    /// <summary>The pot amount last shown.</summary>
    public long TienTrongPot => _tientrongpot;

    /// <summary>Arranging seconds left.</summary>
    public float TimeDh => _timeDh;

    /// <summary>The arranging clock is running.</summary>
    public bool DemXepBai => _demxepbai;

    /// <summary>The deal, the result or the early win is running.</summary>
    public bool DealRunning => _hieuungchiabai is { IsRunning: true };

    public bool EndRunning => _hieuungketthucvandau is { IsRunning: true };

    public bool EarlyWinRunning => _hieuungearlywin is { IsRunning: true };

    protected override void Awake()
    {
        base.Awake();
        if (_created)
            return;
        _created = true;
        GameId = EnumGameId.GBoogyi;
        SendToServer.DaVaoBan();
        if (Chrome is { } chrome)
        {
            ShowPart(chrome.btnReady, false);
            ShowPart(chrome.btnStart, false);
        }

        // The chips copy this template.
        TableBitTemplates.Register(Engine);
        ShowPanel(false);
        SoundController.PlaySound(SoundController.instance?.vaothoatban);
        Chips.ClearLayer(ListChipCuoc);
    }

    protected override void OnEnable() => ResetPot();

    // A hidden table screen removes itself; the lobby makes a new one for the next table.
    protected override void OnDisable()
    {
        Engine.RequestUnusedAssetRelease();
        if (!IsDestroyed && !GameObject.IsDestroyed)
            GameObject.Destroy();
    }

    protected override void Update()
    {
        base.Update();
        if (_demxepbai)
        {
            _timeDh -= (float)Time.DeltaTime;
            // A new text only when the whole seconds change, so a running clock allocates nothing.
            var seconds = (int)MathF.Round(_timeDh, MidpointRounding.AwayFromZero);
            if (Component.IsAlive(LblTimeXepBai) && (seconds != _shownSeconds || LblTimeXepBai!.Text.Length == 0))
            {
                _shownSeconds = seconds;
                ToolFormat.ShowNumber(LblTimeXepBai!, seconds);
            }
            if (Component.IsAlive(PanelXepBai) && PanelXepBai!.IsActiveAndEnabled && Component.IsAlive(AniDongHoXepBai))
            {
                if ((int)_timeDh <= 3)
                {
                    AniDongHoXepBai!.Play();
                }
                else
                {
                    AniDongHoXepBai!.Pause();
                    AniDongHoXepBai.ShownSprite = ClockController.FaceSprite;
                }
            }
        }

        if (_timeDh <= 0)
            _demxepbai = false;
    }

    /// <summary>Starts the arranging clock (and the table clock; 0 or less stops the latter).</summary>
    public void SetTime(int seconds)
    {
        ShowPart(LblDemNguocVanMoi, false);
        _timeDh = seconds;
        _demxepbai = true;
        DongHoDemNguoc?.SetTime(seconds, false);
    }

    /// <summary>Stops every routine of the table and empties every seat's round.</summary>
    public void ResetAll()
    {
        StopAllSequences();
        foreach (var seat in BoogyiSeats())
        {
            seat.ResetAll();
            seat.DeleteCards();
        }
    }

    /// <summary>A seat that stops arranging: its clip stops and its cards go back to rest.</summary>
    public static void StopAnimPlayer(BoogyiPlayer? seat)
    {
        if (!Component.IsAlive(seat))
            return;
        if (seat!.Anim is { } anim && anim.IsPlaying(BoogyiPlayer.AnimDangXep))
            anim.Stop();
        seat.SetLaiViTriVaDepth();
    }

    /// <summary>The state a seat just vacated shows: sit-down for a spectator, else an invite unless one already shows.</summary>
    public TrangThaiNguoiChoi StatusPlayer()
    {
        if (InfoMain.trangThaiNguoiChoi is not (TrangThaiNguoiChoi.NgoiCho or TrangThaiNguoiChoi.DangChoi))
            return TrangThaiNguoiChoi.DungXem;
        foreach (var seat in DSNguoiChoi)
        {
            if (Component.IsAlive(seat) && seat.Uid == BasePlayer.GheTrong && GameObject.IsAlive(seat.goMoiChoi) && seat.goMoiChoi!.ActiveSelf)
                return TrangThaiNguoiChoi.TrongKhong;
        }

        return TrangThaiNguoiChoi.MoiChoi;
    }

    /// <summary>The re-arrange button: the own seat sends its groups as still being arranged.</summary>
    public void ClickXepLai() => (MyPlayer as BoogyiPlayer)?.ClickXepLaiBai();

    private BoogyiPlayer? SeatOf(int id) => id == BasePlayer.GheTrong ? null : FindPlayerById(id) as BoogyiPlayer;

    private IEnumerable<BoogyiPlayer> BoogyiSeats()
    {
        foreach (var seat in DSNguoiChoi)
        {
            if (seat is BoogyiPlayer boogyi && Component.IsAlive(boogyi))
                yield return boogyi;
        }
    }

    private void ShowPanel(bool active)
    {
        if (Component.IsAlive(PanelXepBai))
            PanelXepBai!.GameObject.SetActive(active);
    }
}
