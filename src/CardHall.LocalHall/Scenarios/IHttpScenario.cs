using CardHall.LocalHall.Http;

namespace CardHall.LocalHall.Scenarios;

/// <summary>A scenario whose messages name pages of the loopback HTTP server, told the server once it listens.</summary>
public interface IHttpScenario
{
    void UseHttpHost(LoopbackHttpServer host);
}
