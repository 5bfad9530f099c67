using System.Collections;
using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.Sequences;
using CardHall.Platform.Tweens;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;

namespace CardHall.Client.Core.UI;

/// <summary>
/// The signed amount a seat has just won or lost, rising from the seat in the digit bitmap font: black for a
/// loss, yellow for a win, green for money handed back. Every seat owns one. A new <see cref="RunEffect"/>
/// always restarts from the beginning; hiding the effect (or a parent) cancels the rest, its final hiding included.
/// </summary>
public sealed class TweenMoney : Component
{
    // The label's rise, and the room its centre keeps below the canvas's top edge (half the digits and a margin).
    private const float Rise = 150, TopClearance = 30;

    /// <summary>Chip objects of the seat's template; the effect keeps them hidden.</summary>
    public List<GameObject> ListMoneys = [];

    /// <summary>The backing panel of the amount.</summary>
    public GameObject? PanelValue;

    /// <summary>The amount in the digit bitmap font; its object carries the fade (<see cref="TweenAlpha"/>).</summary>
    public DigitLabel? lblValue;

    /// <summary>Horizontal offset of the label inside the effect.</summary>
    public float xoffset;

    /// <summary>The running effect sequence, or null.</summary>
    public SequenceHandle? hieuungtien;

    /// <summary>
    /// Shows <paramref name="amount"/> (signed coins; 0 hides the effect). A <paramref name="from"/> other than
    /// (0, 0, 0) moves the effect to that world position first. Restarts a running effect.
    /// </summary>
    public void RunEffect(long amount, Vector3 from, bool refund)
    {
        StopSequence(hieuungtien);
        hieuungtien = null;
        if (IsDestroyed)
            return;

        // The idle effect is hidden, and a hidden owner starts no sequence: show it first (an amount of 0 hides it again at once).
        GameObject.SetActive(true);
        hieuungtien = StartSequence(Effect(amount, from, refund));
    }

    /// <summary>The label's text: "-" and the short amount in black for a loss, "+" in yellow (green for a refund) for a win.</summary>
    public static string TextOf(long amount, bool refund)
    {
        if (amount < 0)
        {
            var loss = amount == long.MinValue ? long.MaxValue : -amount;
            return ToolFormat.SetTextFontBitmap("-" + ToolFormat.Format_MoneyKMB(loss), ToolFormat.MauDen);
        }

        return ToolFormat.SetTextFontBitmap("+" + ToolFormat.Format_MoneyKMB(amount), refund ? ToolFormat.MauXanh : ToolFormat.MauVang);
    }

    /// <summary>A seat's effect built in code: the panel, the label with its fade, no chips; hidden.</summary>
    public static TweenMoney Create(GameObject parent, string name = "TweenMoney")
    {
        ArgumentNullException.ThrowIfNull(parent);
        var obj = new GameObject(name, parent);
        obj.SetActive(false);
        var panel = new GameObject("PanelValue", obj);
        panel.AddComponent<Panel>().Depth = 40;
        var labelObj = new GameObject("lblValue", panel);
        var label = labelObj.AddComponent<DigitLabel>();
        label.Depth = 41;
        label.Spacing = -2;
        var fade = labelObj.AddComponent<TweenAlpha>();
        fade.Enabled = false;
        var effect = obj.AddComponent<TweenMoney>();
        effect.PanelValue = panel;
        effect.lblValue = label;
        return effect;
    }

    // How far the label rises; a top seat's amount stops short of the canvas's top edge so it is read whole.
    private float RiseFor(GameObject label)
    {
        if (label.Parent is not { } parent)
            return Rise;
        var root = parent;
        while (root.Parent is { } up)
            root = up;
        var end = root.InverseTransformPoint(parent.TransformPoint(new Vector3(xoffset, Rise, 0)));
        var limit = (LogicalCanvas.Height / 2) - TopClearance;
        if (end.Y <= limit)
            return Rise;
        var lowered = parent.InverseTransformPoint(root.TransformPoint(new Vector3(end.X, limit, end.Z)));
        return Math.Max(0, lowered.Y);
    }

    private IEnumerator Effect(long amount, Vector3 from, bool refund)
    {
        if (amount == 0)
            GameObject.SetActive(false);
        foreach (var chip in ListMoneys)
            chip?.SetActive(false);
        if (from != Vector3.Zero)
            GameObject.Position = from;
        if (amount == 0)
            yield break;

        GameObject.SetActive(true);
        PanelValue?.SetActive(true);
        if (IsAlive(lblValue))
        {
            var label = lblValue!;
            var obj = label.GameObject;
            obj.SetActive(true);
            label.Text = TextOf(amount, refund);
            Tween.Kill(obj); // a restart starts the label at the bottom again
            ToolTranform.TweenObject(obj, new Vector3(xoffset, 0, 0), new Vector3(xoffset, RiseFor(obj), 0), 1, null);
            ToolTranform.ScaleObject(obj, Vector3.Zero, Vector3.One, 1, 0, null);
            if (obj.GetComponent<TweenAlpha>() is { } fade)
            {
                fade.Style = TweenStyle.Once;
                fade.From = 1;
                fade.To = 0;
                fade.StartDelay = 3;
                fade.Duration = 1;
                fade.Ease = Ease.Linear;
                fade.ResetToBeginning();
                fade.PlayForward();
            }
        }

        yield return Waits.Wait(4);
        PanelValue?.SetActive(false);
        if (IsAlive(lblValue))
            lblValue!.GameObject.SetActive(false);
        GameObject.SetActive(false);
        hieuungtien = null;
    }
}
