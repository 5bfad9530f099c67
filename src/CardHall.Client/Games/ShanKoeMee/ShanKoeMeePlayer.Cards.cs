using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Table.Cards;
using CardHall.Platform.Core;
using CardHall.Platform.UI;

namespace CardHall.Client.Games.ShanKoeMee;

// The seat's three card views: hands of two or three, the small backs of other players and the flips.
public sealed partial class ShanKoeMeePlayer
{
    /// <summary>Shows a hand (at most three cards), face up when <paramref name="flagLat"/>; two cards lie tighter and the third view hides.</summary>
    public void SetCards(int[] cards, bool flagLat)
    {
        ArgumentNullException.ThrowIfNull(cards);
        ListCards.Clear();
        var count = Math.Min(cards.Length, ListCardItems.Count);
        for (var i = 0; i < count; i++)
        {
            var value = new Class_LaBai(GameId, cards[i], i);
            ListCards.Add(value);
            ListCardItems[i].ResetAll();
            ShowCard(ListCardItems[i], i, value, flagLat);
        }

        if (cards.Length == 2)
            LayTwo();
    }

    /// <summary>The third card: the first two spread to a hand of three.</summary>
    public void AddCard(int cardValue, bool flagLat)
    {
        if (ListCardItems.Count < 3)
            return;
        for (var i = 0; i < 2; i++)
        {
            ListCardItems[i].GameObject.LocalPosition = listPosCard[i];
            ListCardItems[i].GameObject.LocalEulerAngles = listRoCard[i];
        }

        var value = new Class_LaBai(GameId, cardValue, 2);
        ListCards.Add(value);
        ListCardItems[2].ResetAll();
        ShowCard(ListCardItems[2], 2, value, flagLat);
    }

    /// <summary>The hand after the two-card deal: the first face up, the second face down.</summary>
    public void SetCardChiaBaiXong2La(int[] cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        ListCards.Clear();
        if (cards.Length < 2 || ListCardItems.Count < 2)
            return;
        for (var i = 0; i < 2; i++)
        {
            var value = new Class_LaBai(GameId, cards[i], i);
            ListCards.Add(value);
            ShowCard(ListCardItems[i], i, value, i == 0);
        }

        LayTwo();
    }

    /// <summary>Shows or hides the first <paramref name="solabai"/> views as backs, laid tight for two or three.</summary>
    public void SetLaBaiNhoUp(int solabai, bool active)
    {
        var count = Math.Min(solabai, ListCardItems.Count);
        for (var i = 0; i < count; i++)
        {
            var card = ListCardItems[i];
            card.GameObject.SetActive(active);
            SetBack(card);
            if (solabai == 3)
                Lay(card, listPosCardNho[i], listRoCard[i]);
            else if (solabai == 2)
                Lay(card, listPosCardNho2[i], listRoCard2[i]);
        }
    }

    /// <summary>Turns a face-down card up quickly (the third card shown at once).</summary>
    public void OpenCard(int card_index)
    {
        if (card_index >= 0 && card_index < ListCardItems.Count && !ListCardItems[card_index].Opened)
            ListCardItems[card_index].OpenCard(0.02f, 0.01f);
    }

    /// <summary>A tap on an own face-down card turns it and asks to reveal.</summary>
    public void onSelectCards(int card_index)
    {
        if (card_index < 0 || card_index >= ListCardItems.Count || ListCardItems[card_index].Opened)
            return;
        ListCardItems[card_index].OpenCard(0.2f, 0.1f);
        SendToServer.LatBai();
    }

    public void OnOpenAllCard()
    {
        for (var i = 0; i < ListCardItems.Count; i++)
        {
            var card = ListCardItems[i];
            card.GameObject.SetActive(true);
            if (!card.Opened)
                card.OpenCard(0.2f, i * 0.1f);
        }
    }

