/*
 * Checks answers whose handlers belong to single screens instead of the lobby or the table. Each
 * test adds recording versions of the screens it needs, sends an answer, and compares the recorded
 * call names with the toast or spinner state. Absent screens matter as much as present ones, since
 * the answer must then do nothing or only take the spinner down.
 */
using CardHall.Client.Core.Protocol;

namespace CardHall.Client.Tests.Dispatch;

/// <summary>The screens that register their own handlers: the slot machine, the jackpot list and the activation popup.</summary>
public sealed class ScreenRouteTests : IDisposable
{
    private readonly DispatchFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Slot_answers_go_to_the_machine_of_the_loaded_slot_screen_only()
    {
        var old = _f.Add<RecordingSlotMachine>("OldMachine");
        var loaded = _f.Add<RecordingSlotMachine>("Machine");
        // Gives the older machine its own recorder; with a shared one, a call to the wrong machine
        // would look like a call to the right one.
        old.Calls = new();

        _f.Response(HanhDong.Quay, 0);
        ReciveFromServer_parse(195);
        Assert.Equal(["QuayResponse", "DoiBaiTayDuKy"], _f.Calls.Names);
        Assert.Empty(old.Calls.Calls);

        // With the newer machine gone, answers must not fall back to the older one, so the total
        // stays at the 2 calls already made.
        loaded.GameObject.Destroy();
        _f.Response(HanhDong.Quay, 0);
        Assert.Equal(2, _f.Calls.Calls.Count);
        Assert.Empty(old.Calls.Calls);
    }

    /// <summary>
    /// Columns are the game id in key 1, whether the mini poker panel exists, and the expected
    /// handler. Null means no list is filled, as for GMiniPoker without its panel.
    /// </summary>
    public static TheoryData<byte, bool, string?> JackpotLists => new()
    {
        { (byte)EnumGameId.GXocDia, true, "ThietLapDanhSachTrungGiai" },
        { (byte)EnumGameId.GShanKoeMeeGolden, true, "ThietLapDanhSachTrungGiai" },
        { (byte)EnumGameId.GSlotBauCua, true, "ThietLapDanhSachTrungGiaiSlot" },
        { (byte)EnumGameId.GSlotTayDuKy, true, "ThietLapDanhSachTrungGiaiSlot" },
        { (byte)EnumGameId.GMiniPoker, true, "ThietLapDanhSachTrungGiaiSlot" },
        { (byte)EnumGameId.GMiniPoker, false, null },
        { (byte)EnumGameId.GShanKoeMee, true, null },
    };

    [Theory]
    [MemberData(nameof(JackpotLists))]
    public void The_winners_list_takes_its_games_answers_else_the_spinner_goes(byte game, bool miniPokerMade, string? handler)
    {
        _f.Add<RecordingJackpotList>("JackpotList");
        if (!miniPokerMade)
            _f.Lobby.PanelMiniPoker = null;

        _f.Response(HanhDong.XemDSTrungGiaiJackPot, 0, (1, game));

        Assert.Equal(handler is null ? [] : [handler], _f.Calls.Names.Where(n => n.StartsWith("ThietLap", StringComparison.Ordinal)));
        // Spinner has three states: false means it was taken down, null that nothing touched it.
        // When a list handler takes the answer, the dispatcher must leave the spinner alone.
        Assert.Equal(handler is null ? false : null, _f.Ui.Spinner);
    }

    [Fact]
    public void Without_a_winners_list_every_answer_only_takes_the_spinner_down()
    {
        _f.Response(HanhDong.XemDSTrungGiaiJackPot, 0, (1, (byte)EnumGameId.GXocDia));
        Assert.False(_f.Ui.Spinner);
        Assert.Equal(["ActiveLoading"], _f.Calls.Names);
    }

    [Theory]
    [InlineData(true, new[] { "Close", "ActiveGoDoiThuong", "SetMessage" })]
    [InlineData(false, new string[0])]
    public void An_accepted_code_closes_the_open_activation_popup_and_says_so(bool open, string[] calls)
    {
        if (open)
            _f.Add<RecordingOtp>("Otp");

        _f.Response(HanhDong.ActiveTaiKhoan, 0, (1, (byte)KieuActionActiveTK.NhapMaOTP));

        Assert.Equal(calls, _f.Calls.Names);
        Assert.Equal(open ? ["L:taikhoandakichhoat"] : [], _f.Ui.Toasts);
    }

    /// <summary>
    /// Sends a bare numeric code straight to the parser, for a message the test identifies by
    /// number instead of by a HanhDong member.
    /// </summary>
    private void ReciveFromServer_parse(int code) =>
        Core.Net.ReciveFromServer.parse(200, 0, DispatchFixture.Message(code));
}
