using CardHall.Client.Core.Net;
using System.Numerics;
using CardHall.Client.Core.UI;
using CardHall.Client.Table.Cards;
using CardHall.Platform.Core;

namespace CardHall.Client.Games.Poker;

// The five board cards and the dealer button.
public sealed partial class GamePokerController
{
    public const float BoardLeft = -160;
    public const float BoardStep = 80;
    public const float BoardY = 40;
    public const int BoardDepth = 4;
    public const float BoardCardWidth = 74;
    public const float BoardCardHeight = 100;
    public const float FlipSeconds = 0.3f;
    public const float FlipStep = 0.55f;
    public const float TurnWaitPerCard = 0.6f;
    public const float DealerSeconds = 0.7f;

    /// <summary>Makes the five board views anew (every join answer).</summary>
    public void CloneBoardCardItems()
    {
        Tool.DestroyAllChild(ListCardsArea);
        _boardItems.Clear();
        if (!GameObject.IsAlive(ListCardsArea))
            return;
        for (var i = 0; i < 5; i++)
        {
            var obj = Tool.Clone(Engine, CardTemplates.CardItem, ListCardsArea, Vector3.One, Vector3.Zero);
            if (obj?.GetComponent<CardScript>() is not { } view)
                continue;
            view.ResetAll();
            view.ThietLapDepth(BoardDepth);
            view.SetSize(BoardCardWidth, BoardCardHeight);
            view.GameObject.SetActive(false);
            view.GameObject.LocalPosition = new Vector3(BoardLeft + (BoardStep * i), BoardY, 0);
            _boardItems.Add(view);
        }
    }

    /// <summary>Hides the board views and forgets the board cards.</summary>
    public void ClearBoardCards()
    {
        if (_boardItems.Count == 0)
            return;
        foreach (var view in _boardItems)
        {
            if (Component.IsAlive(view))
                view.GameObject.SetActive(false);
        }

        boardCards.Clear();
    }

    /// <summary>
    /// Draws the board: a card already shown at its place opens at once; a new one flips open 0.55 s after the
    /// one before and adds 0.6 s to the wait before the next turn. −1 places stay hidden.
    /// </summary>
    public void RenderCards(int[] cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        timedelayhiennut = 0;
        if (cards.Length == 0)
            return;
        boardCards = [];
        foreach (var view in _boardItems)
            view.GameObject.SetActive(false);
        SoundController.PlaySound(SoundController.instance?.ChiaBai);
        var x = BoardLeft;
        var openDelay = 0f;
        var hookDelay = 0.2f;
        for (var k = 0; k < cards.Length && k < _boardItems.Count; k++)
        {
            var value = cards[k];
            if (value == Class_LaBai.LaBaiAn)
                continue;
            var view = _boardItems[k];
            var card = new Class_LaBai(GameId, value, k);
            view.GameObject.SetActive(true);
            view.ColorWhite(true);
            if (k < cardbancu.Length && value == cardbancu[k])
            {
                view.SetCard(card.SpriteName, true, null, Vector3.Zero);
            }
            else
            {
                view.GameObject.LocalPosition = new Vector3(x, BoardY, 0);
                view.GameObject.LocalScale = Vector3.One;
                view.currentScale = Vector3.One;
                view.SetCard(card.SpriteName, false, null, Vector3.Zero);
                view.OpenCard(FlipSeconds, openDelay);
                Schedule(nameof(DealerNgoiIm), hookDelay);
                timedelayhiennut += TurnWaitPerCard;
                openDelay += FlipStep;
                hookDelay += 0.15f;
            }

            boardCards.Add(card);
            x += BoardStep;
        }

        cardbancu = [.. cards];
    }

    /// <summary>The dealer-idle hook, after each new board card.</summary>
    public void DealerNgoiIm() => Chrome?.DealerNgoiIm();

    /// <summary>Shows the dealer button and slides it in 0.7 s.</summary>
    public void MoveSprD(Vector3 posFrom, Vector3 posTo)
    {
        ActiveSprD(true);
        if (Component.IsAlive(sptDealer))
            ToolTranform.TweenObject(sptDealer!.GameObject, posFrom, posTo, DealerSeconds, null);
        vecposDealer = posTo;
    }

    public void ActiveSprD(bool bEnable) => Show(sptDealer, bEnable);

    public Vector3 PosDealer() => vecposDealer;
}
