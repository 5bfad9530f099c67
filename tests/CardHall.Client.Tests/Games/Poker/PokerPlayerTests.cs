/*
 * Builds one hold'em seat from its template and checks its layout, cards, fold, win amount and
 * name. Make registers the template, clones it, gives the seat its identity and lays it out, and
 * Lay passes the fixed set of positions that the expected numbers refer to. Make also sets the
 * static InfoMain.Uid, against which a seat counts as the guest's own or another player's.
 * Animations advance only when the test runs the host.
 */
using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Games.Poker;
using CardHall.Testing.Headless;
using SkiaSharp;

namespace CardHall.Client.Tests.Games.Poker;

/// <summary>The hold'em seat made from "Poker_Player", driven through its operations on a manual clock.</summary>
public sealed class PokerPlayerTests
{
    private const int Me = 100001;

    private static (HeadlessHost Host, PokerPlayer Seat) Make(int uid, int place = 1, float x = -345)
    {
        var host = new HeadlessHost();
        host.Engine.MakeCurrent();
        InfoMain.Uid = Me;
        PokerSeatTemplate.Register(host.Engine);
        var seat = host.Engine.Templates.Clone(PokerSeatTemplate.Name, host.Create("Seats"), Vector3.One, Vector3.Zero)!.GetComponent<PokerPlayer>()!;
        seat.ViTriClient = place;
        seat.GameId = EnumGameId.GPoker;
        seat.Uid = uid;
        // The place and the Uid have to be set before this, because the layout differs between the
        // own seat and another player's.
        Lay(seat, x);
        host.Frame();
        return (host, seat);
    }

    /// <summary>
    /// The seat's own position comes from x, and the last vector, 90 and 10, is where the first
    /// hole card lies.
    /// </summary>
    private static void Lay(PokerPlayer seat, float x) =>
        seat.SetPos(false, 0, new Vector3(x, -185, 0), new Vector3(129, 89, 0), new Vector3(35, 40, 0), new Vector3(230, 350, 0),
            new Vector3(-18, 100, 0), new Vector3(-60, 5, 0), new Vector3(90, 10, 0));

    /// <summary>
    /// The edge begins at exactly 540 on either side: a seat at -540 leans 30 to the right, one at
    /// 540 leans 30 to the left, and one at -539 does not lean.
    /// </summary>
    [Theory]
    [InlineData(-540, 30)]
    [InlineData(540, -30)]
    [InlineData(-539, 0)]
    public void The_win_amount_leans_to_the_middle_at_the_edges(float x, float lean) => Assert.Equal(lean, Make(7, x: x).Seat.xtien);

    /// <summary>
    /// Make has already laid the seat out once, so this second call must reuse the two card views
    /// and not add to them.
    /// </summary>
    [Fact]
    public void Laying_a_seat_out_twice_makes_no_third_card_view()
    {
        var (_, seat) = Make(7);
        Lay(seat, -345);
        Assert.Equal(2, seat.ListCardItems.Count);
        Assert.Equal(2, seat.CardsArea!.ChildCount);
    }

    /// <summary>
    /// At place 0 the bet panel does not take the 129, 89 given in Lay. The own panel starts at
    /// 130, 95 and moves to 124, 104 once he plays; another player there gets 123, 119 and his own
    /// avatar scale.
    /// </summary>
    [Fact]
    public void The_own_seat_moves_its_bet_panel_when_playing_and_another_player_at_place_0_moves_beside_the_middle()
    {
        var (_, mine) = Make(Me, place: 0);
        Assert.Equal(new Vector3(130, 95, 0), mine.BetPanel!.GameObject.LocalPosition);
        mine.SetStatusPlayer(TrangThaiNguoiChoi.DangChoi);
        Assert.Equal(new Vector3(124, 104, 0), mine.BetPanel.GameObject.LocalPosition);

        var (_, other) = Make(7, place: 0, x: -65);
        Assert.Equal(new Vector3(-65, -185, 0), other.GameObject.LocalPosition);
        Assert.Equal(new Vector3(123, 119, 0), other.BetPanel!.GameObject.LocalPosition);
        Assert.Equal(PokerPlayer.OtherAvatarScale, other.ScaleAva!.LocalScale);
    }

