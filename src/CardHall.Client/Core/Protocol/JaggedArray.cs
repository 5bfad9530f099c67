using System.Diagnostics.CodeAnalysis;

namespace CardHall.Client.Core.Protocol;

/// <summary>A grid of integers sent as JSON text {"Mang": [[...], ...]} inside one string parameter; rows may differ in length.</summary>
public sealed class JaggedArray
{
    public JaggedArray()
    {
    }

    public JaggedArray(int[][]? mang) => Mang = mang;

    [SuppressMessage("Performance", "CA1819:Properties should not return arrays", Justification = "Wire record.")]
    public int[][]? Mang { get; set; }

    public static bool TryParse(string? json, [NotNullWhen(true)] out JaggedArray? value) =>
        ProtocolJson.TryParse(json, ProtocolJsonContext.Default.JaggedArray, out value);

    public string ToJson() => ProtocolJson.Write(this, ProtocolJsonContext.Default.JaggedArray);
}
