using CardHall.Client.Core.Protocol;

namespace CardHall.Client.Slots;

/// <summary>The three jackpot amounts of one slot game (JSON record of event 179).</summary>
public sealed class ClassCapNhatJackPot
{
    public EnumGameId IdGame { get; set; }

    public long SoTienHuMinor { get; set; }

    public long SoTienHuMajor { get; set; }

    public long SoTienHuGrand { get; set; }
}
