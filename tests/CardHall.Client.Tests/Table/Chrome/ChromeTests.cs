/*
 * Exercises BackGroundBoard, the part of a table that is not the game itself: signal bar, chat log
 * and preview, info block, dealer and gifts. Each test takes a running board from Board, then
 * calls its handlers or changes SaveData, and reads the result from the board's parts or from the
 * messages recorded by the DispatchFixture. SaveData is state outside the board: the board reads
 * the round trip time from it and writes the join gate and the current game to it.
 */
using System.Numerics;
using CardHall.Client.Core.State;
using CardHall.Client.Table;
using CardHall.Client.Table.Chat;
using CardHall.Client.Tests.Dispatch;
using CardHall.Platform.Tweens;

namespace CardHall.Client.Tests.TableChrome;

public sealed class ChromeTests : IDisposable
{
    private readonly DispatchFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The tests assign none of the board's parts themselves. They use them only after this first
    /// frame, by which time the board has them in place.
    /// </summary>
    private BackGroundBoard Board()
    {
        var board = _f.Host.Create("Board").AddComponent<BackGroundBoard>();
        _f.Host.Frame();
        return board;
    }

    /// <summary>
    /// The bands begin at 300, 1000 and 1500, and each start belongs to the slower band: 299 is
    /// full and green, 300 is yellow at 0.86. Only -1 means that the connection is lost. It draws
    /// the same short red bar as 1500 but also shows the marker, while another negative value such
    /// as -5 reads as a fast connection.
    /// </summary>
    [Theory]
    [InlineData(-1, 0.4f, "red", true)]
    [InlineData(-5, 1f, "green", false)]
    [InlineData(0, 1f, "green", false)]
    [InlineData(299, 1f, "green", false)]
    [InlineData(300, 0.86f, "yellow", false)]
    [InlineData(999, 0.86f, "yellow", false)]
    [InlineData(1000, 0.6f, "yellow", false)]
    [InlineData(1499, 0.6f, "yellow", false)]
    [InlineData(1500, 0.4f, "red", false)]
    public void The_signal_bar_follows_the_round_trip_time_every_frame(int rtt, float fill, string colour, bool marker)
    {
        var board = Board();
        SaveData.instance.DoManhMang = rtt;
        // The value changes after the board is already running, so this one frame must be enough
        // to pick it up.
        _f.Host.Frame();

        Assert.Equal(fill, board.sprVachSong!.FillAmount, 3);
        var expected = colour switch { "red" => BackGroundBoard.SignalRed, "green" => BackGroundBoard.SignalGreen, _ => BackGroundBoard.SignalYellow };
        Assert.Equal(expected, board.sprVachSong.Color);
        Assert.Equal(marker, board.goMatMang!.ActiveSelf);
    }

