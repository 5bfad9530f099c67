/*
 * Keeps a separate set of named paths for each engine, reached through Of; PathMover.MoveAlongPath
 * looks a path up here once, when a move starts.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using CardHall.Platform.Core;

namespace CardHall.Platform.Tweens;

/// <summary>The named movement paths of one engine (from template data or code).</summary>
public sealed class PathRegistry
{
    /// <summary>
    /// Keys are held weakly, so an entry does not keep its engine alive.
    /// </summary>
    private static readonly ConditionalWeakTable<Engine, PathRegistry> Registries = [];
    private readonly Dictionary<string, MovePath> _paths = new(StringComparer.Ordinal);

    private PathRegistry()
    {
    }

    public static PathRegistry Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return Registries.GetValue(engine, static _ => new PathRegistry());
    }

    /// <summary>Registers (or replaces) the path <paramref name="name"/>.</summary>
    public MovePath Register(string name, IEnumerable<Vector3> nodes, bool world = false)
    {
        var path = new MovePath(name, nodes, world);
        // A mover already under way keeps the MovePath it was given; only later lookups get the
        // replacement.
        _paths[name] = path;
        return path;
    }

    /// <summary>
    /// Names match case-sensitively; an unknown one gives null, which MoveAlongPath logs.
    /// </summary>
    public MovePath? Get(string name) => _paths.GetValueOrDefault(name);

    public bool Contains(string name) => _paths.ContainsKey(name);

    public bool Remove(string name) => _paths.Remove(name);
}
