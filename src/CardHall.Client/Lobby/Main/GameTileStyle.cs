using CardHall.Client.Core.Protocol;
using SkiaSharp;

namespace CardHall.Client.Lobby.Main;

/// <summary>The small picture drawn in the middle of a game tile.</summary>
public enum TileEmblem
{
    /// <summary>Three-card games: a fan of cards.</summary>
    CardFan,

    /// <summary>The Shan Koe Mee family: two cards, a third drawn, the hand's points.</summary>
    ShanHand,

    /// <summary>The poker family: two cards behind stacks of chips.</summary>
    PokerHand,

    /// <summary>Mau Binh: thirteen cards set out in three rows.</summary>
    CardRows,
    Dice,
    Coins,
    HighLow,
    RedBlack,
    Letters,
    Duel,
    Reels,
    Wheel,
}

/// <summary>
/// How a game's tile looks: its English name (shown when the language pack has no text for the game), the two
/// colours of its plate and its emblem. Every game the lobby can show has one; unknown ids fall back to a plain
/// felt tile.
/// </summary>
public sealed record GameTileStyle(EnumGameId Id, string Name, SKColor Top, SKColor Bottom, TileEmblem Emblem, int Cards = 3)
{
    private static readonly Dictionary<EnumGameId, GameTileStyle> Styles = new GameTileStyle[]
    {
        new(EnumGameId.GPoker, "Hold'em", new(0x2F, 0x7D, 0xD8), new(0x12, 0x2E, 0x6E), TileEmblem.PokerHand, 2),
        new(EnumGameId.GXocDia, "Xoc Dia", new(0xE0, 0x4A, 0x3A), new(0x6E, 0x12, 0x12), TileEmblem.Coins),
        new(EnumGameId.GBauCua, "Bau Cua", new(0xF0, 0x9A, 0x2A), new(0x8A, 0x3C, 0x08), TileEmblem.Dice),
        new(EnumGameId.GLieng, "Lieng", new(0x8E, 0x4C, 0xD8), new(0x3A, 0x16, 0x6E), TileEmblem.CardFan, 3),
        new(EnumGameId.GXiTo, "Xi To", new(0x1F, 0xA8, 0xA0), new(0x0A, 0x48, 0x48), TileEmblem.PokerHand, 5),
        new(EnumGameId.GBaCay, "Three Cards", new(0xD8, 0x3A, 0x7A), new(0x6A, 0x10, 0x36), TileEmblem.CardFan, 3),
        new(EnumGameId.GMauBinhChiAt, "Mau Binh", new(0x3C, 0xB0, 0x5A), new(0x10, 0x50, 0x22), TileEmblem.CardRows, 4),
        new(EnumGameId.GBaccarat, "Baccarat", new(0xC8, 0x30, 0x30), new(0x50, 0x0A, 0x10), TileEmblem.Duel),
        new(EnumGameId.GABCD, "ABCD", new(0x36, 0x9A, 0xE8), new(0x10, 0x3A, 0x7A), TileEmblem.Letters),
        new(EnumGameId.GCaoThap, "High Low", new(0x2C, 0xB8, 0x8C), new(0x0A, 0x4A, 0x3A), TileEmblem.HighLow),
        new(EnumGameId.GLongHo, "Dragon Tiger", new(0xF0, 0x7A, 0x1E), new(0x7A, 0x22, 0x06), TileEmblem.Duel),
        new(EnumGameId.GDoDen, "Red Black", new(0x50, 0x50, 0x5C), new(0x16, 0x16, 0x1C), TileEmblem.RedBlack),
        new(EnumGameId.GShanKoeMee, "Shan Koe Mee", new(0x2E, 0x9E, 0x5E), new(0x0B, 0x42, 0x28), TileEmblem.ShanHand, 3),
        new(EnumGameId.GBoogyi, "Boogyi", new(0x9A, 0x6A, 0x2C), new(0x42, 0x26, 0x08), TileEmblem.ShanHand, 5),
        new(EnumGameId.GShanKoeMeeGolden, "Golden Shan", new(0xF4, 0xC8, 0x4A), new(0x8A, 0x5A, 0x08), TileEmblem.ShanHand, 3),
        new(EnumGameId.GMiniPoker, "Mini Poker", new(0x5A, 0x62, 0xE0), new(0x1C, 0x20, 0x70), TileEmblem.PokerHand, 2),
        new(EnumGameId.GBauCuaMini, "Mini Bau Cua", new(0xF2, 0x8A, 0x3A), new(0x7A, 0x30, 0x10), TileEmblem.Dice),
        new(EnumGameId.GSlotThanTai, "Fortune God", new(0xE8, 0x3A, 0x2A), new(0x6A, 0x0E, 0x08), TileEmblem.Reels),
        new(EnumGameId.GSlotHoaQua, "Fruit Reels", new(0xE4, 0x4C, 0x8C), new(0x6A, 0x12, 0x3A), TileEmblem.Reels),
        new(EnumGameId.GSlotTamQuoc, "Three Kingdoms", new(0x4A, 0x6C, 0xD0), new(0x14, 0x22, 0x64), TileEmblem.Reels),
        new(EnumGameId.GSlotTayDuKy, "Journey West", new(0xD8, 0x9A, 0x24), new(0x6A, 0x40, 0x06), TileEmblem.Reels),
        new(EnumGameId.GVQMM, "Lucky Wheel", new(0xE0, 0x50, 0xC0), new(0x5A, 0x12, 0x56), TileEmblem.Wheel),
    }.ToDictionary(static s => s.Id);

    /// <summary>The plate and emblem of a game; a neutral felt tile for an id without its own look.</summary>
    public static GameTileStyle Of(EnumGameId id) =>
        Styles.TryGetValue(id, out var style) ? style
        : id == EnumGameId.GBaiCao ? Styles[EnumGameId.GBaCay] with { Id = id }
        : new GameTileStyle(id, id.ToString(), new(0x2E, 0x8B, 0x57), new(0x0B, 0x4A, 0x2F), TileEmblem.CardFan);

    /// <summary>Games with a look of their own (the lobby art draws a picture for each).</summary>
    public static IEnumerable<EnumGameId> Known => Styles.Keys;
}
