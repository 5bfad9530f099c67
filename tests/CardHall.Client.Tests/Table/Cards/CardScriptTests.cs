/*
 * Exercises a single card view on a headless host: its face and back, frame and tint, flip, moves,
 * selection and zoom. Cards are cloned from the registered templates under a shared root, and the
 * tests step the host's clock to look at a tween before, during and after its run. Much of what is
 * checked is how a new tween treats a running one: most moves complete it and run its callback,
 * while the third-card move does not.
 */
using System.Numerics;
using CardHall.Client.Table.Cards;
using CardHall.Platform.Core;
using CardHall.Platform.Tweens;
using CardHall.Platform.UI.DragDrop;
using CardHall.Testing.Headless;
using SkiaSharp;

namespace CardHall.Client.Tests.TableCards;

public class CardScriptTests
{
    /// <summary>
    /// Small enough to stop inside a flip: four steps make one half of a 0.2 second flip.
    /// </summary>
    private const double Step = 0.05;
    private readonly HeadlessHost _host = new();
    private readonly GameObject _root;

    public CardScriptTests()
    {
        _root = _host.Create("Root");
        // Must come before NewCard, which clones a card by its template name.
        CardTemplates.Register(_host.Engine);
    }

    private CardScript NewCard()
    {
        var obj = _host.Engine.Templates.Clone(CardTemplates.CardItem, _root, Vector3.One, Vector3.Zero)!;
        return obj.GetComponent<CardScript>()!;
    }

    /// <summary>
    /// World positions pass through the parent's transform, so a distance below 0.0001 is accepted
    /// instead of exact equality.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void The_templates_build_a_back_with_a_hidden_frame_and_the_drag_one_a_draggable_card()
    {
        var card = NewCard();
        var drag = _host.Engine.Templates.Clone(CardTemplates.CardItemDrag, _root, Vector3.One, Vector3.Zero)!;

        Assert.Equal(CardScript.BackSprite, card.Background!.SpriteName);
        // The sprite shown and the name kept for the face are separate values; on a fresh card
        // both are the back.
        Assert.Equal(CardScript.BackSprite, card.BackgroundSpriteName);
        Assert.False(card.vienbai!.ActiveSelf);
        Assert.True(card.Background.HitArea);
        Assert.NotNull(drag.GetComponent<CardScript>());
        Assert.NotNull(drag.GetComponent<DragDropItem>());
    }

