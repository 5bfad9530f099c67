using CardHall.Client.Core.Protocol;
using CardHall.Platform.Core;

namespace CardHall.Client.Lobby.Main;

/// <summary>A game tile of the lobby grid, with its casino jackpot display.</summary>
public class ItemGame : Component
{
    public EnumGameId idgame;

    /// <summary>The tile's jackpot object, shown only while the server says so.</summary>
    public GameObject? Jackpot;

    /// <summary>The jackpot amount the label counts to.</summary>
    public long TienJackpot { get; private set; }

    /// <summary>Counts the jackpot label to <paramref name="amount"/>.</summary>
    public virtual void TweenMoneyJackpot(long amount) => TienJackpot = amount;
}
