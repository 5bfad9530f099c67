using BenchmarkDotNet.Attributes;
using CardHall.Testing.Headless;

namespace CardHall.Benchmarks.Frames;

/// <summary>
/// Steady frames: the engine frame plus a render on a 1280×720 CPU raster surface for the gallery, the lobby and a
/// busy table, and an engine-only frame of a few hundred objects. Allocated bytes should read 0 for all of them.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private ScreenFrame gallery = null!;
    private ScreenFrame lobby = null!;
    private ScreenFrame table = null!;
    private HeadlessHost engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        gallery = ScreenFrame.Gallery();
        lobby = ScreenFrame.Lobby();
        table = ScreenFrame.BusyTable();
        engine = new HeadlessHost();
        EngineScene.Build(engine.Engine);
        for (var i = 0; i < 60; i++)
        {
            gallery.Frame();
            lobby.Frame();
            table.Frame();
            engine.Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        gallery.Dispose();
        lobby.Dispose();
        table.Dispose();
    }

    [Benchmark]
    public void GalleryFrame() => gallery.Frame();

    [Benchmark]
    public void LobbyFrame() => lobby.Frame();

    [Benchmark]
    public void BusyTableFrame() => table.Frame();

    [Benchmark]
    public void EngineOnlyFrame() => engine.Frame();
}
