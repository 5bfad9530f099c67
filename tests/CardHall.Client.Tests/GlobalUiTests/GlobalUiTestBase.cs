using System.Numerics;
using CardHall.Client.Core.Context;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Hall;
using CardHall.Platform.Core;
using CardHall.Platform.Storage;
using CardHall.Platform.UI;
using CardHall.Testing.Headless;

namespace CardHall.Client.Tests.GlobalUiTests;

/// <summary>
/// A headless host with the "Global" root built on clean statics (login state, the root's singleton, the services
/// of <see cref="Tool"/>), put back afterwards.
/// </summary>
public abstract class GlobalUiTestBase : IDisposable
{
    protected GlobalUiTestBase()
    {
        ClientContext.Of(Host.Engine).SaveData.UseStores(Prefs, new MemoryProtectedStore());
    }

    protected HeadlessHost Host { get; } = new();

    protected MemoryPreferences Prefs { get; } = new();

    protected double Now => Host.Engine.Time.Time;

    /// <summary>Builds the root (the first screen does this in the app) and runs one frame so it has started.</summary>
    protected GlobalController CreateRoot()
    {
        var root = GlobalController.Create(Host.Engine);
        Host.Frame();
        return root;
    }

    /// <summary>A tap at a canvas point (centre origin, y up), then one frame.</summary>
    protected void Tap(float x, float y)
    {
        UiServices.Of(Host.Engine).Input.Queue.Tap(640 + x, 360 - y);
        Host.Frame();
    }

    /// <summary>Runs frames of <paramref name="step"/> seconds until the clock reaches <paramref name="time"/>.</summary>
    protected void RunTo(double time, double step = 0.05)
    {
        while (Now + 1e-9 < time)
            Host.Advance(Math.Min(step, time - Now));
    }

    /// <summary>A clickable box of the screen beneath the global pieces.</summary>
    protected Button LobbyButton(float x, float y, Action onClick)
    {
        var root = UiRoot.Create(Host.Engine, "UI Root Lobby");
        var obj = new GameObject("LobbyButton", root) { LocalPosition = new Vector3(x, y, 0) };
        var sprite = obj.AddComponent<Sprite>();
        sprite.SpriteName = "global_dim";
        sprite.SetSize(120, 60);
        var button = obj.AddComponent<Button>();
        button.SetOnClick(onClick);
        return button;
    }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
    }
}
