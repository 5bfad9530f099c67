using System.Globalization;
using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Table;
using CardHall.Client.Table.Casino;
using CardHall.Client.Table.Cards;
using CardHall.Platform.Core;
using CardHall.Platform.Tweens;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;
using SkiaSharp;

namespace CardHall.Client.Games.ShanKoeMee;

/// <summary>
/// The seat of both Shan Koe Mee tables: three card views, the point badge, the hand-kind mark, the multiplier,
/// the bet box, the rising win or loss amount and the swipe area over the own cards. It decides nothing: the
/// tables hand it what the server sent.
/// </summary>
public sealed partial class ShanKoeMeePlayer : BasePlayer
{
    public const string BadgePoint = "nen-diem-thang";
    public const string BadgeWin = Common.WonPointPlate.Name;
    public const string BadgeLoss = "nen-diem-thua";
    public const string CaptionShan8 = "SHAN 8";
    public const string CaptionShan9 = "SHAN 9";
    public const float CardWidth = 107;
    public const float CardHeight = 144;

    public static readonly SKColor Grey = new(128, 128, 128);

    public static readonly Vector3 OtherAvatarScale = new(0.72f, 0.72f, 0);
    public static readonly Vector3 OtherInfoScale = new(0.9f, 0.9f, 0);
    public static readonly Vector3 OtherBlockPosition = new(0, 7.6f, 0);
    public static readonly Vector3 OtherCardScale = new(0.6f, 0.6f, 0);
    public static readonly Vector3 OwnCardsArea = new(155, 0, 0);

    public static readonly Vector3[] listPosCard = [new(-40, 0, 0), new(0, 0, 0), new(40, 0, 0)];
    public static readonly Vector3[] listPosCardNho = [new(-20, 0, 0), new(0, 0, 0), new(20, 0, 0)];
    public static readonly Vector3[] listRoCard = [new(0, 0, 10), new(0, 0, 0), new(0, 0, -10)];
    public static readonly Vector3[] listPosCard2 = [new(-20, 0, 0), new(20, 0, 0)];
    public static readonly Vector3[] listPosCardNho2 = [new(-10, 0, 0), new(10, 0, 0)];
    public static readonly Vector3[] listRoCard2 = [new(0, 0, 10), new(0, 0, -10)];

    public long sumBet;
    public BetPanel? BetPanel;

    /// <summary>The card group, parent of the three card objects.</summary>
    public GameObject? labai;

    /// <summary>The reveal area over the own cards.</summary>
    public GameObject? GoLatBai;

    public GameObject? Swipe;
    public List<GameObject> DSLaBaiNho = [];
    public GameObject? ScaleAva;
    public GameObject? ScaleTT;
    public GameObject? paneltien;
    public Sprite? sprAuto89;
    public Sprite? nendiem;
    public Label? lblDiem;
    public Label? lblHesode;
    public DigitLabel? lblWinMoney;
    public GameObject? SpineAuto8;
    public GameObject? SpineAuto9;
    public GameObject? SpineBaLa;
    public Label? LabelKieuBai;

    public long mBetRound;
    public float xtien;
    public Vector3 cardpos;

    private bool _clonedcard;

    /// <summary>The seat shows a special hand; the tables start no draw timer for it.</summary>
    public bool DungTimer { get; set; }

    /// <summary>The multiplier's text: "x2" from 2 up, "-x3" from −2 down, nothing for −1, 0 and 1.</summary>
    public static string? HeSoText(int heso) => heso > 1
        ? "x" + heso.ToString(CultureInfo.InvariantCulture)
        : heso < -1 ? "-x" + Math.Abs((long)heso).ToString(CultureInfo.InvariantCulture) : null;

    /// <summary>Where the amount label stands across: inward at the table's two edges.</summary>
    public static float AmountShift(float seatX) => seatX <= -540 ? 30 : seatX >= 540 ? -30 : 0;

