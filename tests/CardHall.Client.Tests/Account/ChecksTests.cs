/*
 * Checks what the profile and display-name popups refuse, in which order, and what they send once
 * input passes. Some tests call the static validators directly; others fill the popup's inputs,
 * click, and read the toasts and requests that the fixture recorded. A refusal must leave the
 * request list empty, so most popup tests assert both sides. The constructor hooks the context's
 * message tool to the same recorder, so toasts from either route end up in one list.
 */
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Account;
using CardHall.Client.Testing.Fakes;

namespace CardHall.Client.Tests.Account;

/// <summary>The name, password, phone, e-mail and birthday checks of the profile and the display-name popup.</summary>
public sealed class ChecksTests : IDisposable
{
    private readonly AccountFixture _f = new();

    /// <summary>
    /// The fixture field is initialised before this body runs and has made its engine current, so
    /// this sets the hook on that engine's context. The key is passed on unlocalised, which is why
    /// toasts by this route carry no "L:" prefix.
    /// </summary>
    public ChecksTests() => ClientContext.Current.Tools.ShowMessage = (key, seconds) => _f.Ui.SetMessage(key, seconds);

    public void Dispose()
    {
        // Swaps in a no-op so the context no longer holds a delegate that reaches into this test's
        // fixture.
        ClientContext.Current.Tools.ShowMessage = static (_, _) => { };
        _f.Dispose();
    }

    /// <summary>
    /// Empty fields come first (old, new, repeated), then spaces, then length, then the match. "a
    /// b" with "x" is also too short and mismatched, yet reports the space. The length limits are
    /// inclusive: 5 and 21 characters are refused, 6 and 20 pass.
    /// </summary>
    [Theory]
    [InlineData("", "new123", "new123", "MKCukhongduocdetrong")]
    [InlineData("old123", "", "new123", "MKMoikhongduocdetrong")]
    [InlineData("old123", "new123", "", "MKNhaplaikhongduocdetrong")]
    [InlineData("old123", "ab c", "ab c", "PASSWORD_KHOANG_TRANG")]
    [InlineData("old123", "a b", "x", "PASSWORD_KHOANG_TRANG")]
    [InlineData("old123", "abcde", "abcde", "PASSWORD_DO_DAI")]
    [InlineData("old123", "abcdefghijklmnopqrstu", "abcdefghijklmnopqrstu", "PASSWORD_DO_DAI")]
    [InlineData("old123", "abcdef", "abcdeg", "PASSWORD_KHONG_GIONG_NHAU")]
    [InlineData("old123", "abcdef", "abcdef", null)]
    [InlineData("old123", "abcdefghijklmnopqrst", "abcdefghijklmnopqrst", null)]
    public void Password_change_rules_in_order(string oldPassword, string newPassword, string repeated, string? refusal)
    {
        Assert.Equal(refusal, Popup_MyInfo.ValidatePasswordChange(oldPassword, newPassword, repeated));
    }

    [Fact]
    public void A_refused_password_change_toasts_for_a_second_and_sends_nothing_and_a_good_one_sends_88()
    {
        var popup = _f.Make<Popup_MyInfo>(AccountTemplates.Profile);
        popup.inputMKCu!.Set("old123");
        popup.inputMKMoi!.Set("abcde");
        popup.inputNhapLaiMK!.Set("abcde");
        popup.clickThayDoiMK();
        Assert.Equal(["L:PASSWORD_DO_DAI"], _f.Toasts);
        Assert.Equal(1f, (float)_f.Calls.Last(nameof(RecordingGlobalUi.SetMessage))![1]!);
        Assert.Empty(_f.Sent);

        // The old password is not typed again, so the refused attempt must have left that input as
        // it was.
        popup.inputMKMoi.Set("abcdef");
        popup.inputNhapLaiMK.Set("abcdef");
        popup.clickThayDoiMK();
        var sent = _f.LastSent(HanhDong.ThayDoiMatKhau);
        Assert.Equal("old123", sent[1]);
        Assert.Equal("abcdef", sent[2]);
    }

