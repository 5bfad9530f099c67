using System.Numerics;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Games.Common;
using CardHall.Client.Table;
using CardHall.Client.Table.Cards;
using CardHall.Platform.Core;
using CardHall.Platform.Http;
using CardHall.Platform.UI;

namespace CardHall.Client.Games.Poker.XiTo;

/// <summary>
/// The Xi To table (game 11): five-card stud for up to five on the betting-round core. Two cards are dealt face
/// down; each player keeps one hidden (71) and the other is turned up for all, then every street brings one more
/// open card and another round of bets. The server ranks every hand and names the winners; the table shows what
/// it is told: the own hand's kind (64), the hands at the end and each winner lit in turn.
/// </summary>
public sealed partial class HongKongPokerController : BettingTable
{
    /// <summary>The hidden-card panel: the own two cards to choose from, their frames and its clock.</summary>
    public GameObject? panelTayBai;

    public Sprite? sprBai1;
    public Sprite? sprBai2;
    public GameObject? viensangbai1;
    public GameObject? viensangbai2;
    public ClockController? donghoDemNgcTayBai;

    /// <summary>The own hand-kind banner and its text.</summary>
    public GameObject? sptKQ;

    public Label? lblKQ;

    /// <summary>The own two cards as dealt; after the choice the hidden card first, the shown one second.</summary>
    public int[] cardsMainPlayer = [];

    /// <summary>The own card picked to stay hidden (the deal preselects the first).</summary>
    public int baitay = Class_LaBai.LaBaiAn;

    /// <summary>Where a street card lands, by place.</summary>
    public Vector3[] posbaybai { get; private set; } = [];

    public override BettingRules Rules => BettingRules.XiTo;

    /// <summary>The rules link the rules button opens (empty when the join gave none a browser may open).</summary>
    public string RulesLink => UrlLuatChoi;

    protected override void Awake()
    {
        base.Awake();
        GameId = EnumGameId.GXiTo;
        TableBitTemplates.Register(Engine);
        PotTemplates.Register(Engine);
        SoundController.PlaySound(SoundController.instance?.vaothoatban);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowPart(goAuto, true);
        ActivePanelTayBai(false);
        ActiveSpriteResult(false);
    }

    public override void ResetAll()
    {
        base.ResetAll();
        ActiveSpriteResult(false);
        ActivePanelTayBai(false);
    }

    protected override void SeatCleanUp(BettingSeat seat)
    {
        if (seat is not HongKongPlayer xito)
            return;
        xito.ResetAll();
        xito.ActiveEffectHandRank(false);
        xito.ClearCards();
    }

    protected override void HideGamePanels() => ActivePanelTayBai(false);

    /// <summary>The join answer: the rules link first (its button only for a web address), then the core's join.</summary>
    public override void OnJoinTableResponse(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var link = response.Parameters.TryGet<string>(31, out var l) ? l : string.Empty;
        // Only a web address reaches the opener; anything else leaves the button hidden.
        UrlLuatChoi = UrlPolicy.IsWebUrl(link) ? link : string.Empty;
        ActiveButtonHelp(UrlLuatChoi.Length > 0);
        ActiveSpriteResult(false);
        base.OnJoinTableResponse(response);
    }

    /// <summary>The rules button.</summary>
    public void ClickLuatChoi() => clickOpenLuatchoi();

    /// <summary>The layout step: the five places' tables and every seat laid out; a seat beyond them is left as it is.</summary>
    protected override void ReConfig()
    {
        localPos = XiToLayout.localPos;
        betPanelPos = XiToLayout.betPanelPos;
        canlebet = XiToLayout.canlebet;
        posbaybai = XiToLayout.posbaybai;
        Chips.localPos = XiToLayout.localPos;
        Chips.chipPos = XiToLayout.chipPos;
        Chips.potPos = XiToLayout.potPos;
        LayOutSeats<HongKongPlayer>(XiToLayout.Places, static (seat, i) =>
        {
            seat.OtherCardsArea = XiToLayout.cardsPos[i];
            seat.SetPos(XiToLayout.canlebet[i], XiToLayout.localPos[i], XiToLayout.betPanelPos[i], XiToLayout.platePos[i]);
        });
        Chips.MakeLists(Math.Min(MaxPlayer, XiToLayout.Places));
        Chips.ClearAllChip();
    }

