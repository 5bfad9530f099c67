using System.Diagnostics.CodeAnalysis;

namespace CardHall.Client.Core.Protocol;

/// <summary>
/// Several players' cards in one string parameter: JSON {"LaBaiNguoiChoi": [[...], null, ...]}, one card array per
/// player (or null), paired by position with an id list of the same message.
/// </summary>
public sealed class ClassBaiNguoiChoi
{
    public ClassBaiNguoiChoi()
    {
    }

    public ClassBaiNguoiChoi(int[]?[]? laBaiNguoiChoi) => LaBaiNguoiChoi = laBaiNguoiChoi;

    [SuppressMessage("Performance", "CA1819:Properties should not return arrays", Justification = "Wire record.")]
    public int[]?[]? LaBaiNguoiChoi { get; set; }

    public static bool TryParse(string? json, [NotNullWhen(true)] out ClassBaiNguoiChoi? value) =>
        ProtocolJson.TryParse(json, ProtocolJsonContext.Default.ClassBaiNguoiChoi, out value);

    public string ToJson() => ProtocolJson.Write(this, ProtocolJsonContext.Default.ClassBaiNguoiChoi);
}
