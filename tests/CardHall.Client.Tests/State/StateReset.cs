using CardHall.Client.Core.Context;
using CardHall.Client.Core.State;
using CardHall.Platform.Storage;
using CardHall.Testing.Headless;

namespace CardHall.Client.Tests.State;

/// <summary>A fresh client (its own engine, so its own login state and profile) on in-memory stores for each test.</summary>
public abstract class StateTestBase
{
    protected StateTestBase()
    {
        Context = ClientContext.Of(Host.Engine);
        Save.UseStores(Prefs, Protected);
    }

    protected HeadlessHost Host { get; } = new();

    protected ClientContext Context { get; }

    protected MemoryPreferences Prefs { get; } = new();

    protected MemoryProtectedStore Protected { get; } = new();

    protected SaveData Save => Context.SaveData;
}
