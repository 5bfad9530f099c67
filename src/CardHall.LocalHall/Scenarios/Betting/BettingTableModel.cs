using CardHall.Platform.Realtime;

namespace CardHall.LocalHall.Scenarios.Betting;

/// <summary>One player at a scripted betting table.</summary>
public sealed class BettingPlayer(int id, string name, long gold, int seat, string avatar)
{
    public int Id { get; } = id;

    public string Name { get; } = name;

    public long Gold { get; set; } = gold;

    public int Seat { get; set; } = seat;

    public string Avatar { get; } = avatar;

    public bool InHand { get; set; }

    public bool Folded { get; set; }

    /// <summary>His bet in the current street.</summary>
    public long StreetBet { get; set; }

    /// <summary>His last action of the street (0 fold … 4 all-in).</summary>
    public int LastAction { get; set; } = 1;

    public bool Playing => InHand && !Folded;
}

/// <summary>
/// The server's side of a betting-round table for scripted hands: the players, their gold and street bets, the
/// pots, and the messages of a hand with the keys every betting-round table reads (join, countdown, start, the
/// betting answers, the change of street, the end, the results and the early win). It keeps the books straight
/// enough for the client to show consistent amounts; the scripts decide who does what.
/// </summary>
public sealed class BettingTableModel(byte game, int tableId, long bet, int places)
{
    public const int TurnSeconds = 15;

    public byte Game { get; } = game;

    public int TableId { get; } = tableId;

    public long Bet { get; } = bet;

    public int Places { get; } = places;

    public List<BettingPlayer> Players { get; } = [];

    /// <summary>The pots as last gathered.</summary>
    public long[] Pots { get; set; } = [];

    public bool Running { get; set; }

    public BettingPlayer this[int id] => Players.First(p => p.Id == id);

    public BettingPlayer? Find(int id) => Players.FirstOrDefault(p => p.Id == id);

    public int[] InHandIds => [.. Players.Where(p => p.InHand).OrderBy(p => p.Seat).Select(p => p.Id)];

    public int[] PlayingIds => [.. Players.Where(p => p.Playing).OrderBy(p => p.Seat).Select(p => p.Id)];

    /// <summary>The highest street bet: what every player must match.</summary>
    public long Highest => Players.Where(p => p.InHand).Select(p => p.StreetBet).DefaultIfEmpty(0).Max();

    public long CallFor(int id) => Math.Max(Highest - (Find(id)?.StreetBet ?? 0), 0);

    /// <summary>The join answer's common keys (1 to 22) for the players as they sit; <paramref name="extra"/> adds the game's own.</summary>
    public ParameterTable Join(Action<ParameterTable>? extra = null)
    {
        var seated = Players.OrderBy(p => p.Seat).ToList();
        var p = new ParameterTable
        {
            [1] = 1L, [2] = false, [3] = TableId, [4] = (byte)(Running ? 0 : 1), [5] = Game, [6] = Places, [7] = Bet,
            [8] = seated.Select(x => x.Id).ToArray(), [9] = seated.Select(x => x.Name).ToArray(),
            [10] = seated.Select(x => x.Avatar).ToArray(), [11] = seated.Select(x => x.Gold).ToArray(),
            [12] = seated.Select(x => (byte)(Running && x.InHand ? 2 : 1)).ToArray(), [13] = seated.Select(x => x.Seat).ToArray(),
            [14] = seated.Select(_ => 0).ToArray(), [15] = Players.Count > 0 ? Players[0].Id : -1, [16] = TurnSeconds, [22] = (byte)0,
        };
        extra?.Invoke(p);
        return p;
    }

    public static ParameterTable Countdown(int seconds) => new() { [1] = seconds };

    /// <summary>The hand starts: every seated player antes the table bet.</summary>
    public ParameterTable Start()
    {
        Pots = [];
        Running = true;
        var ids = new List<int>();
        var before = new List<long>();
        foreach (var player in Players.OrderBy(p => p.Seat))
        {
            player.InHand = true;
            player.Folded = false;
            player.LastAction = 1;
            ids.Add(player.Id);
            before.Add(player.Gold);
            player.Gold -= Bet;
            player.StreetBet = Bet;
        }

        return new ParameterTable { [1] = ids.ToArray(), [2] = before.ToArray(), [3] = Bet };
    }

