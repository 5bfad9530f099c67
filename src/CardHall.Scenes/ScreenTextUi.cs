using CardHall.Client.Core.Context;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Login;
using CardHall.Platform.Core;
using CardHall.Platform.Localization;

namespace CardHall.Scenes;

/// <summary>
/// For screens shown alone: the silent UI stand-in, but with the language table's texts, so a snapshot reads as
/// the player would see it. Installed only where no real UI root is.
/// </summary>
internal static class ScreenTextUi
{
    /// <summary>Puts a text UI in place when only the silent stand-in is there.</summary>
    public static void InstallFor(Engine engine)
    {
        var context = ClientContext.Of(engine);
        if (!ReferenceEquals(context.Ui, SilentGlobalUi.Instance))
            return;
        var table = ScreenTexts.Table(engine);
        context.Ui = new SilentGlobalUi(table.Get, "Scene_MainGame");
    }
}
