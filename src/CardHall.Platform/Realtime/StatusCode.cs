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

    public const int Disconnect = 1025;
    public const int ExceptionOnConnect = 1023;
    public const int SecurityExceptionOnConnect = 1022;
    public const int Exception = 1026;
    public const int TimeoutDisconnect = 1040;
    public const int DisconnectByServer = 1041;
    public const int EncryptionFailedToEstablish = 1049;
    public const int MalformedTraffic = 1050;
    public const int QueueWarning = 1030;
}
