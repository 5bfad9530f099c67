using CardHall.Client.Core.UI.Language;
using CardHall.Platform.Localization;

namespace CardHall.Client.Core.UI;

/// <summary>
/// What the core reads of the persistent UI root beyond <see cref="IGlobalUi"/>: its own widgets and the language
/// hooks. The root (which also holds the shared screens) lives above the core and sets itself on the client context.
/// </summary>
public interface IGlobalRoot
{
    /// <summary>The confirm dialog.</summary>
    PopupController? panelPopup { get; }

    /// <summary>The toast panel.</summary>
    PopupMessageCenter? panelPopupToast { get; }

    /// <summary>Whether the spinner is showing.</summary>
    bool IsLoadingShown { get; }

    /// <summary>The localisation table for the root's own texts.</summary>
    LocalizationTable? Localization { get; }

    /// <summary>Gives the replacement font to the labels under a named root.</summary>
    ReplaceFontCustom? FontReplacer { get; }
}
