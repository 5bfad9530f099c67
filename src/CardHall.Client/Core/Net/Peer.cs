using CardHall.Platform.Realtime;

namespace CardHall.Client.Core.Net;

/// <summary>
/// The system's peer: every message is operation 200, reliable, channel 0, with its action code at key 0 as a 32-bit
/// integer whatever the caller put there.
/// </summary>
public sealed class Peer
{
    public const byte OperationCode = 200;
    public const byte ActionKey = 0;
    public const byte Channel = 0;

    public Peer(IRealtimePeer library)
    {
        ArgumentNullException.ThrowIfNull(library);
        Library = library;
    }

    /// <summary>The realtime peer underneath (connect, service, encryption, statistics).</summary>
    public IRealtimePeer Library { get; }

    public void SendMsg(int iTag, ParameterTable msgData) => Send(iTag, msgData, encrypt: false);

    public void SendMsgEncry(int iTag, ParameterTable msgData) => Send(iTag, msgData, encrypt: true);

    private void Send(int iTag, ParameterTable msgData, bool encrypt)
    {
        ArgumentNullException.ThrowIfNull(msgData);
        msgData[ActionKey] = iTag;

        // The library drops sends while not connected; nothing is retried here.
        _ = Library.Send(OperationCode, msgData, reliable: true, Channel, encrypt);
    }
}
