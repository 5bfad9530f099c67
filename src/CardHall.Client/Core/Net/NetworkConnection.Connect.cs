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

    /// <summary>
    /// Logging out: the peer is dropped and a fresh one waits unconnected, so no game-server connection stays open
    /// or is opened again until the next login names the server.
    /// </summary>
    public void CloseForLogout()
    {
        _forceDisconnect = true;
        StopSequence(_hieuungketnoilai);
        _hieuungketnoilai = null;
        IsAskingPlayer = false;
        _solanketnoilai = 0;
        onConnectCallBack = null;
        _unansweredLogin = null;
        var old = mPeer;
        bConnected = false;
        mPeer = NewPeer(RecreatedPeerDisconnectTimeoutMs);
        // The logout request is still queued on the old peer: flushed now (no longer current, it delivers
        // nothing), then the connection closes.
        old?.Library.Service();
        Release(old);
    }

    /// <summary>
    /// A login or resume answer arrived: the server works, so the attempts start over. Counting from the answer
    /// rather than from the handshake keeps a server that drops every session after TLS from being retried for ever.
    /// </summary>
    internal void OnLoginAnswered()
    {
        _solanketnoilai = 0;
        _unansweredLogin = null;
    }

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

    public void OnOperationResponse(byte operationCode, short returnCode, ParameterTable parameters)
    {
        if (operationCode == ReciveFromServer.MessageCode && parameters is not null && ReciveFromServer.TryGetTag(parameters, out var tag)
            && tag is (int)HanhDong.DangNhap or (int)HanhDong.KetNoiLai)
        {
            OnLoginAnswered();
        }

        ReciveFromServer.parse(new OperationResponse(operationCode, returnCode, parameters!));
    }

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

    // The dialog replaces the spinner of the failed attempt: a spinner left up would sit over it and swallow
    // the player's answer.
    private void AskPlayer()
    {
        IsAskingPlayer = true;
        Ui.ActiveLoading(false);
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

    // The attempt counter is left alone here: it starts over only when the server answers a login (a session
    // that fails after the handshake counts as a failed attempt). A dialog the player opened stays open.
    private void OnConnected()
    {
        StopSequence(_hieuungketnoilai);
        _hieuungketnoilai = null;
        if (IsAskingPlayer)
        {
            IsAskingPlayer = false;
            Ui.HideConfirmDialog();
        }

        Ui.ActiveLoading(false);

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

        // A login sent on a connection that was lost before its answer is sent again on this one.
        var callback = onConnectCallBack ?? _unansweredLogin;
        if (callback is not null)
        {
            _unansweredLogin = callback;
            // Cleared after the call, so a callback registered by the call itself is dropped too.
            callback();
            onConnectCallBack = null;
        }

        PendingPurchases.OnGameServerConnected();
    }

    /// <summary>Reports every unconfirmed store purchase again; the game-server connection drops them unless it is up.</summary>
    internal static void ResendPendingPurchase() => PendingPurchases.ResendAll();
}
