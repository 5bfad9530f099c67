/*
 * Checks how the answer to entering a slot game fills the static DataJackPotSlot. Entry builds a
 * complete set of required keys, and the tests add the optional key 22, leave a key out or replace
 * one before sending. Because the data is static, it outlives each message, and the tests use that
 * to tell what a later entry overwrote from what it left alone.
 */
using CardHall.Client.Core.Protocol;
using CardHall.Client.Slots;

namespace CardHall.Client.Tests.Dispatch;

/// <summary>The answer that lets the player into a slot game (14 with code 3): all its keys read before any is kept.</summary>
public sealed class SlotEntryTests : IDisposable
{
    private readonly DispatchFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Returns a new list with keys 1 to 21. The boxed types are part of the test data: 500L and
    /// 500 are not interchangeable, as the bad-key cases show.
    /// </summary>
    private static List<(byte, object?)> Entry(EnumGameId game) =>
    [
        (1, (byte)game), (2, 9), (3, new[] { 100L, 500L, 1_000L }), (4, 25), (5, new[] { 2_500L, 12_500L, 25_000L }), (6, 500L),
        (7, "[]"), (8, new[] { new[] { 1, 1, 1, 1, 1 }, new[] { 0, 0, 0, 0, 0 } }), (9, 3), (10, 0.25f), (11, "[]"), (12, true),
        (13, 10_000L), (14, 100_000L), (15, 1_000_000L), (16, 2), (17, 100L), (18, 1), (19, false),
        (20, "{\"Mang\":[[1,2,3],[4,5,6],[7,8,9],[1,2,3],[4,5,6]]}"), (21, 750L),
    ];

    [Fact]
    public void A_slot_entry_keeps_the_games_data_and_stops_the_lobby_music()
    {
        _f.Response(HanhDong.VaoGame, 3, [.. Entry(EnumGameId.GSlotTamQuoc), (22, 40)]);

        Assert.Equal(EnumGameId.GSlotTamQuoc, DataJackPotSlot.CurrentGameID);
        Assert.Equal(new[] { 100L, 500L, 1_000L }, DataJackPotSlot.Bets);
        Assert.Equal((25, 500L, 3, 0.25f, true), (DataJackPotSlot.NumLines, DataJackPotSlot.CurrentBet, DataJackPotSlot.TotalFreeSpins, DataJackPotSlot.PiggyPercent, DataJackPotSlot.ChoPhepChoiThu));
        Assert.Equal((10_000L, 100_000L, 1_000_000L, 750L), (DataJackPotSlot.TienMinor, DataJackPotSlot.TienMajor, DataJackPotSlot.TienGrand, DataJackPotSlot.SoTienWin));
        // Key 20 holds JSON whose Mang has five inner arrays, hence 5; key 8 holds two paylines,
        // hence 2.
        Assert.Equal(5, DataJackPotSlot.Result.Length);
        Assert.Equal(2, DataJackPotSlot.Line.Length);
        Assert.Equal(40, DataJackPotSlot.TongDieuKienChoiBonus);
        Assert.Contains("StopBackgroundMusic", _f.Ui.Calls.Names);
    }

    [Fact]
    public void The_optional_bonus_keys_left_out_keep_what_was_there()
    {
        _f.Response(HanhDong.VaoGame, 3, [.. Entry(EnumGameId.GSlotTayDuKy), (22, 12)]);
        // Omits key 22, so the 12 stored by the entry before must survive while the game id
        // changes.
        _f.Response(HanhDong.VaoGame, 3, [.. Entry(EnumGameId.GSlotHoaQua)]);

        Assert.Equal(EnumGameId.GSlotHoaQua, DataJackPotSlot.CurrentGameID);
        Assert.Equal(12, DataJackPotSlot.TongDieuKienChoiBonus);
    }

    [Theory]
    [InlineData((byte)21, null)]         // a required key missing
    [InlineData((byte)6, 500)]           // a 64-bit key sent as 32-bit
    [InlineData((byte)8, "not a grid")]  // the paylines of another kind
    public void A_slot_entry_with_a_bad_key_keeps_nothing(byte key, object? value)
    {
        // A good entry for another game comes first, so that a known id is in place to compare
        // with.
        _f.Response(HanhDong.VaoGame, 3, [.. Entry(EnumGameId.GSlotThanTai)]);
        // Drops the key and, unless the value is null, adds it back with the bad value; null
        // therefore tests a missing key.
        var entry = Entry(EnumGameId.GSlotBauCua).Where(k => k.Item1 != key).ToList();
        if (value is not null)
            entry.Add((key, value));

        _f.Response(HanhDong.VaoGame, 3, [.. entry]);

        // Key 1 of the second entry is valid, so the old id surviving shows that a later bad key
        // stops even the earlier good ones from being stored.
        Assert.Equal(EnumGameId.GSlotThanTai, DataJackPotSlot.CurrentGameID);
    }
}
