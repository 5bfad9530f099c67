/*
 * Follows a seat's chat bubble from OnChat to its closing. OnChat opens the panel with either the
 * text label or the animated emoticon, and the bubble hides itself once the time for that kind of
 * line has run out. Each test gets its bubble from Bubble and moves the host clock by hand, so the
 * limits are checked without waiting in real time.
 */
using CardHall.Client.Core.Context;
using CardHall.Client.Core.State;
using CardHall.Client.Table.Chat;
using CardHall.Platform.Animation;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Testing.Headless;

namespace CardHall.Client.Tests.TableChrome;

public sealed class ChatBubbleTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
    }

    /// <summary>
    /// The panel starts inactive, so a test that later finds it active knows that OnChat opened it.
    /// </summary>
    private ChatBubble Bubble()
    {
        var seat = _host.Create("Seat");
        var panel = new GameObject("PanelChat", seat);
        var label = new GameObject("lblChat", panel).AddComponent<Label>();
        var back = new GameObject("BackgroundChat", panel).AddComponent<Sprite>();
        var emo = new GameObject("chatdong", panel);
        emo.AddComponent<Sprite>();
        var frames = emo.AddComponent<SpriteFrameAnimation>();
        panel.SetActive(false);
        return seat.AddComponent(new ChatBubble { PanelChat = panel, lblChat = label, BackgroundChat = back, Emoticon = frames });
    }

    /// <summary>
    /// :VIP25: has the form of a shortcut but lies past the last one, 24, so it is shown as text
    /// and stays for TextSeconds.
    /// </summary>
    [Theory]
    [InlineData("hello", ChatBubble.TextSeconds, false)]
    [InlineData(":VIP5:", ChatBubble.EmoticonSeconds, true)]
    [InlineData(":VIP25:", ChatBubble.TextSeconds, false)]
    public void A_line_stays_its_time_on_the_clock_then_hides(string line, double seconds, bool emoticon)
    {
        var bubble = Bubble();
        _host.Frame();
        bubble.OnChat(line);
        _host.Frame();

        Assert.True(bubble.PanelChat!.ActiveSelf);
        Assert.Equal(emoticon, bubble.Emoticon!.GameObject.ActiveSelf);
        Assert.Equal(!emoticon, bubble.lblChat!.GameObject.ActiveSelf);
        if (emoticon)
            Assert.StartsWith("hamom", bubble.Emoticon.ShownSprite);
        else
            Assert.False(bubble.lblChat.Markup);

        // The bubble is checked shortly before and shortly after its limit, so closing too early
        // fails as well as closing too late.
        _host.RunFor(seconds - 0.1);
        Assert.True(bubble.Showing);
        _host.RunFor(0.2);
        Assert.False(bubble.Showing);
        Assert.False(bubble.PanelChat.ActiveSelf);
        Assert.False(bubble.Emoticon.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_new_line_restarts_the_time()
    {
        var bubble = Bubble();
        _host.Frame();
        bubble.OnChat(":VIP1:");
        _host.RunFor(2.5);
        bubble.OnChat("a text now");
        // This is 8 s after the emoticon but only 5.5 s after the text, so the time begun by the
        // first line must not close the bubble under the second.
        _host.RunFor(5.5);
        Assert.True(bubble.Showing);
        Assert.Equal("a text now", bubble.lblChat!.Text);
    }
}
