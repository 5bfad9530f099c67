using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.UI;
using CardHall.Client.Table.Cards;
using CardHall.Platform.Core;
using CardHall.Platform.Tweens;

namespace CardHall.Client.Games.Poker;

// The small face-down pair, the fold, the shown pair and the two hole cards.
public sealed partial class PokerPlayer
{
    public const float FoldSeconds = 0.4f;
    public const float ShowPairSeconds = 0.4f;
    public const float OwnCardScale = 1.2f;
    public const float OwnCardStep = 35;
    public const float OtherCardScale = 0.8f;
    public const float OtherCardStep = 30;
    public const float SecondSmallCardX = 20;
    public const float ShownPairStep = 30;
    public const int FirstCardDepth = 14;

    /// <summary>Both small cards face down at the pile's place, shown or hidden together.</summary>
    public void Active2BackCards(bool value)
    {
        if (GameObject.IsAlive(labai))
            labai!.LocalPosition = cardpos;
        BackFace(Bainho1);
        BackFace(Bainho2);
        ActiveBackCard1(value);
        Show(Bainho2, value);
    }

    /// <summary>The pile at its place with the first small card face down; the second keeps its state.</summary>
    public void ActiveBackCard1(bool value)
    {
        if (GameObject.IsAlive(labai))
        {
            Tween.Kill(labai);
            labai!.LocalPosition = cardpos;
            labai.SetActive(value);
        }

        PlaceSmall(Bainho1, Vector3.Zero);
        PlaceSmall(Bainho2, new Vector3(SecondSmallCardX, 0, 0));
        BackFace(Bainho1);
        BackFace(Bainho2);
        Show(Bainho1, value);
    }

    public void ActiveBackCard2(bool value) => Show(Bainho2, value);

    /// <summary>Another player's hole cards turned up on the small pair, sliding to the show place in 0.4 s.</summary>
    public void Set2Cards(int[] bai)
    {
        ArgumentNullException.ThrowIfNull(bai);
        if (GameObject.IsAlive(labai))
            labai!.SetActive(true);
        var faces = new[] { Bainho1, Bainho2 };
        for (var i = 0; i < faces.Length; i++)
        {
            var small = faces[i];
            if (!Component.IsAlive(small))
                continue;
            small!.GameObject.LocalScale = Vector3.One;
            small.SpriteName = i < bai.Length ? new Class_LaBai(EnumGameId.GPoker, bai[i], i).SpriteName : CardScript.BackSprite;
            small.GameObject.SetActive(true);
            var to = vitrishowbai + new Vector3(ShownPairStep * i, 0, 0);
            ToolTranform.TweenObjectTo(small.GameObject, to, ShowPairSeconds, null);
        }
    }

    /// <summary>Fold mark on; the face-down pair flies to the fold place in 0.4 s and is hidden there.</summary>
    public override void ShowFold() => Fold();

    public override void ShowFoldMark() => Show(sprBoBai, true);

    public void Fold()
    {
        Show(sprBoBai, true);
        Active2BackCards(true);
        if (!GameObject.IsAlive(labai))
            return;
        ToolTranform.TweenObject(labai, cardpos, cardfold, FoldSeconds, () =>
        {
            if (IsDestroyed)
                return;
            ActiveBackCard1(false);
            Show(Bainho2, false);
        });
    }

    /// <summary>Shows the hole cards face up from the first card's place (the flag is not read); at most two views.</summary>
    public void SetCards(int[] cards, bool flagLat)
    {
        _ = flagLat;
        ClearCards();
        if (cards is null || cards.Length == 0)
            return;
        var own = IsOwn;
        var scale = own ? OwnCardScale : OtherCardScale;
        var step = own ? OwnCardStep : OtherCardStep;
        var x = vitribaidautien.X;
        for (var i = 0; i < cards.Length && i < ListCardItems.Count; i++)
        {
            var card = new Class_LaBai(GameId, cards[i], i);
            ListCards.Add(card);
            var view = ListCardItems[i];
            view.ResetAll();
            view.ThietLapDepth(FirstCardDepth + i);
            view.SetCard(card.SpriteName, true, null, Vector3.Zero);
            view.GameObject.LocalPosition = new Vector3(x, vitribaidautien.Y, 0);
            view.GameObject.LocalScale = new Vector3(scale, scale, 1);
            view.currentScale = view.GameObject.LocalScale;
            x += step;
        }
    }

    /// <summary>Hides every card view and forgets the hand.</summary>
    public override void ClearCards()
    {
        foreach (var view in ListCardItems)
        {
            if (Component.IsAlive(view))
                view.GameObject.SetActive(false);
        }

        ListCards.Clear();
    }

    // The two views are made once and reused hand after hand.
    private void Clone2Cards()
    {
        if (_clonedcard)
            return;
        ListCardItems = [];
        var parent = GameObject.IsAlive(CardsArea) ? CardsArea! : GameObject;
        for (var i = 0; i < 2; i++)
        {
            var obj = Tool.Clone(Engine, CardTemplates.CardItem, parent, Vector3.One, Vector3.Zero);
            var view = obj?.GetComponent<CardScript>();
            if (view is null)
                continue;
            view.ResetAll();
            view.ThietLapDepth(FirstCardDepth + i);
            view.SetSize(PokerSeatTemplate.HoleCardWidth, PokerSeatTemplate.HoleCardHeight);
            view.GameObject.SetActive(false);
            ListCardItems.Add(view);
        }

        _clonedcard = true;
    }

    private static void PlaceSmall(Platform.UI.Sprite? small, Vector3 at)
    {
        if (!Component.IsAlive(small))
            return;
        Tween.Kill(small!.GameObject);
        small.GameObject.LocalPosition = at;
        small.GameObject.LocalScale = Vector3.One;
    }

    private static void BackFace(Platform.UI.Sprite? small)
    {
        if (!Component.IsAlive(small))
            return;
        small!.SpriteName = CardScript.BackSprite;
        small.GameObject.LocalScale = Vector3.One;
    }
}
