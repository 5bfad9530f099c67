using System.Numerics;
using CardHall.Platform.Core;
using SkiaSharp;

namespace CardHall.Platform.UI.Controls;

/// <summary>
/// A bar filled to a value 0..1. A filled sprite foreground gets the value as its fill amount; any other
/// foreground widget is sized to the value share of the bar's width. Children are found by name
/// (<see cref="Child"/>), e.g. the "Label" that shows "N%".
/// </summary>
public sealed class ProgressBar : Component
{
    public const string LabelName = "Label";
    public const string ForegroundName = "Foreground";

    private float _value;
    private float _fullWidth = -1;

    public float Value
    {
        get => _value;
        set
        {
            this._value = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
            ApplyLook();
        }
    }

    /// <summary>The fill's colour (the foreground widget's tint).</summary>
    public SKColor FillColor
    {
        get => Foreground?.Color ?? SKColors.White;
        set
        {
            if (Foreground is { } fg)
                fg.Color = value;
        }
    }

    /// <summary>The bar's background (its full extent); the object's own widget by default.</summary>
    public Widget? Background { get; set; }

    public Widget? Foreground { get; set; }

    /// <summary>The label child ("Label"), when there is one.</summary>
    public Label? Label => Child(LabelName)?.GetComponent<Label>();

    /// <summary>A child by name or "/"-path.</summary>
    public GameObject? Child(string path) => GameObject?.FindChild(path);

    /// <summary>Sets the value and, when there is a label, shows it as a whole percentage.</summary>
    public void SetWithPercent(float newValue)
    {
        Value = newValue;
        if (Label is { } label)
            label.Text = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{MathF.Round(_value * 100)}%");
    }

    /// <summary>A drawn bar: background, left-anchored foreground and a centred "Label" child.</summary>
    public static ProgressBar Create(GameObject parent, string name, float width, float height, float value = 0)
    {
        var obj = new GameObject(name, parent);
        var back = obj.AddComponent<RoundedBox>();
        back.SetSize(width, height);
        back.CornerRadius = height / 2f;
        back.Color = new SKColor(0x0A, 0x1A, 0x12, 0xD0);
        back.BorderColor = new SKColor(0xF2, 0xC1, 0x4E, 0x90);
        var fgObj = new GameObject(ForegroundName, obj) { LocalPosition = new Vector3(-width / 2f, 0, 0) };
        var fg = fgObj.AddComponent<RoundedBox>();
        fg.Pivot = Pivot.Left;
        fg.SetSize(width, height);
        fg.CornerRadius = height / 2f;
        fg.Color = new SKColor(0x5C, 0xF2, 0xA0);
        fg.Depth = 1;
        var labelObj = new GameObject(LabelName, obj);
        var label = labelObj.AddComponent<Label>();
        label.FontSize = Math.Max(10, height * 0.7f);
        label.Bold = true;
        label.Markup = false;
        label.Depth = 2;

        var bar = obj.AddComponent<ProgressBar>();
        bar.Background = back;
        bar.Foreground = fg;
        bar._fullWidth = width;
        bar.Value = value;
        return bar;
    }

    protected override void Awake() => ApplyLook();

    private void ApplyLook()
    {
        if (GameObject is null)
            return;
        switch (Foreground)
        {
            case Sprite { Fill: not FillMode.None } sprite:
                sprite.FillAmount = _value;
                break;
            case Sprite:
            case null:
                break;
            case { } widget:
                if (_fullWidth < 0)
                    _fullWidth = (Background ?? GetComponent<Widget>())?.Width ?? widget.Width;
                widget.Width = _fullWidth * _value;
                break;
        }
    }
}
