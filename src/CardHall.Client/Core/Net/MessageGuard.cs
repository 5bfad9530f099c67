using CardHall.Client.Core.Protocol;
using CardHall.Platform.Realtime;

namespace CardHall.Client.Core.Net;

/// <summary>
/// The one fault guard of both dispatchers: a key absent or of another kind ends that message silently; any other
/// fault of a handler is logged by its kind only (never its text, which may carry what the server sent) and the
/// next message is handled as usual.
/// </summary>
internal static class MessageGuard
{
    public static void Run(string what, Action dispatch)
    {
        try
        {
            dispatch();
        }
        catch (ParameterException)
        {
            // A key absent or of another kind: this message is done, nothing is shown.
        }
#pragma warning disable CA1031 // a fault in a screen's handler must not take the connection's pump down with it
        catch (Exception e) when (e is not OutOfMemoryException)
#pragma warning restore CA1031
        {
            ProtocolServices.ShowLog("handler of " + what + " failed: " + e.GetType().Name);
        }
    }
}
