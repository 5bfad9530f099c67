using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Account;
using CardHall.Client.Lobby.Login;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Lobby.Shop;
using CardHall.Client.Slots;

namespace CardHall.Client.Composition;

// Every static the install steps set, put back to the headless defaults.
public sealed partial class ClientApp
{
    /// <summary>
    /// Back to a client with nothing installed: every hook, seam and singleton the composition sets. Destroy the
    /// engine's objects first (a frame after) so the connections have released their peers.
    /// </summary>
    internal static void ResetForTests()
    {
        ConnectionServices.Reset();
        AccountServices.Reset();
        ProtocolServices.Reset();
        Tool.ResetServices();
        ToolFormat.ShowMessage = static (_, _) => { };
        PopupController.OpenSupportChat = null;
        PopupController.SupportPageId = null;
        MainGameController.ResetForTests();
        SlotMachine.ResetForTests();
        LoginServices.Reset();
        ToolDeviceId.Reset();
        CheckJavaClass.Reset();
        PanelLogin.ten = string.Empty;
        PanelLogin.pass = string.Empty;
        PanelLogin._deviceId = string.Empty;
        ShopServices.Reset();
        PendingPurchases.ResetForTests();
    }
}
