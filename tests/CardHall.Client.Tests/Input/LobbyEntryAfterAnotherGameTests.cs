using CardHall.Client.Core.Protocol;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Tests.Flow;
using CardHall.LocalHall;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;
using CardHall.Platform.UI;

using static CardHall.Client.Tests.Input.WindowTaps;

namespace CardHall.Client.Tests.Input;

/// <summary>
/// On the embedded hall's session, the player presses the slot tile first, and its entry is refused, never
/// answered, answered with a slot game this client has no screen for, or granted as a table game whose bet levels
/// never come; then he presses the Shan Koe Mee tile. Every press goes through the input queue the window fills.
/// He is never left behind: the spinner goes (at once when an answer says why, else when it gives up), and the
/// Shan Koe Mee tile then opens its bet levels.
/// </summary>
public sealed class LobbyEntryAfterAnotherGameTests
{
    private const byte Slot = (byte)EnumGameId.GSlotThanTai;

    [Theory]
    [InlineData("refused", "Gamebaotri")]
    [InlineData("slot without a screen", "Gamebaotri")]
    [InlineData("unanswered", "loihethong")]
    [InlineData("granted, no bet levels", "loihethong")]
    public async Task The_Shan_Koe_Mee_tile_opens_its_bet_levels_after_the_slot_tiles_entry(string slotEntry, string toastKey)
    {
        await using var h = new ClientFlowHarness(script: s => Script(s, slotEntry), scenario: "hall");
        WindowTaps.InLobby(h);
        CollectLoginReward(h);
        var grid = h.Lobby!.panelMenuGame!.GameObject;
        var before = h.Server.Received.Count;

        TapWhenOnTop(h, grid.FindInDescendants("SlotThanTai")!.FindChild("spGame")!);
        h.PumpUntil(() => h.Server.Received.Skip(before).Any(r => r.Action == 14 && Equals(r.Parameters[1], Slot)), "the slot's entry");
        var asked = h.Host.Clock.Now;
        h.PumpUntil(() => !h.SpinnerShown, "the spinner to go");
        if (toastKey == "Gamebaotri")
            Assert.True(h.Host.Clock.Now - asked < 2, "the answer said why; the spinner waited for nothing");
        Assert.Equal(h.Global.Localize(toastKey), h.Global.panelPopupToast!.lblContent!.Text);

        var tile = grid.GetComponentsInChildren<ItemGame>().First(t => t.idgame == EnumGameId.GShanKoeMee);
        TapWhenOnTop(h, tile.GameObject);
        var list = h.Lobby!.panelListMucCuoc!;
        h.PumpUntil(() => list.GameObject.ActiveInHierarchy && list.ListMucCuoc.Count > 0, "Shan Koe Mee's bet levels");
        Assert.Equal(EnumGameId.GShanKoeMee, Core.State.SaveData.GameIDCurrent);
        Assert.Equal(tile.lblTenGame!.Text, list.lblTenGame!.Text);
        Assert.False(h.SpinnerShown);
    }

    private static void Script(LoopbackServer server, string slotEntry)
    {
        var game = server.GameApplication;
        server.On(game, 14).ReplyWith(r => !r.Parameters.TryGet<byte>(1, out var id) || id != Slot ? null : slotEntry switch
        {
            "unanswered" => LoopbackReply.Nothing(),
            "slot without a screen" => LoopbackReply.Response(3, SlotSession()),
            "granted, no bet levels" => LoopbackReply.Response(0, new ParameterTable { [1] = Slot }),
            _ => null, // the hall's own answer: in maintenance
        });
        if (slotEntry == "granted, no bet levels")
            server.On(game, 6).ReplyWith(r => r.Parameters.TryGet<byte>(1, out var id) && id == Slot ? LoopbackReply.Nothing() : null);
    }

    // What the server sends with a slot game's entry: its reels, lines, bets and jackpots.
    private static ParameterTable SlotSession() => new()
    {
        [1] = Slot, [2] = 9, [3] = new long[] { 100, 1_000 }, [4] = 20, [5] = new long[] { 2_000, 20_000 }, [6] = 100L,
        [7] = "[]", [8] = new[] { new[] { 1, 1, 1, 1, 1 } }, [9] = 0, [10] = 0f, [11] = "[]", [12] = false,
        [13] = 1_000L, [14] = 10_000L, [15] = 100_000L, [16] = 0, [17] = 0L, [18] = 0, [19] = false, [20] = "{}", [21] = 0L,
    };
}
