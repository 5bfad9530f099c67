/*
 * Runs the dealer's area and the betting controls of a Shan Koe Mee table played against the
 * house, on top of ShanKoeMeeTable, which reaches this code through overrides. DealerCardStep lays
 * the dealer's first two cards, DealerThirdCard widens the row for a third, SetCardsBanker gives
 * the cards their faces, SetPointBanker shows the outcome and ResetValue clears it again. These
 * steps share the views in LaBaiBanker. The fixed bets share tiencuoc and TienTruocKhiDat, which
 * need their values before ActiveButtonBet(true) compares them.
 */
using System.Collections;
using System.Numerics;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Table;
using CardHall.Client.Table.Cards;
using CardHall.Platform.Core;
using CardHall.Platform.Sequences;
using CardHall.Platform.Tweens;
using CardHall.Platform.UI;
using K = CardHall.Client.Core.Protocol.ThamSoShanKoeMee;

namespace CardHall.Client.Games.ShanKoeMee;

/// <summary>
/// The Shan Koe Mee table against a house dealer (game 47): the dealer sits in its own area with three cards, no
/// player banks and nobody checks; a bet is one of five multiples of the table bet or picked on a slider capped
/// by the multiplier of the join answer.
/// </summary>
#pragma warning disable CA1707 // the screen's own name
public sealed partial class ShanKoeMeeGolden_Board : ShanKoeMeeTable
#pragma warning restore CA1707
{
    public static readonly Vector3 DealStart = new(0, 200, 0);
    public static readonly Vector3 House = new(0, 200, 0);

    /// <summary>
    /// Indexed by deal order. A slot may be null or hold a destroyed view, so code that moves or
    /// turns a card checks IsAlive first.
    /// </summary>
    public CardScript?[] LaBaiBanker = new CardScript?[3];
    public Label? LabelDiemBanker;
    public Label? LabelKieuBaiBanker;
    public GameObject? Spine3LaBanker;
    public GameObject? SpineAuto8Banker;
    public GameObject? SpineAuto9Banker;
    public Label? LabelHeSoBanker;
    public GameObject?[] btnCuoc = new GameObject?[5];
    public Label?[] lblTiencuoc = new Label?[5];

    public int _hesotangcuoc;
    /// <summary>
    /// Runs parallel to btnCuoc: the amount at index i belongs to the button at index i.
    /// </summary>
    public long[] tiencuoc = new long[5];
    /// <summary>
    /// The gold that ActiveButtonBet measures each fixed bet against; it has to be current before
    /// the buttons are shown.
    /// </summary>
    public long TienTruocKhiDat;

    protected override Vector3 DealFrom => DealStart;

    protected override bool ChecksAllowed => false;

    protected override Vector3 SeatPosition(int i) => i == 0 ? new Vector3(-30, -175, 0) : base.SeatPosition(i);

    protected override void OnShown()
    {
        base.OnShown();
        ActiveButtonBet(false);
    }

    /// <summary>
    /// The cap counts gold already bet this round as still available, and the floor is a fraction,
    /// not an amount. With 900 gold, 100 bet, a table bet of 50 and a multiplier of 10, the cap is
    /// min(1000, 500) = 500 and the floor 0.1, one table bet out of that cap. A multiplier of 0
    /// gives 0 for both and avoids the division.
    /// </summary>
    protected override (long Cap, float Floor) SliderLimits(ShanKoeMeePlayer mine) =>
        (Math.Min(mine.Gold + mine.mBetRound, Bet * _hesotangcuoc), _hesotangcuoc > 0 ? 1f / _hesotangcuoc : 0);

    public override void DisableButton()
    {
        ShowPart(goDatCuoc, false);
        ShowSlider(false);
        ShowPart(btnCuocLai, false);
        ShowPart(BtnDungRutBai, false);
        ShowPart(BtnThemLaBai, false);
        ShowPart(ToggleRut?.GameObject, false);
        ShowPart(ToggleDung?.GameObject, false);
        ActiveButtonRaise(false);
    }

    /// <summary>
    /// Not symmetrical: hiding also closes the slider, while showing leaves it as it was.
    /// </summary>
    public void ActiveButtonRaise(bool shown)
    {
        ShowPart(goDatCuoc, shown);
        if (!shown)
            ShowSlider(false);
    }

    protected override void HideBetChoices()
    {
        ShowPart(goDatCuoc, false);
        ActiveButtonBet(false);
    }

    protected override void ShowHandPoint(ShanKoeMeePlayer seat, int point, KieuShanKoeMee kind, int heso, int result)
    {
        // The point goes first because it sets the neutral badge for an ordinary hand; ShowResult
        // then swaps in the win or loss badge. In the other order the neutral badge would cover
        // the result. Both calls pass false, so neither plays a sound.
        seat.SetDiemLatBaiShanKoeMee(point, kind, heso, false, seat.Uid);
        seat.ShowResult(result, false, seat.Uid);
    }

    protected override void OfferRevealActions(HanhDongShanKoeMee actions)
    {
        Tool.ShowLog("action: " + actions);
        SetAction(actions);
        // The toggles are touched only when the server offers them. Each offered one starts
        // switched off, so a choice from an earlier hand does not carry over.
        if (!actions.HasFlag(HanhDongShanKoeMee.Toogle))
            return;
        if (actions.HasFlag(HanhDongShanKoeMee.Boc))
            ToggleRut?.Set(false);
        if (actions.HasFlag(HanhDongShanKoeMee.Dang))
            ToggleDung?.Set(false);
    }

    /// <summary>
    /// Passes true with the own Uid, the combination for which the seat plays its sound on Auto8
    /// and Auto9.
    /// </summary>
    protected override void ShowOwnPointAfterReveal(ShanKoeMeePlayer mine) =>
        mine.SetDiemLatBaiShanKoeMee(_diemncc, kieubaincchinh, _hesonhan, true, InfoMain.Uid);

    /// <summary>Draw and stand only; a check is not this table's.</summary>
    public void SetAction(HanhDongShanKoeMee actions) => SetActionHopLe(actions & ~HanhDongShanKoeMee.Xet);

    /// <summary>Switches on the toggles of the automatic actions the player registered (a reconnect keeps them).</summary>
    public void SetActionAuto(HanhDongTuDongShanKoeMee registered)
    {
        // Only switches on: a toggle whose action is not registered keeps its present state.
        if (registered.HasFlag(HanhDongTuDongShanKoeMee.TuDongDang))
            ToggleDung?.Set(true);
        if (registered.HasFlag(HanhDongTuDongShanKoeMee.TuDongBocLa3))
            ToggleRut?.Set(true);
    }

    /// <summary>Shows each fixed bet the gold at the round start covers.</summary>
    public void ActiveButtonBet(bool active)
    {
        // An amount equal to the gold still counts as covered: with 500 gold and bets of 100, 200,
        // 500, 1000 and 2000, the first three show. If the arrays differ in length, the check
        // stops before reading tiencuoc[i], so it cannot run past the end and every button shows.
        for (var i = 0; i < btnCuoc.Length; i++)
            ShowPart(btnCuoc[i], active && (btnCuoc.Length != tiencuoc.Length || TienTruocKhiDat >= tiencuoc[i]));
    }

    /// <summary>
    /// The number in these handlers' names is not an index; the amount sent is whatever tiencuoc
    /// holds in the slot.
    /// </summary>
    public void ClickCuoc1() => clickCuoc(tiencuoc[0]);

    public void ClickCuoc2() => clickCuoc(tiencuoc[1]);

    public void ClickCuoc5() => clickCuoc(tiencuoc[2]);

    public void ClickCuoc10() => clickCuoc(tiencuoc[3]);

    public void ClickCuocHesoTangCuoc() => clickCuoc(tiencuoc[4]);

    public static void clickCuoc(long amount) => SendBetToServer(amount);

    /// <summary>
    /// Reopens the betting controls on screen only; nothing is sent from here.
    /// </summary>
    public void ClickCuocLai()
    {
        ShowPart(BetSlider?.GameObject, true);
        ShowPart(goDatCuoc, true);
        clicked = true;
        ShowPart(btnCuocLai, false);
    }

    public void ResetValue()
    {
        ResetAll();
        // The label's parent is the point badge, so hiding it takes the text along; SetPointBanker
        // shows the same parent again.
        ShowPart(LabelDiemBanker?.GameObject.Parent, false);
        ShowPart(LabelKieuBaiBanker?.GameObject, false);
        ShowPart(Spine3LaBanker, false);
        ShowPart(SpineAuto8Banker, false);
        ShowPart(SpineAuto9Banker, false);
        ShowPart(LabelHeSoBanker?.GameObject, false);
        foreach (var card in LaBaiBanker)
            ShowPart(card?.GameObject, false);
        Chrome?.DealerNgoiIm();
    }

    protected override void XoaBanSauKetQua() => ResetValue();

    public override void ClearAllChip()
    {
        Tool.DestroyAllChild(ListChipCuoc);
        Tool.DestroyAllChild(ListChipCuocBanker);
        // The chip objects are destroyed above, so fresh lists replace the old ones and later
        // chips start from an empty record.
        listChipsNC = NewChipLists();
    }

    /// <summary>The dealer's cards: two at ±25, three at −50, 0, 50; face up flips the backs open.</summary>
    public void SetCardsBanker(int[] cards, bool uphaymo)
    {
        // Places are set before the loop because SetCard is handed each view's current position.
        // Any length other than two or three leaves the places alone, and cards beyond the third
        // are ignored.
        ArgumentNullException.ThrowIfNull(cards);
        if (cards.Length == 3)
            PlaceDealer([new(-50, 0, 0), Vector3.Zero, new(50, 0, 0)]);
        else if (cards.Length == 2)
            PlaceDealer([new(-25, 0, 0), new(25, 0, 0)]);
        for (var i = 0; i < cards.Length && i < LaBaiBanker.Length; i++)
        {
            if (LaBaiBanker[i] is not { } view || !IsAlive(view))
                continue;
            var value = new Class_LaBai(GameId, cards[i], i);
            // The dealing steps grow a view from zero scale, so full size is restored here.
            view.GameObject.LocalScale = Vector3.One;
            if (!uphaymo)
            {
                view.SetCard(value.SpriteName, false, null, view.GameObject.LocalPosition);
            }
            else if (!view.Opened && view.Background?.SpriteName == CardScript.BackSprite)
            {
                // OpenCard takes only times, so the face must be set while the card is still
                // closed. The flips start 0, 0.1 and 0.2 s in, from left to right.
                view.SetCard(value.SpriteName, false, null, view.GameObject.LocalPosition);
                view.OpenCard(0.2f, i * 0.1f);
            }
            else
            {
                // Already open or not showing the back: the face is set at once, so a repeated
                // call does not flip the card again.
                view.SetCard(value.SpriteName, true, null, view.GameObject.LocalPosition);
            }
        }
    }

    /// <summary>The dealer's point, mark and multiplier (no negative form, no sound).</summary>
    public void SetPointBanker(int diemBanker, KieuShanKoeMee kieuShan, int heso)
    {
        // Everything is hidden first, so at most one of badge and marks is visible and nothing
        // stays from the last hand. A kind without a case below shows none of them.
        var badge = LabelDiemBanker?.GameObject.Parent;
        ShowPart(badge, false);
        ShowPart(Spine3LaBanker, false);
        ShowPart(SpineAuto8Banker, false);
        ShowPart(SpineAuto9Banker, false);
        ShowPart(LabelKieuBaiBanker?.GameObject, false);
        switch (kieuShan)
        {
            case KieuShanKoeMee.None:
                if (LabelDiemBanker is not null)
                    LabelDiemBanker.Text = ShanKoeMeePlayer.ParsePoint(diemBanker);
                ShowPart(badge, true);
                break;
            case KieuShanKoeMee.BaLa:
                DealerMark(Spine3LaBanker, GlobalUi.Current.Localize("BaLa"));
                break;
            case KieuShanKoeMee.Auto8:
                DealerMark(SpineAuto8Banker, ShanKoeMeePlayer.CaptionShan8);
                break;
            case KieuShanKoeMee.Auto9:
                DealerMark(SpineAuto9Banker, ShanKoeMeePlayer.CaptionShan9);
                break;
        }

        if (LabelHeSoBanker is not null)
        {
            // 3 reads "x3"; anything below 2 clears and hides the label, so −2 shows nothing here,
            // whereas a player's seat would read "-x2".
            LabelHeSoBanker.Text = heso >= 2 ? "x" + heso.ToString(System.Globalization.CultureInfo.InvariantCulture) : string.Empty;
            ShowPart(LabelHeSoBanker.GameObject, heso >= 2);
        }
    }

    private void DealerMark(GameObject? mark, string caption)
    {
        ShowPart(mark, true);
        if (LabelKieuBaiBanker is not null)
            LabelKieuBaiBanker.Text = caption;
        ShowPart(LabelKieuBaiBanker?.GameObject, true);
    }

    private void PlaceDealer(Vector3[] places)
    {
        // A missing view only skips its own slot; the others still get the place of their index.
        for (var i = 0; i < places.Length && i < LaBaiBanker.Length; i++)
        {
            if (LaBaiBanker[i] is { } view && IsAlive(view))
            {
                view.GameObject.LocalPosition = places[i];
                view.GameObject.LocalEulerAngles = Vector3.Zero;
            }
        }
    }

    /// <summary>
    /// Expects pass 0 or 1, which land at −25 and 25, the two-card places of SetCardsBanker. The
    /// third card has its own step because the whole row must move for it.
    /// </summary>
    protected override IEnumerable<object?> DealerCardStep(int pass)
    {
        SoundController.PlaySound(SoundController.instance?.ChiaBai);
        if (LaBaiBanker[pass] is { } view && IsAlive(view))
        {
            view.GameObject.LocalPosition = new Vector3(pass == 0 ? -25 : 25, 0, 0);
            view.GameObject.LocalEulerAngles = Vector3.Zero;
            view.SetCard(string.Empty, false, null, view.GameObject.LocalPosition);
            Tween.Scale(view.GameObject, Vector3.Zero, Vector3.One, CardSeconds);
        }

        // Waits as long as the card takes to grow, even when there is no view, so the deal keeps
        // its pace.
        yield return Waits.Wait(CardSeconds);
    }

    protected override void DealerThirdCard()
    {
        // Moves the first two cards from ±25 to −50 and 0, and sets the third view's place before
        // SetCard reads it below.
        PlaceDealer([new(-50, 0, 0), Vector3.Zero, new(50, 0, 0)]);
        if (LaBaiBanker[2] is { } view && IsAlive(view))
        {
            view.SetCard(string.Empty, false, null, view.GameObject.LocalPosition);
            Tween.Scale(view.GameObject, Vector3.Zero, Vector3.One, 0.3).OnComplete(() => Chrome?.DealerNgoiIm());
        }
    }

    protected override void LogDrawCode(int code) => Tool.ShowLog("response.ReturnCode = " + code);

    protected override IEnumerator RoutineMainLastCard(ShanKoeMeePlayer mine, int card, bool open)
    {
        // The same 0.3 s that DealerThirdCard's card takes to grow. The player's card is then
        // added face down, before FinishThirdCard gets the open flag.
        yield return Waits.Wait(0.3);
        Chrome?.DealerNgoiIm();
        mine.AddCard(card, false);
        FinishThirdCard(mine, open);
    }

    public override void EventStartNewRound(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        // Only logs the action byte under key 1; the round itself is started by the base method.
        Tool.ShowLog("loaihanhdong=" + (LoaiHanhDongShanKoeMee)eventData.Parameters.Get<byte>(1));
        base.EventStartNewRound(eventData);
    }
}
