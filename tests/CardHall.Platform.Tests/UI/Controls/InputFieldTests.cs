using CardHall.Platform.Input;
using CardHall.Platform.Localization;
using CardHall.Platform.UI.Controls;

namespace CardHall.Platform.Tests.UI.Controls;

public class InputFieldTests
{
    private readonly UiScene scene = new();
    private readonly List<string> changes = [];
    private readonly InputField field;

    public InputFieldTests()
    {
        field = InputField.Create(scene.Root, "Name", 300);
        field.OnChange.Add(changes.Add);
    }

    private void Type(string text)
    {
        scene.Input.Push(InputEvent.TextEntered(text));
        scene.Host.Frame();
    }

    private void Press(params Key[] keys)
    {
        foreach (var key in keys)
        {
            scene.Input.Push(InputEvent.KeyPressed(key));
            scene.Input.Push(InputEvent.KeyReleased(key));
        }

        scene.Host.Frame();
    }

    [Fact]
    public void Typing_reaches_the_field_only_after_a_click_focuses_it()
    {
        Type("ignored");
        Assert.Equal(string.Empty, field.Value);

        scene.Tap(0, 0);
        Type("ab");
        Type("c");

        Assert.True(field.IsFocused);
        Assert.Same(field, InputField.FocusedIn(scene.Host.Engine));
        Assert.Equal("abc", field.Value);
        Assert.Equal(["ab", "abc"], changes);
    }

    [Fact]
    public void Editing_keys_move_the_caret_and_delete_around_it()
    {
        scene.Tap(0, 0);
        Type("hello");

        Press(Key.Home, Key.Delete); // "ello"
        Press(Key.End, Key.Backspace); // "ell"
        Press(Key.Left, Key.Left);
        Type("X"); // "eXll"
        Press(Key.Right, Key.Backspace); // "eXl"
        Press(Key.Home, Key.Backspace); // nothing before the caret

        Assert.Equal("eXl", field.Value);
        Assert.Equal(0, field.CaretIndex);
        Assert.Equal(["hello", "ello", "ell", "eXll", "eXl"], changes);
    }

    [Fact]
    public void The_length_limit_cuts_typed_and_assigned_text_without_splitting_a_pair()
    {
        field.CharacterLimit = 5;
        scene.Tap(0, 0);
        Type("abcd");
        Type("xyz");
        Assert.Equal("abcdx", field.Value);

        field.Value = "abcd😀"; // the pair would straddle the limit
        Assert.Equal("abcd", field.Value);

        Type("line\nbreak\t");
        Assert.Equal("abcdl", field.Value);
    }

    [Fact]
    public void A_password_shows_one_mask_per_character_and_keeps_the_value()
    {
        field.IsPassword = true;
        scene.Tap(0, 0);
        Type("s3cr😀");

        Assert.Equal("s3cr😀", field.Value);
        Assert.Equal("*****", field.DisplayText);
        Assert.Equal("*****", field.VisibleText);
    }

    [Fact]
    public void Escape_or_a_press_elsewhere_blurs_and_enter_submits()
    {
        var submitted = new List<string>();
        field.OnSubmit.Add(submitted.Add);
        scene.Box("elsewhere", 0, 200, 100, 50);

        scene.Tap(0, 0);
        Type("hi");
        Press(Key.Enter);
        Assert.Equal(["hi"], submitted);
        Press(Key.Escape);
        Assert.False(field.IsFocused);
        Type("!");

        scene.Tap(0, 0);
        Assert.True(field.IsFocused);
        scene.Tap(0, 200);
        Assert.False(field.IsFocused);
        Assert.Null(InputField.FocusedIn(scene.Host.Engine));
        Assert.Equal("hi", field.Value);
    }

    [Fact]
    public void Focusing_a_second_field_blurs_the_first()
    {
        var other = InputField.Create(scene.Root, "Other", 300);
        other.GameObject.LocalPosition = new System.Numerics.Vector3(0, -100, 0);

        scene.Tap(0, 0);
        scene.Tap(0, -100);
        Type("x");

        Assert.False(field.IsFocused);
        Assert.Equal("x", other.Value);
        Assert.Equal(string.Empty, field.Value);
    }

    [Fact]
    public void The_placeholder_is_localised_by_key_and_hidden_once_there_is_text()
    {
        var table = new LocalizationTable();
        Assert.True(table.Load("Key,English,Myanmar\nHINT_NAME,Your name,နာမည်\n"));
        UiLocalization.Use(scene.Host.Engine, table);
        field.PlaceholderKey = "HINT_NAME";
        var hint = field.GameObject.FindChild(InputField.PlaceholderName)!.GetComponent<CardHall.Platform.UI.Label>()!;
        Assert.Equal("Your name", hint.Text);

        table.SelectLanguage("Myanmar");
        Assert.Equal("နာမည်", hint.Text);

        field.Value = "a";
        Assert.Equal(string.Empty, hint.Text);
        field.Clear();
        Assert.Equal("နာမည်", hint.Text);
        Assert.Equal(["a", string.Empty], changes);
    }

    [Fact]
    public void Long_text_shows_its_tail_so_the_caret_stays_inside()
    {
        scene.Tap(0, 0);
        Type(new string('W', 60));

        Assert.NotEqual(field.Value, field.VisibleText);
        Assert.EndsWith("WWW", field.VisibleText, StringComparison.Ordinal);
        var caretX = field.GameObject.FindChild(InputField.CaretName)!.LocalPosition.X;
        Assert.InRange(caretX, -150f, 150f);
    }
}
