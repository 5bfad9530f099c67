namespace CardHall.Client.Core.UI;

/// <summary>
/// The one depth rule of the hall's panels. A screen's own content (the lobby's backdrop, lists, bars, mini-game
/// widgets and effects camera; the table's felt, seats, chrome and chat) sorts at <see cref="ScreenTop"/> or below.
/// Every popup, with its dim backdrop, sorts above it and blocks input beneath, so it covers every bar and widget
/// of the screen under it and a press on a bar's place reaches the popup. Popups keep their order among themselves:
/// account and table-lobby popups, then rewards, redeem, the shop, the popups the global UI makes on first use and
/// the lobby bars' lists, the notice, the banner, the spinner, the dialog, the scene overlay and the toast.
/// </summary>
public static class UiLayers
{
    /// <summary>The highest sorting order of a screen's own content.</summary>
    public const int ScreenTop = 100;

    /// <summary>The lowest sorting order of a popup.</summary>
    public const int Popup = 110;

    public const int RewardPopup = 120;
    public const int RewardShower = 140;
    public const int RedeemPopup = 120;
    public const int Shop = 150;
    public const int GlobalPopup = 200;
    public const int Notice = 240;
    public const int Banner = 250;
    public const int Spinner = 300;

    /// <summary>A modal question always sits over the spinner.</summary>
    public const int Dialog = 400;
    public const int Overlay = 600;
    public const int Toast = 700;
}
