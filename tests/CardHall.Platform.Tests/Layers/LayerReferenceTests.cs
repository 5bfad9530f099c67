/*
 * Guards the direction of dependencies in two ways. The first test reads the CardHall references
 * from compiled assemblies and compares them with an allowed list for each layer; the second reads
 * the project files under a folder and looks for references into the tests folder. The second
 * needs the source tree on disk, which it finds by walking up from the test binaries.
 */
using System.Xml.Linq;
using CardHall.LocalHall;
using CardHall.Platform.Core;
using CardHall.Testing.Headless;

namespace CardHall.Platform.Tests.Layers;

/// <summary>
/// The engine layer, the local hall and the Platform test kit never reach up into the client, and nothing shipped
/// or run as a tool builds on a test project.
/// </summary>
public class LayerReferenceTests
{
    /// <summary>
    /// Each row names a layer, a type that leads to its assembly, and the CardHall assemblies it
    /// may reference. An allowed name need not be used.
    /// </summary>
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
        // The C# compiler records just the references that code uses, so an unused project
        // reference does not show up here.
        var ours = member.Assembly.GetReferencedAssemblies()
            .Select(a => a.Name!)
            .Where(n => n.StartsWith("CardHall.", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .ToArray();

        Assert.True(ours.All(allowed.Contains), $"{layer} references {string.Join(", ", ours)}; allowed: {string.Join(", ", allowed)}");
    }

    [Theory]
    [InlineData("src")]
    [InlineData("tools")]
    public void No_product_or_tool_project_references_a_test_project(string folder)
    {
        var root = RepositoryRoot();
        // The closing separator keeps a sibling folder such as "tests-old" from matching the
        // prefix.
        var tests = Path.Combine(root, "tests") + Path.DirectorySeparatorChar;
        var projects = Directory.EnumerateFiles(Path.Combine(root, folder), "*.csproj", SearchOption.AllDirectories).ToArray();
        // Include paths are relative to their project file and may use backslashes, which are not
        // separators on Unix, so they are normalised before being resolved.
        var intoTests = (
            from project in projects
            from reference in XDocument.Load(project).Descendants("ProjectReference")
            let target = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(project)!,
                ((string?)reference.Attribute("Include") ?? string.Empty).Replace('\\', '/')))
            where target.StartsWith(tests, StringComparison.Ordinal)
            select $"{Path.GetFileName(project)} -> {Path.GetFileName(target)}").ToArray();

        // Without this, a folder with no projects would pass the check below without testing
        // anything.
        Assert.NotEmpty(projects);
        Assert.Empty(intoTests);
    }

    private static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        // Stops at the nearest folder that holds the solution file; past the drive's root, Parent
        // is null and the method throws.
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "CardHall.sln")))
            dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("no CardHall.sln above " + AppContext.BaseDirectory);
    }
}
