using CardHall.Platform.Realtime;

namespace CardHall.LocalHall.Scenarios;

/// <summary>Answers every request of either server with return code 0 and the request's own table.</summary>
public sealed class EchoScenario : IScenario
{
    public string Name => "echo";

    public string Description => "answers every request of either server with return code 0 and the request's own table";

    public void Install(LoopbackServer server)
    {
        ArgumentNullException.ThrowIfNull(server);
        foreach (var application in new[] { server.LoginApplication, server.GameApplication })
        {
            server.OnAny(application).ReplyWith(request => LoopbackReply.Response(0, new ParameterTable(request.Parameters)));
        }
    }
}
