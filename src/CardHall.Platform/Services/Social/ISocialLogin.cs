namespace CardHall.Platform.Services.Social;

/// <summary>
/// The social-network login service. Callbacks arrive on the main thread. Any call may throw; callers catch.
/// </summary>
public interface ISocialLogin
{
    bool IsInitialized { get; }

    /// <summary>Initialises; <paramref name="onCoverChanged"/> tells whether the service's own screen covers the app.</summary>
    void Init(Action onComplete, Action<bool> onCoverChanged);

    void ActivateApp();

    bool IsLoggedIn { get; }

    SocialAccessToken? CurrentToken { get; }

    void LogIn(IReadOnlyList<string> permissions, Action<SocialLoginResult> callback);

    void LogOut();

    void LogAppEvent(string name, IReadOnlyDictionary<string, object>? parameters = null);

    void LogPurchase(decimal amount, string currency, IReadOnlyDictionary<string, object>? parameters = null);
}
