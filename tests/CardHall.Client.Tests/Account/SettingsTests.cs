/*
 * Checks that closing the settings popup writes its switches to the profile state, sends them to
 * the server and applies sound and music at once. Each test sets `InfoMain` first, because `Open`
 * activates a popup that takes its starting values from there, then changes switches and calls
 * `ClickTat`. Volume changes are caught in `_volumes`, and music calls are counted by the fixture.
 */
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Lobby.Account;
using CardHall.Client.Lobby.Main;
using CardHall.Client.MiniGames;
using CardHall.Client.Table;

namespace CardHall.Client.Tests.Account;

public sealed class SettingsTests : IDisposable
{
    private readonly AccountFixture _f = new();
    private readonly List<float> _volumes = [];

    /// <summary>
    /// Replaces the session's volume setter with a recorder, before any popup exists that could
    /// call it.
    /// </summary>
    public SettingsTests() => ClientContext.Of(_f.Host.Engine).Session.SetListenerVolume = _volumes.Add;

    public void Dispose() => _f.Dispose();

    private Panel_SettingGame Open()
    {
        var popup = _f.Make<Panel_SettingGame>(AccountTemplates.Settings);
        popup.GameObject.SetActive(true);
        return popup;
    }

    [Fact]
    public void Opening_and_closing_unchanged_still_saves_the_current_values_in_argument_order()
    {
        (InfoMain.AmThanh, InfoMain.NhacNen, InfoMain.Chedorung, InfoMain.NhanMoiChoi) = (true, false, true, false);
        (InfoMain.NhanAddFriend, InfoMain.TuDongSanSang, InfoMain.TuDongMuaVaoNX, InfoMain.BatTatTaiXiu) = (true, true, false, true);
        InfoMain.TenHienThi = "AVeryLongDisplayNameIndeed";
        var popup = Open();
        // The name has 26 characters; the label keeps the first 17 and adds two dots.
        Assert.Equal("AVeryLongDisplayN..", popup.lblUserName!.Text);
        Assert.False(popup.btnDangXuat!.ActiveSelf);

        popup.ClickTat();

        var sent = _f.LastSent(HanhDong.LuuCaiDat);
        // Keys 1 to 8 must carry the values in the order of the two assignments above, sound first
        // and `BatTatTaiXiu` last.
        Assert.Equal([true, false, true, false, true, true, false, true], Enumerable.Range(1, 8).Select(k => (bool)sent[(byte)k]!));
        Assert.True(popup.IsDestroyed || popup.GameObject.IsDestroyed);
    }

    [Fact]
    public void Closing_copies_the_switches_into_the_profile_and_mutes_at_once()
    {
        InfoMain.AmThanh = true;
        var popup = Open();
        popup.switchSound!.Set(false);
        popup.switchRung!.Set(true);
        popup.switchBatTatTaiXiu!.Set(true);
        popup.ClickTat();

        Assert.False(InfoMain.AmThanh);
        Assert.True(InfoMain.Chedorung);
        Assert.True(InfoMain.BatTatTaiXiu);
        // Exactly one volume change is expected, down to 0, by the time `ClickTat` returns.
        Assert.Equal([0f], _volumes);
        var sent = _f.LastSent(HanhDong.LuuCaiDat);
        Assert.False((bool)sent[1]!);
        Assert.True((bool)sent[3]!);
        Assert.True((bool)sent[8]!);
    }

    /// <summary>
    /// Switching music off stops it whether or not a board is active. Switching it on plays it only
    /// without an active board; with one, neither call is made, hence the null.
    /// </summary>
    [Theory]
    [InlineData(false, false, "StopBackgroundMusic")]
    [InlineData(false, true, "StopBackgroundMusic")]
    [InlineData(true, false, "PlayBackgroundMusic")]
    [InlineData(true, true, null)]
    public void In_the_lobby_music_follows_the_switch_but_never_starts_at_a_table(bool music, bool seated, string? call)
    {
        var lobby = _f.Host.Create("Lobby").AddComponent<MainGameController>();
        lobby.BtnMiniGame = _f.Host.Create("BigSmall").AddComponent<ButtonMiniGameDragDrop>();
        lobby.banChoi_TongQuan = _f.Host.Create("Board").AddComponent<BackGroundBoard>();
        lobby.banChoi_TongQuan.GameObject.SetActive(seated);
        var popup = Open();
        popup.switchNhacNen!.Set(music);
        popup.switchBatTatTaiXiu!.Set(false);
        popup.ClickTat();

        Assert.Equal(call is "StopBackgroundMusic" ? 1 : 0, _f.Calls.Count("StopBackgroundMusic"));
        Assert.Equal(call is "PlayBackgroundMusic" ? 1 : 0, _f.Calls.Count("PlayBackgroundMusic"));
        // `BatTatTaiXiu` is off in every row, so the mini-game button must be hidden whatever the
        // music does.
        Assert.False(lobby.BtnMiniGame.GameObject.ActiveSelf);
    }
}
