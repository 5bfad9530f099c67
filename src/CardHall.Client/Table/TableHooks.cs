using System.Numerics;
using CardHall.Platform.Services.Vibration;

namespace CardHall.Client.Table;

/// <summary>What one client's tables take from outside: the phone's vibration and, for tools and tests, the emoticon popup.</summary>
public sealed class TableHooks
{
    /// <summary>The phone's vibration; the composition root sets it from the platform services.</summary>
    public IVibration? Vibration { get; set; }

    /// <summary>Replaces the lobby's emoticon and prop popup when set (tools and tests).</summary>
    public Action<int, Vector3>? MoBangEmoticon { get; set; }
}
