using System.Globalization;
using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.UI;
using CardHall.Client.Table.Cards;
using CardHall.Platform.Core;
using CardHall.Platform.Localization;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;
using SkiaSharp;

namespace CardHall.Client.Games.ShanKoeMee.Boogyi;

/// <summary>
/// The local player's arranging panel: five cards in a front row of three and a back row of two, any two of which
/// trade places by a drag or by two taps. It shows each group's points and whether the group of three is valid,
/// sends the arrangement after every exchange (state 0) and on confirm (state 1), and checks nothing else: the
/// server judges the hand.
/// </summary>
public sealed class PanelArrangeBooygi : Component
{
    public const string Valid = "checktoogle";
    public const string Invalid = "false";

    /// <summary>Places of the front row.</summary>
    public static readonly Vector3[] PosGroup1 = [new(-100, -60, 0), new(40, -60, 0), new(180, -60, 0)];

    /// <summary>Places of the back row.</summary>
    public static readonly Vector3[] PosGroup2 = [new(-100, 130, 0), new(40, 130, 0)];

    /// <summary>The card views of group 0 and group 1 in their current order.</summary>
    public List<CardScript>[] CardGroupItems = [new(3), new(2)];

    /// <summary>The card values of group 0 and group 1 in their current order.</summary>
    public List<Class_LaBai>[] ClassCardGroup = [new(3), new(2)];

    public CardBooygiDragDrop[] ItemGroup1 = [];

    public CardBooygiDragDrop[] ItemGroup2 = [];

    /// <summary>The validity marks of group 0 and group 1.</summary>
    public Toggle?[] ToggleGroup = new Toggle?[2];

    public Sprite?[] sprCheckChi = new Sprite?[2];

    public Label? LblChi0;

    public Label? LblChi1;

    /// <summary>The card chosen by a first tap.</summary>
    public CardBooygiDragDrop? LaBaiChon;

    /// <summary>Loads the panel with the player's groups, every card at its place in its row.</summary>
    public void SetListCards(int[] three, int[] two)
    {
        ArgumentNullException.ThrowIfNull(three);
        ArgumentNullException.ThrowIfNull(two);
        if (three.Length < ItemGroup1.Length || two.Length < ItemGroup2.Length)
        {
            Tool.ShowLog("Arranging panel: " + three.Length + " + " + two.Length + " cards for " + ItemGroup1.Length + " + " + ItemGroup2.Length + " places");
            return;
        }

        LaBaiChon = null;
        CardGroupItems = [new(3), new(2)];
        ClassCardGroup = [new(3), new(2)];
        Load(ItemGroup1, three, PosGroup1, 0);
        Load(ItemGroup2, two, PosGroup2, 1);
        CalculatorHands();
    }

    /// <summary>Recomputes both groups' points and the validity marks.</summary>
    public void CalculatorHands()
    {
        var s0 = BoogyiPoints.Sum(ClassCardGroup[0]);
        var s1 = BoogyiPoints.Sum(ClassCardGroup[1]);
        var format = GlobalUi.Current.Localize("Diem");
        if (Component.IsAlive(LblChi0))
            LblChi0!.Text = SafeFormatter.Format(format, false, BoogyiPoints.Shown(s0));
        if (Component.IsAlive(LblChi1))
            LblChi1!.Text = SafeFormatter.Format(format, false, BoogyiPoints.Shown(s1)).ToUpper(CultureInfo.InvariantCulture);
        SetCheckChi(BoogyiPoints.IsValid(s0));
    }

    /// <summary>Both marks show whether the group of three is valid; every card loses its highlight.</summary>
    public void SetCheckChi(bool valid)
    {
        foreach (var mark in sprCheckChi)
        {
            if (Component.IsAlive(mark))
                mark!.SpriteName = valid ? Valid : Invalid;
        }

        foreach (var toggle in ToggleGroup)
        {
            if (Component.IsAlive(toggle))
                toggle!.Set(valid);
        }

        foreach (var group in CardGroupItems)
        {
            foreach (var view in group)
            {
                if (Component.IsAlive(view) && view.Background is { } picture)
                    picture.Color = SKColors.White;
            }
        }
    }

    /// <summary>Records that <paramref name="a"/> and <paramref name="b"/> traded places, recomputes and sends.</summary>
    public void ChangeCards(CardBooygiDragDrop? a, CardBooygiDragDrop? b)
    {
        if (a is null || b is null || a.Card is null || b.Card is null)
            return;
        Put(a);
        Put(b);
        CalculatorHands();
        ReSendCards();
    }

    /// <summary>Sends the arrangement as still being made (state 0).</summary>
    public void ReSendCards() => Send(0);

    /// <summary>The confirm button: sends the arrangement as final (state 1).</summary>
    public void XacNhanGuiBai() => Send(1);

    /// <summary>Forgets the chosen card.</summary>
    public void Enable() => LaBaiChon = null;

    /// <summary>The wire values of a group in its current order, 0 where a place has no card.</summary>
    public int[] ValuesOf(int group)
    {
        var size = group == 0 ? 3 : 2;
        var values = new int[size];
        var cards = ClassCardGroup[group];
        for (var i = 0; i < size && i < cards.Count; i++)
            values[i] = cards[i].Value;
        return values;
    }

    private void Send(byte state) => SendToServer.XepBaiBoogyi(state, ValuesOf(0), ValuesOf(1));

    private void Load(CardBooygiDragDrop[] items, int[] values, Vector3[] places, int group)
    {
        for (var k = 0; k < items.Length; k++)
        {
            var item = items[k];
            var card = new Class_LaBai(EnumGameId.GPoker, values[k], k);
            item.GameObject.LocalPosition = places[k];
            item.Reset();
            item.Card = card;
            item.IndexGroup = group;
            item.IndexCardInGroup = k;
            item.PanelXepBai = this;
            item.ChangeCard();
            if (item.View is { } view)
                CardGroupItems[group].Add(view);
            ClassCardGroup[group].Add(card);
        }
    }

    private void Put(CardBooygiDragDrop item)
    {
        var views = CardGroupItems[item.IndexGroup];
        var values = ClassCardGroup[item.IndexGroup];
        var at = item.IndexCardInGroup;
        if (at < 0 || at >= values.Count)
            return;
        if (item.View is { } view && at < views.Count)
            views[at] = view;
        values[at] = item.Card!;
    }
}
