namespace CardHall.Client.Core.State;

/// <summary>
/// The logged-in player's profile as the client knows it, kept per client in its <see cref="Session"/>;
/// these static members read and write the running client's. Only the language and the
/// country survive a restart (preference store). Main thread only.
/// </summary>
public static partial class InfoMain
{
    /// <summary>The login's reconnect id.</summary>
    public static string? GUID { get => S.GUID; set => S.GUID = value; }

    /// <summary>The balance as last known to the client; stored as sent, also when negative.</summary>
    public static long SoTien { get => S.SoTien; set => S.SoTien = value; }
}
