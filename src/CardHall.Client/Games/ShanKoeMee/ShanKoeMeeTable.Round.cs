/*
 * Runs the client side of one round, from the deal to the last action before settlement. Server
 * answers concern the own player and events concern the others, so handlers for events skip the
 * own id where an answer already covers it. The deal stores the own cards, point, kind and
 * multiplier in shared fields; a third card updates them, and the reveal reads them to show the
 * hand. Each new phase first hides the old buttons and toggles and ends running turns, then offers
 * what the server allows. Abstract and virtual hooks let the house table and the player-banker
 * table differ in dealer cards, timers and checking.
 */
using System.Collections;
using System.Numerics;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Games.Common;
using CardHall.Client.Table;
using CardHall.Client.Table.Cards;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;
using CardHall.Platform.Sequences;
using CardHall.Platform.Tweens;
using SkiaSharp;
using K = CardHall.Client.Core.Protocol.ThamSoShanKoeMee;

namespace CardHall.Client.Games.ShanKoeMee;

// One round: the deal, the reveal, third cards, the phases with their timers and the allowed and automatic actions.
public abstract partial class ShanKoeMeeTable
{
    /// <summary>
    /// These two tint the word that stands in for a seat's name after it draws or stands;
    /// ResetCheckDraw turns the name white again.
    /// </summary>
    public static readonly SKColor DrawColour = new(0x5C, 0xE6, 0x5C);
    public static readonly SKColor StandColour = new(0xF0, 0x4A, 0x4A);

    public override void ResponseDoDealCards(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var p = response.Parameters;
        var ids = p.Get<int[]>((byte)K.ChiaBai.DSIdNguoiNhan);
        var cards = p.Get<int[]>((byte)K.ChiaBai.BaiDuocChia);
        var point = p.Get<int>((byte)K.ChiaBai.Diem);
        var kind = (KieuShanKoeMee)p.Get<byte>((byte)K.ChiaBai.KieuBai);
        var heso = p.Get<int>((byte)K.ChiaBai.HeSo);
        var seconds = p.Get<int>((byte)K.ChiaBai.ThoiGianLuotKeTiep);
        // Emptied even when this client is not dealt in, so a spectator does not carry the
        // previous hand into this round.
        cardsMainPlayer = [];
        startedgame = true;
        // The betting countdown is over once the cards come.
        HideCountDown();
        HideBetChoices();
        DisableButton();
        if (Array.IndexOf(ids, InfoMain.Uid) >= 0 && MySeat is { } mine)
        {
            cardsMainPlayer = [.. cards];
            // The own cards are laid out at once but hidden, because the deal routine needs the
            // card objects to exist and brings them in pass by pass.
            mine.SetCards(cards, false);
            foreach (var card in mine.ListCardItems)
                card.GameObject.SetActive(false);
            // The result is known here but not shown yet. It waits in these fields until
            // LatBaiResponse reveals the hand.
            kieubaincchinh = kind;
            _diemncc = point;
            _hesonhan = heso;
        }

        ChayHieuUng(ref hieuungchiabai, RoutineDoDealCards(ids, seconds));
    }

    /// <summary>The bet panel and the table's bet choices (presets or fixed bets) hidden.</summary>
    protected abstract void HideBetChoices();

    /// <summary>
    /// Deals two passes round the table. Each id takes two waits of CardSeconds per pass, so three
    /// ids need 2 × 3 × 2 = 12 of them, plus whatever DealerCardStep adds.
    /// </summary>
    private IEnumerator RoutineDoDealCards(int[] ids, int seconds)
    {
        Chrome?.ActiveSpineChiaBai(true, true);
        for (var pass = 0; pass < 2; pass++)
        {
            foreach (var id in ids)
            {
                // The seat is looked up again for each card, so a player who has left by then is
                // skipped. The other branch waits just as long, which keeps the rhythm of the
                // deal.
                if (Seat(id) is { } seat)
                {
                    FlySmallCard(seat, CardSeconds);
                    seat.ActiveGoShowCard(false);
                    seat.EndTurn();
                    SoundController.PlaySound(SoundController.instance?.ChiaBai);
                    yield return Waits.Wait(CardSeconds);
                    GiveDealtCard(seat, pass);
                }
                else
                {
                    yield return Waits.Wait(CardSeconds);
                }

                yield return Waits.Wait(CardSeconds);
            }

            // The dealer's steps are yielded one by one from here, so the next pass starts only
            // after they are done.
            foreach (var step in DealerCardStep(pass))
                yield return step;
        }

        yield return Waits.Wait(0.01);
        Chrome?.DealerNgoiIm();
        // Only a seat that is playing gets the reveal timer and the show control; a spectator or
        // waiting player has no hand to open.
        if (MySeat is { trangThaiNguoiChoi: TrangThaiNguoiChoi.DangChoi } mine)
        {
            mine.StartFillTimer(seconds, seconds);
            mine.ActiveGoShowCard(true);
        }
    }

