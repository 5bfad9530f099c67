using CardHall.Client.Core.UI.Language;

namespace CardHall.Client.Lobby.Login;

// The language drop-down relabels the guest button and closes the language panel through this.
public sealed partial class PanelLogin : ILanguagePanelHost
{
}
