/*
 * Keeps the data of the current slot game behind static properties, so that slot code can reach it
 * without passing an object around. Each property forwards to one Kept object held by the current
 * client's context, so the values belong to that client and not to the process.
 * SlotController.CapNhatJackPot reads CurrentGameID to pick a jackpot entry and writes the three
 * amounts back here. Nothing is validated, copied or announced: a reader sees whatever was last
 * assigned.
 */
using System.Diagnostics.CodeAnalysis;
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Protocol;

namespace CardHall.Client.Slots;

/// <summary>
/// The slot game being entered or played, as the slot-entry answer and the jackpot updates left it; the running
/// client's.
/// </summary>
[SuppressMessage("Performance", "CA1819:Properties should not return arrays", Justification = "Server data as sent.")]
[SuppressMessage("Usage", "CA2227:Collection properties should be read only", Justification = "Replaced by each answer.")]
public static class DataJackPotSlot
{
    /// <summary>
    /// Looked up again on every access, so the properties follow ClientContext.Current when it
    /// changes; a reference cached elsewhere would stay with the earlier client.
    /// </summary>
    private static Kept D => ClientContext.Current.Get<Kept>();

    /// <summary>
    /// Set this before passing on jackpot updates, since SlotController matches entries against it.
    /// Changing it resets none of the other values, so the earlier game's amounts stay until they
    /// are overwritten.
    /// </summary>
    public static EnumGameId CurrentGameID { get => D.CurrentGameID; set => D.CurrentGameID = value; }

    public static int TotalSymbols { get => D.TotalSymbols; set => D.TotalSymbols = value; }

    public static long[] Bets { get => D.Bets; set => D.Bets = value; }

    public static int NumLines { get => D.NumLines; set => D.NumLines = value; }

    public static long[] TotalBet { get => D.TotalBet; set => D.TotalBet = value; }

    public static long CurrentBet { get => D.CurrentBet; set => D.CurrentBet = value; }

    /// <summary>
    /// The getter hands out the stored list itself, so adding to it or clearing it changes what
    /// other readers see; assign a new list to replace the contents in one step.
    /// </summary>
    public static List<ItemPayTable> ListItemPayTable { get => D.ListItemPayTable; set => D.ListItemPayTable = value; }

    /// <summary>The paylines.</summary>
    public static int[][] Line { get => D.Line; set => D.Line = value; }

    public static int TotalFreeSpins { get => D.TotalFreeSpins; set => D.TotalFreeSpins = value; }

    public static float PiggyPercent { get => D.PiggyPercent; set => D.PiggyPercent = value; }

    public static List<ConfigJackpot> ListConfigJackPot { get => D.ListConfigJackPot; set => D.ListConfigJackPot = value; }

    public static bool ChoPhepChoiThu { get => D.ChoPhepChoiThu; set => D.ChoPhepChoiThu = value; }

    /// <summary>
    /// SlotController.CapNhatJackPot writes this together with TienMajor and TienGrand from one
    /// entry. For example, an entry for the current game with SoTienHuMinor 500 makes this 500,
    /// while a list without that game leaves all three as they were.
    /// </summary>
    public static long TienMinor { get => D.TienMinor; set => D.TienMinor = value; }

    public static long TienMajor { get => D.TienMajor; set => D.TienMajor = value; }

    public static long TienGrand { get => D.TienGrand; set => D.TienGrand = value; }

    public static int SoLuotQuayDuocTang { get => D.SoLuotQuayDuocTang; set => D.SoLuotQuayDuocTang = value; }

    public static long MucCuocLuotQuayDuocTang { get => D.MucCuocLuotQuayDuocTang; set => D.MucCuocLuotQuayDuocTang = value; }

    public static int SoLuotFreeSpinLuotTang { get => D.SoLuotFreeSpinLuotTang; set => D.SoLuotFreeSpinLuotTang = value; }

    public static bool QuayMienPhi { get => D.QuayMienPhi; set => D.QuayMienPhi = value; }

    /// <summary>The grid to show first.</summary>
    public static int[][] Result { get => D.Result; set => D.Result = value; }

    public static long SoTienWin { get => D.SoTienWin; set => D.SoTienWin = value; }

    public static int TongDieuKienChoiBonus { get => D.TongDieuKienChoiBonus; set => D.TongDieuKienChoiBonus = value; }

    public static List<BonusFreeSpinTayDuKy> ListBonusFreeSpinTayDuKy { get => D.ListBonusFreeSpinTayDuKy; set => D.ListBonusFreeSpinTayDuKy = value; }

    public static List<ClassCapNhatJackPot> ListClassJackPot { get => D.ListClassJackPot; set => D.ListClassJackPot = value; }

    /// <summary>
    /// Unlike ListClassJackPot, whose records carry three fixed amounts, these records pair each
    /// bet level with an amount at the same index.
    /// </summary>
    public static List<ClassCapNhatJackPotTheoMucCuoc> ListClassJackPotMini { get => D.ListClassJackPotMini; set => D.ListClassJackPotMini = value; }

    // One client's slot data.
    private sealed class Kept
    {
        public EnumGameId CurrentGameID { get; set; }

        public int TotalSymbols { get; set; }

        /// <summary>
        /// Arrays and lists in this class start empty, not null, so they can be looped over before
        /// any answer has arrived; indexing still needs a length check.
        /// </summary>
        public long[] Bets { get; set; } = [];

        public int NumLines { get; set; }

        public long[] TotalBet { get; set; } = [];

        public long CurrentBet { get; set; }

        public List<ItemPayTable> ListItemPayTable { get; set; } = [];

        public int[][] Line { get; set; } = [];

        public int TotalFreeSpins { get; set; }

        public float PiggyPercent { get; set; }

        public List<ConfigJackpot> ListConfigJackPot { get; set; } = [];

        public bool ChoPhepChoiThu { get; set; }

        public long TienMinor { get; set; }

        public long TienMajor { get; set; }

        public long TienGrand { get; set; }

        public int SoLuotQuayDuocTang { get; set; }

        public long MucCuocLuotQuayDuocTang { get; set; }

        public int SoLuotFreeSpinLuotTang { get; set; }

        public bool QuayMienPhi { get; set; }

        public int[][] Result { get; set; } = [];

        public long SoTienWin { get; set; }

        public int TongDieuKienChoiBonus { get; set; }

        public List<BonusFreeSpinTayDuKy> ListBonusFreeSpinTayDuKy { get; set; } = [];

        public List<ClassCapNhatJackPot> ListClassJackPot { get; set; } = [];

        public List<ClassCapNhatJackPotTheoMucCuoc> ListClassJackPotMini { get; set; } = [];
    }
}
