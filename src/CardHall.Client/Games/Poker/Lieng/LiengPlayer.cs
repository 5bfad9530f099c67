using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Table;
using CardHall.Client.Table.Cards;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;
using SkiaSharp;

namespace CardHall.Client.Games.Poker.Lieng;

/// <summary>
/// A seat of the Lieng table: a bet panel, a pile of three small backs that says the player holds a hand (it flies
/// off when he folds, and two of them turn up when he shows an early win), three card views fanned on the own seat,
/// the hand-kind plate, the action label on the name line and the rising win amount. Laid out once by
/// <see cref="SetPos"/>; the card views are made then and kept.
/// </summary>
public sealed partial class LiengPlayer : BettingSeat
{
    public const int CardCount = ThreeCardSeatParts.CardCount;
    public const float FoldSeconds = 0.4f;
    public const float ShowSeconds = 0.4f;
    public const float OtherCardScale = 0.8f;
    public const float OtherCardStep = 30;
    public const float ShownCardScale = 1.2f;

    public static readonly Vector3 OwnBetPanel = new(90, 95, 0);
    public static readonly Vector3 PlaceZeroBetPanel = new(90, 110, 0);
    public static readonly Vector3 PlaceZeroSeat = new(-65, -185, 0);
    public static readonly Vector3 OwnCardsArea = new(225, 5, 0);
    public static readonly Vector3 OwnKindLabel = new(135, -30, 0);
    public static readonly Vector3 OtherKindOffset = new(25, -35, 0);

    /// <summary>The own fan: position and turn of each card.</summary>
    public static readonly (Vector3 At, float Degrees)[] OwnFan = [(new(-115, 9, 0), 20), (new(-90, 17, 0), 5), (new(-65, 11, 0), -14)];

    private static readonly SKColor Grey = new(128, 128, 128);

    public GameObject? ScaleAva;
    public GameObject? ScaleTT;
    public GameObject? labai;
    public Sprite? Bainho1;
    public Sprite? Bainho2;
    public Sprite? Bainho3;
    public DigitLabel? lblWinMoney;
    public GameObject? sprbobai;
    public Label? lblDiem;
    public Sprite? nendiem;

    public Vector3 cardpos;
    public Vector3 cardfold;
    public Vector3 vitrishowbai;
    public Vector3 vitrilabaidau;
    public float xtien;

    private bool _clonedcard;

    /// <summary>The one-time layout from the table's position tables.</summary>
    public void SetPos(Vector3 posUI, Vector3 bet_panel_pos, bool canphai, Vector3 card_pos, Vector3 card_fold_pos, Vector3 vtshowbai, Vector3 vitrivatpham, int indexpanelchat, Vector3 posladau)
    {
        Show(lblWinMoney, false);
        cardpos = card_pos;
        cardfold = card_fold_pos;
        vitrishowbai = vtshowbai;
        vitrilabaidau = posladau;
        BetPanel?.Init(bet_panel_pos, canphai);
        ActiveBetPanel(false);
        Show(quanlyHieuUng, false);
        if (GameObject.IsAlive(labai))
            labai!.LocalPosition = cardpos;
        TintAvatar(SKColors.White);
        Show(labai, false);
        GameObject.LocalPosition = posUI;
        if (Component.IsAlive(VatPham))
            VatPham!.GameObject.LocalPosition = vitrivatpham;
        PanelChatIndex = indexpanelchat;
        ListCards = [];
        Show(sprbobai, false);
        Show(lblDiem, false);
        if (lblDiem is not null)
        {
            lblDiem.GameObject.LocalPosition = new Vector3(0, -35, 0);
            lblDiem.Depth = 16;
        }

        if (nendiem is not null)
            nendiem.Depth = 15;
        LayOutForPlayer();
        Clone3Cards();
        xtien = ThreeCardSeatParts.AmountOffset(GameObject.LocalPosition.X);
    }

    /// <summary>Makes the three card views once, from "CardItem", under the card area.</summary>
    public void Clone3Cards()
    {
        if (_clonedcard)
            return;
        ListCardItems = ThreeCardSeatParts.CloneCards(Engine, CardsArea ?? GameObject);
        _clonedcard = true;
    }

