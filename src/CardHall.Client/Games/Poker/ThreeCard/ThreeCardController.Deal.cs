using System.Collections;
using System.Numerics;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.Sequences;

namespace CardHall.Client.Games.Poker.ThreeCard;

// The deal, squeezing and revealing the own cards, and the reveals of every player.
public sealed partial class ThreeCardController
{
    public const double DealSeconds = 0.07;
    public const double RevealDelay = 0.3;
    public static readonly Vector3 DealFrom = new(0, 200, 0);

    /// <summary>The deal (26): the controls close; at Bai Cao bets are drawn for players who had none; the own cards face down; the deal runs.</summary>
    public override void ResponseDoDealCards(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var p = response.Parameters;
        ShowPart(lblDiemNCChinh?.GameObject, false);
        ShowPart(goDatCuoc, false);
        ShowPart(btnGopGa, false);
        // Betting is over: the automatic chicken join has nothing left to join.
        ShowPart(togTuGopGa?.GameObject, false);
        CancelAutoChicken();
        ResetAllButton();
        var ids = K<int[]>(p, 14) ?? [];
        if (!IsBaCay)
        {
            var bets = K<long[]>(p, 24);
            var gold = K<long[]>(p, 21);
            for (var i = 0; i < ids.Length; i++)
            {
                if (ids[i] == IDChuong || Seat(ids[i]) is not { mBetRound: 0 } seat || bets is null || i >= bets.Length)
                    continue;
                seat.mBetRound = bets[i];
                seat.SetBetPanel(bets[i]);
                seat.ActivePanelBet(true);
                SetListChipPlayer(seat.ViTriClient, bets[i]);
                if (gold is not null && i < gold.Length)
                    seat.SetGold(gold[i]);
            }
        }

        if (Array.IndexOf(ids, InfoMain.Uid) >= 0 && Mine is { } mine && K<int[]>(p, 3) is { } cards)
        {
            mine.SetCards(cards, false);
            for (var i = 0; i < mine.ListCardItems.Count && i < mine.ListCards.Count; i++)
            {
                var card = mine.ListCardItems[i];
                var index = i;
                card.SetCard(mine.ListCards[i].SpriteName, open: false, () => onPlayerClickCard(InfoMain.Uid, index), card.GameObject.Position);
                card.GameObject.SetActive(false);
            }

            kieubaincchinh = p.TryGet<int>(18, out var point) ? point : -1;
            if (lblDiemNCChinh is not null)
            {
                lblDiemNCChinh.Text = ThreeCardPlayer.StringDiem(kieubaincchinh);
                lblDiemNCChinh.GameObject.SetActive(false);
            }
        }

        demmobai = 0;
        ChayHieuUng(ref hieuungchiabai, RoutineDoDealCards(true, ids, K<int>(p, 5)));
    }

    /// <summary>Three passes over the ids, 0.14 s a card (0.07 s for an id without a seat); the reveal time follows.</summary>
    public IEnumerator RoutineDoDealCards(bool effect, int[] ids, int time)
    {
        ArgumentNullException.ThrowIfNull(ids);
        if (!effect)
            yield break;
        for (var pass = 0; pass < 3; pass++)
        {
            for (var j = 0; j < ids.Length; j++)
            {
                var copy = Engine.Templates.Clone(bainhogo, ListCardChia ?? GameObject, Vector3.One, DealFrom);
                if (Seat(ids[j]) is { } seat)
                {
                    Play(static s => s.ChiaBai);
                    if (copy is not null && GameObject.IsAlive(seat.labai))
                        ToolTranform.TweenPosSceneThenDestroy(copy, seat.labai!.Position, (float)DealSeconds, 0);
                    yield return Waits.Wait(DealSeconds);
                    DealtCard(seat, pass);
                }

                if (pass == 2 && j == ids.Length - 1)
                    EndOfDeal(ids, time);
                yield return Waits.Wait(DealSeconds);
            }
        }

        if (ids.Length == 0)
            EndOfDeal(ids, time);
    }

    /// <summary>The squeeze button: the closed own cards hide and the first of them waits, covered, in the panel.</summary>
    public void ClickNanBai()
    {
        if (Mine is not { } mine)
            return;
        ShowPart(btnNanBai, false);
        foreach (var card in mine.ListCardItems)
        {
            if (!card.Opened)
                card.GameObject.SetActive(false);
        }

        if (NextClosed(mine) is { } index)
        {
            ShowSqueezed(mine, index);
            ShowPart(goLatBai, true);
            return;
        }

        ShowPart(goLatBai, false);
        SendToServer.LatBai();
    }

