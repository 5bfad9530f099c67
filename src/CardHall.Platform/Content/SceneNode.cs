using System.Numerics;

namespace CardHall.Platform.Content;

/// <summary>One object of scene data: its name, active flag, local transform, components and children.</summary>
public sealed record SceneNode
{
    public required string Name { get; init; }

    public bool Active { get; init; } = true;

    public Vector3 Position { get; init; }

    /// <summary>Local Euler angles in degrees.</summary>
    public Vector3 Rotation { get; init; }

    public Vector3 Scale { get; init; } = Vector3.One;

    public IReadOnlyList<SceneComponent> Components { get; init; } = [];

    public IReadOnlyList<SceneNode> Children { get; init; } = [];
}

/// <summary>A component of a scene node: the builder's type name and its properties.</summary>
public sealed record SceneComponent(string Type, ComponentProperties Properties);
