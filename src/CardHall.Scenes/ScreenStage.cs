using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.Diagnostics;
using CardHall.Platform.Input;
using CardHall.Platform.Rendering;
using CardHall.Platform.Timing;
using CardHall.Platform.UI;
using SkiaSharp;

namespace CardHall.Scenes;

/// <summary>
/// An engine on a hand-stepped clock for showing one catalogued screen offscreen and playing its walks: the
/// snapshot tool draws it to a PNG without a display, the tests run it on their headless host. Presses go into
/// the input queue the window fills, so they reach widgets through the same hit test and press/release path.
/// </summary>
public sealed class ScreenStage
{
    private const double FrameSeconds = 1.0 / 60.0;

    /// <summary>A stage of its own; the seed is fixed so the same screen draws the same pixels every run.</summary>
    public ScreenStage(ILogSink? sink = null, ulong seed = 12345)
    {
        Clock = new ManualClock();
        var log = new Logger(Clock);
        if (sink is not null)
            log.AddSink(sink);
        Engine = new Engine(Clock, new SeededRandom(seed), log);
        Clock.AttachFrameDriver(Engine.RunFrame);
    }

    /// <summary>A stage over an engine already driven by <paramref name="clock"/> (a test's headless host).</summary>
    public ScreenStage(Engine engine, ManualClock clock)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(clock);
        Engine = engine;
        Clock = clock;
    }

    public Engine Engine { get; }

    public ManualClock Clock { get; }

    /// <summary>The language column of the built-in pack the screens show (English by default).</summary>
    public string Language { get; set; } = ScreenTexts.DefaultLanguage;

    /// <summary>What the shown screen was built with; null before <see cref="Show"/>.</summary>
    public ScreenContext? Screen { get; private set; }

    /// <summary>Builds the screen, runs one frame and then its settle time.</summary>
    public ScreenContext Show(ScreenDefinition screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        Engine.MakeCurrent();
        ScreenTexts.UseLanguage(Engine, Language);
        Screen = ScreenCatalogue.Open(Engine, screen);
        Step(FrameSeconds);
        if (screen.SettleSeconds > 0)
        {
            Engine.MakeCurrent();
            Clock.RunFor(screen.SettleSeconds);
        }

        return Screen;
    }

    /// <summary>Plays the steps of <paramref name="walk"/> on the shown screen; a failing step throws, naming the walk and the step.</summary>
    public void Play(ScreenWalk walk)
    {
        ArgumentNullException.ThrowIfNull(walk);
        var screen = Screen ?? throw new InvalidOperationException("Show a screen before playing a walk.");
        for (var i = 0; i < walk.Steps.Count; i++)
        {
            var step = walk.Steps[i];
            var problem = step switch
            {
                PressStep press => Press(press.Path),
                WaitStep wait => Wait(wait.Seconds),
                ExpectStep expect => expect.Holds(screen) ? null : "it does not hold",
                _ => "no such kind of step",
            };
            if (problem is not null)
                throw new InvalidOperationException($"Walk '{walk.Name}', step {i + 1} ({step}): {problem}.");
        }
    }

    /// <summary>Press and release at the centre of the object's widget, one frame each; null when done, else why not.</summary>
    public string? Press(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var target = Engine.Find(path);
        if (target is null)
            return "no shown object has that path";
        var input = UiServices.Of(Engine).Input;
        var point = SurfacePoint(target);
        var hit = input.HitAt(point);
        if (!ReferenceEquals(hit, target))
            return $"the topmost object at its centre is {(hit is null ? "nothing" : "'" + hit.Name + "'")}";
        input.Queue.Push(InputEvent.Down(point.X, point.Y));
        Step(FrameSeconds);
        input.Queue.Push(InputEvent.Up(point.X, point.Y));
        Step(FrameSeconds);
        return null;
    }

    public string? Wait(double seconds)
    {
        if (seconds < 0 || double.IsNaN(seconds))
            return "a wait cannot be negative";
        Engine.MakeCurrent();
        Clock.RunFor(seconds);
        return null;
    }

    /// <summary>Draws the current tree into a new bitmap (the caller disposes it).</summary>
    public SKBitmap RenderToBitmap(int width = 1280, int height = 720) =>
        UiServices.Of(Engine).Renderer.RenderToBitmap(width, height);

    /// <summary>Draws the current tree and writes it as a PNG, making the folder when needed.</summary>
    public void SavePng(string path, int width, int height)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        using var bitmap = RenderToBitmap(width, height);
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir))
            Directory.CreateDirectory(dir);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    private void Step(double seconds)
    {
        Engine.MakeCurrent();
        Clock.Step(seconds);
    }

    /// <summary>The centre of the widget the pointer would hit (its drawing space is y down), in surface pixels as the renderer maps it.</summary>
    public Vector2 SurfacePoint(GameObject target)
    {
        Widget? widget = null;
        foreach (var component in target.Components)
        {
            if (component is Widget w && (widget is null || (w.HitArea && !widget.HitArea)))
                widget = w;
        }

        var local = widget is null ? Vector2.Zero : new Vector2(widget.LocalRect.MidX, -widget.LocalRect.MidY);
        var world = target.TransformPoint(new Vector3(local, 0));
        var canvas = new Vector2(world.X, world.Y) * DrawList.UnitsPerWorldUnit;
        return UiServices.Of(Engine).Renderer.Mapping.ToSurface(canvas);
    }
}
