/*
 * Shows one player's profile at the table and sends friend requests for that player. The server's
 * answer fills the labels first and activates the object last. Befriending, unfriending and the
 * avatar button all go through Close, which only deactivates the object; OnDisable then drops the
 * lobby's reference and destroys it. The id taken from the answer is what both friend requests
 * send, so the answer has to be handled before those buttons mean anything.
 */
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Account;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Table.Mates;
using CardHall.Platform.Core;
using CardHall.Platform.UI;

namespace CardHall.Client.Table;

/// <summary>
/// A table-mate's profile (the lobby's <c>panelThongTinTrongBan</c>), made on demand from "Popup_TTNCCungBan" and
/// destroyed whenever it hides. Befriend and unfriend act on <see cref="idnc"/>; the own profile can change its avatar.
/// </summary>
public class Popup_PlayerTrongBan : Component
{
    public const string TemplateName = "Popup_TTNCCungBan";

    public Label? lblUsername;
    public Label? lblGold;
    public Label? lblSoVanThua;
    public Label? lblSoVanThang;
    public AvatarView? anhavarta;
    public Label? lblTieude;
    public Sprite? sprLevel;
    public Label? lblPhuongTien;
    public GameObject? btnSuaAva;
    public int idnc;

    /// <summary>Answer 32: fills the profile, then shows it.</summary>
    public virtual void XemThongTinNguoiChoiCungBan(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var p = response.Parameters;
        // Each value TryGet cannot deliver falls back to 0 or an empty string, so a partial answer
        // still opens the popup; without an id, idnc becomes 0.
        idnc = p.TryGet<int>((byte)ThamSoXemThongNguoiChoiCungBan.IDNC, out var id) ? id : 0;
        var avatar = p.TryGet<string>((byte)ThamSoXemThongNguoiChoiCungBan.UrlAvarta, out var a) ? a : string.Empty;
        var name = p.TryGet<string>((byte)ThamSoXemThongNguoiChoiCungBan.Ten, out var n) ? n : string.Empty;
        var gold = p.TryGet<long>((byte)ThamSoXemThongNguoiChoiCungBan.Gold, out var g) ? g : 0;
        var level = p.TryGet<int>((byte)ThamSoXemThongNguoiChoiCungBan.Level, out var l) ? l : 0;
        var won = p.TryGet<int>((byte)ThamSoXemThongNguoiChoiCungBan.SoVanThang, out var w) ? w : 0;
        var lost = p.TryGet<int>((byte)ThamSoXemThongNguoiChoiCungBan.SoVanThua, out var lo) ? lo : 0;
        var levelName = p.TryGet<string>((byte)ThamSoXemThongNguoiChoiCungBan.TenCapDo, out var ln) ? ln : string.Empty;

        SetText(lblUsername, ToolFormat.ShowUserName(name, 20));
        SetText(lblGold, ToolFormat.Format_MoneyKMB(gold));
        SetText(lblSoVanThang, ToolFormat.Format_MoneyKMB(won));
        SetText(lblSoVanThua, ToolFormat.Format_MoneyKMB(lost));
        SetText(lblPhuongTien, levelName);
        LevelBadge.Show(sprLevel, level);
        MatesAvatar.LoadAvatar(anhavarta, avatar);

        // Comparing the answer's id with the local player's decides both the avatar button and the
        // title, so the two cannot disagree.
        var own = idnc == InfoMain.Uid;
        btnSuaAva?.SetActive(own);
        SetText(lblTieude, GlobalUi.Current.Localize(own ? "canhan" : "nguoichoi"));
        GameObject.SetActive(true);
        GlobalUi.Current.ActiveLoading(false);
    }

    public void KetBan()
    {
        // The request takes idnc before closing, because Close leads to the destruction of this
        // popup; what follows touches only the shared SaveData.
        SendToServer.GuiLoiMoiKetBan(idnc);
        Close();
        SaveData.instance.IDPlayerClicked = -1;
    }

    public void HuyKetBan()
    {
        SendToServer.HuyKetBan(idnc);
        Close();
        SaveData.instance.IDPlayerClicked = -1;
    }

    public void ClickEditAva()
    {
        Close();
        GlobalUi.Current.ActiveLoading(true);
        SendToServer.XemThongTinCaNhan();
    }

    public void Close() => GameObject.SetActive(false);

    // Made on demand: hiding forgets and destroys it, the next answer makes a new one.
    protected override void OnDisable()
    {
        // The reference is cleared only while it still points here, so hiding an older popup
        // cannot make the lobby forget a newer one.
        if (MainGameController.instance is { } lobby && ReferenceEquals(lobby.panelThongTinTrongBan, this))
            lobby.panelThongTinTrongBan = null;
        GameObject.Destroy();
        Engine.RequestUnusedAssetRelease();
    }

    private static void SetText(Label? label, string? text)
    {
        if (label is null)
            return;
        // Markup goes off before the text is set, so that tag-like characters in a player's name
        // show as typed. Null text becomes empty.
        label.Markup = false;
        label.Text = text ?? string.Empty;
    }
}
