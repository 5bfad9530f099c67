/*
 * Checks the board that lists bet levels or single tables, driven by the server's LayDSMucCuoc
 * response. The constructor builds the lobby, so each test starts from a finished screen and feeds
 * it a response. Key 3 of that response selects the view: true fills ListMucCuoc with level tiles,
 * false fills ListGOBan with table rows. The tests then click headers or tiles and read back the
 * order of the rows, their colours and the requests sent.
 */
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Table;
using CardHall.Platform.Core;
using SkiaSharp;

namespace CardHall.Client.Tests.LobbyTests;

public sealed class ListBoardTests : IDisposable
{
    private readonly LobbyFixture _f = new();

    public ListBoardTests() => _f.Build();

    public void Dispose() => _f.Dispose();

    private ListBoard Board => _f.Lobby.panelListMucCuoc!;

    /// <summary>
    /// Sends one row per bet, so the three arrays must have the same length. Table ids run from 1
    /// in the order of arrival, which lets a test read the result of a sort straight from the ids.
    /// </summary>
    private void TableList(long[] bets, int[] players, bool[] playing) =>
        _f.Response(HanhDong.LayDSMucCuoc, 0, (1, bets), (3, false), (4, Enumerable.Range(1, bets.Length).ToArray()), (5, players),
            (6, bets.Select(static _ => 9).ToArray()), (7, bets.Select(static b => b * 10).ToArray()), (8, playing),
            (10, new long[] { 100 }), (11, new long[] { 1000 }), (12, new[] { 9 }));

    [Fact]
    public void An_empty_level_grid_says_so_and_still_fills_the_create_table_popup()
    {
        // The popup is put in place before the response, because the response hands it the choices
        // from keys 10 and 12 even when there is no level to show.
        var popup = new GameObject("TaoBan", _f.Slots!.Root).AddComponent<Popup_CreateTable>();
        _f.Lobby.panelTaoBan = popup;

        _f.Response(HanhDong.LayDSMucCuoc, 0, (1, Array.Empty<long>()), (3, true), (10, new long[] { 100, 500 }), (11, new long[] { 1000, 5000 }), (12, new[] { 4, 9 }));

        Assert.True(Board.lblKCoBan!.ActiveSelf);
        Assert.Empty(Board.ListMucCuoc);
        Assert.Equal([100L, 500L], popup.DSMucCuoc);
        Assert.Equal([4, 9], popup.DSSoNguoi);
        Assert.True(Board.GameObject.ActiveSelf);
        Assert.False(_f.Grid.GameObject.ActiveSelf);
        Assert.False(_f.Ui.Spinner);
    }

    [Fact]
    public void The_bet_header_sorts_stably_ascending_then_descending_and_a_new_list_starts_again()
    {
        TableList([500, 100, 500], [1, 2, 3], [false, false, false]);
        var (first, second) = (Board.ListGOBan[0], Board.ListGOBan[2]);

        Board.ClickOrderTienCuoc();
        // Tables 1 and 3 both bet 500 and keep their order of arrival behind table 2.
        Assert.Equal([2, 1, 3], Board.ListGOBan.Select(static r => r.IDBan));
        Assert.Equal(-62f, first.GameObject.LocalPosition.Y);
        Board.ClickOrderTienCuoc();
        // Merely reversing the ascending order would give 3, 1, 2. The expected 1, 3, 2 shows that
        // ties keep their order of arrival in this direction as well.
        Assert.Equal([1, 3, 2], Board.ListGOBan.Select(static r => r.IDBan));
        Assert.Same(first, Board.ListGOBan[0]);
        Assert.Same(second, Board.ListGOBan[1]);
        Assert.Equal(180f, Board.sprTG[0]!.GameObject.LocalEulerAngles.Z);

        // A new list must reset both the click count and the turned arrow, or the next click would
        // continue the old sequence.
        TableList([500, 100], [1, 2], [false, false]);
        Assert.Equal(0, Board.demclickodertiencuoc);
        Assert.Equal(0f, Board.sprTG[0]!.GameObject.LocalEulerAngles.Z);
    }

