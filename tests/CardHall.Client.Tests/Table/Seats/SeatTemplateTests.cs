/*
 * Checks the seat templates registered for the games: which names exist, which parts each seat
 * has, and how a seat fills and empties. A test registers the templates on the fixture's engine
 * first and then clones a seat by name or lets the table build one. The clones are driven
 * directly, while the emptying test goes through the table's join and stand-up events. Parts are
 * often set to a wrong state beforehand, so a pass shows that the seat reset them.
 */
using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Table;
using CardHall.Client.Table.Casino;
using CardHall.Client.Table.Layout;
using CardHall.Client.Table.Seats;
using CardHall.Client.Tests.Table.Base;
using CardHall.Platform.Core;

namespace CardHall.Client.Tests.Table.Seats;

public sealed class SeatTemplateTests
{
    private readonly TableFixture _f = new();

    /// <summary>
    /// Clones under the table's own player area. The name must be registered by then, and the
    /// template must carry a BasePlayer or a type derived from it.
    /// </summary>
    private BasePlayer Clone(string name) =>
        _f.Host.Engine.Templates.Clone(name, _f.Table.ListPlayerArea!, Vector3.One, Vector3.Zero)!.GetComponent<BasePlayer>()!;

    [Fact]
    public void Every_seat_name_of_the_layout_gets_a_seat_but_a_game_s_own_template_wins()
    {
        // The game's own template is registered before the free ones, and RegisterFree must leave
        // that name alone; the TestSeat check below proves it.
        _f.Host.Engine.Templates.Register("Boogyi_Player", () => TableFixture.MakeSeat<TestSeat>(_f.Host.Create("Own")).GameObject);
        SeatTemplates.RegisterFree(_f.Host.Engine);

        foreach (var name in SetupByGameId.goPlayer.Values.Distinct())
            Assert.NotNull(Clone(name));
        Assert.IsType<TestSeat>(Clone("Boogyi_Player"));
        Assert.IsType<XocDiaPlayer>(Clone(SeatTemplates.Casino));
        // Compares the exact type, so a seat of a derived class would fail here.
        Assert.Equal(typeof(BasePlayer), Clone("ShanKoeMee_Player").GetType());
    }

    [Theory]
    [InlineData("ShanKoeMee_Player", false)]
    [InlineData("Poker_Player", true)]
    [InlineData("MauBinh_Player", true)]
    [InlineData(SeatTemplates.Casino, true)]
    public void The_ready_tick_is_there_only_where_the_game_places_it(string name, bool tick)
    {
        SeatTemplates.RegisterFree(_f.Host.Engine);
        var seat = Clone(name);
        Assert.Equal(tick, seat.iconReady is not null);
        // Apart from the ready tick, these parts must exist on every listed template, including
        // both chat bubbles.
        Assert.All(new object?[] { seat.iconOwner, seat.InfosArea, seat.goMoiChoi, seat.goNgoiXuong, seat.winLight, seat.FillTimer, seat.lblName,
            seat.lblBalance, seat.Avatar, seat.VatPham, seat.hieuUngTraTien, seat.chatdong, seat.PanelChat[0], seat.PanelChat[1], seat.lblChat[1] }, Assert.NotNull);
    }

    [Fact]
    public void A_product_seat_fills_shows_its_bubble_and_offers_the_empty_seat_buttons()
    {
        SeatTemplates.RegisterFree(_f.Host.Engine);
        var seat = Clone("ShanKoeMee_Player");
        seat.SetPositionPlayerByGameId(EnumGameId.GShanKoeMee, 3);
        // The two empty-seat states offer different buttons: MoiChoi shows the invite button and
        // DungXem the sit-down button. Filling the seat must then hide the latter.
        seat.SetStatusPlayer(TrangThaiNguoiChoi.MoiChoi);
        Assert.True(TableFixture.Shown(seat.goMoiChoi));
        seat.SetStatusPlayer(TrangThaiNguoiChoi.DungXem);
        Assert.True(TableFixture.Shown(seat.goNgoiXuong));

        seat.SetDataPlayer(42, "Ko Aung", 12_000, 500, TrangThaiNguoiChoi.NgoiCho, "3", 2);
        Assert.Equal("Ko Aung", seat.lblName!.Text);
        Assert.False(TableFixture.Shown(seat.goNgoiXuong));
        seat.OnChat("Hello");
        // The seat picks one of its bubbles itself, so the visible one and its text are found
        // through PanelChatIndex.
        Assert.True(TableFixture.Shown(seat.PanelChat[seat.PanelChatIndex]));
        Assert.Equal("Hello", seat.lblChat[seat.PanelChatIndex]!.Text);
    }

