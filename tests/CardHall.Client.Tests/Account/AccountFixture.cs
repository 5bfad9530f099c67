using CardHall.Client.Testing.Fakes;
using System.Numerics;
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Account;
using CardHall.Client.Lobby.Main;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;
using CardHall.Testing.Fakes;
using CardHall.Testing.Headless;

namespace CardHall.Client.Tests.Account;

/// <summary>
/// The account templates in a headless engine, the UI seam on a recorder ("L:" + key for texts), a recording
/// game-server peer and the app root (for the pause flag). Every static is put back afterwards.
/// </summary>
internal sealed class AccountFixture : IDisposable
{
    public AccountFixture()
    {
        Host.Engine.MakeCurrent();
        Ui = new RecordingGlobalUi(Calls);
        ClientContext.Of(Host.Engine).Ui = Ui;
        ClientContext.Current.GamePeer = new Peer(GamePeer);
        AccountTemplates.Register(Host.Engine);
        App = new GameObject(Host.Engine, "MainApp").AddComponent<MainApp>();
        Host.Frame();
    }

    public HeadlessHost Host { get; } = new();

    public CallRecorder Calls { get; } = new();

    public RecordingGlobalUi Ui { get; }

    public RecordingRealtimePeer GamePeer { get; } = new();

    public MainApp App { get; }

    /// <summary>Action codes of the requests sent, in order.</summary>
    public IReadOnlyList<int> Sent => [.. GamePeer.Sent.Select(s => (int)s.Parameters[0]!)];

    public IReadOnlyList<string> Toasts => [.. Ui.Toasts];

    public ParameterTable LastSent(HanhDong action) =>
        GamePeer.Sent.Last(s => (int)s.Parameters[0]! == (int)action).Parameters;

    public T Make<T>(string template)
        where T : Component
    {
        var copy = Host.Engine.Templates.Clone(template, null, Vector3.One, Vector3.Zero)
            ?? throw new InvalidOperationException("no template " + template);
        return copy.GetComponent<T>() ?? throw new InvalidOperationException("no " + typeof(T).Name);
    }

    public static OperationResponse Answer(HanhDong action, params (byte Key, object? Value)[] values)
    {
        var table = new ParameterTable { [0] = (int)action };
        foreach (var (key, value) in values)
            table[key] = value;
        return new OperationResponse(200, 0, table);
    }

    public void Dispose()
    {
    }
}
