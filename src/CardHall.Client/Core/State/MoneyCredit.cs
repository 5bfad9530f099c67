namespace CardHall.Client.Core.State;

/// <summary>
/// One amount of money an effect shows landing on the balance (a login reward, a server credit, a prize). It is the
/// key of <see cref="Session.Credit"/>: however many effects claim it, it lands once.
/// </summary>
public sealed class MoneyCredit(long amount)
{
    public long Amount { get; } = amount;

    /// <summary>It has reached the balance.</summary>
    public bool Landed { get; internal set; }
}
