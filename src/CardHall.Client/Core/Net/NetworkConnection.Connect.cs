using System.Collections;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Platform.Realtime;
using static CardHall.Platform.Sequences.Waits;

namespace CardHall.Client.Core.Net;

// Connecting, re-creating the peer, status changes and the reconnection sequence.
public sealed partial class NetworkConnection
{
    /// <summary>Connects to the game server the login server named, or re-creates the peer when already connected.</summary>
    public void ConnectGameServer()
    {
        if (bConnected)
        {
            CreateNewPeer();
            return;
        }

        mPeer?.Library.Connect(SaveData.instance.GameServerAddress, SaveData.instance.GameServerAppId);
        Ui.ActiveLoading(true);
        Ui.ShowReconnectLabel("dangketnoi");
        Enabled = true;
        _solanketnoilai++;
    }

    /// <summary>Drops the current peer (none of its callbacks arrive afterwards) and connects a new one to the same server.</summary>
    public void CreateNewPeer()
    {
        var old = mPeer;
        bConnected = false;
        var peer = NewPeer(RecreatedPeerDisconnectTimeoutMs);
        mPeer = peer;
        Release(old);
        peer.Library.Connect(SaveData.instance.GameServerAddress, SaveData.instance.GameServerAppId);
        Ui.SetReconnectLabel("dangdangnhap");
    }

    /// <summary>Disconnects the current peer; no flag changes.</summary>
    public void Disconnect() => mPeer?.Library.Disconnect();

    /// <summary>OK of the connection-error dialog: a fresh round of attempts, the first at once.</summary>
    public void ClickThuLai()
    {
        IsAskingPlayer = false;
        _solanketnoilai = 0;
        ConnectGameServer();
    }

    public void OnStatusChanged(int statusCode)
    {
        switch (statusCode)
        {
            case StatusCode.Connect:
                _forceDisconnect = false;
                mPeer?.Library.EstablishEncryption();
                break;
            case StatusCode.EncryptionEstablished:
                bConnected = true;
                _forceDisconnect = false;
                OnConnected();
                break;
            default:
                bConnected = false;
                if (InLobby())
                {
                    SaveData.instance.DoManhMang = -1;
                }

                AutoConnect();
                break;
        }
    }

    public void OnOperationResponse(byte operationCode, short returnCode, ParameterTable parameters) =>
        ReciveFromServer.parse(new OperationResponse(operationCode, returnCode, parameters));

    public void OnEvent(byte eventCode, ParameterTable parameters) =>
        ReciveFromServer.parse(new EventData(eventCode, parameters));

    private void AutoConnect()
    {
        if (_forceDisconnect)
        {
            return;
        }

        StopSequence(_hieuungketnoilai);
        _hieuungketnoilai = StartSequence(Reconnect());
    }

    private IEnumerator Reconnect()
    {
        yield return Wait(ReconnectWaitSeconds);
        _hieuungketnoilai = null;
        if (_solanketnoilai > 2)
        {
            AskPlayer();
            yield break;
        }

        ConnectGameServer();
        onReconnect = true;
    }

    // The spinner of the failed attempt stays up behind the dialog.
    private void AskPlayer()
    {
        IsAskingPlayer = true;
        Ui.ShowConfirmDialog(new ConnectionDialog(
            ContentKey: "loiketnoi",
            TitleKey: "LoiKetNoi",
            TitleUpperCase: true,
            ShowCloseButton: false,
            CancelKey: "thoatgame",
            OkKey: "ketnoilai",
            OnOk: ClickThuLai,
            OnCancel: QuitGame));
    }

    private void QuitGame()
    {
        IsAskingPlayer = false;
        Ui.QuitApplication();
    }

    private void OnConnected()
    {
        _solanketnoilai = 0;
        StopSequence(_hieuungketnoilai);
        _hieuungketnoilai = null;
        IsAskingPlayer = false;
        Ui.ActiveLoading(false);
        Ui.HideConfirmDialog();

        if (onReconnect)
        {
            var scene = Engine.Scenes.CurrentSceneName;
            if (scene == ConnectionScenes.MainGame)
            {
                SendToServer.MKetNoiLai();
            }
            else if (ConnectionScenes.IsSlot(scene))
            {
                Ui.StopSlotSpin();
                SendToServer.MKetNoiLai();
            }
        }

        var callback = onConnectCallBack;
        if (callback is not null)
        {
            // Cleared after the call, so a callback registered by the call itself is dropped too.
            callback();
            onConnectCallBack = null;
        }

        PendingPurchases.OnGameServerConnected();
    }

    /// <summary>Reports every unconfirmed store purchase again; the game-server connection drops them unless it is up.</summary>
    internal static void ResendPendingPurchase() => PendingPurchases.ResendAll();
}
