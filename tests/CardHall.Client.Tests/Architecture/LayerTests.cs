using CardHall.Client.Core.Net;

namespace CardHall.Client.Tests.Architecture;

/// <summary>
/// The core is the client's base layer: nothing in it names a screen, a table, a game or the UI root that holds
/// them. Read from the compiled assembly, method bodies included, so a lambda or a local counts as much as a field.
/// </summary>
public sealed class LayerTests
{
    private const string Core = "CardHall.Client.Core";

    private static readonly string[] AboveCore =
    [
        "CardHall.Client.Lobby", "CardHall.Client.Table", "CardHall.Client.Slots", "CardHall.Client.MiniGames",
        "CardHall.Client.Games", "CardHall.Client.Hall", "CardHall.Client.Composition", "CardHall.Client.Dev",
    ];

    private static readonly Lazy<IReadOnlyDictionary<string, HashSet<string>>> References =
        new(() => TypeReferenceScanner.Scan(typeof(ReciveFromServer).Assembly));

    [Fact]
    public void No_core_type_references_a_type_of_a_layer_above_it()
    {
        var offences = References.Value
            .Where(t => InNamespace(TypeReferenceScanner.NamespaceOf(t.Key), Core))
            .SelectMany(t => t.Value.Where(IsAboveCore).Select(r => t.Key + " -> " + r))
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.True(offences.Count == 0, "The core names a layer above it:\n" + string.Join('\n', offences));
    }

    [Theory]
    [InlineData("CardHall.Client.Composition.ClientApp", "CardHall.Client.Hall.GlobalController")]
    [InlineData("CardHall.Client.Lobby.Main.MainGameController", "CardHall.Client.Table.BaseTable")]
    [InlineData("CardHall.Client.Core.Net.ReciveFromServer", "CardHall.Client.Core.Net.MessageRoutes")]
    public void The_scan_sees_the_references_of_known_types(string type, string referenced) =>
        Assert.Contains(referenced, References.Value[type]);

    private static bool IsAboveCore(string fullName) =>
        AboveCore.Any(layer => InNamespace(TypeReferenceScanner.NamespaceOf(fullName), layer));

    private static bool InNamespace(string ns, string root) =>
        ns == root || ns.StartsWith(root + ".", StringComparison.Ordinal);
}
