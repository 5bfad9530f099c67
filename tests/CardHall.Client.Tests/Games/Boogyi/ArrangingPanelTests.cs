/*
 * Checks how the arranging panel scores two groups of cards, exchanges cards between slots and
 * reports the outcome. Each test builds its own PanelFixture and lays out a front group of three
 * and a back group of two with SetListCards. The gesture tests then drag or tap at points taken
 * from the items, so the cards must be laid out before an item is looked up by group and index.
 * Results are read from the panel's labels, marks and items, and from f.Arrangements, which
 * collects the requests sent.
 */
using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Games.ShanKoeMee.Boogyi;
using CardHall.Client.Table.Cards;
using SkiaSharp;
using static CardHall.Client.Tests.Games.Boogyi.BoogyiText;

namespace CardHall.Client.Tests.Games.Boogyi;

/// <summary>The arranging panel: points and marks, exchanges by drag and by two taps, drops off the cards, confirm.</summary>
public sealed class ArrangingPanelTests
{
    // Front row: ace, nine, king (20: valid); back row: seven, five (12 → 2).
    private static readonly int[] Three = [Wire(SoBai.ACE, 3), Wire(SoBai.NINE), Wire(SoBai.KING, 1)];
    private static readonly int[] Two = [Wire(SoBai.SEVEN, 2), Wire(SoBai.FIVE)];

    /// <summary>
    /// A group counts its points modulo ten, and a multiple of ten reads as 10: queen and king make
    /// 20, shown as 10. Validity hangs on the three alone. In the third row ten, jack and five make
    /// 25, so 5 and invalid, although the ace and nine behind them reach 10.
    /// </summary>
    public static TheoryData<SoBai[], SoBai[], string, string, bool> Hands() => new()
    {
        { [SoBai.ACE, SoBai.NINE, SoBai.KING], [SoBai.QUEEN, SoBai.KING], "Points: 10", "POINTS: 10", true },
        { [SoBai.TWO, SoBai.THREE, SoBai.FOUR], [SoBai.SEVEN, SoBai.FIVE], "Points: 9", "POINTS: 2", false },
        { [SoBai.TEN, SoBai.JACK, SoBai.FIVE], [SoBai.ACE, SoBai.NINE], "Points: 5", "POINTS: 10", false },
        { [SoBai.SIX, SoBai.SEVEN, SoBai.SEVEN], [SoBai.TWO, SoBai.TWO], "Points: 10", "POINTS: 4", true },
    };

    [Theory]
    [MemberData(nameof(Hands))]
    public void Points_and_the_marks_follow_the_groups(SoBai[] three, SoBai[] two, string chi0, string chi1, bool valid)
    {
        var f = new PanelFixture();
        // Wire gets no suit here, so the two sevens of the last row become the same wire value.
        // That is harmless because only the sums and marks are checked.
        f.Panel.SetListCards([.. three.Select(r => Wire(r))], [.. two.Select(r => Wire(r))]);

        Assert.Equal(chi0, f.Panel.LblChi0!.Text);
        Assert.Equal(chi1, f.Panel.LblChi1!.Text);
        // Both marks show the group of three's validity.
        Assert.All(f.Panel.sprCheckChi, m => Assert.Equal(valid ? "checktoogle" : "false", m!.SpriteName));
        Assert.All(f.Panel.ToggleGroup, t => Assert.Equal(valid, t!.Value));
        // Laying out cards is not a move by the player, so it must send no request.
        Assert.Empty(f.Arrangements);
    }

