using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.UI;
using CardHall.Client.Table.Cards;
using CardHall.Platform.Core;
using CardHall.Platform.Tweens;
using SkiaSharp;

namespace CardHall.Client.Games.Poker.XiTo;

// The row of cards, the hand-kind plate and the rising win amount.
public sealed partial class HongKongPlayer
{
    public const string DarkPlate = BettingArt.DarkPlate;
    public const string GoldPlate = BettingArt.GoldPlate;
    public const float OwnPlateWidth = 495;
    public const float OtherPlateWidth = 265;
    public const float PlateHeight = 54;
    public const float WinMoneyFrom = -65;
    public const float WinMoneyTo = 115;
    public const float WinRiseSeconds = 1;
    public const float WinFadeAfter = 3;
    public const float WinFadeSeconds = 1;

    private static readonly SKColor PlateGrey = new(0x9A, 0x9A, 0x9A);
    private static readonly SKColor PlateRed = new(0xE0, 0x40, 0x30);

    /// <summary>The own seat at the bottom place spreads its cards wide; every other row is tight.</summary>
    public (int Start, int Step) RowSpacing => IsOwn && ViTriClient == 0 ? (40, 80) : (17, 35);

    /// <summary>Where card <paramref name="index"/> of a row of <paramref name="count"/> lies.</summary>
    public float RowX(int count, int index)
    {
        var (a, b) = RowSpacing;
        return a - (count * b / 2) + (index * b);
    }

    /// <summary>The values face up in a row; on another seat a −1 among several shows a back.</summary>
    public void SetCards(int[] cards, bool flag = false)
    {
        ArgumentNullException.ThrowIfNull(cards);
        _ = flag; // the cards always show at once
        ClearCards();
        var n = Math.Min(cards.Length, ListCardItems.Count);
        for (var i = 0; i < n; i++)
        {
            var value = new Class_LaBai(GameId, cards[i], i);
            ListCards.Add(value);
            var back = n != 1 && cards[i] == Class_LaBai.LaBaiAn && !IsOwn;
            Lay(ListCardItems[i], back ? CardScript.BackSprite : value.SpriteName, i + 2, RowX(n, i));
        }
    }

    /// <summary>That many backs in a row; the hand stays unknown.</summary>
    public void SetBackCards(int count)
    {
        ClearCards();
        var n = Math.Clamp(count, 0, ListCardItems.Count);
        for (var i = 0; i < n; i++)
            Lay(ListCardItems[i], CardScript.BackSprite, i + 2, RowX(n, i));
    }

    /// <summary>Another player's hand once he has chosen: a back, then his shown card face up.</summary>
    public void ShowFirstCard(int card)
    {
        ClearCards();
        if (ListCardItems.Count < 2)
            return;
        var b = RowSpacing.Step;
        var start = -b / 2;
        ListCards.Add(new Class_LaBai(EnumGameId.GXiTo, Class_LaBai.LaBaiAn, 0));
        ListCards.Add(new Class_LaBai(EnumGameId.GXiTo, card, 1));
        Lay(ListCardItems[0], CardScript.BackSprite, 2, start);
        Lay(ListCardItems[1], ListCards[1].SpriteName, 3, start + b);
    }

    /// <summary>One more card face up at the right end; the row re-centres and the new card draws on top.</summary>
    public void AddCard(int card)
    {
        var n = ListCards.Count;
        if (n >= ListCardItems.Count)
            return; // a Xi To hand holds five cards at most
        var (a, b) = RowSpacing;
        var x = a - ((b + (b * n)) / 2);
        for (var i = 0; i < n; i++)
        {
            if (Component.IsAlive(ListCardItems[i]))
                ListCardItems[i].GameObject.LocalPosition = new Vector3(x + (i * b), 0, 0);
        }

        var value = new Class_LaBai(EnumGameId.GXiTo, card, n);
        ListCards.Add(value);
        Lay(ListCardItems[n], value.SpriteName, n + 4, x + (n * b));
    }

    public override void ClearCards()
    {
        foreach (var card in ListCardItems)
        {
            if (Component.IsAlive(card))
                card.GameObject.SetActive(false);
        }

        ListCards.Clear();
    }

    /// <summary>Greys every card but <paramref name="card"/> (the own hidden card once the other is shown).</summary>
    public void ShowCard(int card) => GreyWhere(c => c.Value != card);

