using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.UI;
using CardHall.Platform.Localization;
using CardHall.Platform.Realtime;

namespace CardHall.Client.Tests.Flow;

/// <summary>
/// A card top-up result the server sends after a payment on the web reaches the player wherever he is: in the lobby
/// and over the open shop, which a success closes.
/// </summary>
public sealed class CardResultFlowTests
{
    [Theory]
    [InlineData(false, 7, false, "THESAI", false)]
    [InlineData(true, 7, false, "THESAI", true)]
    [InlineData(false, 0, true, "thongbaochonapthe", false)]
    [InlineData(true, 0, false, "GDTHANHCONG", false)]
    public async Task The_card_result_shows_its_text_in_the_lobby_and_over_the_shop(bool shopOpen, int code, bool pending, string key, bool shopStays)
    {
        await using var h = new ClientFlowHarness();
        h.InLobby();
        h.PumpUntil(() => h.Global.loadingChangeScene is not { ActiveSelf: true }, "the scene overlay to lift");
        if (shopOpen)
        {
            h.Global.ActivePanelShop(true);
            h.RunFor(0.5);
        }

        h.PushToGame((int)HanhDong.NapThe, 0, new ParameterTable { [5] = code, [6] = 50_000L, [7] = 0, [8] = 0, [9] = pending });
        h.PumpUntil(() => h.DialogShown, "the card result");

        var text = h.Global.Localize(key);
        var expected = code == 0 && !pending ? SafeFormatter.Format(text, ToolFormat.Format_MoneyKMB(50_000)) : text;
        Assert.Equal(expected, h.DialogContent);
        Assert.Equal(shopStays, h.Global.panelShop is { GameObject.ActiveSelf: true });
        Assert.False(h.SpinnerShown);
    }
}