    public void removeCard()
    {
        foreach (var card in ListCardItems)
        {
            Close(card);
            card.GameObject.SetActive(false);
        }

        ListCards.Clear();
    }

    /// <summary>The three card objects as backs, shown or hidden; <see cref="BoBai"/> shows them (a fold).</summary>
    public void active2Card(bool value)
    {
        if (GameObject.IsAlive(labai))
            labai!.LocalPosition = cardpos;
        foreach (var card in ListCardItems)
        {
            Close(card);
            card.GameObject.SetActive(value);
        }
    }

    public void BoBai() => active2Card(true);

    public void activeBaiNho(int[] numBai, bool value)
    {
        ArgumentNullException.ThrowIfNull(numBai);
        if (GameObject.IsAlive(labai))
            labai!.LocalPosition = cardpos;
        foreach (var i in numBai)
        {
            if (i < 0 || i >= ListCardItems.Count)
                continue;
            SetBack(ListCardItems[i]);
            ListCardItems[i].GameObject.LocalScale = Vector3.One;
            ListCardItems[i].GameObject.SetActive(value);
        }
    }

    public void activeLaBai(int[] numBai, bool value)
    {
        ArgumentNullException.ThrowIfNull(numBai);
        foreach (var i in numBai)
        {
            if (i >= 0 && i < ListCardItems.Count)
                ListCardItems[i].GameObject.SetActive(value);
        }
    }

    public void ActiveBaiNho1(bool value, int index)
    {
        if (index < 0 || index >= ListCardItems.Count)
            return;
        SetBack(ListCardItems[index]);
        ListCardItems[index].GameObject.SetActive(value);
    }

    public void ActiveBaiNho2(bool value, int index) => ActiveOnly(value, index);

    public void ActiveBaiNho3(bool value, int index) => ActiveOnly(value, index);

    private void ActiveOnly(bool value, int index)
    {
        if (index >= 0 && index < ListCardItems.Count)
            ListCardItems[index].GameObject.SetActive(value);
    }

    // One card: face down (its face kept), face up at once, or flipped open after index × 0.2 s.
    private void ShowCard(CardScript view, int index, Class_LaBai value, bool reveal)
    {
        view.Background?.SetSize(CardWidth, CardHeight);
        var tap = CardTap(index);
        if (!reveal)
        {
            view.SetCard(value.SpriteName, false, tap, Vector3.Zero);
        }
        else if (view.Opened || view.Background?.SpriteName != CardScript.BackSprite)
        {
            view.SetCard(value.SpriteName, true, tap, Vector3.Zero);
        }
        else
        {
            view.SetCard(value.SpriteName, false, tap, Vector3.Zero);
            view.OpenCard(0.2f, index * 0.2f);
        }

        view.ThietLapDepth(index + 2);
        Lay(view, listPosCard[index], listRoCard[index]);
    }

    /// <summary>What a tap on card <paramref name="index"/> does: on the own seat it reveals a face-down card.</summary>
    public CardScript.EndCallback? CardTap(int index) =>
        Uid == Core.State.InfoMain.Uid ? () => onSelectCards(index) : null;

    private void LayTwo()
    {
        for (var i = 0; i < 2 && i < ListCardItems.Count; i++)
            Lay(ListCardItems[i], listPosCard2[i], listRoCard2[i]);
        if (ListCardItems.Count > 2)
            ListCardItems[2].GameObject.SetActive(false);
    }

    private static void Lay(CardScript card, Vector3 position, Vector3 euler)
    {
        card.GameObject.LocalPosition = position;
        card.GameObject.LocalEulerAngles = euler;
    }

    // Face down for good: the next reveal flips it again.
    private static void Close(CardScript card) => card.SetCard(card.BackgroundSpriteName, false, null, Vector3.Zero);

    // A back shows "Back"; whether the card counts as open is left as it was.
    private static void SetBack(CardScript card)
    {
        if (card.Background is { } sprite)
            sprite.SpriteName = CardScript.BackSprite;
    }
}
