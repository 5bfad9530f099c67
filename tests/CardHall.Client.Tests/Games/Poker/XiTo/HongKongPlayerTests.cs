/*
 * Checks one Xi To seat on its own, without a table or server messages. Apart from the kind-name
 * test, the tests take a fresh headless host and seat from Make, call the seat's own operations
 * and read positions, sprites, depths and colours back from its views. Make sets the static
 * InfoMain.Uid to Me, so uid Me stands for the own seat and 7 for another player's. Lay supplies
 * the raw coordinates, and the expected positions are those numbers after the seat has adjusted
 * them.
 */
using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Games.Poker.XiTo;
using CardHall.Client.Table.Cards;
using CardHall.Testing.Headless;

namespace CardHall.Client.Tests.Games.Poker.XiTo;

/// <summary>The Xi To seat made from "XiTo_Player", driven through its operations on a manual clock.</summary>
public sealed class HongKongPlayerTests
{
    private const int Me = 100001;
    private static readonly Vector3 PlateAt = new(0, 100, 0);

    /// <summary>
    /// The engine is made current and the templates registered before the clone. Place, game and
    /// uid are set before Lay, because the layout depends on them: another player's seat at place 0
    /// is laid out differently. One frame then runs, so tests start from a seat that has already
    /// been updated once.
    /// </summary>
    private static (HeadlessHost Host, HongKongPlayer Seat) Make(int uid, int place = 1, float x = -480)
    {
        var host = new HeadlessHost();
        host.Engine.MakeCurrent();
        InfoMain.Uid = Me;
        XiToTemplates.Register(host.Engine);
        var seat = host.Engine.Templates.Clone(XiToTemplates.Seat, host.Create("Seats"), Vector3.One, Vector3.Zero)!.GetComponent<HongKongPlayer>()!;
        seat.ViTriClient = place;
        seat.GameId = EnumGameId.GXiTo;
        seat.Uid = uid;
        Lay(seat, x);
        host.Frame();
        return (host, seat);
    }

    private static void Lay(HongKongPlayer seat, float x) => seat.SetPos(false, new Vector3(x, -140, 0), new Vector3(155, 30, 0), PlateAt);

