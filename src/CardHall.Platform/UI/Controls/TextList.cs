using CardHall.Platform.Core;

namespace CardHall.Platform.UI.Controls;

/// <summary>
/// A chat-style list of lines shown in a label: lines are added at the bottom, the oldest drop out beyond
/// <see cref="MaxLines"/>, and the newest <see cref="VisibleLines"/> are shown. The label's own markup flag decides
/// whether tags are read (escape untrusted text or keep markup off).
/// </summary>
public sealed class TextList : Component
{
    private List<string> lines = [];
    private int maxLines = 50;
    private int visibleLines;

    public IReadOnlyList<string> Lines => lines;

    /// <summary>Lines kept; the oldest go first. At least 1.</summary>
    public int MaxLines
    {
        get => maxLines;
        set
        {
            maxLines = Math.Max(1, value);
            Trim();
            Refresh();
        }
    }

    /// <summary>How many of the newest lines are shown; 0 = all kept lines.</summary>
    public int VisibleLines
    {
        get => visibleLines;
        set
        {
            visibleLines = Math.Max(0, value);
            Refresh();
        }
    }

    /// <summary>The label the lines show in; the object's own label by default.</summary>
    public Label? Target { get; set; }

    /// <summary>Adds a line at the bottom; a text with "\n" adds one line per part.</summary>
    public void Add(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        foreach (var part in line.Split('\n'))
            lines.Add(part.TrimEnd('\r'));
        Trim();
        Refresh();
    }

    public void Clear()
    {
        lines.Clear();
        Refresh();
    }

    /// <summary>The text shown: the newest visible lines, oldest first.</summary>
    public string ShownText
    {
        get
        {
            var count = visibleLines > 0 ? Math.Min(visibleLines, lines.Count) : lines.Count;
            return string.Join('\n', lines.Skip(lines.Count - count));
        }
    }

    protected override void Awake() => Refresh();

    protected override void OnCloned(Component source, CloneMap map) => lines = [.. ((TextList)source).lines];

    private void Trim()
    {
        if (lines.Count > maxLines)
            lines.RemoveRange(0, lines.Count - maxLines);
    }

    private void Refresh()
    {
        if (GameObject is null)
            return;
        if ((Target ?? GetComponent<Label>()) is { } label)
            label.Text = ShownText;
    }
}
