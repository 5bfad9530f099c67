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

namespace CardHall.Client.Games.Poker.XiTo;

/// <summary>
/// A seat of the Xi To table: a bet panel with the street's bet, a row of up to five cards, a fold mark, a name
/// line with the name in white or an action label in yellow, the hand-kind plate under the cards, the rising win
/// amount, the win effect and an empty seat's buy-in. It holds no rules: the table calls it. The five card views
/// are made on the first layout and kept.
/// </summary>
public sealed partial class HongKongPlayer : BettingSeat
{
    public const int CardViews = 5;
    public const float CardWidth = 80;
    public const float CardHeight = 108;
    public static readonly Vector3 OwnBetPanel = new(150, 47, 0);
    public static readonly Vector3 OwnCardsArea = new(0, 180, 0);
    public static readonly Vector3 OwnPlate = new(0, 145, 0);
    public static readonly Vector3 OtherAvatarScale = new(0.72f, 0.72f, 0);
    public static readonly Vector3 OtherInfoScale = new(0.9f, 0.9f, 0);
    public static readonly Vector3 OtherBlockPosition = new(0, 7.6f, 0);
    public static readonly Vector3 PlaceZeroBetPanel = new(150, 49, 0);
    public static readonly Vector3 PlaceZeroSeat = new(0, -185, 0);
    public static readonly Vector3 PlaceZeroCardsArea = new(0, 135, 0);
    public static readonly Vector3 PlaceZeroPlate = new(0, 104, 0);

    /// <summary>The cards of another player's seat draw smaller than the own.</summary>
    public const float OtherCardsScale = 0.8f;

    /// <summary>Fold mark, shown while the player has folded.</summary>
    public GameObject? sprbobai;

    /// <summary>The rising win amount, in the digit bitmap font.</summary>
    public DigitLabel? lblWinMoney;

    /// <summary>The hand-kind plate under the cards and its text.</summary>
    public Sprite? sprNenKieuBai;

    public Label? lblKieuBai;

    /// <summary>The five card views have been made.</summary>
    public bool clonedcard;

    /// <summary>Holder of the avatar; smaller on other players' seats.</summary>
    public GameObject? ScaleAva;

    /// <summary>Holder of the name and balance; smaller on other players' seats.</summary>
    public GameObject? ScaleTT;

    /// <summary>Horizontal lean of the win amount at the table's edges.</summary>
    public float xtien;

    /// <summary>Where another player's row stands on this seat (the table sets it by place).</summary>
    public Vector3 OtherCardsArea { get; set; } = PlaceZeroCardsArea;

    /// <summary>The seat shows the logged-in player.</summary>
    public bool IsOwn => Uid == InfoMain.Uid && Uid != GheTrong;

    /// <summary>Lays the seat out for its place; the table calls it in each layout step.</summary>
    public void SetPos(bool canphai, Vector3 posUI, Vector3 bet_panel_pos, Vector3 nen_kieu_bai_pos)
    {
        GameObject.LocalPosition = posUI;
        BetPanel?.Init(bet_panel_pos, canphai);
        ShowPart(lblWinMoney, false);
        ActiveBetPanel(false);
        ShowPart(quanlyHieuUng, false);
        if (Component.IsAlive(sprNenKieuBai))
            sprNenKieuBai!.GameObject.LocalPosition = nen_kieu_bai_pos;
        ShowPart(sprbobai, false);
        TintAvatar(SKColors.White);
        ShowPart(sprNenKieuBai, false);
        ListCards = [];
        CloneCard();
        LayOutForPlayer();
        var x = GameObject.LocalPosition.X;
        xtien = x <= -540 ? 30 : x >= 540 ? -30 : 0;
    }

    /// <summary>Makes the five card views once, from "CardItem", under the card holder.</summary>
    public void CloneCard()
    {
        if (clonedcard)
            return;
        ListCardItems = [];
        var parent = CardsArea ?? GameObject;
        for (var i = 0; i < CardViews; i++)
        {
            var copy = Engine.Templates.Clone(CardTemplates.CardItem, parent, Vector3.One, Vector3.Zero);
            if (copy?.GetComponent<CardScript>() is not { } card)
                continue;
            card.ResetAll();
            card.SetSize(CardWidth, CardHeight);
            copy.SetActive(false);
            ListCardItems.Add(card);
        }

        clonedcard = true;
    }

    public override void SetDataPlayer(int id, string namePlayer, long balance, long bet, TrangThaiNguoiChoi status, string urlAvatar, int gift)
    {
        ListCards = [];
        ShowPart(lblWinMoney, false);
        ShowPart(sprNenKieuBai, false);
        base.SetDataPlayer(id, namePlayer, balance, bet, status, urlAvatar, gift);
    }

