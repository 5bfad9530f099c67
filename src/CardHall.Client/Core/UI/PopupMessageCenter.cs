using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.UI;

namespace CardHall.Client.Core.UI;

/// <summary>
/// The toast queue behind <see cref="Tool.SetMessage"/>. The first toast lasts as long as its caller asked; texts
/// given while one shows wait and follow in order, each for <see cref="QueuedSeconds"/>, with no gap between them.
/// The component sits on the toast panel, which is hidden while idle.
/// </summary>
public sealed class PopupMessageCenter : Component
{
    public const float QueuedSeconds = 1f;

    private Queue<string>? _queue = new();

    public Label? lblContent { get; set; }

    /// <summary>The plate behind the text; it is stretched to the text (see <see cref="GlobalUiView.FitPlate"/>).</summary>
    public Sprite? background { get; set; }

    /// <summary>True while no toast is showing.</summary>
    public bool CanShow => _canShow;

    /// <summary>Texts waiting behind the one showing.</summary>
    public int QueuedCount => _queue?.Count ?? 0;

    private bool _canShow = true;

    /// <summary>
    /// Moves the toast panel to (x, y, z) at once and queues <paramref name="text"/>; when nothing shows, the head
    /// of the queue shows now for <paramref name="seconds"/>. An empty text is never queued.
    /// </summary>
    public void ShowMessage(string? text, float seconds, float x, float y, float z)
    {
        if (IsDestroyed)
            return;
        GameObject.LocalPosition = new Vector3(x, y, z);
        if (string.IsNullOrEmpty(text))
            return;
        _queue ??= new Queue<string>();
        _queue.Enqueue(text);
        if (!_canShow)
            return;
        _canShow = false;
        ShowHead(seconds);
    }

    private void ShowHead(float seconds)
    {
        Schedule(nameof(HideToast), seconds);
        var text = _queue!.Dequeue();
        GameObject.SetActive(true);
        if (Component.IsAlive(lblContent))
        {
            lblContent!.Text = text;
            lblContent.Refresh();
            if (Component.IsAlive(background))
                GlobalUiView.FitPlate(background!, lblContent.PrintedWidth + GlobalUiView.ToastPadding);
        }
    }

    // Called by name from the delayed-call queue.
    private void HideToast()
    {
        GameObject.SetActive(false);
        _canShow = true;
        if (_queue is { Count: > 0 })
        {
            _canShow = false;
            ShowHead(QueuedSeconds);
        }
    }
}
