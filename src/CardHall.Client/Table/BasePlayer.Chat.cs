using System.Numerics;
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
        var index = BubbleInsideScreen(PanelChatIndex is 0 or 1 ? PanelChatIndex : 0);
        var bubble = index < PanelChat.Length ? PanelChat[index] : null;
        var label = index < lblChat.Length ? lblChat[index] : null;
        var background = index < BackgroundChat.Length ? BackgroundChat[index] : null;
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
        foreach (var bubble in PanelChat)
            Show(bubble, false);
        Show(chatdong, false);
    }

    /// <summary>
    /// The bubble to show: the layout's own, or the other side's when the layout's would run off the screen (a
    /// seat at the edge of a table whose layout points its bubble outwards); the one kept is moved back inside
    /// whatever is still over the edge.
    /// </summary>
    private int BubbleInsideScreen(int preferred)
    {
        _bubbleHome ??= [.. PanelChat.Select(b => b?.LocalPosition ?? Vector3.Zero)];
        for (var i = 0; i < PanelChat.Length && i < _bubbleHome.Length; i++)
        {
            if (GameObject.IsAlive(PanelChat[i]))
                PanelChat[i]!.LocalPosition = _bubbleHome[i];
        }

        var other = 1 - preferred;
        if (Overflow(preferred) != Vector2.Zero && other < PanelChat.Length && GameObject.IsAlive(PanelChat[other])
            && Overflow(other) == Vector2.Zero)
            return other;
        if (preferred < PanelChat.Length && GameObject.IsAlive(PanelChat[preferred]) && Overflow(preferred) is var over && over != Vector2.Zero)
        {
            var bubble = PanelChat[preferred]!;
            var world = bubble.Position - (new Vector3(over, 0) / LogicalCanvas.UiUnitsPerWorldUnit);
            bubble.Position = world;
        }

        return preferred;
    }

    /// <summary>How far bubble <paramref name="index"/>'s plate reaches past the screen's edges, in canvas units (zero inside).</summary>
    private Vector2 Overflow(int index)
    {
        if (index >= PanelChat.Length || index >= BackgroundChat.Length || !Component.IsAlive(BackgroundChat[index]))
            return Vector2.Zero;
        var plate = BackgroundChat[index]!;
        var rect = plate.LocalRect;
        var a = plate.GameObject.TransformPoint(new Vector3(rect.Left, -rect.Top, 0)) * LogicalCanvas.UiUnitsPerWorldUnit;
        var b = plate.GameObject.TransformPoint(new Vector3(rect.Right, -rect.Bottom, 0)) * LogicalCanvas.UiUnitsPerWorldUnit;
        const float HalfWidth = LogicalCanvas.Width / 2, HalfHeight = LogicalCanvas.Height / 2;
        static float Past(float lo, float hi, float half) => hi > half ? hi - half : lo < -half ? lo + half : 0;
        return new Vector2(
            Past(Math.Min(a.X, b.X), Math.Max(a.X, b.X), HalfWidth),
            Past(Math.Min(a.Y, b.Y), Math.Max(a.Y, b.Y), HalfHeight));
    }
}
