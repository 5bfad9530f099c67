/*
 * Checks TweenMoney, the effect that shows a won, lost or refunded amount rising from a seat. The
 * constructor builds a seat with an effect and one chip, and each test calls RunEffect and
 * advances a headless host through its timeline: rise and grow for one second, hold until three,
 * fade until four, then hide. The label, its panel and the effect object are checked separately,
 * because each has its own active flag.
 */
using System.Numerics;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;
using CardHall.Testing.Headless;

namespace CardHall.Client.Tests.CoreUi;

public class TweenMoneyTests
{
    private readonly HeadlessHost _host = new();
    private readonly GameObject _seat;
    private readonly TweenMoney _effect;

    public TweenMoneyTests()
    {
        _seat = _host.Create("Seat");
        _seat.LocalPosition = new Vector3(-300, 100, 0);
        _effect = TweenMoney.Create(_seat);
        // A nonzero offset makes the label's starting x recognisable: it begins at 12, not at the
        // effect's own origin.
        _effect.xoffset = 12;
        var chip = new GameObject("Chip", _effect.GameObject);
        _effect.ListMoneys.Add(chip);
        _host.Frame();
    }

    private GameObject Label => _effect.lblValue!.GameObject;

    [Fact]
    public void An_amount_of_zero_hides_the_effect_at_once_and_shows_nothing()
    {
        // Switched on first, so that the hiding done by RunEffect can be seen.
        _effect.GameObject.SetActive(true);
        _effect.RunEffect(0, Vector3.Zero, false);
        Assert.False(_effect.GameObject.ActiveSelf);
        Assert.Equal(string.Empty, _effect.lblValue!.Text);
        Assert.False(CardHall.Platform.Tweens.Tween.IsTweening(Label));
    }

    /// <summary>
    /// The sign picks den for a loss even when it is a refund; refund only changes a gain from vang
    /// to xanh. Large amounts are shortened with rounding: 1,234,567 becomes 1,235K. long.MinValue
    /// is included because its positive counterpart does not fit in a long.
    /// </summary>
    [Theory]
    [InlineData(-1_234_567L, false, "-1,235K", "den")]
    [InlineData(500L, false, "+500", "vang")]
    [InlineData(500L, true, "+500", "xanh")]
    [InlineData(-500L, true, "-500", "den")]
    [InlineData(long.MinValue, false, "-9,223,372,037B", "den")]
    public void The_text_is_signed_and_coloured_by_win_loss_and_refund(long amount, bool refund, string characters, string colour)
    {
        _effect.RunEffect(amount, Vector3.Zero, refund);
        Assert.Equal(DigitLabel.ToGlyphNames(characters, colour), _effect.lblValue!.Text);
    }

    /// <summary>
    /// The cap lies at 205 + 125 = 330: a full rise from 205 would reach 355 and is cut, while 100
    /// + 150 = 250 stays below it.
    /// </summary>
    [Theory]
    [InlineData(205, 125)] // a top seat: the amount's centre stops 30 below the canvas's top edge
    [InlineData(100, 150)]
    public void The_label_rises_150_or_to_just_below_the_canvas_top(float seatY, float rise)
    {
        // The seat hangs under a real UiRoot here, unlike the shared one, because the cap is
        // measured against the canvas.
        var seat = new GameObject("TopSeat", UiRoot.Create(_host.Engine)) { LocalPosition = new Vector3(120, seatY, 0) };
        var effect = TweenMoney.Create(seat);
        _host.Frame();

        effect.RunEffect(-6_000, Vector3.Zero, false);
        _host.RunFor(1.05);

        Assert.Equal(rise, effect.lblValue!.GameObject.LocalPosition.Y, 1);
    }

    [Fact]
    public void The_label_rises_and_grows_for_a_second_fades_from_3_to_4_s_then_everything_hides()
    {
        _effect.RunEffect(2_000, Vector3.Zero, false);
        Assert.True(_effect.GameObject.ActiveSelf);
        Assert.True(_effect.PanelValue!.ActiveSelf);
        Assert.True(Label.ActiveSelf);
        // The chip was active when it was added, so RunEffect itself must hide the entries of
        // ListMoneys.
        Assert.False(_effect.ListMoneys[0].ActiveSelf);
        Assert.Equal(new Vector3(12, 0, 0), Label.LocalPosition);
        Assert.Equal(Vector3.Zero, Label.LocalScale);

        _host.RunFor(1.05);
        Assert.Equal(new Vector3(12, 150, 0), Label.LocalPosition);
        Assert.Equal(Vector3.One, Label.LocalScale);
        _host.RunFor(1.9); // 2.95 s
        Assert.Equal(1, _effect.lblValue!.Alpha, 3);
        _host.RunFor(0.55); // 3.5 s: linear, halfway
        Assert.Equal(0.5, _effect.lblValue.Alpha, 1);
        _host.RunFor(0.45); // 3.95 s
        // At 3.95 s the fade is nearly done but nothing is hidden yet; the next 0.1 s passes the
        // four-second end.
        Assert.True(_effect.GameObject.ActiveSelf);
        _host.RunFor(0.1);
        Assert.False(_effect.GameObject.ActiveSelf);
        Assert.False(_effect.PanelValue.ActiveSelf);
        Assert.False(Label.ActiveSelf);
    }

    [Fact]
    public void A_second_effect_restarts_the_label_and_the_first_hiding_never_runs()
    {
        _effect.RunEffect(100, Vector3.Zero, false);
        _host.RunFor(2);
        _effect.RunEffect(-300, Vector3.Zero, false);

        Assert.Equal(new Vector3(12, 0, 0), Label.LocalPosition);
        Assert.Equal(DigitLabel.ToGlyphNames("-300", "den"), _effect.lblValue!.Text);
        _host.RunFor(0.5);
        Assert.InRange(Label.LocalPosition.Y, 1, 149);
        Assert.Equal(1, _effect.lblValue.Alpha, 3); // the fade starts over

        // The first effect would have hidden everything at 4 s. Being active at 4.5 s shows that
        // its remaining steps were cancelled; the second has only reached 2.5 s.
        _host.RunFor(2); // 4.5 s after the first call
        Assert.True(_effect.GameObject.ActiveSelf);
        _host.RunFor(1.6); // 4.1 s after the second
        Assert.False(_effect.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_zero_from_keeps_the_last_place_and_another_from_moves_to_that_world_point()
    {
        _effect.RunEffect(10, new Vector3(50, 60, 0), false);
        Assert.Equal(new Vector3(50, 60, 0), _effect.GameObject.Position);
        // Five seconds let the first effect finish, so the kept place also survives the hiding.
        // Vector3.Zero means no new place, so the world origin cannot be requested through this
        // argument.
        _host.RunFor(5);
        _effect.RunEffect(10, Vector3.Zero, false);
        Assert.Equal(new Vector3(50, 60, 0), _effect.GameObject.Position);
    }

    [Fact]
    public void Hiding_the_seat_cancels_the_rest_of_the_effect()
    {
        _effect.RunEffect(10, Vector3.Zero, false);
        _host.RunFor(1);
        // Only the parent is switched off. The effect's own flag stays true, so after the seat
        // returns the effect is still marked active.
        _seat.SetActive(false);
        _host.RunFor(5);
        _seat.SetActive(true);
        Assert.True(_effect.GameObject.ActiveSelf); // its final hiding step never ran
        // The pattern accepts both a null handle and one that has stopped.
        Assert.False(_effect.hieuungtien is { IsRunning: true });
    }
}