    public override void SetStatusPlayer(TrangThaiNguoiChoi status)
    {
        LayOutForPlayer();
        if (status == TrangThaiNguoiChoi.DangChoi)
            TintAvatar(SKColors.White);
        else if (status == TrangThaiNguoiChoi.NgoiCho)
            TintAvatar(AvatarGrey);
        base.SetStatusPlayer(status);
    }

    /// <summary>Everything of the last hand hidden: the win amount, the bet panel, the effect, the fold mark, the plate; the avatar white, no turn.</summary>
    public override void ResetAll()
    {
        ShowPart(lblWinMoney, false);
        ActiveBetPanel(false);
        ShowPart(quanlyHieuUng, false);
        ShowPart(sprbobai, false);
        ShowPart(sprNenKieuBai, false);
        TintAvatar(SKColors.White);
        StopFillTimer();
    }

    /// <summary>The name, cut to 13 characters, in white.</summary>
    public void SetNameWhite(string username) => SetTextName(username);

    /// <summary>An action label in place of the name, unchanged, in yellow.</summary>
    public void SetNameYellow(string trangthai) => StringHanhDong(trangthai);

    public void UpdateBet(long bet) => BetPanel?.SetBet(bet);

    public void SetBetPanel(long bet) => BetPanel?.SetBet(bet);

    public void ActivePanelBet(bool value) => ActiveBetPanel(value);

    /// <summary>The bet panel's stored bet back to 0; its label stays.</summary>
    public void ResetBetChip() => BetPanel?.Reset();

    public void OnEnd()
    {
        ActiveBetPanel(false);
        ResetBetChip();
    }

    public override void DisableBet() => OnEnd();

    public long GetBetRound() => mBetRound;

    public void SetBetRound(long bet) => mBetRound = bet;

    public void addBetRound(long bet) => mBetRound += bet;

    /// <summary>A fold shows only the mark: the row is cleared or greyed by the table.</summary>
    public override void ShowFold() => ShowPart(sprbobai, true);

    public override void ShowFoldMark() => ShowPart(sprbobai, true);

    public void SetBalance(long balance) => SetGold(balance);

    public long GetDisplayBalance() => Gold;

    /// <summary>The seat's win effect on, or hidden.</summary>
    public void ActiveEffectHandRank(bool enable) => WinEffect(enable);

    public override void ActiveHieuUng(bool enable) => ActiveEffectHandRank(enable);

    /// <summary>The empty seat's buy-in: the chrome's bet, Xi To's buy-in factors and this seat's server place.</summary>
    public void ClickMuaVaoNX()
    {
        var bet = Lobby.Main.MainGameController.instance?.banChoi_TongQuan is { } chrome && Component.IsAlive(chrome) ? chrome.Bet : 0;
        var (min, max) = Popup_BuyAndSit.Factors(EnumGameId.GXiTo);
        Popup_BuyAndSit.Open(bet, min, max, SeverPosByClientPos(ViTriClient));
    }

    // The own seat full size with its row over the middle; another smaller, and at place 0 moved aside.
    private void LayOutForPlayer()
    {
        if (IsOwn)
        {
            if (Component.IsAlive(BetPanel))
                BetPanel!.GameObject.LocalPosition = OwnBetPanel;
            Place(CardsArea, Vector3.One, OwnCardsArea);
            Place(ScaleAva, Vector3.One, Vector3.Zero);
            Place(ScaleTT, Vector3.One, Vector3.Zero);
            if (Component.IsAlive(sprNenKieuBai))
                sprNenKieuBai!.GameObject.LocalPosition = OwnPlate;
            return;
        }

        Place(ScaleAva, OtherAvatarScale with { Z = 1 }, OtherBlockPosition);
        Place(ScaleTT, OtherInfoScale with { Z = 1 }, OtherBlockPosition);
        Place(CardsArea, new Vector3(OtherCardsScale, OtherCardsScale, 1), OtherCardsArea);
        if (ViTriClient != 0)
            return;
        if (Component.IsAlive(BetPanel))
            BetPanel!.GameObject.LocalPosition = PlaceZeroBetPanel;
        GameObject.LocalPosition = PlaceZeroSeat;
        Place(CardsArea, new Vector3(OtherCardsScale, OtherCardsScale, 1), PlaceZeroCardsArea);
        if (Component.IsAlive(sprNenKieuBai))
            sprNenKieuBai!.GameObject.LocalPosition = PlaceZeroPlate;
    }
}
