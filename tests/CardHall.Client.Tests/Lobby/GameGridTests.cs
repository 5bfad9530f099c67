/*
 * Checks the lobby's game grid on a real lobby screen built without a display. Most tests store a
 * game list in the save state, call Build, which creates the lobby and runs one frame, and then
 * read the grid's children or its ListGame. The order matters, because the grid takes the list
 * while it is built and a later list does not change it. The remaining tests drive the finished
 * grid through server responses, clicks, notices and simulated time, and check what the recording
 * peer and the recording UI received.
 */
using CardHall.Client.Core.Protocol;
using CardHall.Scenes;
using CardHall.Client.Lobby.Main;
using CardHall.Platform.UI.Layout;
using G = CardHall.Client.Core.Protocol.EnumGameId;

namespace CardHall.Client.Tests.LobbyTests;

public sealed class GameGridTests : IDisposable
{
    private const string Tile = "ItemGame";
    private const string Null = "ItemGameNull";
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each theory row starts with
    /// its own fixture and its own list of sent requests.
    /// </summary>
    private readonly LobbyFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Each row pairs a game list with the expected children in column order, so even indexes are
    /// upper cells and odd ones lower. In the first row Poker takes cell 0, SlotThanTai has to wait
    /// because that column is half full, XocDia fills cell 1, and then the slot takes cell 2 with
    /// its filler in cell 3.
    /// </summary>
    public static TheoryData<G[], string[]> Layouts => new()
    {
        // A slot that finds a column half full waits for the next single tile to fill it.
        { [G.GPoker, G.GSlotThanTai, G.GXocDia, G.GSlotHoaQua], [Tile, Tile, "SlotThanTai", Null, "SlotXengHoaQua", Null] },
        { [G.GPoker, G.GSlotThanTai, G.GSlotHoaQua, G.GXocDia, G.GLieng], [Tile, Tile, "SlotThanTai", Null, "SlotXengHoaQua", Null, Tile] },
        { [G.GSlotThanTai, G.GSlotHoaQua], ["SlotThanTai", Null, "SlotXengHoaQua", Null] },
        // Games without a tile take no cell and leave the parity alone; with no single tile after them, the last
        // single goes behind the slots.
        { [G.GPoker, G.GMauBinh, G.GBaiCao, G.GKenXocDia, G.GSlotBauCua, G.GVQMM, G.GTaiXiuMoi, G.GSlotTamQuoc], ["SlotTamQuoc", Null, Tile] },
        { [G.GMiniPoker, G.GBauCuaMini, G.GLieng, G.GSlotTayDuKy], ["GMiniPoker", "GMiniBauCua", "SlotTayDuKy", Null, Tile] },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void The_grid_gives_each_game_its_cells_with_slot_tiles_in_the_upper_cell_and_no_hole(G[] games, string[] cells)
    {
        LobbyFixture.GameList(games);
        _f.Build();

        Assert.Equal(cells, _f.Cells());
        // Two rows, column by column: every slot tile sits in an upper cell, and the only filler is the one under it.
        var grid = _f.Grid.ListGameGrid!;
        // The index parity gives the row only because the children run column by column. This loop
        // states the rule apart from the literal lists, so a wrong expectation in Layouts fails
        // here too.
        for (var i = 0; i < grid.ChildCount; i++)
        {
            var cell = grid.GetChild(i).Name;
            if (cell.StartsWith("Slot", StringComparison.Ordinal))
                Assert.Equal(0, i % 2);
            if (cell == Null)
                Assert.StartsWith("Slot", grid.GetChild(i - 1).Name, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Empty text, an empty array and text that does not parse must all count as having no banners.
    /// Only the row with a real entry keeps the column.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("[]", false)]
    [InlineData("not json", false)]
    [InlineData("[{\"GameId\":45,\"Loai\":3}]", true)]
    public void Without_banners_the_grid_takes_the_banner_column_up_to_the_stacked_widgets(string banners, bool column)
    {
        LobbyFixture.GameList(LobbyScreens.FullGameList);
        LobbyFixture.Save.JsonBanner = banners;
        _f.Build();
        _f.Lobby.ActivePanelMenuGame(true);
        _f.Host.Frame();

        var grid = _f.Grid;
        // All bounds are measured in the space of the scroll view's parent, otherwise the x values
        // of tiles and widgets could not be compared.
        var space = grid.ScrollGame!.GameObject.Parent!;
        Assert.Equal(column, grid.BannerColumnShown);
        Assert.Equal(column, grid.BannerArea!.ActiveSelf);
        Assert.True(LayoutBounds.TryGet(grid.ListGameGrid!, space, includeRoot: false, out var tiles, out _));
        Assert.True(LayoutBounds.TryGet(_f.Lobby.widgetTaiXiu!.GameObject, space, includeRoot: true, out _, out var upper));
        Assert.True(LayoutBounds.TryGet(_f.Lobby.widgetBauCuaMini!.GameObject, space, includeRoot: true, out _, out var lower));
        // The first column starts right of the widgets, and with no banner leaves no strip between them.
        var widgetsRight = Math.Max(upper.X, lower.X);
        // Without banners the gap may be at most 20, so a column that was hidden but still took up
        // room would fail. With banners up to 200 is allowed.
        Assert.InRange(tiles.X - widgetsRight, 0, column ? 200 : 20);
        // ...and sits at the view's left edge (at most a cell's margin in).
        var view = grid.ScrollGame.Panel!;
        // The clip region is given by its centre, so half its width is taken off to reach the left
        // edge. With a position and centre of 0, an offset of 100 and a width of 800, the edge is
        // at -300.
        var viewLeft = grid.ScrollGame.GameObject.LocalPosition.X + view.ClipCenter.X + view.ClipOffset.X - (view.ClipSize.X / 2);
        // The upper limit is the margin on one side of a tile plus 0.5 of tolerance. A tile 16
        // narrower than its cell would allow 8.5.
        Assert.InRange(tiles.X - viewLeft, -0.5f, ((LobbyLayout.CellWidth - LobbyArt.TileWidth) / 2) + 0.5f);
    }

    [Fact]
    public void Every_game_with_a_tile_and_a_table_gets_a_tile_in_list_order_and_the_slot_tiles_are_kept()
    {
        LobbyFixture.GameList(LobbyScreens.FullGameList);
        _f.Build();

        var expected = LobbyScreens.FullGameList.Where(MainGameController.CheckGame).ToArray();
        Assert.Equal(expected, _f.Grid.ListGame.Select(static t => t.idgame));
        // The expected list comes from the same CheckGame the test relies on, so the fixed count
        // guards against a predicate that refuses too much and leaves both sides equally short.
        Assert.Equal(15, expected.Length);
        Assert.NotNull(_f.Grid.SlotThanTaiItem);
        Assert.NotNull(_f.Grid.SlotXengHoaQuaItem);
        Assert.NotNull(_f.Grid.SlotTamquocItem);
        Assert.NotNull(_f.Grid.SlotTayDuKyItem);
        Assert.Null(_f.Grid.SlotBauCuaItem);
    }

    /// <summary>
    /// GSlotThanTai shows that a tile alone is not enough: it gets a cell in Layouts, yet CheckGame
    /// returns false for it.
    /// </summary>
    [Theory]
    [InlineData(G.GMauBinh)]
    [InlineData(G.GBaiCao)]
    [InlineData(G.GKenXocDia)]
    [InlineData(G.GSlotThanTai)]
    public void Check_game_refuses_games_without_both_a_tile_and_a_table(G id) => Assert.False(MainGameController.CheckGame(id));

    [Fact]
    public void A_game_list_without_its_links_builds_an_empty_grid_instead_of_failing()
    {
        LobbyFixture.GameList(G.GPoker, G.GXocDia);
        // GameList fills all four arrays, so the links are removed afterwards. The grid must still
        // end with cloned set, although it made no tile.
        LobbyFixture.Save.DSGameData!.ListURL = null;
        _f.Build();

        Assert.Empty(_f.Cells());
        Assert.True(_f.Grid.cloned);
    }

    [Fact]
    public void Lists_of_different_lengths_are_read_to_the_shortest()
    {
        LobbyFixture.GameList(G.GPoker, G.GXocDia, G.GLieng);
        // Two entries against three ids: the third game, GLieng, has no matching entry and is
        // dropped.
        LobbyFixture.Save.DSGameData!.TrangThaiMoi = [IconGame.Hot, IconGame.Moi];
        _f.Build();

        Assert.Equal([G.GPoker, G.GXocDia], _f.Grid.ListGame.Select(static t => t.idgame));
    }

    [Fact]
    public void The_grid_is_built_once_and_a_later_list_does_not_rebuild_it()
    {
        LobbyFixture.GameList(G.GPoker);
        _f.Build();
        LobbyFixture.GameList(G.GPoker, G.GLieng, G.GXiTo);
        _f.Grid.LoadItemGames();

        Assert.Single(_f.Cells());
    }

    [Fact]
    public void A_list_that_arrives_while_the_lobby_is_loaded_builds_the_grid()
    {
        _f.Build();
        Assert.Empty(_f.Cells());

        // The arrays are parallel, one entry per game, and Response adds the action code under key
        // 0. The cells are checked without running another frame, so the grid has to be built
        // while the response is handled.
        _f.Response(HanhDong.LayDSGame, 0, (1, new byte[] { 45, 47 }), (2, new byte[] { 0, 1 }), (3, new[] { "", "" }), (4, new byte[] { 2, 1 }));

        Assert.Equal([Tile, Tile], _f.Cells());
        Assert.Equal("Hot", _f.Grid.ListGame[0].goNew!.SpriteName);
        Assert.True(_f.Grid.ListGame[1].goNew!.GameObject.ActiveSelf);
        Assert.Equal(128, _f.Grid.ListGame[1].spGame!.Color.Alpha);
    }

    [Fact]
    public void Showing_the_grid_tells_the_server_the_player_is_back_in_the_game_list()
    {
        _f.Build();
        // The cast unboxes the value, so an id sent as any type other than byte would throw here.
        var lobbyEntries = _f.Sent(HanhDong.VaoGame).Count(static p => (byte)p[1]! == 0);
        Assert.Equal(1, lobbyEntries);
        Assert.Equal(1, LobbyFixture.Save.currentScreen);
    }

    [Theory]
    [InlineData(TrangThaiGame.BaoTri, "http://example.invalid/x", false)]
    [InlineData(TrangThaiGame.BaoTri, "", true)]
    [InlineData(TrangThaiGame.VaoGameSlot, "http://example.invalid/x", true)]
    [InlineData(TrangThaiGame.Mo, "", true)]
    public void A_tile_click_asks_to_enter_the_game_unless_it_is_in_maintenance_with_a_link(TrangThaiGame state, string url, bool asks)
    {
        LobbyFixture.GameList(G.GLongHo);
        LobbyFixture.Save.DSGameData!.ListTrangThaiGame = [state];
        LobbyFixture.Save.DSGameData!.ListURL = [url];
        _f.Build();
        // Building the lobby already sends a VaoGame request, so the earlier ones are counted and
        // skipped below.
        var before = _f.Sent(HanhDong.VaoGame).Count();

        _f.Grid.ListGame[0].ClickItem();

        var sent = _f.Sent(HanhDong.VaoGame).Skip(before).ToList();
        if (asks)
        {
            Assert.Equal((byte)G.GLongHo, (byte)Assert.Single(sent)[1]!);
            Assert.True(_f.Ui.Spinner);
        }
        else
        {
            Assert.Empty(sent);
            Assert.Equal(["L:gamesapra"], _f.Ui.Toasts);
        }
    }

    [Fact]
    public void The_jackpot_counts_to_its_value_over_4_8_seconds_and_rests_afterwards()
    {
        LobbyFixture.GameList(G.GBaccarat);
        _f.Build();
        var tile = _f.Grid.ListGame[0];

        tile.TweenMoneyJackpot(48_000);
        Assert.Equal(ItemGame.JackpotCountingSpeed, tile.JackpotTimeScale);
        _f.Host.RunFor(2.4);
        // Halfway through the 4.8 seconds an even count would stand at 24,000. The range leaves
        // room for frame steps.
        Assert.InRange(tile._tweenMoneyJackpot, 20_000, 28_000);
        _f.Host.RunFor(2.5);
        Assert.Equal(48_000, tile._tweenMoneyJackpot);
        Assert.Equal("48,000", tile.LabelJackpot!.Text);
        Assert.Equal(1f, tile.JackpotTimeScale);

        // The value already shown starts no new count, so the time scale stays at 1.
        tile.TweenMoneyJackpot(48_000);
        Assert.Equal(1f, tile.JackpotTimeScale);

        tile.TweenMoneyJackpot(0);
        _f.Host.RunFor(5);
        Assert.Equal("0", tile.LabelJackpot.Text);
    }

    [Fact]
    public void The_marquee_scrolls_from_350_to_minus_its_width_and_shows_again_after_an_empty_list()
    {
        _f.Build();
        var grid = _f.Grid;
        grid.ThietLapNDThongBaoTuSV([]);
        Assert.False(grid.Notify!.ActiveSelf);

        grid.ThietLapNDThongBaoTuSV(["Tables are open"]);

        Assert.True(grid.Notify.ActiveSelf);
        Assert.True(grid.backgroundnoti!.ActiveSelf);
        Assert.EndsWith("        ", grid.lblNotify!.Text, StringComparison.Ordinal);
        var tween = grid.MarqueeTween!;
        var width = grid.lblNotify.PrintedWidth;
        Assert.Equal(350, tween.From.X);
        Assert.Equal(-width, tween.To.X, 3);
        Assert.Equal(ListIconGame.MarqueeSeconds(width), tween.Duration, 6);
        // A text 500 wide travels from 350 to -500, a distance of 850, in 13.5 seconds.
        Assert.Equal(13.5, ListIconGame.MarqueeSeconds(500), 6);
    }

    /// <summary>
    /// Each arrow is hidden only at its own end of the scroll range, and both show in between.
    /// </summary>
    [Theory]
    [InlineData(0f, false, true)]
    [InlineData(0.5f, true, true)]
    [InlineData(1f, true, false)]
    public void The_arrows_follow_the_scroll_position(float position, bool left, bool right)
    {
        LobbyFixture.GameList(LobbyScreens.FullGameList);
        _f.Build();

        _f.Grid.ScrollPosition = position;
        _f.Host.Frame();

        Assert.Equal((left, right), (_f.Grid.trai!.ActiveSelf, _f.Grid.phai!.ActiveSelf));
    }

    [Fact]
    public void The_right_arrow_moves_the_grid_by_a_fifth_and_the_position_stays_within_0_and_1()
    {
        LobbyFixture.GameList(LobbyScreens.FullGameList);
        _f.Build();
        var x0 = _f.Grid.ScrollGame!.GameObject.LocalPosition.X;

        _f.Grid.ClickPhai();
        Assert.Equal(0.2f, _f.Grid.ScrollPosition, 4);
        Assert.True(_f.Grid.ScrollGame.GameObject.LocalPosition.X < x0);
        // Eight more steps from 0.2 would reach 1.8 without the limit. The step back to 0.8 proves
        // that the excess was not stored, since 1.6 would still be limited to 1.
        for (var i = 0; i < 8; i++)
            _f.Grid.ClickPhai();
        Assert.Equal(1f, _f.Grid.ScrollPosition);
        _f.Grid.ClickTrai();
        Assert.Equal(0.8f, _f.Grid.ScrollPosition, 4);
    }
}
