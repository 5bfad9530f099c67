using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.UI;
using CardHall.Client.Core.UI.Language;
using CardHall.Platform.Core;
using CardHall.Platform.Localization;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Layout;

namespace CardHall.Client.Lobby.Account;

/// <summary>A mail row (template "ItemThu"): subject, who and when, body, and its delete button.</summary>
public sealed class Item_Mail : Component
{
    public Label? lblTieuDe;
    public Label? lblChuThich;
    public Label? lblNoiDung;
    public GameObject? btnXemTraThuong;
    public string id = string.Empty;

    /// <summary>Fills the row; the mail kind travels with it but changes nothing.</summary>
    public void SetContent(string mailId, string? subject, string? name, string? time, string? date, string? body, byte kind)
    {
        _ = kind;
        id = mailId ?? string.Empty;
        if (lblTieuDe is not null)
            lblTieuDe.Text = ToolReplaceFont.replaceFontString(ToolFormat.ShowUserName(subject, 40)) ?? string.Empty;
        if (lblChuThich is not null)
            lblChuThich.Text = SafeFormatter.Format(AccountText.L("chuthichthu"), name ?? string.Empty, time ?? string.Empty, date ?? string.Empty);
        if (lblNoiDung is not null)
            lblNoiDung.Text = ToolReplaceFont.replaceFontString(body) ?? string.Empty;
    }

    /// <summary>Deletes the mail: the server is told and the row goes at once.</summary>
    public void ClickXoa()
    {
        SendToServer.XoaThu(id);
        var list = GameObject.Parent;
        GameObject.Destroy();
        if (list?.GetComponent<Grid>() is { } grid)
            grid.Reposition();
    }

    /// <summary>Reading the mail marks it read on the server; no answer comes.</summary>
    public void ClickDocThu() => SendToServer.DocThu(id);
}
