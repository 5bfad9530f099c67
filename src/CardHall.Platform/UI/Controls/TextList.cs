using CardHall.Platform.Core;

namespace CardHall.Platform.UI.Controls;

/// <summary>
/// A chat-style list of lines shown in a label: lines are added at the bottom, the oldest drop out beyond
/// <see cref="MaxLines"/>, and the newest <see cref="VisibleLines"/> are shown. The label's own markup flag decides
/// whether tags are read (escape untrusted text or keep markup off).
/// </summary>
public sealed class TextList : Component
{
    private List<string> _lines = [];
    private int _maxLines = 50;
    private int _visibleLines;

    public IReadOnlyList<string> Lines => _lines;

    /// <summary>Lines kept; the oldest go first. At least 1.</summary>
    public int MaxLines
    {
        get => _maxLines;
        set
        {
            _maxLines = Math.Max(1, value);
            Trim();
            Refresh();
        }
    }

    /// <summary>How many of the newest lines are shown; 0 = all kept lines.</summary>
    public int VisibleLines
    {
        get => _visibleLines;
        set
        {
            _visibleLines = Math.Max(0, value);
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
            _lines.Add(part.TrimEnd('\r'));
        Trim();
        Refresh();
    }

    public void Clear()
    {
        _lines.Clear();
        Refresh();
    }

    /// <summary>The text shown: the newest visible lines, oldest first.</summary>
    public string ShownText
    {
        get
        {
            var count = _visibleLines > 0 ? Math.Min(_visibleLines, _lines.Count) : _lines.Count;
            return string.Join('\n', _lines.Skip(_lines.Count - count));
        }
    }

    protected override void Awake() => Refresh();

    protected override void OnCloned(Component source, CloneMap map) => _lines = [.. ((TextList)source)._lines];

    private void Trim()
    {
        if (_lines.Count > _maxLines)
            _lines.RemoveRange(0, _lines.Count - _maxLines);
    }

    private void Refresh()
    {
        if (GameObject is null)
            return;
        if ((Target ?? GetComponent<Label>()) is { } label)
            label.Text = ShownText;
    }
}
