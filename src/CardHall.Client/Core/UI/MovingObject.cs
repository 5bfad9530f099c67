using System.Numerics;

namespace CardHall.Client.Core.UI;

/// <summary>
/// Moves in world space by <see cref="Velocity"/>, turns by <see cref="Rotation"/> (degrees a second) and
/// accelerates, all times <see cref="Speed"/>; the new velocity is first used in the next frame. With a render
/// delay it stays undrawn until the delay has run out.
/// </summary>
public sealed class MovingObject : ComponentBase
{
    public Vector3 Velocity;
    public Vector3 Acceleration;
    public Vector3 Rotation;
    public float Speed = 1;
    public float? RenderDelay;
    public double _renderTime;

    /// <summary>For seconds above 0: undrawn until now + seconds. 0 or less changes nothing.</summary>
    public void SetRenderDelay(float seconds)
    {
        if (!(seconds > 0))
            return;
        Transform.RendererEnabled = false;
        RenderDelay = seconds;
        _renderTime = Time.Time + seconds;
    }

    protected override void Update()
    {
        var dt = (float)Time.DeltaTime;
        var t = Transform;
        t.Position += Velocity * dt * Speed;
        t.LocalEulerAngles += Rotation * dt * Speed;
        Velocity += Acceleration * dt * Speed;
        if (RenderDelay is not null && Time.Time >= _renderTime)
        {
            t.RendererEnabled = true;
            RenderDelay = null;
        }
    }
}
