using CardHall.LocalHall;
using CardHall.Platform.Core;
using CardHall.Testing.Headless;

namespace CardHall.Platform.Tests.Layers;

/// <summary>The engine layer, the local hall and the Platform test kit never reach up into the client.</summary>
public class LayerReferenceTests
{
    public static TheoryData<string, Type, string[]> Layers => new()
    {
        { "platform", typeof(Engine), [] },
        { "local hall", typeof(LoopbackServer), ["CardHall.Platform"] },
        { "platform test kit", typeof(HeadlessHost), ["CardHall.Platform", "CardHall.LocalHall"] },
        { "platform tests", typeof(LayerReferenceTests), ["CardHall.Platform", "CardHall.LocalHall", "CardHall.Testing"] },
    };

    [Theory]
    [MemberData(nameof(Layers))]
    public void Each_layer_references_only_the_layers_below_it(string layer, Type member, string[] allowed)
    {
        var ours = member.Assembly.GetReferencedAssemblies()
            .Select(a => a.Name!)
            .Where(n => n.StartsWith("CardHall.", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .ToArray();

        Assert.True(ours.All(allowed.Contains), $"{layer} references {string.Join(", ", ours)}; allowed: {string.Join(", ", allowed)}");
    }
}
