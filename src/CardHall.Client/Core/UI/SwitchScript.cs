using CardHall.Platform.Core;
using CardHall.Platform.UI;

namespace CardHall.Client.Core.UI;

/// <summary>
/// An on/off switch body: when created and every frame it pushes <see cref="state"/> to its thumb, so code that
/// changes the state shows from the next frame on without a click.
/// </summary>
public sealed class SwitchScript : Component
{
    public bool state;

    /// <summary>The thumb's sprite; its object carries the thumb script.</summary>
    public Sprite? thumb;

    protected override void Awake() => Push();

    protected override void Update() => Push();

    private void Push()
    {
        if (IsAlive(thumb) && thumb!.GameObject.GetComponent<SwitchButtonEventScript>() is { } script)
            script.SetLaiTrangThai(state);
    }
}
