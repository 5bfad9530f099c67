using CardHall.Platform.Core;

namespace CardHall.Client.Lobby.Main;

/// <summary>The lobby's menu bar (<c>thanhMenuSanhController</c>): name, badges and the top-up and redeem buttons.</summary>
public class MainMenuController : Component
{
    /// <summary>The name label's text.</summary>
    public string lblUsername { get; set; } = string.Empty;

    public int SoThuMoi { get; private set; }

    public int SoLuongGiftcode { get; private set; }

    public int SoNhanThuong { get; private set; }

    /// <summary>Opens the top-up.</summary>
    public virtual void ClickNapThe() { }

    public virtual void UpdateNewMail(int count) => SoThuMoi = count;

    public virtual void UpdateSoLuongGiftcode(int count) => SoLuongGiftcode = count;

    public virtual void ActiveNhanThuong(int count) => SoNhanThuong = count;

    /// <summary>Shows the redeem entry once the account is activated.</summary>
    public virtual void ActiveGoDoiThuong() { }
}
