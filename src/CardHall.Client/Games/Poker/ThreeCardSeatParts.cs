using System.Numerics;
using CardHall.Client.Table.Cards;
using CardHall.Platform.Core;
using CardHall.Platform.Tweens;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;

namespace CardHall.Client.Games.Poker;

/// <summary>
/// What the three-card seats (Lieng's and the banker table's) share: the pile of three small backs that says a
/// player holds a hand, the three card views made once from "CardItem", and the win or loss amount that grows
/// and rises over the seat, then fades. Each seat keeps its own fields and passes them in.
/// </summary>
public static class ThreeCardSeatParts
{
    public const int CardCount = 3;
    public const float RiseSeconds = 1;
    public const float FadeAfter = 3;
    public const float FadeSeconds = 1;
    public const float RiseFrom = -65;

    /// <summary>The highest canvas y a rising amount reaches: below the chrome's bar at the top of the canvas.</summary>
    public const float HighestAmount = 280;

    /// <summary>
    /// How high the amount rises over a seat at <paramref name="seatY"/>: <paramref name="riseTo"/>, but never above
    /// <see cref="HighestAmount"/>, so the amount of a seat at the top still reads whole.
    /// </summary>
    public static float RiseTo(float riseTo, float seatY) => Math.Max(Math.Min(riseTo, HighestAmount - seatY), RiseFrom);

    /// <summary>Where the n-th small back sits inside the pile.</summary>
    public static Vector3 PileOffset(int index) => new(index * 8, 0, 0);

    /// <summary>Makes the three card views under <paramref name="parent"/>, reset and hidden.</summary>
    public static List<CardScript> CloneCards(Engine engine, GameObject parent)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var cards = new List<CardScript>();
        for (var i = 0; i < CardCount; i++)
        {
            var copy = engine.Templates.Clone(CardTemplates.CardItem, parent, Vector3.One, Vector3.Zero);
            if (copy?.GetComponent<CardScript>() is not { } card)
                continue;
            card.ResetAll();
            copy.SetActive(false);
            cards.Add(card);
        }

        return cards;
    }

    /// <summary>The pile at rest and its first back (a back again, at scale 1), shown or hidden.</summary>
    public static void ShowFirst(GameObject? pile, Sprite? first, Vector3 rest, bool value)
    {
        if (GameObject.IsAlive(pile))
            pile!.LocalPosition = rest;
        if (first is not null)
        {
            first.SpriteName = CardScript.BackSprite;
            first.GameObject.LocalScale = Vector3.One;
        }

        Show(pile, value);
        Show(first, value);
    }

    /// <summary>The pile back at rest with three backs, shown or hidden; the first two at scale 1 in their places.</summary>
    public static void ShowAll(GameObject? pile, Sprite? first, Sprite? second, Sprite? third, Vector3 rest, bool value)
    {
        if (GameObject.IsAlive(pile))
        {
            Tween.Kill(pile!);
            pile!.LocalPosition = rest;
        }

        foreach (var small in (Sprite?[])[first, second, third])
        {
            if (small is null)
                continue;
            Tween.Kill(small.GameObject);
            small.SpriteName = CardScript.BackSprite;
        }

        ShowFirst(pile, first, rest, value);
        Show(second, value);
        Show(third, value);
        Settle(first, 0);
        Settle(second, 1);
    }

    /// <summary>
    /// The amount shows at (x, −65), rises to (x, <paramref name="toY"/>) while it grows from nothing over 1 s, fades
    /// out over 1 s after 3 s and hides; every call starts it all again. <paramref name="holder"/> is what moves
    /// (the label's own object when null).
    /// </summary>
    public static void Rise<T>(T label, float x, float toY, GameObject? holder = null)
        where T : Component, IAlphaTarget
    {
        ArgumentNullException.ThrowIfNull(label);
        var obj = holder ?? label.GameObject;
        Tween.Kill(obj);
        Tween.Kill(label.GameObject);
        obj.SetActive(true);
        label.GameObject.SetActive(true);
        label.Alpha = 1;
        Tween.Move(obj, new Vector3(x, RiseFrom, 0), new Vector3(x, toY, 0), RiseSeconds);
        Tween.Scale(obj, Vector3.Zero, Vector3.One, RiseSeconds);
        Tween.Alpha(label, 1, 0, FadeSeconds).SetDelay(FadeAfter).OnComplete(() => obj.SetActive(false));
    }

    /// <summary>The amount's offset from the seat's x: 30 to the right near the left edge, 30 to the left near the right.</summary>
    public static float AmountOffset(float x) => x <= -540 ? 30 : x >= 540 ? -30 : 0;

    public static void Show(Component? part, bool active)
    {
        if (Component.IsAlive(part) && GameObject.IsAlive(part!.GameObject))
            part.GameObject.SetActive(active);
    }

    public static void Show(GameObject? obj, bool active)
    {
        if (GameObject.IsAlive(obj))
            obj!.SetActive(active);
    }

    private static void Settle(Sprite? small, int index)
    {
        if (small is null)
            return;
        small.GameObject.LocalScale = Vector3.One;
        small.GameObject.LocalPosition = PileOffset(index);
    }
}
