using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI.Language;
using CardHall.Client.Lobby.Main;
using CardHall.Platform.Core;
using CardHall.Platform.UI;

namespace CardHall.Client.Lobby.Services;

/// <summary>A gift-code row (template "prefabGiftcode"): the description, the date it was given and its redeem button.</summary>
public sealed class ItemGiftcode : Component
{
    public Label? lblContent;
    public Label? lblNgayGui;
    public GameObject? btnNhan;
    public string magc = string.Empty;

    public void SetContent(string? code, string? description, string? date)
    {
        magc = code ?? string.Empty;
        if (lblContent is not null)
            lblContent.Text = ToolReplaceFont.replaceFontString(description) ?? string.Empty;
        if (lblNgayGui is not null)
            lblNgayGui.Text = date ?? string.Empty;
    }

    /// <summary>Redeems this code; the badge drops at once (the next count from the server sets the true one).</summary>
    public void ClickNhan()
    {
        SendToServer.MNhapMaGiftCode(magc);
        var save = SaveData.instance;
        save.countSLGiftcode--;
        MainGameController.instance?.thanhMenuSanhController?.UpdateSoLuongGiftcode(save.countSLGiftcode);
    }
}
