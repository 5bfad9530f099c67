using System.Runtime.CompilerServices;
using CardHall.Platform.Core;
using CardHall.Platform.Diagnostics;
using CardHall.Platform.Input;
using CardHall.Platform.Rendering;

namespace CardHall.Platform.UI;

/// <summary>
/// The UI toolkit of one engine: fonts, text shaping, sprite atlas, renderer and input stage. Created on first use
/// (or by <see cref="Install"/> with a chosen atlas) and plugged into the engine's input stage.
/// </summary>
public sealed class UiServices
{
    private static readonly ConditionalWeakTable<Engine, UiServices> Table = [];

    private UiServices(Engine engine, FontLibrary? fonts, SpriteAtlas? atlas)
    {
        Engine = engine;
        var log = engine.Log;
        Fonts = fonts ?? new FontLibrary(m => log.Warning("Fonts", m));
        Text = new TextShaper(Fonts);
        Atlas = atlas ?? new SpriteAtlas(1f, m => log.Warning("Atlas", m));
        Renderer = new Renderer(engine, Text, Atlas);
        Input = new InputSystem(engine, Renderer);
        engine.AddSystem(FrameStage.Input, Input);
    }

    public Engine Engine { get; }

    public FontLibrary Fonts { get; }

    public TextShaper Text { get; }

    public SpriteAtlas Atlas { get; }

    public Renderer Renderer { get; }

    public InputSystem Input { get; }

    /// <summary>Raised with a button's click sound name; the sound system plays it.</summary>
    public event Action<string>? ClickSoundRequested;

    /// <summary>
    /// Whether the frame just run must be drawn on a surface of this size: input arrived in it, or something drawn
    /// changed (see <see cref="Renderer.NeedsRedraw"/>). Hosts that skip the others draw the same pixels, for less.
    /// </summary>
    public bool FrameNeedsDrawing(int surfaceWidth, int surfaceHeight) =>
        Input.EventsLastProcessed > 0 || Renderer.NeedsRedraw(surfaceWidth, surfaceHeight);

    /// <summary>The engine's toolkit, created with defaults (system fonts, an empty atlas) on first use.</summary>
    public static UiServices Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return Table.GetValue(engine, static e => new UiServices(e, null, null));
    }

    /// <summary>Creates the engine's toolkit with the given fonts or atlas; fails if it already exists.</summary>
    public static UiServices Install(Engine engine, FontLibrary? fonts = null, SpriteAtlas? atlas = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var services = new UiServices(engine, fonts, atlas);
        Table.Add(engine, services);
        return services;
    }

    internal void RequestClickSound(string clip)
    {
        if (ClickSoundRequested is { } handler)
            Isolation.Run(Engine.Log, "click sound", (handler, clip), static s => s.handler(s.clip));
    }
}
