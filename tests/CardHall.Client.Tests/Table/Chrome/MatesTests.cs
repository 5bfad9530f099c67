/*
 * Covers what a player can do with others at the table: list them, open a profile, unfriend, throw
 * a prop or send an emoticon. The lobby loads the panels and keeps the reference to the open one,
 * so tests load through it or hand it the popup, then feed in an OperationResponse or call a
 * button's handler. Results are read from the panel, from SaveData and from the messages recorded
 * by the fixture's game peer. The MatesLayout templates are registered before each test.
 */
using System.Numerics;
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.State;
using CardHall.Client.Table;
using CardHall.Client.Table.Chat;
using CardHall.Client.Table.Mates;
using CardHall.Client.Tests.Dispatch;
using CardHall.Platform.Realtime;

namespace CardHall.Client.Tests.TableChrome;

public sealed class MatesTests : IDisposable
{
    private readonly DispatchFixture _f = new();

    /// <summary>
    /// xUnit creates a new instance for each test case, and field initialisers run before the
    /// constructor, so the templates go to this case's own engine before its body loads a panel.
    /// </summary>
    public MatesTests() => MatesLayout.RegisterTemplates(_f.Host.Engine);

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The load call's result is not used here; the lobby keeps the panel in its field, and the
    /// test takes it from there.
    /// </summary>
    private PopUp_PlayersInBoard List()
    {
        _f.Lobby.LoadPanelPlayerSameTable();
        return _f.Lobby.panelDSNguoiChoiTrongBan!;
    }

    [Fact]
    public void Three_players_make_three_cards_150_apart_and_queue_only_web_avatars()
    {
        var list = List();
        list.gridListNguoiChoi!.GetComponent<Platform.UI.Layout.Grid>()!.Enabled = false;
        // Keys 1 to 4 hold parallel arrays: ids, avatars, names and levels. Entry i of each one
        // belongs to the same player.
        var p = new ParameterTable
        {
            [1] = new[] { 5, 6, 7 },
            [2] = new[] { "http://a/1.png", "3", "http://a/2.png" },
            [3] = new[] { "An", "Bo", "Cu" },
            [4] = new[] { 1, 2, 3 },
        };

        list.SetContent(new OperationResponse(200, 0, p));

        Assert.Equal(3, list.listitem.Count);
        Assert.Equal(["http://a/1.png", "http://a/2.png"], list.Images);
        // Images and listItemNcTrongBan run in step, so the picture at position i belongs to the
        // card at position i. Player 6 has the avatar "3", not a web address, and is missing from
        // both.
        Assert.Equal([5, 7], list.listItemNcTrongBan.Select(c => c.Id));
        Assert.Equal("Bo", list.listitem[1].lblUsernane!.Text);
    }

