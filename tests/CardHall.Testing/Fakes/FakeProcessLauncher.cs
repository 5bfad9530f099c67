/*
 * Collects the start requests in call order and starts no process.
 */
using System.Diagnostics;
using CardHall.Platform.Services.Urls;

namespace CardHall.Testing.Fakes;

/// <summary>Records what would be started instead of starting it.</summary>
public sealed class FakeProcessLauncher : IProcessLauncher
{
    public List<ProcessStartInfo> Started { get; } = [];

    public Exception? ThrowOnStart { get; set; }

    public void Start(ProcessStartInfo startInfo)
    {
        // Throws before adding, so a scripted failure leaves no entry in Started.
        if (ThrowOnStart is not null)
            throw ThrowOnStart;
        Started.Add(startInfo);
    }
}
