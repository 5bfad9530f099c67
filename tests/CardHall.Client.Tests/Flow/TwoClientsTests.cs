/*
 * Runs two client harnesses against one shared loopback server and checks that login state,
 * session values and lobby labels stay apart. The scripted login answer gives the first request
 * one account and later requests another, so the order of the logins decides which client becomes
 * whom. One client logs in fully while the other waits at its login screen, then the second
 * follows and both are compared.
 */
using CardHall.Client.Composition;
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.UI;
using CardHall.LocalHall;
using CardHall.Platform.Realtime;

namespace CardHall.Client.Tests.Flow;

/// <summary>Two whole clients in one process, one engine and one composition each, on one loopback server.</summary>
public sealed class TwoClientsTests
{
    [Fact]
    public async Task Each_client_keeps_its_own_login_state_gold_name_and_lobby()
    {
        // Counts login requests across both clients: request 1 is answered as Ann, request 2 as
        // Bao. Logging in bao first would swap the accounts and break the expectations below.
        var logins = 0;
        await using var server = ClientFlowHarness.Scripted(s => s.On(s.GameApplication, (int)HanhDong.DangNhap)
            .ReplyWith(_ => Interlocked.Increment(ref logins) == 1 ? Login(100001, "Ann", 50_000) : Login(100002, "Bao", 7_500)));
        // Declared after the server, so both clients are disposed before it.
        await using var ann = new ClientFlowHarness(server);
        await using var bao = new ClientFlowHarness(server);
        var annContext = ann.App.Context;
        var baoContext = bao.App.Context;

        ann.LoginAsGuest();
        // Stopping at the login screen gives bao a chance to show leaked state: a shared session
        // would already hold uid 100001 here.
        bao.OpenLogin();
        Assert.True(annContext.SaveData.logged);
        Assert.False(baoContext.SaveData.logged);
        Assert.Equal(0, baoContext.Session.Uid);
        Assert.Null(bao.Lobby);

        bao.Login!.CliCkLoginGuest();
        bao.PumpUntil(() => bao.Scene == ClientScenes.MainGame && bao.Lobby is not null, "the second lobby");
        // Frames alternate, so each client keeps running after the other has its lobby.
        for (var i = 0; i < 5; i++)
        {
            ann.Frame();
            bao.Frame();
        }

        Assert.Equal(2, server.ReceivedBy(server.GameApplication, (int)HanhDong.DangNhap).Count);
        Assert.True(annContext.SaveData.logged && baoContext.SaveData.logged);
        Assert.Equal((100001, "Ann", 50_000L), (annContext.Session.Uid, annContext.Session.TenHienThi, annContext.Session.SoTien));
        Assert.Equal((100002, "Bao", 7_500L), (baoContext.Session.Uid, baoContext.Session.TenHienThi, baoContext.Session.SoTien));
        Assert.NotSame(ann.Lobby, bao.Lobby);
        Assert.Equal(ToolFormat.Format_MoneyKMB(50_000), ann.Lobby!.thanhMenuSanhController!.lblSoGold!.Text);
        Assert.Equal(ToolFormat.Format_MoneyKMB(7_500), bao.Lobby!.thanhMenuSanhController!.lblSoGold!.Text);

        // A change in one client is seen by its own bars only.
        annContext.Session.SoTien = 60_000;
        // No frame runs between the assignment and this check, so the label has to follow the
        // session value at once.
        Assert.Equal(ToolFormat.Format_MoneyKMB(60_000), ann.Lobby.thanhMenuSanhController.lblSoGold.Text);
        Assert.Equal(ToolFormat.Format_MoneyKMB(7_500), bao.Lobby.thanhMenuSanhController.lblSoGold.Text);
        Assert.Equal(7_500L, baoContext.Session.SoTien);
    }

    /// <summary>
    /// The test reads key 2 back as Uid, 3 as TenHienThi and 6 as SoTien. Values are boxed with the
    /// types written here, gold as a long, so changing a literal's type changes what the client
    /// receives.
    /// </summary>
    private static LoopbackReply Login(int uid, string name, long gold) => LoopbackReply.Response(0, new ParameterTable
    {
        [1] = 0,
        [2] = uid,
        [3] = name,
        [6] = gold,
        [10] = "1",
        [16] = true,
        [17] = false,
        [19] = "reconnect-" + name,
        [22] = (byte)0,
        [23] = false,
        [24] = true,
        [25] = true,
        [26] = false,
        [27] = false,
        [28] = false,
        [34] = false,
        [37] = 0,
        [36] = 0L,
        [45] = false,
        [47] = string.Empty,
    });
}
