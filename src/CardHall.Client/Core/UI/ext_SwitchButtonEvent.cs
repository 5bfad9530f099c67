using CardHall.Platform.Core;
using CardHall.Platform.UI;

namespace CardHall.Client.Core.UI;

/// <summary>
/// The thumb of an <see cref="ext_Switch"/>: like the plain thumb, and its look follows the state (on: the
/// "on" background shown, thumb <see cref="sprOn"/>, background "bg-switchol"; off the reverse).
/// </summary>
public sealed class ext_SwitchButtonEvent : SwitchButtonEventScript
{
    public GameObject? backgroundOn;

    public GameObject? backgroundOff;

    public string sprOn = "thumbol";

    public string sprOff = "thumboff";

    /// <summary>The background sprite.</summary>
    public Sprite? bg;

    public void SetState(bool on) => SetThumb(on);

    protected override void OnStateShown(bool on)
    {
        backgroundOn?.SetActive(on);
        backgroundOff?.SetActive(!on);
        if (GameObject.GetComponent<Sprite>() is { } own)
            own.SpriteName = on ? sprOn : sprOff;
        if (IsAlive(bg))
            bg!.SpriteName = on ? "bg-switchol" : "bg-switch";
    }

    protected override void WriteBody(bool on)
    {
        if (GameObject.GetComponentInParent<ext_Switch>() is { } body)
            body.state = on;
    }
}
