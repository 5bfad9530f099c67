using BenchmarkDotNet.Attributes;
using CardHall.Benchmarks.Frames;
using CardHall.Client.Games.MauBinh;
using CardHall.Client.Lobby.Main;

namespace CardHall.Benchmarks.MauBinh;

/// <summary>One swap on the real arranging panel, as a drop or the swap button makes it: the check, the relayout and the request.</summary>
[MemoryDiagnoser]
public class MauBinhSwapBenchmarks
{
    private ScreenFrame _screen = null!;
    private XepBaiMauBinhController _panel = null!;

    [GlobalSetup]
    public void Setup()
    {
        _screen = ScreenFrame.Catalogued(Scenes.MauBinhScreens.Arranging);
        _panel = ((CodeGameMauBinh)MainGameController.BanHienTai!)._arrangeObj!;
    }

    [GlobalCleanup]
    public void Cleanup() => _screen.Dispose();

    [Benchmark(Description = "one swap of chi 2 and chi 3 on the panel")]
    public bool Swap()
    {
        _panel.ClickDoiHaiChi();
        return _panel.lung;
    }
}
