/*
 * Covers three text components: a line list that feeds a label, a localised text that keeps a
 * label in step with the language, and a label drawn from glyph sprites. The first two write into
 * the Label added to the same object before them, so the tests read the result there. Changes show
 * at once; no frame is run.
 */
using CardHall.Platform.Localization;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;

namespace CardHall.Platform.Tests.UI.Controls;

public class TextWidgetsTests
{
    private readonly UiScene _scene = new();

    [Fact]
    public void A_text_list_keeps_the_newest_lines_and_shows_the_last_visible_ones()
    {
        var obj = _scene.Root.AddChild("Chat");
        var label = obj.AddComponent<Label>();
        var chat = obj.AddComponent<TextList>();
        chat.MaxLines = 3;
        chat.VisibleLines = 2;

        chat.Add("one");
        // A line break splits the text into separate lines, so four lines arrive in all and the
        // limit of 3 drops "one". The label then shows the last two of those kept.
        chat.Add("two\nthree");
        chat.Add("four");

        Assert.Equal(["two", "three", "four"], chat.Lines);
        Assert.Equal("three\nfour", label.Text);
        chat.Clear();
        Assert.Equal(string.Empty, label.Text);
    }

    [Fact]
    public void A_localised_label_follows_its_key_and_the_language_until_removed()
    {
        var table = new LocalizationTable();
        Assert.True(table.Load("Key,English,Myanmar\nPLAY,Play,ကစား\nQUIT,Quit,ထွက်\n"));
        UiLocalization.Use(_scene.Host.Engine, table);
        var obj = _scene.Root.AddChild("Title");
        var label = obj.AddComponent<Label>();
        var localized = obj.AddComponent<LocalizedText>();

        localized.Key = "PLAY";
        Assert.Equal("Play", label.Text);
        table.SelectLanguage("Myanmar");
        Assert.Equal("ကစား", label.Text);
        localized.Key = "QUIT";
        Assert.Equal("ထွက်", label.Text);

        // Once destroyed, the component must stop listening to the table; otherwise the next
        // language switch would overwrite "mine".
        localized.Destroy();
        label.Text = "mine";
        table.SelectLanguage("English");
        Assert.Equal("mine", label.Text);
    }

    [Fact]
    public void Digit_text_is_split_into_glyph_names_by_longest_match()
    {
        // Registers each character with each colour name as one glyph, such as "1vang", 20 wide
        // and 40 high. These sizes set the width and height expected below.
        foreach (var colour in new[] { "vang", "den", "xanh" })
        {
            foreach (var ch in "0123456789+-,.KMB")
                _scene.Ui.Atlas.Register(ch + colour, 20, 40, _ => { });
        }

        _scene.Ui.Atlas.Register("1", 5, 30, _ => { }); // a shorter name must not win
        var obj = _scene.Root.AddChild("Gold");
        var digits = obj.AddComponent<DigitLabel>();

        // At each position the longest registered name wins, so "1vang" is taken and not "1". No
        // glyph begins with "?", so both are skipped and reading goes on at "5xanh".
        digits.Text = "+vang1vang,vang2vangKden" + "??" + "5xanh";

        Assert.Equal(["+vang", "1vang", ",vang", "2vang", "Kden", "5xanh"], digits.GlyphNames);
        // Six glyphs of 20 each; the skipped characters take up no width.
        Assert.Equal(120f, digits.Width);
        Assert.Equal(40f, digits.Height);
        // Goes the other way: the colour name is added after each character, so "-1." becomes
        // "-den", "1den" and ".den" in one string.
        Assert.Equal("-den1den.den", DigitLabel.ToGlyphNames("-1.", "den"));
    }
}