    [Fact]
    public void SetCard_shows_the_face_or_the_back_and_keeps_its_arguments()
    {
        var card = NewCard();
        // The card is hidden, framed and greyed first, so that each of these resets by SetCard can
        // be seen below.
        card.gameObjectHide();
        card.vienbai!.SetActive(true);
        card.ColorWhite(false);
        var clicks = 0;

        // A closed card shows the back but keeps "1_co" as its face, which a later flip needs.
        card.SetCard("1_co", open: false, () => clicks++, new Vector3(0.1f, -0.2f, 0));

        Assert.True(card.GameObject.ActiveSelf);
        Assert.False(card.vienbai.ActiveSelf);
        Assert.Equal("Back", card.Background!.SpriteName);
        Assert.Equal("1_co", card.BackgroundSpriteName);
        Assert.Equal(SKColors.White, card.Background.Color);
        Assert.False(card.Opened);
        Assert.Equal(new Vector3(0.1f, -0.2f, 0), card.ParentPosition);
        card.OnClick();
        Assert.Equal(1, clicks);

        // A null callback replaces the old one: the click after it leaves the count at 1.
        card.SetCard("10_ro", open: true, null, Vector3.Zero);
        Assert.Equal("10_ro", card.Background.SpriteName);
        Assert.True(card.Opened);
        card.OnClick();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ResetAll_puts_the_card_back_at_rest()
    {
        var card = NewCard();
        var obj = card.GameObject;
        // Position, scale, rotation, tint and the normal scale are all moved off their rest
        // values, so a reset that missed one would fail.
        obj.LocalPosition = new Vector3(40, 50, 0);
        obj.LocalScale = new Vector3(2, 2, 1);
        obj.LocalEulerAngles = new Vector3(0, 0, 30);
        card.ActiveVienBai(false);
        card.currentScale = new Vector3(3, 3, 3);

        card.ResetAll();

        Assert.Equal(Vector3.Zero, obj.LocalPosition);
        Assert.Equal(Vector3.One, obj.LocalScale);
        Assert.Equal(Vector3.One, card.currentScale);
        Assert.Equal(Vector3.Zero, obj.LocalEulerAngles);
        Assert.Equal(SKColors.White, card.Background!.Color);
    }

    [Fact]
    public void The_frame_and_the_grey_tint()
    {
        var card = NewCard();

        // The frame and the tint go together here: false hides the frame and greys the card, true
        // shows the frame and whitens it.
        card.ActiveVienBai(false);
        Assert.False(card.vienbai!.ActiveSelf);
        Assert.Equal(CardScript.Grey, card.Background!.Color);

        card.ActiveVienBai(true);
        Assert.True(card.vienbai.ActiveSelf);
        Assert.Equal(SKColors.White, card.Background.Color);

        // Called while the frame is on, to show that the tint can change without touching the
        // frame.
        card.ColorWhite(false);
        Assert.True(card.vienbai.ActiveSelf);
        Assert.Equal(CardScript.Grey, card.Background.Color);

        card.ThietLapDepth(14);
        Assert.Equal(14, card.Background.Depth);
    }

    [Fact]
    public void A_view_without_a_frame_or_picture_still_works()
    {
        // The bare component has neither a frame nor a background, so each call has to cope with
        // null parts and still record that the card is open.
        var card = _host.Create("Bare").AddComponent<CardScript>();

        card.SetCard("1_co", true, null, Vector3.Zero);
        card.ResetAll();
        card.ActiveVienBai(true);
        card.ThietLapDepth(3);
        card.OnClick();

        Assert.True(card.Opened);
    }

    [Fact]
    public void A_flip_shows_the_back_then_the_face_at_its_midpoint_and_ends_at_full_width()
    {
        var card = NewCard();
        card.SetCard("1_co", false, null, Vector3.Zero);

        // The duration is for each half: 0.2 seconds narrow the card to nothing and another 0.2
        // widen it again.
        card.OpenCard(0.2f, 0);
        // Opened is set at the start of the flip, not at its end.
        Assert.True(card.Opened);
        _host.Advance(Step);
        _host.Advance(Step);
        Assert.Equal("Back", card.Background!.SpriteName);
        Assert.InRange(card.GameObject.LocalScale.X, 0.01f, 0.99f);

        // These two steps reach 0.2 seconds, where the width is zero and the picture changes, so
        // the swap is not seen.
        _host.Advance(Step);
        _host.Advance(Step);
        Assert.Equal("1_co", card.Background.SpriteName);
        Assert.Equal(0, card.GameObject.LocalScale.X, 3);

        // Three steps reach 0.35 seconds, still widening; the last one reaches 0.4, where the
        // scale must be exact and no tween left.
        _host.Advance(Step);
        _host.Advance(Step);
        _host.Advance(Step);
        Assert.InRange(card.GameObject.LocalScale.X, 0.01f, 0.99f);
        _host.Advance(Step);
        Assert.Equal(Vector3.One, card.GameObject.LocalScale);
        Assert.False(Tween.IsTweening(card.GameObject));
    }

    [Fact]
    public void A_delayed_flip_waits_and_restores_the_scale_it_started_with()
    {
        var card = NewCard();
        card.SetCard("k_co", false, null, Vector3.Zero);
        // A scale other than one shows that the flip returns to the scale it found and not to a
        // fixed one.
        card.GameObject.LocalScale = new Vector3(0.8f, 0.8f, 1);

        card.OpenCard(0.1f, 0.3f);
        // With a delay of 0.3 and halves of 0.1, nothing moves at 0.25, the face is up at 0.4 and
        // the flip is over by 0.6 seconds.
        _host.Advance(0.25);
        Assert.Equal(new Vector3(0.8f, 0.8f, 1), card.GameObject.LocalScale);
        _host.Advance(0.05);
        _host.Advance(0.1);
        Assert.Equal("k_co", card.Background!.SpriteName);
        _host.Advance(0.1);
        _host.Advance(0.1);

        Assert.Equal(new Vector3(0.8f, 0.8f, 1), card.GameObject.LocalScale);
        Assert.Equal(new Vector3(0.8f, 0.8f, 1), card.currentScale);
    }

    [Fact]
    public void Opening_twice_flips_once_and_an_open_card_does_not_flip()
    {
        var card = NewCard();
        card.SetCard("2_bich", false, null, Vector3.Zero);

        card.OpenCard(0.2f, 0);
        // The handle is kept to compare: a second OpenCard during the flip must not replace it
        // with a new one.
        var first = card.hieuungmobai;
        card.OpenCard(0.2f, 0);
        Assert.Equal(first, card.hieuungmobai);

        var open = NewCard();
        open.SetCard("3_bich", true, null, Vector3.Zero);
        open.OpenCard(0.2f, 0);
        // The card was set open already, so no flip is created and its scale stays untouched.
        Assert.Null(open.hieuungmobai);
        _host.Advance(Step);
        Assert.Equal(Vector3.One, open.GameObject.LocalScale);
    }

    [Fact]
    public void Hiding_or_destroying_the_card_stops_its_flip()
    {
        var card = NewCard();
        card.SetCard("1_co", false, null, Vector3.Zero);
        // The delay of 0.1 means the card is hidden before the flip reaches its swap, so the back
        // must still be there a second later.
        card.OpenCard(0.2f, 0.1f);
        card.GameObject.SetActive(false);
        _host.RunFor(1);
        Assert.Equal("Back", card.Background!.SpriteName);

        var other = NewCard();
        other.SetCard("1_co", false, null, Vector3.Zero);
        other.OpenCard(0.2f, 0.1f);
        // Held apart from the card, because the sprite is read after its object was destroyed.
        var sprite = other.Background!;
        other.GameObject.Destroy();
        _host.RunFor(1);
        Assert.Equal("Back", sprite.SpriteName);
    }

    [Fact]
    public void A_move_completes_the_running_move_first_and_its_callback_runs_then()
    {
        var card = NewCard();
        var order = new List<string>();
        card.DichuyenLaBai(Vector3.Zero, new Vector3(100, 0, 0), 1, () => order.Add("first"), false, 0);
        _host.Advance(0.1);

        // Starting the second move finishes the first, whose callback runs inside this call,
        // before the card is placed at its new start.
        card.DichuyenLaBai(new Vector3(0, 50, 0), new Vector3(0, 200, 0), 0.5f, () => order.Add("second"), false, 0.2f);
        Assert.Equal(["first"], order);
        Assert.Equal(new Vector3(0, 50, 0), card.GameObject.LocalPosition);

        // Only half of the 0.2 second delay has passed, so the card still waits at its start
        // point.
        _host.Advance(0.1);
        Assert.Equal(new Vector3(0, 50, 0), card.GameObject.LocalPosition);
        _host.RunFor(1);
        Assert.Equal(new Vector3(0, 200, 0), card.GameObject.LocalPosition);
        Assert.Equal(["first", "second"], order);
    }

    [Fact]
    public void A_world_move_shows_the_card_and_lands_on_the_world_point()
    {
        // The shifted root makes local and world coordinates differ, so a move that mixed them up
        // would land one unit off on each axis.
        _root.LocalPosition = new Vector3(1, 1, 0);
        var card = NewCard();
        // Hidden on purpose: the move itself has to activate the card.
        card.GameObject.SetActive(false);

        card.DichuyenLaBai(new Vector3(0.5f, 0.5f, 0), new Vector3(-0.5f, 0.25f, 0), 0.3f, null, true, 0);
        Assert.True(card.GameObject.ActiveSelf);
        AssertNear(new Vector3(0.5f, 0.5f, 0), card.GameObject.Position);
        _host.RunFor(0.5);

        AssertNear(new Vector3(-0.5f, 0.25f, 0), card.GameObject.Position);
    }

    [Fact]
    public void Selecting_twice_raises_once_and_deselecting_returns_to_the_rest_height()
    {
        var card = NewCard();
        card.GameObject.Position = new Vector3(0.2f, -0.4f, 0);
        // The position passed here becomes the rest position that selecting raises from and
        // deselecting returns to.
        card.SetCard("1_co", true, null, card.GameObject.Position);

        card.ChonBai(true);
        _host.Advance(0.05);
        // Comes while the first raise is still running. Raising from the current height instead of
        // the rest height would miss the expected point.
        card.ChonBai(true);
        _host.RunFor(0.3);
        AssertNear(new Vector3(0.2f, -0.4f + CardScript.SelectRaise, 0), card.GameObject.Position);

        card.ChonBai(false);
        _host.RunFor(0.3);
        AssertNear(new Vector3(0.2f, -0.4f, 0), card.GameObject.Position);
    }

    [Fact]
    public void Zooming_sets_the_normal_scale_and_lands_exactly_after_completing_a_running_tween()
    {
        var card = NewCard();
        var moved = false;
        card.DichuyenLaBai(Vector3.Zero, new Vector3(30, 0, 0), 2, () => moved = true, false, 0);
        _host.Advance(0.1);

        // The running move is completed at once, with its callback and end position, although the
        // zoom itself waits 0.1 seconds.
        card.PhongTo(0.3f, new Vector3(1.4f, 1.4f, 1.4f), 0.1f);
        Assert.True(moved);
        Assert.Equal(new Vector3(30, 0, 0), card.GameObject.LocalPosition);
        Assert.Equal(Vector3.One, card.GameObject.LocalScale);
        // The normal scale takes the target value at the call, while the visible scale is still
        // one until the delay is over.
        Assert.Equal(new Vector3(1.4f, 1.4f, 1.4f), card.currentScale);
        _host.Advance(0.05);
        Assert.Equal(Vector3.One, card.GameObject.LocalScale);
        _host.RunFor(0.5);
        Assert.Equal(new Vector3(1.4f, 1.4f, 1.4f), card.GameObject.LocalScale);

        // Zooming out changes the visible scale only; currentScale keeps the 1.4 set by PhongTo.
        card.onZoomOut(0.2f, new Vector3(0.5f, 0.5f, 0.5f));
        _host.RunFor(0.3);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), card.GameObject.LocalScale);
        Assert.Equal(new Vector3(1.4f, 1.4f, 1.4f), card.currentScale);
    }

    [Fact]
    public void Sorting_lands_on_the_next_tween_update_after_completing_the_running_move()
    {
        var card = NewCard();
        var done = false;
        card.DichuyenLaBai(Vector3.Zero, new Vector3(0, 90, 0), 1, () => done = true, false, 0);
        _host.Advance(0.1);

        card.onSortCard(new Vector3(40, 0, 0));
        Assert.True(done);
        // A single frame of a sixtieth of a second is enough, so sorting does not glide visibly to
        // its place.
        _host.Advance(1.0 / 60);

        Assert.Equal(new Vector3(40, 0, 0), card.GameObject.LocalPosition);
    }

    [Fact]
    public void The_third_card_move_does_not_complete_the_old_one_and_hides_the_card_at_the_end()
    {
        var card = NewCard();
        var first = false;
        card.DichuyenLaBai(Vector3.Zero, new Vector3(0, 90, 0), 1, () => first = true, false, 0);
        _host.Advance(0.1);

        // Unlike the moves above, this one places the card at its start without running the old
        // move's callback.
        card.onMoveCard3(new Vector3(10, 0, 0), new Vector3(60, 0, 0), 0.4f, false);
        Assert.False(first);
        Assert.Equal(new Vector3(10, 0, 0), card.GameObject.LocalPosition);
        // The move takes 0.4 seconds, so by now it has ended and switched the card off.
        _host.RunFor(0.5);

        Assert.False(card.GameObject.ActiveSelf);
    }
}

internal static class CardScriptTestExtensions
{
    /// <summary>
    /// Switches the card's object off directly, without going through the card's own methods.
    /// </summary>
    public static void gameObjectHide(this CardScript card) => card.GameObject.SetActive(false);
}
