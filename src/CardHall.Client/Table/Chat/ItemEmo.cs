using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Lobby.Main;
using CardHall.Platform.Core;

namespace CardHall.Client.Table.Chat;

/// <summary>An emoticon button of the chat panel, bound to one shortcut.</summary>
public sealed class ItemEmo : Component
{
    /// <summary>Index into the shortcut list, 0 to 23.</summary>
    public int emoticon_id;

    public void OnClick()
    {
        var shortcuts = SaveData.instance.EMOTICON_SHORTCUT;
        if (emoticon_id < 0 || emoticon_id >= shortcuts.Length)
            return;
        SendToServer.MChat(shortcuts[emoticon_id]);
        MainGameController.instance?.banChoi_TongQuan?.DongChat();
    }
}
