using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Main;
using CardHall.Client.MiniGames;
using CardHall.Client.Slots;
using CardHall.Platform.Json;
using CardHall.Platform.Localization;

namespace CardHall.Client.Hall;

// Slot entry and the jackpot broadcasts. What these handlers keep belongs to the running client; they reach the
// screens through the lobby controller and the UI seam.
[SuppressMessage("Performance", "CA1819:Properties should not return arrays", Justification = "Server arrays as sent.")]
public sealed partial class GlobalController
{
    private static Dictionary<string, Panel_LoadingBauCua_HoaQua> s_panelLoad => Kept.Panels;

    /// <summary>Casino jackpot values arrived while the login screen showed; the lobby grid reads them once.</summary>
    public static bool firstLoadJackpot { get => Kept.FirstLoad; private set => Kept.FirstLoad = value; }

    public static byte[] GameIdFirst { get => Kept.GameIds; private set => Kept.GameIds = value; }

    public static long[] TienJackpotFirst { get => Kept.Amounts; private set => Kept.Amounts = value; }

    public static bool[] ShowFirst { get => Kept.Shows; private set => Kept.Shows = value; }

    private static JackpotsKept Kept => ClientContext.Current.Get<JackpotsKept>();

    /// <summary>The loading panel made for a theme ("ThanTai"…), or null before its first entry.</summary>
    public static Panel_LoadingBauCua_HoaQua? PanelLoad(string theme) =>
        s_panelLoad.TryGetValue(theme, out var panel) && Platform.Core.Component.IsAlive(panel) ? panel : null;

    /// <summary>
    /// Answer 14 with code 3: the slot game's data, then its loading panel (made once per theme) switches to the
    /// theme's screen. Keys 1 to 21 are required and read before anything is stored; 22 and 23 are optional.
    /// A game with no screen to load takes the spinner down with the maintenance toast. The lobby music stops in
    /// every case.
    /// </summary>
    public static void VaoGameSlotResponse(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var p = response.Parameters;
        var gameId = (EnumGameId)p.GetByte(1);
        var totalSymbols = p.GetInt(2);
        var bets = p.Get<long[]>(3);
        var numLines = p.GetInt(4);
        var totalBet = p.Get<long[]>(5);
        var currentBet = p.GetLong(6);
        var payTable = p.GetString(7);
        var lines = p.Get<int[][]>(8);
        var freeSpins = p.GetInt(9);
        var piggy = p.GetFloat(10);
        var jackpotBets = p.GetString(11);
        var trial = p.GetBool(12);
        var minor = p.GetLong(13);
        var major = p.GetLong(14);
        var grand = p.GetLong(15);
        var giftSpins = p.GetInt(16);
        var giftBet = p.GetLong(17);
        var giftFreeSpins = p.GetInt(18);
        var freeSpinPending = p.GetBool(19);
        var result = p.GetString(20);
        var win = p.GetLong(21);
        int? bonusCondition = p.ContainsKey(22) ? p.GetInt(22) : null;
        var bonusFreeSpin = p.ContainsKey(23) ? p.GetString(23) : null;
        ProtocolServices.ShowLog(jackpotBets);

        DataJackPotSlot.CurrentGameID = gameId;
        DataJackPotSlot.TotalSymbols = totalSymbols;
        DataJackPotSlot.Bets = bets ?? [];
        DataJackPotSlot.NumLines = numLines;
        DataJackPotSlot.TotalBet = totalBet ?? [];
        DataJackPotSlot.CurrentBet = currentBet;
        DataJackPotSlot.ListItemPayTable = ReadList<ItemPayTable>(payTable);
        DataJackPotSlot.Line = lines ?? [];
        DataJackPotSlot.TotalFreeSpins = freeSpins;
        DataJackPotSlot.PiggyPercent = piggy;
        DataJackPotSlot.ListConfigJackPot = ReadList<ConfigJackpot>(jackpotBets);
        DataJackPotSlot.ChoPhepChoiThu = trial;
        DataJackPotSlot.TienMinor = minor;
        DataJackPotSlot.TienMajor = major;
        DataJackPotSlot.TienGrand = grand;
        DataJackPotSlot.SoLuotQuayDuocTang = giftSpins;
        DataJackPotSlot.MucCuocLuotQuayDuocTang = giftBet;
        DataJackPotSlot.SoLuotFreeSpinLuotTang = giftFreeSpins;
        DataJackPotSlot.QuayMienPhi = freeSpinPending;
        DataJackPotSlot.Result = JaggedArray.TryParse(result, out var grid) && grid.Mang is { } mang ? mang : [];
        DataJackPotSlot.SoTienWin = win;
        if (bonusCondition is { } condition)
            DataJackPotSlot.TongDieuKienChoiBonus = condition;
        if (bonusFreeSpin is not null)
            DataJackPotSlot.ListBonusFreeSpinTayDuKy = ReadList<BonusFreeSpinTayDuKy>(bonusFreeSpin);

        var ui = GlobalUi.Current;
        if (Theme(gameId) is { } theme && LoadPanel(theme) is { } panel)
        {
            panel.ChuyenMan("Game" + theme);
        }
        else
        {
            // No screen to load for this game here: say so now rather than leave the spinner up until it gives up.
            ui.ActiveLoading(false);
            ui.SetMessage(ui.Localize("Gamebaotri"), 1f);
        }

        ui.StopBackgroundMusic();
    }

