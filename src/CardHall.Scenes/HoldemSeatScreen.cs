/*
 * Builds one sheet of seven hold'em seats, each in a different situation, for a single snapshot.
 * Build prepares the language, seat layouts, templates and the guest's id, then the local Seat
 * function clones the seat template and fills each copy. Lasting states are set at once. The shown
 * cards, the win and the fold are timed steps on a StageScript, placed so that the snapshot
 * catches them at the right moment.
 */
using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Games.Poker;
using CardHall.Client.Table.Cards;
using CardHall.Client.Table.Seats;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;

namespace CardHall.Scenes;

/// <summary>
/// "seat-holdem": a sheet of real hold'em seats made from "Poker_Player" and driven through their operations: the
/// own seat with its hole cards, small backs with the blinds on the name line, a seat mid-fold, a seat that shows
/// its two cards, a floating win and an empty seat's buy-in button.
/// </summary>
public static class HoldemSeatScreen
{
    public const string Name = "seat-holdem";
    public const double SettleSeconds = 1.5;
    /// <summary>
    /// Goes both into InfoMain.Uid and into the first seat, so that seat carries the id of the
    /// player who is logged in.
    /// </summary>
    public const int Guest = 100001;

    public static void Register(ScreenCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        catalogue.Register(new ScreenDefinition(Name, Build, SettleSeconds) { Golden = true });
    }

    private static void Build(ScreenContext context)
    {
        var engine = context.Engine;
        TableStageKit.UseEnglish(engine);
        ScreenTextUi.InstallFor(engine);
        SeatLayout.LoadDefaults();
        CardTemplates.Register(engine);
        // Seat clones this template by name and uses the result without a null check, so
        // registration has to happen before the first seat is made.
        PokerSeatTemplate.Register(engine);
        InfoMain.Uid = Guest;
        new UiNode("Felt") { new Sprite { SpriteName = PokerArt.Felt, Width = 1280, Height = 720, Depth = -10 } }.Build(context.Root);
        var sheet = new GameObject("Seats", context.Root);
        var layout = PokerLayout.Nine();

        // The place picks the entries in the layout arrays, which set where bets, cards and chat
        // sit around the seat, while x and y put the seat itself anywhere on the sheet. That is
        // why several seats can share place 1. Money and the string argument are derived from the
        // id, so they vary but repeat on each run: 7001 gives 48,000 + 1 * 6,500 = 54,500 and "3".
        PokerPlayer Seat(int id, string name, int place, float x, float y, TrangThaiNguoiChoi state)
        {
            var seat = engine.Templates.Clone(PokerSeatTemplate.Name, sheet, Vector3.One, Vector3.Zero)!.GetComponent<PokerPlayer>()!;
            seat.GameId = EnumGameId.GPoker;
            seat.ViTriClient = place;
            seat.SetDataPlayer(id, name, 48_000 + (id % 7 * 6_500), 1_000, state, (2 + (id % 5)).ToString(System.Globalization.CultureInfo.InvariantCulture), 0);
            seat.SetPos(layout.canlebet[place], layout.indexpanelchat[place], new Vector3(x, y, 0), layout.betPanelPos[place], layout.cardpos[place],
                layout.card_fold_pos[place], layout.vtshowbai[place], layout.vitrivatpham[place], layout.vitribaidautien[place]);
            seat.SetStatusPlayer(state);
            return seat;
        }

        var mine = Seat(Guest, "Guest100001", 0, -60, -190, TrangThaiNguoiChoi.DangChoi);
        mine.SetCards([51, 47], false);

        var small = Seat(7001, "Ko_Aung", 1, -470, 120, TrangThaiNguoiChoi.DangChoi);
        small.Active2BackCards(true);
        Blind(small, GamePokerController.SmallBlindText, 500);
        var big = Seat(7002, "Su_Su", 1, -110, 120, TrangThaiNguoiChoi.DangChoi);
        big.Active2BackCards(true);
        Blind(big, GamePokerController.BigBlindText, 1_000);

        var folding = Seat(7003, "Min_Min", 1, 250, 120, TrangThaiNguoiChoi.DangChoi);
        folding.Active2BackCards(true);
        var shown = Seat(7004, "Thida", 1, 250, -190, TrangThaiNguoiChoi.DangChoi);
        // The backs are put up now and the script calls Set2Cards on this seat at 0.1 s, so the
        // cards are shown from a seat that already holds a hand.
        shown.Active2BackCards(true);
        var winner = Seat(7005, "Zaw_Win", 5, 560, 120, TrangThaiNguoiChoi.DangChoi);
        // A free seat is made the same way, with the empty-seat id, no name and the status
        // DungXem.
        var empty = Seat(BasePlayerEmpty, string.Empty, 2, -470, -190, TrangThaiNguoiChoi.DungXem);
        _ = empty;

        // Times count from the script's first update, and steps run in the order they were added,
        // so a new step belongs at its place in time. The fold starts at 1.5 - 0.12 = 1.38 s,
        // which leaves it 0.12 s under way when the screen settles.
        context.Root.AddComponent<StageScript>()
            .At(0.1, () =>
            {
                shown.Set2Cards([40, 44]);
                winner.SetTextWinMoney(12_500, ToolFormat.MauVang);
                winner.ActiveWinMoney();
                winner.ActiveEffect(true);
            })
            .At(SettleSeconds - 0.12, folding.Fold);
    }

    /// <summary>
    /// Taken from BasePlayer, so the sheet uses the same empty-seat id as the table code.
    /// </summary>
    private const int BasePlayerEmpty = Client.Table.BasePlayer.GheTrong;

    // A blind on the name line in yellow, its bet on the panel and off the balance.
    private static void Blind(PokerPlayer seat, string text, long bet)
    {
        seat.SetNameYellow(text);
        seat.SetBetPanel(bet);
        seat.ActivePanelBet(true);
        // The amount shown on the bet panel is also taken off the balance, so the two add up to
        // the seat's starting money: 500 and 54,000 for the small blind's 54,500.
        seat.SetExceptDisplayBalance(bet);
    }
}
