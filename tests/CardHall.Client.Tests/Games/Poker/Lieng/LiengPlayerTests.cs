/*
 * Checks what a single Lieng seat displays: the kind of its hand, its cards, the fold and the
 * amount won. The tests join a table but deal no hand, calling the seat's methods directly. The
 * guest's seat and a bot's seat are laid out differently, so both are covered. Animations are
 * checked by running the clock to a point within or just after them.
 */
using System.Numerics;
using CardHall.Client.Games.Poker;
using CardHall.Client.Games.Poker.Lieng;

namespace CardHall.Client.Tests.Games.Poker.Lieng;

public sealed class LiengPlayerTests
{
    [Theory]
    [InlineData(7, "L:Diem", BettingArt.DarkPlate)]
    [InlineData(10, "L:Anh", BettingArt.GoldPlate)]
    [InlineData(11, "L:Lieng", BettingArt.GoldPlate)]
    [InlineData(12, "L:Sap", BettingArt.GoldPlate)]
    public void Kind_texts_and_plates(int kind, string text, string plate)
    {
        var f = new LiengFixture(bots: 1);
        f.Stage.Join();
        var seat = f.Seat(LiengFixture.Bot(1));

        seat.SetKieuBai(kind);

        Assert.True(LiengFixture.Shown(seat.lblDiem));
        Assert.Equal(text, seat.lblDiem!.Text);
        Assert.Equal(plate, seat.nendiem!.SpriteName);
        // A bot's label is placed relative to where its cards start, so it moves with the seat's
        // card position.
        Assert.Equal(seat.vitrilabaidau + LiengPlayer.OtherKindOffset, seat.lblDiem.GameObject.LocalPosition);
        // A kind of -1 stands for no kind and hides the label again.
        seat.SetKieuBai(-1);
        Assert.False(LiengFixture.Shown(seat.lblDiem));
    }

    [Fact]
    public void Laying_out_twice_keeps_three_card_views_and_the_own_hand_is_fanned()
    {
        var f = new LiengFixture(bots: 1);
        f.Stage.Join();
        // Joining a second time lays the seats out again, which must reuse the three card views
        // and not add three more.
        f.Stage.Join();
        var mine = f.Seat(f.Guest);

        Assert.Equal(3, mine.ListCardItems.Count);
        Assert.Equal(3, mine.CardsArea!.Children.Count);
        mine.HienThiBai([1, 2, 3], false);
        Assert.Equal(LiengPlayer.OwnFan.Select(p => p.At), mine.ListCardItems.Select(c => c.GameObject.LocalPosition));
        // The angle passes through a rotation and back, so it is compared to three decimals.
        Assert.Equal(20, mine.ListCardItems[0].GameObject.LocalEulerAngles.Z, 3);
        var other = f.Seat(LiengFixture.Bot(1));
        other.HienThiBai([1, 2], true);
        // A bot's cards lie in a row 30 apart, so the card at index 1 is 30 to the right of the
        // first.
        Assert.Equal(other.vitrilabaidau + new Vector3(30, 0, 0), other.ListCardItems[1].GameObject.LocalPosition);
        Assert.Equal(0.8f, other.ListCardItems[1].GameObject.LocalScale.X, 3);
        // Only two cards were given, so the third view must be switched off rather than show an
        // old card.
        Assert.False(other.ListCardItems[2].GameObject.ActiveSelf);
    }

    [Fact]
    public void The_fold_display_ends_with_the_pile_hidden_at_rest_and_the_fold_mark_shown()
    {
        var f = new LiengFixture(bots: 1);
        f.Stage.Join();
        var seat = f.Seat(LiengFixture.Bot(1));

        seat.HienThiBoBai();
        f.Host.RunFor(0.2);
        // At 0.2 s the pile is still on its way, which shows that it moves and is not just hidden.
        Assert.NotEqual(seat.cardpos, seat.labai!.LocalPosition);
        f.Host.RunFor(0.25);

        Assert.False(seat.labai.ActiveSelf);
        // The pile is put back at its resting place once hidden, so the next fold starts from
        // there.
        Assert.Equal(seat.cardpos, seat.labai.LocalPosition);
        Assert.True(LiengFixture.Shown(seat.sprbobai));
    }

    [Fact]
    public void The_win_amount_is_empty_for_nothing_and_rises_then_fades()
    {
        var f = new LiengFixture(bots: 1);
        f.Stage.Join();
        var seat = f.Seat(LiengFixture.Bot(1));

        seat.SetTextWinMoney(0, Client.Core.UI.ToolFormat.MauVang);
        Assert.Equal(string.Empty, seat.lblWinMoney!.Text);
        seat.SetTextWinMoney(1_500, Client.Core.UI.ToolFormat.MauVang);
        seat.ActiveWinMoney();
        f.Host.RunFor(1.05);
        // The rise is over after about a second, with the amount still visible at height 115.
        Assert.Equal(new Vector3(seat.xtien, 115, 0), seat.lblWinMoney.GameObject.LocalPosition);
        Assert.True(seat.lblWinMoney.GameObject.ActiveSelf);
        f.Host.RunFor(3.1);
        // At 4.15 s in all the fade is over and the label is switched off.
        Assert.False(seat.lblWinMoney.GameObject.ActiveSelf);
    }
}
