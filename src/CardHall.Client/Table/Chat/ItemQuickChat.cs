using CardHall.Client.Core.Protocol;
using CardHall.Client.Lobby.Main;
using CardHall.Platform.Core;
using CardHall.Platform.UI;

namespace CardHall.Client.Table.Chat;

/// <summary>A quick-chat phrase of the chat panel: sends its label's text as shown.</summary>
public sealed class ItemQuickChat : Component
{
    public Label? lblcontent;

    public void OnClick()
    {
        var text = lblcontent?.Text;
        if (string.IsNullOrEmpty(text))
            return;
        SendToServer.MChat(text);
        MainGameController.instance?.banChoi_TongQuan?.DongChat();
    }
}
