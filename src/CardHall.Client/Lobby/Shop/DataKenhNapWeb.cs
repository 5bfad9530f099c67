using System.Diagnostics.CodeAnalysis;

namespace CardHall.Client.Lobby.Shop;

/// <summary>
/// The web top-up channels (JSON record): channel i is entry i of the first three arrays and row i of the nested
/// ones. The arrays come from the server and may disagree in length; only channels every array describes are shown.
/// </summary>
[SuppressMessage("Performance", "CA1819:Properties should not return arrays", Justification = "Wire record.")]
public sealed class DataKenhNapWeb
{
    public string[]? Id { get; set; }

    public string[]? Title { get; set; }

    public string[]? Icon { get; set; }

    public string[][]? TenMenhGia { get; set; }

    public float[][]? MenhGiaNap { get; set; }

    public long[][]? SoXuNhanThuc { get; set; }

    public long[][]? SoXuNhanFake { get; set; }

    /// <summary>Tile styles; numbers in the JSON, bytes on the shop.</summary>
    public int[][]? KieuMenhGia { get; set; }

    public bool[][]? IsLucky { get; set; }

    public int[][]? PhanTramBonus { get; set; }

    /// <summary>Hands the channels to the shop, cut to the number of channels every array describes.</summary>
    public void IntPaymentOn(Panel_BuyCoins shop)
    {
        ArgumentNullException.ThrowIfNull(shop);
        int[] lengths =
        [
            Len(Id), Len(Title), Len(Icon), Len(TenMenhGia), Len(MenhGiaNap), Len(SoXuNhanThuc), Len(SoXuNhanFake),
            Len(KieuMenhGia), Len(IsLucky), Len(PhanTramBonus),
        ];
        var n = lengths.Min();
        shop.IntPayment(Cut(Title, n), Cut(Icon, n), Cut(Id, n), Rows(MenhGiaNap, n), Rows(TenMenhGia, n),
            Rows(SoXuNhanThuc, n), Rows(SoXuNhanFake, n), Rows(PhanTramBonus, n),
            Rows(KieuMenhGia, n).Select(static row => row.Select(static v => v is >= 0 and <= byte.MaxValue ? (byte)v : (byte)0).ToArray()).ToArray(),
            Rows(IsLucky, n));
    }

    private static int Len<T>(T[]? values) => values?.Length ?? 0;

    private static string[] Cut(string[]? values, int n) => values is null ? [] : values.Take(n).Select(static v => v ?? string.Empty).ToArray();

    private static T[][] Rows<T>(T[][]? values, int n) => values is null ? [] : values.Take(n).Select(static row => row ?? []).ToArray();
}
