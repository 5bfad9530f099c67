namespace CardHall.Platform.Tests.Desktop;

/// <summary>
/// The walk through the real window runs alone: its three processes would otherwise load the machine under the
/// timing of the socket tests beside it, and theirs would slow its clicks.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowWalkCollection
{
    public const string Name = "Window walk";
}
