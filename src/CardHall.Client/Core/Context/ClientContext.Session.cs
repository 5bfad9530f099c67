using CardHall.Client.Core.State;

namespace CardHall.Client.Core.Context;

// The login state and the player's profile of this client.
public sealed partial class ClientContext
{
    /// <summary>The login state (<c>SaveData.instance</c>).</summary>
    public SaveData SaveData { get; } = new();

    /// <summary>The player's profile as this client knows it (what <c>InfoMain</c> reads and writes).</summary>
    public Session Session { get; } = new();
}