    [Fact]
    public void The_status_header_puts_waiting_tables_first_and_a_full_table_shows_its_bar_in_red()
    {
        _f.Response(HanhDong.LayDSMucCuoc, 0, (1, new long[] { 1, 2 }), (3, false), (4, new[] { 7, 8 }), (5, new[] { 9, 3 }),
            (6, new[] { 9, 9 }), (7, new long[] { 1, 2 }), (8, new[] { true, false }));

        Board.ClickOrderTrangThai();

        // Table 7 arrives first but is playing, so the waiting table 8 moves ahead of it.
        Assert.Equal([8, 7], Board.ListGOBan.Select(static r => r.IDBan));
        var full = Board.ListGOBan[1];
        Assert.Equal(ItemChonBanChoi.FullBarColor, full.progresSN!.GetChild(1).GetComponent<CardHall.Platform.UI.Sprite>()!.Color);
        Assert.Equal("Dangchoi", full.StatusKey);
        Assert.Equal("9/9", full.lblsong!.Text);
    }

    /// <summary>
    /// The rows sit on both sides of each limit: green below 0.3, yellow from 0.3 up to but not
    /// including 0.7, red from 0.7.
    /// </summary>
    [Theory]
    [InlineData(0.29f, "green")]
    [InlineData(0.3f, "yellow")]
    [InlineData(0.69f, "yellow")]
    [InlineData(0.7f, "red")]
    [InlineData(1f, "red")]
    public void A_rooms_fill_colours_its_bar(float fill, string colour)
    {
        var expected = colour switch { "green" => ItemMucCuoc.FillGreen, "yellow" => ItemMucCuoc.FillYellow, _ => ItemMucCuoc.FillRed };
        Assert.Equal(expected, ItemMucCuoc.FillColor(fill));
    }

    /// <summary>
    /// A balance equal to the minimum is enough, so 1000 stays white and 1001 turns grey. Grey is
    /// only a hint: the click still sends the join request with the bet as a long under key 2.
    /// </summary>
    [Theory]
    [InlineData(1000, false)]
    [InlineData(1001, true)]
    public void A_level_the_player_cannot_afford_is_grey_but_still_joins(long minimum, bool grey)
    {
        InfoMain.SoTien = 1000;
        _f.Response(HanhDong.LayDSMucCuoc, 0, (1, new long[] { 100 }), (2, new[] { 0.5f }), (3, true), (11, new[] { minimum }), (13, new[] { true }));
        var tile = Assert.Single(Board.ListMucCuoc);

        Assert.Equal(grey ? ItemMucCuoc.Grey : SKColors.White, tile.sprBg!.Color);
        Assert.Equal("on", tile.sprCoNguoiChoi!.SpriteName);
        tile.ClickVaoBan();
        var join = _f.Sent(HanhDong.VaoBan).Last();
        Assert.Equal(100L, (long)join[2]!);
        Assert.True(LobbyFixture.Save.ChuaDuocVaoBan);
    }

    [Theory]
    [InlineData(1, "L:TXT_KHONG_TIM_THAY_BAN")]
    [InlineData(7, "L:loihethong")]
    public void Quick_play_without_a_table_ends_the_wait_with_a_toast(int status, string toast)
    {
        Board.ClickChoiNgay();
        Assert.True(_f.Ui.Spinner);

        // The return code is 0 in both rows. The failure is carried by the status under key 1,
        // which also selects the toast.
        _f.Response(HanhDong.ChoiNgay, 0, (1, status), (2, 0), (3, (byte)45));

        Assert.False(_f.Ui.Spinner);
        Assert.Equal([toast], _f.Ui.Toasts);
    }

    [Fact]
    public void Hiding_the_list_destroys_its_tiles_and_rows()
    {
        TableList([500, 100], [1, 2], [false, false]);
        _f.Lobby.ActivePanelListMucCuoc(false);
        // The destroyed tiles and rows are given a frame to leave the grid before its children are
        // counted.
        _f.Host.Frame();

        Assert.Equal(0, Board.gridListBan!.ChildCount);
        Assert.Empty(Board.ListGOBan);
    }
}
