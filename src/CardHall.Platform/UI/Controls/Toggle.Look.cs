using System.Numerics;
using CardHall.Platform.Core;
using SkiaSharp;

namespace CardHall.Platform.UI.Controls;

public sealed partial class Toggle
{
    public const string SwitchOnSprite = "on";
    public const string SwitchOffSprite = "off";
    public const string CheckSprite = "checktoogle";

    /// <summary>The sprite whose name follows the value (a switch); the object's sprite by default.</summary>
    public Sprite? Graphic { get; set; }

    /// <summary>Sprite name shown while on; null leaves the graphic's name alone.</summary>
    public string? OnSpriteName { get; set; }

    public string? OffSpriteName { get; set; }

    /// <summary>Shown while on, hidden while off (a check box's tick).</summary>
    public GameObject? Checkmark { get; set; }

    /// <summary>A caption whose colour follows the value, so it reads on both plates of a tab.</summary>
    public Label? Caption { get; set; }

    public SKColor OnCaptionColor { get; set; } = SKColors.Black;

    public SKColor OffCaptionColor { get; set; } = SKColors.White;

    /// <summary>A switch drawn with the "on"/"off" sprites; the sprite is its hit area.</summary>
    public static Toggle CreateSwitch(GameObject parent, string name, bool value = false)
    {
        var obj = new GameObject(name, parent);
        var sprite = obj.AddComponent<Sprite>();
        sprite.SpriteName = value ? SwitchOnSprite : SwitchOffSprite;
        sprite.HitArea = true;
        var toggle = obj.AddComponent<Toggle>();
        toggle.Graphic = sprite;
        toggle.OnSpriteName = SwitchOnSprite;
        toggle.OffSpriteName = SwitchOffSprite;
        toggle.Set(value, notify: false);
        toggle.ApplyLook();
        return toggle;
    }

    /// <summary>A check box: a framed square (its hit area) with the "checktoogle" tick shown while on, and an
    /// optional caption to the right.</summary>
    public static Toggle CreateCheckbox(GameObject parent, string name, string? caption = null, bool value = false, float size = 40)
    {
        var obj = new GameObject(name, parent);
        var frame = obj.AddComponent<RoundedBox>();
        frame.SetSize(size, size);
        frame.CornerRadius = size / 6f;
        frame.Color = new SKColor(0x14, 0x24, 0x1C, 0xE0);
        frame.BorderColor = new SKColor(0xF2, 0xC1, 0x4E);
        frame.HitArea = true;
        var tick = new GameObject("Check", obj);
        var mark = tick.AddComponent<Sprite>();
        mark.SpriteName = CheckSprite;
        mark.SetSize(size, size);
        mark.Depth = 1;
        if (caption is not null)
        {
            var label = new GameObject("Label", obj) { LocalPosition = new Vector3((size / 2f) + 8, 0, 0) };
            var text = label.AddComponent<Label>();
            text.Pivot = Pivot.Left;
            text.FontSize = size * 0.5f;
            text.Markup = false;
            text.Text = caption;
        }

        var toggle = obj.AddComponent<Toggle>();
        toggle.Checkmark = tick;
        toggle.Set(value, notify: false);
        toggle.ApplyLook();
        return toggle;
    }

    private void ApplyLook()
    {
        if (GameObject is null)
            return;
        var graphic = Graphic ?? GetComponent<Sprite>();
        var spriteName = _value ? OnSpriteName : OffSpriteName;
        if (graphic is not null && spriteName is not null)
            graphic.SpriteName = spriteName;
        Checkmark?.SetActive(_value);
        if (Caption is not null)
            Caption.Color = _value ? OnCaptionColor : OffCaptionColor;
    }
}
