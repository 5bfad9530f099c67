using System.Diagnostics;

namespace CardHall.Platform.Services.Urls;

/// <summary>Starts a program; the seam that lets tests see exactly what would be run.</summary>
public interface IProcessLauncher
{
    void Start(ProcessStartInfo startInfo);
}
