using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.Tweens;
using CardHall.Platform.UI;

namespace CardHall.Client.Core.UI;

/// <summary>
/// The banner that slides in at the top of the lobby: in within <see cref="SlideSeconds"/>, and out during
/// <see cref="SlideSeconds"/> starting <see cref="ShowSeconds"/> after the last text. A new text replaces the one
/// showing and restarts the wait.
/// </summary>
public sealed class Popup_OnTop : Component
{
    public const float ShowSeconds = 5f;
    public const double SlideSeconds = 1;

    public static readonly Vector3 ShownPosition = new(0, 156, 0);
    public static readonly Vector3 HiddenPosition = new(0, 310, 0);

    private TweenHandle _slide;

    public Label? lblContent { get; set; }

    /// <summary>The sliding panel.</summary>
    public GameObject? panelThongBao { get; set; }

    /// <summary>A container emptied whenever the banner is shown or hidden.</summary>
    public GameObject? Anchor { get; set; }

    /// <summary>Game time (seconds) at which the current text was shown.</summary>
    public float time { get; set; }

    /// <summary>A text is showing and its hide is pending.</summary>
    public bool active { get; set; }

    public Sprite? background { get; set; }

    /// <summary>Shows <paramref name="text"/> and slides the banner in from wherever it is.</summary>
    public void SetContentShow(string? text)
    {
        if (IsDestroyed)
            return;
        if (Component.IsAlive(background))
            background!.GameObject.SetActive(true);
        var panel = panelThongBao;
        if (GameObject.IsAlive(panel))
            panel!.SetActive(true);
        Tool.DestroyAllChild(Anchor);
        if (Component.IsAlive(lblContent))
        {
            lblContent!.GameObject.SetActive(true);
            lblContent.Text = text ?? string.Empty;
            lblContent.Refresh();
        }

        // A slide-out still running must not hide the new text when it ends.
        _slide.Kill();
        if (GameObject.IsAlive(panel))
            _slide = Tween.Move(panel!, ShownPosition, SlideSeconds);
        time = (float)Time.Time;
        active = true;
    }

    protected override void Update()
    {
        if (!active || Time.Time <= time + ShowSeconds)
            return;
        active = false;
        var panel = panelThongBao;
        if (!GameObject.IsAlive(panel))
            return;
        _slide.Kill();
        _slide = Tween.Move(panel!, ShownPosition, HiddenPosition, SlideSeconds).OnComplete(SlidOut);
    }

    private void SlidOut()
    {
        Tool.DestroyAllChild(Anchor);
        if (GameObject.IsAlive(panelThongBao))
            panelThongBao!.SetActive(false);
    }
}