    /// <summary>Places the seat and its parts from the table's layout; the card views are collected the first time.</summary>
    public void SetPosPlayer(Vector3 posUI, Vector3 betPanelPos, bool canphai, Vector3 cardPos, Vector3 vitrivatpham, int indexpanelchat, Vector3 bankerPos)
    {
        _ = bankerPos;
        cardpos = cardPos;
        if (IsAlive(BetPanel))
        {
            BetPanel!.Init(betPanelPos, canphai);
            BetPanel.Active(false);
        }

        if (GameObject.IsAlive(labai))
        {
            Tween.Kill(labai);
            labai!.LocalPosition = cardPos;
            labai.SetActive(true);
        }

        TintAvatar(SKColors.White);
        GameObject.LocalPosition = posUI;
        if (IsAlive(VatPham))
            VatPham!.GameObject.LocalPosition = vitrivatpham;
        PanelChatIndex = indexpanelchat;
        ListCards = [];
        var own = Uid == InfoMain.Uid;
        Place(ScaleAva, own ? Vector3.One : OtherAvatarScale, own ? Vector3.Zero : OtherBlockPosition);
        Place(ScaleTT, own ? Vector3.One : OtherInfoScale, own ? Vector3.Zero : OtherBlockPosition);
        if (GameObject.IsAlive(labai))
            labai!.LocalScale = own ? Vector3.One : OtherCardScale;
        if (GameObject.IsAlive(CardsArea))
            CardsArea!.LocalPosition = own ? OwnCardsArea : Vector3.Zero;
        if (GameObject.IsAlive(paneltien) && ViTriClient is 3 or 6)
            paneltien!.LocalPosition = new Vector3(ViTriClient == 3 ? 25 : -25, 0, 0);
        ShowPart(nendiem, false);
        ShowPart(lblDiem, true);
        CollectCards();
        xtien = AmountShift(GameObject.LocalPosition.X);
    }

    // Once per seat object: the template's three card objects become the seat's card views.
    private void CollectCards()
    {
        if (_clonedcard)
            return;
        _clonedcard = true;
        ListCardItems = [];
        foreach (var obj in DSLaBaiNho)
        {
            if (obj.GetComponent<CardScript>() is not { } card)
                continue;
            card.ResetAll();
            obj.SetActive(false);
            ListCardItems.Add(card);
        }
    }

    /// <summary>Point, hand kind and multiplier; a special hand sets <see cref="DungTimer"/>; the own seat's special sound when asked.</summary>
    public void SetDiemLatBaiShanKoeMee(int diembai, KieuShanKoeMee kieuShan, int heso, bool soundAffect, int soundPlayerId)
    {
        ShowPart(nendiem, false);
        Show(SpineAuto8, false);
        Show(SpineAuto9, false);
        Show(SpineBaLa, false);
        ShowPart(LabelKieuBai, false);
        DungTimer = false;
        var own = soundAffect && soundPlayerId == InfoMain.Uid;
        switch (kieuShan)
        {
            case KieuShanKoeMee.None:
                if (lblDiem is not null)
                    lblDiem.Text = ParsePoint(diembai);
                if (nendiem is not null)
                    nendiem.SpriteName = BadgePoint;
                ShowPart(nendiem, true);
                ShowPart(lblDiem, true);
                break;
            case KieuShanKoeMee.BaLa:
                Mark(SpineBaLa, GlobalUi.Current.Localize("BaLa"));
                break;
            case KieuShanKoeMee.Auto8:
                Mark(SpineAuto8, CaptionShan8);
                if (own)
                    SoundController.PlaySound(SoundController.instance?.shan8);
                break;
            case KieuShanKoeMee.Auto9:
                Mark(SpineAuto9, CaptionShan9);
                if (own)
                    SoundController.PlaySound(SoundController.instance?.shan9);
                break;
        }

        var text = HeSoText(heso);
        if (lblHesode is not null)
        {
            lblHesode.Text = text ?? string.Empty;
            ShowPart(lblHesode, text is not null);
        }
    }

    /// <summary>The localised point text.</summary>
    public static string ParsePoint(int diem) =>
        string.Format(CultureInfo.InvariantCulture, GlobalUi.Current.Localize("Diem"), diem);

    /// <summary>1 a win (white, win badge), −1 a loss (grey, loss badge); the own seat's sound when asked. Other values only log.</summary>
    public void ShowResult(int kieuThangThua, bool soundAffect, int soundPlayerId)
    {
        Tool.ShowLog("kieuThangThua=" + kieuThangThua);
        if (kieuThangThua is not (1 or -1))
            return;
        var win = kieuThangThua == 1;
        TintAvatar(win ? SKColors.White : Grey);
        foreach (var card in ListCardItems)
            card.ColorWhite(win);
        if (nendiem is not null)
            nendiem.SpriteName = win ? BadgeWin : BadgeLoss;
        if (soundAffect && soundPlayerId == InfoMain.Uid)
            SoundController.PlaySound(win ? SoundController.instance?.winShan : SoundController.instance?.loseShan);
    }

