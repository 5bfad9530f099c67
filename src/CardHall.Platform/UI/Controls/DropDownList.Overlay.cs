/*
 * Builds the drop-down's box and the overlay list that opens under it. Open creates a child object
 * with its own panel, Rebuild fills it with one clickable row per option, and a press handler on
 * the input system closes it again. The list object and the input subscription are made in Open
 * and released in Close, which also runs on disable, on Clear and before a pick is applied.
 * ApplyLook copies the current value into the box's label.
 */
using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.Input;
using SkiaSharp;

namespace CardHall.Platform.UI.Controls;

public sealed partial class DropDownList
{
    /// <summary>
    /// ApplyLook finds the box's text by this child name, so a box built without Create needs such
    /// a child to show its value.
    /// </summary>
    public const string LabelName = "Label";
    public const string ListName = "List";

    private GameObject? _listObject;
    /// <summary>
    /// Kept from Open so that Close unsubscribes from the same input system; null while not
    /// subscribed.
    /// </summary>
    private InputSystem? _input;

    public bool IsOpen => GameObject.IsAlive(_listObject);

    /// <summary>Sorting order of the open list's panel; by default one above the enclosing panel.</summary>
    public int? ListSortingOrder { get; set; }

    public float FontSize { get; set; } = 20f;

    public SKColor ItemColor { get; set; } = new(0x14, 0x2A, 0x1E, 0xF4);

    public SKColor SelectedItemColor { get; set; } = new(0x2E, 0x6B, 0x47, 0xF4);

    /// <summary>The open list's item objects (empty while closed).</summary>
    public IReadOnlyList<GameObject> Items => _listObject is null ? [] : _listObject.Children;

    /// <summary>A drawn box (its hit area) with a "Label" child for the value and a small arrow.</summary>
    public static DropDownList Create(GameObject parent, string name, float width, float height = 44, float fontSize = 20)
    {
        var obj = new GameObject(name, parent);
        var box = obj.AddComponent<RoundedBox>();
        box.SetSize(width, height);
        box.CornerRadius = 8;
        box.Color = new SKColor(0x08, 0x14, 0x0E, 0xE0);
        box.BorderColor = new SKColor(0xF2, 0xC1, 0x4E, 0xA0);
        box.HitArea = true;
        var labelObj = new GameObject(LabelName, obj) { LocalPosition = new Vector3(-(width / 2f) + 12, 0, 0) };
        var label = labelObj.AddComponent<Label>();
        label.Pivot = Pivot.Left;
        label.FontSize = fontSize;
        label.Markup = false;
        label.Depth = 2;
        var arrowObj = new GameObject("Arrow", obj) { LocalPosition = new Vector3((width / 2f) - 18, 0, 0) };
        var arrow = arrowObj.AddComponent<Label>();
        arrow.FontSize = fontSize * 0.7f;
        arrow.Text = "▼";
        arrow.Color = new SKColor(0xF2, 0xC1, 0x4E);
        arrow.Depth = 2;
        var list = obj.AddComponent<DropDownList>();
        list.FontSize = fontSize;
        return list;
    }

    /// <summary>Shows the options beneath the box; input beneath the list is blocked while it is open.</summary>
    public void Open()
    {
        if (IsOpen || !IsActiveAndEnabled)
            return;
        _listObject = new GameObject(ListName, GameObject);
        var panel = _listObject.AddComponent<Panel>();
        // With neither an explicit order nor an enclosing panel this gives 0 + 1 = 1.
        panel.SortingOrder = ListSortingOrder ?? ((Panel.Of(GameObject)?.SortingOrder ?? 0) + 1);
        panel.Depth = 1000;
        panel.BlocksInputBeneath = true;
        Rebuild();
        _input = UiServices.Of(Engine).Input;
        _input.AnyPress += OnAnyPress;
    }

    public void Close()
    {
        // Each half is guarded by its own null check, so closing a list that is not open does
        // nothing.
        if (_input is not null)
        {
            _input.AnyPress -= OnAnyPress;
            _input = null;
        }

        if (_listObject is not null)
        {
            _listObject.Destroy();
            _listObject = null;
        }
    }

    private void Rebuild()
    {
        if (_listObject is null)
            return;
        // Old rows go first, since Add calls this again for each option added while the list is
        // open.
        _listObject.DestroyChildren();
        var box = GetComponent<Widget>();
        var width = box?.Width ?? 200;
        var height = box?.Height ?? 44;
        for (var i = 0; i < _options.Count; i++)
        {
            // Rows take the box's height and stack downwards from its lower edge: with height 44,
            // row 0 is centred at −22 − 22 = −44 and row 1 at −88.
            var item = new GameObject("Item " + i.ToString(System.Globalization.CultureInfo.InvariantCulture), _listObject)
            {
                LocalPosition = new Vector3(0, -(height / 2f) - ((i + 0.5f) * height), 0),
            };
            var plate = item.AddComponent<RoundedBox>();
            plate.SetSize(width, height);
            plate.CornerRadius = 4;
            // SelectedIndex is the first match, so of duplicate options only the first is
            // highlighted; it is −1 for a value outside the options, and then no row is.
            plate.Color = i == SelectedIndex ? SelectedItemColor : ItemColor;
            plate.BorderColor = new SKColor(0xF2, 0xC1, 0x4E, 0x50);
            plate.BorderWidth = 1;
            plate.HitArea = true;
            var textObj = new GameObject(LabelName, item) { LocalPosition = new Vector3(-(width / 2f) + 12, 0, 0) };
            var text = textObj.AddComponent<Label>();
            text.Pivot = Pivot.Left;
            text.FontSize = FontSize;
            text.Markup = false;
            text.Text = _options[i];
            text.Depth = 1;
            var pick = item.AddComponent<DropDownItem>();
            pick.Owner = this;
            pick.Index = i;
        }
    }

    /// <summary>
    /// A press on a row's text keeps the list open so that the click can still reach Pick; a press
    /// on nothing (null) or outside the list closes it.
    /// </summary>
    private void OnAnyPress(GameObject? pressed)
    {
        if (pressed is null || _listObject is null || !pressed.IsChildOf(_listObject))
            Close();
    }

    /// <summary>
    /// Does nothing while there is no object or label; Awake calls it again, so a value set earlier
    /// still appears.
    /// </summary>
    private void ApplyLook()
    {
        if (GameObject?.FindChild(LabelName)?.GetComponent<Label>() is { } label)
            label.Text = _value;
    }
}