    /// <summary>A check, call, raise (by <paramref name="raise"/> over the highest bet) or all-in of <paramref name="actor"/>; the next player and his allowed actions follow.</summary>
    public ParameterTable Act(int actor, int kind, long raise, int next, int[] nextActions)
    {
        var player = this[actor];
        var pay = kind switch
        {
            2 => Math.Min(CallFor(actor), player.Gold),
            3 => Math.Min(CallFor(actor) + raise, player.Gold),
            4 => player.Gold,
            _ => 0,
        };
        player.Gold -= pay;
        player.StreetBet += pay;
        player.LastAction = kind;
        return new ParameterTable
        {
            [1] = kind, [12] = nextActions, [5] = CallFor(next), [3] = next, [8] = player.Gold, [10] = player.StreetBet,
            [7] = actor, [4] = TurnSeconds,
        };
    }

    /// <summary>A fold of <paramref name="folder"/>.</summary>
    public ParameterTable Fold(int folder, int next, int[] nextActions)
    {
        var player = this[folder];
        player.Folded = true;
        player.LastAction = 0;
        return new ParameterTable { [1] = 0, [12] = nextActions, [3] = next, [11] = folder, [5] = CallFor(next), [4] = TurnSeconds };
    }

    /// <summary>The street ends with <paramref name="actor"/>'s <paramref name="last"/> action; the bets go into the pots, split by <paramref name="split"/>.</summary>
    public ParameterTable EndStreet(int actor, int last, int next, int[] nextActions, Func<long, long[]>? split = null)
    {
        var player = ApplyLast(actor, last);
        GatherBets(split);
        return new ParameterTable
        {
            [1] = last, [12] = nextActions, [13] = Pots, [3] = next, [7] = actor, [10] = player.StreetBet, [8] = player.Gold,
            [14] = PlayingIds, [4] = TurnSeconds,
        };
    }

    /// <summary>The hand ends with <paramref name="actor"/>'s <paramref name="last"/> action; the players still in show their hands.</summary>
    public ParameterTable End(int actor, int last, string handsJson, int[] kinds, Func<long, long[]>? split = null)
    {
        var player = ApplyLast(actor, last);
        var streetBet = player.StreetBet;
        GatherBets(split);
        Running = false;
        return new ParameterTable
        {
            [7] = last, [6] = actor, [9] = streetBet, [8] = player.Gold, [10] = Pots, [1] = PlayingIds, [2] = handsJson, [5] = kinds,
        };
    }

    /// <summary>One winner's result: he takes <paramref name="won"/> from the pots listed with their sharers.</summary>
    public ParameterTable Result(int winner, long won, int kind, int[] pots, int[] sharers)
    {
        var player = this[winner];
        player.Gold += won;
        return new ParameterTable { [1] = winner, [2] = won, [3] = player.Gold, [5] = kind, [6] = pots, [7] = sharers };
    }

    /// <summary>Every other player has folded: <paramref name="winner"/> takes the pots and every bet of the street.</summary>
    public ParameterTable EarlyWin(int winner, int lastActor)
    {
        if (lastActor != winner)
        {
            this[lastActor].Folded = true;
            this[lastActor].LastAction = 0;
        }

        var won = Pots.Sum() + Players.Sum(p => p.StreetBet);
        Pots = [];
        foreach (var p in Players)
            p.StreetBet = 0;
        var player = this[winner];
        player.Gold += won;
        Running = false;
        return new ParameterTable { [6] = winner, [5] = lastActor, [7] = won, [8] = player.Gold };
    }

    private BettingPlayer ApplyLast(int actor, int last)
    {
        var player = this[actor];
        if (last == 0)
        {
            player.Folded = true;
        }
        else if (last is 2 or 4)
        {
            var pay = last == 4 ? player.Gold : Math.Min(CallFor(actor), player.Gold);
            player.Gold -= pay;
            player.StreetBet += pay;
        }

        player.LastAction = last;
        return player;
    }

    private void GatherBets(Func<long, long[]>? split)
    {
        var total = Pots.Sum() + Players.Sum(p => p.StreetBet);
        foreach (var p in Players)
            p.StreetBet = 0;
        Pots = split?.Invoke(total) ?? [total];
    }
}
