/*
 * Checks the text field from focus to display by pushing key and text events into a UI scene, the
 * way a player's input would arrive. Events are queued and take effect when a frame runs, so Type
 * and Press both end with one. Text goes to the focused field, and each engine has at most one,
 * which is why most tests begin with a tap on the field. Changes are collected in _changes to
 * check which actions raise an event.
 */
using CardHall.Platform.Input;
using CardHall.Platform.Localization;
using CardHall.Platform.UI.Controls;

namespace CardHall.Platform.Tests.UI.Controls;

public class InputFieldTests
{
    private readonly UiScene _scene = new();
    private readonly List<string> _changes = [];
    private readonly InputField _field;

    public InputFieldTests()
    {
        _field = InputField.Create(_scene.Root, "Name", 300);
        _field.OnChange.Add(_changes.Add);
    }

    /// <summary>
    /// The whole string is pushed as a single event, so it raises one change however long it is:
    /// "ab" and then "c" give "ab" and "abc".
    /// </summary>
    private void Type(string text)
    {
        _scene.Input.Push(InputEvent.TextEntered(text));
        _scene.Host.Frame();
    }

    /// <summary>
    /// All presses and releases go into the same frame, so the field must handle several keys in
    /// the order they were pushed.
    /// </summary>
    private void Press(params Key[] keys)
    {
        foreach (var key in keys)
        {
            _scene.Input.Push(InputEvent.KeyPressed(key));
            _scene.Input.Push(InputEvent.KeyReleased(key));
        }

        _scene.Host.Frame();
    }

    [Fact]
    public void Typing_reaches_the_field_only_after_a_click_focuses_it()
    {
        // Nothing has focus yet, so this text is dropped, not kept for later.
        Type("ignored");
        Assert.Equal(string.Empty, _field.Value);

        _scene.Tap(0, 0);
        Type("ab");
        Type("c");

        Assert.True(_field.IsFocused);
        Assert.Same(_field, InputField.FocusedIn(_scene.Host.Engine));
        Assert.Equal("abc", _field.Value);
        Assert.Equal(["ab", "abc"], _changes);
    }

    [Fact]
    public void Editing_keys_move_the_caret_and_delete_around_it()
    {
        _scene.Tap(0, 0);
        Type("hello");

        Press(Key.Home, Key.Delete); // "ello"
        Press(Key.End, Key.Backspace); // "ell"
        // The caret goes from 3 to 1, so X lands after the "e" and the caret moves to 2. Right
        // then takes it to 3, and Backspace removes the "l" before it.
        Press(Key.Left, Key.Left);
        Type("X"); // "eXll"
        Press(Key.Right, Key.Backspace); // "eXl"
        Press(Key.Home, Key.Backspace); // nothing before the caret

        Assert.Equal("eXl", _field.Value);
        Assert.Equal(0, _field.CaretIndex);
        // Five entries for five edits: moving the caret raises nothing, nor does the last
        // Backspace, which had nothing to delete.
        Assert.Equal(["hello", "ello", "ell", "eXll", "eXl"], _changes);
    }

    [Fact]
    public void The_length_limit_cuts_typed_and_assigned_text_without_splitting_a_pair()
    {
        _field.CharacterLimit = 5;
        _scene.Tap(0, 0);
        Type("abcd");
        // Four of five places are taken, so only "x" fits; text that is too long is cut, not
        // refused as a whole.
        Type("xyz");
        Assert.Equal("abcdx", _field.Value);

        _field.Value = "abcd😀"; // the pair would straddle the limit
        // The emoji takes two UTF-16 units and would make six. Keeping just its first half would
        // leave a broken character, so the value stops at four.
        Assert.Equal("abcd", _field.Value);

        // One place is free and the caret is at the end, so "l" goes in and the rest is cut.
        Type("line\nbreak\t");
        Assert.Equal("abcdl", _field.Value);
    }

    [Fact]
    public void A_password_shows_one_mask_per_character_and_keeps_the_value()
    {
        _field.IsPassword = true;
        _scene.Tap(0, 0);
        Type("s3cr😀");

        Assert.Equal("s3cr😀", _field.Value);
        // The value has six UTF-16 units but five characters, and the mask counts characters.
        Assert.Equal("*****", _field.DisplayText);
        Assert.Equal("*****", _field.VisibleText);
    }

    [Fact]
    public void Escape_or_a_press_elsewhere_blurs_and_enter_submits()
    {
        var submitted = new List<string>();
        _field.OnSubmit.Add(submitted.Add);
        _scene.Box("elsewhere", 0, 200, 100, 50);

        _scene.Tap(0, 0);
        Type("hi");
        Press(Key.Enter);
        Assert.Equal(["hi"], submitted);
        Press(Key.Escape);
        Assert.False(_field.IsFocused);
        // Typed after Escape, so it must be lost; the final check still expects "hi".
        Type("!");

        _scene.Tap(0, 0);
        Assert.True(_field.IsFocused);
        _scene.Tap(0, 200);
        Assert.False(_field.IsFocused);
        // Both the field's own flag and the engine's record of the focused field must be cleared.
        Assert.Null(InputField.FocusedIn(_scene.Host.Engine));
        Assert.Equal("hi", _field.Value);
    }

    [Fact]
    public void Focusing_a_second_field_blurs_the_first()
    {
        var other = InputField.Create(_scene.Root, "Other", 300);
        // Moved down so that the two fields do not overlap and each tap hits one of them.
        other.GameObject.LocalPosition = new System.Numerics.Vector3(0, -100, 0);

        _scene.Tap(0, 0);
        _scene.Tap(0, -100);
        Type("x");

        Assert.False(_field.IsFocused);
        Assert.Equal("x", other.Value);
        Assert.Equal(string.Empty, _field.Value);
    }

    [Fact]
    public void The_placeholder_is_localised_by_key_and_hidden_once_there_is_text()
    {
        var table = new LocalizationTable();
        // The header names the key column and then the languages. No language is selected yet, and
        // the first one, English, applies.
        Assert.True(table.Load("Key,English,Myanmar\nHINT_NAME,Your name,နာမည်\n"));
        UiLocalization.Use(_scene.Host.Engine, table);
        _field.PlaceholderKey = "HINT_NAME";
        var hint = _field.GameObject.FindChild(InputField.PlaceholderName)!.GetComponent<CardHall.Platform.UI.Label>()!;
        Assert.Equal("Your name", hint.Text);

        table.SelectLanguage("Myanmar");
        // The hint follows the language switch at once, with no frame and without the key being
        // set again.
        Assert.Equal("နာမည်", hint.Text);

        _field.Value = "a";
        Assert.Equal(string.Empty, hint.Text);
        _field.Clear();
        Assert.Equal("နာမည်", hint.Text);
        // Assigning a value and clearing it raise events just as typing does; the changes to the
        // hint raise none.
        Assert.Equal(["a", string.Empty], _changes);
    }

    [Fact]
    public void Long_text_shows_its_tail_so_the_caret_stays_inside()
    {
        _scene.Tap(0, 0);
        // Sixty wide letters do not fit in 300 units, so the shown text has to drop its beginning.
        Type(new string('W', 60));

        Assert.NotEqual(_field.Value, _field.VisibleText);
        Assert.EndsWith("WWW", _field.VisibleText, StringComparison.Ordinal);
        var caretX = _field.GameObject.FindChild(InputField.CaretName)!.LocalPosition.X;
        // The field is 300 wide and centred on its object, so its edges lie at -150 and 150.
        Assert.InRange(caretX, -150f, 150f);
    }
}
