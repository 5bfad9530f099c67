using CardHall.Client.Core.Protocol;

namespace CardHall.Client.Lobby.Main;

/// <summary>The table template of each game and the order of the table registry.</summary>
public static class TableTemplates
{
    private static readonly Dictionary<EnumGameId, string> Templates = new()
    {
        [EnumGameId.GPoker] = "Poker_Board",
        [EnumGameId.GXocDia] = "XocDia_Board",
        [EnumGameId.GBauCua] = "Game_BauCua",
        [EnumGameId.GLieng] = "Lieng_Board",
        [EnumGameId.GMauBinh] = "MauBinh_Board",
        [EnumGameId.GXiTo] = "XiTo_Board",
        [EnumGameId.GBaCay] = "BaCayBaiCao_Board",
        [EnumGameId.GBaiCao] = "BaCayBaiCao_Board",
        [EnumGameId.GKenXocDia] = "XocDiaKen_Board",
        [EnumGameId.GMauBinhChiAt] = "MauBinhChiAt_Board",
        [EnumGameId.GBaccarat] = "Game_Baccarat",
        [EnumGameId.GABCD] = "ABCD_Board",
        [EnumGameId.GCaoThap] = "PanelGameCaoThap",
        [EnumGameId.GLongHo] = "LongHo_Board",
        [EnumGameId.GDoDen] = "PanelGameDoDen",
        [EnumGameId.GShanKoeMee] = "ShanKoeMe_Board",
        [EnumGameId.GBoogyi] = "PanelGameBoogyi",
        [EnumGameId.GShanKoeMeeGolden] = "ShanKoeMeGolden_Board",
    };

    /// <summary>The 18 games of the registry, in registry order.</summary>
    public static IReadOnlyList<EnumGameId> RegisteredGames { get; } =
    [
        EnumGameId.GPoker, EnumGameId.GKenXocDia, EnumGameId.GXocDia, EnumGameId.GMauBinh, EnumGameId.GMauBinhChiAt,
        EnumGameId.GBauCua, EnumGameId.GLieng, EnumGameId.GXiTo, EnumGameId.GBaCay, EnumGameId.GBaiCao,
        EnumGameId.GBaccarat, EnumGameId.GABCD, EnumGameId.GCaoThap, EnumGameId.GDoDen, EnumGameId.GLongHo,
        EnumGameId.GShanKoeMee, EnumGameId.GShanKoeMeeGolden, EnumGameId.GBoogyi,
    ];

    /// <summary>The template of a game's table, or null for a game without one.</summary>
    public static string? TemplateOf(EnumGameId id) => Templates.GetValueOrDefault(id);

    /// <summary>The games whose table is the same screen as <paramref name="id"/>'s (itself included).</summary>
    public static IEnumerable<EnumGameId> SharingTemplate(EnumGameId id) =>
        id is EnumGameId.GBaCay or EnumGameId.GBaiCao ? [EnumGameId.GBaCay, EnumGameId.GBaiCao] : [id];
}
