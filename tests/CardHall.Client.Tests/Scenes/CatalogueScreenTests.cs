/*
 * Drives the tests from one screen catalogue, so a screen or walk added there is covered without a
 * new test. The theory data hands out names only; Show looks a name up and puts the screen on a
 * new host and stage. Tests then render the stage, read its labels or play a walk, and judge the
 * outcome by the image, the texts and the host's log. The remaining tests compare the golden
 * folder with the catalogue and check how a failing walk reports itself.
 */
using System.Runtime.CompilerServices;
using CardHall.Client.Core.Protocol;
using CardHall.Platform.Core;
using CardHall.Platform.Diagnostics;
using CardHall.Platform.Localization;
using CardHall.Platform.UI;
using CardHall.Scenes;
using CardHall.Testing.Golden;
using CardHall.Testing.Headless;

namespace CardHall.Client.Tests.Scenes;

/// <summary>
/// Every screen of the catalogue, shown alone on a fresh headless host with the real components and texts: the
/// golden ones match their images, all render without warnings, and every walk plays through its presses.
/// </summary>
public class CatalogueScreenTests
{
    /// <summary>
    /// Shared by the theory data and the tests, and static because xUnit reads member data without
    /// an instance of the class.
    /// </summary>
    private static readonly ScreenCatalogue Catalogue = ScreenCatalogue.CreateDefault();

    public static TheoryData<string> GoldenScreens => [.. Catalogue.Screens.Where(static s => s.Golden).Select(static s => s.Name)];

    public static TheoryData<string> AllScreens => [.. Catalogue.Names];

    /// <summary>
    /// Pairs each screen with both languages, so a text missing from just one of them fails under
    /// its own case.
    /// </summary>
    public static TheoryData<string, string> AllScreensInBothLanguages
    {
        get
        {
            var data = new TheoryData<string, string>();
            foreach (var name in Catalogue.Names)
            {
                data.Add(name, ScreenTexts.DefaultLanguage);
                data.Add(name, ScreenTexts.MyanmarLanguage);
            }

            return data;
        }
    }

