using System.Collections;
using System.Globalization;
using CardHall.Platform.Animation;
using CardHall.Platform.Audio;
using CardHall.Platform.Core;
using CardHall.Platform.Sequences;
using CardHall.Platform.UI;

namespace CardHall.Client.Core.UI;

/// <summary>
/// A table's countdown clock: whole seconds on a clock face, optionally handing over to a 3-2-1 animation with
/// a tick a second for the last three. It only shows the times the server sends. Counting runs every frame
/// while the clock object is shown. With a 3-2-1 animation the count stops when the label reads 3, so such a
/// clock stays shown but empty until the next <see cref="SetTime"/> or <see cref="Stop"/>; without one it counts
/// to 0 and hides itself.
/// </summary>
public sealed class ClockController : Component
{
    /// <summary>Face sprite shown while the clock is paused.</summary>
    public const string FaceSprite = "clock0";

    /// <summary>The 3-2-1 animation's name.</summary>
    public const string CountdownAnimation = "animation";

    /// <summary>Optional shaking face; its object carries the face sprite.</summary>
    public SpriteFrameAnimation? aniDongHo;

    public Label? lblDongHo;

    /// <summary>Seconds left; −1 when stopped.</summary>
    public float timeDH = -1;

    /// <summary>Optional 3-2-1 animation; a clock without it simply counts to 0.</summary>
    public AnimationPlayer? AniDemNguoc;

    /// <summary>The label is counting.</summary>
    public bool _demdongho;

    private SequenceHandle? _ticks;
    private int _shown = int.MinValue;
    private AudioSource? _loop;

    /// <summary>
    /// Above 0: counts down from <paramref name="seconds"/> (face paused on "clock0", clock shown, any 3-2-1
    /// stopped). 0 or less: the same as <see cref="Stop"/>. <paramref name="ring"/> changes nothing.
    /// </summary>
    public void SetTime(float seconds, bool ring)
    {
        _ = ring;
        if (!(seconds > 0))
        {
            Stop();
            return;
        }

        // The clock's looping source, made on first use (the clock may never have been shown); it goes quiet whenever the clock hides.
        _loop ??= SoundController.GetAudio(GameObject, SoundController.instance?.dongho, loop: true, volume: 1);
        timeDH = seconds;
        _demdongho = true;
        if (IsAlive(aniDongHo))
            aniDongHo!.Pause();
        if (GameObject.GetComponent<Sprite>() is { } own)
            own.SpriteName = FaceSprite;
        GameObject.SetActive(true);
        StopCountdown();
    }

    /// <summary>Stops counting, sets <see cref="timeDH"/> to −1 and hides the clock (and its 3-2-1, with its ticks).</summary>
    public void Stop()
    {
        _demdongho = false;
        timeDH = -1;
        StopCountdown();
        GameObject.SetActive(false);
    }

    protected override void Update()
    {
        var hasCountdown = IsAlive(AniDemNguoc);
        if (_demdongho)
        {
            timeDH -= (float)Time.DeltaTime;
            var n = (int)MathF.Round(timeDH, MidpointRounding.AwayFromZero);
            SetFace(true);
            if (IsAlive(lblDongHo))
            {
                lblDongHo!.GameObject.SetActive(true);
                // A new text only when the second changes, so a counting clock makes no garbage.
                if (n != _shown || lblDongHo.Text.Length == 0)
                {
                    _shown = n;
                    ToolFormat.ShowNumber(lblDongHo, n);
                }
            }

            if (n == 3 && hasCountdown)
            {
                _demdongho = false;
                StartCountdown();
            }
        }
        else if (hasCountdown)
        {
            if (IsAlive(lblDongHo))
                lblDongHo!.GameObject.SetActive(false);
            SetFace(false);
        }

        if (timeDH <= 0)
        {
            _demdongho = false;
            StopCountdown();
            _loop?.Stop();
            GameObject.SetActive(false);
        }

        // The face starts shaking from 2 s left.
        if (GameObject.ActiveInHierarchy && (int)timeDH <= 2 && IsAlive(aniDongHo))
            aniDongHo!.Play();
    }

    private void SetFace(bool on)
    {
        var holder = IsAlive(aniDongHo) ? aniDongHo!.GameObject : GameObject;
        if (holder.GetComponent<Sprite>() is { } face)
            face.Enabled = on;
    }

    private void StartCountdown()
    {
        var countdown = AniDemNguoc!;
        countdown.GameObject.SetActive(true);
        countdown.SetAnimation(CountdownAnimation, false);
        countdown.Restart();
        StopSequence(_ticks);
        _ticks = StartSequence(Ticks());
    }

    private IEnumerator Ticks()
    {
        for (var i = 0; i < 3; i++)
        {
            SoundController.PlaySound(SoundController.instance?.dongho, 1, 1);
            yield return Waits.Wait(1);
        }

        if (IsAlive(AniDemNguoc))
            AniDemNguoc!.GameObject.SetActive(false);
        _ticks = null;
    }

    private void StopCountdown()
    {
        StopSequence(_ticks);
        _ticks = null;
        if (IsAlive(AniDemNguoc))
            AniDemNguoc!.GameObject.SetActive(false);
    }
}
