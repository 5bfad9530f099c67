namespace CardHall.Platform.Realtime;

/// <summary>
/// Connection status changes a peer reports to its listener. Only <see cref="Connect"/> and
/// <see cref="EncryptionEstablished"/> mean progress; every other value counts as a loss.
/// </summary>
public static class StatusCode
{
    /// <summary>The TCP connection is up; the client should now ask for encryption.</summary>
    public const int Connect = 1024;

    /// <summary>Encryption is established: the connection counts as up.</summary>
    public const int EncryptionEstablished = 1048;

    /// <summary>The client itself disconnected (<see cref="IRealtimePeer.Disconnect"/>).</summary>
    public const int Disconnect = 1025;

    /// <summary>The address was malformed, or the TCP connection could not be made.</summary>
    public const int ExceptionOnConnect = 1023;

    /// <summary>Reserved for a platform refusing the socket itself.</summary>
    public const int SecurityExceptionOnConnect = 1022;

    /// <summary>An I/O error on an open connection.</summary>
    public const int Exception = 1026;

    /// <summary>Nothing arrived for <see cref="IRealtimePeer.DisconnectTimeoutMs"/>.</summary>
    public const int TimeoutDisconnect = 1040;

    /// <summary>The server closed the connection, orderly or not.</summary>
    public const int DisconnectByServer = 1041;

    /// <summary>The server refused the application name.</summary>
    public const int ConnectRefused = 1042;

    /// <summary>The TLS handshake failed or the server's certificate did not validate; nothing was sent.</summary>
    public const int EncryptionFailedToEstablish = 1049;

    /// <summary>A frame or message from the server could not be decoded; the connection was closed.</summary>
    public const int MalformedTraffic = 1050;

    /// <summary>A send or receive queue hit its bound; the connection was closed.</summary>
    public const int QueueOverflow = 1031;

    /// <summary>Reserved for a library warning; like every other code, it counts as a loss.</summary>
    public const int QueueWarning = 1030;

    /// <summary>True only for the two codes that mean progress.</summary>
    public static bool IsLoss(int statusCode) => statusCode != Connect && statusCode != EncryptionEstablished;

    public static string Name(int statusCode) => statusCode switch
    {
        Connect => nameof(Connect),
        EncryptionEstablished => nameof(EncryptionEstablished),
        Disconnect => nameof(Disconnect),
        ExceptionOnConnect => nameof(ExceptionOnConnect),
        SecurityExceptionOnConnect => nameof(SecurityExceptionOnConnect),
        Exception => nameof(Exception),
        TimeoutDisconnect => nameof(TimeoutDisconnect),
        DisconnectByServer => nameof(DisconnectByServer),
        ConnectRefused => nameof(ConnectRefused),
        EncryptionFailedToEstablish => nameof(EncryptionFailedToEstablish),
        MalformedTraffic => nameof(MalformedTraffic),
        QueueOverflow => nameof(QueueOverflow),
        QueueWarning => nameof(QueueWarning),
        _ => statusCode.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };
}
