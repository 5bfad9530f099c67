/*
 * Checks the pot display at two levels: the pure text function that turns an amount into eight
 * slots, and the built control that rolls its digits. Each slot owns two labels, and
 * potIndexActive tells which is showing, 0 for lblPot1 and 1 for lblPot2, while the other waits at
 * WaitingY. The tests start a change, advance the host's clock and compare label heights with that
 * index.
 */
using CardHall.Client.Games.Common;
using CardHall.Client.Table;
using CardHall.Testing.Headless;
using Xunit;

namespace CardHall.Client.Tests.Games.Common;

public sealed class PotDigitsTests
{
    /// <summary>
    /// Seven digits and a unit slot: negatives read as zero, and 12,345,678 rounds up to 12346K.
    /// Fitting is not what picks the unit, as 1,500,000K would fit yet M is used. Beyond the
    /// largest unit the leading digits drop off: 123,456,789B shows as 3456789B.
    /// </summary>
    [Theory]
    [InlineData(0L, "0000000 ")]
    [InlineData(-5L, "0000000 ")]
    [InlineData(9_999_999L, "9999999 ")]
    [InlineData(10_000_000L, "0010000K")]
    [InlineData(12_345_678L, "0012346K")]
    [InlineData(1_500_000_000L, "0001500M")]
    [InlineData(2_000_000_000_000L, "0002000B")]
    [InlineData(123_456_789_012_345_678L, "3456789B")]
    public void Slots_read_the_amount_right_aligned(long amount, string slots)
    {
        Assert.Equal(slots, PotDigits.SlotText(amount));
    }

    [Fact]
    public void A_reset_display_reads_seven_zeros_and_a_blank_with_every_waiting_label_above()
    {
        var host = new HeadlessHost();
        var digits = Build(host);
        digits.TweenPotInList(4_321, animate: true);
        // Stops inside the 0.7 s roll-out, so the reset has to deal with labels that are still
        // moving.
        host.RunFor(0.3);
        digits.ResetPot();
        Assert.Equal("0000000 ", digits.Shown);
        Assert.All(Enumerable.Range(0, PotDigits.Slots), j =>
        {
            Assert.Equal(0, digits.potIndexActive[j]);
            Assert.Equal(0, digits.lblPot1[j]!.GameObject.LocalPosition.Y);
            Assert.Equal(PotDigits.WaitingY, digits.lblPot2[j]!.GameObject.LocalPosition.Y);
        });
    }

    [Fact]
    public void An_animated_change_rolls_only_the_changed_digits_out_in_0_7_s_and_in_in_1_s()
    {
        var host = new HeadlessHost();
        var digits = Build(host);
        digits.TweenPotInList(10_000, animate: true);
        Assert.Equal(10_000, digits.Amount);
        // "0010000 " against "0000000 ": only the third slot changes.
        var changed = Enumerable.Range(0, PotDigits.Slots).Where(j => digits.potIndexActive[j] == 1).ToArray();
        // The index flips as soon as the change is requested, before any frame has run.
        Assert.Equal([2], changed);

        host.RunFor(0.7);
        Assert.Equal(PotDigits.WaitingY, digits.lblPot1[2]!.GameObject.LocalPosition.Y, 0.5f); // rolled out, parked again
        Assert.NotEqual(0, digits.lblPot2[2]!.GameObject.LocalPosition.Y);                      // still rising
        host.RunFor(0.35);
        Assert.Equal(0, digits.lblPot2[2]!.GameObject.LocalPosition.Y);
        Assert.Equal("0010000 ", digits.Shown);
    }

    [Fact]
    public void An_update_without_animation_shows_the_new_amount_at_once_even_over_a_running_roll()
    {
        var host = new HeadlessHost();
        var digits = Build(host);
        digits.TweenPotInList(10_000, animate: true);
        host.RunFor(0.2);
        digits.TweenPotInList(250, animate: false);
        Assert.Equal("0000250 ", digits.Shown);
        Assert.Equal(250, digits.Amount);
        // Runs well past the length of a roll, so any leftover of the interrupted one would have
        // moved a label by now.
        host.RunFor(1.5);
        Assert.Equal("0000250 ", digits.Shown);
        for (var j = 0; j < PotDigits.Slots; j++)
        {
            var (shown, waiting) = digits.potIndexActive[j] == 0 ? (digits.lblPot1[j]!, digits.lblPot2[j]!) : (digits.lblPot2[j]!, digits.lblPot1[j]!);
            Assert.Equal(0, shown.GameObject.LocalPosition.Y);
            Assert.Equal(PotDigits.WaitingY, waiting.GameObject.LocalPosition.Y);
        }
    }

    private static PotDigits Build(HeadlessHost host) =>
        PotDigits.Build(host.Create("Table"), "Pot", 0, 0, TableChromeView.Caption, 18, 35);
}
