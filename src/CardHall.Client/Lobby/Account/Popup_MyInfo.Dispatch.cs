/*
 * Turns the server's profile answer into what the profile popup displays. XemThongTinCaNhan copies
 * the parameters into locals, publishes the level to the session, passes the avatar to SaveData,
 * fills the widgets through SetText and ShowOrMissing, and shows the popup near the end. The phone
 * and e-mail inputs and the gender toggles it sets are what ClickCapNhatThongTin later reads and
 * sends.
 */
using System.Globalization;
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;

namespace CardHall.Client.Lobby.Account;

// What the server-message handlers call.
public partial class Popup_MyInfo
{
    public const string SceneMainGame = "Scene_MainGame";

    /// <summary>The rename button, hidden once a name was chosen.</summary>
    public GameObject? btnDoiTen;

    /// <summary>
    /// Answer 31: fills and shows the popup. Every key it reads is read first, so an answer missing one (the
    /// dispatcher drops it) leaves the popup as it was.
    /// </summary>
    public virtual void XemThongTinCaNhan(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var p = response.Parameters;
        var id = p.GetInt(1);
        var name = p.GetString(2);
        var avatar = p.GetString(3);
        var gold = p.GetLong(4);
        var phone = p.GetString(6);
        var gender = p.GetByte(7);
        var birthday = p.GetString(8);
        var lastLogin = p.GetString(10);
        var mayRename = p.GetBool(11);
        var loginName = p.GetString(12);
        var email = p.GetString(13);
        var level = p.GetInt(15);
        // Writing starts here, so a new key must be read above this line or a missing one would
        // leave the popup half filled.
        ClientContext.Of(Engine).Session.Level.Value = level;

        SetText(lblUIDTT, id.ToString(CultureInfo.InvariantCulture));
        SetText(lblTenHienThi, ToolFormat.ShowUserName(name, 20));
        SaveData.SetAva(avatar);
        SetText(lblSoGold, ToolFormat.Format_MoneyKMB(gold));
        ShowOrMissing(lblSDT, inputSDT, phone, "Chuacapnhatsdt");
        // The codes match what ClickCapNhatThongTin sends: 1 when togNam is on, otherwise 0. Any
        // other code leaves both toggles as they were.
        switch (gender)
        {
            case 0:
                togNu?.Set(true);
                togNam?.Set(false);
                SetText(lblGioiTinh, AccountText.L("gioitinhnu"));
                break;
            case 1:
                togNam?.Set(true);
                togNu?.Set(false);
                SetText(lblGioiTinh, AccountText.L("gioitinhnam"));
                break;
            default:
                SetText(lblGioiTinh, AccountText.L("Chuacapnhatgioitinh"));
                break;
        }

        SetText(lblNgaySinh, birthday);
        SetText(lblLanDNCuoi, lastLogin);
        SetText(lblTenDangNhap, "(" + ToolFormat.ShowUserName(loginName, 18) + ")");
        ShowOrMissing(lblemail, inputEmail, email, "Chuacapnhatemail");
        LevelBadge.Show(sprLevel, level, naturalSize: true);

        btnKichHoat?.SetActive(false);
        GlobalUi.Current.ActiveLoading(false);
        // OnEnable picks the information tab only when the popup becomes active, so one already
        // showing has to switch tabs here; its password inputs and pending avatar pick are then
        // kept.
        if (GameObject.ActiveSelf)
            ClickMoThongTinCaNhan();
        else
            GameObject.SetActive(true);
        btnDoiTen?.SetActive(mayRename && GlobalUi.Current.LoadedScene == SceneMainGame);
    }

    /// <summary>
    /// An empty value puts the localized notice in the label only; the input is left alone, so the
    /// notice is never validated or sent as a phone or e-mail.
    /// </summary>
    private static void ShowOrMissing(Platform.UI.Label? label, Platform.UI.Controls.InputField? input, string value, string missingKey)
    {
        if (string.IsNullOrEmpty(value))
        {
            SetText(label, AccountText.L(missingKey));
            return;
        }

        SetText(label, value);
        input?.Set(value);
    }

    private static void SetText(Platform.UI.Label? label, string? text)
    {
        if (label is not null)
            label.Text = text ?? string.Empty;
    }
}
