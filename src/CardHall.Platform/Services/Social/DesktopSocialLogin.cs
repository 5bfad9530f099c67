/*
 * Decides a login's result from the options as soon as LogIn is called, but stores the token and
 * reports through the ServiceCallbackQueue, as Init does with its completion. Nothing therefore
 * changes or calls back until the queue runs. IsLoggedIn is read from CurrentToken, so the two
 * always agree.
 */
using CardHall.Platform.Diagnostics;

namespace CardHall.Platform.Services.Social;

/// <summary>
/// Desktop stand-in for the social login: logs in as the configured account (or cancels or fails, as set),
/// never covers the app, and writes app events to the debug log.
/// </summary>
public sealed class DesktopSocialLogin : ISocialLogin
{
    private readonly ServiceCallbackQueue _callbacks;
    private readonly SocialLoginStandInOptions _options;
    private readonly Logger _log;

    public DesktopSocialLogin(ServiceCallbackQueue callbacks, SocialLoginStandInOptions? options = null, Logger? logger = null)
    {
        _callbacks = callbacks ?? throw new ArgumentNullException(nameof(callbacks));
        _options = options ?? new SocialLoginStandInOptions();
        _log = logger ?? new Logger();
    }

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => CurrentToken is not null;

    public SocialAccessToken? CurrentToken { get; private set; }

    public void Init(Action onComplete, Action<bool> onCoverChanged)
    {
        // Only onComplete is checked and used; onCoverChanged is never called.
        ArgumentNullException.ThrowIfNull(onComplete);
        _callbacks.Post(() =>
        {
            IsInitialized = true;
            onComplete();
        });
    }

    public void ActivateApp() => _log.Debug(nameof(DesktopSocialLogin), "Social app activated");

    public void LogIn(IReadOnlyList<string> permissions, Action<SocialLoginResult> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        // Arm order matters: the guarded Success arm needs both a user id and a token, and Success
        // with either one empty falls to the next arm and becomes an error.
        SocialLoginResult result = _options.Outcome switch
        {
            SocialLoginOutcome.Cancelled => SocialLoginResult.Cancel(),
            SocialLoginOutcome.Success when _options.UserId.Length > 0 && _options.Token.Length > 0 =>
                SocialLoginResult.Success(new SocialAccessToken(_options.UserId, _options.Token)),
            SocialLoginOutcome.Success => SocialLoginResult.Failure("No social account is configured for this desktop."),
            _ => SocialLoginResult.Failure("The social login is set to fail."),
        };
        _callbacks.Post(() =>
        {
            // Set before the callback, which can then already read CurrentToken. A cancelled or
            // failed login leaves an earlier token in place.
            if (result.Token is not null)
                CurrentToken = result.Token;
            callback(result);
        });
    }

    /// <summary>
    /// Acts at once, not through the queue, so a login still queued sets the token afterwards.
    /// </summary>
    public void LogOut() => CurrentToken = null;

    public void LogAppEvent(string name, IReadOnlyDictionary<string, object>? parameters = null) =>
        _log.Debug(nameof(DesktopSocialLogin), $"Social app event {name}");

    public void LogPurchase(decimal amount, string currency, IReadOnlyDictionary<string, object>? parameters = null) =>
        _log.Debug(nameof(DesktopSocialLogin), $"Social purchase event {currency}");
}
