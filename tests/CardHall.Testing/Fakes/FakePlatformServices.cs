/*
 * Builds one fake per service together with this object and keeps the same instances for its
 * lifetime, so a test can script and inspect exactly what the client was given. Calls are logged
 * per fake, so there is no shared order across services.
 */
namespace CardHall.Testing.Fakes;

/// <summary>One recording fake of every platform service, for a headless client under test.</summary>
public sealed class FakePlatformServices
{
    public FakePurchaseService Store { get; } = new();

    public FakePushService Push { get; } = new();

    public FakePushUserService PushUser { get; } = new();

    public FakeAnalytics Analytics { get; } = new();

    public FakeRemoteConfig RemoteConfig { get; } = new();

    public FakeDynamicLinks Links { get; } = new();

    public FakeSocialLogin Social { get; } = new();

    public FakeDevice Device { get; } = new();

    public FakePictureChooser Pictures { get; } = new();

    public FakeUrlOpener Urls { get; } = new();

    public FakeVibration Vibration { get; } = new();

    public FakeQuitHook Quit { get; } = new();

    public FakeTextAssets TextAssets { get; } = new();
}
