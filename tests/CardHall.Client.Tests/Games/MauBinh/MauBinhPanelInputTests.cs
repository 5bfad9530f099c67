/*
 * Drives the Mau Binh arranging panel through queued taps and drags and checks what it sends, how
 * it redraws and when it asks first. Arranging gives each test a fresh fixture whose deal has
 * finished and whose panel is open. The test then acts on cards found by their present place, and
 * reads the recorded requests from Sent73, where AssertKinds checks the state byte and the three
 * row lengths. The dealt hand starts out fouled, because chi 1 holds a pair of nines and chi 2 is
 * merely jack high, and several tests depend on that.
 */
using CardHall.Client.Core.Protocol;
using CardHall.Client.Games.MauBinh;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;
using SkiaSharp;
using Xunit;

namespace CardHall.Client.Tests.GamesMauBinh;

public sealed class MauBinhPanelInputTests
{
    /// <summary>
    /// Joins, starts and deals, then runs the host past the deal animation. The assertion stops a
    /// test here if the panel never opened, rather than letting it fail later on a missing card.
    /// </summary>
    private static MauBinhTableFixture Arranging()
    {
        var f = new MauBinhTableFixture();
        f.JoinStartDeal();
        Assert.True(f.PanelShown);
        return f;
    }

    /// <summary>
    /// State 0 goes with a rearrangement and state 1 with the done button. IsType also fixes the
    /// wire types, so an int in place of the byte would fail even with the same value.
    /// </summary>
    private static void AssertKinds(ParameterTable sent, byte state)
    {
        Assert.Equal(state, Assert.IsType<byte>(sent[(byte)ThamSoXepBaiMauBinh.TrangThaiXep]));
        Assert.Equal(3, Assert.IsType<int[]>(sent[(byte)ThamSoXepBaiMauBinh.BaiXepChi1]).Length);
        Assert.Equal(5, Assert.IsType<int[]>(sent[(byte)ThamSoXepBaiMauBinh.BaiXepChi2]).Length);
        Assert.Equal(5, Assert.IsType<int[]>(sent[(byte)ThamSoXepBaiMauBinh.BaiXepChi3]).Length);
    }

    /// <summary>
    /// Place 0 holds Qs and place 4 holds 8d, so Qs Qh Qd 8s 8d becomes 8d Qh Qd 8s Qs. The three
    /// cards between them must keep their places.
    /// </summary>
    [Fact]
    public void ADropOnACardOfTheSameChiSwapsThemAndSendsTheNewOrderOnce()
    {
        var f = Arranging();
        var first = f.At(2, 0);
        var last = f.At(2, 4);
        f.Drag(first.GameObject, f.PointOf(last.GameObject));

        var sent = Assert.Single(f.Sent73);
        AssertKinds(sent, 0);
        Assert.Equal(Hands.Codes("8d Qh Qd 8s Qs"), sent[(byte)ThamSoXepBaiMauBinh.BaiXepChi3]);
        // At looks a card up by where it stands now, so the card that was at place 4 must be found
        // at place 0. The dragged card must also carry its new row and place, since those indexes
        // belong to the item and not to the slot.
        Assert.Same(last, f.At(2, 0));
        Assert.Equal(f.Panel.poscardchi3[4], first.GameObject.LocalPosition);
        Assert.Equal((2, 4), (first.indexGroup, first.indexCardinGroup));
    }

    [Fact]
    public void TwoTapsOnOneCardSendNothingAndRestoreItsColour()
    {
        var f = Arranging();
        var card = f.At(1, 2);
        // Read before the first tap, because choosing the card overwrites its colour and the
        // second tap has to bring this value back.
        var before = card.View!.Background!.Color;
        f.Tap(card.GameObject);
        Assert.Equal(CardDragDrop.MauChon, card.View.Background.Color);
        Assert.Same(card, f.Panel.LaBaiChon);
        f.Tap(card.GameObject);

        Assert.Empty(f.Sent73);
        Assert.Equal(before, card.View.Background.Color);
        Assert.Null(f.Panel.LaBaiChon);
    }

