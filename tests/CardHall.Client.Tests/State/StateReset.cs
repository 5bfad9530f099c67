using CardHall.Client.Core.State;
using CardHall.Platform.Storage;

namespace CardHall.Client.Tests.State;

/// <summary>A clean login state and profile on in-memory stores for each test, put back afterwards.</summary>
public abstract class StateTestBase : IDisposable
{
    protected StateTestBase()
    {
        SaveData.ResetForTests();
        InfoMain.ResetForTests();
        SaveData.instance.UseStores(Prefs, Protected);
    }

    protected MemoryPreferences Prefs { get; } = new();

    protected MemoryProtectedStore Protected { get; } = new();

    protected static SaveData Save => SaveData.instance;

    public void Dispose()
    {
        SaveData.ResetForTests();
        InfoMain.ResetForTests();
        GC.SuppressFinalize(this);
    }
}
