namespace CardHall.Platform.Services.Urls;

/// <summary>The one way the app opens anything outside itself. Refusals are logged and return false.</summary>
public interface IUrlOpener
{
    /// <summary>Opens an absolute http(s) address in the system's browser.</summary>
    bool OpenUrl(string url);

    /// <summary>Opens the support chat with a page: the fixed deep-link prefix followed by a checked page id.</summary>
    bool OpenSupportChat(string pageId);
}
