namespace CardHall.Client.Core.Net;

/// <summary>
/// Who a routed message is for, beside its action code. A mini-game message's audience is its game id (key 255);
/// the rest name the screen the dispatcher chose by its rules.
/// </summary>
public static class RouteAudience
{
    /// <summary>The screen that owns the action code.</summary>
    public const int Screen = 0;

    /// <summary>The current table.</summary>
    public const int Table = -1;

    /// <summary>The shop, while it is shown.</summary>
    public const int Shop = -2;

    /// <summary>The account-activation popup.</summary>
    public const int Activation = -3;

    /// <summary>The own-profile popup.</summary>
    public const int Profile = -4;

    /// <summary>What a screen does once the player confirmed the dialog the dispatcher showed for the message.</summary>
    public const int Confirmed = -5;

    /// <summary>The jackpot winners list, for a casino game's list.</summary>
    public const int CasinoJackpots = -6;

    /// <summary>The jackpot winners list, for a slot's (or mini poker's) list.</summary>
    public const int SlotJackpots = -7;

    /// <summary>The jackpot winners list, for mini poker's list.</summary>
    public const int MiniPokerJackpots = -8;

    /// <summary>The hall-wide handlers of the UI root: slot entry and the jackpot broadcasts.</summary>
    public const int Hall = -9;
}
