/*
 * Checks what a single seat shows: result plates and animations, point labels, win or loss amounts
 * and the mapping of places. Most tests join a table without starting a hand, take one seat and
 * call its display methods directly, so no deal or server result is needed. The banker mark has to
 * be set before a result, because the same kind can look different for the banker. Texts starting
 * with "L:" are localisation keys as the fake UI returns them, while amounts and multipliers are
 * strings of glyph names. Frames are run only where a label or an animation needs them.
 */
using System.Numerics;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Games.Poker;
using CardHall.Client.Games.Poker.ThreeCard;

namespace CardHall.Client.Tests.Games.Poker.ThreeCard;

public sealed class ThreeCardPlayerTests
{
    // Kind, banker or not: the plate, the kind text, the multiplier glyphs, the point label and plate shown.
    [Theory]
    [InlineData(KQBaCay.None, false, 7, 1, null, "", "L:Diem", ThreeCardArt.DarkPointPlate, false)]
    [InlineData(KQBaCay.None, true, 10, 1, null, "", "L:chuong 10", ThreeCardArt.GoldPointPlate, false)]
    [InlineData(KQBaCay.ThuaThuong, true, 10, 1, null, "", "L:chuong 10", ThreeCardArt.GoldPointPlate, false)]
    [InlineData(KQBaCay.ThuaThuong, false, 10, 1, null, "", "L:Diem", ThreeCardArt.DarkPointPlate, false)]
    [InlineData(KQBaCay.Thua10, false, 4, -2, "AniDeThua", "-den" + "xden" + "2den", "L:CHUONG 10", null, true)]
    [InlineData(KQBaCay.Thua10AtRo, false, 4, 2, "AniDeThua", "-den" + "xden" + "-den" + "2den", "L:chuong10atro", null, true)]
    [InlineData(KQBaCay.Thua10De, false, 4, -3, "AniDeThua", "-denxden3den", "L:chuong10de", null, true)]
    [InlineData(KQBaCay.Thua10DeAtRo, false, 4, -3, "AniDeThua", "-denxden3den", "L:chuong10deatro", null, true)]
    [InlineData(KQBaCay.ThuaDe, false, 4, -3, "AniDeThua", "-denxden3den", "L:chuongde", null, true)]
    [InlineData(KQBaCay.ThuaDeAtRo, false, 4, -3, "AniDeThua", "-denxden3den", "L:chuongdeatro", null, true)]
    [InlineData(KQBaCay.ThangThuong, false, 8, 1, null, "", "L:Diem", ThreeCardArt.GoldPointPlate, false)]
    [InlineData(KQBaCay.Thang10, false, 10, 2, "AniDeThang", "xvang2vang", "L:Diem", null, true)]
    [InlineData(KQBaCay.Thang10AtRo, false, 10, 2, "AniDeThang", "xvang2vang", "L:10atro", null, true)]
    [InlineData(KQBaCay.Thang10AtRo, true, 10, 2, "AniDeAtRo", "", "L:10atro", null, false)]
    [InlineData(KQBaCay.Thang10De, false, 10, 3, "AniDeThang", "xvang3vang", "L:de10", null, true)]
    [InlineData(KQBaCay.Thang10DeAtRo, true, 10, 3, "AniDeAtRo", "xvang3vang", "L:10deatro", null, true)]
    [InlineData(KQBaCay.ThangDe, false, 0, 3, "AniDeThang", "xvang3vang", "L:dechuong", null, true)]
    [InlineData(KQBaCay.ThangDeAtRo, false, 0, 3, "AniDeAtRo", "xvang3vang", "L:deatro", null, true)]
    public void Results_show_their_plate_animation_kind_and_multiplier(KQBaCay kind, bool banker, int point, int number, string? animation, string multiplier,
        string text, string? pointPlate, bool pointWithPlate)
    {
        var f = new ThreeCardFixture();
        f.Stage.Join();
        var seat = f.Seat(ThreeCardFixture.Bot(1));
        // The mark changes the outcome: a kind of None reads as the plain point for a player but
        // as the banker's ten for the banker. Setting it after SetResult would come too late.
        seat.ActiveOwner(banker);

        seat.SetResult(point, kind, number, 0);
        f.Host.RunFor(0.1);

        // A null animation stands for a result without a plate. Such rows are judged by the point
        // label and its background, and their last column is not used.
        var plated = animation is not null;
        Assert.Equal(plated, ThreeCardFixture.Shown(seat.sprDe));
        // The one named animation must be active and the other two off; for a result without a
        // plate all three are off.
        foreach (var (name, anim) in new[] { ("AniDeThua", seat.AniDeThua), ("AniDeThang", seat.AniDeThang), ("AniDeAtRo", seat.AniDeAtRo) })
            Assert.Equal(name == animation, anim!.ActiveSelf);
        if (plated)
        {
            Assert.Equal(text, seat.lblkieuKQ!.Text);
            // A loss is written as a minus, an x and then the number with its sign turned round.
            // So -2 ends in a plain 2, while +2 ends in a second minus and 2. A win is an x and
            // the number, without a sign.
            Assert.Equal(multiplier, seat.lblHesode!.Text);
            Assert.False(ThreeCardFixture.Shown(seat.lblDiem));
            // The banker's winning ten with the ace of diamonds is the only plated row that hides
            // the point as well as the multiplier.
            Assert.Equal(pointWithPlate, ThreeCardFixture.Shown(seat.lbldiemde));
        }
        else
        {
            Assert.True(ThreeCardFixture.Shown(seat.lblDiem));
            Assert.Equal(text, seat.lblDiem!.Text);
            Assert.Equal(pointPlate, seat.nendiem!.SpriteName);
        }
    }

