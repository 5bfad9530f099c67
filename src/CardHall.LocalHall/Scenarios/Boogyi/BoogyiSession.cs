namespace CardHall.LocalHall.Scenarios.Boogyi;

/// <summary>
/// One person at the Boogyi table: whether he sits, his hand as he last sent it, the players' gold, and the
/// round's scheduled steps. Stopping (he left, or the table was joined again) drops every step still pending.
/// Requests and the server's timer both reach it, so it locks. Without a server (a screen replaying the
/// scenario's messages) it only keeps the hand and the gold.
/// </summary>
public sealed class BoogyiSession(LoopbackServer? server = null, LoopbackSession? session = null)
{
    private readonly object _gate = new();
    private readonly Dictionary<int, long> _gold = new()
    {
        [BoogyiScenario.Guest] = 50_000, [BoogyiScenario.Bots[0]] = 120_000, [BoogyiScenario.Bots[1]] = 88_000, [BoogyiScenario.Bots[2]] = 64_000,
    };

    private int _generation;
    private (int[] Three, int[] Two) _hand = (BoogyiScenario.GuestThree, BoogyiScenario.GuestTwo);

    public bool Seated { get; set; }

    public int Seat { get; set; } = -1;

    /// <summary>How many times the table was joined (the rejoin scenario's variants).</summary>
    public int Joins { get; set; }

    /// <summary>The guest's confirmations this round.</summary>
    public int Confirms { get; set; }

    /// <summary>A step that fires once per round: the result, whichever of its triggers comes first.</summary>
    public bool EndSent { get; set; }

    public (int[] Three, int[] Two) GuestHand
    {
        get
        {
            lock (_gate)
                return _hand;
        }
        set
        {
            lock (_gate)
                _hand = value;
        }
    }

    public long GoldOf(int id)
    {
        lock (_gate)
            return _gold.GetValueOrDefault(id);
    }

    /// <summary>Balances by <see cref="BoogyiScenario.Players"/> order.</summary>
    public void SetGold(long[] gold)
    {
        ArgumentNullException.ThrowIfNull(gold);
        lock (_gate)
        {
            for (var i = 0; i < gold.Length && i < BoogyiScenario.Players.Length; i++)
                _gold[BoogyiScenario.Players[i]] = gold[i];
        }
    }

    /// <summary>A new hand: the guest's cards as dealt, nothing confirmed.</summary>
    public void NewHand()
    {
        lock (_gate)
        {
            _hand = (BoogyiScenario.GuestThree, BoogyiScenario.GuestTwo);
            Confirms = 0;
            EndSent = false;
        }
    }

    /// <summary>After <paramref name="seconds"/>, the replies <paramref name="make"/> gives then, unless stopped meanwhile.</summary>
    public void At(double seconds, Func<IEnumerable<LoopbackReply>> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        if (server is null || session is null)
            return;
        int generation;
        lock (_gate)
            generation = _generation;
        server.Schedule(seconds, s =>
        {
            lock (_gate)
            {
                if (generation != _generation || session.IsClosed)
                    return;
            }

            foreach (var reply in make())
                s.PushTo(session, reply);
        });
    }

    /// <summary>Drops every pending step.</summary>
    public void Stop()
    {
        lock (_gate)
            _generation++;
    }
}
