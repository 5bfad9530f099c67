using CardHall.Platform.Core;
using CardHall.Platform.Diagnostics;
using CardHall.Platform.Timing;
using CardHall.Platform.UI;
using SkiaSharp;

namespace CardHall.Scenes;

/// <summary>
/// An engine on a hand-stepped clock for showing one catalogued screen offscreen: the snapshot tool draws it to a
/// PNG without a display. The seed is fixed so the same screen draws the same pixels every run.
/// </summary>
public sealed class ScreenStage
{
    public ScreenStage(ILogSink? sink = null, ulong seed = 12345)
    {
        Clock = new ManualClock();
        var log = new Logger(Clock);
        if (sink is not null)
            log.AddSink(sink);
        Engine = new Engine(Clock, new SeededRandom(seed), log);
        Clock.AttachFrameDriver(Engine.RunFrame);
    }

    public Engine Engine { get; }

    public ManualClock Clock { get; }

    /// <summary>Builds the screen, runs one frame and then its settle time.</summary>
    public GameObject Show(ScreenDefinition screen)
    {
        Engine.MakeCurrent();
        var root = ScreenCatalogue.Show(Engine, screen);
        Clock.Step(1.0 / 60.0);
        if (screen.SettleSeconds > 0)
            Clock.RunFor(screen.SettleSeconds);
        return root;
    }

    /// <summary>Draws the current tree and writes it as a PNG, making the folder when needed.</summary>
    public void SavePng(string path, int width, int height)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        using var bitmap = UiServices.Of(Engine).Renderer.RenderToBitmap(width, height);
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir))
            Directory.CreateDirectory(dir);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
