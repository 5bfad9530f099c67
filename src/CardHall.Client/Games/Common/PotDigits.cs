using System.Globalization;
using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.Tweens;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;

namespace CardHall.Client.Games.Common;

/// <summary>
/// The rolling eight-slot pot amount: each slot holds two labels, one visible at y 0 and one waiting at y 23; a
/// changed digit rolls the old one up and out while the new one rises into place. Amounts past seven digits
/// shorten to K, M or B.
/// </summary>
public sealed class PotDigits : Component
{
    public const int Slots = 8;

    /// <summary>Index of the last slot.</summary>
    public const int TongDong = Slots - 1;

    public const float WaitingY = 23;
    public const float OutY = -23;
    public const double OutSeconds = 0.7;
    public const double InSeconds = 1;

    public Label?[] lblPot1 = new Label?[Slots];
    public Label?[] lblPot2 = new Label?[Slots];

    /// <summary>Which of the two labels (0 or 1) each slot shows.</summary>
    public readonly int[] potIndexActive = new int[Slots];

    /// <summary>The amount last put on the display.</summary>
    public long Amount { get; private set; }

    /// <summary>The characters the visible labels show now, left to right.</summary>
    public string Shown
    {
        get
        {
            var chars = new char[Slots];
            for (var j = 0; j < Slots; j++)
            {
                var text = Visible(j)?.Text;
                chars[j] = string.IsNullOrEmpty(text) ? ' ' : text[0];
            }

            return new string(chars);
        }
    }

    /// <summary>The text of an amount: digits and a blank below ten million, else thousands, millions or billions with their letter.</summary>
    public static string GetUnitOfNumber(long amount)
    {
        if (amount <= 0)
            return " ";
        if (amount < 10_000_000)
            return amount.ToString(CultureInfo.InvariantCulture) + " ";
        if (amount < 1_000_000_000)
            return Short(amount / 1_000d, 'K');
        if (amount < 1_000_000_000_000)
            return Short(amount / 1_000_000d, 'M');
        return Short(amount / 1_000_000_000d, 'B');
    }

    /// <summary>The eight characters of an amount, right-aligned and padded with 0 on the left.</summary>
    public static string SlotText(long amount)
    {
        var text = GetUnitOfNumber(amount);
        var chars = new char[Slots];
        for (var j = 0; j < Slots; j++)
        {
            var at = text.Length - Slots + j;
            chars[j] = at >= 0 ? text[at] : '0';
        }

        return new string(chars);
    }

    /// <summary>Every slot back to its first label at rest: zeros, and a blank in the last slot.</summary>
    public void ResetPot()
    {
        Amount = 0;
        for (var j = 0; j < Slots; j++)
        {
            potIndexActive[j] = 0;
            var text = j == TongDong ? " " : "0";
            Rest(lblPot1[j], 0, text);
            Rest(lblPot2[j], WaitingY, text);
        }
    }

    /// <summary>
    /// Puts <paramref name="amount"/> on the display. Animated, every changed digit rolls; otherwise the visible
    /// labels change at once (so the display never disagrees with <see cref="Amount"/>).
    /// </summary>
    public void TweenPotInList(long amount, bool animate)
    {
        Amount = amount;
        var text = SlotText(amount);
        for (var j = 0; j < Slots; j++)
        {
            var next = text[j].ToString();
            var shown = Visible(j);
            var waiting = Waiting(j);
            if (shown is null || waiting is null || shown.Text == next)
                continue;
            if (!animate)
            {
                Rest(shown, 0, next);
                Rest(waiting, WaitingY, waiting.Text);
                continue;
            }

            Rest(waiting, WaitingY, next);
            potIndexActive[j] ^= 1;
            var outgoing = shown.GameObject;
            Tween.Kill(outgoing);
            Tween.Move(outgoing, new Vector3(outgoing.LocalPosition.X, OutY, 0), OutSeconds).SetSnap()
                .Then(() => outgoing.LocalPosition = new Vector3(outgoing.LocalPosition.X, WaitingY, 0));
            var incoming = waiting.GameObject;
            Tween.Move(incoming, new Vector3(incoming.LocalPosition.X, 0, 0), InSeconds).SetSnap();
        }
    }

    /// <summary>
    /// Builds a display under <paramref name="parent"/>: eight slots <paramref name="pitch"/> apart, centred on
    /// (x, y), clipped to one line so the waiting digits stay out of sight; it draws at <paramref name="sortingOrder"/>.
    /// </summary>
    public static PotDigits Build(GameObject parent, string name, float x, float y, TextStyle style, float pitch, int sortingOrder)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(style);
        var digits = new PotDigits();
        var height = style.FontSize + 6;
        var obj = new UiNode(name, x, y)
        {
            new Panel { Clipping = true, ClipSize = new Vector2(pitch * Slots, height), SortingOrder = sortingOrder },
            digits,
        }.Build(parent);
        for (var j = 0; j < Slots; j++)
        {
            var slot = new GameObject("Slot" + j.ToString(CultureInfo.InvariantCulture), obj)
            {
                LocalPosition = new Vector3((j - ((Slots - 1) / 2f)) * pitch, 0, 0),
            };
            digits.lblPot1[j] = new UiNode("lblPot1") { new Label { Style = style } }.Build(slot).GetComponent<Label>();
            digits.lblPot2[j] = new UiNode("lblPot2", 0, WaitingY) { new Label { Style = style } }.Build(slot).GetComponent<Label>();
        }

        digits.ResetPot();
        return digits;
    }

    private Label? Visible(int j) => potIndexActive[j] == 0 ? lblPot1[j] : lblPot2[j];

    private Label? Waiting(int j) => potIndexActive[j] == 0 ? lblPot2[j] : lblPot1[j];

    private static void Rest(Label? label, float y, string? text)
    {
        if (label is null)
            return;
        Tween.Kill(label.GameObject);
        label.GameObject.LocalPosition = new Vector3(label.GameObject.LocalPosition.X, y, 0);
        label.Text = text ?? string.Empty;
    }

    private static string Short(double value, char unit) => value.ToString("####", CultureInfo.InvariantCulture) + unit;
}
