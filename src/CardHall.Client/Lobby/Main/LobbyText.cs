using CardHall.Platform.Core;
using CardHall.Platform.UI.Controls;

namespace CardHall.Client.Lobby.Main;

/// <summary>Texts of the lobby screens: the language pack's text of a key, or our own wording when the pack has none.</summary>
internal static class LobbyText
{
    public static string Get(Engine engine, string key, string fallback) =>
        UiLocalization.Of(engine) is { } table && table.TryGet(key, out var text) && text.Length > 0 ? text : fallback;
}
