using CardHall.Client.Art;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;

namespace CardHall.Client.Lobby.Account;

/// <summary>The account screens' texts, toasts, art and popup order.</summary>
internal static class AccountText
{
    public const int PopupSortingOrder = UiLayers.Popup;


    public static void EnsureArt(UiServices ui)
    {
        ClientArt.EnsureRegistered(ui);
        GlobalUiView.EnsureArt(ui);
        AtlasOnce.Register(ui.Atlas, () => new AccountArt());
    }

    /// <summary>The localised text of a key.</summary>
    public static string L(string key)
    {
        var text = GlobalUi.Current.Localize(key);
        // Before a UI root is installed (snapshot screens) the engine's own table still has the texts.
        if (string.Equals(text, key, StringComparison.Ordinal) && Engine.Current is { } engine
            && UiLocalization.Of(engine) is { } table && table.TryGet(key, out var own))
            return own;
        return text;
    }

    /// <summary>A toast of a message key.</summary>
    public static void Toast(string key, float seconds = 1f) => GlobalUi.Current.SetMessage(L(key), seconds);
}
