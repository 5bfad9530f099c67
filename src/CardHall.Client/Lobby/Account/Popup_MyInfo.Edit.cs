using System.Text.RegularExpressions;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.UI;
using CardHall.Platform.Services.Social;

namespace CardHall.Client.Lobby.Account;

// The edit-profile and change-password tabs and the social-network link.
public partial class Popup_MyInfo
{
    public static readonly IReadOnlyList<string> SocialReadPermissions = ["public_profile", "email"];

    /// <summary>Checks the phone (when given) and the e-mail, then sends gender, birthday, e-mail and phone as typed.</summary>
    public void ClickCapNhatThongTin()
    {
        var phone = inputSDT?.Value ?? string.Empty;
        if (phone.Length > 0 && !ToolFormat.ValidatePhoneNumber(phone))
            return;
        var email = inputEmail?.Value ?? string.Empty;
        if (!ToolFormat.IsEmail(email))
            return;
        var gender = togNam is { Value: true } ? (byte)1 : (byte)0;
        SendToServer.MCapNhatThongTin(gender, inputNgaySinh?.Value ?? string.Empty, email, phone);
    }

    /// <summary>Sends the password change when <see cref="ValidateInput"/> passes.</summary>
    public void clickThayDoiMK()
    {
        if (!ValidateInput())
            return;
        SendToServer.ThayDoiMK(inputMKCu!.Value, inputMKMoi!.Value);
    }

    /// <summary>The password-change checks, in order; the first failure shows its toast for 1 s.</summary>
    public bool ValidateInput()
    {
        var refusal = ValidatePasswordChange(inputMKCu?.Value, inputMKMoi?.Value, inputNhapLaiMK?.Value);
        if (refusal is null)
            return true;
        AccountText.Toast(refusal);
        return false;
    }

    /// <summary>The message key of the first rule the three inputs break, or null when they pass.</summary>
    public static string? ValidatePasswordChange(string? oldPassword, string? newPassword, string? repeated)
    {
        if (string.IsNullOrEmpty(oldPassword))
            return "MKCukhongduocdetrong";
        if (string.IsNullOrEmpty(newPassword))
            return "MKMoikhongduocdetrong";
        if (string.IsNullOrEmpty(repeated))
            return "MKNhaplaikhongduocdetrong";
        if (!NoWhiteSpace().IsMatch(newPassword))
            return "PASSWORD_KHOANG_TRANG";
        if (!PasswordLength().IsMatch(newPassword))
            return "PASSWORD_DO_DAI";
        if (!string.Equals(repeated, newPassword, StringComparison.Ordinal))
            return "PASSWORD_KHONG_GIONG_NHAU";
        return null;
    }

    /// <summary>Links the account to the social-network login, logging in there first when needed.</summary>
    public void ClickDongBo()
    {
        if (AccountServices.Social is not { } social)
            return;
        try
        {
            if (social.IsLoggedIn)
            {
                SendLink(social);
                return;
            }

            social.LogIn(SocialReadPermissions, _ =>
            {
                if (social.IsLoggedIn)
                    SendLink(social);
            });
        }
#pragma warning disable CA1031 // the social service may fail in any way; the link is simply not made
        catch (Exception ex)
#pragma warning restore CA1031
        {
            Tool.ShowLog("Social link failed: " + ex.Message);
        }
    }

    private static void SendLink(ISocialLogin social)
    {
        if (social.CurrentToken is not { } token)
            return;
        GlobalUi.Current.ActiveLoading(true);
        SendToServer.DongBoTaiKhoan(token.UserId, token.TokenString);
    }

    [GeneratedRegex(@"^[\S]+$", RegexOptions.CultureInvariant)]
    private static partial Regex NoWhiteSpace();

    [GeneratedRegex(@"^(\S{6,20})$", RegexOptions.CultureInvariant)]
    private static partial Regex PasswordLength();
}
