using CardHall.Platform.Core;
using CardHall.Platform.Localization;
using CardHall.Platform.UI.Controls;

namespace CardHall.Client.Lobby.Shop;

// Texts of the shop and redeem screens, from the engine's localisation table (the key itself without one).
internal static class ShopText
{
    public static string Get(Engine engine, string key) =>
        UiLocalization.Of(engine) is { } table && table.TryGet(key, out var text) ? text : key;

    public static string Format(Engine engine, string key, params object?[] args) =>
        SafeFormatter.Format(Get(engine, key), args);
}