    /// <summary>What the dealer gets after a pass (the house dealer's own card); nothing at the player-banker table.</summary>
    protected virtual IEnumerable<object?> DealerCardStep(int pass) => [];

    /// <summary>
    /// Puts a card on the seat once its flight is over. Other seats get small backs, counted from
    /// one: pass 0 shows one and pass 1 shows two.
    /// </summary>
    private void GiveDealtCard(ShanKoeMeePlayer seat, int pass)
    {
        // Past this test both own lists hold at least two entries, so the indexes 0 and 1 used
        // below are in range.
        if (seat.Uid != InfoMain.Uid || seat.ListCardItems.Count < 2 || cardsMainPlayer.Count < 2)
        {
            if (seat.Uid != InfoMain.Uid)
                seat.SetLaBaiNhoUp(pass + 1, true);
            return;
        }

        var card = seat.ListCardItems[pass];
        if (pass == 0)
        {
            card.GameObject.SetActive(true);
            card.OpenCard(0.035f, 0);
        }
        else
        {
            // The second card is given its sprite and a tap handler instead of being opened, so
            // the player can reveal it himself.
            var value = new Class_LaBai(GameId, cardsMainPlayer[1], 1);
            card.SetCard(value.SpriteName, false, seat.CardTap(1), Vector3.Zero);
        }
    }

    /// <summary>A small back flies from the dealer to a seat's cards and vanishes.</summary>
    protected void FlySmallCard(ShanKoeMeePlayer seat, double seconds)
    {
        // Without a layer to fly in, only the picture is dropped; the callers go on with the deal.
        if (!GameObject.IsAlive(ListCardChia))
            return;
        var card = Tool.Clone(Engine, TableBitTemplates.SmallCard, ListCardChia, Vector3.One, DealFrom);
        if (card is null)
            return;
        // The move is in world space because the flying card and the seat have different parents.
        // A seat without a live card group is aimed at directly.
        var target = GameObject.IsAlive(seat.labai) ? seat.labai!.Position : seat.GameObject.Position;
        Tween.MoveWorld(card, target, seconds).OnComplete(() =>
        {
            // The card may already be gone when the tween ends, for instance if its layer was
            // destroyed during the flight.
            if (GameObject.IsAlive(card))
                card.Destroy();
        });
    }

    /// <summary>
    /// The answer to the own reveal. The old controls are hidden before new ones are offered,
    /// because SetActionHopLe only shows parts.
    /// </summary>
    public override void LatBaiResponse(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var actions = (HanhDongShanKoeMee)response.Parameters.Get<int>(1);
        ActiveAuto(false);
        DisableButton();
        if (actions != HanhDongShanKoeMee.None)
            OfferRevealActions(actions);
        // A special hand has nothing left to decide, so any buttons just offered are taken away
        // again.
        if (kieubaincchinh != KieuShanKoeMee.None)
            DisableButton();
        if (MySeat is not { } mine)
            return;
        // The whole stored hand is laid face up, two cards or three, so this also serves the
        // reveal after a draw. SetCards gets a fresh array, not the stored list.
        mine.SetCards([.. cardsMainPlayer], true);
        ShowOwnPointAfterReveal(mine);
        mine.EndTurn();
        mine.ActiveGoShowCard(false);
    }

    /// <summary>The actions a reveal answer allows.</summary>
    protected virtual void OfferRevealActions(HanhDongShanKoeMee actions) => SetActionHopLe(actions);

    /// <summary>The own point after the reveal: 0.8 s later with sound.</summary>
    protected virtual void ShowOwnPointAfterReveal(ShanKoeMeePlayer mine) =>
        RoutineShowSetPointShan(mine, PointDelay, _diemncc, kieubaincchinh, _hesonhan, true, InfoMain.Uid);

