using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Table;
using CardHall.Client.Table.Casino;
using CardHall.Client.Table.Cards;
using CardHall.Platform.Core;
using CardHall.Platform.Sequences;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;

namespace CardHall.Client.Games.Poker;

/// <summary>
/// The hold'em seat: a bet panel with the street's bet, a small face-down pair that says the seat holds a hand,
/// two hole-card views, a fold mark, a name line that shows blinds and actions in yellow, a rising win amount and
/// a buy-in button on an empty seat. It holds no rules: the table calls it. Parts the template lacks are skipped.
/// </summary>
public sealed partial class PokerPlayer : BettingSeat
{
    public static readonly Vector3 OwnBetPanel = new(130, 95, 0);
    public static readonly Vector3 OwnBetPanelPlaying = new(124, 104, 0);
    public static readonly Vector3 OtherAvatarScale = new(0.8f, 0.8f, 0);
    public static readonly Vector3 OtherInfoScale = new(0.9f, 0.9f, 0);
    public static readonly Vector3 OtherBlockPosition = new(0, 7.6f, 0);
    public static readonly Vector3 SpectatorSeatZero = new(-65, -185, 0);
    public static readonly Vector3 SpectatorBetPanelZero = new(123, 119, 0);

    /// <summary>Holder of the avatar; smaller on other players' seats.</summary>
    public GameObject? ScaleAva;

    /// <summary>Holder of the name and balance; smaller on other players' seats.</summary>
    public GameObject? ScaleTT;

    /// <summary>Fold mark, shown while the player has folded.</summary>
    public Sprite? sprBoBai;

    /// <summary>Holder of the two small face-down cards; dealt cards fly to it.</summary>
    public GameObject? labai;

    public Sprite? Bainho1;

    public Sprite? Bainho2;

    /// <summary>The rising win amount, in the digit bitmap font.</summary>
    public DigitLabel? lblWinMoney;

    public Vector3 cardpos;

    public Vector3 cardfold;

    /// <summary>Where (inside <see cref="labai"/>) the first small card lies when the pair is turned up.</summary>
    public Vector3 vitrishowbai;

    /// <summary>Where the first hole card lies.</summary>
    public Vector3 vitribaidautien = Vector3.Zero;

    /// <summary>Horizontal lean of the win amount at the table's edges.</summary>
    public float xtien;

    private bool _clonedcard;
    private SequenceHandle? _winMoney;

    /// <summary>The seat shows the logged-in player.</summary>
    public bool IsOwn => Uid == InfoMain.Uid && Uid != GheTrong;

    /// <summary>Lays the seat out for one place; the table calls it each time it lays its places out.</summary>
    public void SetPos(bool canphai, int indexpanelchat, Vector3 posUI, Vector3 bet_panel_pos, Vector3 card_pos,
        Vector3 card_fold_pos, Vector3 vtshowbai, Vector3 vitrivatpham, Vector3 vitribaidau)
    {
        vitribaidautien = vitribaidau;
        Show(lblWinMoney, false);
        cardpos = card_pos;
        cardfold = card_fold_pos;
        vitrishowbai = vtshowbai;
        if (Component.IsAlive(BetPanel))
        {
            BetPanel!.Init(bet_panel_pos, canphai);
            BetPanel.GameObject.SetActive(false);
        }

        if (Component.IsAlive(quanlyHieuUng))
        {
            quanlyHieuUng!.GameObject.SetActive(false);
            quanlyHieuUng.GameObject.LocalPosition = Vector3.Zero;
        }

        if (GameObject.IsAlive(labai))
        {
            labai!.LocalPosition = card_pos;
            labai.SetActive(false);
        }

        ChangeColorAvatar(false);
        GameObject.LocalPosition = posUI;
        if (Component.IsAlive(VatPham))
            VatPham!.GameObject.LocalPosition = vitrivatpham;
        PanelChatIndex = indexpanelchat;
        ListCards = [];
        ApplyOwnOrOther(OwnBetPanel);
        Clone2Cards();
        xtien = WinMoneyOffset(GameObject.LocalPosition.X);
    }

    public override void SetDataPlayer(int id, string namePlayer, long balance, long bet, TrangThaiNguoiChoi status, string urlAvatar, int gift)
    {
        ListCards = [];
        base.SetDataPlayer(id, namePlayer, balance, bet, status, urlAvatar, gift);
    }

    /// <summary>The own or other layout (the own bet panel at its playing place), the avatar tint of the state, then the base.</summary>
    public override void SetStatusPlayer(TrangThaiNguoiChoi status)
    {
        ApplyOwnOrOther(OwnBetPanelPlaying);
        if (status == TrangThaiNguoiChoi.DangChoi)
            ChangeColorAvatar(false);
        else if (status == TrangThaiNguoiChoi.NgoiCho)
            ChangeColorAvatar(true);
        base.SetStatusPlayer(status);
    }

    /// <summary>Between hands: bet panel, result effect, fold mark and win amount hidden, timer stopped, avatar grey, pile hidden.</summary>
    public override void ResetAll()
    {
        Active_PanelBet(false);
        ActiveEffect(false);
        Show(sprBoBai, false);
        Show(lblWinMoney, false);
        StopFillTimer();
        ChangeColorAvatar(true);
        if (GameObject.IsAlive(labai))
            labai!.SetActive(false);
    }

    /// <summary>Avatar grey (true) or white (false).</summary>
    public override void ChangeColorAvatar(bool value) => TintAvatar(value ? CardScript.Grey : SkiaSharp.SKColors.White);

    /// <summary>The win amount leans towards the centre at the table's edges.</summary>
    public static float WinMoneyOffset(float seatX) => seatX <= -540 ? 30 : seatX >= 540 ? -30 : 0;

    // The own seat full size with its bet panel at ownBetPanel; another smaller, and at place 0 (a spectator's
    // view of another player at the bottom) moved beside the middle.
    private void ApplyOwnOrOther(Vector3 ownBetPanel)
    {
        if (IsOwn)
        {
            Place(BetPanel?.GameObject, null, ownBetPanel);
            Place(ScaleAva, Vector3.One, Vector3.Zero);
            Place(ScaleTT, Vector3.One, Vector3.Zero);
            return;
        }

        Place(ScaleAva, OtherAvatarScale, OtherBlockPosition);
        Place(ScaleTT, OtherInfoScale, OtherBlockPosition);
        if (ViTriClient == 0)
        {
            Place(BetPanel?.GameObject, null, SpectatorBetPanelZero);
            GameObject.LocalPosition = SpectatorSeatZero;
        }
    }

    private static void Place(GameObject? obj, Vector3? scale, Vector3 position)
    {
        if (!GameObject.IsAlive(obj))
            return;
        if (scale is { } s)
            obj!.LocalScale = s;
        obj!.LocalPosition = position;
    }

    private static void Show(Component? part, bool active)
    {
        if (Component.IsAlive(part) && GameObject.IsAlive(part!.GameObject))
            part.GameObject.SetActive(active);
    }

    protected override void OnDestroy()
    {
        StopSequence(_winMoney);
        base.OnDestroy();
    }
}
