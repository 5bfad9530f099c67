namespace CardHall.Client.Lobby.Login;

/// <summary>The steps of the start screen.</summary>
public enum StartStage
{
    Idle,
    RequestingDescriptor,
    DownloadingPack,
    LoadingPack,
    LoadingBuiltInPack,

    /// <summary>Not even the built-in pack exists: the screen stays with the maintenance toast.</summary>
    Stopped,
    LoadingLogin,

    /// <summary>The login screen has loaded.</summary>
    Done,
}
