namespace CardHall.Platform.Realtime;

/// <summary>Receives a peer's deliveries; called only from inside <see cref="IRealtimePeer.Service"/>.</summary>
public interface IPeerListener
{
    void OnStatusChanged(int statusCode);

    void OnOperationResponse(byte operationCode, short returnCode, ParameterTable parameters);

    void OnEvent(byte eventCode, ParameterTable parameters);
}
