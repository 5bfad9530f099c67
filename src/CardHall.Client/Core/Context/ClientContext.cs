using System.Runtime.CompilerServices;
using CardHall.Platform.Core;

namespace CardHall.Client.Core.Context;

/// <summary>
/// Everything one running client owns: the session, the connections, the global UI, the services and the
/// screens' message routes. One per engine, so two clients in one process never share state; the system's
/// singletons (<c>SaveData.instance</c>, <c>InfoMain</c> …) are façades over the context of the running engine.
/// </summary>
public sealed partial class ClientContext
{
    private static readonly ConditionalWeakTable<Engine, ClientContext> Table = [];

    // Thread-static fields carry t_ rather than the s_ of other statics.
#pragma warning disable IDE1006
    [ThreadStatic]
    private static ClientContext? t_detached;
#pragma warning restore IDE1006

    private ClientContext(Engine? engine)
    {
        Engine = engine;
    }

    /// <summary>The engine this context belongs to; null for the detached context of a thread with no engine.</summary>
    public Engine? Engine { get; }

    /// <summary>The context of <paramref name="engine"/>, made with headless defaults on first use.</summary>
    public static ClientContext Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return Table.GetValue(engine, static e => new ClientContext(e));
    }

    /// <summary>
    /// The context of the engine running on this thread (<see cref="Engine.Current"/>); a thread without an
    /// engine gets a detached context of its own, so pure logic still runs headless.
    /// </summary>
    public static ClientContext Current =>
        Engine.Current is { } engine ? Of(engine) : t_detached ??= new ClientContext(null);
}
