using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.UI;
using CardHall.Platform.Json;
using CardHall.Platform.Services.Purchasing;

namespace CardHall.Client.Core.State;

/// <summary>
/// The store purchases paid for but not yet confirmed by the game server, oldest first. The store consumes a
/// purchase at once, so this queue is the only proof left: it is kept in the protected store (never in the clear)
/// and outlives the run; every entry is reported again after each connection and login until its own answer 5
/// arrives. Answers come back in the order the reports went out on the game-server connection, so each answer
/// clears the entry of the oldest report still unanswered on the current connection.
/// </summary>
/// <remarks>
/// <see cref="SaveData.ThanhToanIAP"/> and its fields mirror the oldest entry, for the code that reads them.
/// </remarks>
public static class PendingPurchases
{
    /// <summary>Protected preference: the JSON list of the pending purchases.</summary>
    public const string PrefPendingIAP = "PendingIAP";

    private const string LogCategory = "Shop";

    private static PendingState Kept => ClientContext.Current.Get<PendingState>();

    /// <summary>The pending purchases, oldest first.</summary>
    public static IReadOnlyList<PendingPurchase> Queue
    {
        get
        {
            EnsureLoaded();
            return Kept.Queue;
        }
    }

    /// <summary>Tells whether the game-server connection is up (sends are dropped otherwise); <see cref="ConnectionHooks.GameServerUp"/> replaces it.</summary>
    public static Func<bool> GameServerUp => ClientContext.Current.Connection.GameServerUp ?? DefaultGameServerUp;

    /// <summary>Records a completed purchase and reports it. A redelivery of a transaction already queued is only reported again.</summary>
    public static void Add(PendingPurchase purchase)
    {
        ArgumentNullException.ThrowIfNull(purchase);
        EnsureLoaded();
        var known = Kept.Queue.Find(p => SameTransaction(p, purchase));
        if (known is null)
        {
            Kept.Queue.Add(purchase);
            Persist();
            Mirror();
            known = purchase;
        }

        Send(known);
    }

    /// <summary>Reports every pending purchase again (after a connection or a login).</summary>
    public static void ResendAll()
    {
        EnsureLoaded();
        AdoptSaveData();
        foreach (var purchase in Kept.Queue.ToArray())
            Send(purchase);
    }

    /// <summary>A new game-server connection: answers to reports of the old one will never come; report everything again.</summary>
    public static void OnGameServerConnected()
    {
        EnsureLoaded();
        Kept.Awaiting.Clear();
        ResendAll();
    }

    /// <summary>The game server answered a report (answer 5, whatever its return code): that purchase is settled.</summary>
    public static void OnAnswer()
    {
        EnsureLoaded();
        if (Kept.Awaiting.TryDequeue(out var answered))
        {
            if (Kept.Queue.Remove(answered))
            {
                Persist();
                Tool.ShowLog("Purchase confirmed - Product: " + answered.ProductId);
            }
        }
        else
        {
            Tool.ShowLog("An answer to a purchase report that was not sent on this connection");
        }

        Mirror();
    }

    /// <summary>Reads the queue again from the protected store (the next run, or another player on this device).</summary>
    public static void Reload()
    {
        Kept.Loaded = false;
        EnsureLoaded();
    }

    private static void Send(PendingPurchase purchase)
    {
        // The builder reads the uid and type of the purchase from the login state.
        var save = SaveData.instance;
        save.TenItemIAP = purchase.ProductId;
        save.StringIAP = purchase.Receipt;
        save.IDThanhToan = purchase.Uid;
        save.Purchared_Type = purchase.Type;
        var up = GameServerUp();
        SendToServer.ThanhToanIAP(purchase.ProductId, purchase.Receipt);
        if (up)
            Kept.Awaiting.Enqueue(purchase);
        Mirror();
    }

    private static bool DefaultGameServerUp() => NetworkConnection.instance is { bConnected: true };

    private static bool SameTransaction(PendingPurchase a, PendingPurchase b) =>
        string.Equals(a.ProductId, b.ProductId, StringComparison.Ordinal)
        && (a.TransactionId.Length > 0 ? string.Equals(a.TransactionId, b.TransactionId, StringComparison.Ordinal)
            : string.Equals(a.Receipt, b.Receipt, StringComparison.Ordinal));

