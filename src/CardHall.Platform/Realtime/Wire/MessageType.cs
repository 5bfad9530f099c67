namespace CardHall.Platform.Realtime.Wire;

/// <summary>The first byte of every frame body.</summary>
public enum MessageType : byte
{
    /// <summary>Client → server: protocol version and application name.</summary>
    Init = 0x01,

    /// <summary>Server → client: the application accepted the connection.</summary>
    InitAck = 0x02,

    /// <summary>Server → client: no such application, or refused; carries a reason text.</summary>
    InitRefuse = 0x03,

    /// <summary>Client → server: switch this connection to TLS.</summary>
    StartTls = 0x04,

    /// <summary>Server → client: the last plain frame; TLS starts right after it.</summary>
    StartTlsAck = 0x05,

    OperationRequest = 0x10,
    OperationResponse = 0x11,
    Event = 0x12,

    /// <summary>Either side: carries the sender's millisecond timestamp, echoed back in a pong.</summary>
    Ping = 0x20,
    Pong = 0x21,

    /// <summary>Either side: an orderly close with a reason byte.</summary>
    Disconnect = 0x30,
}
