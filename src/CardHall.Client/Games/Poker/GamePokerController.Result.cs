using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Table;
using CardHall.Client.Table.Cards;
using CardHall.Client.Table.Effects;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;

namespace CardHall.Client.Games.Poker;

// The end of a hand, the shown hands, each winner's result and the own hand label.
public sealed partial class GamePokerController
{
    /// <summary>The message key of a hand kind; any kind outside 0–8 (the royal flush 9 among them) is the royal flush's.</summary>
    public static string HandKey(int result) => result switch
    {
        0 => "BAICAO",
        1 => "MOTDOI",
        2 => "HAIDOI",
        3 => "BaLa",
        4 => "SANH",
        5 => "DONGCHAT",
        6 => "CULU",
        7 => "TUQUY",
        8 => "SANHDONGCHAT",
        _ => "SANHCHUA",
    };

    /// <summary>The localised name of a hand kind.</summary>
    public static string StringHanTypes(int result) => GlobalUi.Current.Localize(HandKey(result));

    /// <summary>The hand ends (46): the last action, the hands shown, the bets gathered, the final pots; the table waits.</summary>
    public override void EventEnd(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var p = eventData.Parameters;
        Chips.ListPotLuu = [];
        Status = TrangThaiBanChoi.ChuaChoi;
        DisableButton();
        ActiveAuto(false);
        var last = p.TryGet<int>(7, out var k) ? k : -1;
        if (Seat(IdOf(p, 6)) is { } actor)
            EndActor(actor, last, K<long>(p, 9), p.TryGet<long>(8, out var gold) ? gold : actor.Gold);

        var ids = K<int[]>(p, 1) ?? [];
        ShowResult(ids, K<int[]>(p, 2) ?? [], K<int[]>(p, 5));
        if (K<bool>(p, 3) && K<int[]>(p, 4) is { } board)
        {
            ClearBoardCards();
            RenderCards(board);
        }

        foreach (var id in ids)
        {
            if (Seat(id) is not { } seat)
                continue;
            seat.SetNameWhite(seat.TenHienThi);
            seat.ActivePanelBet(false);
            seat.ActiveBackCard1(false);
            seat.ActiveBackCard2(false);
            seat.EndTurn();
            seat.OnEnd();
        }

        foreach (var seat in PokerSeats)
        {
            if (seat.Uid == BasePlayer.GheTrong)
                continue;
            if (seat.trangThaiNguoiChoi == TrangThaiNguoiChoi.DangChoi && Chips.HasSeatList(seat.ViTriClient))
            {
                Chips.CreateChipPotEffect(seat.ViTriClient);
                SoundController.PlaySound(SoundController.instance?.cuoc);
            }

            seat.ActivePanelBet(false);
            seat.SetStatusPlayer(TrangThaiNguoiChoi.NgoiCho);
        }

        Chips.CreatePot(K<long[]>(p, 10) ?? []);
        SettleOwnState();
    }

    // The last action of the hand on its actor: a fold's chips fly 0.15 s apart; a raise adds no chips.
    private void EndActor(PokerPlayer actor, int last, long chips, long gold)
    {
        actor.EndTurn();
        switch (last)
        {
            case 0:
                SoundController.PlaySound(SoundController.instance?.BoLuot);
                actor.SetNameWhite(actor.TenHienThi);
                actor.SetStatusPlayer(TrangThaiNguoiChoi.NgoiCho);
                actor.ChangeColorAvatar(true);
                Chips.MoveSeatToPot(actor.ViTriClient, StandUpStep);
                actor.ActivePanelBet(false);
                actor.Fold();
                actor.EndTurn();
                if (actor.IsOwn)
                    actor.GreyCards();
                else
                    actor.ClearCards();
                break;
            case 1:
                SoundController.PlaySound(SoundController.instance?.xem);
                ShowActionLabel(actor, last);
                break;
            case 2:
            case 4:
                SoundController.PlaySound(last == 2 ? SoundController.instance?.cuoc : SoundController.instance?.allin);
                Chips.SetListChipPlayer(actor.ViTriClient, chips);
                ShowActionLabel(actor, last);
                break;
            case 3:
                SoundController.PlaySound(SoundController.instance?.cuoc);
                ShowActionLabel(actor, last);
                break;
        }

        actor.SetBalance(gold);
        actor.ActivePanelBet(false);
    }

    /// <summary>
    /// Lays the listed players' hands open, two values each from a cursor that skips players who are not at the
    /// table or not in the hand; the own hand gets its kind on the hand label when kinds are given.
    /// </summary>
    public void ShowResult(int[] listId, int[] listCardsPlayers, int[]? kq)
    {
        ArgumentNullException.ThrowIfNull(listId);
        ArgumentNullException.ThrowIfNull(listCardsPlayers);
        var cursor = 0;
        for (var j = 0; j < listId.Length; j++)
        {
            if (Seat(listId[j]) is not { trangThaiNguoiChoi: TrangThaiNguoiChoi.DangChoi } seat)
                continue;
            if (cursor + 1 < listCardsPlayers.Length)
            {
                int[] pair = [listCardsPlayers[cursor], listCardsPlayers[cursor + 1]];
                if (!seat.IsOwn)
                    seat.SetCards(pair, true);
                else if (kq is not null && j < kq.Length)
                    SetStringKetQua(StringHanTypes(kq[j]));
            }

            seat.ActivePanelBet(false);
            cursor += 2;
        }
    }