    /// <summary>
    /// Length is tested first, with 6 and 20 allowed. The trailing newline is not trimmed:
    /// "lucky_ace\n" gets the same refusal as six underscores, not the one for equalling the
    /// account name. That last comparison is case-sensitive, so "Lucky_Ace" passes against
    /// "lucky_ace".
    /// </summary>
    [Theory]
    [InlineData("", "dattendodai")]
    [InlineData("abcde", "dattendodai")]
    [InlineData("abcdefghijklmnopqrstu", "dattendodai")]
    [InlineData("______", "dattenchuaquanhieukitudacbiet")]
    [InlineData("lucky ace", "dattenkytudacbiet")]
    [InlineData("lückyace", "dattenkytudacbiet")]
    [InlineData("lucky_ace\n", "dattenchuaquanhieukitudacbiet")]
    [InlineData("lucky_ace", "dattenkhongtrungtentk")]
    [InlineData("Lucky_Ace", null)]
    [InlineData("abcdef", null)]
    [InlineData("abcdefghijklmnopqrst", null)]
    public void Display_name_rules_in_order(string name, string? refusal)
    {
        Assert.Equal(refusal, Popup_InputName.NameRefusal(name, "lucky_ace"));
    }

    [Fact]
    public void A_good_name_asks_for_confirmation_and_only_ok_sends_it()
    {
        // The popup compares the typed name with this stored username, so it has to be set before
        // the click.
        SaveData.instance.Preferences.SetString(SaveData.PrefUsername, "lucky_ace");
        var popup = _f.Make<Popup_InputName>(AccountTemplates.DisplayName);
        popup.inputTen!.Set("lucky_ace");
        popup.ClickXacNhan();
        Assert.Equal(["L:dattenkhongtrungtentk"], _f.Toasts);
        Assert.Null(_f.Ui.Dialog);

        popup.inputTen.Set("RiverQueen");
        popup.ClickXacNhan();
        var dialog = _f.Ui.Dialog!;
        Assert.Equal("L:luuydatten", dialog.Content);
        Assert.Equal("L:nhacnho", dialog.Title);
        Assert.Equal("L:Xacnhan", dialog.OkText);
        Assert.Equal("L:HUYBO", dialog.CancelText);
        Assert.Null(dialog.OnCancel);
        Assert.Empty(_f.Sent);

        // The recorder keeps the dialog, so the test presses OK by invoking its callback; the
        // request and the spinner follow from that, not from ClickXacNhan.
        dialog.OnOk!();
        Assert.Equal("RiverQueen", _f.LastSent(HanhDong.DoiTenHienThi)[1]);
        Assert.True(_f.Ui.Spinner);
    }

    /// <summary>
    /// Each row breaks one field. An empty phone is let through, so the second row gets as far as
    /// the malformed mail, while an empty mail is refused even beside a good phone.
    /// </summary>
    [Theory]
    [InlineData("0912345678", "", "EMAIL_Trong")]
    [InlineData("", "not-a-mail", "EMAIL_khonghople")]
    [InlineData("12ab", "ace@cardhall.com", "SDT_KY_TU_DAC_BIET")]
    public void A_refused_profile_edit_toasts_and_sends_nothing(string phone, string email, string refusal)
    {
        var popup = _f.Make<Popup_MyInfo>(AccountTemplates.Profile);
        popup.inputSDT!.Set(phone);
        popup.inputEmail!.Set(email);
        popup.ClickCapNhatThongTin();

        Assert.Equal([refusal], _f.Toasts);
        Assert.Empty(_f.Sent);
    }

    [Theory]
    [InlineData(true, (byte)1)]
    [InlineData(false, (byte)0)]
    public void A_good_edit_sends_gender_birthday_as_typed_mail_and_phone(bool male, byte gender)
    {
        var popup = _f.Make<Popup_MyInfo>(AccountTemplates.Profile);
        popup.inputSDT!.Set(string.Empty);
        popup.inputEmail!.Set("ace@cardhall.com");
        // Not parsed or checked: the text reaches key 2 of the request unchanged.
        popup.inputNgaySinh!.Set("not a date");
        (male ? popup.togNam : popup.togNu)!.Set(true);
        popup.ClickCapNhatThongTin();

        var sent = _f.LastSent(HanhDong.CapNhatThongTin);
        Assert.Equal(gender, sent[1]);
        Assert.Equal("not a date", sent[2]);
        Assert.Equal(string.Empty, sent[3]);
        Assert.Equal(string.Empty, sent[4]);
        Assert.Equal("ace@cardhall.com", sent[5]);
    }
}