    /// <summary>
    /// One case per walk; a screen without walks adds none.
    /// </summary>
    public static TheoryData<string, string> Walks
    {
        get
        {
            var data = new TheoryData<string, string>();
            foreach (var screen in Catalogue.Screens)
            {
                foreach (var walk in screen.Walks)
                    data.Add(screen.Name, walk.Name);
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(GoldenScreens))]
    public void The_screen_matches_its_golden_image(string name)
    {
        var (_, stage) = Show(name);

        using var bitmap = stage.RenderToBitmap();

        GoldenImage.AssertMatches(bitmap, name);
    }

    [Theory]
    [MemberData(nameof(AllScreens))]
    public void The_screen_renders_with_nothing_to_warn_about(string name)
    {
        var (host, stage) = Show(name);

        using var bitmap = stage.RenderToBitmap();

        Assert.Equal((1280, 720), (bitmap.Width, bitmap.Height));
        // A screen that warns on purpose may log warnings, but an error still fails it.
        var floor = Screen(name).WarnsOnPurpose ? LogLevel.Error : LogLevel.Warning;
        Assert.DoesNotContain(host.Log.Entries, e => e.Level >= floor);
    }

    [Theory]
    [MemberData(nameof(AllScreensInBothLanguages))]
    public void No_label_shows_a_key_of_the_pack_or_a_game_id_instead_of_its_text(string name, string language)
    {
        var (host, stage) = Show(name, language);
        var table = ScreenTexts.Table(stage.Engine);

        // A key the pack lacks is logged by the table when it is looked up.
        Assert.DoesNotContain(host.Log.Entries, e => e.Category == nameof(LocalizationTable) && e.Level >= LogLevel.Warning);
        // The log was checked before this loop, so the table lookups below cannot affect that
        // result.
        var gameIds = Enum.GetNames<EnumGameId>().ToHashSet(StringComparer.Ordinal);
        foreach (var label in ShownLabels(stage.Engine))
        {
            // Markup is removed first, since a key wrapped in tags would not match the table.
            var text = (label.Markup ? Markup.Parse(label.Text).PlainText : label.Text).Trim();
            // An entry whose text equals its key is no fault: key "OK" with text "OK" passes, but
            // a label showing "OK" fails if the table gives another text for it.
            var isKey = table.TryGet(text, out var own) && !string.Equals(own, text, StringComparison.Ordinal);
            Assert.False(isKey || gameIds.Contains(text), $"'{label.GameObject.Name}' shows '{text}'");
        }
    }

    [Theory]
    [MemberData(nameof(Walks))]
    public void The_walk_plays_through(string name, string walkName)
    {
        var (host, stage) = Show(name);

        // Single also requires that walk names are unique within a screen.
        stage.Play(Screen(name).Walks.Single(w => w.Name == walkName));

        Assert.DoesNotContain(host.Log.Entries, e => e.Level >= LogLevel.Error);
    }

    /// <summary>
    /// Works in both directions: a golden screen without an image fails, and so does an image left
    /// behind by a screen that was renamed or is no longer golden.
    /// </summary>
    [Fact]
    public void The_golden_images_are_exactly_those_of_the_golden_screens()
    {
        var files = Directory.EnumerateFiles(GoldenFolder(), "*.png")
            .Select(static f => Path.GetFileNameWithoutExtension(f))
            .Order(StringComparer.Ordinal);
        // Both lists are sorted by the same ordinal rule because the file system promises no order
        // and the comparison depends on it.
        var screens = Catalogue.Screens.Where(static s => s.Golden).Select(static s => s.Name).Order(StringComparer.Ordinal);

        Assert.Equal(screens, files);
    }

    [Fact]
    public void A_press_on_a_covered_or_missing_widget_fails_the_walk_and_names_the_step()
    {
        // All three walks run on this one stage, so a failed walk has to leave the dialog open;
        // the last expectation fails only while the dialog's panel is still there.
        var (_, stage) = Show(GlobalUiScreens.Dialog);

        var covered = Assert.Throws<InvalidOperationException>(() => stage.Play(new ScreenWalk("covered",
            ScreenStep.Wait(0.1), ScreenStep.Press("UI Root dialog/Title"))));
        var missing = Assert.Throws<InvalidOperationException>(() => stage.Play(new ScreenWalk("missing",
            ScreenStep.Press("UI Root dialog/NoSuchButton"))));
        var unmet = Assert.Throws<InvalidOperationException>(() => stage.Play(new ScreenWalk("unmet",
            ScreenStep.Expect("the dialog is gone", c => c.Engine.Find("Global/PanelPopup") is null))));

        // Steps are counted from 1: the wait is step 1, so the press is step 2.
        Assert.Contains("step 2 (press UI Root dialog/Title)", covered.Message, StringComparison.Ordinal);
        Assert.Contains("no shown object", missing.Message, StringComparison.Ordinal);
        Assert.Contains("expect the dialog is gone", unmet.Message, StringComparison.Ordinal);
    }

    private static ScreenDefinition Screen(string name)
    {
        Assert.True(Catalogue.TryGet(name, out var screen), $"no screen '{name}'");
        return screen;
    }

    /// <summary>
    /// The host is returned with the stage because tests read its log. The language is set before
    /// the screen is shown, so that its texts are looked up in that language.
    /// </summary>
    private static (HeadlessHost Host, ScreenStage Stage) Show(string name, string language = ScreenTexts.DefaultLanguage)
    {
        var host = new HeadlessHost();
        var stage = new ScreenStage(host.Engine, host.Clock) { Language = language };
        stage.Show(Screen(name));
        return (host, stage);
    }

    /// <summary>
    /// Walks down from the shown roots and skips inactive children, which drops everything below
    /// them too. A stack takes the place of recursion; the order of the labels does not matter to
    /// the caller.
    /// </summary>
    private static IEnumerable<Label> ShownLabels(Engine engine)
    {
        var pending = new Stack<GameObject>(engine.Roots.Where(static r => r.IsShown));
        while (pending.Count > 0)
        {
            var obj = pending.Pop();
            foreach (var label in obj.Components.OfType<Label>())
            {
                if (label.IsActiveAndEnabled)
                    yield return label;
            }

            foreach (var child in obj.Children)
            {
                if (child.ActiveSelf)
                    pending.Push(child);
            }
        }
    }

    /// <summary>
    /// The compiler fills in the path of this source file when the argument is left out. The search
    /// climbs to the nearest folder with a project file, here from Scenes to CardHall.Client.Tests,
    /// and takes its Golden folder. It therefore needs the sources to be at the path they were
    /// compiled from.
    /// </summary>
    private static string GoldenFolder([CallerFilePath] string file = "")
    {
        for (var dir = Path.GetDirectoryName(file); dir is not null; dir = Path.GetDirectoryName(dir))
        {
            if (Directory.EnumerateFiles(dir, "*.csproj").Any())
                return Path.Combine(dir, "Golden");
        }

        throw new DirectoryNotFoundException("no test project above " + file);
    }
}