    /// <summary>
    /// The first swap gives 9h 9c Jh over 4s 5d 7c Kd 2s, still fouled by the nines. The second
    /// gives 9h 2s Jh over 4s 5d 7c Kd 9c, where king high beats jack high, so lung turns false.
    /// Each pair of taps sends one request, which makes two in total.
    /// </summary>
    [Fact]
    public void TapOnOneCardThenAnotherSwapsThemLeavesNoneChosenAndSendsOnce()
    {
        var f = Arranging();
        // K of chi 1 for the jack of chi 2, then a nine of chi 1 for the two of chi 2: chi 2 then beats chi 1.
        f.Tap(f.At(0, 2).GameObject);
        f.Tap(f.At(1, 3).GameObject);
        Assert.Null(f.Panel.LaBaiChon);
        f.Tap(f.At(0, 1).GameObject);
        f.Tap(f.At(1, 4).GameObject);

        Assert.Equal(2, f.Sent73.Count);
        var last = f.Sent73[^1];
        AssertKinds(last, 0);
        Assert.Equal(Hands.Codes("9h 2s Jh"), last[(byte)ThamSoXepBaiMauBinh.BaiXepChi1]);
        Assert.Equal(Hands.Codes("4s 5d 7c Kd 9c"), last[(byte)ThamSoXepBaiMauBinh.BaiXepChi2]);
        Assert.False(f.Panel.lung);
        Assert.All(f.Panel._cardGroupItems.SelectMany(r => r), v => Assert.NotEqual(CardDragDrop.MauChon, v.Background!.Color));
    }

    [Fact]
    public void TheSwapButtonExchangesChiTwoAndThreePlaceByPlaceAndSendsEvenWhenFouled()
    {
        var f = Arranging();
        // Copied before the tap, because the row itself holds different cards after the exchange.
        var oldChi2 = f.Panel._cardGroupItems[1].ToList();
        f.Tap(f.Panel.GameObject.FindChild("btnDoiHaiChi")!);

        var sent = Assert.Single(f.Sent73);
        AssertKinds(sent, 0);
        Assert.Equal(MauBinhTableFixture.Chi2, sent[(byte)ThamSoXepBaiMauBinh.BaiXepChi3]);
        Assert.Equal(MauBinhTableFixture.Chi3, sent[(byte)ThamSoXepBaiMauBinh.BaiXepChi2]);
        for (var k = 0; k < 5; k++)
        {
            Assert.Same(oldChi2[k], f.Panel._cardGroupItems[2][k]);
            Assert.Equal(f.Panel.poscardchi3[k], oldChi2[k].GameObject.LocalPosition);
        }

        // The full house now sits in chi 2 above a jack-high chi 3, so the hand is still fouled,
        // yet the request was sent without a dialog step.
        Assert.True(f.Panel.lung);
    }

    [Fact]
    public void ACardLetGoOnTheBackdropReturnsToItsPlaceAndDepth()
    {
        var f = Arranging();
        var card = f.At(0, 0);
        // Dragging may change the depth, so the starting value is kept to show that the card
        // returns to its layer as well as to its position.
        var depth = card.View!.Background!.Depth;
        var backdrop = f.Panel.GameObject.FindChild("Backdrop")!;
        f.Drag(card.GameObject, f.PointOf(backdrop) + new System.Numerics.Vector2(0, 300));

        Assert.Empty(f.Sent73);
        Assert.Equal(f.Panel.poscardchi1[0], card.GameObject.LocalPosition);
        Assert.Equal(depth, card.View.Background.Depth);
    }

