using System.Collections;
using System.Numerics;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Games.Common;
using CardHall.Client.Table;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;
using CardHall.Platform.Sequences;

namespace CardHall.Client.Games.Poker.Lieng;

/// <summary>
/// The Lieng table (game 7): the betting-round core with three cards a player, all dealt face down in three
/// passes; the own hand shows face up one card a pass with its kind at the third. The server ranks every hand
/// (points 0 to 9, or "Anh", "Lieng", "Sap") and the table only shows what it is told. After an early win the
/// winner may show his hand (63).
/// </summary>
public sealed partial class GameLiengController : BettingTable
{
    public const double DealSeconds = 0.1;
    public static readonly Vector3 DealFrom = new(0, 200, 0);
    public static readonly Vector3 OwnShownFirst = new(-47, 155, 0);
    public static readonly Vector3 OwnShownSecond = new(45, 155, 0);

    /// <summary>The own hand after one, two and three cards.</summary>
    public int[] card1 = [];
    public int[] card2 = [];
    public int[] card3 = [];

    /// <summary>The own hand's kind.</summary>
    public int kieubaincchinh = -1;

    /// <summary>The show-hand button, offered to the own early-win winner.</summary>
    public GameObject? btnShowBai;

    public override BettingRules Rules => BettingRules.Lieng;

    protected override void Awake()
    {
        base.Awake();
        GameId = EnumGameId.GLieng;
        TableBitTemplates.Register(Engine);
        PotTemplates.Register(Engine);
        SoundController.PlaySound(SoundController.instance?.vaothoatban);
    }

    public override void ResetAll()
    {
        base.ResetAll();
        ShowPart(btnShowBai, false);
    }

    protected override void OnCountdown() => ShowPart(btnShowBai, false);

    /// <summary>The show-hand button: asks the server to show the early win's hand.</summary>
    public void ClickShowBai()
    {
        ShowPart(btnShowBai, false);
        SendToServer.HienBaiThangEarlyWin();
    }

    public void ClickCuoc1Phan5() => ClickQuickBet(1);

    public void ClickCuoc2Phan5() => ClickQuickBet(2);

    public void ClickCuoc3Phan5() => ClickQuickBet(3);

    public void ClickCuoc4Phan5() => ClickQuickBet(4);

    /// <summary>The layout step: the nine places' tables and every seat laid out; a seat beyond them is left as it is.</summary>
    protected override void ReConfig()
    {
        localPos = LiengLayout.localPos;
        betPanelPos = LiengLayout.betPanelPos;
        canlebet = LiengLayout.canlebet;
        Chips.localPos = LiengLayout.localPos;
        Chips.chipPos = LiengLayout.chipPos;
        Chips.potPos = LiengLayout.potPos;
        LayOutSeats<LiengPlayer>(LiengLayout.Places, static (seat, i) =>
            seat.SetPos(LiengLayout.localPos[i], LiengLayout.betPanelPos[i], LiengLayout.canlebet[i], LiengLayout.cardpos[i], LiengLayout.card_fold_pos[i],
                LiengLayout.vtshowbai[i], LiengLayout.vitrivatpham[i], LiengLayout.indexpanelchat[i], LiengLayout.vitrilabaidau[i]));

        Chips.MakeLists(MaxPlayer);
    }

    protected override void SeatCleanUp(BettingSeat seat)
    {
        if (seat is LiengPlayer lieng)
            lieng.CleanUp();
    }

    /// <summary>The deal answer: the own three cards and kind kept for the passes, the amount to call, whose turn; no button before the deal ends.</summary>
    protected override void DealStep(ParameterTable p)
    {
        var ids = p.Get<int[]>(14);
        var first = p.GetInt(3);
        var turn = OptionalInt(p, 4);
        var call = p.GetLong(5);
        // An absent list counts as empty: only fold shows.
        var actions = p.TryGet<int[]>(12, out var listed) ? listed : [];
        var mine = Mine;
        var cards = mine is null ? [] : p.Get<int[]>(2);
        var kind = mine is null ? -1 : p.GetInt(15);

        foreach (var seat in AllSeats)
        {
            if (seat.trangThaiNguoiChoi == TrangThaiNguoiChoi.DangChoi)
                seat.ChangeColorAvatar(false);
        }

        if (mine is not null)
        {
            card1 = cards[..Math.Min(1, cards.Length)];
            card2 = cards[..Math.Min(2, cards.Length)];
            card3 = cards[..Math.Min(3, cards.Length)];
            kieubaincchinh = kind;
        }

        if (lblMoneyTheoCuoc is not null)
            lblMoneyTheoCuoc.Text = ToolFormat.Format_MoneyKMB(call);
        tientheocuoc = call;
        nextId = first;
        ChayHieuUng(ref hieuungchiabai, RoutineDoDealCards(true, ids, first, actions, turn));
    }

    /// <summary>Three passes over the ids, 0.2 s a card; an id without a seat costs only the 0.1 s wait and leaves its copy until the end.</summary>
    public IEnumerator RoutineDoDealCards(bool effect, int[] ids, int iddenluot, int[] actions, int turnTime)
    {
        _ = iddenluot;
        if (!effect)
            yield break;
        for (var pass = 0; pass < 3; pass++)
        {
            for (var j = 0; j < ids.Length; j++)
            {
                var copy = Engine.Templates.Clone(TableBitTemplates.SmallCard, ListCardChia ?? GameObject, Vector3.One, DealFrom);
                if (SeatOf(ids[j]) is LiengPlayer seat)
                {
                    Play(static s => s.ChiaBai);
                    if (GameObject.IsAlive(seat.labai))
                        ToolTranform.TweenPosSceneThenDestroy(copy, seat.labai!.Position, (float)DealSeconds, 0);
                    yield return Waits.Wait(DealSeconds);
                    DealCardStep(seat, pass);
                }

                if (pass == 2 && j == ids.Length - 1)
                    EndOfDeal(actions, turnTime);
                yield return Waits.Wait(DealSeconds);
            }
        }
    }

    private void DealCardStep(LiengPlayer seat, int pass)
    {
        if (seat.Uid == InfoMain.Uid)
        {
            switch (pass)
            {
                case 0:
                    seat.ActiveBaiNho1(false);
                    seat.HienThiBai(card1, true);
                    break;
                case 1:
                    seat.HienThiBai(card2, true);
                    break;
                default:
                    seat.HienThiBai(card3, true);
                    seat.SetKieuBai(kieubaincchinh);
                    break;
            }

            return;
        }

        switch (pass)
        {
            case 0:
                seat.ActiveBaiNho1(true);
                break;
            case 1:
                seat.ActiveBaiNho2(true);
                break;
            default:
                seat.ActiveBaiNho3(true);
                break;
        }
    }

    private void EndOfDeal(int[] actions, int turnTime)
    {
        Tool.DestroyAllChild(ListCardChia);
        ShowHideButton(nextId, actions);
        Chrome?.DealerNgoiIm();
        if (SeatOf(nextId) is { } turn)
        {
            turn.PlayTimer(turnTime, turnTime);
            turn.SetTextName(turn.TenHienThi);
        }
    }
}