    private static void Mirror()
    {
        var save = SaveData.instance;
        var head = Kept.Queue.Count > 0 ? Kept.Queue[0] : null;
        save.ThanhToanIAP = head is not null;
        save.TenItemIAP = head?.ProductId ?? string.Empty;
        save.StringIAP = head?.Receipt ?? string.Empty;
        save.IDThanhToan = head?.Uid ?? -1;
        save.Purchared_Type = head?.Type ?? ProductType.Consumable;
    }

    // A purchase recorded straight in the login state (the single pending report) joins the queue.
    private static void AdoptSaveData()
    {
        var save = SaveData.instance;
        if (!save.ThanhToanIAP || save.StringIAP.Length == 0)
            return;
        if (Kept.Queue.Exists(p => string.Equals(p.Receipt, save.StringIAP, StringComparison.Ordinal)))
            return;
        Kept.Queue.Add(new PendingPurchase(save.TenItemIAP, save.StringIAP, save.IDThanhToan, save.Purchared_Type, string.Empty));
        Persist();
    }

    private static void EnsureLoaded()
    {
        var save = SaveData.instance;
        if (Kept.Loaded && ReferenceEquals(Kept.Source, save.Preferences))
            return;
        Kept.Loaded = true;
        Kept.Source = save.Preferences;
        Kept.Queue.Clear();
        Kept.Awaiting.Clear();
        var blob = save.Preferences.GetString(PrefPendingIAP, string.Empty);
        if (blob.Length == 0)
            return;
        if (save.ProtectedStore is not { IsAvailable: true } store)
        {
            Tool.ShowLog("Pending purchases are kept but cannot be read: the protected store is unavailable");
            return;
        }

        var json = store.Unprotect(blob);
        if (!JsonData.TryRead<List<StoredPurchase>>(json, out var stored))
        {
            Tool.ShowLog("The kept pending purchases could not be read");
            return;
        }

        foreach (var item in stored)
        {
            if (item is { ProductId.Length: > 0, Receipt.Length: > 0 } && !Kept.Queue.Exists(p => p.Receipt == item.Receipt))
                Kept.Queue.Add(new PendingPurchase(item.ProductId, item.Receipt, item.Uid,
                    Enum.IsDefined(item.Type) ? item.Type : ProductType.Consumable, item.TransactionId ?? string.Empty));
        }

        if (Kept.Queue.Count > 0)
        {
            Mirror();
            Tool.ShowLog("Pending purchases from an earlier run: " + Kept.Queue.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    private static void Persist()
    {
        var save = SaveData.instance;
        if (Kept.Queue.Count == 0)
        {
            save.Preferences.SetString(PrefPendingIAP, string.Empty);
            save.Preferences.Save();
            return;
        }

        if (save.ProtectedStore is not { IsAvailable: true } store)
        {
            // Never in the clear: without protection the queue lives for this run only, and what was kept stays.
            Tool.ShowLog("Pending purchases are kept for this run only: the protected store is unavailable");
            return;
        }

        var stored = Kept.Queue.Select(static p => new StoredPurchase
        {
            ProductId = p.ProductId,
            Receipt = p.Receipt,
            Uid = p.Uid,
            Type = p.Type,
            TransactionId = p.TransactionId,
        }).ToList();
        string blob;
        try
        {
            blob = store.Protect(JsonData.Write(stored));
        }
        catch (Exception e) when (e is InvalidOperationException or System.Security.Cryptography.CryptographicException)
        {
            blob = string.Empty;
        }

        if (blob.Length == 0)
        {
            Tool.ShowLog("Pending purchases could not be protected; they are kept for this run only");
            return;
        }

        save.Preferences.SetString(PrefPendingIAP, blob);
        save.Preferences.Save();
    }

    private sealed class StoredPurchase
    {
        public string? ProductId { get; set; }

        public string? Receipt { get; set; }

        public int Uid { get; set; }

        public ProductType Type { get; set; }

        public string? TransactionId { get; set; }
    }

    // One client's queue and where it was read from.
    private sealed class PendingState
    {
        public List<PendingPurchase> Queue { get; } = [];

        // Reports written on the current game-server connection, in order, awaiting their answers.
        public Queue<PendingPurchase> Awaiting { get; } = new();

        public bool Loaded { get; set; }

        // The preference store the queue was read from: another one (the app's real stores, a test's) means another queue.
        public object? Source { get; set; }
    }
}
