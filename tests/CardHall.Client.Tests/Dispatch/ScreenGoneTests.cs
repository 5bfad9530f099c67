/*
 * Exercises message dispatch when the screen that owns a handler is gone, faulty or belongs to
 * another client. A test changes the set of live screens, sends an answer or event through the
 * fixture, then reads the fixture's recorded calls, its log lines, toasts and banners, and the
 * static SaveData and InfoMain. Destruction comes before the message, which stands for an answer
 * still on its way. Handler exceptions end up in the log instead of reaching the test, so several
 * tests search the log for "failed".
 */
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Hall;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;

namespace CardHall.Client.Tests.Dispatch;

/// <summary>
/// Screens registered their handlers when they were made; a screen destroyed while its answer is on the way is the
/// "that screen does not exist" case: what the session keeps is still kept, nothing else happens, nothing fails.
/// </summary>
public sealed class ScreenGoneTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each theory row starts with
    /// its own fixture, and Dispose tears it down afterwards.
    /// </summary>
    private readonly DispatchFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Each row is an action, a return code and the (key, value) parameters of the answer. All rows
    /// use code 0, so they exercise accepted answers; refusals have their own test below.
    /// </summary>
    public static TheoryData<HanhDong, short, (byte, object?)[]> LobbyAnswers => new()
    {
        { HanhDong.LayDSBanBe, 0, [] },
        { HanhDong.HuyKetBan, 0, [(1, 7)] },
        { HanhDong.LayDSMucCuoc, 0, [] },
        { HanhDong.MoPanelMiniGame, 0, [] },
        { HanhDong.DatCuocMiniGame, 0, [(255, (byte)40)] },
        { HanhDong.QuayVQMM, 0, [] },
        { HanhDong.CoThuMoi, 0, [(1, 4)] },
        { HanhDong.ThongBaoTuSerVer, 0, [(1, new[] { "a", "b" })] },
        { HanhDong.ThayDoiTienTaiXiu, 0, [(1, 1), (2, 500L)] },
        { HanhDong.LayDSGame, 0, [(1, new byte[] { 1 })] },
        { HanhDong.ChuyenVaoBan, 0, [(1, (byte)DispatchFixture.Game)] },
    };

    [Theory]
    [MemberData(nameof(LobbyAnswers))]
    public void An_answer_for_a_lobby_destroyed_in_flight_reaches_no_panel_and_fails_nothing(HanhDong action, short code, (byte, object?)[] values)
    {
        // Must come before the answer: with the lobby still alive its handlers would run and
        // record calls.
        _f.Lobby.GameObject.Destroy();

        _f.Response(action, code, values);

        // The core's own toasts and banners still show; no screen handler runs.
        Assert.Empty(_f.Calls.Names.Except(["ShowBanner", "SetMessage", "ActiveLoading"]));
        // The dispatcher catches what a handler throws and logs it, so a handler running against
        // the dead lobby would not fail the test by itself; only the log would show it.
        Assert.DoesNotContain(_f.Logs, l => l.Contains("failed", StringComparison.Ordinal));
    }

    [Fact]
    public void What_the_session_keeps_is_kept_without_the_lobby()
    {
        _f.Lobby.GameObject.Destroy();

        _f.Response(HanhDong.CoThuMoi, 0, (1, 4));
        _f.Event(HanhDong.ThongBaoTuSerVer, (1, new[] { "x" }));
        // Key 2 carries the 9 that is expected in timetaixiu below.
        _f.Event(HanhDong.DemNguocTaiXiuChung, (1, 1), (2, 9), (3, 0));

        Assert.Equal(4, SaveData.instance.countThu);
        Assert.Equal(["x"], SaveData.instance.NDThongBaoSV!);
        Assert.Equal(9, SaveData.instance.timetaixiu);
        // Stricter than the theory above: these three messages may not record even a banner or a
        // toast.
        Assert.Empty(_f.Calls.Calls);
    }

    [Fact]
    public void A_table_destroyed_in_flight_takes_neither_its_events_nor_its_answers()
    {
        _f.Table.GameObject.Destroy();

        _f.Event(HanhDong.BDGame);
        _f.Event(HanhDong.DangKyHanhDongTrongBan);
        // Key 1 is the player's own id and key 3 the number of games played. The dispatcher stores
        // the 12 itself, so it arrives in InfoMain although no table is left to handle the exit.
        _f.Event(HanhDong.ThoatBanChoi, (1, DispatchFixture.MyId), (3, 12));
        _f.Response(HanhDong.DanhBai, 0);
        _f.Response(HanhDong.VaoBan, 0);

        Assert.Empty(_f.Calls.Calls);
        Assert.Equal(12, InfoMain.TongSoVanChoi);
        Assert.DoesNotContain(_f.Logs, l => l.Contains("failed", StringComparison.Ordinal));
    }

    [Fact]
    public void A_destroyed_screen_leaves_no_route_behind_and_a_new_lobby_takes_the_answers()
    {
        // The same routes object is held through the teardown, so the count at the end shows what
        // was removed from it. The non-zero check makes sure there was something to remove.
        var routes = ClientContext.Of(_f.Host.Engine).Routes;
        Assert.NotEqual(0, routes.Count);

        // Loops over a copy, because destroying a root may change Roots during the enumeration.
        foreach (var root in _f.Host.Roots.ToArray())
            root.Destroy();
        // The count is read after one frame, so the test asks for the routes to be gone by then,
        // not at the moment of Destroy.
        _f.Host.Frame();
        // Only the hall-wide handlers the fixture registered without an owner are left.
        var bare = new MessageRoutes();
        // Registering the same hall-wide handlers in an empty table gives the expected count, so
        // adding one there needs no new number here.
        GlobalController.ListenToBroadcasts(bare, null);
        Assert.Equal(bare.Count, routes.Count);

        var lobby = _f.Host.Create("Lobby again").AddComponent<Lobby.Main.MainGameController>();
        lobby.panelBanBe = new GameObject("Friends", lobby.GameObject).AddComponent<RecordingFriends>();
        // Points the new panel at the fixture's recorder, without which the last assertion would
        // see nothing. The property is looked up by name on the runtime type, so renaming it still
        // compiles and then fails here with a null reference.
        lobby.panelBanBe.GetType().GetProperty("Calls")!.SetValue(lobby.panelBanBe, _f.Calls);
        _f.Response(HanhDong.HuyKetBan, 0, (1, 7));
        Assert.Equal([7], _f.Calls.Named("XoaBan").Select(c => (int)c[0]!));
    }

    [Fact]
    public void A_handler_that_throws_ends_its_message_only_and_is_logged_once()
    {
        var owner = _f.Host.Create("Thrower").AddComponent<Probe>();
        var routes = ClientContext.Of(_f.Host.Engine).Routes;
        routes.OnResponse(owner, (int)HanhDong.XemGiftCode, _ => throw new InvalidOperationException("boom"));

        _f.Response(HanhDong.XemGiftCode, 0);
        // Sent after the throwing message to show that dispatch goes on: its count of 3 must still
        // be stored.
        _f.Response(HanhDong.CoThuMoi, 0, (1, 3));

        Assert.Single(_f.Logs, l => l.Contains("failed", StringComparison.Ordinal));
        Assert.Equal(3, SaveData.instance.countThu);
    }

    /// <summary>
    /// The game dispatcher names the action in its log line, while the login dispatcher writes a
    /// number. Both add only the exception's type.
    /// </summary>
    [Theory]
    [InlineData(false, "handler of XemGiftCode failed: InvalidOperationException")]
    [InlineData(true, "handler of login-server 2 failed: InvalidOperationException")]
    public void Both_dispatchers_guard_a_handler_alike_and_log_the_kind_of_fault_never_its_text(bool loginServer, string line)
    {
        var owner = _f.Host.Create("Thrower").AddComponent<Probe>();
        var context = ClientContext.Of(_f.Host.Engine);
        // The two dispatchers read separate route tables, so the handler has to be registered in
        // the one belonging to the parser called below.
        var routes = loginServer ? context.LoginRoutes : context.Routes;
        var code = loginServer ? (int)HanhDongMasterServer.DangKy : (int)HanhDong.XemGiftCode;
        routes.OnResponse(owner, code, _ => throw new InvalidOperationException("secret-from-server"));
        var message = DispatchFixture.Message(code);

        if (loginServer)
            ReceiveFromMasterServer.parse(200, 0, message);
        else
            ReciveFromServer.parse(200, 0, message);

        // Compares the whole filtered list, so a second "failed" line would break the test as
        // well.
        Assert.Equal([line], _f.Logs.Where(l => l.Contains("failed", StringComparison.Ordinal)));
        Assert.DoesNotContain(_f.Logs, l => l.Contains("secret-from-server", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void A_refused_unfriending_keeps_the_friend_row_and_says_it_failed(short code)
    {
        _f.Response(HanhDong.HuyKetBan, code, (1, 7));

        Assert.Empty(_f.Calls.Named("XoaBan"));
        Assert.DoesNotContain(_f.Ui.Banners, static b => b.Contains("XOAKETBAN", StringComparison.Ordinal));
        // Codes 1 and 5 both end in the one generic toast, so the outcome does not depend on which
        // non-zero code came.
        Assert.Equal(["L:" + ReciveFromServer.GenericFailureKey], _f.Ui.Toasts);

        // The same answer with code 0 does remove friend 7, which proves the handler was live and
        // the refusal alone kept the row.
        _f.Response(HanhDong.HuyKetBan, 0, (1, 7));
        Assert.Equal([7], _f.Calls.Named("XoaBan").Select(c => (int)c[0]!));
        Assert.Contains(_f.Ui.Banners, static b => b.Contains("XOAKETBAN", StringComparison.Ordinal));
    }

    [Fact]
    public void Routes_of_one_client_never_reach_the_screens_of_another()
    {
        using var other = new DispatchFixture();
        // The second fixture was created last, so the first client's engine is made current again
        // before its message is dispatched.
        _f.Host.Engine.MakeCurrent();

        _f.Response(HanhDong.HuyKetBan, 0, (1, 7));

        Assert.Equal([7], _f.Calls.Named("XoaBan").Select(c => (int)c[0]!));
        Assert.Empty(other.Calls.Named("XoaBan"));
    }

    /// <summary>
    /// Has no behaviour; it only gives a throwing handler a live component as its owner.
    /// </summary>
    private sealed class Probe : Component
    {
    }
}
