using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.Diagnostics;
using CardHall.Platform.Input;
using SkiaSharp;

namespace CardHall.Platform.UI.Controls;

/// <summary>
/// A horizontal slider, value 0..1 along its track widget. With <see cref="Steps"/> N ≥ 2 the value snaps to
/// k/(N−1), both ends included; N ≤ 1 is continuous. Pressing the track jumps there, dragging follows the pointer.
/// Handlers run on every change of the value, from code or pointer.
/// </summary>
public sealed class Slider : Component, IPressHandler, IDragHandler
{
    private List<Action<float>> _onChange = [];
    private float _value;
    private int _steps;

    public List<Action<float>> OnChange => _onChange;

    /// <summary>0..1; set clamped and snapped; assigning notifies on a change.</summary>
    public float Value
    {
        get => _value;
        set => Set(value);
    }

    public int Steps
    {
        get => _steps;
        set
        {
            _steps = value;
            Set(this._value);
        }
    }

    public bool Interactable { get; set; } = true;

    /// <summary>The widget whose width is the travel; the object's first widget by default.</summary>
    public Widget? Track { get; set; }

    /// <summary>Moved along the track to the value.</summary>
    public GameObject? Thumb { get; set; }

    /// <summary>A filled sprite gets the value as fill amount; another widget is sized to the value share.</summary>
    public Widget? Fill { get; set; }

    /// <summary>The value <paramref name="raw"/> becomes under a step count (clamped to 0..1, then snapped).</summary>
    public static float Snap(float raw, int steps)
    {
        var v = float.IsNaN(raw) ? 0f : Math.Clamp(raw, 0f, 1f);
        if (steps < 2)
            return v;
        var k = MathF.Round(v * (steps - 1));
        return k / (steps - 1);
    }

    public void Set(float newValue, bool notify = true)
    {
        var v = Snap(newValue, _steps);
        if (v == _value)
            return;
        _value = v;
        ApplyLook();
        if (notify && _onChange.Count > 0 && GameObject is not null)
        {
            foreach (var handler in _onChange.ToArray())
                Isolation.Run(Engine.Log, "slider change", (handler, v), static s => s.handler(s.v));
        }
    }

    /// <summary>A track, a fill and a round thumb (its drags go to the slider), all drawn boxes.</summary>
    public static Slider Create(GameObject parent, string name, float width, float height = 14, float value = 0, int steps = 0)
    {
        var obj = new GameObject(name, parent);
        var track = obj.AddComponent<RoundedBox>();
        track.SetSize(width, height);
        track.CornerRadius = height / 2f;
        track.Color = new SKColor(0x0A, 0x1A, 0x12, 0xD0);
        track.BorderColor = new SKColor(0xF2, 0xC1, 0x4E, 0x90);
        track.HitArea = true;

        var fillObj = new GameObject("Fill", obj) { LocalPosition = new Vector3(-width / 2f, 0, 0) };
        var fill = fillObj.AddComponent<RoundedBox>();
        fill.Pivot = Pivot.Left;
        fill.SetSize(0, height);
        fill.CornerRadius = height / 2f;
        fill.Color = new SKColor(0x5C, 0xF2, 0xA0);
        fill.Depth = 1;

        var thumbObj = new GameObject("Thumb", obj);
        var thumb = thumbObj.AddComponent<RoundedBox>();
        var knob = height * 2f;
        thumb.SetSize(knob, knob);
        thumb.CornerRadius = knob / 2f;
        thumb.Color = new SKColor(0xFF, 0xE0, 0x7A);
        thumb.BorderColor = new SKColor(0x7A, 0x4A, 0x00);
        thumb.Depth = 2;
        thumb.HitArea = true;

        var slider = obj.AddComponent<Slider>();
        slider.Track = track;
        slider.Fill = fill;
        slider.Thumb = thumbObj;
        thumbObj.AddComponent<PointerForwarder>().Target = slider;
        slider._steps = steps;
        slider.Set(value, notify: false);
        slider.ApplyLook();
        return slider;
    }

    public void OnPress(PointerEventData pointer) => Follow(pointer);

    public void OnRelease(PointerEventData pointer)
    {
    }

    public void OnDragStart(PointerEventData pointer) => Follow(pointer);

    public void OnDrag(PointerEventData pointer) => Follow(pointer);

    public void OnDragEnd(PointerEventData pointer) => Follow(pointer);

    protected override void Awake() => ApplyLook();

    protected override void OnCloned(Component source, CloneMap map) => _onChange = [.. ((Slider)source)._onChange];

    private Widget? TrackWidget => Track ?? GetComponent<Widget>();

    private void Follow(PointerEventData pointer)
    {
        if (!Interactable || TrackWidget is not { } track || track.Width <= 0)
            return;
        var atPointer = UiSpace.CanvasToLocal(track.GameObject, pointer.CanvasPosition);
        var rect = track.LocalRect;
        Set((atPointer.X - rect.Left) / rect.Width);
    }

    private void ApplyLook()
    {
        if (GameObject is null || TrackWidget is not { } track)
            return;
        var rect = track.LocalRect;
        var x = rect.Left + (rect.Width * _value);
        if (Thumb is not null)
        {
            var onTrack = UiSpace.LocalToLocal(track.GameObject, new Vector2(x, 0), Thumb.Parent ?? GameObject);
            Thumb.SetPosition2D(new Vector2(onTrack.X, Thumb.LocalPosition.Y));
        }

        switch (Fill)
        {
            case Sprite { Fill: not FillMode.None } sprite:
                sprite.FillAmount = _value;
                break;
            case Sprite:
            case null:
                break;
            case { } widget:
                widget.Width = rect.Width * _value;
                break;
        }
    }
}
