using System.Diagnostics.CodeAnalysis;

namespace CardHall.Client.Slots;

/// <summary>One pay-table entry of a slot game (JSON record).</summary>
[SuppressMessage("Performance", "CA1819:Properties should not return arrays", Justification = "Wire record.")]
public sealed class ItemPayTable
{
    /// <summary>The symbol, a <c>SlotSymbol</c> value.</summary>
    public byte Symbol { get; set; }

    public int[]? NumberSymbol { get; set; }

    public int[]? NumberBonus { get; set; }

    public KieuHeSo HeSo { get; set; }
}