    /// <summary>The squeezed card dropped: it opens at once; the next closed card waits in the panel, or the reveal goes.</summary>
    public void SetNanBai(int index)
    {
        if (Mine is not { } mine || mine.ListCardItems.Count == 0)
            return;
        if (index >= 0 && index < mine.ListCardItems.Count)
        {
            var card = mine.ListCardItems[index];
            card.GameObject.SetActive(true);
            card.OpenCard(0, 0);
            Play(static s => s.latbai);
        }

        if (NextClosed(mine) is { } next)
        {
            ShowSqueezed(mine, next);
            return;
        }

        ShowPart(goLatBai, false);
        SendToServer.LatBai();
        nanbaidrag?.GoToRest();
    }

    public void ClickMoCard1() => CountOpenClick();

    public void ClickMoCard2() => CountOpenClick();

    public void ClickMoCard3() => CountOpenClick();

    /// <summary>The reveal button: request 118.</summary>
    public void ClickLatBai() => SendToServer.LatBai();

    public void GuiLatBai() => SendToServer.LatBai();

    /// <summary>A click on an own dealt card does nothing; the squeeze and reveal buttons are the ways to look.</summary>
    public void onPlayerClickCard(int player_id, int card_index)
    {
        _ = player_id;
        _ = card_index;
    }

    /// <summary>A player revealed (118): another's cards turn up (with his point at Ba Cay); the own reveal closes the squeeze.</summary>
    public override void EventLatBai(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var p = eventData.Parameters;
        var id = IdOf(p, 6);
        if (id != InfoMain.Uid)
        {
            if (Seat(id) is not { } seat)
                return;
            seat.ActiveBackCard2(false);
            seat.ActiveBackCard3(false);
            seat.ActiveBackCard1(false);
            seat.SetCards(K<int[]>(p, 7) ?? [], true);
            if (IsBaCay)
                seat.ShowPoint(p.TryGet<int>(20, out var point) ? point : -1);
            return;
        }

        ShowPart(btnLatBai, false);
        ShowPart(btnNanBai, false);
        ShowPart(goLatBai, false);
        if (Mine is not { } mine)
            return;
        mine.OpenCards();
        ShowOwnPoint(mine);
    }

    public override void LatBaiResponse(OperationResponse response)
    {
    }

    // The third open-card click shows the point and sends the reveal 0.3 s later; later clicks do nothing.
    private void CountOpenClick()
    {
        var clicks = demmobai++;
        if (clicks != 2)
            return;
        ShowPart(lblDiemNCChinh?.GameObject, true);
        _delayedReveal.Cancel();
        _delayedReveal = Schedule(GuiLatBai, RevealDelay);
    }

    private void DealtCard(ThreeCardPlayer seat, int pass)
    {
        if (seat.IsOwn)
        {
            if (pass == 0)
                seat.ActiveBackCard1(false);
            if (pass < seat.ListCardItems.Count)
                seat.ListCardItems[pass].GameObject.SetActive(true);
            return;
        }

        switch (pass)
        {
            case 0:
                seat.ActiveBackCard1(true);
                break;
            case 1:
                seat.ActiveBackCard2(true);
                break;
            default:
                seat.ActiveBackCard3(true);
                break;
        }
    }

    private void EndOfDeal(int[] ids, int time)
    {
        Tool.DestroyAllChild(ListCardChia);
        SetContentCountDown(time, GlobalUi.Current.Localize("demnguoclatbai"));
        Chrome?.DealerNgoiIm();
        // Only a player dealt into this hand has cards to squeeze or reveal.
        if (!ListPlayerIds.Contains(InfoMain.Uid) || !MePlaying || Array.IndexOf(ids, InfoMain.Uid) < 0)
            return;
        ShowPart(btnNanBai, true);
        ShowPart(btnLatBai, true);
        if (nanbaidrag is not null)
            nanbaidrag.indexbailai = 0;
    }

    private static int? NextClosed(ThreeCardPlayer mine)
    {
        for (var i = 0; i < mine.ListCardItems.Count && i < mine.ListCards.Count; i++)
        {
            if (!mine.ListCardItems[i].Opened)
                return i;
        }

        return null;
    }

    private void ShowSqueezed(ThreeCardPlayer mine, int index)
    {
        if (sprBaiNan is not null)
            sprBaiNan.SpriteName = mine.ListCards[index].SpriteName;
        if (nanbaidrag is null)
            return;
        nanbaidrag.indexbailai = index;
        nanbaidrag.GoToRest();
    }
}
