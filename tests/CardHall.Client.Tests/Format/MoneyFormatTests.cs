/*
 * Pins the exact texts of the three money formatters with worked amounts. One table feeds all
 * three, so each row also shows where the two short forms part: from 1,000 to 999,999 KMB keeps
 * the full digits while BMK divides by a thousand. The other tests cover decimals, rounding at
 * large sizes and independence from the thread's culture.
 */
using System.Globalization;
using CardHall.Client.Core.UI;

namespace CardHall.Client.Tests.Format;

public sealed class MoneyFormatTests
{
    // amount, full, short (KMB), short (BMK)
    public static TheoryData<long, string, string, string> WorkedTable => new()
    {
        { -5, "0", "0", "0" },
        { 0, "0", "0", "0" },
        { 7, "7", "7", "7" },
        { 999, "999", "999", "999" },
        { 1_000, "1,000", "1,000", "1K" },
        { 1_500, "1,500", "1,500", "1.5K" },
        { 12_345, "12,345", "12,345", "12.345K" },
        { 999_999, "999,999", "999,999", "999.999K" },
        { 1_000_000, "1,000,000", "1,000K", "1,000K" },
        { 1_234_499, "1,234,499", "1,234K", "1,234K" },
        { 1_234_500, "1,234,500", "1,235K", "1,235K" },
        { 1_234_567, "1,234,567", "1,235K", "1,235K" },
        { 999_999_999, "999,999,999", "1,000,000K", "1,000,000K" },
        { 1_000_000_000, "1,000,000,000", "1,000M", "1,000M" },
        { 1_234_567_890, "1,234,567,890", "1,235M", "1,235M" },
        { 2_000_000_000_000, "2,000,000,000,000", "2,000B", "2,000B" },
        { long.MaxValue, "9,223,372,036,854,775,807", "9,223,372,037B", "9,223,372,037B" },
        { long.MinValue, "0", "0", "0" },
    };

    /// <summary>
    /// Negative amounts read "0", long.MinValue included, which has no positive counterpart. The
    /// unit is chosen before rounding: 999,999,999 is still divided by 1,000 and gives
    /// "1,000,000K", not "1,000M".
    /// </summary>
    [Theory]
    [MemberData(nameof(WorkedTable))]
    public void Formats_follow_the_worked_table(long amount, string full, string kmb, string bmk)
    {
        Assert.Equal(full, ToolFormat.Format_Money(amount));
        Assert.Equal(kmb, ToolFormat.Format_MoneyKMB(amount));
        Assert.Equal(bmk, ToolFormat.Format_MoneyBMK(amount));
    }

    /// <summary>
    /// 1,010 / 1,000 = 1.01, so the third decimal is dropped, while 1,001 needs all three.
    /// </summary>
    [Theory]
    [InlineData(1_001, "1.001K")]
    [InlineData(1_010, "1.01K")]
    [InlineData(100_000, "100K")]
    [InlineData(100_050, "100.05K")]
    public void Thousands_keep_up_to_three_decimals_without_trailing_zeros(long amount, string expected) =>
        Assert.Equal(expected, ToolFormat.Format_MoneyBMK(amount));

    /// <summary>
    /// From a million up the quotient is rounded to a whole number: 1,234,500,000,000 /
    /// 1,000,000,000 = 1,234.5 becomes 1,235, where rounding halves to even would give 1,234.
    /// </summary>
    [Theory]
    [InlineData(999_999_999_999, "1,000,000M")]
    [InlineData(1_000_000_000_000, "1,000B")]
    [InlineData(1_234_500_000_000, "1,235B")]
    // The quotient 1,234,567,890.4999996 reads 1,234,567,890.50000 at 15 significant digits, so it rounds up.
    [InlineData(1_234_567_890_499_999_600, "1,234,567,891B")]
    public void Short_amounts_round_the_quotient_at_fifteen_digits_halves_away(long amount, string expected)
    {
        Assert.Equal(expected, ToolFormat.Format_MoneyKMB(amount));
        Assert.Equal(expected, ToolFormat.Format_MoneyBMK(amount));
    }

    [Fact]
    public void Texts_do_not_follow_the_current_culture()
    {
        var previous = CultureInfo.CurrentCulture;
        // The invariant culture is read-only; its clone can be changed. With the separators
        // swapped, a formatter that followed the culture would give "1.234.567" and "12,345K".
        var swapped = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        swapped.NumberFormat.NumberGroupSeparator = ".";
        swapped.NumberFormat.NumberDecimalSeparator = ",";
        try
        {
            CultureInfo.CurrentCulture = swapped;
            Assert.Equal("1,234,567", ToolFormat.Format_Money(1_234_567));
            Assert.Equal("1,235K", ToolFormat.Format_MoneyKMB(1_234_567));
            Assert.Equal("12.345K", ToolFormat.Format_MoneyBMK(12_345));
        }
        finally
        {
            // Restored even when an assertion fails, so the swapped separators do not reach other
            // code running on this thread.
            CultureInfo.CurrentCulture = previous;
        }
    }
}
