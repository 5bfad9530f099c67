using CardHall.Client.Core.Net;

namespace CardHall.Client.Tests.Architecture;

/// <summary>
/// The core is the client's base layer: nothing in it names a screen, a table, a game or the UI root that holds
/// them. Read from the compiled assembly, method bodies included, so a lambda or a local counts as much as a field.
/// </summary>
public sealed class LayerTests
{
    private const string Client = "CardHall.Client";

    private static readonly string[] AboveCore =
    [
        "CardHall.Client.Lobby", "CardHall.Client.Table", "CardHall.Client.Slots", "CardHall.Client.MiniGames",
        "CardHall.Client.Games", "CardHall.Client.Hall", "CardHall.Client.Composition", "CardHall.Client.Dev",
    ];

    /// <summary>Each base folder and the only client folders it may name (Platform and .NET are always allowed).</summary>
    public static TheoryData<string, string[]> BaseLayers => new()
    {
        { "CardHall.Client.Core", ["CardHall.Client.Core", "CardHall.Client.Art"] },
        { "CardHall.Client.Art", ["CardHall.Client.Art"] },
    };

    private static readonly Lazy<IReadOnlyDictionary<string, HashSet<string>>> References =
        new(() => TypeReferenceScanner.Scan(typeof(ReciveFromServer).Assembly));

    [Theory]
    [MemberData(nameof(BaseLayers))]
    public void A_base_layer_references_no_client_type_outside_the_folders_it_may_import(string layer, string[] allowed)
    {
        var offences = References.Value
            .Where(t => InNamespace(TypeReferenceScanner.NamespaceOf(t.Key), layer))
            .SelectMany(t => t.Value.Where(r => IsClient(r) && !allowed.Any(a => InNamespace(TypeReferenceScanner.NamespaceOf(r), a)))
                .Select(r => t.Key + " -> " + r))
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.True(offences.Count == 0, layer + " names a layer above it:\n" + string.Join('\n', offences));
    }

    [Fact]
    public void Every_folder_above_the_core_is_one_the_rules_know()
    {
        var unknown = References.Value.Keys
            .Select(TypeReferenceScanner.NamespaceOf)
            .Where(ns => InNamespace(ns, Client) && ns != Client)
            .Where(ns => !BaseLayers.Any(row => InNamespace(ns, (string)row[0])) && !AboveCore.Any(a => InNamespace(ns, a)))
            .Distinct()
            .ToList();

        Assert.Empty(unknown);
    }

    [Theory]
    [InlineData("CardHall.Client.Composition.ClientApp", "CardHall.Client.Hall.GlobalController")]
    [InlineData("CardHall.Client.Lobby.Main.MainGameController", "CardHall.Client.Table.BaseTable")]
    [InlineData("CardHall.Client.Core.Net.ReciveFromServer", "CardHall.Client.Core.Net.MessageRoutes")]
    public void The_scan_sees_the_references_of_known_types(string type, string referenced) =>
        Assert.Contains(referenced, References.Value[type]);

    private static bool IsClient(string fullName) => InNamespace(TypeReferenceScanner.NamespaceOf(fullName), Client);

    private static bool InNamespace(string ns, string root) =>
        ns == root || ns.StartsWith(root + ".", StringComparison.Ordinal);
}