    // The casino seat keeps its win light, crown and amount inside its blocks: a look-up by name would miss them.
    [Fact]
    public void The_casino_seat_hides_its_own_win_light_and_crown_and_places_its_own_amount()
    {
        SeatTemplates.RegisterFree(_f.Host.Engine);
        var seat = (XocDiaPlayer)Clone(SeatTemplates.Casino);
        seat.SetPositionPlayerByGameId(EnumGameId.GXocDia, 2);
        // Light and crown are switched on and the amount is moved away first, so the checks pass
        // only if SetDataPlayer puts them right.
        seat.winLight!.SetActive(true);
        seat.iconOwner!.SetActive(true);
        seat.hieuUngTraTien!.GameObject.LocalPosition = new Vector3(5, 5, 0);

        seat.SetDataPlayer(42, "Ko Aung", 12_000, 500, TrangThaiNguoiChoi.NgoiCho, "3", 2);

        Assert.False(seat.winLight.ActiveSelf);
        Assert.False(seat.iconOwner.ActiveSelf);
        Assert.Equal(XocDiaPlayer.WinLossPosition, seat.hieuUngTraTien.GameObject.LocalPosition);
        Assert.Equal(XocDiaPlayer.OtherAvatarScale, seat.ScaleAva!.LocalScale);
        Assert.NotNull(seat.BetBox);
    }

    /// <summary>
    /// The ways a taken seat becomes empty: a new join answer without the player, another player
    /// standing up, and the own player standing up.
    /// </summary>
    public enum Emptied { FreshJoinAnswer, OtherStandsUp, OwnStandUp }

    // A seat laid out or stood up empty once showed the last player's name, gold, avatar and item.
    [Theory]
    [InlineData(Emptied.FreshJoinAnswer, 321)]
    [InlineData(Emptied.OtherStandsUp, 321)]
    [InlineData(Emptied.OwnStandUp, TableFixture.MyId)]
    public void An_emptied_product_seat_shows_nothing_of_its_last_player(Emptied how, int leaver)
    {
        SeatTemplates.RegisterFree(_f.Host.Engine);
        // Points the fixture's game at the product template before joining, so the table builds
        // that seat; the type check below confirms it.
        SeatLayout.goPlayer[TableFixture.Game] = "ShanKoeMee_Player";
        _f.Join(9, (TableFixture.MyId, 0, TrangThaiNguoiChoi.NgoiCho), (321, 2, TrangThaiNguoiChoi.NgoiCho));
        var seat = _f.SeatOf(leaver);
        Assert.Equal(typeof(BasePlayer), seat.GetType());
        Assert.Equal(leaver == 321, TableFixture.Shown(seat.VatPham)); // 321 carries item 6, the own player item 0

        switch (how)
        {
            case Emptied.FreshJoinAnswer:
                // The second join answer lists only the own player, so the seat that 321 held is
                // laid out again as empty.
                _f.Join(9, (TableFixture.MyId, 0, TrangThaiNguoiChoi.NgoiCho));
                break;
            default:
                _f.Table.EventStandUp(TableFixture.Event((1, leaver)));
                break;
        }

        Assert.Equal(BasePlayer.GheTrong, seat.Uid);
        Assert.Equal((string.Empty, string.Empty), (seat.lblName!.Text, seat.lblBalance!.Text));
        Assert.False(TableFixture.Shown(seat.InfosArea));
        Assert.False(TableFixture.Shown(seat.Avatar));
        Assert.False(TableFixture.Shown(seat.VatPham));
        // Standing up oneself leaves the sit-down button on the seat, and another player leaving
        // gives the invite button. After the fresh join answer neither shows.
        Assert.Equal(how == Emptied.OwnStandUp, TableFixture.Shown(seat.goNgoiXuong));
        Assert.Equal(how == Emptied.OtherStandsUp, TableFixture.Shown(seat.goMoiChoi));
        // A running gold count would write to the label again later, so two seconds pass before it
        // is read once more.
        _f.Host.Advance(2);
        Assert.Equal(string.Empty, seat.lblBalance.Text); // no gold count left running
        // Applies to each empty seat at the table, so places that nobody ever took must hide their
        // info area too.
        Assert.All(_f.Seats.Where(s => s.Uid == BasePlayer.GheTrong), s => Assert.False(TableFixture.Shown(s.InfosArea)));
    }
}
