using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Lobby.Main;

namespace CardHall.Scenes;

/// <summary>The snapshot screen "lobby": the lobby with every game tile, a few badges, a jackpot and the notice marquee.</summary>
public static class LobbyScreens
{
    public const string Lobby = "lobby";

    /// <summary>Every game of the hall in the order a server lists them, the ids without a tile among them.</summary>
    public static readonly EnumGameId[] FullGameList =
    [
        EnumGameId.GShanKoeMee, EnumGameId.GShanKoeMeeGolden, EnumGameId.GBoogyi, EnumGameId.GSlotThanTai, EnumGameId.GPoker,
        EnumGameId.GXiTo, EnumGameId.GLieng, EnumGameId.GMauBinh, EnumGameId.GBaCay, EnumGameId.GSlotHoaQua,
        EnumGameId.GMauBinhChiAt, EnumGameId.GBaccarat, EnumGameId.GLongHo, EnumGameId.GCaoThap, EnumGameId.GDoDen,
        EnumGameId.GABCD, EnumGameId.GXocDia, EnumGameId.GBauCua, EnumGameId.GMiniPoker, EnumGameId.GBauCuaMini,
        EnumGameId.GSlotTamQuoc, EnumGameId.GSlotTayDuKy, EnumGameId.GKenXocDia, EnumGameId.GSlotBauCua,
    ];

    public static void Register(ScreenCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        catalogue.Register(new ScreenDefinition(Lobby, Build, 0.5) { Golden = true });
    }

    /// <summary>The full game list as the login state keeps it: one maintenance game, two badges.</summary>
    public static ClassLuuDSGame FullList()
    {
        var ids = FullGameList;
        return new ClassLuuDSGame
        {
            ListIDGame = ids,
            ListTrangThaiGame = [.. ids.Select(static id => id == EnumGameId.GDoDen ? TrangThaiGame.BaoTri : TrangThaiGame.Mo)],
            ListURL = [.. ids.Select(static _ => string.Empty)],
            TrangThaiMoi = [.. ids.Select(static id => id switch
            {
                EnumGameId.GShanKoeMeeGolden => IconGame.Moi,
                EnumGameId.GShanKoeMee or EnumGameId.GBaccarat => IconGame.Hot,
                _ => IconGame.None,
            })],
        };
    }

    private static void Build(ScreenContext context)
    {
        var save = SaveData.instance;
        save.DSGameData = FullList();
        save.NDThongBaoSV = ["Welcome to CardHall!", "Golden Shan tables are open all night."];
        var slots = LobbyScene.Build(context.Engine);
        foreach (var tile in slots.Lobby.panelMenuGame!.ListGame)
        {
            if (tile.idgame == EnumGameId.GBaccarat)
            {
                tile.Jackpot?.SetActive(true);
                if (tile.LabelJackpot is not null)
                    tile.LabelJackpot.Text = ItemGame.JackpotText(12_500_000);
            }
        }
    }
}
