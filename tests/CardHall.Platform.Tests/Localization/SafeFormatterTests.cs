/*
 * Checks that SafeFormatter.Format gives back usable text for any of these inputs and does not
 * throw. A valid text has its placeholders filled; a malformed one comes back raw with the
 * arguments after it. The boolean argument turns on escaping of markup in the arguments.
 */
using CardHall.Platform.Localization;

namespace CardHall.Platform.Tests.Localization;

public sealed class SafeFormatterTests
{
    /// <summary>
    /// With null arguments the text comes back as it is; a null text gives an empty string, and so
    /// does a null argument in its place.
    /// </summary>
    public static TheoryData<string?, object?[]?, string> Cases => new()
    {
        { "Hi {0}", ["Ann"], "Hi Ann" },
        { "{1} before {0}", ["a", "b"], "b before a" },
        { "{0:N0} gold", [1234567], "1,234,567 gold" },
        { "{0} gold", [1.5], "1.5 gold" },
        { "Literal {{0}}", ["x"], "Literal {0}" },
        { "No items", ["extra"], "No items" },
        // Malformed: raw text, then the arguments.
        { "Open {", ["a"], "Open { a" },
        { "Close }", ["a"], "Close } a" },
        { "Half {0", ["a", "b"], "Half {0 a b" },
        { "Too far {1}", ["a"], "Too far {1} a" },
        { "Not a number {x}", [7], "Not a number {x} 7" },
        { "Bad width {0,zz}", [7], "Bad width {0,zz} 7" },
        { "{0}", null, "{0}" },
        { null, ["a"], "" },
        { "{0}", [null], "" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Formats_or_falls_back_to_the_raw_text(string? text, object?[]? args, string expected) =>
        Assert.Equal(expected, SafeFormatter.Format(text, false, args));

    [Theory]
    [InlineData("Hi {0}", "[ff0000]Eve[-]", "Hi [[ff0000]Eve[[-]")]
    [InlineData("[00ff00]{0}[-]", "[b]", "[00ff00][[b][-]")]
    [InlineData("Broken {", "[x]", "Broken { [[x]")]
    public void Markup_arguments_are_escaped_but_the_text_is_not(string text, string arg, string expected) =>
        Assert.Equal(expected, SafeFormatter.Format(text, true, arg));

    [Fact]
    public void An_argument_that_throws_does_not_throw_out()
    {
        // ToString throws during formatting and again in the fallback, so the raw text and the
        // separating space remain with nothing after them.
        Assert.Equal("Hi {0} ", SafeFormatter.Format("Hi {0}", false, new Exploding()));
    }

    private sealed class Exploding
    {
        public override string ToString() => throw new InvalidOperationException("boom");
    }
}
