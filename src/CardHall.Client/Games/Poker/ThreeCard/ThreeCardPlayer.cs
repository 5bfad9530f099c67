using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Table;
using CardHall.Client.Table.Casino;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;
using SkiaSharp;

namespace CardHall.Client.Games.Poker.ThreeCard;

/// <summary>
/// A seat of the banker table (Ba Cay and Bai Cao): the bet panel, the pile of three small backs shown while the
/// cards are dealt, three card views, the point or hand-kind plate, the result plate of a Ba Cay hand, the chicken
/// mark and the rising win or loss amount. Laid out once by <see cref="SetPos"/>; the card views are made then and
/// kept. The table drives it; the seat itself only sends the sit request of an empty seat.
/// </summary>
public sealed partial class ThreeCardPlayer : BasePlayer
{
    public const float OtherAvatarScale = 0.72f;
    public const float OtherInfoScale = 0.9f;
    public const float OtherCardScale = 0.8f;
    public const float CardStep = 30;

    /// <summary>The seat's cards are drawn smaller than the deck's own size, so nine hands fit around the table.</summary>
    public const float CardWidth = 72;
    public const float CardHeight = 97;

    public static readonly Vector3 OwnBetPanel = new(90, 95, 0);
    public static readonly Vector3 PlaceZeroBetPanel = new(80, 110, 0);
    public static readonly Vector3 PlaceZeroSeat = new(-65, -185, 0);
    public static readonly Vector3 OwnCardsArea = new(225, 5, 0);
    public static readonly Vector3 BlockLift = new(0, 7.6f, 0);

    private static readonly SKColor Grey = new(128, 128, 128);

    public GameObject? ScaleAva;
    public GameObject? ScaleTT;
    public BetPanel? BetPanel;
    public GameObject? labai;
    public Sprite? Bainho1;
    public Sprite? Bainho2;
    public Sprite? Bainho3;
    public GameObject? paneltien;
    public GameObject? goGopGa;
    public Label? lblDiem;
    public DigitLabel? lblWinMoney;

    /// <summary>The localised chicken word in front of a chicken amount (the digit font has no letters).</summary>
    public Label? lblGa;

    public Sprite? nendiem;
    public Sprite? nendiemde;
    public Sprite? sprDe;
    public DigitLabel? lblHesode;
    public Label? lblkieuKQ;
    public Label? lbldiemde;

    public Vector3 cardpos;

    /// <summary>The seat's bet in this hand; the table writes it from the bet messages.</summary>
    public long mBetRound;

    /// <summary>A running bet sum; only ever reset.</summary>
    public long sumBet;

    public Vector3 vitrilabaidau;
    public float xtien;
    public bool clonedcard;

    /// <summary>The result stand-ins: a lost hand, a won hand, a hand won with the ace of diamonds.</summary>
    public GameObject? AniDeThua;
    public GameObject? AniDeThang;
    public GameObject? AniDeAtRo;

    /// <summary>The player of this seat is the local player.</summary>
    public bool IsOwn => Uid == InfoMain.Uid && Uid != GheTrong;

    /// <summary>The one-time layout from the table's position tables.</summary>
    public void SetPos(Vector3 localPosition, Vector3 betPosition, bool boolRight, Vector3 cardPos, Vector3 posGift, int indexChat, Vector3 posFirstCard)
    {
        cardpos = cardPos;
        vitrilabaidau = posFirstCard;
        BetPanel?.Init(betPosition, boolRight);
        ActivePanelBet(false);
        if (GameObject.IsAlive(labai))
            labai!.LocalPosition = cardpos;
        Show(labai, false);
        TintAvatar(SKColors.White);
        GameObject.LocalPosition = localPosition;
        if (Component.IsAlive(VatPham))
            VatPham!.GameObject.LocalPosition = posGift;
        if (GameObject.IsAlive(goGopGa))
            goGopGa!.LocalPosition = new Vector3(-posGift.X, posGift.Y, 0);
        Show(goGopGa, false);
        PanelChatIndex = indexChat;
        ListCards = [];
        if (lblDiem is not null)
        {
            lblDiem.Depth = 16;
            lblDiem.GameObject.LocalPosition = vitrilabaidau + new Vector3(30, -30, 0);
        }

        if (nendiem is not null)
            nendiem.Depth = 15;
        LayOutForPlayer();
        if (GameObject.IsAlive(paneltien))
            paneltien!.LocalPosition = ViTriClient switch { 3 => new Vector3(25, 0, 0), 6 => new Vector3(-25, 0, 0), _ => Vector3.Zero };
        Show(lblDiem, false);
        Show(iconOwner, false);
        Clone3Card();
        xtien = ThreeCardSeatParts.AmountOffset(GameObject.LocalPosition.X);
    }

    /// <summary>Makes the three card views once, from "CardItem", under the card area.</summary>
    public void Clone3Card()
    {
        if (clonedcard)
            return;
        ListCardItems = ThreeCardSeatParts.CloneCards(Engine, CardsArea ?? GameObject);
        foreach (var card in ListCardItems)
            card.SetSize(CardWidth, CardHeight);
        clonedcard = true;
    }

