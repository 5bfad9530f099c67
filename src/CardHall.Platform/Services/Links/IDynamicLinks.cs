namespace CardHall.Platform.Services.Links;

/// <summary>Links that started or reached the app. The handler gets the link's full text on the main thread.</summary>
public interface IDynamicLinks
{
    /// <summary>Registers the one handler of this process; a second registration is ignored and returns false.</summary>
    bool RegisterLinkReceived(Action<string> onLinkReceived);
}
