using BenchmarkDotNet.Running;
using CardHall.Benchmarks.Frames;

namespace CardHall.Benchmarks;

internal static class Program
{
    private static int Main(string[] args)
    {
        // Modes of our own before BenchmarkDotNet's switcher: single-frame percentiles, a cold start, a hall soak.
        if (args.Length > 0 && args[0] == "frames")
            return FrameTimes.Run(args[1..]);
        if (args.Length > 0 && args[0] == "startup")
            return HeadlessStartup.Run();
        if (args.Length > 0 && args[0] == "soak")
            return Soak.HallSoak.Run(args[1..]);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