    public override void SetDataPlayer(int id, string namePlayer, long balance, long bet, TrangThaiNguoiChoi status, string urlAvatar, int gift)
    {
        ListCards = [];
        base.SetDataPlayer(id, namePlayer, balance, bet, status, urlAvatar, gift);
        if (GameId == EnumGameId.GBaCay)
            ActiveChicken(false);
    }

    public override void SetStatusPlayer(TrangThaiNguoiChoi status)
    {
        LayOutForPlayer();
        if (status == TrangThaiNguoiChoi.DangChoi)
            TintAvatar(SKColors.White);
        else if (status == TrangThaiNguoiChoi.NgoiCho)
            TintAvatar(Grey);
        base.SetStatusPlayer(status);
    }

    /// <summary>Everything of the last hand hidden: bet panel, pile, plates, chicken mark; avatar white; no hand.</summary>
    public void ResetAll()
    {
        ActivePanelBet(false);
        Show(labai, false);
        Show(lblDiem, false);
        Show(sprDe, false);
        Show(lbldiemde, false);
        Show(goGopGa, false);
        TintAvatar(SKColors.White);
        ListCards = [];
    }

    /// <summary>The banker's crown.</summary>
    public void ActiveOwner(bool value) => Show(iconOwner, value);

    /// <summary>The mark of a player who paid into the chicken pot.</summary>
    public void ActiveChicken(bool value) => Show(goGopGa, value);

    /// <summary>The seat's server place: rotated by the own server seat once the player has sat here, else the client place.</summary>
    public int GetViTri()
    {
        if (!InfoMain.DaTungNgoi)
            return ViTriClient;
        var n = MainGameControllerMaxPlayer();
        var pos = InfoMain.ViTriServer + ViTriClient;
        return n > 0 && pos >= n ? pos - n : pos;
    }

    public void SetBetPanel(long bet) => BetPanel?.SetBet(bet);

    public void UpdateBetPanel(long betValue) => BetPanel?.SetBet(betValue);

    public void updateBetPanel() => BetPanel?.SetBet(sumBet);

    /// <summary>The bet panel's own switch.</summary>
    public void ActiveBetPanel(bool value)
    {
        if (Component.IsAlive(BetPanel))
            BetPanel!.Active(value);
    }

    /// <summary>Shows or hides the bet panel object (the same effect as <see cref="ActiveBetPanel"/>).</summary>
    public void ActivePanelBet(bool enable) => Show(BetPanel, enable);

    public void ResetBetChip() => BetPanel?.Reset();

    public void OnEnd()
    {
        ActivePanelBet(false);
        ResetBetChip();
    }

    public long GetBetRound() => mBetRound;

    public void SetBetRound(long bet) => mBetRound = bet;

    public void addBetRound(long bet) => mBetRound += bet;

    public void ResetBetRound() => mBetRound = 0;

    public void ResetSumBet() => sumBet = 0;

    public void SetBalance(long balance) => SetGold(balance);

    public long getDisplayBalance() => Gold;

    /// <summary>The sit button of an empty seat: any free place, no buy-in.</summary>
    public void ClickNgoiXuong3Cay() => SendToServer.ChonViTriNgoi(0, -1);

    private static int MainGameControllerMaxPlayer() =>
        Lobby.Main.MainGameController.BanHienTai?.MaxPlayer ?? 0;

    // The own seat at full size; another smaller and lifted, and at place 0 moved aside with its bet panel.
    private void LayOutForPlayer()
    {
        if (IsOwn)
        {
            if (BetPanel is not null)
                BetPanel.GameObject.LocalPosition = OwnBetPanel;
            Place(ScaleAva, Vector3.One, Vector3.Zero);
            Place(ScaleTT, Vector3.One, Vector3.Zero);
        }
        else
        {
            Place(ScaleAva, new Vector3(OtherAvatarScale, OtherAvatarScale, 1), BlockLift);
            Place(ScaleTT, new Vector3(OtherInfoScale, OtherInfoScale, 1), BlockLift);
            if (ViTriClient == 0)
            {
                if (BetPanel is not null)
                    BetPanel.GameObject.LocalPosition = PlaceZeroBetPanel;
                GameObject.LocalPosition = PlaceZeroSeat;
            }
        }

        if (GameObject.IsAlive(CardsArea))
            CardsArea!.LocalPosition = IsOwn ? OwnCardsArea : Vector3.Zero;
    }

    private static void Place(GameObject? part, Vector3 scale, Vector3 at)
    {
        if (!GameObject.IsAlive(part))
            return;
        part!.LocalScale = scale;
        part.LocalPosition = at;
    }

    private static void Show(GameObject? obj, bool active) => ThreeCardSeatParts.Show(obj, active);

    private static void Show(Component? part, bool active) => ThreeCardSeatParts.Show(part, active);
}
