/*
 * Turns scene JSON into an immutable-looking tree of SceneNode records without creating any game
 * objects. Parse checks the header and then hands each root to ReadNode, which calls itself for
 * the children. One node counter is passed by reference through the whole walk, so the node cap
 * covers the scene and not a single root. The first failure returns null up through every level,
 * with its reason left in the error parameter.
 */
using System.Text.Json;
using CardHall.Platform.Resources;

namespace CardHall.Platform.Content;

/// <summary>
/// A scene in our object-tree format ("scene.json" of a pack; the Content README shows the shape): the scene's
/// name and its root nodes. Parsing is strict about structure (names, nesting, node count) and lenient about
/// component properties, which builders read with defaults.
/// </summary>
public sealed class SceneTree
{
    public const int SupportedFormat = 1;

    private SceneTree(string sceneName, IReadOnlyList<SceneNode> roots, int nodeCount)
    {
        SceneName = sceneName;
        Roots = roots;
        NodeCount = nodeCount;
    }

    public string SceneName { get; }

    public IReadOnlyList<SceneNode> Roots { get; }

    public int NodeCount { get; }

    public static SceneTree? Parse(ReadOnlyMemory<byte> json, PackLimits limits, out string? error)
    {
        ArgumentNullException.ThrowIfNull(limits);
        if (!PackJson.TryParseObject(json, out var root, out error))
            return null;
        var p = new ComponentProperties(root);
        if (p.GetInt("format") != SupportedFormat)
            return Fail("unsupported scene format", out error);
        var sceneName = p.GetString("scene");
        if (!ResourceName.IsValid(sceneName))
            return Fail("bad scene name", out error);
        if (!root.TryGetProperty("roots", out var roots) || roots.ValueKind != JsonValueKind.Array)
            return Fail("scene without roots", out error);
        // Shared by all roots and, at the end, the scene's NodeCount. An empty roots array is
        // accepted and gives a scene of 0 nodes.
        var count = 0;
        var list = new List<SceneNode>();
        foreach (var r in roots.EnumerateArray())
        {
            var node = ReadNode(r, 1, limits, ref count, out error);
            // ReadNode has already set the reason, so it is passed on as it is.
            if (node is null)
                return null;
            list.Add(node);
        }
        return new SceneTree(sceneName!, list, count);
    }

    /// <summary>
    /// Reads a node and everything below it, depth first; a node is built only after all its
    /// children were read. Roots have depth 1.
    /// </summary>
    private static SceneNode? ReadNode(JsonElement e, int depth, PackLimits limits, ref int count, out string? error)
    {
        // With the default cap of 24, a node at depth 24 passes and its child is refused. Each
        // level costs two JSON levels (the object and its children array), so a node at depth d
        // sits at JSON level 2d + 1: 49 for depth 24. PackJson stops at 64, so raising the cap
        // past 31 gains nothing.
        if (depth > limits.MaxSceneDepth)
            return FailNode("scene nested too deeply", out error);
        // Counted before the node is read, so the walk stops at the first node over the cap: with
        // 20,000 allowed, on number 20,001.
        if (++count > limits.MaxSceneNodes)
            return FailNode("scene has too many nodes", out error);
        if (e.ValueKind != JsonValueKind.Object)
            return FailNode("a node is not an object", out error);
        var p = new ComponentProperties(e);
        var name = p.GetString("name");
        if (string.IsNullOrEmpty(name) || name.Length > ResourceName.MaxLength || name.Contains('/', StringComparison.Ordinal))
            return FailNode("a node has no usable name", out error);

        var components = new List<SceneComponent>();
        foreach (var c in p.GetObjects("components"))
        {
            // Only the presence of a type is checked here, not whether a builder is registered for
            // it.
            var type = c.GetString("type");
            if (string.IsNullOrEmpty(type))
                return FailNode($"a component of {name} has no type", out error);
            // The component's whole JSON object becomes its properties, "type" included.
            components.Add(new SceneComponent(type, c));
        }

        var children = new List<SceneNode>();
        // A node without this member is a leaf; a member of another kind than an array refuses the
        // scene.
        if (p.TryGet("children", out var kids))
        {
            if (kids.ValueKind != JsonValueKind.Array)
                return FailNode($"children of {name} are not a list", out error);
            foreach (var k in kids.EnumerateArray())
            {
                var child = ReadNode(k, depth + 1, limits, ref count, out error);
                // The deepest failure's reason is kept; setting another here would hide it.
                if (child is null)
                    return null;
                children.Add(child);
            }
        }

        error = null;
        return new SceneNode
        {
            Name = name,
            Active = p.GetBool("active", true),
            Position = p.GetVector3("position"),
            Rotation = p.GetVector3("rotation"),
            Scale = p.GetVector3("scale", System.Numerics.Vector3.One),
            Components = components,
            Children = children,
        };
    }

    private static SceneTree? Fail(string why, out string? error)
    {
        error = why;
        return null;
    }

    private static SceneNode? FailNode(string why, out string? error)
    {
        error = why;
        return null;
    }
}
