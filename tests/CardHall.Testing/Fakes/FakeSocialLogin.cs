/*
 * Plays a login service in which requests go through Enter, which records them and may throw, and
 * the completions of Init and LogIn go through Run, which runs or queues them. IsInitialized and
 * CurrentToken change inside those completions, so while callbacks are held both keep their old
 * values until ReleaseCallbacks.
 */
using CardHall.Platform.Services.Social;

namespace CardHall.Testing.Fakes;

/// <summary>
/// A social login whose account, outcome and failures the test sets. Callbacks run synchronously unless
/// <see cref="HoldCallbacks"/> is on, in which case <see cref="ReleaseCallbacks"/> runs them.
/// </summary>
public sealed class FakeSocialLogin : ISocialLogin
{
    private readonly List<Action> _held = [];
    private Action<bool>? _onCoverChanged;

    public CallRecorder Recorder { get; } = new();

    public string UserId { get; set; } = "fake-user";

    public string Token { get; set; } = "fake-token";

    public SocialLoginOutcome Outcome { get; set; } = SocialLoginOutcome.Success;

    public string ErrorText { get; set; } = "scripted error";

    /// <summary>Names of members that throw when called (e.g. "ActivateApp", "LogAppEvent").</summary>
    public HashSet<string> Throwing { get; } = new(StringComparer.Ordinal);

    public bool HoldCallbacks { get; set; }

    public bool IsInitialized { get; set; }

    public bool IsLoggedIn => CurrentToken is not null;

    public SocialAccessToken? CurrentToken { get; set; }

    public void Init(Action onComplete, Action<bool> onCoverChanged)
    {
        Enter(nameof(Init));
        // Stored at once even when callbacks are held, so SetCover reaches the handler before
        // initialisation completes.
        _onCoverChanged = onCoverChanged;
        Run(() =>
        {
            IsInitialized = true;
            onComplete();
        });
    }

    public void ActivateApp() => Enter(nameof(ActivateApp));

    public void LogIn(IReadOnlyList<string> permissions, Action<SocialLoginResult> callback)
    {
        // The string array converts to object[] and becomes the argument list itself: permissions
        // "a" and "b" are recorded as arguments 0 and 1, not as one array.
        Enter(nameof(LogIn), permissions.ToArray());
        // The result is fixed here, so changing Outcome, UserId or Token later does not alter a
        // held login.
        var result = Outcome switch
        {
            SocialLoginOutcome.Success => SocialLoginResult.Success(new SocialAccessToken(UserId, Token)),
            SocialLoginOutcome.Cancelled => SocialLoginResult.Cancel(),
            _ => SocialLoginResult.Failure(ErrorText),
        };
        Run(() =>
        {
            // Set before the callback, which therefore already sees IsLoggedIn as true; a result
            // without a token leaves an earlier login in place.
            if (result.Token is not null)
                CurrentToken = result.Token;
            callback(result);
        });
    }

    public void LogOut()
    {
        Enter(nameof(LogOut));
        CurrentToken = null;
    }

    public void LogAppEvent(string name, IReadOnlyDictionary<string, object>? parameters = null) =>
        Enter(nameof(LogAppEvent), name, parameters);

    public void LogPurchase(decimal amount, string currency, IReadOnlyDictionary<string, object>? parameters = null) =>
        Enter(nameof(LogPurchase), amount, currency, parameters);

    /// <summary>The service's own screen starts or stops covering the app.</summary>
    public void SetCover(bool covering) => _onCoverChanged?.Invoke(covering);

    public void ReleaseCallbacks()
    {
        // Copied and cleared first, so a callback may start another request without changing the
        // list being walked; if still held, that one waits for the next release.
        var held = _held.ToArray();
        _held.Clear();
        foreach (var callback in held)
            callback();
    }

    private void Enter(string name, params object?[] args)
    {
        // Recorded before the throw, so failed calls can be counted too.
        Recorder.Record(name, args);
        if (Throwing.Contains(name))
            throw new InvalidOperationException("scripted failure of " + name);
    }

    private void Run(Action callback)
    {
        if (HoldCallbacks)
            _held.Add(callback);
        else
            callback();
    }
}
