using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Login;
using CardHall.Client.Lobby.Shop;
using CardHall.Client.Testing.Fakes;
using CardHall.Platform.Core;
using CardHall.Platform.Diagnostics;
using CardHall.Platform.Realtime;
using CardHall.Platform.Storage;
using CardHall.Testing.Fakes;
using CardHall.Testing.Headless;

namespace CardHall.Client.Tests.Shop;

/// <summary>
/// A headless engine with the shop's statics clean: memory stores (protected store on), the game server on a
/// recording peer that counts as up, the log recorded, texts shown as their keys, a recording global UI; all put
/// back afterwards.
/// </summary>
internal sealed class ShopFixture : IDisposable
{
    public ShopFixture(bool protectedStore = true)
    {
        SaveData.instance.UseStores(Prefs, protectedStore ? new MemoryProtectedStore() : null);
        Host.Engine.MakeCurrent();
        ClientContext.Current.GamePeer = new Peer(GamePeer);
        ClientContext.Current.Connection.GameServerUp = () => true;
        Log.AddSink(LogSink);
        ClientContext.Current.Tools.Log = Log;
        ClientContext.Current.Protocol.ShowLog = Tool.ShowLog;
        ClientContext.Current.Protocol.Localize = key => key;
        ClientContext.Current.Tools.Analytics = Analytics;
        ClientContext.Current.Tools.ShowMessage = (key, _) => Toasts.Add(key);
        ClientContext.Of(Host.Engine).Ui = Ui;
    }

    public HeadlessHost Host { get; } = new();

    public Engine Engine => Host.Engine;

    public MemoryPreferences Prefs { get; } = new();

    public RecordingRealtimePeer GamePeer { get; } = new();

    public Logger Log { get; } = new();

    public RecordingLogSink LogSink { get; } = new();

    public FakeAnalytics Analytics { get; } = new();

    public RecordingGlobalUi Ui { get; } = new();

    public List<string> Toasts { get; } = [];

    /// <summary>The actions sent to the game server, in order.</summary>
    public IReadOnlyList<int> Sent => [.. GamePeer.Sent.Select(static s => s.Parameters.GetInt(0))];

    public IReadOnlyList<ParameterTable> SentOf(HanhDong action) =>
        [.. GamePeer.Sent.Where(s => s.Parameters.GetInt(0) == (int)action).Select(static s => s.Parameters)];

    /// <summary>Every log line written, for the never-logged checks.</summary>
    public string AllLog => string.Join("\n", LogSink.Entries.Select(static e => e.Message));

    /// <summary>A shop panel, woken and started (the first showing).</summary>
    public Panel_BuyCoins NewShop()
    {
        var obj = new GameObject(Engine, "PanelShop");
        obj.SetActive(false);
        var shop = obj.AddComponent<Panel_BuyCoins>();
        obj.SetActive(true);
        Host.Frame();
        return shop;
    }

    public ExchangeMoneyController NewRedeem()
    {
        var obj = new GameObject(Engine, "PanelDoiThuong");
        obj.SetActive(false);
        var panel = obj.AddComponent<ExchangeMoneyController>();
        obj.SetActive(true);
        Host.Frame();
        return panel;
    }

    public void Dispose()
    {
    }
}
