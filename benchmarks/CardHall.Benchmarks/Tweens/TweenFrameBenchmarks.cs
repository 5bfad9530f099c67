using System.Numerics;
using BenchmarkDotNet.Attributes;
using CardHall.Platform.Core;
using CardHall.Platform.Tweens;
using CardHall.Testing.Headless;

namespace CardHall.Benchmarks.Tweens;

/// <summary>
/// 500 chips in flight at once: the cost and allocations of one frame with 500 running position tweens, and of a
/// frame that re-targets every chip (kill and start 500 tweens), which must reuse pooled records.
/// </summary>
[MemoryDiagnoser]
public class TweenFrameBenchmarks
{
    private const int Chips = 500;
    private HeadlessHost _host = null!;
    private GameObject[] _chips = null!;
    private int _flip;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var table = _host.Create("table");
        _chips = new GameObject[Chips];
        for (var i = 0; i < Chips; i++)
        {
            _chips[i] = table.AddChild($"chip{i}");
            Tween.Move(_chips[i], new Vector3(i, 0, 0), new Vector3(0, i, 0), 1).SetStyle(TweenStyle.PingPong);
        }

        // Warm the pool and the lists so steady state is measured.
        _host.Frames(10);
        Retarget();
        _host.Frames(2);
        Retarget();
        _host.Frames(2);
    }

    [Benchmark(Description = "frame, 500 running position tweens")]
    public void Frame() => _host.Frame();

    [Benchmark(Description = "frame, 500 chips re-targeted (kill + start)")]
    public void RetargetFrame()
    {
        Retarget();
        _host.Frame();
    }

    private void Retarget()
    {
        _flip ^= 1;
        var to = new Vector3(_flip * 100, 50, 0);
        foreach (var chip in _chips)
        {
            Tween.Kill(chip);
            Tween.MoveWorld(chip, to, 0.6).SetStyle(TweenStyle.PingPong);
        }
    }
}
