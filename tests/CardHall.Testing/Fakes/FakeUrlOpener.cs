/*
 * Passes each request through LinkPolicy and sorts it into Opened or Refused without opening
 * anything.
 */
using CardHall.Platform.Services.Urls;

namespace CardHall.Testing.Fakes;

/// <summary>Applies the real link policy and records what would have been opened and what was refused.</summary>
public sealed class FakeUrlOpener : IUrlOpener
{
    public CallRecorder Recorder { get; } = new();

    public string SupportChatPrefix { get; set; } = "chat://thread/";

    public List<string> Opened { get; } = [];

    public List<string> Refused { get; } = [];

    public bool OpenUrl(string url)
    {
        Recorder.Record(nameof(OpenUrl), url);
        // Arguments are evaluated left to right, so uri is set before it is read. Opened gets the
        // parsed absolute form, Refused the text as given.
        return Decide(LinkPolicy.TryGetWebUri(url, out var uri), uri?.AbsoluteUri, url);
    }

    public bool OpenSupportChat(string pageId)
    {
        Recorder.Record(nameof(OpenSupportChat), pageId);
        // The prefix goes only into Opened; a refused id is listed bare.
        return Decide(LinkPolicy.IsValidPageId(pageId), SupportChatPrefix + pageId, pageId);
    }

    private bool Decide(bool allowed, string? target, string given)
    {
        if (allowed && target is not null)
            Opened.Add(target);
        else
            Refused.Add(given ?? string.Empty);
        return allowed;
    }
}