    public override void EventLatBai(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var p = eventData.Parameters;
        var id = p.Get<int>((byte)K.LatBai.IdLat);
        var show = p.Get<bool>((byte)K.LatBai.HienThiBai);
        var cards = p.Get<int[]>((byte)K.LatBai.BaiNguoiChoi);
        var point = p.Get<int>((byte)K.LatBai.Diem);
        var kind = (KieuShanKoeMee)p.Get<byte>((byte)K.LatBai.KieuBai);
        var heso = p.Get<int>((byte)K.LatBai.HeSo);
        // Only another player's Auto8 or Auto9 is opened early. Other hands stay closed here, and
        // the own hand is handled by LatBaiResponse.
        if (!show || id == InfoMain.Uid || kind is not (KieuShanKoeMee.Auto8 or KieuShanKoeMee.Auto9) || Seat(id) is not { } seat)
            return;
        seat.SetCards(cards, true);
        seat.SetDiemLatBaiShanKoeMee(point, kind, heso, false, id);
    }

    /// <summary>
    /// Shows who took a third card. Nothing waits inside the loop, so the flights start together
    /// and one sound covers them all. An empty list ends before the dealer moves.
    /// </summary>
    public override void EventDrawCard(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var ids = eventData.Parameters.Get<int[]>(1);
        if (ids.Length == 0)
            return;
        Chrome?.ActiveSpineChiaBai(true, false);
        foreach (var id in ids)
        {
            // The own draw is animated by ResponseDrawCard, which also knows the card's value.
            if (id == InfoMain.Uid)
                continue;
            // The empty-seat id stands for the house dealer in this event.
            if (id == BasePlayer.GheTrong)
            {
                DealerThirdCard();
                continue;
            }

            if (Seat(id) is not { } seat)
                continue;
            FlySmallCard(seat, 0.3);
            // The delay equals the flight time, so the small back appears as the flying card
            // lands. The seat may be gone by then, hence the check.
            Schedule(() =>
            {
                Chrome?.DealerNgoiIm();
                if (IsAlive(seat))
                {
                    seat.ActiveBaiNho3(true, 2);
                    seat.SetLaBaiNhoUp(3, true);
                }
            }, 0.3);
        }

        SoundController.PlaySound(SoundController.instance?.DealCard);
    }

    /// <summary>The dealer's own third card (id −1); only the house table has one.</summary>
    protected virtual void DealerThirdCard()
    {
    }

    /// <summary>
    /// Buttons are hidden before the return code is read, so they go away for a refused draw too.
    /// The stored hand and result change only on code 0.
    /// </summary>
    public override void ResponseDrawCard(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        DisableButton();
        // The hook gets every code, success included, because it runs before the early return.
        LogDrawCode(response.ReturnCode);
        if (response.ReturnCode != 0)
            return;
        var p = response.Parameters;
        var card = p.Get<int>((byte)K.BocBai.LaBaiBoc);
        var kind = (KieuShanKoeMee)p.Get<byte>((byte)K.BocBai.KieuBai);
        var point = p.Get<int>((byte)K.BocBai.Diem);
        var heso = p.Get<int>((byte)K.BocBai.HeSoNhan);
        var open = p.Get<bool>((byte)K.BocBai.LatBai);
        // The card joins the stored hand at index 2, the slot FinishThirdCard opens. The result
        // fields are replaced with it, so a later reveal shows the point of all three cards.
        cardsMainPlayer.Add(card);
        kieubaincchinh = kind;
        _diemncc = point;
        _hesonhan = heso;
        if (MySeat is not { } mine)
            return;
        Chrome?.ActiveSpineChiaBai(true, false);
        FlySmallCard(mine, 0.3);
        SoundController.PlaySound(SoundController.instance?.DealCard);
        mine.ActiveGoShowCard(false);
        StartSequence(RoutineMainLastCard(mine, card, open));
    }

    protected virtual void LogDrawCode(int code)
    {
    }

    /// <summary>The own third card: laid face down, then shown at once or left for the player to reveal.</summary>
    protected virtual IEnumerator RoutineMainLastCard(ShanKoeMeePlayer mine, int card, bool open)
    {
        mine.AddCard(card, false);
        // Gives the small card started by ResponseDrawCard its 0.3 s to land before the third card
        // is finished.
        yield return Waits.Wait(0.3);
        Chrome?.DealerNgoiIm();
        FinishThirdCard(mine, open);
    }