    [Fact]
    public void Dragging_a_front_card_onto_a_back_card_exchanges_them_and_sends_the_new_groups_once()
    {
        var f = new PanelFixture();
        f.Panel.SetListCards(Three, Two);
        var ace = f.Item(0, 0);
        var seven = f.Item(1, 0);
        ace.Depth = 4; // the two sit at different depths, so the exchange of depths shows
        var acePlace = ace.GameObject.LocalPosition;
        var sevenPlace = seven.GameObject.LocalPosition;

        f.Drag(PanelFixture.At(ace), PanelFixture.At(seven));

        Assert.Equal(sevenPlace, ace.GameObject.LocalPosition);
        Assert.Equal(acePlace, seven.GameObject.LocalPosition);
        // The items themselves change slot: group and index travel with the position, so a later
        // lookup by index finds the other card.
        Assert.Equal((1, 0), (ace.IndexGroup, ace.IndexCardInGroup));
        Assert.Equal((0, 0), (seven.IndexGroup, seven.IndexCardInGroup));
        // The ace was put at 4 and ends at the seven's 2, while the seven takes the 4.
        Assert.Equal((2, 4), (ace.Depth, seven.Depth));
        Assert.False(ace.IsDragging);
        // The picture must take hits again after the drop, or the card could not be picked up a
        // second time.
        Assert.True(ace.Picture!.HitArea);

        // Seven, nine, king = 26 → 6, invalid; ace, five = 6.
        Assert.Equal("Points: 6", f.Panel.LblChi0!.Text);
        Assert.Equal("POINTS: 6", f.Panel.LblChi1!.Text);
        Assert.Equal("false", f.Panel.sprCheckChi[0]!.SpriteName);
        Assert.Same(seven.View, f.Panel.CardGroupItems[0][0]);
        Assert.Same(ace.View, f.Panel.CardGroupItems[1][0]);

        var sent = Assert.Single(f.Arrangements).Parameters;
        // State 0 marks an exchange that is not final; the confirm button sends 1.
        Assert.Equal((byte)0, Assert.IsType<byte>(sent[(byte)ThamSoXepBaiBoogyi.TrangThaiXep]));
        // The incoming card takes the exact slot of the one it replaced, so the order inside a
        // group is part of what is sent.
        Assert.Equal([Two[0], Three[1], Three[2]], Assert.IsType<int[]>(sent[(byte)ThamSoXepBaiBoogyi.BaiXepChi1]));
        Assert.Equal([Three[0], Two[1]], Assert.IsType<int[]>(sent[(byte)ThamSoXepBaiBoogyi.BaiXepChi2]));
    }

    [Fact]
    public void Tapping_one_card_then_another_exchanges_them_with_one_request_and_nothing_left_chosen()
    {
        var f = new PanelFixture();
        f.Panel.SetListCards(Three, Two);
        var king = f.Item(0, 2);
        var five = f.Item(1, 1);
        var kingPlace = king.GameObject.LocalPosition;
        var fivePlace = five.GameObject.LocalPosition;

        // The first tap just marks the card and remembers it in LaBaiChon; a request goes out once
        // a second card completes the exchange.
        f.Tap(PanelFixture.At(king));
        Assert.True(king.IsChosen);
        Assert.Same(king, f.Panel.LaBaiChon);
        Assert.Equal(CardBooygiDragDrop.Chosen, king.Picture!.Color);
        Assert.Empty(f.Arrangements);

        f.Tap(PanelFixture.At(five));
        Assert.Equal(fivePlace, king.GameObject.LocalPosition);
        Assert.Equal(kingPlace, five.GameObject.LocalPosition);
        Assert.Null(f.Panel.LaBaiChon);
        Assert.All(f.Panel.ItemGroup1.Concat(f.Panel.ItemGroup2), i =>
        {
            Assert.False(i.IsChosen);
            Assert.Equal(SKColors.White, i.Picture!.Color);
        });
        var sent = Assert.Single(f.Arrangements).Parameters;
        // King (front slot 2) and five (back slot 1) have changed places: ace, nine, five in front
        // and seven, king behind.
        Assert.Equal([Three[0], Three[1], Two[1]], (int[])sent[(byte)ThamSoXepBaiBoogyi.BaiXepChi1]!);
        Assert.Equal([Two[0], Three[2]], (int[])sent[(byte)ThamSoXepBaiBoogyi.BaiXepChi2]!);
    }

