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
    private ScreenFrame _gallery = null!;
    private ScreenFrame _lobby = null!;
    private ScreenFrame _table = null!;
    private HeadlessHost _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        _gallery = ScreenFrame.Gallery();
        _lobby = ScreenFrame.Lobby();
        _table = ScreenFrame.BusyTable();
        _engine = new HeadlessHost();
        EngineScene.Build(_engine.Engine);
        for (var i = 0; i < 60; i++)
        {
            _gallery.Frame();
            _lobby.Frame();
            _table.Frame();
            _engine.Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _gallery.Dispose();
        _lobby.Dispose();
        _table.Dispose();
    }

    [Benchmark]
    public void GalleryFrame() => _gallery.Frame();

    [Benchmark]
    public void LobbyFrame() => _lobby.Frame();

    [Benchmark]
    public void BusyTableFrame() => _table.Frame();

    [Benchmark]
    public void EngineOnlyFrame() => _engine.Frame();
}
