/*
 * Shows the player's name, gold and mail count in three labels made in Awake. The mail count is
 * pushed in through UpdateNewMail, whereas Update polls InfoMain and rewrites a label when its
 * value differs from the one last shown.
 */
using System.Globalization;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Main;
using CardHall.Platform.UI;

namespace CardHall.Client.Composition;

/// <summary>The lobby stand-in's top bar: the player's name, gold and the mail badge, refreshed when they change.</summary>
public sealed class LobbyTopBarPlaceholder : MainMenuController
{
    private Label? _name;
    private Label? _gold;
    private Label? _mail;
    /// <summary>
    /// Starts at -1 so that a balance of 0 still counts as a change and is written by the first
    /// Update.
    /// </summary>
    private long _shownGold = -1;

    public override void UpdateNewMail(int count)
    {
        base.UpdateNewMail(count);
        // Skipped while the label does not exist yet; Awake calls this method again with SoThuMoi
        // to fill it in.
        if (_mail is not null)
            _mail.Text = SoThuMoi > 0 ? "✉ " + SoThuMoi.ToString(CultureInfo.InvariantCulture) : string.Empty;
    }

    protected override void Awake()
    {
        _name = GlobalUiLayout.AddLabel(GameObject, "lblUsername", string.Empty, -460, 0, 26, GlobalUiLayout.TextCream, bold: true);
        _name.Markup = false; // the display name is the player's own text
        _gold = GlobalUiLayout.AddLabel(GameObject, "lblGold", string.Empty, 0, 0, 26, GlobalUiLayout.TextGold, bold: true);
        _mail = GlobalUiLayout.AddLabel(GameObject, "lblMail", string.Empty, 460, 0, 24, GlobalUiLayout.TextCream);
        UpdateNewMail(SoThuMoi);
    }

    protected override void Update()
    {
        var name = ToolFormat.ShowUserName(InfoMain.TenHienThi, 18) ?? string.Empty;
        if (lblUsername != name)
        {
            lblUsername = name;
            _name!.Text = name;
        }

        if (_shownGold != InfoMain.SoTien)
        {
            _shownGold = InfoMain.SoTien;
            _gold!.Text = ToolFormat.Format_Money(_shownGold);
        }
    }
}
