using CardHall.Client.Core.Context;
using CardHall.Client.Core.UI;
using CardHall.Testing.Headless;

namespace CardHall.Client.Tests.Format;

public sealed class ValidatorTests : IDisposable
{
    // A client of its own: what the test sets is nobody else's.
    private readonly HeadlessHost _host = new();

    private readonly List<(string Key, float Seconds)> _shown = [];

    public ValidatorTests() => ClientContext.Current.Tools.ShowMessage = (key, seconds) => _shown.Add((key, seconds));

    public void Dispose()
    {
    }

    [Theory]
    [InlineData("ab", "USERNAME_DO_DAI")]
    [InlineData("1abcde", "USERNAME_BAT_DAU_CHU_SO")]
    [InlineData("a123456789012345", "USERNAME_BAT_DAU_CHU_SO")]
    [InlineData("abc12345678901234", null)]
    [InlineData("ab cde", "USERNAME_KHOANG_TRANG")]
    [InlineData("", "USERNAME_KHOANG_TRANG")]
    [InlineData(null, "USERNAME_KHOANG_TRANG")]
    [InlineData("ab-cde", "USERNAME_KY_TU_DAC_BIET")]
    [InlineData("_abc12", null)]
    [InlineData("abcdefghijklmnopqrstu", "USERNAME_DO_DAI")]
    // Only ASCII letters pass the character rule, though "\w" would take letters of any script.
    [InlineData("ñandu1", "USERNAME_KY_TU_DAC_BIET")]
    [InlineData("abc\u0663\u0664\u0665", "USERNAME_KY_TU_DAC_BIET")]
    // The rules end at the very end of the text: a trailing line feed is white space like any other.
    [InlineData("abcdef\n", "USERNAME_KHOANG_TRANG")]
    [InlineData("abcdef\n\n", "USERNAME_KHOANG_TRANG")]
    public void Usernames(string? text, string? key) => AssertCheck(ToolFormat.ValidateUsername(text), key, 2f);

    [Theory]
    [InlineData("", "PASSWORD_KHOANG_TRANG")]
    [InlineData("abc def", "mkkhongchuakytudacbiet")]
    [InlineData("qwert", "passquade")]
    [InlineData("1234", "passquade")]
    [InlineData("123456", "passquade")]
    [InlineData("iloveyou", "passquade")]
    [InlineData("QWERT1", null)]
    [InlineData("abcde", "PASSWORD_DO_DAI")]
    [InlineData("abcdefghijklmnopqrstu", "PASSWORD_DO_DAI")]
    [InlineData("abc_123", null)]
    [InlineData("mật khẩu", "mkkhongchuakytudacbiet")]
    [InlineData("\n", "mkkhongchuakytudacbiet")]
    [InlineData("abc_123\n", "mkkhongchuakytudacbiet")]
    public void Passwords(string? text, string? key) => AssertCheck(ToolFormat.ValidatePassword(text), key, 2f);

    [Theory]
    [InlineData(null, "banchuanhapsdt")]
    [InlineData("", "banchuanhapsdt")]
    [InlineData("+12 (34)5678", "SDT_KY_TU_DAC_BIET")]
    [InlineData("+(12)345.678/90", null)]
    [InlineData("0912345678", null)]
    [InlineData("++(1234)-5 6.7/8", null)]
    [InlineData("09a12345", "SDT_KY_TU_DAC_BIET")]
    [InlineData("(12345)678", "SDT_KY_TU_DAC_BIET")]
    // "\s" is Unicode white space in .NET, the no-break space included.
    [InlineData("091\u00A0234", null)]
    public void Phone_numbers(string? text, string? key) => AssertCheck(ToolFormat.ValidatePhoneNumber(text), key, 2f);

    [Theory]
    [InlineData(null, "EMAIL_Trong")]
    [InlineData("", "EMAIL_Trong")]
    [InlineData("name@ab.cd", null)]
    [InlineData("first.last-x@mail.example.com", null)]
    [InlineData("name@192.168.0.1", null)]
    [InlineData("name@a.cd", "EMAIL_khonghople")]
    [InlineData("name@mail.abcde", "EMAIL_khonghople")]
    [InlineData("name@256.1.1.1", "EMAIL_khonghople")]
    [InlineData("a@ab.cd", null)]
    [InlineData("name.@ab.cd", "EMAIL_khonghople")]
    [InlineData("nameab.cd", "EMAIL_khonghople")]
    // "\w" takes letters of any script in the local part and after a domain label's first letter.
    [InlineData("ñandu@ab.cd", null)]
    [InlineData("name@añ.cd", null)]
    [InlineData("name@ab.cd\n", "EMAIL_khonghople")]
    public void Emails(string? text, string? key) => AssertCheck(ToolFormat.IsEmail(text), key, 1f);

    private void AssertCheck(bool valid, string? key, float seconds)
    {
        if (key is null)
        {
            Assert.True(valid);
            Assert.Empty(_shown);
        }
        else
        {
            Assert.False(valid);
            Assert.Equal([(key, seconds)], _shown);
        }
    }
}