    /// <summary>One winner's result (29): his hand lit, his win rising, his share of each pot he takes.</summary>
    public override void EventShowResult(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var p = eventData.Parameters;
        DungHieuUng(ref hieuungchiabai);
        ActiveSprD(false);
        ActiveAuto(false);
        var winner = IdOf(p, 1);
        var balance = K<long>(p, 3);
        var won = K<long>(p, 2);
        var kind = p.TryGet<int>(5, out var k) ? k : -1;
        var cards = K<int[]>(p, 4) ?? [];
        var pots = K<int[]>(p, 6) ?? [];
        var sharers = K<int[]>(p, 7) ?? [];
        TinhKq(winner, kind, cards);
        var seat = Seat(winner);
        if (seat is not null)
        {
            seat.SetBalance(balance);
            seat.SetTextWinMoney(won, ToolFormat.MauVang);
            seat.ActiveWinMoney();
        }

        var n = Math.Min(pots.Length, sharers.Length);
        for (var i = 0; i < n; i++)
        {
            if (sharers[i] == 1)
                Chips.DestroyLabel(pots[i]);
        }

        for (var i = 0; i < pots.Length; i++)
            ChiaPot(winner, pots[i], i < sharers.Length ? sharers[i] : 0);
        ShowWin(true);
    }

    /// <summary>Every seat and board card grey, then the winner's avatar, name, banner and his five cards lit.</summary>
    public void TinhKq(int idwin, int kq, int[] cardWin)
    {
        ArgumentNullException.ThrowIfNull(cardWin);
        foreach (var seat in PokerSeats)
        {
            seat.ChangeColorAvatar(true);
            seat.ActiveBackCard1(false);
            seat.ActiveBackCard2(false);
            seat.ActiveEffect(false);
            seat.GreyCards();
        }

        foreach (var view in _boardItems)
            view.ColorWhite(false);
        foreach (var card in boardCards)
        {
            if (card.Index >= 0 && card.Index < _boardItems.Count)
                Light(_boardItems[card.Index], card.Value, cardWin);
        }

        if (Seat(idwin) is not { } win)
            return;
        win.ChangeColorAvatar(false);
        win.SetNameWhite(win.TenHienThi);
        var label = StringHanTypes(kq);
        PlayWinSound(idwin);
        (win.quanlyHieuUng as EffectWinLose)?.StartEffect(HieuUng.Thang);
        ActiveWin(true, true, label, false);
        for (var i = 0; i < win.ListCards.Count && i < win.ListCardItems.Count; i++)
            Light(win.ListCardItems[i], win.ListCards[i].Value, cardWin);
    }

    private static void Light(CardScript view, int value, int[] cardWin)
    {
        view.ColorWhite(false);
        if (Array.IndexOf(cardWin, value) >= 0)
        {
            view.ColorWhite(true);
            view.ActiveVienBai(true);
        }
    }

    /// <summary>A winner's share of one pot flies to him; the money sound first.</summary>
    public void ChiaPot(int id, int vitripot, int songuoianpot)
    {
        if (Seat(id) is not { } seat)
            return;
        SoundController.PlaySound(SoundController.instance?.TinhTien);
        Chips.CalculatorPot(seat.ViTriClient, vitripot, songuoianpot, PotShareStep);
    }

    /// <summary>The win banner: shown or hidden, with its picture or none, and its text.</summary>
    public void ActiveWin(bool bEnable, bool hiennen, string win, bool byouwin)
    {
        _ = byouwin;
        if (!Component.IsAlive(nenWin))
            return;
        nenWin!.GameObject.SetActive(bEnable);
        nenWin.SpriteName = hiennen ? PokerArt.Banner : " ";
        if (thongbaowin is not null)
            thongbaowin.Text = win ?? string.Empty;
    }

    public void SetStringKetQua(string kq)
    {
        ShowPart(sptKQ, true);
        if (lblKQ is not null)
            lblKQ.Text = kq ?? string.Empty;
    }

    public void ActiveSprKetQua(bool bEnable) => ShowPart(sptKQ, bEnable);

    /// <summary>The server's push of the own hand's kind (64).</summary>
    public override void ResponseHandRank(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        if (response.Parameters.TryGet<int>(1, out var kind))
            SetStringKetQua(StringHanTypes(kind));
    }

    protected override void ShowHandsStep(int[] ids, int[]?[] hands, int[]? kinds)
    {
    }

    protected override void HighlightStep(int winner, int kind)
    {
    }

    protected override void JoinCardSteps(ParameterTable p, int[] ids)
    {
    }
}
