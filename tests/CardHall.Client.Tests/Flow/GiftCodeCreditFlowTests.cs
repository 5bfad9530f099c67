using System.Text;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.LocalHall.Scenarios;

namespace CardHall.Client.Tests.Flow;

/// <summary>A redeemed gift code's gold is the server's to add: the hall tells the new balance, counted with its other credits.</summary>
public sealed class GiftCodeCreditFlowTests
{
    [Fact]
    public async Task A_good_code_raises_the_balance_once_by_the_hall_and_a_bad_one_leaves_it()
    {
        var store = new StorePurchaseScenario(Encoding.UTF8.GetBytes("gift-code-test-key"));
        await using var h = new ClientFlowHarness(store.Install, "account");
        h.LoginAsGuest();
        h.PumpUntil(() => InfoMain.SoTien == 50_000, "the login balance");

        SendToServer.MNhapMaGiftCode("BADCODE");
        h.WaitForRequests(h.Game, (int)HanhDong.NhapGiftCode);
        h.RunFor(1);
        Assert.Equal(50_000, InfoMain.SoTien);

        SendToServer.MNhapMaGiftCode("WELCOME20K");
        h.PumpUntil(() => InfoMain.SoTien != 50_000, "the new balance");
        h.RunFor(2);

        Assert.Equal(70_000, InfoMain.SoTien);
        // Where a store purchase would count from next.
        Assert.Equal(70_000, store.BalanceOf(InfoMain.Uid));
    }
}
