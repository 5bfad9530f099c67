using CardHall.Platform.Core;

namespace CardHall.Client.Core.Net;

/// <summary>
/// The screens' handlers of one server's messages, by action code and audience. A screen registers what it does
/// with a message when it is made and the route goes with it: a handler whose owner is destroyed never runs again
/// and is dropped. The dispatcher keeps the routing rules (which audience, the gate, the game id) and hands the
/// message to the audience it chose; no handler there is the "that screen does not exist" case.
/// </summary>
public sealed class MessageRoutes
{
    private readonly Dictionary<(int Code, int Audience), Route<OperationResponse>[]> _responses = [];
    private readonly Dictionary<(int Code, int Audience), Route<EventData>[]> _events = [];

    /// <summary>Registers <paramref name="handler"/> for answers of <paramref name="code"/>, alive as long as <paramref name="owner"/>.</summary>
    public void OnResponse(Component? owner, int code, Action<OperationResponse> handler, int audience = RouteAudience.Screen) =>
        Add(_responses, owner, code, audience, handler, false);

    /// <summary>As <see cref="OnResponse"/>, but the handler runs only while its owner's object is shown.</summary>
    public void OnResponseWhileShown(Component owner, int code, Action<OperationResponse> handler, int audience = RouteAudience.Screen) =>
        Add(_responses, owner, code, audience, handler, true);

    /// <summary>Registers <paramref name="handler"/> for events of <paramref name="code"/>, alive as long as <paramref name="owner"/>.</summary>
    public void OnEvent(Component? owner, int code, Action<EventData> handler, int audience = RouteAudience.Screen) =>
        Add(_events, owner, code, audience, handler, false);

    /// <summary>Drops every route of <paramref name="owner"/> (a screen that stops listening before it is destroyed).</summary>
    public void Remove(Component owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        RemoveOwner(_responses, owner);
        RemoveOwner(_events, owner);
    }

    /// <summary>Hands an answer to every live handler of its audience, in registration order; false when none ran.</summary>
    public bool Respond(int code, OperationResponse response, int audience = RouteAudience.Screen) =>
        Deliver(_responses, code, audience, response);

    /// <summary>Hands an event to every live handler of its audience, in registration order; false when none ran.</summary>
    public bool Raise(int code, EventData eventData, int audience = RouteAudience.Screen) =>
        Deliver(_events, code, audience, eventData);

    /// <summary>Number of live routes (for tests: a destroyed screen leaves none behind).</summary>
    public int Count => CountLive(_responses) + CountLive(_events);

    private static void Add<T>(Dictionary<(int, int), Route<T>[]> map, Component? owner, int code, int audience, Action<T> handler, bool whileShown)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var key = (code, audience);
        var route = new Route<T>(owner, handler, whileShown);
        // Copy on write: a handler may register or leave while a message is being delivered.
        map[key] = map.TryGetValue(key, out var routes) ? [.. routes.Where(static r => r.Live), route] : [route];
    }

    private static bool Deliver<T>(Dictionary<(int, int), Route<T>[]> map, int code, int audience, T message)
    {
        var key = (code, audience);
        if (!map.TryGetValue(key, out var routes))
            return false;
        var ran = false;
        var stale = false;
        foreach (var route in routes)
        {
            if (!route.Live)
            {
                stale = true;
                continue;
            }

            if (route.WhileShown && !route.Owner!.GameObject.ActiveInHierarchy)
                continue;
            ran = true;
            route.Handler(message);
        }

        if (stale && map.TryGetValue(key, out var now))
        {
            var kept = now.Where(static r => r.Live).ToArray();
            if (kept.Length == 0)
                map.Remove(key);
            else
                map[key] = kept;
        }

        return ran;
    }

    private static void RemoveOwner<T>(Dictionary<(int, int), Route<T>[]> map, Component owner)
    {
        foreach (var key in map.Keys.ToArray())
        {
            var kept = map[key].Where(r => r.Live && !ReferenceEquals(r.Owner, owner)).ToArray();
            if (kept.Length == 0)
                map.Remove(key);
            else
                map[key] = kept;
        }
    }

    private static int CountLive<T>(Dictionary<(int, int), Route<T>[]> map) =>
        map.Values.Sum(static routes => routes.Count(static r => r.Live));

    private sealed record Route<T>(Component? Owner, Action<T> Handler, bool WhileShown)
    {
        public bool Live => Owner is null || !Owner.IsDestroyed;
    }
}