    /// <summary>The rising signed amount: "+" in yellow for a win, "-" in black otherwise (0 reads "-0"); fades out after 3 s.</summary>
    public void EffectChangeMoney(long goldWin)
    {
        if (!IsAlive(lblWinMoney))
            return;
        Show(paneltien, true);
        var obj = lblWinMoney!.GameObject;
        obj.SetActive(true);
        lblWinMoney.Text = goldWin > 0
            ? ToolFormat.SetTextFontBitmap("+" + ToolFormat.Format_MoneyKMB(goldWin), ToolFormat.MauVang)
            : ToolFormat.SetTextFontBitmap("-" + ToolFormat.Format_MoneyKMB(goldWin == long.MinValue ? long.MaxValue : -goldWin), ToolFormat.MauDen);
        Tween.Kill(obj);
        Tween.Move(obj, new Vector3(xtien, -65, 0), new Vector3(xtien, 155, 0), 1);
        Tween.Scale(obj, Vector3.Zero, Vector3.One, 1);
        if (obj.GetComponent<TweenAlpha>() is { } fade)
        {
            fade.ClearOnFinished();
            fade.Style = TweenStyle.Once;
            fade.From = 1;
            fade.To = 0;
            fade.StartDelay = 3;
            fade.Duration = 1;
            fade.AddOnFinished(() => obj.SetActive(false), oneShot: true);
            fade.ResetToBeginning();
            fade.PlayForward();
        }
    }

    public void setBetRound(long bet) => mBetRound = bet;

    public long GetBetRound() => mBetRound;

    public void ResetBetRound() => mBetRound = 0;

    public void ResetSumBet() => sumBet = 0;

    public void setBetPanel(long bet) => BetPanel?.SetBet(bet);

    public void UpdateBetPanel(long betValue) => BetPanel?.SetBet(betValue);

    public void ActiveBetPanel(bool value) => Show(BetPanel?.GameObject, value);

    public void AnHienBetPanel(bool bEnable) => Show(BetPanel?.GameObject, bEnable);

    public void SetDisplayGold(long balance) => SetGold(balance);

    public void ThietLapTenHienThi(string username) => NameLabel(ToolFormat.FormatNameInTable(username, DoDaiTen), SKColors.White);

    /// <summary>Shows a registered action (or the name again) in the name label.</summary>
    public void ThietLapTrangThai(string trangthai, SKColor color, bool format) =>
        NameLabel(format ? ToolFormat.FormatNameInTable(trangthai, DoDaiTen) : trangthai, color);

    public void SetColorNamePlayer(byte bocLaBa)
    {
        _ = bocLaBa;
        if (lblName is not null)
            lblName.Color = SKColors.White;
    }

    /// <summary>Shows or hides the reveal area and re-arms its swipe, so one swipe sends one reveal.</summary>
    public void ActiveGoShowCard(bool value)
    {
        Show(GoLatBai, value);
        if (Swipe?.GetComponent<SwipeTrigger>() is { } trigger)
        {
            trigger.swiped = !value;
            trigger.total = Vector2.Zero;
        }
    }

    public static void SetChuong(bool value) => _ = value;

    /// <summary>The seat's own marks back to rest: bet box, badge, marks and multiplier hidden, avatar and cards white.</summary>
    public void ResetAll()
    {
        Show(BetPanel?.GameObject, false);
        TintAvatar(SKColors.White);
        ListCards = [];
        ShowPart(nendiem, false);
        ShowPart(sprAuto89, false);
        Show(SpineAuto8, false);
        Show(SpineAuto9, false);
        Show(SpineBaLa, false);
        ShowPart(LabelKieuBai, false);
        ShowPart(lblHesode, false);
        foreach (var card in ListCardItems)
            card.ColorWhite(true);
        if (lblName is not null)
            lblName.Color = SKColors.White;
    }

    /// <summary>Greys the avatar (a player left alone at the table).</summary>
    public void TintGrey() => TintAvatar(Grey);

    private void Mark(GameObject? mark, string caption)
    {
        Show(mark, true);
        if (LabelKieuBai is not null)
            LabelKieuBai.Text = caption;
        ShowPart(LabelKieuBai, true);
        DungTimer = true;
    }

    private void NameLabel(string text, SKColor color)
    {
        if (lblName is null)
            return;
        lblName.Text = text;
        lblName.Color = color;
    }

    private static void Place(GameObject? block, Vector3 scale, Vector3 position)
    {
        if (!GameObject.IsAlive(block))
            return;
        block!.LocalScale = scale;
        block.LocalPosition = position;
    }

    private static void Show(GameObject? obj, bool active)
    {
        if (GameObject.IsAlive(obj))
            obj!.SetActive(active);
    }

    private static void ShowPart(Component? part, bool active)
    {
        if (IsAlive(part) && GameObject.IsAlive(part!.GameObject))
            part.GameObject.SetActive(active);
    }
}
