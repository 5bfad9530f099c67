using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.UI;

namespace CardHall.Client.Core.UI;

/// <summary>
/// The busy spinner. It turns by a fixed step at most once per frame (every <see cref="StepSeconds"/>), so at low
/// frame rates it turns slower rather than jumping. The angle is kept between showings.
/// </summary>
public sealed class Panel_Loading : Component
{
    /// <summary>Degrees per step; negative angles turn clockwise on screen (y up).</summary>
    public const float StepDegrees = 22.5f;

    public const float StepSeconds = 0.05f;

    /// <summary>Current rotation in degrees; starts at 0.</summary>
    public float angle { get; set; }

    /// <summary>Seconds left to the next step.</summary>
    public float time { get; set; }

    /// <summary>The image that turns.</summary>
    public GameObject? bgLoading { get; set; }

    /// <summary>Optional text under the spinner; hidden each time the spinner is shown.</summary>
    public Label? lblReconnect { get; set; }

    /// <summary>Shows the label under the spinner with <paramref name="text"/> (call after showing the spinner).</summary>
    public void ShowReconnect(string text)
    {
        if (!Component.IsAlive(lblReconnect))
            return;
        lblReconnect!.Text = text ?? string.Empty;
        lblReconnect.GameObject.SetActive(true);
    }

    protected override void OnEnable()
    {
        time = StepSeconds;
        if (Component.IsAlive(lblReconnect))
            lblReconnect!.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        time -= (float)Time.DeltaTime;
        if (time >= 0)
            return;
        angle -= StepDegrees;
        if (GameObject.IsAlive(bgLoading))
            bgLoading!.LocalEulerAngles = new Vector3(0, 0, angle);
        time = StepSeconds;
    }
}