    [Fact]
    public void Banker_ace_of_diamonds_is_green_without_multiplier_and_other_seats_yellow()
    {
        var f = new ThreeCardFixture();
        f.Stage.Join();
        var banker = f.Seat(ThreeCardFixture.Bot(1));
        banker.ActiveOwner(true);
        banker.SetResult(10, KQBaCay.Thang10AtRo, 2, 0);
        var other = f.Seat(ThreeCardFixture.Bot(3));
        other.SetResult(10, KQBaCay.Thang10AtRo, 2, 0);

        // Both seats get the same point, kind and number, so the colour can differ only because of
        // the banker mark.
        Assert.Equal(ThreeCardPlayer.KindGreen, banker.lblkieuKQ!.Color);
        Assert.Equal(ToolFormat.MauVang, other.lblkieuKQ!.Color);
    }

    [Theory]
    [InlineData(15)]
    [InlineData(200)]
    public void A_kind_above_the_table_only_resets_the_plate(int kind)
    {
        var f = new ThreeCardFixture();
        f.Stage.Join();
        var seat = f.Seat(ThreeCardFixture.Bot(1));
        // A valid losing result goes first, so that there is a plate, a multiplier and an
        // animation for the unknown kind to clear.
        seat.SetResult(4, KQBaCay.Thua10, -2, 0);

        // The cast lets through numbers the display does not know, as a byte from the server could
        // be. The seat must end up blank, without even the plain point label.
        seat.SetResult(4, (KQBaCay)kind, -2, 0);

        Assert.False(ThreeCardFixture.Shown(seat.sprDe));
        Assert.False(ThreeCardFixture.Shown(seat.lblDiem));
        Assert.Equal(string.Empty, seat.lblHesode!.Text);
        Assert.False(seat.AniDeThua!.ActiveSelf);
    }

