using System.Diagnostics.CodeAnalysis;
using CardHall.Client.Core.Protocol;

namespace CardHall.Client.Slots;

/// <summary>Jackpot amounts per bet level of one game (JSON record of event 179); the two arrays are parallel.</summary>
[SuppressMessage("Performance", "CA1819:Properties should not return arrays", Justification = "Wire record.")]
public sealed class ClassCapNhatJackPotTheoMucCuoc
{
    public EnumGameId GameId { get; set; }

    public long[]? MucCuoc { get; set; }

    public long[]? TienJackPot { get; set; }
}
