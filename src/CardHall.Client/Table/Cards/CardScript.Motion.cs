using System.Collections;
using System.Numerics;
using CardHall.Client.Core.UI;
using CardHall.Platform.Sequences;
using CardHall.Platform.Tweens;

namespace CardHall.Client.Table.Cards;

public sealed partial class CardScript
{
    /// <summary>
    /// Turns the card face up after <paramref name="delay"/>: the width shrinks to 0 over <paramref name="duration"/>,
    /// the face replaces the back, and the width grows back over <paramref name="duration"/>. Ignored when open.
    /// </summary>
    public void OpenCard(float duration, float delay)
    {
        if (Opened)
            return;
        Opened = true;
        currentScale = GameObject.LocalScale;
        GameObject.SetActive(true);
        hieuungmobai = StartSequence(Flip(duration, delay));
    }

    /// <summary>Zooms from scale 1 to <paramref name="scale"/>, which becomes the card's normal scale.</summary>
    public void PhongTo(float duration, Vector3 scale, float delay)
    {
        currentScale = scale;
        Tween.Complete(GameObject);
        GameObject.LocalScale = Vector3.One;
        var obj = GameObject;
        Tween.Scale(obj, Vector3.One, scale, Seconds(duration)).SetDelay(Seconds(delay)).OnComplete(() => obj.LocalScale = scale);
    }

    /// <summary>Scales from the present scale to <paramref name="scale"/>; the normal scale is kept.</summary>
    public void onZoomOut(float duration, Vector3 scale)
    {
        Tween.Complete(GameObject);
        var obj = GameObject;
        Tween.Scale(obj, obj.LocalScale, scale, Seconds(duration)).OnComplete(() => obj.LocalScale = scale);
    }

    /// <summary>Shows the card at <paramref name="from"/> and moves it to <paramref name="to"/> after <paramref name="delay"/>, then runs <paramref name="callback"/>.</summary>
    public void DichuyenLaBai(Vector3 from, Vector3 to, float duration, EndCallback? callback, bool worldSpace, float delay)
    {
        Tween.Complete(GameObject);
        GameObject.SetActive(true);
        var seconds = Seconds(duration);
        var move = worldSpace ? Tween.MoveWorld(GameObject, from, to, seconds) : Tween.Move(GameObject, from, to, seconds);
        move.SetDelay(Seconds(delay));
        if (callback is not null)
            move.OnComplete(() => callback());
    }

    /// <summary>Sends the card to local <paramref name="position"/> at the next tween update.</summary>
    public void onSortCard(Vector3 position)
    {
        GameObject.LocalPosition = Vector3.Zero;
        Tween.Complete(GameObject);
        Tween.Move(GameObject, position, 0);
    }

    /// <summary>Raises a selected card <see cref="SelectRaise"/> above its resting height, or lowers it back.</summary>
    public void ChonBai(bool selected)
    {
        var p = GameObject.Position;
        var y = ParentPosition.Y + (selected ? SelectRaise : 0);
        DichuyenLaBai(p, new Vector3(p.X, y, 0), SelectSeconds, null, true, 0);
    }

    /// <summary>Moves from <paramref name="from"/> to <paramref name="to"/>, then hides the card; a running tween is left alone.</summary>
    public void onMoveCard3(Vector3 from, Vector3 to, float duration, bool worldSpace)
    {
        var obj = GameObject;
        var seconds = Seconds(duration);
        var move = worldSpace ? Tween.MoveWorld(obj, from, to, seconds) : Tween.Move(obj, from, to, seconds);
        move.OnComplete(() => obj.SetActive(false));
    }

    // Seconds come as floats: 0.2f is read as 0.2, not 0.2000000030, so a step lands on the frame it is due.
    private static double Seconds(float seconds) =>
        float.IsFinite(seconds) && Math.Abs(seconds) < 1e9f ? (double)(decimal)seconds : seconds;

    private IEnumerator Flip(float durationSeconds, float delaySeconds)
    {
        var duration = Seconds(durationSeconds);
        var delay = Seconds(delaySeconds);
        if (delay > 0)
            yield return Waits.Wait(delay);

        SoundController.PlaySound(SoundController.instance?.latbai, 1, 1);
        var obj = GameObject;
        Tween.Complete(obj);
        obj.LocalScale = currentScale;
        Tween.ScaleX(obj, currentScale.X, 0, duration);
        yield return Waits.Wait(duration);

        // The face goes on even if the picture was changed meanwhile.
        ShowSprite(BackgroundSpriteName);
        Tween.Complete(obj);
        var target = currentScale;
        obj.LocalScale = new Vector3(0, target.Y, target.Z);
        Tween.Scale(obj, obj.LocalScale, target, duration);
        hieuungmobai = null;
    }
}