    /// <summary>
    /// Ends the draw in one of two ways. An open card is turned and its point shown at once without
    /// sound; otherwise the card is made visible with the show control, and the point waits for
    /// LatBaiResponse. The turn ends either way.
    /// </summary>
    protected void FinishThirdCard(ShanKoeMeePlayer mine, bool open)
    {
        // This runs after a wait, during which the seat may have been destroyed.
        if (!IsAlive(mine))
            return;
        if (open)
        {
            mine.OpenCard(2);
            mine.ActiveGoShowCard(false);
            mine.SetDiemLatBaiShanKoeMee(_diemncc, kieubaincchinh, _hesonhan, false, InfoMain.Uid);
        }
        else
        {
            if (mine.ListCardItems.Count > 2)
                mine.ListCardItems[2].GameObject.SetActive(true);
            mine.ActiveGoShowCard(true);
        }

        mine.EndTurn();
    }

    /// <summary>
    /// An answer to standing closes the own turn whatever it carries; nothing is read from it.
    /// </summary>
    public override void ResponseStopBlackJack(OperationResponse response)
    {
        ActiveAuto(false);
        DisableButton();
        MySeat?.EndTurn();
    }

    /// <summary>
    /// Opens a phase. Controls, draw and stand words and the banker's turn are cleared for
    /// spectators as well; only a playing own seat goes on to a timer.
    /// </summary>
    public override void EventStartNewRound(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var p = eventData.Parameters;
        var phase = (LoaiHanhDongShanKoeMee)p.Get<byte>((byte)K.BDVongChoiMoi.VongChoi);
        var banker = p.Get<int>((byte)K.BDVongChoiMoi.IdBanker);
        var seconds = p.Get<int>((byte)K.BDVongChoiMoi.TurnTime);
        ActiveAuto(false);
        DisableButton();
        ResetCheckDraw();
        Seat(banker)?.EndTurn();
        if (MySeat is not { } mine)
            return;
        mine.EndTurn();
        if (InfoMain.trangThaiNguoiChoi != TrangThaiNguoiChoi.DangChoi)
            return;
        // The draw phase starts the own timer unless DungTimer is set. All remaining cases,
        // including a draw phase with DungTimer set, go to the hook.
        if (phase == LoaiHanhDongShanKoeMee.BocLa3 && !mine.DungTimer)
            mine.StartFillTimer(seconds, seconds);
        else
            BankerPhaseTimer(phase, banker, seconds);
    }

    /// <summary>The banker's timer in the check and banker-draw phases (the player-banker table only).</summary>
    protected virtual void BankerPhaseTimer(LoaiHanhDongShanKoeMee phase, int banker, int seconds)
    {
    }

    /// <summary>
    /// Offers the actions of the own turn and plays a choice the player ticked in advance. A value
    /// with the Toogle flag only offers the ticks, so nothing is sent for it.
    /// </summary>
    public override void ResponseStartNewRound(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var actions = (HanhDongShanKoeMee)response.Parameters.Get<int>(2);
        ActiveAuto(false);
        DisableButton();
        SetActionHopLe(actions);
        if (actions == HanhDongShanKoeMee.None || actions.HasFlag(HanhDongShanKoeMee.Toogle))
            return;
        var fired = true;
        // At most one action is sent, in the order draw, stand, check: with Boc and Dang allowed
        // and both ticked, only the draw goes out. A ticked choice that is not allowed is passed
        // over. The ticks are read after ActiveAuto(false), so that call must leave their values
        // alone.
        if (actions.HasFlag(HanhDongShanKoeMee.Boc) && ToggleRut is { Value: true })
            SendDraw();
        else if (actions.HasFlag(HanhDongShanKoeMee.Dang) && ToggleDung is { Value: true })
            SendToServer.DangXiDach(true);
        else if (actions.HasFlag(HanhDongShanKoeMee.Xet) && ToggleXet is { Value: true } && ChecksAllowed)
            SendToServer.XetHetXiDach();
        else
            fired = false;
        // The ticks are reset only after one was used. If nothing was sent, the buttons shown
        // above wait for a click.
        if (fired)
            ResetAuto();
    }

    /// <summary>The table has a banker who checks.</summary>
    protected abstract bool ChecksAllowed { get; }

