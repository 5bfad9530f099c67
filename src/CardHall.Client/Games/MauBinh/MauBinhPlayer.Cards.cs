using System.Collections;
using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Table.Cards;
using CardHall.Platform.Core;
using CardHall.Platform.Sequences;
using CardHall.Platform.Tweens;
using SkiaSharp;

namespace CardHall.Client.Games.MauBinh;

// The three rows of card views: laying a hand, the deal's one-by-one reveal, dimming and raising for the comparison.
public sealed partial class MauBinhPlayer
{
    public const float ScaleRaised = 1.5f;
    public static readonly SKColor Dim = new(94, 94, 94);
    public static readonly SKColor AceGreen = new(140, 255, 100);

    // The compared chi's count badge sits this far (world units) from the chi's last card.
    public static readonly Vector3 BadgeOffset = new(0.16f, 0.1f, 0);

    /// <summary>Replaces the three chi: each code in its slot with its depth, open unless <paramref name="faceDown"/>.</summary>
    public void SetCards3Chi(int[] chi1, int[] chi2, int[] chi3, bool faceDown)
    {
        ArgumentNullException.ThrowIfNull(chi1);
        ArgumentNullException.ThrowIfNull(chi2);
        ArgumentNullException.ThrowIfNull(chi3);
        ClearCards();
        ListMBCardChi1 = [];
        ListMBCardChi2 = [];
        ListMBCardChi3 = [];
        Lay(chi1, ListMBCardChi1, ListCardChi1, ViTriCardChi1, RotationCardChi1, 3, faceDown);
        Lay(chi2, ListMBCardChi2, ListCardChi2, ViTriCardChi2, RotationCardChi23, 4, faceDown);
        Lay(chi3, ListMBCardChi3, ListCardChi3, ViTriCardChi3, RotationCardChi23, 6, faceDown);
    }

    /// <summary>Hides every card view of the three chi and forgets the cards.</summary>
    public void ClearCards()
    {
        DisableAllCard();
        ListMBCardChi1 = [];
        ListMBCardChi2 = [];
        ListMBCardChi3 = [];
    }

    public void DisableAllCard()
    {
        foreach (var card in AllViews())
            card.GameObject.SetActive(false);
    }

    /// <summary>Shows card view <paramref name="j"/> in its slot after <paramref name="seconds"/> (the deal lays each card so).</summary>
    public SequenceHandle? HieuUngHienBaiThu(int j, float seconds) =>
        j < 0 || j >= ListCardItems.Count ? null : StartSequence(ShowCardLater(j, seconds));

    /// <summary>Dims every card for the comparison.</summary>
    public void AnHetBai()
    {
        StopClip(ClipArrange);
        foreach (var card in AllViews())
        {
            card.GameObject.LocalScale = Vector3.One;
            Lower(card);
            Tint(card, Dim);
        }
    }

    /// <summary>Restores every card: shown, scale 1, white.</summary>
    public void MoHetBai()
    {
        StopClip(ClipArrange);
        foreach (var card in AllViews())
        {
            card.GameObject.SetActive(true);
            card.GameObject.LocalScale = Vector3.One;
            Tint(card, SKColors.White);
            Lower(card);
        }
    }

    /// <summary>Opens and raises one chi (0 is chi 1, 2 chi 3); other numbers do nothing. The count badge moves beside it.</summary>
    public void MoChiTrongBoBai(int chi)
    {
        var views = ViewsOf(chi);
        if (views is null)
            return;
        foreach (var card in views)
        {
            Tint(card, SKColors.White);
            if (card.Background is { } face)
                face.Depth += RaiseDepth;
            var raised = new Vector3(ScaleRaised, ScaleRaised, 1);
            if (!card.Opened)
            {
                // The flip grows the card back to its kept scale, so a closed card turns straight into its raised size.
                card.OpenCard(0.2f, 0);
                card.currentScale = raised;
            }
            else
            {
                Tween.Scale(card.GameObject, Vector3.One, raised, 0.4).SetDelay(0.2);
            }
        }

        if (views.Count > 0 && GameObject.IsAlive(slchi))
            slchi!.Position = views[^1].GameObject.Position + BadgeOffset;
    }

    /// <summary>Tints the aces of the three chi green.</summary>
    public void SangQuanAt()
    {
        foreach (var card in AllViews())
        {
            if (card.BackgroundSpriteName.Contains("1_", StringComparison.Ordinal))
                Tint(card, AceGreen);
        }
    }

    // Events of the seat's clips: they put the cards back in their slots or change single depths while cards move.
    public void SetLaiThuocTinh() => PutBack(reset: true);

