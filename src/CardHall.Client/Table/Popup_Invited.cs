using System.Diagnostics.CodeAnalysis;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Table.Lobby;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;

namespace CardHall.Client.Table;

/// <summary>
/// A received invitation to a table (the lobby's <c>panelDuocMoiChoi</c>): who invites, to which game and bet.
/// Accepting joins that table by id and password; hiding it by any path tells the server the refuse switch. It
/// has no time-out of its own: it stays until the player answers.
/// </summary>
[SuppressMessage("Design", "CA1051:Do not declare visible instance fields", Justification = "Screen parts wired by the template.")]
public class Popup_Invited : Component
{
    /// <summary>The inviter's name is cut to this many characters.</summary>
    public const int InviterNameLength = 15;

    public Label? lblNguoiMoi;
    public Label? lblInfoRoom;
    public Label? lblMucCuoc;

    /// <summary>Refuse further invitations.</summary>
    public Toggle? togTuChoi;
    public EnumGameId gameid;
    public int id;
    public string mkban = string.Empty;

    /// <summary>Answer 39, once the dispatcher's conditions hold: shows the invitation when the game has a table screen.</summary>
    public virtual void InviteResponse(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var p = response.Parameters;
        var inviter = p.TryGet<string>(1, out var name) ? name : string.Empty;
        var table = p.TryGet<int>(2, out var tableId) ? tableId : 0;
        var bet = p.TryGet<long>(3, out var level) ? level : 0;
        var game = p.TryGet<byte>(5, out var g) ? (EnumGameId)g : EnumGameId.Lobby;
        mkban = p.TryGet<string>(6, out var password) ? password ?? string.Empty : string.Empty;
        gameid = game;
        id = table;
        if (!MainGameController.CheckGame(game))
            return;

        if (lblNguoiMoi is not null)
            lblNguoiMoi.Text = ToolFormat.ShowUserName(inviter, InviterNameLength) + ":";
        if (lblInfoRoom is not null)
            lblInfoRoom.Text = TableLobbyText.L(game.ToString());
        if (lblMucCuoc is not null)
            lblMucCuoc.Text = ToolFormat.Format_MoneyKMB(bet) + " " + TableLobbyText.L("coins");
        Show(true);
    }

    public void ClickDongY()
    {
        SendToServer.VaoBanTheoID(gameid, id, mkban);
        Show(false);
    }

    public void ClickDongLai() => Show(false);

    protected override void OnEnable() => togTuChoi?.Set(false, notify: false);

    // The table's password is forgotten with the invitation.
    protected override void OnDisable()
    {
        mkban = string.Empty;
        SendToServer.TuChoiMoiChoi(togTuChoi?.Value ?? false);
    }

    private void Show(bool show)
    {
        if (MainGameController.instance is { } lobby && ReferenceEquals(lobby.panelDuocMoiChoi, this))
            lobby.ActivePanelInvited(show);
        else
            GameObject.SetActive(show);
    }
}
