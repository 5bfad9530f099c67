using System.Collections;
using CardHall.Client.Core.Protocol;
using CardHall.Platform.Diagnostics;
using CardHall.Platform.Realtime;
using static CardHall.Platform.Sequences.Waits;

namespace CardHall.Client.Core.Net;

// Connecting, status changes, the bounded retry and the hand-off of answers.
public sealed partial class ConnectMasterServer
{
    // Set while an automatic retry attempt runs: its success hides the spinner it showed unless a callback takes over.
    private bool _retrying;

    /// <summary>Connects to <see cref="serverSocket"/> unless connected.</summary>
    public void Connect()
    {
        if (bConnected)
        {
            return;
        }

        mPeer?.Library.Connect(serverSocket, ApplicationName);
        Ui.ActiveLoading(true);
        Ui.ShowReconnectLabel("dangketnoi");
        Enabled = true;
        solanketnoilai++;
    }

    /// <summary>A fresh round of attempts, the first at once (the OK of the login screen's failure dialog).</summary>
    public void ClickThuLai()
    {
        StopRetry();
        solanketnoilai = 0;
        Connect();
    }

    public void OnStatusChanged(int statusCode)
    {
        switch (statusCode)
        {
            case StatusCode.Connect:
                mPeer?.Library.EstablishEncryption();
                break;
            case StatusCode.EncryptionEstablished:
                bConnected = true;
                OnConnected();
                break;
            default:
                bConnected = false;
                if (InLobby())
                {
                    State.SaveData.instance.DoManhMang = -1;
                }

                StartRetry();
                break;
        }
    }

    public void OnOperationResponse(byte operationCode, short returnCode, ParameterTable parameters) =>
        ReceiveFromMasterServer.parse(new OperationResponse(operationCode, returnCode, parameters));

    public void OnEvent(byte eventCode, ParameterTable parameters) =>
        ReceiveFromMasterServer.parse(new EventData(eventCode, parameters));

    private void OnConnected()
    {
        solanketnoilai = 0;
        StopRetry();
        var retried = _retrying;
        _retrying = false;
        Ui.HideConfirmDialog();

        if (landauketnoi)
        {
            // A fault in the device report must not also lose the login that waits on this connection.
            Isolation.Run(Engine.Log, "device information", SendToServer.GuiThongTinThietBiMaster);
            landauketnoi = false;
        }

        var callback = onConnectCallBack;
        if (callback is not null)
        {
            onConnectCallBack = null;
            Isolation.Run(Engine.Log, "login-server connected", callback);
        }
        else if (retried)
        {
            // Nothing waits on this connection: the spinner our own attempt showed must not stay up.
            Ui.ActiveLoading(false);
        }

        NetworkConnection.ResendPendingPurchase();
    }

    private void StartRetry()
    {
        StopRetry();
        RetrySequence = StartSequence(Retry());
    }

    private void StopRetry()
    {
        StopSequence(RetrySequence);
        RetrySequence = null;
    }

    private IEnumerator Retry()
    {
        yield return Wait(ReconnectWaitSeconds);
        RetrySequence = null;
        if (solanketnoilai > 2)
        {
            // The player is told and chooses: the screen's dialog retries (ClickThuLai) or quits.
            solanketnoilai = 0;
            _retrying = false;
            Ui.ActiveLoading(false);
            onConnectFailCallBack?.Invoke();
            yield break;
        }

        _retrying = true;
        Connect();
    }
}