    /// <summary>The first card of the panel tapped: it stays hidden; every tap is sent.</summary>
    public void ClickChonBai1() => ChooseHidden(0);

    public void ClickChonBai2() => ChooseHidden(1);

    /// <summary>Bound to the panel too; the choice is the card taps'.</summary>
    public void ClickTayBai()
    {
    }

    /// <summary>Answer 71: the own cards in [hidden, shown] order, all but the shown one greyed; the panel closes.</summary>
    public override void ResponseHideCard(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var p = response.Parameters;
        var id = p.GetInt(2);
        var shown = p.GetInt(3);
        var hidden = p.GetInt(1);
        cardsMainPlayer = [hidden, shown];
        if (id != InfoMain.Uid)
            return;
        if (Mine is HongKongPlayer mine)
        {
            mine.SetCards(cardsMainPlayer);
            mine.ShowCard(shown);
        }

        ActivePanelTayBai(false);
    }

    /// <summary>Event 71: the choice is over; every player's shown card turns up and the betting opens.</summary>
    public override void EventHideCard(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var p = eventData.Parameters;
        var ids = p.Get<int[]>(2);
        var shown = p.Get<int[]>(3);
        var actions = p.Get<int[]>(4);
        var call = p.GetLong(5);
        var turn = OptionalInt(p, 6);
        var next = p.GetInt(7);

        TableClock?.Stop();
        for (var i = 0; i < ids.Length && i < shown.Length; i++)
        {
            if (SeatOf(ids[i]) is not HongKongPlayer seat)
                continue;
            if (ids[i] != InfoMain.Uid)
            {
                seat.ShowFirstCard(shown[i]);
                continue;
            }

            seat.SetCards(cardsMainPlayer);
            seat.ShowCard(shown[i]);
            ActivePanelTayBai(false);
        }

        foreach (var seat in AllSeats)
        {
            if (seat.trangThaiNguoiChoi == TrangThaiNguoiChoi.DangChoi)
                seat.ChangeColorAvatar(false);
        }

        if (lblMoneyTheoCuoc is not null)
            lblMoneyTheoCuoc.Text = ToolFormat.Format_MoneyKMB(call);
        tientheocuoc = call;
        nextId = next;
        ShowHideButton(nextId, actions);
        if (SeatOf(nextId) is { } turnSeat)
        {
            turnSeat.PlayTimer(turn, turn);
            turnSeat.SetTextName(turnSeat.TenHienThi);
        }
    }

    /// <summary>Answer 64: the own hand's kind on the banner.</summary>
    public override void ResponseHandRank(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        SetResult(HongKongPlayer.StringHandTypes(response.Parameters.GetInt(1)));
    }

    /// <summary>A change of street: the street cards are read with the rest before anything changes.</summary>
    public override void EventStartNewRound(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        _ = eventData.Parameters.Get<int[]>(15);
        base.EventStartNewRound(eventData);
    }

    /// <summary>The own stand-up also takes the kind banner away.</summary>
    public override void EventStandUp(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var id = eventData.Parameters.GetInt(1);
        base.EventStandUp(eventData);
        if (id == InfoMain.Uid)
            ActiveSpriteResult(false);
    }

    /// <summary>Shows the own kind banner with <paramref name="text"/>.</summary>
    public void SetResult(string text)
    {
        ActiveSpriteResult(true);
        if (lblKQ is not null)
            lblKQ.Text = text ?? string.Empty;
    }

    public void ActiveSpriteResult(bool show) => ShowPart(sptKQ, show);

    /// <summary>Both clocks count the choice: the table's and the panel's.</summary>
    public void SetTimeCountDown(int seconds)
    {
        TableClock?.SetTime(seconds, false);
        if (TableClock is not null)
            TableClock.GameObject.LocalScale = Vector3.One;
        donghoDemNgcTayBai?.SetTime(seconds, false);
    }

    public void ActivePanelTayBai(bool show) => ShowPart(panelTayBai, show);

    private void ChooseHidden(int index)
    {
        ShowPart(viensangbai1, index == 0);
        ShowPart(viensangbai2, index == 1);
        if (index >= cardsMainPlayer.Length)
            return;
        baitay = cardsMainPlayer[index];
        SendToServer.TayBaiXiTo(baitay);
    }
}
