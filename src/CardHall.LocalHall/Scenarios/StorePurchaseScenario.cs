using System.Text;
using CardHall.Platform.Realtime;
using CardHall.Platform.Services.Purchasing;

namespace CardHall.LocalHall.Scenarios;

/// <summary>
/// The game server's side of store purchases: a report (action 5) whose receipt the simulated store signed under
/// the shared key, for the product it names, is accepted once per transaction (answer 5, return code 0) and
/// credits the pack's coins, told to the client by a balance answer (72). A forged or mismatched receipt, or any
/// report while <see cref="Refuse"/> is set, is refused (answer 5, return code 1) and credits nothing. A report
/// of a transaction already credited is answered 0 again and credits nothing (re-sends are normal). The coins go
/// to the server's <see cref="LoopbackServer.Wallet"/>, where the other credits of the hall land too.
/// </summary>
public sealed class StorePurchaseScenario : IScenario
{
    public const short Refused = 1;

    /// <summary>
    /// The guest's balance once the shipped lobby session has logged him in (50,000), given its login reward
    /// (5,000) and its welcome gift (2,000): where the hall's purchases count from, so a pack adds to what he sees.
    /// </summary>
    public const long LobbyGuestGold = 57_000;

    /// <summary>Coins per pack, by product id.</summary>
    public static readonly IReadOnlyDictionary<string, long> DefaultCoins = new Dictionary<string, long>(StringComparer.Ordinal)
    {
        ["com.varnex.mm.1usd"] = 10_000,
        ["com.varnex.mm.2usd"] = 22_000,
        ["com.varnex.mm.5usd"] = 60_000,
        ["com.varnex.mm.10usd"] = 130_000,
        ["com.varnex.mm.20usd"] = 280_000,
        ["com.varnex.mm.50usd"] = 750_000,
        ["com.varnex.mm.100usd"] = 1_600_000,
    };

    private readonly byte[] _key;
    private readonly object _gate = new();
    private readonly HashSet<string> _credited = new(StringComparer.Ordinal);
    private HallWallet? _wallet;
    private readonly List<(int Uid, string ProductId, string TransactionId)> _credits = [];
    private int _refusedCount;
    private int _refuseNext;

    /// <summary>For the catalogue: the key from <c>CARDHALL_STORE_RECEIPT_KEY</c>, else empty.</summary>
    public StorePurchaseScenario()
        : this(Encoding.UTF8.GetBytes(Environment.GetEnvironmentVariable("CARDHALL_STORE_RECEIPT_KEY") ?? string.Empty))
    {
    }

    public StorePurchaseScenario(byte[] receiptKey, long startingGold = 50_000, IReadOnlyDictionary<string, long>? coins = null)
    {
        _key = receiptKey ?? throw new ArgumentNullException(nameof(receiptKey));
        StartingGold = startingGold;
        Coins = coins ?? DefaultCoins;
    }

    public string Name => "store-purchases";

    public string Description => "a layer: store purchase reports checked against the run's receipt key and credited once";

    public long StartingGold { get; }

    public IReadOnlyDictionary<string, long> Coins { get; }

    /// <summary>Refuse every report while set.</summary>
    public bool Refuse { get; set; }

    /// <summary>How many reports were refused.</summary>
    public int RefusedCount
    {
        get
        {
            lock (_gate)
                return _refusedCount;
        }
    }

    /// <summary>The purchases credited, in order.</summary>
    public IReadOnlyList<(int Uid, string ProductId, string TransactionId)> Credits
    {
        get
        {
            lock (_gate)
                return [.. _credits];
        }
    }

    /// <summary>Refuses the next <paramref name="count"/> reports, then accepts again.</summary>
    public void RefuseNext(int count)
    {
        lock (_gate)
            _refuseNext = Math.Max(0, count);
    }

    public long BalanceOf(int uid)
    {
        lock (_gate)
            return _wallet?.BalanceOf(uid) ?? StartingGold;
    }

    /// <summary>Answers the reports on <paramref name="server"/>, whose wallet the purchases credit from the starting gold.</summary>
    public void Install(LoopbackServer server)
    {
        ArgumentNullException.ThrowIfNull(server);
        lock (_gate)
        {
            _wallet = server.Wallet;
            _wallet.StartingGold = StartingGold;
        }

        server.On(server.GameApplication, 5).ReplyWithMany(Answer);
    }

    private IEnumerable<LoopbackReply> Answer(LoopbackRequest request)
    {
        var p = request.Parameters;
        p.TryGet<string>(2, out var item);
        p.TryGet<string>(3, out var receipt);
        p.TryGet<int>(4, out var uid);
        long? balance = null;
        lock (_gate)
        {
            var refuse = Refuse || _refuseNext > 0;
            if (_refuseNext > 0)
                _refuseNext--;
            if (refuse || !SimulatedReceipt.Verify(receipt, _key, out var product, out var transaction)
                || !string.Equals(product, item, StringComparison.Ordinal) || !Coins.TryGetValue(product, out var coins))
            {
                _refusedCount++;
                return [LoopbackReply.Response(Refused, new ParameterTable())];
            }

            if (_credited.Add(transaction) && _wallet is { } wallet)
            {
                _credits.Add((uid, product, transaction));
                balance = wallet.Credit(uid, coins);
            }
        }

        var accepted = LoopbackReply.Response(0, new ParameterTable());
        return balance is { } newGold
            ? [accepted, LoopbackReply.Response(0, new ParameterTable { [1] = newGold }, action: 72)]
            : [accepted];
    }
}