    [Theory]
    [InlineData(6, -50)]
    [InlineData(7, -50)]
    [InlineData(2, 50)]
    [InlineData(3, 50)]
    [InlineData(0, 0)]
    [InlineData(4, 0)]
    public void The_result_animation_sits_aside_by_place(int place, float x)
    {
        var f = new ThreeCardFixture(places: 9);
        f.Stage.Join();
        var seat = f.Seat(ThreeCardFixture.Bot(1));

        // The offset comes from the place passed in, not from where this seat really sits, so one
        // seat can serve for all the rows. Places 6 and 7 move it 50 to the left, 2 and 3 move it
        // 50 to the right, and the others tested stay centred.
        seat.SetResult(4, KQBaCay.Thua10, -2, ThreeCardController.VitriDe(place));

        Assert.Equal(new Vector3(x, 37, 0), seat.AniDeThua!.LocalPosition);
        // The kind text moves sideways with the animation and sits 10 units below it, at 27
        // against 37.
        Assert.Equal(new Vector3(x, 27, 0), seat.lblkieuKQ!.GameObject.LocalPosition);
        Assert.Equal(120 / ThreeCardPlayer.AnimationUnit, seat.AniDeThua.LocalScale.X, 4);
    }

    [Theory]
    [InlineData(11, "Ba Tiên", BettingArt.GoldPlate)]
    [InlineData(0, "Bù", BettingArt.DarkPlate)]
    [InlineData(8, "L:Diem", BettingArt.DarkPlate)]
    [InlineData(9, "L:Diem", BettingArt.GoldPlate)]
    public void Bai_Cao_kinds_read_as_literals_or_points_on_their_plates(int kind, string text, string plate)
    {
        var f = new ThreeCardFixture(LocalHall.Scenarios.ThreeCard.ThreeCardScenario.BaiCao);
        f.Stage.Join();
        var seat = f.Seat(ThreeCardFixture.Bot(1));

        seat.SetKieuBaiBaiCao(kind);

        Assert.Equal(text, seat.lblDiem!.Text);
        Assert.Equal(text, ThreeCardPlayer.ParseKieuBaiCao(kind));
        Assert.Equal(plate, seat.nendiem!.SpriteName);
        // At Bai Cao the gold plate and black text begin at 9, one lower than the point of 10 that
        // turns the plate gold in a Ba Cay reveal. The special kind 11 is gold too, and 0 is dark.
        Assert.Equal(kind >= 9 ? SkiaSharp.SKColors.Black : SkiaSharp.SKColors.White, seat.lblDiem.Color);
        // A negative kind means there is nothing to show, and it must also hide a label left over
        // from an earlier call.
        seat.SetKieuBaiBaiCao(-1);
        Assert.False(ThreeCardFixture.Shown(seat.lblDiem));
    }

    [Theory]
    [InlineData(9, ThreeCardArt.DarkPointPlate, false)]
    [InlineData(10, ThreeCardArt.GoldPointPlate, true)]
    public void A_revealed_point_below_ten_is_dark_and_from_ten_gold(int point, string plate, bool yellow)
    {
        var f = new ThreeCardFixture();
        f.Stage.Join();
        var seat = f.Seat(ThreeCardFixture.Bot(1));

        seat.ShowPoint(point);
        // The label's position is checked after some frames, once it has settled at the offset
        // from the seat's first card position.
        f.Host.RunFor(0.1);

        Assert.Equal(plate, seat.nendiem!.SpriteName);
        Assert.Equal(yellow ? ToolFormat.MauVang : SkiaSharp.SKColors.White, seat.lblDiem!.Color);
        Assert.Equal(seat.vitrilabaidau + ThreeCardPlayer.PointOffset, seat.lblDiem.GameObject.LocalPosition);
        seat.ShowPoint(-1);
        Assert.False(ThreeCardFixture.Shown(seat.lblDiem));
    }

    [Fact]
    public void A_multiplier_is_appended_and_none_turns_the_point_white()
    {
        var f = new ThreeCardFixture();
        f.Stage.Join();
        var seat = f.Seat(ThreeCardFixture.Bot(1));
        // A point of 10 makes the label yellow first, so the later change to white can be seen.
        seat.ShowPoint(10);

        seat.SetDiemCoHeSo(3);
        Assert.Equal("L:Diem (x3)", seat.lblDiem!.Text);
        // Zero changes only the colour. The text keeps the suffix from the call before, because
        // the label is not rebuilt.
        seat.SetDiemCoHeSo(0);
        Assert.Equal(SkiaSharp.SKColors.White, seat.lblDiem.Color);
        Assert.Equal("L:Diem (x3)", seat.lblDiem.Text);
    }

