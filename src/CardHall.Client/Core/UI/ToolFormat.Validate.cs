using System.Text.RegularExpressions;
using CardHall.Client.Core.Context;

namespace CardHall.Client.Core.UI;

// Checks of typed form input. The first failing rule shows its message key as a toast and the check returns
// false; the caller then sends nothing. The patterns keep .NET semantics: "\w" and "\S" are Unicode classes and
// "[A-z]" is the code range from 'A' to 'z'. The name, password and e-mail patterns end at "\z", the very end:
// "$" would also match before a final line feed and let "abcde\n" through.
public static partial class ToolFormat
{
    public const string MatchEmailPattern =
        @"^(([\w-]+\.)+[\w-]+|([a-zA-Z]{1}|[\w-]{2,}))@((([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])\.([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])\.([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])\.([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])){1}|([a-zA-Z]+[\w-]+\.)+[a-zA-Z]{2,4})\z";

    private const string NoWhiteSpace = @"^[\S]+\z";
    private const string LatinDigitsUnderscore = @"^[a-zA-Z0-9_]*\z";
    private const string PhonePattern = @"^[+]*[(]{0,1}[0-9]{1,4}[)]{0,1}[-\s\./0-9]*$";
    private const RegexOptions Options = RegexOptions.CultureInvariant;

    private static readonly string[] MatKhauPhoBien =
        ["123456", "12345", "12345678", "123456789", "1234", "111111", "iloveyou", "1234567", "123123", "qwert"];

    /// <summary>Shows a refusal: the message key and how long the toast stays, in seconds (the running client's).</summary>
    public static Action<string, float> ShowMessage => ClientContext.Current.Tools.ShowMessage;

    public static bool ValidateUsername(string? text)
    {
        text ??= string.Empty;
        return Fail(!NoWhiteSpaceRegex().IsMatch(text), "USERNAME_KHOANG_TRANG", 2f)
            && Fail(!LatinDigitsUnderscoreRegex().IsMatch(text), "USERNAME_KY_TU_DAC_BIET", 2f)
            && Fail(!UsernameLengthRegex().IsMatch(text), "USERNAME_DO_DAI", 2f)
            && Fail(!UsernameStartRegex().IsMatch(text), "USERNAME_BAT_DAU_CHU_SO", 2f);
    }

    public static bool ValidatePassword(string? text)
    {
        text ??= string.Empty;
        return Fail(!LatinDigitsUnderscoreRegex().IsMatch(text), "mkkhongchuakytudacbiet", 2f)
            && Fail(!NoWhiteSpaceRegex().IsMatch(text), "PASSWORD_KHOANG_TRANG", 2f)
            && Fail(Array.IndexOf(MatKhauPhoBien, text) >= 0, "passquade", 2f)
            && Fail(!PasswordLengthRegex().IsMatch(text), "PASSWORD_DO_DAI", 2f);
    }

    public static bool ValidatePhoneNumber(string? text) =>
        Fail(string.IsNullOrEmpty(text), "banchuanhapsdt", 2f)
        && Fail(!PhoneRegex().IsMatch(text!), "SDT_KY_TU_DAC_BIET", 2f);

    public static bool IsEmail(string? text) =>
        Fail(string.IsNullOrEmpty(text), "EMAIL_Trong", 1f)
        && Fail(!EmailRegex().IsMatch(text!), "EMAIL_khonghople", 1f);

    /// <summary>True to go on; on a failed rule shows its key and gives false.</summary>
    private static bool Fail(bool failed, string key, float seconds)
    {
        if (failed)
            ShowMessage(key, seconds);
        return !failed;
    }

    [GeneratedRegex(NoWhiteSpace, Options)]
    private static partial Regex NoWhiteSpaceRegex();

    [GeneratedRegex(LatinDigitsUnderscore, Options)]
    private static partial Regex LatinDigitsUnderscoreRegex();

    [GeneratedRegex(@"^(\w{5,20})\z", Options)]
    private static partial Regex UsernameLengthRegex();

    [GeneratedRegex(@"^([A-z]+\w{2,14})\z", Options)]
    private static partial Regex UsernameStartRegex();

    [GeneratedRegex(@"^(\S{6,20})\z", Options)]
    private static partial Regex PasswordLengthRegex();

    [GeneratedRegex(PhonePattern, Options)]
    private static partial Regex PhoneRegex();

    [GeneratedRegex(MatchEmailPattern, Options)]
    private static partial Regex EmailRegex();
}
