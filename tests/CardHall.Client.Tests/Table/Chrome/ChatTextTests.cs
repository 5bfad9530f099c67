/*
 * Tests the text side of table chat. EmoticonMap ties a shortcut such as :VIP5: to an index and a
 * sprite prefix; ChatText escapes and shortens what players write for the log, the preview and the
 * bubble. A bracket opens a colour code in these strings, so brackets in names and lines are
 * doubled before they are put between the real codes.
 */
using CardHall.Client.Table.Chat;
using CardHall.Testing.Headless;

namespace CardHall.Client.Tests.TableChrome;

public sealed class ChatTextTests
{
    // A client of its own: what the test sets is nobody else's.
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// The index is the shortcut's number less one, so :VIP24: gives 23. Case, a leading space, a
    /// leading zero and the closing colon all count; a string that does not match gives -1 and an
    /// empty prefix.
    /// </summary>
    [Theory]
    [InlineData(":VIP1:", 0, "aothuat")]
    [InlineData(":VIP5:", 4, "hamom")]
    [InlineData(":VIP24:", 23, "cuoihipmat")]
    [InlineData(":VIP25:", -1, "")]
    [InlineData(":VIP0:", -1, "")]
    [InlineData(":VIP05:", -1, "")]
    [InlineData(":vip1:", -1, "")]
    [InlineData(" :VIP1:", -1, "")]
    [InlineData(":VIP1", -1, "")]
    [InlineData("", -1, "")]
    [InlineData(null, -1, "")]
    public void Shortcuts_are_recognised_exactly(string? text, int index, string prefix)
    {
        Assert.Equal(index, EmoticonMap.IndexOf(text));
        Assert.Equal(prefix, EmoticonMap.MapToVipEmo(text));
    }

    [Fact]
    public void The_map_agrees_with_the_login_states_shortcut_list()
    {
        var shortcuts = Client.Core.State.SaveData.instance.EMOTICON_SHORTCUT;
        for (var i = 0; i < 24; i++)
        {
            // Checked in both directions, so that an index and the shortcut sent for it lead to
            // the same emoticon.
            Assert.Equal(shortcuts[i], EmoticonMap.Shortcut(i));
            Assert.Equal(i, EmoticonMap.IndexOf(shortcuts[i]));
        }
    }

    [Theory]
    [InlineData("[FF0000]red", "[[FF0000]red")]
    [InlineData("a[-]b", "a[[-]b")]
    [InlineData("two\nlines", "two lines")]
    [InlineData("plain", "plain")]
    public void Untrusted_names_and_lines_are_escaped_and_kept_on_one_line(string raw, string safe)
    {
        Assert.Equal(safe, ChatText.Safe(raw));
        Assert.Equal("[FF9900]" + safe + "[-] [FFFFFFFF]: " + safe + "[-]", ChatText.LogLine(false, raw, raw));
    }

    [Fact]
    public void A_preview_of_81_characters_shows_79_and_two_dots()
    {
        // "[FF931FFF]" (10) + name (5) + " :[-] " (6) + text (60) = 81
        var text = new string('x', 60);
        var preview = ChatText.PreviewLine("Aung1", text);
        Assert.Equal("[FF931FFF]Aung1 :[-] " + new string('x', 58) + "..", preview);

        // 21 + 59 = 80 characters is the longest line left whole. A cut line is 79 + 2 = 81 long,
        // one more than that limit.
        var exact = ChatText.PreviewLine("Aung1", new string('x', 59));
        Assert.Equal("[FF931FFF]Aung1 :[-] " + new string('x', 59), exact);
    }

    [Fact]
    public void A_cut_preview_never_leaves_a_lone_bracket()
    {
        var preview = ChatText.PreviewLine("n", new string('[', 100));
        Assert.EndsWith("..", preview);
        // The part before the text is 10 + 1 + 6 = 17 characters, so starting at 21 skips four
        // brackets as well. Four is even, so an odd count here would mean that a doubled bracket
        // was split.
        Assert.Equal(0, preview[21..^2].Length % 2);
    }

    [Theory]
    [InlineData(30, 30)]
    [InlineData(31, 31)]
    public void The_bubble_cuts_at_30(int length, int shown)
    {
        var text = new string('a', length);
        var bubble = ChatText.BubbleText(text);
        // A text over the limit keeps 29 characters and gains two dots, so 31 characters come out
        // as 31 again.
        Assert.Equal(length > 30 ? new string('a', 29) + ".." : text, bubble);
        Assert.Equal(shown, bubble.Length);
    }
}