    /// <summary>Greys the card <paramref name="card"/>.</summary>
    public void HideCard(int card) => GreyWhere(c => c.Value == card);

    /// <summary>The plate with the kind's name, dark: wide on the own seat.</summary>
    public void SetCardType(int kind)
    {
        if (!Component.IsAlive(sprNenKieuBai))
            return;
        sprNenKieuBai!.GameObject.SetActive(true);
        sprNenKieuBai.SetSize(IsOwn ? OwnPlateWidth : OtherPlateWidth, PlateHeight);
        if (lblKieuBai is not null)
            lblKieuBai.MaxWidth = (IsOwn ? OwnPlateWidth : OtherPlateWidth) - 24;
        Plate(StringHandTypes(kind), gold: false);
    }

    /// <summary>The plate lit with <paramref name="text"/> (a winner's kind).</summary>
    public void LightCardType(string text) => Plate(text ?? string.Empty, gold: true);

    /// <summary>The plate dark again, its text kept.</summary>
    public void DarkCardType() => Plate(null, gold: false);

    /// <summary>The localised name of a hand kind; any value outside 0 to 8 is the highest kind.</summary>
    public static string StringHandTypes(int kind) => GlobalUi.Current.Localize(HandTypeKey(kind));

    public static string HandTypeKey(int kind) => kind switch
    {
        0 => "MauThau",
        1 => "MOTDOI",
        2 => "Thu",
        3 => "Sam",
        4 => "SANH",
        5 => "Thung",
        6 => "CULU",
        7 => "TUQUY",
        8 => "SANHDONGCHATMB",
        _ => "ThungPhaSanh",
    };

    /// <summary>"+" and the short amount in the digit font of the colour; empty for 0 or less or another colour.</summary>
    public void SetLabelWinMoney(long money, SKColor color)
    {
        if (!Component.IsAlive(lblWinMoney))
            return;
        lblWinMoney!.Text = PokerPlayer.WinMoneyText(money, color);
    }

    public override void SetTextWinMoney(long money, SKColor color) => SetLabelWinMoney(money, color);

    /// <summary>The amount grows and rises for 1 s, stays until 3 s, fades out by 4 s and is hidden; a new call restarts it.</summary>
    public void EffectWin()
    {
        if (!Component.IsAlive(lblWinMoney))
            return;
        var label = lblWinMoney!;
        var obj = label.GameObject;
        Tween.Kill(obj);
        obj.SetActive(true);
        label.Alpha = 1;
        Tween.Move(obj, new Vector3(xtien, WinMoneyFrom, 0), new Vector3(xtien, WinMoneyTo, 0), WinRiseSeconds);
        Tween.Scale(obj, Vector3.Zero, Vector3.One, WinRiseSeconds);
        Tween.Alpha(label, 1, 0, WinFadeSeconds).SetDelay(WinFadeAfter).OnComplete(() =>
        {
            if (!obj.IsDestroyed)
                obj.SetActive(false);
        });
    }

    public override void ActiveWinMoney() => EffectWin();

    private static void Lay(CardScript card, string sprite, int depth, float x)
    {
        if (!Component.IsAlive(card))
            return;
        card.ResetAll();
        card.SetCard(sprite, open: true, null, Vector3.Zero);
        card.ThietLapDepth(depth);
        card.GameObject.LocalPosition = new Vector3(x, 0, 0);
    }

    private void GreyWhere(Func<Class_LaBai, bool> which)
    {
        foreach (var card in ListCards)
        {
            if (which(card) && card.Index >= 0 && card.Index < ListCardItems.Count && Component.IsAlive(ListCardItems[card.Index]))
                ListCardItems[card.Index].ColorWhite(false);
        }
    }

    // Null text keeps the plate's text; gold lights it for a winner.
    private void Plate(string? text, bool gold)
    {
        if (Component.IsAlive(sprNenKieuBai))
            sprNenKieuBai!.SpriteName = gold ? GoldPlate : DarkPlate;
        if (lblKieuBai is null)
            return;
        if (text is not null)
            lblKieuBai.Text = text;
        lblKieuBai.Color = gold ? ToolFormat.MauVang : SKColors.White;
        lblKieuBai.Gradient = true;
        lblKieuBai.GradientTop = lblKieuBai.Color;
        lblKieuBai.GradientBottom = gold ? PlateRed : PlateGrey;
    }
}