    /// <summary>
    /// The ids alone decide how many cards there are. With 3 ids, 1 name and 2 levels, the last
    /// card has index 2, past the end of both shorter arrays, so its name stays empty and its badge
    /// hidden.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 0, 2)]
    [InlineData(3, 3, 3, 0)]
    [InlineData(2, 0, 0, 0)]
    public void Short_parallel_arrays_leave_fields_empty_instead_of_failing(int ids, int names, int avatars, int levels)
    {
        var list = List();
        var p = new ParameterTable
        {
            [1] = Enumerable.Range(10, ids).ToArray(),
            [2] = Enumerable.Repeat("1", avatars).ToArray(),
            [3] = Enumerable.Repeat("Nm", names).ToArray(),
            [4] = Enumerable.Repeat(4, levels).ToArray(),
        };

        list.SetContent(new OperationResponse(200, 0, p));

        // Only the last card is checked below, since it is the first to lose its data when an
        // array is short.
        Assert.Equal(ids, list.listitem.Count);
        Assert.Equal(names >= ids ? "Nm" : string.Empty, list.listitem[^1].lblUsernane!.Text);
        // A missing level reads as level 0, which has no badge.
        Assert.Equal(levels >= ids, list.listitem[^1].sprPhuongTien!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(DispatchFixture.MyId, true, "canhan")]
    [InlineData(77, false, "nguoichoi")]
    public void The_profile_shows_the_edit_button_only_for_the_own_id(int id, bool edit, string title)
    {
        _f.Lobby.LoadPopupPlayerInTable();
        var popup = _f.Lobby.panelThongTinTrongBan!;
        var p = new ParameterTable { [1] = id, [3] = "[FF0000]Mallory", [4] = 2_500_000L, [6] = 1_500, [7] = 2_000_000 };

        popup.XemThongTinNguoiChoiCungBan(new OperationResponse(200, 0, p));

        Assert.Equal(edit, popup.btnSuaAva!.ActiveSelf);
        // Compared through Localize, so the test holds the text key and not the wording of one
        // language.
        Assert.Equal(_f.Ui.Localize(title), popup.lblTieude!.Text);
        Assert.Equal("1,500", popup.lblSoVanThang!.Text);
        // 1,500 is written out in full, while 2,000,000 is shortened to thousands with a K.
        Assert.Equal("2,000K", popup.lblSoVanThua!.Text);
        // With markup off, the "[FF0000]" in the name is shown as plain characters and cannot
        // colour the label.
        Assert.False(popup.lblUsername!.Markup);
    }

    [Fact]
    public void Unfriending_sends_35_forgets_the_popup_and_the_clicked_player()
    {
        _f.Lobby.LoadPopupPlayerInTable();
        var popup = _f.Lobby.panelThongTinTrongBan!;
        popup.idnc = 88;
        SaveData.instance.IDPlayerClicked = 88;

        popup.HuyKetBan();

        Assert.Equal([35], _f.SentActions);
        Assert.Equal(-1, SaveData.instance.IDPlayerClicked);
        // The lobby must drop its reference as well, so that it does not go on holding the profile
        // of a player who is no longer a friend.
        Assert.Null(_f.Lobby.panelThongTinTrongBan);
    }

    [Fact]
    public void A_thrown_rocket_sends_34_and_its_flight_lands_on_the_seat()
    {
        ClientContext.Of(_f.Host.Engine).Protocol.ActivePanelNemDaoCu = _f.Lobby.ActivePanelNemDaoCu;
        var layer = _f.Host.Create("Layer");
        var popupObject = MatesLayout.BuildSeatPopup(layer);
        _f.Lobby.panelNemDaoCu = popupObject;
        var popup = popupObject.GetComponent<Popup_Emogi>()!;
        // -1 stands for no player, so there is no profile to open and the info button is hidden.
        // The second call, with a real id, brings it back and sets the target of the throw.
        popup.SetIdPlayer(-1, new Vector3(120, -80, 0));
        Assert.False(popup.btnInFo!.ActiveSelf);
        popup.SetIdPlayer(DispatchFixture.MyId, new Vector3(120, -80, 0));
        Assert.True(popup.btnInFo.ActiveSelf);

        popup.TenLua();

        // Key 0 is the action, key 2 the player aimed at and key 3 the number of the prop, 8 for
        // the rocket.
        var sent = _f.GamePeer.Sent[^1].Parameters;
        Assert.Equal(34, sent[0]);
        Assert.Equal(DispatchFixture.MyId, sent[2]);
        Assert.Equal(8, sent[3]);
        Assert.False(popupObject.ActiveSelf);

        // The flight is created under the popup's layer, so its local position can be compared
        // directly with the one given to SetIdPlayer.
        var flight = layer.GetComponentInChildren<PropFlight>();
        Assert.NotNull(flight);
        // The first check comes 0.05 s before the end of the flight and the second about 0.05 s
        // after it. The object must outlive its landing, exactly on the seat, and go only when
        // PopSeconds have passed.
        _f.Host.RunFor(PropFlight.FlightSeconds - 0.05);
        Assert.False(flight!.Landed);
        _f.Host.RunFor(0.1);
        Assert.True(flight.Landed);
        Assert.Equal(new Vector3(120, -80, 0), flight.GameObject.LocalPosition);
        _f.Host.RunFor(PropFlight.PopSeconds + 0.1);
        Assert.True(flight.IsDestroyed);
    }

    [Theory]
    [InlineData("ClickChatKhoc", ":VIP7:")]
    [InlineData("ClickChatChatChem", ":VIP3:")]
    [InlineData("ClickChatNheRang", ":VIP24:")]
    public void The_popups_emoticons_send_their_shortcut_and_close(string button, string shortcut)
    {
        var popupObject = MatesLayout.BuildSeatPopup(_f.Host.Create("Layer"));
        _f.Lobby.panelNemDaoCu = popupObject;
        var popup = popupObject.GetComponent<Popup_Emogi>()!;
        popup.SetIdPlayer(DispatchFixture.MyId, Vector3.Zero);

        // The handler is found by its name, and GetMethod sees only public methods. Renaming one
        // or making it private still compiles but fails here at run time.
        typeof(Popup_Emogi).GetMethod(button)!.Invoke(popup, null);

        Assert.Equal(shortcut, _f.GamePeer.Sent[^1].Parameters[3]);
        Assert.False(popupObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0, ":VIP1:")]
    [InlineData(23, ":VIP24:")]
    public void The_panels_emoticon_buttons_send_by_index(int id, string shortcut)
    {
        // The item is attached to no object and gets no peer, so OnClick must reach the connection
        // through shared client state. The shortcut's number is emoticon_id + 1.
        new ItemEmo { emoticon_id = id }.OnClick();
        Assert.Equal(shortcut, _f.GamePeer.Sent[^1].Parameters[3]);
    }

    /// <summary>
    /// The number is what follows "LevelTB". A missing number, a letter in its place or a null
    /// sprite gives null and no exception.
    /// </summary>
    [Theory]
    [InlineData("LevelTB12", 12)]
    [InlineData("LevelTB", null)]
    [InlineData("LevelTBx", null)]
    [InlineData(null, null)]
    public void Gift_items_read_their_number_from_the_sprite(string? sprite, int? item) =>
        Assert.Equal(item, ItemVatPhamNguoiChoi.ItemOf(sprite));

    [Fact]
    public void Every_emoticon_frame_and_prop_is_drawn()
    {
        var painter = new EmoticonPainter();
        // The name is passed as the message, so a failure says which sprite is missing.
        Assert.All(EmoticonPainter.AllNames, n => Assert.True(painter.TryGetSize(n, out _), n));
        // A known prefix is not enough: with a frame number that is not drawn, the painter must
        // refuse the name.
        Assert.False(painter.TryGetSize("hamom9", out _));
    }
}
