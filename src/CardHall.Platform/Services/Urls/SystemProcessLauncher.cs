/*
 * Starts a program without waiting; disposing releases the handle, not the process.
 */
using System.Diagnostics;

namespace CardHall.Platform.Services.Urls;

public sealed class SystemProcessLauncher : IProcessLauncher
{
    public void Start(ProcessStartInfo startInfo)
    {
        using var process = Process.Start(startInfo);
    }
}
