/*
 * Prepares a client in which each builder can run and be observed. The constructor makes the
 * host's engine current, puts recording peers behind both connections, replaces the protocol
 * services with fixed answers and fills the saved state that requests read. Sends, logs, events
 * and some service calls all append to the one Timeline, so tests can check their order across
 * sources.
 */
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Platform.Services.Purchasing;
using CardHall.Testing.Fakes;
using CardHall.Testing.Headless;

namespace CardHall.Client.Tests.Protocol;

/// <summary>
/// Both connections on recording peers, the builders' services on fixed texts and a timeline of what happened in
/// which order, in a client of its own.
/// </summary>
public sealed class ProtocolFixture : IDisposable
{
    public const string DeviceId = "device-0001";
    public const string Model = "Model-X";
    public const string Name = "Name-Y";
    public const string Os = "OS-Z";
    public const string PushAppId = "00000000-1111-2222-3333-444444444444";

    public ProtocolFixture(HeadlessHost? host = null)
    {
        Host = host ?? new HeadlessHost();
        // Comes first because the builders and InfoMain are static and are handed no engine.
        Host.Engine.MakeCurrent();
        var context = Context;
        // Key 0 holds the action code by the time the peer sends, so joining a table by id is
        // recorded as "send game 9".
        GamePeer.OnSent = op => Timeline.Add("send game " + op.Parameters[0]);
        MasterPeer.OnSent = op => Timeline.Add("send master " + op.Parameters[0]);
        context.GamePeer = new Peer(GamePeer);
        context.MasterPeer = new Peer(MasterPeer);
        context.Protocol.ShowLog = text => Timeline.Add("log " + text);
        context.Protocol.LogEvent = name => Timeline.Add("event " + name);
        context.Protocol.LogEventWithParame = (name, parameter, value) => Timeline.Add($"event {name} {parameter}={value}");
        context.Protocol.Localize = key => "L:" + key;
        // Records the call too, so a builder that asks for the id shows it in its timeline.
        context.Protocol.GetDeviceId = () =>
        {
            Timeline.Add("device id");
            return DeviceId;
        };
        context.Protocol.DeviceModel = Model;
        context.Protocol.DeviceName = Name;
        context.Protocol.OSInfo = Os;
        context.Protocol.ActivePanelNemDaoCu = active => Timeline.Add("prop panel " + active);
        context.PushAppId = PushAppId;

        var save = context.SaveData;
        save.hedieuhanh = (byte)HeDieuHanh.PC;
        // These ids come back in the ThanhToanIAP case: 7 under key 1, 4321 under key 4 and the
        // product type as 1 under key 8.
        save.StoreTT = 7;
        save.IDThanhToan = 4321;
        save.Purchared_Type = ProductType.NonConsumable;
        // Starts as false so that tests can see a request set it.
        save.ChuaDuocVaoBan = false;
        InfoMain.GUID = "guid-abc";
        // Larger than an int can hold, so the QuayVQMM event shows the total is not cut to 32
        // bits.
        InfoMain.SoTien = 1_234_567_890_123;
    }

    public HeadlessHost Host { get; }

    public ClientContext Context => ClientContext.Of(Host.Engine);

    public RecordingRealtimePeer GamePeer { get; } = new();

    public RecordingRealtimePeer MasterPeer { get; } = new();

    public List<string> Timeline { get; } = [];

    /// <summary>Both connections gone: what is sent now goes nowhere.</summary>
    public void DropPeers()
    {
        Context.GamePeer = null;
        Context.MasterPeer = null;
    }

    public void Dispose() => GC.SuppressFinalize(this);
}
