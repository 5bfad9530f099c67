using CardHall.Platform.Core;
using CardHall.Platform.UI;

namespace CardHall.Client.Core.UI;

/// <summary>A switch body whose thumb changes its look with the state; pushes <see cref="state"/> every frame.</summary>
public sealed class ext_Switch : Component
{
    public bool state;

    /// <summary>The thumb's sprite; its object carries <see cref="ext_SwitchButtonEvent"/>.</summary>
    public Sprite? thumb;

    protected override void Awake() => Push();

    protected override void Update() => Push();

    private void Push()
    {
        if (IsAlive(thumb) && thumb!.GameObject.GetComponent<ext_SwitchButtonEvent>() is { } script)
            script.SetState(state);
    }
}