    /// <summary>
    /// Takes only active views, in list order, since the seat keeps its unused card views in the
    /// list. The result therefore shows both how many cards are visible and where they stand.
    /// </summary>
    private static float[] Xs(HongKongPlayer seat) =>
        [.. seat.ListCardItems.Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.LocalPosition.X)];

    /// <summary>
    /// The boundary is inclusive: x = -540 leans by 30 to the right and x = 540 by 30 to the left,
    /// while -539 gives no lean.
    /// </summary>
    [Theory]
    [InlineData(-540, 30)]
    [InlineData(540, -30)]
    [InlineData(-539, 0)]
    public void The_win_amount_leans_to_the_middle_at_the_edges(float x, float lean) => Assert.Equal(lean, Make(7, x: x).Seat.xtien);

    /// <summary>
    /// Make has already laid the seat out once, so this second Lay would double the views if SetPos
    /// added them each time. For uid 7 at place 0 the given x of 300 becomes 0 and y goes from -140
    /// to -185; the bet panel moves from (155, 30) to (150, 49) and the plate from y 100 to 104.
    /// </summary>
    [Fact]
    public void Laying_a_seat_out_twice_makes_no_sixth_card_view_and_another_player_at_place_0_moves_to_the_middle()
    {
        var (_, seat) = Make(7, place: 0, x: 300);
        Lay(seat, 300);
        Assert.Equal(HongKongPlayer.CardViews, seat.ListCardItems.Count);
        Assert.Equal(HongKongPlayer.CardViews, seat.CardsArea!.ChildCount);
        Assert.Equal(new Vector3(0, -185, 0), seat.GameObject.LocalPosition);
        Assert.Equal(new Vector3(150, 49, 0), seat.BetPanel!.GameObject.LocalPosition);
        Assert.Equal(new Vector3(0, 104, 0), seat.sprNenKieuBai!.GameObject.LocalPosition);
    }

    /// <summary>
    /// The step is 80 on the own seat at place 0 and 35 on the other seat. Two narrow cards would
    /// centre on -17.5 and 17.5, which come out as the whole numbers -18 and 17. Five give -70 to
    /// 70, and a single card stands at 0.
    /// </summary>
    [Theory]
    [InlineData(Me, 0, new[] { 5, 9 }, new[] { -40f, 40f })]
    [InlineData(7, 1, new[] { 5, 9 }, new[] { -18f, 17f })]
    [InlineData(7, 1, new[] { 5, 9, 13, 17, 21 }, new[] { -70f, -35f, 0f, 35f, 70f })]
    [InlineData(Me, 0, new[] { 5 }, new[] { 0f })]
    public void A_row_is_centred_with_the_wide_step_only_on_the_own_seat_at_the_bottom(int uid, int place, int[] cards, float[] xs)
    {
        var (_, seat) = Make(uid, place);
        seat.SetCards(cards);
        Assert.Equal(xs, Xs(seat));
        Assert.Equal(cards, seat.ListCards.Select(c => c.Value));
        // SetCards numbers the depths upwards from 2, so each card overlaps the one to its left.
        Assert.Equal(Enumerable.Range(2, cards.Length), seat.ListCardItems.Take(cards.Length).Select(c => c.Background!.Depth));
    }

    [Fact]
    public void A_street_card_re_centres_the_row_and_draws_on_top()
    {
        var (_, seat) = Make(7);
        seat.SetCards([5, 9]);
        seat.AddCard(13);
        Assert.Equal([-35f, 0f, 35f], Xs(seat));
        // SetCards would give the third card depth 4; AddCard gives it 6, above the two already
        // lying there.
        Assert.Equal(6, seat.ListCardItems[2].Background!.Depth);
        Assert.Equal(new Class_LaBai(EnumGameId.GXiTo, 13, 2).SpriteName, seat.ListCardItems[2].Background!.SpriteName);
        Assert.Equal([5, 9, 13], seat.ListCards.Select(c => c.Value));
    }

    /// <summary>
    /// A back needs both another player's seat and more than one card. The value -1 alone in a row,
    /// or on the own seat, still gets an active view but not the back sprite.
    /// </summary>
    [Theory]
    [InlineData(7, new[] { -1, 12 }, 2, true)]
    [InlineData(7, new[] { -1 }, 1, false)]
    [InlineData(Me, new[] { -1, 12 }, 2, false)]
    public void A_hidden_value_shows_a_back_only_on_another_seat_among_several(int uid, int[] cards, int shown, bool back)
    {
        var (_, seat) = Make(uid);
        seat.SetCards(cards);
        var views = seat.ListCardItems.Where(c => c.GameObject.ActiveSelf).ToList();
        Assert.Equal(shown, views.Count);
        Assert.Equal(back, views[0].Background!.SpriteName == CardScript.BackSprite);
        if (cards.Length > 1)
            Assert.Equal(new Class_LaBai(EnumGameId.GXiTo, 12, 1).SpriteName, views[1].Background!.SpriteName);
    }

    /// <summary>
    /// ShowFirstCard takes only the visible card and puts -1 before it, so the row has two entries.
    /// Its positions are -17 and 18, one unit off the -18 and 17 of SetCards. AddCard then centres
    /// three cards as usual.
    /// </summary>
    [Fact]
    public void Another_player_s_shown_card_comes_after_a_back_and_the_next_card_keeps_the_row()
    {
        var (_, seat) = Make(7);
        seat.ShowFirstCard(30);
        Assert.Equal([-17f, 18f], Xs(seat));
        Assert.Equal(CardScript.BackSprite, seat.ListCardItems[0].Background!.SpriteName);
        Assert.Equal([-1, 30], seat.ListCards.Select(c => c.Value));
        seat.AddCard(31);
        Assert.Equal([-35f, 0f, 35f], Xs(seat));
    }

    /// <summary>
    /// ShowCard(20) greys 44, the card not named, while HideCard(3) greys the named card itself.
    /// After the second SetCards and HideCard, 44 is white again, so the earlier grey does not
    /// carry over.
    /// </summary>
    [Fact]
    public void Showing_a_card_greys_only_the_other_and_hiding_greys_only_it()
    {
        var (_, seat) = Make(Me, place: 0);
        seat.SetCards([44, 20]);
        seat.ShowCard(20);
        Assert.Equal([CardScript.Grey, SkiaSharp.SKColors.White], seat.ListCardItems.Take(2).Select(c => c.Background!.Color));

        seat.SetCards([44, 20, 3]);
        seat.HideCard(3);
        Assert.Equal([SkiaSharp.SKColors.White, SkiaSharp.SKColors.White, CardScript.Grey], seat.ListCardItems.Take(3).Select(c => c.Background!.Color));
    }

    /// <summary>
    /// Only 0 to 8 select their own key. Both 9 and -3 fall back to the key of the highest kind, so
    /// an out-of-range number still gives a name.
    /// </summary>
    [Theory]
    [InlineData(0, "MauThau")]
    [InlineData(8, "SANHDONGCHATMB")]
    [InlineData(9, "ThungPhaSanh")]
    [InlineData(-3, "ThungPhaSanh")]
    public void A_kind_outside_0_to_8_names_the_highest_kind(int kind, string key) => Assert.Equal(key, HongKongPlayer.HandTypeKey(kind));

    [Fact]
    public void The_plate_is_wide_on_the_own_seat_and_lights_for_a_winner()
    {
        var (_, mine) = Make(Me, place: 0);
        mine.SetCardType(6);
        Assert.Equal(HongKongPlayer.OwnPlateWidth, mine.sprNenKieuBai!.Width);
        Assert.Equal(new Vector3(0, 145, 0), mine.sprNenKieuBai.GameObject.LocalPosition);
        mine.LightCardType("Full house");
        Assert.Equal(HongKongPlayer.GoldPlate, mine.sprNenKieuBai.SpriteName);
        Assert.Equal("Full house", mine.lblKieuBai!.Text);
        mine.DarkCardType();
        Assert.Equal(HongKongPlayer.DarkPlate, mine.sprNenKieuBai.SpriteName);
        // Darkening swaps only the plate sprite; the text set by LightCardType stays.
        Assert.Equal("Full house", mine.lblKieuBai.Text);

        // This second Make makes another engine current, so the checks on the first seat are
        // finished before it.
        var (_, other) = Make(7);
        other.SetCardType(6);
        Assert.Equal(HongKongPlayer.OtherPlateWidth, other.sprNenKieuBai!.Width);
        Assert.Equal(PlateAt, other.sprNenKieuBai.GameObject.LocalPosition);
    }

    [Fact]
    public void The_win_amount_is_empty_for_nothing_and_rises_then_hides_after_4_s()
    {
        var (host, seat) = Make(7);
        seat.SetLabelWinMoney(0, ToolFormat.MauVang);
        Assert.Equal(string.Empty, seat.lblWinMoney!.Text);

        seat.SetLabelWinMoney(2_500, ToolFormat.MauVang);
        seat.EffectWin();
        // At 1.1 s the rise has ended at y 115 with the label still showing; 3 s more brings the
        // clock to 4.1 s, just past the hiding.
        host.RunFor(1.1);
        Assert.Equal(new Vector3(0, 115, 0), seat.lblWinMoney.GameObject.LocalPosition);
        Assert.True(seat.lblWinMoney.GameObject.ActiveSelf);
        host.RunFor(3);
        Assert.False(seat.lblWinMoney.GameObject.ActiveSelf);
    }
}
