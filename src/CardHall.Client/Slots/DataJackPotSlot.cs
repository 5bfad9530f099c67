using System.Diagnostics.CodeAnalysis;
using CardHall.Client.Core.Protocol;

namespace CardHall.Client.Slots;

/// <summary>The slot game being entered or played, as the slot-entry answer and the jackpot updates left it.</summary>
[SuppressMessage("Performance", "CA1819:Properties should not return arrays", Justification = "Server data as sent.")]
[SuppressMessage("Usage", "CA2227:Collection properties should be read only", Justification = "Replaced by each answer.")]
public static class DataJackPotSlot
{
    public static EnumGameId CurrentGameID { get; set; }

    public static int TotalSymbols { get; set; }

    public static long[] Bets { get; set; } = [];

    public static int NumLines { get; set; }

    public static long[] TotalBet { get; set; } = [];

    public static long CurrentBet { get; set; }

    public static List<ItemPayTable> ListItemPayTable { get; set; } = [];

    /// <summary>The paylines.</summary>
    public static int[][] Line { get; set; } = [];

    public static int TotalFreeSpins { get; set; }

    public static float PiggyPercent { get; set; }

    public static List<ConfigJackpot> ListConfigJackPot { get; set; } = [];

    public static bool ChoPhepChoiThu { get; set; }

    public static long TienMinor { get; set; }

    public static long TienMajor { get; set; }

    public static long TienGrand { get; set; }

    public static int SoLuotQuayDuocTang { get; set; }

    public static long MucCuocLuotQuayDuocTang { get; set; }

    public static int SoLuotFreeSpinLuotTang { get; set; }

    public static bool QuayMienPhi { get; set; }

    /// <summary>The grid to show first.</summary>
    public static int[][] Result { get; set; } = [];

    public static long SoTienWin { get; set; }

    public static int TongDieuKienChoiBonus { get; set; }

    public static List<BonusFreeSpinTayDuKy> ListBonusFreeSpinTayDuKy { get; set; } = [];

    public static List<ClassCapNhatJackPot> ListClassJackPot { get; set; } = [];

    public static List<ClassCapNhatJackPotTheoMucCuoc> ListClassJackPotMini { get; set; } = [];

    internal static void ResetForTests()
    {
        CurrentGameID = default;
        TotalSymbols = 0;
        Bets = [];
        NumLines = 0;
        TotalBet = [];
        CurrentBet = 0;
        ListItemPayTable = [];
        Line = [];
        TotalFreeSpins = 0;
        PiggyPercent = 0;
        ListConfigJackPot = [];
        ChoPhepChoiThu = false;
        TienMinor = TienMajor = TienGrand = 0;
        SoLuotQuayDuocTang = 0;
        MucCuocLuotQuayDuocTang = 0;
        SoLuotFreeSpinLuotTang = 0;
        QuayMienPhi = false;
        Result = [];
        SoTienWin = 0;
        TongDieuKienChoiBonus = 0;
        ListBonusFreeSpinTayDuKy = [];
        ListClassJackPot = [];
        ListClassJackPotMini = [];
    }
}
