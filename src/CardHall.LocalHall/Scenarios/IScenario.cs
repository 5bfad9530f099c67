namespace CardHall.LocalHall.Scenarios;

/// <summary>
/// A script the loopback server plays: a data file or a class chosen by name. Scenarios layer: one installed
/// earlier answers first, and a request it does not take passes on to the ones installed after it.
/// </summary>
public interface IScenario
{
    string Name { get; }

    /// <summary>One line for the scenario list.</summary>
    string Description => string.Empty;

    void Install(LoopbackServer server);
}
