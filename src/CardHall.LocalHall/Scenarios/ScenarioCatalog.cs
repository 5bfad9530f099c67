using System.Reflection;

namespace CardHall.LocalHall.Scenarios;

/// <summary>Finds a scenario by file path (JSON) or by the name of a scenario class in the loaded assemblies.</summary>
public static class ScenarioCatalog
{
    public static IScenario Load(string pathOrName)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(pathOrName);
        if (File.Exists(pathOrName))
        {
            return JsonScenario.Load(pathOrName);
        }

        return FindClass(pathOrName)
            ?? throw new ArgumentException($"no scenario file or class named '{pathOrName}'", nameof(pathOrName));
    }

    /// <summary>Names of every scenario class that can be made without arguments.</summary>
    public static IReadOnlyList<string> ClassNames() => [.. Classes().Select(c => c.Name).Order(StringComparer.Ordinal)];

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
