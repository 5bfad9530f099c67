using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.UI.Controls;

namespace CardHall.Client.Table.Lobby;

/// <summary>Texts of the table-lobby popups: the global UI's text of a key, else the engine's own table.</summary>
internal static class TableLobbyText
{
    public static string L(string key)
    {
        var text = GlobalUi.Current.Localize(key);
        // Before a UI root is installed (snapshot screens) the engine's own table still has the texts.
        if (string.Equals(text, key, StringComparison.Ordinal) && Engine.Current is { } engine
            && UiLocalization.Of(engine) is { } table && table.TryGet(key, out var own))
            return own;
        return text;
    }
}
