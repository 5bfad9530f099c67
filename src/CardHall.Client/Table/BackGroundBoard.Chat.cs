using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Table.Chat;
using CardHall.Platform.Tweens;
using SkiaSharp;

namespace CardHall.Client.Table;

// The chat log and its one-line preview.
public partial class BackGroundBoard
{
    /// <summary>Adds a line to the chat log and the preview; a line from someone else makes the preview blink.</summary>
    public void Chat(int id, string ten, string noidung)
    {
        var own = id == InfoMain.Uid;
        listTxtChat?.Add(ChatText.LogLine(own, ten, noidung));
        if (!own)
            StartPreviewBlink();
        if (lblchatnho is not null)
            lblchatnho.Text = ChatText.PreviewLine(ten, noidung);
    }

    /// <summary>Moves and sizes the preview for <paramref name="game"/>'s table so it keeps clear of the own seat.</summary>
    public void PlacePreview(EnumGameId game)
    {
        if (NenChatNho?.Parent is not { } preview || NenChatNho.GetComponent<Platform.UI.Widget>() is not { } plate)
            return;
        var (left, width) = ChatPreviewSpot.For(game);
        preview.LocalPosition = new System.Numerics.Vector3(left + width / 2, ChatPreviewSpot.Bottom + ChatPreviewSpot.Height / 2, 0);
        plate.Width = width;
        if (lblchatnho is not null)
        {
            lblchatnho.MaxWidth = width - 30;
            lblchatnho.GameObject.LocalPosition = new System.Numerics.Vector3(15 - width / 2, 0, 0);
        }
    }

    /// <summary>True while the preview background blinks.</summary>
    public bool PreviewBlinking => NenChatNho?.GetComponent<TweenAlpha>() is { Enabled: true };

    /// <summary>Shows the chat list, stops the preview's blink and makes its background white.</summary>
    private void ResetChatList()
    {
        ListChatText?.SetActive(true);
        StopPreviewBlink();
    }

    private void StartPreviewBlink()
    {
        if (NenChatNho?.GetComponent<TweenAlpha>() is { } blink)
        {
            blink.Enabled = true;
            blink.ResetToBeginning();
            blink.PlayForward();
        }
    }

    private void StopPreviewBlink()
    {
        if (NenChatNho is null)
            return;
        if (NenChatNho.GetComponent<TweenAlpha>() is { } blink)
            blink.Enabled = false;
        if (NenChatNho.GetComponent<Platform.UI.Widget>() is { } background)
        {
            background.Color = SKColors.White;
            background.Alpha = 1;
        }
    }
}
