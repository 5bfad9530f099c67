namespace CardHall.LocalHall.Scenarios;

/// <summary>A script the loopback server plays: a data file or a class of the test kit chosen by name.</summary>
public interface IScenario
{
    string Name { get; }

    void Install(LoopbackServer server);
}
