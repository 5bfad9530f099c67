namespace CardHall.Client.Tests.GamesMauBinh;

/// <summary>
/// The sweeps over every hand of the deck run alone: their work on every core would otherwise load the
/// machine under the flows beside them, whose socket waits and server scripts run on the wall clock.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SweepCollection
{
    public const string Name = "Hand sweeps";
}
