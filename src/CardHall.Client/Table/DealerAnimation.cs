using CardHall.Platform.Animation;
using CardHall.Platform.Core;

namespace CardHall.Client.Table;

/// <summary>
/// The dealing dealer: a frame animation that <see cref="Restart"/> rebuilds from its first frame, so every
/// deal starts it from the beginning.
/// </summary>
public sealed class DealerAnimation : Component
{
    /// <summary>The name last asked for ("animation").</summary>
    public string AnimationName { get; private set; } = string.Empty;

    public bool Loop { get; private set; }

    public int Restarts { get; private set; }

    public void Restart(string name, bool loop)
    {
        AnimationName = name;
        Loop = loop;
        Restarts++;
        if (GameObject.GetComponent<SpriteFrameAnimation>() is { } frames)
        {
            frames.Loop = loop;
            frames.ResetToBeginning();
            frames.Play();
        }
    }
}