    /// <summary>
    /// The first card lies at 90 for everyone, and the second follows at 125 on the own seat and at
    /// 120 on another. An empty hand clears the card list but keeps the two views, switched off,
    /// for the next deal.
    /// </summary>
    [Theory]
    [InlineData(Me, 35f, 1.2f)]
    [InlineData(7, 30f, 0.8f)]
    public void Hole_cards_lie_from_the_first_place_with_the_own_or_the_other_step_and_scale(int uid, float step, float scale)
    {
        var (_, seat) = Make(uid);
        seat.SetCards([51, 47], false);
        var views = seat.ListCardItems;
        Assert.Equal(new Vector3(90, 10, 0), views[0].GameObject.LocalPosition);
        Assert.Equal(90 + step, views[1].GameObject.LocalPosition.X);
        Assert.All(views, v => Assert.Equal(scale, v.GameObject.LocalScale.X));
        Assert.Equal([51, 47], seat.ListCards.Select(c => c.Value));

        seat.SetCards([], false);
        Assert.Empty(seat.ListCards);
        Assert.All(views, v => Assert.False(v.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_fold_flies_the_pair_away_in_0_4_s_and_leaves_only_the_fold_mark()
    {
        var (host, seat) = Make(7);
        seat.ActiveBackCard1(true);
        seat.ActiveBackCard2(true);
        seat.Fold();
        Assert.True(seat.sprBoBai!.GameObject.ActiveSelf);
        // The checks at 0.2 and 0.45 seconds lie on either side of the flight's end. Afterwards
        // the pile is off and back at cardpos, ready to be used again.
        host.RunFor(0.2);
        Assert.True(seat.labai!.ActiveSelf);
        Assert.NotEqual(seat.cardpos, seat.labai.LocalPosition);
        host.RunFor(0.25);
        Assert.False(seat.labai.ActiveSelf);
        Assert.Equal(seat.cardpos, seat.labai.LocalPosition);
        Assert.False(seat.Bainho1!.GameObject.ActiveSelf);
        Assert.False(seat.Bainho2!.GameObject.ActiveSelf);
        Assert.True(seat.sprBoBai.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Digits are drawn in a font chosen by colour, so 1,500 becomes groups with the colour's word
    /// around each digit and a bare comma between them. Zero, a loss or a colour with no such
    /// digits gives an empty text, yet the label still rises to 115 and is off by 4.1 seconds.
    /// </summary>
    [Theory]
    [InlineData(0L, 255, 235, 4, "")]
    [InlineData(-5L, 255, 235, 4, "")]
    [InlineData(1_500L, 10, 20, 30, "")]
    [InlineData(1_500L, 255, 235, 4, "+vang1vang,vang5vang0vang0vang")]
    [InlineData(1_500L, 0, 255, 0, "+xanh1xanh,xanh5xanh0xanh0xanh")]
    public void The_win_amount_is_empty_for_nothing_or_a_colour_without_digits(long money, byte r, byte g, byte b, string text)
    {
        var (host, seat) = Make(7);
        seat.SetTextWinMoney(money, new SKColor(r, g, b));
        Assert.Equal(text, seat.lblWinMoney!.Text);
        seat.ActiveWinMoney();
        host.RunFor(1);
        Assert.Equal(115, seat.lblWinMoney.GameObject.LocalPosition.Y, 1);
        host.RunFor(3.1);
        Assert.False(seat.lblWinMoney.GameObject.ActiveSelf);
    }

    /// <summary>
    /// A long name keeps its first 12 letters and gets three dots. The mark replaces the name in
    /// the same label, so the colour has to change along with the text.
    /// </summary>
    [Fact]
    public void The_names_show_white_cut_to_13_or_a_mark_in_yellow()
    {
        var (_, seat) = Make(7);
        seat.SetNameWhite("AVeryLongPlayerName");
        Assert.Equal("AVeryLongPla...", seat.lblName!.Text);
        Assert.Equal(SKColors.White, seat.lblName.Color);
        seat.SetNameYellow("Big Blind");
        Assert.Equal("Big Blind", seat.lblName.Text);
        Assert.Equal(ToolFormat.MauVang, seat.lblName.Color);
    }
}
