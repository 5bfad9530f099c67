/*
 * Turns the parameters of a settlement message into one record that the table's routines can
 * replay over several seconds without going back to the message. Read and ReadHouse both start
 * from ReadPlayers, which fills the player, winner and loser arrays, and then add the dealer's
 * side through a with copy. The arrays form parallel groups led by Ids, Winners and Losers. Their
 * lengths are not compared here, so code that walks one group has to mind the bounds of the
 * others.
 */
using CardHall.Client.Core.Protocol;
using CardHall.Platform.Realtime;
using K = CardHall.Client.Core.Protocol.ThamSoShanKoeMee.KetThuc;

namespace CardHall.Client.Games.ShanKoeMee;

/// <summary>A settlement (event 29) read in full before anything changes; a missing or odd key ends the message.</summary>
public sealed record SettlementData
{
    /// <summary>
    /// Entry i of Results, GoldAfter, Hands, Points, Kinds and Heso belongs to the player Ids[i],
    /// so these arrays must keep the same order.
    /// </summary>
    public int[] Ids { get; init; } = [];
    public int[] Results { get; init; } = [];
    public long[] GoldAfter { get; init; } = [];
    public int[]?[] Hands { get; init; } = [];
    public int[] Points { get; init; } = [];
    public byte[] Kinds { get; init; } = [];
    public int[] Heso { get; init; } = [];
    /// <summary>
    /// Leads its own group: WinAmounts[i] and WinnerGold[i] belong to Winners[i], whose index is
    /// unrelated to that of Ids.
    /// </summary>
    public int[] Winners { get; init; } = [];
    public long[] WinAmounts { get; init; } = [];
    public long[] WinnerGold { get; init; } = [];
    public long[] PotAfterEach { get; init; } = [];
    public int[] Losers { get; init; } = [];
    public long[] LoserExtra { get; init; } = [];
    public long[] LoserGold { get; init; } = [];
    public long PotBeforePaying { get; init; }
    public long PotEnd { get; init; }
    public int Banker { get; init; }
    public long BankerGold { get; init; }
    public int[] DealerCards { get; init; } = [];
    public int DealerPoint { get; init; }
    public KieuShanKoeMee DealerKind { get; init; }
    public int DealerHeso { get; init; }
    public long ToBanker { get; init; }
    public bool BankerWin { get; init; }

    /// <summary>The player-banker table's settlement: every key it uses.</summary>
    public static SettlementData Read(ParameterTable p)
    {
        ArgumentNullException.ThrowIfNull(p);
        return ReadPlayers(p) with
        {
            PotAfterEach = p.Get<long[]>((byte)K.TienPotChiaSauTungNguoi),
            PotBeforePaying = p.Get<long>((byte)K.TienPotTruocKhiTra),
            PotEnd = p.Get<long>((byte)K.TienPotSauCung),
            Banker = p.Get<int>((byte)K.IdBanker),
            BankerGold = p.Get<long>((byte)K.TienGoldBanker),
            DealerCards = p.Get<int[]>((byte)K.BaiBanker),
            DealerPoint = p.Get<int>((byte)K.DiemBanker),
            DealerKind = (KieuShanKoeMee)p.Get<byte>((byte)K.KieuBaiBanker),
            DealerHeso = p.Get<int>((byte)K.HeSoBanker),
            ToBanker = p.Get<long>((byte)K.TienTraBanker),
            BankerWin = p.Get<bool>((byte)K.BankerWin),
        };
    }

    /// <summary>The house table's settlement: the players and the dealer's hand.</summary>
    public static SettlementData ReadHouse(ParameterTable p)
    {
        ArgumentNullException.ThrowIfNull(p);
        // Pot, banker gold and ToBanker stay at 0, PotAfterEach stays empty and BankerWin stays
        // false, since no seated player holds the bank here; the -1 in Banker marks that.
        return ReadPlayers(p) with
        {
            Banker = -1,
            DealerCards = p.Get<int[]>((byte)K.BaiBanker),
            DealerPoint = p.Get<int>((byte)K.DiemBanker),
            DealerKind = (KieuShanKoeMee)p.Get<byte>((byte)K.KieuBaiBanker),
            DealerHeso = p.Get<int>((byte)K.HeSoBanker),
        };
    }

    /// <summary>
    /// Hands arrive as text, unlike the other values. Text that does not parse, or parses without a
    /// list, gives an empty array, so the settlement still goes on with its amounts; a single hand
    /// may also be null.
    /// </summary>
    private static SettlementData ReadPlayers(ParameterTable p) => new()
    {
        Ids = p.Get<int[]>((byte)K.IdNguoiChoi),
        Results = p.Get<int[]>((byte)K.KieuThangThua),
        GoldAfter = p.Get<long[]>((byte)K.TienGoldSauKT),
        Hands = ClassBaiNguoiChoi.TryParse(p.Get<string>((byte)K.BaiTayNguoiChoi), out var hands) && hands.LaBaiNguoiChoi is { } lists ? lists : [],
        Points = p.Get<int[]>((byte)K.Diem),
        Kinds = p.Get<byte[]>((byte)K.KieuBai),
        Heso = p.Get<int[]>((byte)K.HeSo),
        Winners = p.Get<int[]>((byte)K.IdNguoiThang),
        WinAmounts = p.Get<long[]>((byte)K.TienThang),
        WinnerGold = p.Get<long[]>((byte)K.TienGoldNCThang),
        Losers = p.Get<int[]>((byte)K.IdNguoiThua),
        LoserExtra = p.Get<long[]>((byte)K.TienThua),
        LoserGold = p.Get<long[]>((byte)K.TienGoldNCThua),
    };
}