    /// <summary>Event 179: new slot jackpot values (key 2 false) or per-bet-level values (key 2 true).</summary>
    public static void CapNhatJackPotEvent(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var p = eventData.Parameters;
        var json = p.GetString(1);
        var perBet = p.GetBool(2);
        var lobby = MainGameController.instance;
        if (perBet)
        {
            var mini = ReadList<ClassCapNhatJackPotTheoMucCuoc>(json);
            DataJackPotSlot.ListClassJackPotMini = mini;
            lobby?.PanelMiniPoker?.UpdateJackPot(mini);
            return;
        }

        var list = ReadList<ClassCapNhatJackPot>(json);
        DataJackPotSlot.ListClassJackPot = list;
        if (lobby?.panelMenuGame is { } grid)
        {
            grid.SlotTayDuKyItem?.CapNhatJackPot(list);
            grid.SlotXengHoaQuaItem?.CapNhatJackPot(list);
            grid.SlotThanTaiItem?.CapNhatJackPot(list);
            grid.SlotTamquocItem?.CapNhatJackPot(list);
            grid.SlotBauCuaItem?.CapNhatJackPot(list);
        }

        instance?.slotMachine?.panelMenuSlot?.CapNhatJackPot(list);
    }

    /// <summary>
    /// Event 222 while no table is attached: casino jackpot values for the lobby tiles; on the login screen they
    /// are kept for the grid. The three arrays are parallel; a short one limits how many entries count.
    /// </summary>
    public static void CapNhatJackpotCasinoEvent(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var p = eventData.Parameters;
        var gameIds = p.Get<byte[]>(1) ?? [];
        var amounts = p.Get<long[]>(2) ?? [];
        var shows = p.Get<bool[]>(3) ?? [];
        if (GlobalUi.Current.LoadedScene == "Scene_Login")
        {
            firstLoadJackpot = true;
            GameIdFirst = gameIds;
            TienJackpotFirst = amounts;
            ShowFirst = shows;
            return;
        }

        firstLoadJackpot = false;
        var count = Math.Min(gameIds.Length, Math.Min(amounts.Length, shows.Length));
        for (var i = 0; i < count; i++)
            UpdateJackPot((EnumGameId)gameIds[i], shows[i], amounts[i]);
    }

