using CardHall.Client.Core.State;
using CardHall.Platform.Animation;
using CardHall.Platform.Core;
using CardHall.Platform.UI;

namespace CardHall.Client.Table.Chat;

/// <summary>
/// A seat's chat bubble: a text line for <see cref="TextSeconds"/> or an animated emoticon for
/// <see cref="EmoticonSeconds"/>, hidden again by a per-frame check of the engine clock. The text label keeps
/// markup off: the line is another player's.
/// </summary>
public sealed class ChatBubble : Component
{
    public const double TextSeconds = 6;
    public const double EmoticonSeconds = 3;

    /// <summary>The bubble (background and text).</summary>
    public GameObject? PanelChat;

    public Widget? BackgroundChat;

    public Label? lblChat;

    /// <summary>The animated emoticon: a sprite with a frame animation.</summary>
    public SpriteFrameAnimation? Emoticon;

    private double _hideAt = double.NegativeInfinity;
    private bool _showTalkCloud;

    /// <summary>True while a line or an emoticon shows.</summary>
    public bool Showing => _showTalkCloud;

    /// <summary>Shows a received line: a known shortcut as its emoticon, anything else as text.</summary>
    public void OnChat(string? message)
    {
        var prefix = Array.IndexOf(SaveData.instance.EMOTICON_SHORTCUT, message) >= 0 ? EmoticonMap.MapToVipEmo(message) : string.Empty;
        double stay;
        if (prefix.Length > 0 && Emoticon is { } emo)
        {
            PanelChat?.SetActive(true);
            lblChat?.GameObject.SetActive(false);
            BackgroundChat?.GameObject.SetActive(false);
            emo.Prefix = prefix;
            emo.FrameCount = EmoticonMap.FrameCount;
            emo.FirstIndex = 0;
            emo.Fps = EmoticonMap.Fps;
            emo.Loop = true;
            emo.GameObject.SetActive(true);
            emo.ResetToBeginning();
            emo.Play();
            stay = EmoticonSeconds;
        }
        else
        {
            PanelChat?.SetActive(true);
            if (lblChat is not null)
            {
                lblChat.Markup = false;
                lblChat.Text = ChatText.BubbleText(message);
                lblChat.GameObject.SetActive(true);
            }

            BackgroundChat?.GameObject.SetActive(true);
            Emoticon?.GameObject.SetActive(false);
            stay = TextSeconds;
        }

        _showTalkCloud = true;
        _hideAt = Engine.Time.Time + stay;
    }

    /// <summary>Hides the bubble and the emoticon at once.</summary>
    public void Hide()
    {
        _showTalkCloud = false;
        PanelChat?.SetActive(false);
        Emoticon?.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (_showTalkCloud && Engine.Time.Time >= _hideAt - 1e-9)
            Hide();
    }
}
