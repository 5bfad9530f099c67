using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Table.Seats;
using CardHall.Platform.Core;
using CardHall.Platform.UI;

namespace CardHall.Client.Table;

// The seat's chat bubble and animated emoticon.
public partial class BasePlayer
{
    public const int DoDaiChat = 30;
    public const float GiayChat = 6;
    public const float GiayEmoticon = 3;
    public const double FpsEmoticon = 7;

    /// <summary>Shows a chat line in the seat's bubble (6 s), or an emoticon shortcut as its animation (3 s).</summary>
    public void OnChat(string message)
    {
        var bubble = PanelChatIndex is 0 or 1 && PanelChatIndex < PanelChat.Length ? PanelChat[PanelChatIndex] : null;
        var label = PanelChatIndex < lblChat.Length ? lblChat[PanelChatIndex] : null;
        var background = PanelChatIndex < BackgroundChat.Length ? BackgroundChat[PanelChatIndex] : null;
        var emo = IsShortcut(message) ? MapToVipEmo(message) : string.Empty;
        if (emo.Length > 0)
        {
            if (Component.IsAlive(chatdong))
            {
                chatdong!.GameObject.GetComponent<Sprite>()?.SpriteName = emo + "0";
                chatdong.SnapToNaturalSize = true;
                chatdong.Fps = FpsEmoticon;
                chatdong.Prefix = emo;
                chatdong.GameObject.SetActive(true);
                chatdong.ResetToBeginning();
                chatdong.Play();
            }

            Show(bubble, true);
            Show(label, false);
            Show(background, false);
            _timeshow = GiayEmoticon;
        }
        else
        {
            Show(bubble, true);
            if (Component.IsAlive(label))
                label!.Text = ToolFormat.ShowUserName(message, DoDaiChat) ?? string.Empty;
            Show(label, true);
            Show(background, true);
            Show(chatdong, false);
            _timeshow = GiayChat;
        }

        _startTime = (float)Time.Time;
        _showTalkCloud = true;
    }

    /// <summary>The animation of an emoticon shortcut (":VIP1:" … ":VIP24:"); the empty string for any other text.</summary>
    public static string MapToVipEmo(string? text)
    {
        if (text is null || !text.StartsWith(":VIP", StringComparison.Ordinal) || !text.EndsWith(':') || text.Length < 6)
            return string.Empty;
        var digits = text.AsSpan(4, text.Length - 5);
        foreach (var ch in digits)
        {
            if (ch is < '0' or > '9')
                return string.Empty;
        }

        return int.TryParse(digits, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n)
            && n >= 1 && n <= VipEmoticons.Names.Count && digits[0] != '0'
            ? VipEmoticons.Names[n - 1]
            : string.Empty;
    }

    /// <summary>The text is one of the login state's emoticon shortcuts.</summary>
    public static bool IsShortcut(string? text) =>
        text is not null && Array.IndexOf(SaveData.instance.EMOTICON_SHORTCUT, text) >= 0;

    private void HideChat()
    {
        _showTalkCloud = false;
        if (PanelChatIndex >= 0 && PanelChatIndex < PanelChat.Length)
            Show(PanelChat[PanelChatIndex], false);
        Show(chatdong, false);
    }
}
