/*
 * Stores what the peer hands over in plain collections that tests read after pumping. They have no
 * locking, so they depend on callbacks arriving inside Service and on no one reading them during a
 * pump from another thread.
 */
using CardHall.Platform.Realtime;

namespace CardHall.Platform.Tests.Realtime;

/// <summary>Records what a peer delivers, and on which thread.</summary>
internal sealed class RecordingListener : IPeerListener
{
    public List<int> Statuses { get; } = [];

    public List<(byte Code, short ReturnCode, ParameterTable Parameters)> Responses { get; } = [];

    public List<(byte Code, ParameterTable Parameters)> Events { get; } = [];

    public HashSet<int> Threads { get; } = [];

    /// <summary>Responses and events in delivery order: "event code action" / "response code rc action".</summary>
    public List<string> Order { get; } = [];

    /// <summary>
    /// Holds a single hook: PeerHarness.ConnectEncrypted assigns its own and replaces one set
    /// earlier.
    /// </summary>
    public Action<int>? OnStatus { get; set; }

    public void OnStatusChanged(int statusCode)
    {
        Threads.Add(Environment.CurrentManagedThreadId);
        // Recorded before the hook runs, so a hook that calls back into the peer already finds
        // this code in the list.
        Statuses.Add(statusCode);
        OnStatus?.Invoke(statusCode);
    }

    public void OnOperationResponse(byte operationCode, short returnCode, ParameterTable parameters)
    {
        Threads.Add(Environment.CurrentManagedThreadId);
        Responses.Add((operationCode, returnCode, parameters));
        Order.Add(FormattableString.Invariant($"response {operationCode} {returnCode} {parameters[0]}"));
    }

    public void OnEvent(byte eventCode, ParameterTable parameters)
    {
        Threads.Add(Environment.CurrentManagedThreadId);
        Events.Add((eventCode, parameters));
        Order.Add(FormattableString.Invariant($"event {eventCode} {parameters[0]}"));
    }
}
