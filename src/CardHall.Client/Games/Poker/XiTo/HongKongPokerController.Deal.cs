/*
 * Plays the dealing of cards as timed sequences, one for the opening two cards and one for each
 * street's open card. DealStep stores the own cards and starts RoutineDoDealCards, which flies
 * small copies to the seats, lets DealCardStep fill each row, and calls EndOfDeal to start the
 * clocks and open the choice panel. StreetStep starts RoutineDealOneCard, which adds to rows
 * already laid. The sequences read cardsMainPlayer while they run, so it must be set before the
 * deal starts.
 */
using System.Collections;
using System.Numerics;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Games.Common;
using CardHall.Client.Table.Cards;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;
using CardHall.Platform.Sequences;
using CardHall.Platform.Tweens;

namespace CardHall.Client.Games.Poker.XiTo;

// The deal of two cards with the opening of the hidden-card choice, and the street cards.
public sealed partial class HongKongPokerController
{
    public const double DealSeconds = 0.1;
    public const double StreetSeconds = 0.12;
    /// <summary>
    /// No longer than DealSeconds or StreetSeconds, so a flight is due to end by the time the
    /// seat's real card appears.
    /// </summary>
    public const float FlightSeconds = 0.1f;
    public static readonly Vector3 DealFrom = new(0, 200, 0);

    /// <summary>The deal answer: the own two cards kept, then two passes over the players.</summary>
    protected override void DealStep(ParameterTable p)
    {
        var ids = p.Get<int[]>(14);
        var seconds = p.GetInt(16);
        // Without an own seat key 2 is not read and cardsMainPlayer keeps its earlier value.
        var cards = Mine is null ? null : p.Get<int[]>(2);
        if (cards is not null)
            cardsMainPlayer = cards;
        ChayHieuUng(ref hieuungchiabai, RoutineDoDealCards(true, ids, seconds));
    }

    /// <summary>Two passes over the ids, 0.2 s a card (0.1 s for an id without a seat); the choice opens after the last.</summary>
    public IEnumerator RoutineDoDealCards(bool effect, int[] dsidnc, int timetaybai)
    {
        ArgumentNullException.ThrowIfNull(dsidnc);
        if (!effect)
            yield break;
        for (var pass = 0; pass < 2; pass++)
        {
            for (var j = 0; j < dsidnc.Length; j++)
            {
                var copy = Engine.Templates.Clone(TableBitTemplates.SmallCard, ListCardChia ?? GameObject, Vector3.One, DealFrom);
                if (SeatOf(dsidnc[j]) is HongKongPlayer seat)
                {
                    Play(static s => s.ChiaBai);
                    // The pass number doubles as the card view's index: pass 0 flies to the first
                    // view, pass 1 to the second.
                    if (pass < seat.ListCardItems.Count && Component.IsAlive(seat.ListCardItems[pass]))
                        ToolTranform.TweenPosSceneThenDestroy(copy, seat.ListCardItems[pass].GameObject.Position, FlightSeconds, 0);
                    yield return Waits.Wait(DealSeconds);
                    DealCardStep(seat, pass);
                }

                // Tested outside the seat check, so a last id without a seat still ends the deal.
                // With three seated ids this runs at 1.1 s: five cards of 0.2 s, then the sixth
                // card's first wait.
                if (pass == 1 && j == dsidnc.Length - 1)
                    EndOfDeal(timetaybai);
                yield return Waits.Wait(DealSeconds);
            }
        }
    }

    /// <summary>One open card for each player of a street, 0.24 s each (0.12 s for an id without a seat); never stopped.</summary>
    public IEnumerator RoutineDealOneCard(int[] dsidnc, int[] mangbai)
    {
        ArgumentNullException.ThrowIfNull(dsidnc);
        ArgumentNullException.ThrowIfNull(mangbai);
        for (var i = 0; i < dsidnc.Length; i++)
        {
            if (SeatOf(dsidnc[i]) is not HongKongPlayer seat || i >= mangbai.Length)
            {
                yield return Waits.Wait(StreetSeconds);
                continue;
            }

            Play(static s => s.ChiaBai);
            var place = seat.ViTriClient;
            var copy = Engine.Templates.Clone(TableBitTemplates.SmallCard, ListCardChia ?? GameObject, Vector3.One, DealFrom);
            if (copy is not null)
            {
                // A place outside the table gives a flight that stays at DealFrom.
                var to = place >= 0 && place < posbaybai.Length ? posbaybai[place] : DealFrom;
                Tween.Move(copy, DealFrom, to, FlightSeconds).OnComplete(() =>
                {
                    if (!copy.IsDestroyed)
                        copy.Destroy();
                });
            }

            yield return Waits.Wait(StreetSeconds);
            // The seat may be destroyed during the wait. AddCard positions by ListCards.Count,
            // which SetBackCards leaves at 0, so another player's row needs ShowFirstCard before
            // its first street card.
            if (Component.IsAlive(seat))
                seat.AddCard(mangbai[i]);
            if (i == dsidnc.Length - 1)
                Chrome?.DealerNgoiIm();
            yield return Waits.Wait(StreetSeconds);
        }
    }

    /// <summary>The street step: one card more for each player still in.</summary>
    protected override void StreetStep(int[] inHand, ParameterTable p)
    {
        var cards = p.Get<int[]>(15);
        StartSequence(RoutineDealOneCard(inHand, cards));
    }

    private void DealCardStep(HongKongPlayer seat, int pass)
    {
        if (seat.Uid != InfoMain.Uid)
        {
            seat.SetBackCards(pass + 1);
            return;
        }

        if (pass == 0)
        {
            ShowPart(sprBai1?.GameObject, true);
            ShowPart(viensangbai1, true);
            ShowPart(sprBai2?.GameObject, false);
            if (cardsMainPlayer.Length == 0)
                return;
            // Preselects locally; only ChooseHidden sends a choice to the server.
            baitay = cardsMainPlayer[0];
            Face(sprBai1, cardsMainPlayer[0]);
            seat.SetCards([cardsMainPlayer[0]]);
            return;
        }

        // Lays the whole row again to re-centre it: at place 0 the single card at x 0 becomes two
        // at -40 and 40.
        seat.SetCards(cardsMainPlayer);
        ShowPart(sprBai2?.GameObject, true);
        ShowPart(viensangbai2, false);
        if (cardsMainPlayer.Length > 1)
            Face(sprBai2, cardsMainPlayer[1]);
    }

    /// <summary>
    /// The panel's faces and frames were set by DealCardStep, so it opens ready, and only for a
    /// player in the hand.
    /// </summary>
    private void EndOfDeal(int seconds)
    {
        Chrome?.DealerNgoiIm();
        Tool.DestroyAllChild(ListCardChia);
        SetTimeCountDown(seconds);
        if (InfoMain.trangThaiNguoiChoi == TrangThaiNguoiChoi.DangChoi)
            ActivePanelTayBai(true);
    }

    private static void Face(Platform.UI.Sprite? sprite, int card)
    {
        if (sprite is not null)
            sprite.SpriteName = new Class_LaBai(Core.Protocol.EnumGameId.GXiTo, card, 0).SpriteName;
    }
}