    // Amount, chicken flag: the glyphs and the chicken word.
    [Theory]
    [InlineData(1_500, false, "+vang1vang,vang5vang0vang0vang", false)]
    [InlineData(1_500, true, "+xanh1xanh,xanh5xanh0xanh0xanh", true)]
    [InlineData(0, false, "-den0den", false)]
    [InlineData(-2_000, false, "-den2den,den0den0den0den", false)]
    [InlineData(-2_000, true, "-den2den,den0den0den0den", true)]
    public void The_win_or_loss_amount_takes_its_colour_and_chicken_word(long amount, bool chicken, string glyphs, bool word)
    {
        var f = new ThreeCardFixture();
        f.Stage.Join();
        var seat = f.Seat(ThreeCardFixture.Bot(1));

        // Each character is followed by the name of its colour, while commas stay bare: 1,500
        // becomes 1, comma, 5, 0, 0 in glyphs. Gains are "vang", or "xanh" when they come from the
        // chicken pot. Losses are "den" either way, and zero counts as a loss with a minus.
        seat.SetActiveWinMoney(amount, chicken);

        Assert.Equal(glyphs, seat.lblWinMoney!.Text);
        Assert.Equal(word, ThreeCardFixture.Shown(seat.lblGa));
        if (word)
            Assert.Equal("L:boolChicken", seat.lblGa!.Text);
    }

    // Place of five → the offset beside the edges and the height the amount rises to (kept below the chrome's bar).
    [Theory]
    [InlineData(1, 30, ThreeCardPlayer.WinRiseTo)]
    [InlineData(4, -30, ThreeCardPlayer.WinRiseTo)]
    [InlineData(2, 0, ThreeCardPlayer.HighestAmount - 225)]
    public void The_amount_rises_beside_the_edges_then_fades(int place, float x, float y)
    {
        var f = new ThreeCardFixture();
        f.Stage.Join();
        // The seat is taken by its index and not by player id, because the offset depends on the
        // place at the table.
        var seat = (ThreeCardPlayer)f.Table.Seats[place];

        seat.SetActiveWinMoney(2_000, false);
        // The rise is over after about a second. Place 2 stops at a lower height, worked out from
        // the highest allowed position, while the side places reach the full rise and move 30
        // units inwards.
        f.Host.RunFor(1.05);

        Assert.Equal(x, seat.xtien);
        Assert.Equal(new Vector3(x, y, 0), seat.lblWinMoney!.GameObject.LocalPosition);
        Assert.True(ThreeCardFixture.Shown(seat.lblWinMoney));
        // About 4.15 s after the call the amount has faded and its object is switched off.
        f.Host.RunFor(3.1);
        Assert.False(seat.lblWinMoney.GameObject.ActiveSelf);
    }

    [Fact]
    public void Server_place_follows_the_own_seat_once_he_has_sat()
    {
        var f = new ThreeCardFixture();
        f.Stage.Join();
        var seat = (ThreeCardPlayer)f.Table.Seats[3];
        // Until the player has sat down, client and server places are the same. These fields are
        // static, so the test sets each value it relies on.
        InfoMain.DaTungNgoi = false;
        Assert.Equal(3, seat.GetViTri());
        InfoMain.DaTungNgoi = true;
        InfoMain.ViTriServer = 4;
        // Once he has sat, the server place is the client place plus his own server place, wrapped
        // at five seats: 3 + 4 = 7 gives 2, and below 3 + 1 = 4 needs no wrapping.
        Assert.Equal(2, seat.GetViTri());
        InfoMain.ViTriServer = 1;
        Assert.Equal(4, seat.GetViTri());
    }
}
