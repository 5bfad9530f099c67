using CardHall.Platform.Animation;
using CardHall.Platform.Core;
using CardHall.Platform.UI;

namespace CardHall.Platform.Content;

/// <summary>
/// Builders of scene-data components by type name. The client registers its own screen components (a type name
/// → a builder that adds and configures the component); "Sprite", "Label" and "ClipAnimator" come built in.
/// A component of an unknown type is skipped and logged, like any other optional part.
/// </summary>
public sealed class SceneComponentRegistry
{
    private readonly Dictionary<string, Action<GameObject, ComponentProperties>> _builders = new(StringComparer.Ordinal);

    /// <summary>A registry with the built-in types.</summary>
    public SceneComponentRegistry()
    {
        Register<Sprite>("Sprite", (s, p) =>
        {
            ApplyWidget(s, p);
            s.SpriteName = p.GetString("sprite");
            s.Fill = p.GetEnum("fill", s.Fill);
            s.FillAmount = p.GetFloat("fillAmount", s.FillAmount);
        });
        Register<Label>("Label", (l, p) =>
        {
            ApplyWidget(l, p);
            l.Text = p.GetString("text", "")!;
            l.FontSize = p.GetFloat("fontSize", l.FontSize);
            l.Bold = p.GetBool("bold", l.Bold);
            l.Markup = p.GetBool("markup", l.Markup);
        });
        Register("ClipAnimator", (obj, p) =>
        {
            var animator = obj.AddComponent<ClipAnimator>();
            var library = AnimationLibrary.Of(obj.Engine);
            foreach (var name in p.GetStrings("clips"))
            {
                if (library.Get(name) is { } clip)
                    animator.AddClip(clip);
                else
                    obj.Engine.Log.Warning("Content", $"'{obj.Name}' asks for unknown animation '{name}'.");
            }
            animator.DefaultClip = p.GetString("default");
            animator.PlayAutomatically = p.GetBool("playAutomatically");
        });
    }

    public IReadOnlyCollection<string> TypeNames => _builders.Keys;

    /// <summary>Registers (or replaces) the builder of <paramref name="typeName"/>; it adds what it needs to the object.</summary>
    public void Register(string typeName, Action<GameObject, ComponentProperties> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(typeName);
        ArgumentNullException.ThrowIfNull(build);
        _builders[typeName] = build;
    }

    /// <summary>Registers a builder that adds a new <typeparamref name="T"/> and configures it from the properties.</summary>
    public void Register<T>(string typeName, Action<T, ComponentProperties> configure)
        where T : Component, new()
    {
        ArgumentNullException.ThrowIfNull(configure);
        Register(typeName, (obj, p) => configure(obj.AddComponent<T>(), p));
    }

    public bool Contains(string typeName) => _builders.ContainsKey(typeName);

    internal Action<GameObject, ComponentProperties>? Find(string typeName) => _builders.GetValueOrDefault(typeName);

    /// <summary>The widget properties every drawn component shares: size, colour, alpha, depth, pivot, hit area.</summary>
    public static void ApplyWidget(Widget widget, ComponentProperties p)
    {
        ArgumentNullException.ThrowIfNull(widget);
        if (p.Has("width") || p.Has("height"))
            widget.SetSize(p.GetFloat("width", widget.Width), p.GetFloat("height", widget.Height));
        widget.Color = p.GetColor("color", widget.Color);
        widget.Alpha = p.GetFloat("alpha", widget.Alpha);
        widget.Depth = p.GetInt("depth", widget.Depth);
        widget.Pivot = p.GetEnum("pivot", widget.Pivot);
        widget.HitArea = p.GetBool("hitArea", widget.HitArea);
    }
}