    /// <summary>Event 180: a slot jackpot (key 7 false) or a per-bet-level Mini Poker jackpot was won.</summary>
    public static void TrungJackpotEvent(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var p = eventData.Parameters;
        var perBet = p.GetBool(7);
        var winner = p.GetInt(3);
        var lobby = MainGameController.instance;
        if (!perBet)
        {
            lobby?.PanelThongBaoNoHuSlot?.EventWinJackpot(eventData);
            instance?.slotMachine?.panelMenuSlot?.TrungJackpot(eventData);
            return;
        }

        if (lobby is null)
            return;
        if (winner == InfoMain.Uid)
        {
            if (MiniPokerController.BatTatMiniPoker)
                lobby.PanelMiniPoker?.NoHuMain(eventData);
            else
                lobby.PanelNoHuMain?.EventWinJackpot(eventData);
            return;
        }

        var name = p.GetString(4);
        var amount = p.GetLong(5);
        var text = SafeFormatter.Format(GlobalUi.Current.Localize("trunghuminipoker"), escapeArguments: true, name, ToolFormat.Format_Money(amount));
        lobby.PanelThongBaoNoHu?.SetContentShow(text);
    }

    /// <summary>Event 223, before the table's own handler: a casino-table jackpot was won.</summary>
    public static void TrungJackpotCasinoEvent(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var lobby = MainGameController.instance;
        if (lobby is null)
            return;
        var p = eventData.Parameters;
        var gameId = (EnumGameId)p.GetByte(1);
        var winner = p.GetInt(2);
        if (winner == InfoMain.Uid)
        {
            lobby.PanelNoHuMain?.ShowWinJackpot(p.GetLong(4));
        }
        else
        {
            var name = p.GetString(3);
            var amount = p.GetLong(4);
            lobby.PanelTrungJackPotCasino?.ShowWinJackpot(name, GlobalUi.Current.Localize(gameId.ToString()), amount);
        }

        UpdateJackPot(gameId, p.GetBool(6), p.GetLong(5));
    }

    /// <summary>Every lobby tile of <paramref name="gameId"/> shows its jackpot exactly when <paramref name="show"/> and counts to the amount.</summary>
    public static void UpdateJackPot(EnumGameId gameId, bool show, long amount)
    {
        if (MainGameController.instance?.panelMenuGame is not { } grid)
            return;
        foreach (var tile in grid.ListGame)
        {
            if (!Platform.Core.Component.IsAlive(tile) || tile.idgame != gameId)
                continue;
            tile.TweenMoneyJackpot(amount);
            tile.Jackpot?.SetActive(show);
        }
    }

    private static string? Theme(EnumGameId id) => id switch
    {
        EnumGameId.GSlotBauCua => "BauCua",
        EnumGameId.GSlotThanTai => "ThanTai",
        EnumGameId.GSlotHoaQua => "HoaQua",
        EnumGameId.GSlotTamQuoc => "TamQuoc",
        EnumGameId.GSlotTayDuKy => "TayDuKy",
        _ => null,
    };

    private static Panel_LoadingBauCua_HoaQua? LoadPanel(string theme)
    {
        if (PanelLoad(theme) is { } made)
            return made;
        if (GlobalUi.Current.CameraParent is not { } parent)
            return null;
        var panel = parent.Engine.Templates.Clone("PanelChangeScene" + theme, parent, Vector3.One, Vector3.Zero)?
            .GetComponent<Panel_LoadingBauCua_HoaQua>();
        if (panel is not null)
            s_panelLoad[theme] = panel;
        return panel;
    }

    // A record list the server sent as JSON; text that is not one counts as an empty list.
    private static List<T> ReadList<T>(string? json)
        where T : class =>
        JsonData.TryRead<List<T>>(json, out var list) ? list.FindAll(static item => item is not null) : [];

    // What one client keeps between jackpot broadcasts and slot entries.
    private sealed class JackpotsKept
    {
        public Dictionary<string, Panel_LoadingBauCua_HoaQua> Panels { get; } = [];

        public bool FirstLoad { get; set; }

        public byte[] GameIds { get; set; } = [];

        public long[] Amounts { get; set; } = [];

        public bool[] Shows { get; set; } = [];
    }
}
