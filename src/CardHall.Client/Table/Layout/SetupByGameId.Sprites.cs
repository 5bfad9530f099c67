using System.Collections.Frozen;
using CardHall.Client.Core.Protocol;

namespace CardHall.Client.Table.Layout;

// Sprite-name parts: card faces are tenCard[rank] + "_" + chatCard[suit]; slot reel tiles by symbol index.
public static partial class SetupByGameId
{
    /// <summary>Rank part of a card sprite name, by <see cref="Cards.SoBai"/>.</summary>
    public static readonly IReadOnlyList<string> tenCard = ["1", "2", "3", "4", "5", "6", "7", "8", "9", "10", "j", "q", "k"];

    /// <summary>Suit part of a card sprite name, by <see cref="Cards.ChatBai"/>.</summary>
    public static readonly IReadOnlyList<string> chatCard = ["bich", "chuon", "ro", "co"];

    /// <summary>Symbol sprite names of each slot machine, symbol index 0 first.</summary>
    public static readonly FrozenDictionary<EnumGameId, IReadOnlyList<string>> tenSpriteSlot = new Dictionary<EnumGameId, IReadOnlyList<string>>
    {
        [EnumGameId.GSlotBauCua] = ["bau", "tom", "cua", "ca", "huou", "ga", "wild", "scatter", "lon"],
        [EnumGameId.GSlotThanTai] = ["j", "Q", "k", "at", "coc", "loc", "wild", "scatter", "j", "tui", "bonus"],
        [EnumGameId.GSlotHoaQua] = ["apple", "lime", "orange", "watermelon", "77", "bar", "wild", "scatter", "apple", "diamond", "bonus", "bell", "cherry", "wildx3"],
        [EnumGameId.GSlotTamQuoc] = ["den-long", "dao", "sach", "quat", "truong-phi", "trieu-van", "goddess2", "scatter", "den-long", "luu-bi", "dao", "sach", "quat", "den-long", "sach", "xu", "ngoc"],
        [EnumGameId.GSlotTayDuKy] = ["J", "Q", "K", "A", "sa_tang", "tru_bat_gioi", "wild", "scatter", "K", "bach_ma", "su_phu", "J", "Q", "K", "A", "Q"],
    }.ToFrozenDictionary();
}
