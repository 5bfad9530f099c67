/*
 * Feeds server responses through a dispatch fixture and checks the confirm dialog they raise and
 * what its buttons then do. A test calls Response with an action, a return code and numbered
 * values, reads the dialog from the fixture's Ui and invokes its handlers directly. Effects are
 * looked for in the messages sent on the game peer and in the calls recorded by the shell. xUnit
 * builds a new instance of the class for each test case, so each case has its own fixture.
 */
using CardHall.Client.Core.Protocol;

namespace CardHall.Client.Tests.Dispatch;

/// <summary>
/// The server's answers that raise a global popup on the one confirm dialog: the maintenance notice (95), the
/// forced update (98), the server's notice to the player (110) and the owner's start with someone not ready (18, code 2).
/// </summary>
public sealed class GlobalPopupTests : IDisposable
{
    private readonly DispatchFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Strings are compared case-sensitively, so "L:Donglai" for BaoTriServer and "L:donglai" for
    /// ThongBaoServerChoUser are two different expectations.
    /// </summary>
    public static TheoryData<HanhDong, short, (byte, object?)[], string, string, string, string> Popups => new()
    {
        { HanhDong.BaoTriServer, 0, [(1, "from 02:00"), (2, "to 03:00")], "L:servarbaotritungay", "L:thongbao", "L:Xacnhan", "L:Donglai" },
        { HanhDong.BatBuocUpdate, 0, [(1, "Version 2 is out."), (2, "https://example.org/get")], "Version 2 is out.", "L:batbuocupdate", "L:capnhat", "L:thoatgame" },
        { HanhDong.ThongBaoServerChoUser, 0, [(1, "Your gift has arrived.")], "Your gift has arrived.", "L:thongbao", "L:Xacnhan", "L:donglai" },
        { HanhDong.BDGame, 2, [], "L:CoNguoiChoiChuaSanSang", "L:nhacnho", "L:Xacnhan", "L:HUYBO" },
    };

    [Theory]
    [MemberData(nameof(Popups))]
    public void The_answer_raises_its_popup_with_its_texts_and_close_button(HanhDong action, short code, (byte, object?)[] keys,
        string content, string title, string ok, string cancel)
    {
        _f.Response(action, code, keys);

        var dialog = _f.Ui.Dialog;
        Assert.NotNull(dialog);
        Assert.Equal((content, title, ok, cancel, true), (dialog.Content, dialog.Title, dialog.OkText, dialog.CancelText, dialog.ShowClose));
    }

    // The maintenance answer's two texts are read (and must be texts) though the popup shows its own.
    [Fact]
    public void A_maintenance_answer_without_its_texts_raises_nothing()
    {
        _f.Response(HanhDong.BaoTriServer, 0, (1, 5));

        Assert.Null(_f.Ui.Dialog);
    }

    [Fact]
    public void Confirming_the_not_ready_prompt_starts_anyway_and_cancelling_sends_nothing()
    {
        _f.Response(HanhDong.BDGame, 2);
        var prompt = _f.Ui.Dialog!;
        // Cancel has to come first: once OK has sent BDGame, the absence check below would fail.
        prompt.OnCancel?.Invoke();
        Assert.DoesNotContain((int)HanhDong.BDGame, _f.SentActions);

        prompt.OnOk!.Invoke();

        // Single also proves that the earlier cancel sent no BDGame. Parameter 0 is unboxed as an
        // int, and parameter 1 must be a boolean true.
        var start = Assert.Single(_f.GamePeer.Sent, s => (int)s.Parameters[0]! == (int)HanhDong.BDGame);
        Assert.True(Assert.IsType<bool>(start.Parameters[1]));
    }

    [Fact]
    public void The_forced_update_opens_the_servers_link_or_quits()
    {
        _f.Response(HanhDong.BatBuocUpdate, 0, (1, "Update now."), (2, "https://example.org/get"));
        var dialog = _f.Ui.Dialog!;

        dialog.OnOk!.Invoke();
        Assert.Equal("https://example.org/get", Assert.Single(_f.Shell.Calls.Named("OpenUrl"))[0]);
        dialog.OnCancel!.Invoke();
        Assert.Single(_f.Shell.Calls.Named("Quit"));
    }

    [Theory]
    [InlineData(HanhDong.BaoTriServer)]
    [InlineData(HanhDong.ThongBaoServerChoUser)]
    public void The_notices_buttons_only_close(HanhDong action)
    {
        _f.Response(action, 0, (1, "text"), (2, "more"));
        // The "!" only silences the compiler; if no popup was raised, reading dialog.OnOk throws
        // and the test fails there.
        var dialog = _f.Ui.Dialog!;

        dialog.OnOk?.Invoke();
        dialog.OnCancel?.Invoke();

        Assert.Empty(_f.GamePeer.Sent);
        Assert.Empty(_f.Shell.Calls.Named("OpenUrl"));
        Assert.Empty(_f.Shell.Calls.Named("Quit"));
    }
}