    public void SetLaiViTriVaDepth()
    {
        if (_clonedcard)
            PutBack(reset: false);
    }

    public void SetLa1Chi2() => Depths((ListCardChi2, 0, 8), (ListCardChi2, 4, 4));

    public void SetLa2Chi1() => Depths((ListCardChi3, 3, 9), (ListCardChi3, 1, 7), (ListCardChi1, 1, 8), (ListCardChi3, 2, 4), (ListCardChi2, 1, 10));

    public void SetLa2Chi2() => Depths((ListCardChi3, 4, 5), (ListCardChi2, 1, 9));

    public void SetLa3Chi1() => Depths((ListCardChi3, 0, 5), (ListCardChi1, 2, 6));

    public void SetLa4Chi2() => Depths((ListCardChi3, 1, 7), (ListCardChi2, 3, 7));

    public void SetLa5Chi2() => Depths((ListCardChi2, 4, 10));

    public void SetLa1Chi3() => Depths((ListCardChi3, 0, 10));

    public void SetLa2Chi3() => Depths((ListCardChi3, 1, 10));

    public void SetLa4Chi3() => Depths((ListCardChi3, 3, 8));

    public void SetLa5Chi3() => Depths((ListCardChi3, 4, 10));

    /// <summary>The card views of chi 0, 1 or 2, or null for any other number.</summary>
    public List<CardScript>? ViewsOf(int chi) => chi switch
    {
        0 => ListCardChi1,
        1 => ListCardChi2,
        2 => ListCardChi3,
        _ => null,
    };

    private void Lay(int[] codes, List<Class_LaBai> cards, List<CardScript> views, Vector3[] slots, Vector3[] rotations, int depth, bool faceDown)
    {
        for (var i = 0; i < codes.Length && i < views.Count && i < slots.Length; i++)
        {
            var card = new Class_LaBai(EnumGameId.GPoker, codes[i], i);
            cards.Add(card);
            var view = views[i];
            view.ResetAll();
            view.SetCard(card.SpriteName, !faceDown, null, Vector3.Zero);
            view.ThietLapDepth(depth + i);
            view.GameObject.LocalPosition = slots[i];
            view.GameObject.LocalEulerAngles = rotations[i];
        }
    }

    private IEnumerator ShowCardLater(int j, float seconds)
    {
        yield return Waits.Wait(seconds);
        var card = ListCardItems[j];
        if (!Component.IsAlive(card))
            yield break;
        card.GameObject.SetActive(true);
        var (slot, rotation) = j < 5 ? (ViTriCardChi3[j], RotationCardChi23[j])
            : j < 10 ? (ViTriCardChi2[j - 5], RotationCardChi23[j - 5])
            : (ViTriCardChi1[j - 10], RotationCardChi1[j - 10]);
        Tween.Kill(card.GameObject);
        card.GameObject.LocalPosition = slot;
        card.GameObject.LocalEulerAngles = rotation;
    }

    private void PutBack(bool reset)
    {
        Slot(ListCardChi1, ViTriCardChi1, RotationCardChi1, 3, reset);
        Slot(ListCardChi2, ViTriCardChi2, RotationCardChi23, 4, reset);
        Slot(ListCardChi3, ViTriCardChi3, RotationCardChi23, 6, reset);
    }

    private static void Slot(List<CardScript> views, Vector3[] slots, Vector3[] rotations, int depth, bool reset)
    {
        for (var i = 0; i < views.Count && i < slots.Length; i++)
        {
            var view = views[i];
            if (!Component.IsAlive(view))
                continue;
            if (reset)
            {
                var shown = view.GameObject.ActiveSelf;
                view.ResetAll();
                view.GameObject.SetActive(shown);
            }

            view.ThietLapDepth(depth + i);
            view.GameObject.LocalPosition = slots[i];
            view.GameObject.LocalEulerAngles = rotations[i];
        }
    }

    private static void Depths(params (List<CardScript> Views, int Index, int Depth)[] changes)
    {
        foreach (var (views, index, depth) in changes)
        {
            if (index < views.Count && Component.IsAlive(views[index]))
                views[index].ThietLapDepth(depth);
        }
    }

    private IEnumerable<CardScript> AllViews()
    {
        foreach (var list in new[] { ListCardChi3, ListCardChi2, ListCardChi1 })
        {
            foreach (var card in list)
            {
                if (Component.IsAlive(card))
                    yield return card;
            }
        }
    }

    private static void Lower(CardScript card)
    {
        if (card.Background is { Depth: > RaiseDepth } face)
            face.Depth -= RaiseDepth;
    }

    private static void Tint(CardScript card, SKColor color)
    {
        if (card.Background is { } face)
            face.Color = color;
    }
}
