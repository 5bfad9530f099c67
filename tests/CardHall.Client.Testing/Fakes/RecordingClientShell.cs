/*
 * Lets a test run code that needs IClientShell without any connection, browser or exit: the
 * methods do nothing but write their own name, and their argument if they have one, to Calls. A
 * recorder passed to the constructor is shared, so calls from several fakes land in one ordered
 * log. ForceDisconnect also keeps its value.
 */
using CardHall.Client.Core.Net;
using CardHall.Testing.Fakes;

namespace CardHall.Client.Testing.Fakes;

/// <summary>The client shell's seam as a recorder.</summary>
public sealed class RecordingClientShell : IClientShell
{
    /// <summary>
    /// Starts true without passing through the setter, so the log holds no entry until a test or
    /// the code assigns it.
    /// </summary>
    private bool _forceDisconnect = true;

    public RecordingClientShell(CallRecorder? calls = null) => Calls = calls ?? new CallRecorder();

    public CallRecorder Calls { get; }

    public bool SocialHasUser { get; set; }

    public bool ForceDisconnect
    {
        get => _forceDisconnect;
        set
        {
            _forceDisconnect = value;
            Calls.Record(nameof(ForceDisconnect), value);
        }
    }

    public void ConnectGameServer() => Calls.Record(nameof(ConnectGameServer));

    public void CreateNewPeer() => Calls.Record(nameof(CreateNewPeer));

    public void CloseGameConnection() => Calls.Record(nameof(CloseGameConnection));

    public void SocialLogout() => Calls.Record(nameof(SocialLogout));

    public void OpenUrl(string url) => Calls.Record(nameof(OpenUrl), url);

    public void OpenSupportChat(string? pageId) => Calls.Record(nameof(OpenSupportChat), pageId);

    public void RegisterPush(int uid) => Calls.Record(nameof(RegisterPush), uid);

    public void Quit() => Calls.Record(nameof(Quit));
}
