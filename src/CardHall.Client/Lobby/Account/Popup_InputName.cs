using System.Text.RegularExpressions;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.UI.Controls;

namespace CardHall.Client.Lobby.Account;

/// <summary>
/// The display-name popup (the lobby's <c>panelDoiTen</c>): the name other players see. It is part of the lobby
/// screen, only shown and hidden; the answer (103) hides it once a name is accepted.
/// </summary>
public sealed partial class Popup_InputName : Component
{
    public InputField? inputTen;

    /// <summary>Checks the name and asks for confirmation.</summary>
    public void ClickXacNhan()
    {
        if (!ValidateName(inputTen?.Value))
            return;
        var ui = GlobalUi.Current;
        ui.ShowDialog(new ConfirmDialog(ui.Localize("luuydatten"), ui.Localize("nhacnho"), ui.Localize("Xacnhan"), ui.Localize("HUYBO"),
            OnOk: Confirm, OnCancel: null, ShowClose: true, CenterContent: true));
    }

    /// <summary>OK of the confirm dialog: spinner on, the name goes to the server.</summary>
    public void Confirm()
    {
        GlobalUi.Current.ActiveLoading(true);
        SendToServer.DoiTenHienThi(inputTen?.Value ?? string.Empty);
    }

    public void DongBangDoiTen() => GameObject.SetActive(false);

    /// <summary>True when the name is acceptable; otherwise shows the first broken rule's toast for 1 s.</summary>
    public static bool ValidateName(string? name)
    {
        var refusal = NameRefusal(name, SaveData.instance.Preferences.GetString(SaveData.PrefUsername, string.Empty));
        if (refusal is null)
            return true;
        AccountText.Toast(refusal);
        return false;
    }

    /// <summary>The message key of the first rule <paramref name="name"/> breaks, or null when it passes.</summary>
    public static string? NameRefusal(string? name, string rememberedLoginName)
    {
        name ??= string.Empty;
        // "$" also matches before one final line feed; the line-feed rule below refuses that.
        if (!LatinDigitsUnderscore().IsMatch(name))
            return "dattenkytudacbiet";
        if (name.Length is < 6 or > 20)
            return "dattendodai";
        if (name.All(c => c == '_'))
            return "dattenchuaquanhieukitudacbiet";
        if (name.Contains('\n', StringComparison.Ordinal))
            return "dattenchuaquanhieukitudacbiet";
        if (string.Equals(name, rememberedLoginName, StringComparison.Ordinal))
            return "dattenkhongtrungtentk";
        return null;
    }

    [GeneratedRegex("^[a-zA-Z0-9_]*$", RegexOptions.CultureInvariant)]
    private static partial Regex LatinDigitsUnderscore();
}
