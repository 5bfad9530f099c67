using System.Numerics;

namespace CardHall.Platform.Tweens;

/// <summary>
/// A named polyline of nodes (world or local points). Movement along it goes by arc length over straight
/// segments, so the speed is even across segments of different lengths. Nodes can be replaced at runtime.
/// </summary>
public sealed class MovePath
{
    private Vector3[] _nodes = [];
    private float[] _cumulative = [];

    public MovePath(string name, IEnumerable<Vector3> nodes, bool world = false)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        World = world;
        SetNodes(nodes);
    }

    public string Name { get; }

    /// <summary>Whether the nodes are world positions (else positions in the moved object's parent).</summary>
    public bool World { get; set; }

    public IReadOnlyList<Vector3> Nodes => _nodes;

    /// <summary>Total length of the segments.</summary>
    public float Length => _cumulative.Length == 0 ? 0 : _cumulative[^1];

    public void SetNodes(IEnumerable<Vector3> nodes)
    {
        ArgumentNullException.ThrowIfNull(nodes);
        _nodes = [.. nodes];
        _cumulative = new float[_nodes.Length];
        for (var i = 1; i < _nodes.Length; i++)
        {
            _cumulative[i] = _cumulative[i - 1] + Vector3.Distance(_nodes[i - 1], _nodes[i]);
        }
    }

    /// <summary>The point at fraction <paramref name="u"/> (0..1) of the length; the exact first and last nodes at the ends.</summary>
    public Vector3 Evaluate(double u)
    {
        if (_nodes.Length == 0)
        {
            return Vector3.Zero;
        }

        if (u <= 0 || _nodes.Length == 1)
        {
            return _nodes[0];
        }

        if (u >= 1)
        {
            return _nodes[^1];
        }

        var distance = (float)(u * Length);
        var i = Array.BinarySearch(_cumulative, distance);
        if (i >= 0)
        {
            return _nodes[i];
        }

        // The segment that ends at the first node past the distance.
        var end = ~i;
        var start = end - 1;
        var segment = _cumulative[end] - _cumulative[start];
        var t = segment <= 0 ? 0 : (distance - _cumulative[start]) / segment;
        return Vector3.Lerp(_nodes[start], _nodes[end], t);
    }
}