    // Leaving a table empties the chat list; the log must still show the lines of the next table.
    [Fact]
    public void The_chat_log_shows_the_lines_of_the_next_table_after_the_chrome_was_hidden()
    {
        var board = Board();
        board.Chat(7, "Ko", "first table");
        board.GameObject.SetActive(false);
        _f.Host.Frame();
        board.GameObject.SetActive(true);
        _f.Host.Frame();

        board.Chat(8, "Ma", "second table");
        _f.Host.Frame();

        // Emptying the list must leave both the list and the label it writes to alive, or the next
        // table's lines would have nowhere to go.
        Assert.True(Platform.Core.Component.IsAlive(board.listTxtChat) && Platform.Core.Component.IsAlive(board.listTxtChat!.Target));
        // An inactive label is accepted only while the chat panel is closed.
        Assert.True(board.listTxtChat.Target!.GameObject.ActiveInHierarchy || !board.PanelChat!.ActiveSelf);
        Assert.Contains("second table", board.listTxtChat.Target.Text, StringComparison.Ordinal);
        Assert.DoesNotContain("first table", board.listTxtChat.Target.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Another_players_line_blinks_the_preview_until_a_chat_button_and_the_own_line_does_not()
    {
        var board = Board();
        // The player's own line is logged in FFCC00 and leaves the preview still; a line from
        // another id is logged in FF9900 and starts the blinking.
        board.Chat(DispatchFixture.MyId, "Me", "hi");
        Assert.False(board.PreviewBlinking);
        Assert.Equal("[FFCC00]Me[-] [FFFFFFFF]: hi[-]", board.listTxtChat!.Lines[^1]);

        board.Chat(7, "Ko", "hello");
        Assert.True(board.PreviewBlinking);
        Assert.Equal("[FF9900]Ko[-] [FFFFFFFF]: hello[-]", board.listTxtChat.Lines[^1]);

        board.ClickChatText();
        Assert.False(board.PreviewBlinking);
    }

    [Fact]
    public void Sending_an_empty_input_sends_nothing_but_closes_the_panel()
    {
        var board = Board();
        board.ClickMoChatText();
        Assert.True(board.PanelChat!.ActiveSelf);
        // The input is still empty here. The later check for exactly one action, 13, also relies
        // on this click having sent nothing.
        board.ClickChem();
        Assert.False(board.PanelChat.ActiveSelf);
        Assert.Empty(_f.SentActions);

        board.ClickMoChatText();
        board.inputChat!.Set("xin chao");
        board.ClickChem();
        Assert.Equal([13], _f.SentActions);
        // Parameter 3 of the message carries the chat text.
        Assert.Equal("xin chao", _f.GamePeer.Sent[^1].Parameters[3]);
        Assert.Equal(string.Empty, board.inputChat.Value);
        Assert.False(board.PanelChat.ActiveSelf);
    }

    [Fact]
    public void Hiding_the_chrome_sets_the_join_gate_and_empties_gifts_and_chat_list()
    {
        var board = Board();
        _ = new Platform.Core.GameObject("Gift", board.GiftsArea!);
        // Cleared first, so that the true read below can only come from hiding the board.
        SaveData.instance.ChuaDuocVaoBan = false;
        // No frame follows, so the gate must be set and the gifts removed within this call; work
        // put off to the next frame would fail the checks.
        board.GameObject.SetActive(false);
        Assert.True(SaveData.instance.ChuaDuocVaoBan);
        Assert.Equal(0, board.GiftsArea!.ChildCount);
    }

    [Fact]
    public void Info_block_dealer_and_banner_follow_the_table()
    {
        var board = Board();
        board.UpdatePosInfoBoard(true);
        Assert.Equal(new Vector3(200, -35, 0), board.diChuyenTTBan!.LocalPosition);
        board.UpdatePosInfoBoard(false);
        Assert.Equal(new Vector3(100, -35, 0), board.diChuyenTTBan.LocalPosition);

        board.spineDealerAni!.SetActive(true);
        // Passing true turns spineDealerAni off, which is why it is switched on just before.
        board.SetActiveDealer(true);
        Assert.False(board.spineDealerAni.ActiveSelf);

        board.ActiveSpineChiaBai(true, loop: false);
        Assert.True(board.spineDealerAniChiaBai!.GameObject.ActiveSelf);
        Assert.Equal("animation", board.spineDealerAniChiaBai.AnimationName);
        // Ending the deal animation brings spineDealerAni back, even though SetActiveDealer had
        // turned it off above.
        board.ActiveSpineChiaBai(false, loop: false);
        Assert.True(board.spineDealerAni.ActiveSelf);

        board.SetInfoBoard(Client.Core.Protocol.EnumGameId.GShanKoeMee, 3, 2_000_000, 9);
        Assert.Equal(2_000_000, board.Bet);
        // SetInfoBoard also writes the game to the static SaveData.GameIDCurrent, which code
        // outside the board can read.
        Assert.Equal(Client.Core.Protocol.EnumGameId.GShanKoeMee, SaveData.GameIDCurrent);
    }

    [Fact]
    public void The_preview_blink_is_an_alpha_tween()
    {
        var board = Board();
        // The blink needs a TweenAlpha on NenChatNho itself; GetComponent does not look at its
        // children.
        Assert.NotNull(board.NenChatNho!.GetComponent<TweenAlpha>());
        Assert.Equal("hamom", EmoticonMap.Prefixes[4]);
    }
}