    [Fact]
    public void Tapping_a_card_twice_unchooses_it_and_sends_nothing()
    {
        var f = new PanelFixture();
        f.Panel.SetListCards(Three, Two);
        var nine = f.Item(0, 1);

        f.Tap(PanelFixture.At(nine));
        f.Host.RunFor(0.5); // two taps, not a double tap
        f.Tap(PanelFixture.At(nine));

        Assert.False(nine.IsChosen);
        Assert.Null(f.Panel.LaBaiChon);
        Assert.Equal(SKColors.White, nine.Picture!.Color);
        Assert.Empty(f.Arrangements);
    }

    public static TheoryData<string> OffTheCards() => ["the panel's plate", "nothing"];

    [Theory]
    [MemberData(nameof(OffTheCards))]
    public void A_card_dropped_off_the_cards_goes_back_to_its_start_and_depth_and_nothing_is_sent(string where)
    {
        var f = new PanelFixture();
        f.Panel.SetListCards(Three, Two);
        var nine = f.Item(0, 1);
        // A depth set by hand shows that the drop restores the card's own earlier depth.
        nine.Depth = 3;
        var start = nine.GameObject.LocalPosition;
        // Between the rows lies only the plate; far left of the panel lies nothing at all.
        var to = where == "nothing" ? new Vector2(-560, 300) : PanelFixture.At(nine) + new Vector2(-56, 76);

        f.Drag(PanelFixture.At(nine), to);

        Assert.Equal(start, nine.GameObject.LocalPosition);
        Assert.Equal(3, nine.Depth);
        Assert.False(nine.IsDragging);
        // Both the drag and the press have to end, even though no card received the drop.
        Assert.False(nine.IsPressed);
        Assert.True(nine.Picture!.HitArea);
        Assert.Equal((0, 1), (nine.IndexGroup, nine.IndexCardInGroup));
        Assert.Equal("Points: 10", f.Panel.LblChi0!.Text);
        Assert.Empty(f.Arrangements);
    }

    [Fact]
    public void Confirm_sends_the_current_groups_as_final()
    {
        var f = new PanelFixture();
        f.Panel.SetListCards(Three, Two);
        // Both taps fall in the front group, which shows that an exchange inside one group also
        // counts and sends its own request.
        f.Tap(PanelFixture.At(f.Item(0, 0)));
        f.Tap(PanelFixture.At(f.Item(0, 1)));

        // The button's position is local to the panel, so it is scaled and then shifted by the
        // panel's place to get the point to tap.
        var button = BoogyiPanelView.Place + (f.Parts.Confirm.LocalPosition * BoogyiPanelView.Scale);
        f.Tap(new Vector2(button.X, button.Y));

        // The exchange sent the first request and the confirm the second, hence index 1 below.
        Assert.Equal(2, f.Arrangements.Count);
        var sent = f.Arrangements[1].Parameters;
        Assert.Equal((byte)1, Assert.IsType<byte>(sent[(byte)ThamSoXepBaiBoogyi.TrangThaiXep]));
        Assert.Equal([Three[1], Three[0], Three[2]], Assert.IsType<int[]>(sent[(byte)ThamSoXepBaiBoogyi.BaiXepChi1]));
        Assert.Equal(Two, Assert.IsType<int[]>(sent[(byte)ThamSoXepBaiBoogyi.BaiXepChi2]));
    }

    [Fact]
    public void Too_few_cards_leave_the_panel_as_it_was()
    {
        var f = new PanelFixture();
        f.Panel.SetListCards(Three, Two);

        // The back group is complete, but one card is too few for the front. The whole call must
        // be refused, leaving neither the values nor the points changed.
        f.Panel.SetListCards([Wire(SoBai.TWO)], Two);

        Assert.Equal(Three, f.Panel.ValuesOf(0));
        Assert.Equal("Points: 10", f.Panel.LblChi0!.Text);
    }
}
