using System.ComponentModel;
using System.Diagnostics;
using CardHall.Platform.Diagnostics;

namespace CardHall.Platform.Services.Urls;

/// <summary>
/// Opens vetted URIs with the desktop's opener. The URI is passed as one argument, never through a shell
/// command line: on Linux "xdg-open", on macOS "open"; on Windows the shell opens the checked URI itself.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    private readonly IProcessLauncher _launcher;
    private readonly string _supportChatPrefix;
    private readonly Logger _log;

    /// <param name="supportChatPrefix">The fixed deep-link prefix the page id is appended to (from the client's settings).</param>
    public DesktopUrlOpener(string supportChatPrefix, IProcessLauncher? launcher = null, Logger? logger = null)
    {
        if (!Uri.TryCreate(supportChatPrefix, UriKind.Absolute, out var prefix) || prefix.IsFile || prefix.IsUnc
            || supportChatPrefix.Any(c => char.IsWhiteSpace(c) || char.IsControl(c)))
            throw new ArgumentException("The support-chat prefix must be an absolute URI.", nameof(supportChatPrefix));
        _supportChatPrefix = supportChatPrefix;
        _launcher = launcher ?? new SystemProcessLauncher();
        _log = logger ?? new Logger();
    }

    public bool OpenUrl(string url)
    {
        if (!LinkPolicy.TryGetWebUri(url, out var uri))
        {
            _log.Warning(nameof(DesktopUrlOpener), "Refused to open a link that is not an absolute http(s) address");
            return false;
        }
        return Launch(uri);
    }

    public bool OpenSupportChat(string pageId)
    {
        if (!LinkPolicy.IsValidPageId(pageId))
        {
            _log.Warning(nameof(DesktopUrlOpener), "Refused a support-chat page id of the wrong form");
            return false;
        }
        return Launch(new Uri(_supportChatPrefix + pageId, UriKind.Absolute));
    }

    /// <summary>How <paramref name="uri"/> is handed to the system: the program and its single argument.</summary>
    public static ProcessStartInfo StartInfoFor(Uri uri)
    {
        ArgumentNullException.ThrowIfNull(uri);
        string target = uri.AbsoluteUri;
        if (OperatingSystem.IsWindows())
            return new ProcessStartInfo(target) { UseShellExecute = true };
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(target);
        return info;
    }

    private bool Launch(Uri uri)
    {
        try
        {
            _launcher.Start(StartInfoFor(uri));
            return true;
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            _log.Warning(nameof(DesktopUrlOpener), "No program could open the link", ex);
            return false;
        }
    }
}