    /// <summary>Offers the allowed actions as buttons, or as toggles when the value says so. Hides nothing.</summary>
    public void SetActionHopLe(HanhDongShanKoeMee actions)
    {
        if (actions == HanhDongShanKoeMee.None)
            return;
        // The flag picks the control, not the action: Boc alone shows the draw button, while Boc
        // with Toogle shows the draw toggle. Callers hide the old set first, or both could be
        // visible.
        var toggles = actions.HasFlag(HanhDongShanKoeMee.Toogle);
        if (actions.HasFlag(HanhDongShanKoeMee.Boc))
            ShowPart(toggles ? ToggleRut?.GameObject : BtnThemLaBai, true);
        if (actions.HasFlag(HanhDongShanKoeMee.Dang))
            ShowPart(toggles ? ToggleDung?.GameObject : BtnDungRutBai, true);
        if (actions.HasFlag(HanhDongShanKoeMee.Xet) && ChecksAllowed)
            ShowPart(toggles ? ToggleXet?.GameObject : BtnXet, true);
    }

    public override void EventCheckActionInTable(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var p = eventData.Parameters;
        var id = p.Get<int>((byte)K.DangKyLuot.IdNguoiChoi);
        var action = p.Get<int>((byte)K.DangKyLuot.LoaiHanhDong);
        // The banker's choice is not announced this way, and an id without a seat is ignored.
        if (IsBanker(id) || Seat(id) is not { } seat)
            return;
        // Code 2 means a draw; any other code is shown as standing. The word replaces the seat's
        // name until the next phase starts.
        var drew = action == 2;
        seat.ThietLapTrangThai(GlobalUi.Current.Localize(drew ? "rutshankoemee" : "dungshankoemee"), drew ? DrawColour : StandColour, false);
    }

    /// <summary>Whether an id is the table's banker (never at the house table).</summary>
    protected virtual bool IsBanker(int id) => false;

    /// <summary>Every seat's name comes back in white.</summary>
    public void ResetCheckDraw()
    {
        foreach (var seat in ShanSeats())
        {
            // Empty seats are passed over so that no name is written on them.
            if (seat.Uid != BasePlayer.GheTrong)
                seat.ThietLapTrangThai(seat.TenHienThi, SKColors.White, true);
        }
    }

    // The buttons and toggles of the round.
    public void ClickRut() => SendDraw();

    public void ClickDung() => SendToServer.DangXiDach(true);

    public void ClickXet() => SendToServer.XetHetXiDach();

    public void ClickLatBai() => SendToServer.LatBai();

    /// <summary>
    /// Sends the same message as ClickLatBai, so either entry point reveals the hand.
    /// </summary>
    public void GuiLatBai() => SendToServer.LatBai();

    /// <summary>
    /// The three registrations send the toggle's new state, so switching one off is reported to the
    /// server too.
    /// </summary>
    public void ClickDangKyRut(bool on) => SendToServer.DangKyHanhDongTrongBan(HanhDongTuDongShanKoeMee.TuDongBocLa3, on);

    public void ClickDangKyDang(bool on) => SendToServer.DangKyHanhDongTrongBan(HanhDongTuDongShanKoeMee.TuDongDang, on);

    public void ClickDangKyXet(bool on) => SendToServer.DangKyHanhDongTrongBan(HanhDongTuDongShanKoeMee.BankerTuDongXet, on);

    /// <summary>
    /// Used by the button and by the automatic draw alike. The message carries no parameters; the
    /// card comes back in ResponseDrawCard.
    /// </summary>
    private static void SendDraw() => NetworkConnection.SendMsg((int)HanhDong.BocBaiMoi, new ParameterTable());

    /// <summary>Bets what the slider picked and closes it.</summary>
    public void clickAcceptSlider()
    {
        // The picked value is read and sent before the slider is closed.
        SendBetToServer(updateValue);
        ShowSlider(false);
    }

    /// <summary>Sends a bet of <paramref name="amount"/>.</summary>
    public static void SendBetToServer(long amount) =>
        NetworkConnection.SendMsg((int)HanhDong.DatCuoc, new ParameterTable { [2] = amount });

    /// <summary>Waits, then shows a seat's point, kind and multiplier.</summary>
    public void RoutineShowSetPointShan(ShanKoeMeePlayer seat, double delay, int point, KieuShanKoeMee kind, int heso, bool sound, int soundPlayer)
    {
        // Point, kind and multiplier are taken when the call is made, so a later change of the
        // stored result does not alter a display already waiting. The seat is tested again when
        // the delay ends.
        Schedule(() =>
        {
            if (IsAlive(seat))
                seat.SetDiemLatBaiShanKoeMee(point, kind, heso, sound, soundPlayer);
        }, delay);
    }
}
