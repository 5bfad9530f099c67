/*
 * Finds a link among the command-line arguments, checks it, and hands it to the app's handler. The
 * constructor does the search and the check, leaving an accepted link in _pending. The first
 * RegisterLinkReceived call takes it from there and posts the delivery to the callback queue, so
 * the handler does not run inside the registration call. Later registrations are turned down.
 */
using CardHall.Platform.Services.Urls;
using CardHall.Platform.Diagnostics;

namespace CardHall.Platform.Services.Links;

/// <summary>
/// Desktop links: a link given on the command line is delivered once to the handler when it registers. Only an
/// absolute http(s) link of the configured form is accepted; anything else is dropped and logged.
/// </summary>
public sealed class CommandLineDynamicLinks : IDynamicLinks
{
    private readonly ServiceCallbackQueue _callbacks;
    private readonly Logger _log;
    private string? _pending;
    private bool _registered;

    public CommandLineDynamicLinks(IReadOnlyList<string> args, ServiceCallbackQueue callbacks, DynamicLinkOptions? options = null, Logger? logger = null)
    {
        ArgumentNullException.ThrowIfNull(args);
        _callbacks = callbacks ?? throw new ArgumentNullException(nameof(callbacks));
        _log = logger ?? new Logger();
        options ??= new DynamicLinkOptions();
        string? link = FindArgument(args, options.ArgumentName);
        if (link is not null)
        {
            // The warning leaves out the refused link's text.
            if (IsAcceptable(link, options))
                _pending = link;
            else
                _log.Warning(nameof(CommandLineDynamicLinks), "Dynamic link on the command line refused");
        }
    }

    /// <summary>The accepted link still waiting for a handler, if any.</summary>
    public string? PendingLink => _pending;

    public bool RegisterLinkReceived(Action<string> onLinkReceived)
    {
        ArgumentNullException.ThrowIfNull(onLinkReceived);
        if (_registered)
        {
            _log.Debug(nameof(CommandLineDynamicLinks), "Dynamic-link handler already registered; ignored");
            return false;
        }
        // Set even when no link is pending, so the first handler holds the place for the life of
        // this object.
        _registered = true;
        if (_pending is { } link)
        {
            // Cleared before posting, so PendingLink is already null when the handler runs.
            _pending = null;
            _callbacks.Post(() => onLinkReceived(link));
        }
        return true;
    }

    public static bool IsAcceptable(string link, DynamicLinkOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (string.IsNullOrEmpty(link) || link.Length > options.MaxLength || !LinkPolicy.TryGetWebUri(link, out _))
            return false;
        // A null or empty prefix sets no restriction; otherwise the link must begin with it,
        // ignoring case.
        return options.RequiredPrefix is not { Length: > 0 } prefix || link.StartsWith(prefix, StringComparison.OrdinalIgnoreCase);
    }

    private static string? FindArgument(IReadOnlyList<string> args, string name)
    {
        // The first match decides. A bare switch as the last argument gives null, the same as no
        // link, while "--link=" gives an empty string, which IsAcceptable refuses with a warning.
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            if (string.Equals(arg, name, StringComparison.Ordinal))
                return i + 1 < args.Count ? args[i + 1] : null;
            if (arg.StartsWith(name + "=", StringComparison.Ordinal))
                return arg[(name.Length + 1)..];
        }
        return null;
    }
}
