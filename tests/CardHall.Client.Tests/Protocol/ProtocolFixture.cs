using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Platform.Services.Purchasing;
using CardHall.Testing.Fakes;

namespace CardHall.Client.Tests.Protocol;

/// <summary>
/// Both connections on recording peers, the builders' services on fixed texts and a timeline of what happened in
/// which order; everything static is put back afterwards.
/// </summary>
public sealed class ProtocolFixture : IDisposable
{
    public const string DeviceId = "device-0001";
    public const string Model = "Model-X";
    public const string Name = "Name-Y";
    public const string Os = "OS-Z";
    public const string PushAppId = "00000000-1111-2222-3333-444444444444";

    public ProtocolFixture()
    {
        GamePeer.OnSent = op => Timeline.Add("send game " + op.Parameters[0]);
        MasterPeer.OnSent = op => Timeline.Add("send master " + op.Parameters[0]);
        NetworkConnection.CurrentPeer = new Peer(GamePeer);
        ConnectMasterServer.CurrentPeer = new Peer(MasterPeer);

        ProtocolServices.Reset();
        ProtocolServices.ShowLog = text => Timeline.Add("log " + text);
        ProtocolServices.LogEvent = name => Timeline.Add("event " + name);
        ProtocolServices.LogEventWithParame = (name, parameter, value) => Timeline.Add($"event {name} {parameter}={value}");
        ProtocolServices.Localize = key => "L:" + key;
        ProtocolServices.GetDeviceId = () =>
        {
            Timeline.Add("device id");
            return DeviceId;
        };
        ProtocolServices.DeviceModel = Model;
        ProtocolServices.DeviceName = Name;
        ProtocolServices.OSInfo = Os;
        ProtocolServices.ActivePanelNemDaoCu = active => Timeline.Add("prop panel " + active);
        ConstantGames.PushAppId = PushAppId;

        var save = SaveData.instance;
        save.hedieuhanh = (byte)HeDieuHanh.PC;
        save.StoreTT = 7;
        save.IDThanhToan = 4321;
        save.Purchared_Type = ProductType.NonConsumable;
        save.ChuaDuocVaoBan = false;
        InfoMain.GUID = "guid-abc";
        InfoMain.SoTien = 1_234_567_890_123;
    }

    public RecordingRealtimePeer GamePeer { get; } = new();

    public RecordingRealtimePeer MasterPeer { get; } = new();

    public List<string> Timeline { get; } = [];

    public void Dispose()
    {
        NetworkConnection.CurrentPeer = null;
        ConnectMasterServer.CurrentPeer = null;
        ProtocolServices.Reset();
        ConstantGames.PushAppId = string.Empty;
        var save = SaveData.instance;
        save.hedieuhanh = 0;
        save.StoreTT = 0;
        save.IDThanhToan = 0;
        save.Purchared_Type = ProductType.Consumable;
        save.ChuaDuocVaoBan = false;
        InfoMain.GUID = null;
        InfoMain.SoTien = 0;
    }
}
