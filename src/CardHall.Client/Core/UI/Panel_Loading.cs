using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.UI;

namespace CardHall.Client.Core.UI;

/// <summary>
/// The busy spinner. It turns by a fixed step at most once per frame (every <see cref="StepSeconds"/>), so at low
/// frame rates it turns slower rather than jumping. The angle is kept between showings. A request whose answer
/// never comes must not leave the player behind it for ever: after <see cref="TimeoutSeconds"/> of showing
/// (counted only while <see cref="HoldTimeout"/> does not hold) it raises <see cref="TimedOut"/> once.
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

    /// <summary>Seconds of waiting before <see cref="TimedOut"/>; 0 or less waits for ever.</summary>
    public float TimeoutSeconds { get; set; } = 15f;

    /// <summary>Seconds waited since the spinner was shown or the wait restarted.</summary>
    public double Waited { get; private set; }

    /// <summary>While this holds the wait does not count (the player, not the server, is being waited for).</summary>
    public Func<bool>? HoldTimeout { get; set; }

    /// <summary>Raised once per wait when <see cref="TimeoutSeconds"/> have passed.</summary>
    public event Action? TimedOut;

    private bool _timedOut;

    /// <summary>A new request waits behind the spinner: the wait starts again from 0.</summary>
    public void RestartTimeout()
    {
        Waited = 0;
        _timedOut = false;
    }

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
        RestartTimeout();
        if (Component.IsAlive(lblReconnect))
            lblReconnect!.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        CountTimeout(Time.DeltaTime);
        time -= (float)Time.DeltaTime;
        if (time >= 0)
            return;
        angle -= StepDegrees;
        if (GameObject.IsAlive(bgLoading))
            bgLoading!.LocalEulerAngles = new Vector3(0, 0, angle);
        time = StepSeconds;
    }

    private void CountTimeout(double delta)
    {
        if (_timedOut || TimeoutSeconds <= 0 || HoldTimeout?.Invoke() == true)
            return;
        Waited += delta;
        if (Waited + 1e-6 < TimeoutSeconds)
            return;
        _timedOut = true;
        TimedOut?.Invoke();
    }
}
