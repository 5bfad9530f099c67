using System.Diagnostics.CodeAnalysis;

namespace CardHall.Client.Core.Protocol;

/// <summary>
/// One chi's comparison inside a Mau Binh result: the chi index (0 is the three-card chi), each compared
/// player's hand kind and, from index 1 on, the chi the first compared player wins from that player.
/// </summary>
public sealed class TinhKQMauBinh
{
    public TinhKQMauBinh()
    {
    }

    public TinhKQMauBinh(int soChi, int[] dsKieuBai, int[] dsSoChiThangThua)
    {
        SoChi = soChi;
        DSKieuBai = dsKieuBai;
        DSSoChiThangThua = dsSoChiThangThua;
    }

    public int SoChi { get; set; }

    [SuppressMessage("Performance", "CA1819:Properties should not return arrays", Justification = "Wire record.")]
    public int[]? DSKieuBai { get; set; }

    [SuppressMessage("Performance", "CA1819:Properties should not return arrays", Justification = "Wire record.")]
    public int[]? DSSoChiThangThua { get; set; }

    public static bool TryParse(string? json, [NotNullWhen(true)] out TinhKQMauBinh? value) =>
        ProtocolJson.TryParse(json, ProtocolJsonContext.Default.TinhKQMauBinh, out value);

    public string ToJson() => ProtocolJson.Write(this, ProtocolJsonContext.Default.TinhKQMauBinh);
}