    /// <summary>
    /// The hand is in order: five high, then a pair of nines, then three fives. Done sends the
    /// grouped cards first and the rest from high to low, so 4c 9s 7d 9h 8s goes out as 9h 9s 8s 7d
    /// 4c.
    /// </summary>
    [Fact]
    public void DoneInOrderSendsStateOneInSendingOrder()
    {
        var f = Arranging();
        f.Panel.SetCard3Chi(Hands.Codes("2h 3d 5c"), Hands.Codes("4c 9s 7d 9h 8s"), Hands.Codes("8d 5s 5c Kh 5h"));
        f.Tap(f.Panel.GameObject.FindChild("btnBinhXong")!);

        var sent = Assert.Single(f.Sent73);
        AssertKinds(sent, 1);
        Assert.Equal(Hands.Codes("9h 9s 8s 7d 4c"), sent[(byte)ThamSoXepBaiMauBinh.BaiXepChi2]);
        Assert.Equal(Hands.Codes("5h 5c 5s Kh 8d"), sent[(byte)ThamSoXepBaiMauBinh.BaiXepChi3]);
        Assert.Null(f.Ui.Dialog);
    }

    /// <summary>
    /// The dealt hand is fouled, so done opens a dialog and sends nothing yet. The callbacks are
    /// invoked directly on the same dialog object, first cancel and then OK, and the single request
    /// must come from OK.
    /// </summary>
    [Fact]
    public void DoneWhenFouledAsksFirstCancelSendsNothingAndOkSendsStateOne()
    {
        var f = Arranging();
        f.Tap(f.Panel.GameObject.FindChild("btnBinhXong")!);
        var dialog = Assert.IsType<Client.Core.UI.ConfirmDialog>(f.Ui.Dialog);
        Assert.Equal("L:binhlung", dialog.Content);
        Assert.Equal("L:nhacnho", dialog.Title);
        Assert.Equal("L:xeplai", dialog.CancelText);
        Assert.Empty(f.Sent73);
        dialog.OnCancel?.Invoke();
        Assert.Empty(f.Sent73);
        dialog.OnOk!.Invoke();
        AssertKinds(Assert.Single(f.Sent73), 1);
    }

    /// <summary>
    /// The fouled deal has already vibrated with the switch on. Setting the same fouled rows again
    /// with the switch off must leave the count unchanged.
    /// </summary>
    [Fact]
    public void AFoulVibratesOnlyWithTheSwitchOn()
    {
        var f = Arranging();
        var shaken = f.Vibration.Count;
        Assert.True(shaken > 0);
        Client.Core.State.InfoMain.Chedorung = false;
        f.Panel.SetCard3Chi(MauBinhTableFixture.Chi1, MauBinhTableFixture.Chi2, MauBinhTableFixture.Chi3);
        Assert.Equal(shaken, f.Vibration.Count);
    }

    /// <summary>
    /// Chi 3 is fives full of eights, so its effect plays once and ends after Giay. Swapping places
    /// 0 and 1 leaves the same five cards in the row, and the effect must not start again.
    /// </summary>
    [Fact]
    public void ASwapInsideAChiKeepsItsEffectQuiet()
    {
        var f = Arranging();
        f.Panel.SetCard3Chi(Hands.Codes("2h 3d 5c"), Hands.Codes("4c 9s 7d 9h 8s"), Hands.Codes("8d 5s 5c 8h 5h"));
        Assert.True(f.Panel.HieuUng_Chi3!.ActiveSelf);
        f.Host.RunFor(HieuUngManhBai.Giay + 0.2);
        Assert.False(f.Panel.HieuUng_Chi3.ActiveSelf);
        f.Drag(f.At(2, 0).GameObject, f.PointOf(f.At(2, 1).GameObject));
        Assert.False(f.Panel.HieuUng_Chi3.ActiveSelf);
    }

    /// <summary>
    /// The card is both chosen and moved off its place before focus is lost. Regaining focus must
    /// undo both, so the position and LaBaiChon are checked.
    /// </summary>
    [Fact]
    public void RegainedFocusPutsEveryCardBack()
    {
        var f = Arranging();
        var card = f.At(1, 1);
        f.Tap(card.GameObject);
        card.GameObject.LocalPosition = new System.Numerics.Vector3(33, 44, 0);
        f.Host.Engine.SetFocus(false);
        f.Host.Engine.SetFocus(true);
        f.Host.Frame();
        Assert.Equal(f.Panel.poscardchi2[1], card.GameObject.LocalPosition);
        Assert.Null(f.Panel.LaBaiChon);
    }
}
