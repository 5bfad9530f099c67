using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.UI;
using CardHall.Client.Table.Cards;
using CardHall.Platform.Core;
using CardHall.Platform.Tweens;

namespace CardHall.Client.Games.Poker.ThreeCard;

// The hand: the three card views, the pile of small backs and the banker's hand shown large.
public sealed partial class ThreeCardPlayer
{
    public const float FlipSeconds = 0.2f;
    public const float FlipDelay = 0.1f;
    public const float OwnerCardScale = 1.2f;
    public const float OwnerMoveSeconds = 0.2f;
    public const float OwnerPlateWidth = 385;

    /// <summary>Fills the hand: face down (<paramref name="flagLat"/> false) or face up, flipping the cards that are still closed.</summary>
    public void SetCards(int[] cards, bool flagLat)
    {
        ArgumentNullException.ThrowIfNull(cards);
        ListCards.Clear();
        for (var i = 0; i < cards.Length && i < ListCardItems.Count; i++)
        {
            var value = new Class_LaBai(GameId, cards[i], i);
            ListCards.Add(value);
            var card = ListCardItems[i];
            if (!Component.IsAlive(card))
                continue;
            var wasOpen = card.Opened || card.Background?.SpriteName is { } shown && shown != CardScript.BackSprite;
            card.ResetAll();
            var obj = card.GameObject;
            var scale = IsOwn ? 1f : OtherCardScale;
            obj.LocalScale = new Vector3(scale, scale, 1);
            card.currentScale = obj.LocalScale;
            if (!flagLat)
            {
                card.SetCard(value.SpriteName, open: false, null, Vector3.Zero);
            }
            else if (wasOpen)
            {
                card.SetCard(value.SpriteName, open: true, null, Vector3.Zero);
            }
            else
            {
                card.SetCard(value.SpriteName, open: false, null, Vector3.Zero);
                card.OpenCard(FlipSeconds, FlipDelay * i);
            }

            card.ThietLapDepth(i + 9);
            obj.LocalPosition = IsOwn ? new Vector3(-115 + (CardStep * i), 5, 0) : vitrilabaidau + new Vector3(CardStep * i, 0, 0);
            obj.LocalEulerAngles = Vector3.Zero;
        }
    }

    /// <summary>Every card view shown and the closed ones flipped open, one after another.</summary>
    public void OpenCards()
    {
        for (var i = 0; i < ListCardItems.Count; i++)
        {
            var card = ListCardItems[i];
            if (!Component.IsAlive(card))
                continue;
            card.GameObject.SetActive(true);
            card.OpenCard(FlipSeconds, FlipDelay * i);
        }
    }

    /// <summary>A click on an own card: a closed one flips open; once all three are open the reveal request goes.</summary>
    public void onSelectCards(int card_index)
    {
        if (card_index < 0 || card_index >= ListCardItems.Count || ListCardItems[card_index] is not { } card || card.Opened)
            return;
        card.OpenCard(FlipSeconds, FlipDelay);
        if (ListCardItems.All(c => c.Opened))
            SendToServer.LatBai();
    }

    /// <summary>Every card view back to a hidden back; the hand forgotten.</summary>
    public void ClearCard()
    {
        foreach (var card in ListCardItems)
        {
            if (!Component.IsAlive(card))
                continue;
            StopSequence(card.hieuungmobai);
            Tween.Kill(card.GameObject);
            card.SetCard(CardScript.BackSprite, open: false, null, Vector3.Zero);
            card.GameObject.SetActive(false);
        }

        ListCards.Clear();
    }

    /// <summary>The banker's hand large in the middle of the table, its point on the large plate beneath.</summary>
    public void ShowOwnerCards()
    {
        for (var i = 0; i < ListCardItems.Count; i++)
        {
            var card = ListCardItems[i];
            if (!Component.IsAlive(card))
                continue;
            StopSequence(card.hieuungmobai);
            Tween.Kill(card.GameObject);
            card.GameObject.SetActive(true);
            if (card.Background is not null)
                card.Background.SpriteName = card.BackgroundSpriteName;
            card.PhongTo(0, new Vector3(OwnerCardScale, OwnerCardScale, 1), 0);
            card.GameObject.LocalScale = new Vector3(OwnerCardScale, OwnerCardScale, 1);
            var from = card.GameObject.Position;
            ToolTranform.TweenObjectPosSecene(card.GameObject, from, new Vector3((i - 1) * 0.25f, 0.1f, 0), OwnerMoveSeconds, null);
            card.ThietLapDepth(i + 5);
        }

        if (lblDiem is not null)
        {
            lblDiem.Color = ToolFormat.MauVang;
            Gradient(lblDiem, ToolFormat.MauVang, PlateRed);
        }

        if (nendiem is not null)
        {
            nendiem.SpriteName = ThreeCardArt.OwnerPlate;
            nendiem.Width = OwnerPlateWidth;
            nendiem.GameObject.LocalPosition = Vector3.Zero;
        }

        var centre = new Vector3(0, -0.02f, 0);
        MoveWorld(lblDiem?.GameObject, centre);
        MoveWorld(lbldiemde?.GameObject, centre);
        MoveWorld(sprDe?.GameObject, new Vector3(0, -0.1f, 0));
    }

    /// <summary>The pile at rest and its first back, shown or hidden.</summary>
    public void ActiveBackCard1(bool value) => ThreeCardSeatParts.ShowFirst(labai, Bainho1, cardpos, value);

    public void ActiveBackCard2(bool value) => Show(Bainho2, value);

    public void ActiveBackCard3(bool value) => Show(Bainho3, value);

    /// <summary>The pile back at rest with three backs, shown or hidden.</summary>
    public void ActiveBackCards(bool value) => ThreeCardSeatParts.ShowAll(labai, Bainho1, Bainho2, Bainho3, cardpos, value);

    public void Fold() => ActiveBackCards(true);

    private static void MoveWorld(GameObject? obj, Vector3 to)
    {
        if (GameObject.IsAlive(obj))
            ToolTranform.TweenObjectPosSecene(obj, obj!.Position, to, OwnerMoveSeconds, null);
    }
}