    public override void SetDataPlayer(int id, string namePlayer, long balance, long bet, TrangThaiNguoiChoi status, string urlAvatar, int gift)
    {
        ListCards = [];
        base.SetDataPlayer(id, namePlayer, balance, bet, status, urlAvatar, gift);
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

    public override void ResetAll()
    {
        Show(lblWinMoney, false);
        ActiveBetPanel(false);
        Show(quanlyHieuUng, false);
        Show(labai, false);
        Show(lblDiem, false);
        Show(sprbobai, false);
        TintAvatar(SKColors.White);
        ListCards = [];
    }

    /// <summary>The table's clean-up between hands: no fold mark, kind, effect, pile or cards.</summary>
    public void CleanUp()
    {
        Show(sprbobai, false);
        Show(lblDiem, false);
        ActiveHieuUng(false);
        Active3LaBaiNho(false);
        SetKieuBai(-1);
        ClearCards();
    }

    public override void ChangeColorAvatar(bool grey) => TintAvatar(grey ? Grey : SKColors.White);

    public override void SetTextName(string name)
    {
        if (!Component.IsAlive(lblName))
            return;
        lblName!.Text = ToolFormat.FormatNameInTable(name, DoDaiTen);
        lblName.Color = SKColors.White;
    }

    public override void StringHanhDong(string text)
    {
        if (!Component.IsAlive(lblName))
            return;
        lblName!.Text = text ?? string.Empty;
        lblName.Color = ToolFormat.MauVang;
    }

    public override void ShowFold() => HienThiBoBai();

    /// <summary>The fold mark at once, the pile hidden (a rebuilt hand).</summary>
    public override void ShowFoldMark()
    {
        Show(sprbobai, true);
        Active3LaBaiNho(false);
    }

    public override void ClearCards()
    {
        foreach (var card in ListCardItems)
        {
            if (Component.IsAlive(card))
                card.GameObject.SetActive(false);
        }

        ListCards.Clear();
    }

    public override void ActiveHieuUng(bool enable)
    {
        if (!enable)
        {
            Show(quanlyHieuUng, false);
            return;
        }

        if (Component.IsAlive(quanlyHieuUng) && quanlyHieuUng is Table.Effects.EffectWinLose effect)
            effect.StartEffect(Table.Effects.HieuUng.Thang);
    }

    /// <summary>The buy-in button of an empty seat: the popup with Lieng's factors for this seat's server place.</summary>
    public void ClickMuaVaoNX()
    {
        var bet = Lobby.Main.MainGameController.instance?.banChoi_TongQuan?.Bet ?? 0;
        var (min, max) = Popup_BuyAndSit.Factors(EnumGameId.GLieng);
        Popup_BuyAndSit.Open(bet, min, max, SeverPosByClientPos(ViTriClient));
    }

    // The own seat at full size; another smaller, and at place 0 moved aside with its bet panel.
    private void LayOutForPlayer()
    {
        var own = Uid == InfoMain.Uid && Uid != GheTrong;
        if (own)
        {
            if (BetPanel is not null)
                BetPanel.GameObject.LocalPosition = OwnBetPanel;
            Place(ScaleAva, Vector3.One, Vector3.Zero);
            Place(ScaleTT, Vector3.One, Vector3.Zero);
        }
        else
        {
            Place(ScaleAva, new Vector3(0.8f, 0.8f, 1), new Vector3(0, 7.6f, 0));
            Place(ScaleTT, new Vector3(0.9f, 0.9f, 1), new Vector3(0, 7.6f, 0));
            if (ViTriClient == 0)
            {
                if (BetPanel is not null)
                    BetPanel.GameObject.LocalPosition = PlaceZeroBetPanel;
                GameObject.LocalPosition = PlaceZeroSeat;
            }
        }

        if (GameObject.IsAlive(CardsArea))
            CardsArea!.LocalPosition = own ? OwnCardsArea : Vector3.Zero;
    }

    private static void Show(GameObject? obj, bool active)
    {
        if (GameObject.IsAlive(obj))
            obj!.SetActive(active);
    }

    private static void Show(Component? part, bool active)
    {
        if (Component.IsAlive(part) && GameObject.IsAlive(part!.GameObject))
            part.GameObject.SetActive(active);
    }
}
