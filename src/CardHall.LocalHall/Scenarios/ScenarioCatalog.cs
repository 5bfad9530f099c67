using System.Reflection;

namespace CardHall.LocalHall.Scenarios;

/// <summary>
/// Finds a scenario by file path (JSON), by the name of a shipped scenario file ("lobby", "guest-lobby"; they
/// travel inside this library) or by the name of a scenario class in the loaded assemblies.
/// </summary>
public static class ScenarioCatalog
{
    private const string ResourcePrefix = "scenarios/";

    /// <summary>The embedded hall's default session.</summary>
    public const string DefaultName = "hall";

    public static IScenario Load(string pathOrName)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(pathOrName);
        if (File.Exists(pathOrName))
        {
            return JsonScenario.Load(pathOrName);
        }

        return Shipped(pathOrName) ?? FindClass(pathOrName)
            ?? throw new ArgumentException($"no scenario file or class named '{pathOrName}'", nameof(pathOrName));
    }

    /// <summary>A shipped scenario file by its name without extension, or null.</summary>
    public static JsonScenario? Shipped(string name)
    {
        var assembly = typeof(ScenarioCatalog).Assembly;
        var resource = ResourcePrefix + Path.GetFileNameWithoutExtension(name) + ".json";
        if (!assembly.GetManifestResourceNames().Contains(resource, StringComparer.OrdinalIgnoreCase))
        {
            return null;
        }

        var exact = assembly.GetManifestResourceNames().First(n => string.Equals(n, resource, StringComparison.OrdinalIgnoreCase));
        using var stream = assembly.GetManifestResourceStream(exact)!;
        using var reader = new StreamReader(stream);
        return JsonScenario.Parse(reader.ReadToEnd(), Path.GetFileNameWithoutExtension(exact));
    }

    /// <summary>Names of every scenario class that can be made without arguments.</summary>
    public static IReadOnlyList<string> ClassNames() => [.. Classes().Select(c => c.Name).Order(StringComparer.Ordinal)];

    /// <summary>Every shipped scenario file and scenario class, each with its one-line description.</summary>
    public static IReadOnlyList<(string Name, string Kind, string Description)> List()
    {
        var assembly = typeof(ScenarioCatalog).Assembly;
        var files = assembly.GetManifestResourceNames()
            .Where(n => n.StartsWith(ResourcePrefix, StringComparison.Ordinal))
            .Select(n => Shipped(n[ResourcePrefix.Length..])!)
            .Select(s => (s.Name, "file", s.Description));
        var classes = Classes().Select(s => (s.Name, "class", s.Description));
        return [.. files.OrderBy(f => f.Name, StringComparer.Ordinal), .. classes.OrderBy(c => c.Name, StringComparer.Ordinal)];
    }

    private static IScenario? FindClass(string name) =>
        Classes().FirstOrDefault(s => string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase));

    private static IEnumerable<IScenario> Classes()
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies().Append(typeof(ScenarioCatalog).Assembly).Distinct())
        {
            Type[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                types = [.. e.Types.OfType<Type>()];
            }

            foreach (var type in types)
            {
                if (type is { IsAbstract: false, IsInterface: false } && typeof(IScenario).IsAssignableFrom(type)
                    && type.GetConstructor(Type.EmptyTypes) is { } constructor)
                {
                    yield return (IScenario)constructor.Invoke(null);
                }
            }
        }
    }
}
