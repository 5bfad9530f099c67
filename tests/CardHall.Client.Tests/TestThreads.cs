using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace CardHall.Client.Tests;

// Tests run in parallel on the thread pool and the socket-bound ones wait on it while the loopback server and the
// peers do their I/O there too; enough threads from the start keeps those waits from starving the I/O.
internal static class TestThreads
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255:The 'ModuleInitializer' attribute should not be used in libraries", Justification = "A test assembly; it sets the pool before any test runs.")]
    internal static void EnoughThreads()
    {
        ThreadPool.GetMinThreads(out var workers, out var ports);
        ThreadPool.SetMinThreads(Math.Max(workers, 64), Math.Max(ports, 64));
    }
}
