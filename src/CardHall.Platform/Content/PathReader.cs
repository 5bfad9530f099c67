/*
 * Reads one path file in a single pass: PackJson yields the root object, ComponentProperties reads
 * its members, and the nodes are copied in file order into an array. The first problem ends the
 * read with null and a reason, so a caller never gets part of a path.
 */
using System.Numerics;
using System.Text.Json;
using CardHall.Platform.Resources;

namespace CardHall.Platform.Content;

/// <summary>A named movement path of a pack ("paths/*.json": name, world flag, nodes as [x, y(, z)] arrays).</summary>
internal static class PathReader
{
    public const int MaxNodes = 4096;

    public readonly record struct PathData(string Name, bool World, Vector3[] Nodes);

    public static PathData? Read(ReadOnlyMemory<byte> json, out string? error)
    {
        if (!PackJson.TryParseObject(json, out var root, out error))
            return null;
        var p = new ComponentProperties(root);
        var name = p.GetString("name");
        if (string.IsNullOrEmpty(name) || name.Length > ResourceName.MaxLength)
            return Fail("path without a name", out error);
        // The kind is tested before the length because GetArrayLength throws on anything but an
        // array. 1 to 4096 nodes pass; 0 or 4097 are refused.
        if (!p.TryGet("nodes", out var nodes) || nodes.ValueKind != JsonValueKind.Array || nodes.GetArrayLength() is 0 or > MaxNodes)
            return Fail("path without nodes", out error);
        var list = new Vector3[nodes.GetArrayLength()];
        var i = 0;
        foreach (var node in nodes.EnumerateArray())
        {
            // One unreadable node refuses the whole path, since skipping it would leave a gap.
            if (ComponentProperties.ToVector3(node) is not { } v)
                return Fail("bad path node", out error);
            list[i++] = v;
        }
        error = null;
        return new PathData(name, p.GetBool("world"), list);
    }

    private static PathData? Fail(string why, out string? error)
    {
        error = why;
        return null;
    }
}
