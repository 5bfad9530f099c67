/*
 * Fills one winner row and reads back its labels and sprites; the fake global UI is set before the
 * row is created.
 */
using CardHall.Client.Core.Context;
using CardHall.Client.Games.Poker;
using CardHall.Client.Testing.Fakes;
using CardHall.Testing.Headless;

namespace CardHall.Client.Tests.Games.Poker;

/// <summary>The shared-lottery winner row.</summary>
public sealed class LotteryRowTests
{
    /// <summary>
    /// Twelve letters fit as they are. Thirteen are cut to the first eleven plus two dots, so
    /// "ThirteenChars" becomes "ThirteenCha..".
    /// </summary>
    [Theory]
    [InlineData("TwelveLetter", "TwelveLetter")]
    [InlineData("ThirteenChars", "ThirteenCha..")]
    public void The_row_cuts_a_long_name_shows_the_prize_cards_and_time_as_plain_text(string name, string shown)
    {
        var host = new HeadlessHost();
        host.Engine.MakeCurrent();
        ClientContext.Of(host.Engine).Ui = new RecordingGlobalUi();
        var row = ItemXoSoChungPoker.Create(host.Create("List"));
        row.SetContent(name, string.Empty, 2_500_000, 51, 47, 43, 39, 35, "21:45 [b]");
        Assert.Equal(shown, row.lblTen!.Text);
        Assert.False(row.lblTen.Markup);
        Assert.Equal("L:thangxoso", row.lblTienThuong!.Text);
        Assert.Equal("21:45 [b]", row.lblThoiGian!.Text);
        // The expected sprites come from the row's own naming method, so these lines check which
        // card lands in the first and last places, not the names themselves.
        Assert.Equal(ItemXoSoChungPoker.LaySpriteNameBai(51), row.bai1!.SpriteName);
        Assert.Equal(ItemXoSoChungPoker.LaySpriteNameBai(35), row.bai5!.SpriteName);
        Assert.Equal("Avatar/ava0", row.anh!.Sprite!.SpriteName);
    }
}
