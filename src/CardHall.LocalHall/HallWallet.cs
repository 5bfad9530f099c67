namespace CardHall.LocalHall;

/// <summary>
/// The players' balances as the hall keeps them: every scenario that credits gold (a store purchase, a gift code)
/// adds here, so one credit builds on the others and the client is told the one balance. Thread-safe.
/// </summary>
public sealed class HallWallet
{
    private readonly object _gate = new();
    private readonly Dictionary<int, long> _balances = [];
    private long _startingGold = 50_000;

    /// <summary>A player's balance before the hall credited him anything.</summary>
    public long StartingGold
    {
        get
        {
            lock (_gate)
                return _startingGold;
        }
        set
        {
            lock (_gate)
                _startingGold = value;
        }
    }

    public long BalanceOf(int uid)
    {
        lock (_gate)
            return _balances.TryGetValue(uid, out var gold) ? gold : _startingGold;
    }

    /// <summary>Adds <paramref name="amount"/> to the player's balance and gives the new balance.</summary>
    public long Credit(int uid, long amount)
    {
        lock (_gate)
        {
            var gold = (_balances.TryGetValue(uid, out var had) ? had : _startingGold) + amount;
            _balances[uid] = gold;
            return gold;
        }
    }
}
