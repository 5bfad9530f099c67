/*
 * Covers the login and session state in SaveData: its values at creation and what
 * ResetForAppStart, ResetForLoginScreen and Logout each clear or leave alone. The tests first move
 * fields off their defaults, since a reset could not be seen otherwise. SaveData's static members
 * resolve to the client whose engine is current, while the Save property stays with this test's
 * own client. The last tests rely on that difference to show that two clients do not share state.
 */
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Platform.Realtime;
using CardHall.Testing.Headless;

namespace CardHall.Client.Tests.State;

public sealed class SaveDataStateTests : StateTestBase
{
    [Fact]
    public void The_instance_is_created_with_its_defaults()
    {
        Assert.Same(SaveData.instance, SaveData.instance);
        Assert.Equal(0, Save.hedieuhanh);
        Assert.False(Save.ChuaDuocVaoBan);
        Assert.Null(Save.clientConfig);
        Assert.False(Save.logged);
        Assert.Equal(0, Save.currentScreen);
        Assert.Equal(EnumGameId.Lobby, SaveData.GameIDCurrent);
        Assert.Equal(string.Empty, Save.LoginToken);
        Assert.Null(Save.AnhUpload);
        Assert.Null(Save.reponseSuKien);
    }

    [Fact]
    public void The_vip_emoticons_are_twenty_four_fixed_texts()
    {
        Assert.Equal(24, Save.EMOTICON_SHORTCUT.Length);
        Assert.Equal(":VIP1:", Save.EMOTICON_SHORTCUT[0]);
        Assert.Equal(":VIP24:", Save.EMOTICON_SHORTCUT[23]);
        // Index and number differ by one, so :VIP24: is found at 23; a text outside the list gives
        // -1.
        Assert.Equal(23, Array.IndexOf(Save.EMOTICON_SHORTCUT, ":VIP24:"));
        Assert.Equal(-1, Array.IndexOf(Save.EMOTICON_SHORTCUT, ":VIP25:"));
    }

    [Fact]
    public void App_start_turns_the_region_switches_on()
    {
        Save.StoreTT = 3;
        SaveData.GameIDDynamicLink = EnumGameId.GPoker;

        Save.ResetForAppStart();

        Assert.True(Save.VNZone && Save.MangVn);
        Assert.Equal(0, Save.StoreTT);
        Assert.Equal(EnumGameId.Lobby, SaveData.GameIDDynamicLink);
    }

    [Fact]
    public void The_login_screen_start_clears_what_the_lobby_held_and_nothing_else()
    {
        // Fields from both groups are set before the reset. The first five must go back to their
        // starting values, while responseVinhDanh, ThanhToanIAP and countThu must survive it.
        Save.logged = true;
        Save.currentScreen = (int)ManHinh.Shop;
        Save.BatBuocDoiTen = true;
        SaveData.GameIDCurrent = EnumGameId.GShanKoeMee;
        Save.reponseSuKien = new OperationResponse(200, 0, new ParameterTable());
        Save.responseVinhDanh = new OperationResponse(200, 0, new ParameterTable());
        Save.ThanhToanIAP = true;
        Save.countThu = 3;

        Save.ResetForLoginScreen();

        Assert.False(Save.logged);
        Assert.Equal((int)ManHinh.DangNhap, Save.currentScreen);
        Assert.False(Save.BatBuocDoiTen);
        Assert.Equal(EnumGameId.Lobby, SaveData.GameIDCurrent);
        Assert.Null(Save.reponseSuKien);
        Assert.NotNull(Save.responseVinhDanh);
        Assert.True(Save.ThanhToanIAP);
        Assert.Equal(3, Save.countThu);
    }

    /// <summary>
    /// Logout leaves the screen, server address and profile in place, so code that needs them
    /// cleared cannot rely on it; the wider clearing belongs to ResetForLoginScreen.
    /// </summary>
    [Fact]
    public void Logout_clears_only_the_logged_flag()
    {
        Save.logged = true;
        Save.currentScreen = (int)ManHinh.MenuGame;
        Save.ChuaDuocVaoBan = true;
        Save.GameServerAddress = "127.0.0.1:5055";
        InfoMain.Uid = 42;

        Save.Logout();

        Assert.False(Save.logged);
        Assert.Equal((int)ManHinh.MenuGame, Save.currentScreen);
        Assert.True(Save.ChuaDuocVaoBan);
        Assert.Equal("127.0.0.1:5055", Save.GameServerAddress);
        Assert.Equal(42, InfoMain.Uid);
    }

    [Fact]
    public void Another_client_starts_from_the_state_at_creation_even_the_fixed_texts()
    {
        Save.EMOTICON_SHORTCUT[0] = "changed";
        Save.countSLGiftcode = 9;
        SaveData.IDHomDangMo = 2;

        // Creating a second host also makes its engine current, so from here on SaveData.instance
        // and the static members mean the new client.
        var other = new HeadlessHost();

        // The changed text did not reach the new client, so each client needs its own array; one
        // shared static array would fail here.
        Assert.Equal(":VIP1:", SaveData.instance.EMOTICON_SHORTCUT[0]);
        Assert.Equal(0, SaveData.instance.countSLGiftcode);
        Assert.Equal(0, SaveData.IDHomDangMo);
        Assert.Same(ClientContext.Of(other.Engine).SaveData, SaveData.instance);
        // The first client still holds its changes. Save reaches it through Context whichever
        // engine is current, but IDHomDangMo is static and needs the helper to switch back first.
        Assert.Equal((9, 2, "changed"), (Save.countSLGiftcode, IdHomDangMoOf(Host), Save.EMOTICON_SHORTCUT[0]));
    }

    /// <summary>
    /// Leaves the given host current afterwards, so later static reads in the same test go to that
    /// host.
    /// </summary>
    private static int IdHomDangMoOf(HeadlessHost host)
    {
        host.Engine.MakeCurrent();
        return SaveData.IDHomDangMo;
    }
}
