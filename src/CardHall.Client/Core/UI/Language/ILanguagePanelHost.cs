using CardHall.Platform.UI;

namespace CardHall.Client.Core.UI.Language;

/// <summary>What the language controls reach of the login screen (<c>PanelLogin</c> implements it).</summary>
public interface ILanguagePanelHost
{
    /// <summary>The guest-login button's label; it shows the text of "guest" in the chosen language.</summary>
    Label? lblguest { get; }

    /// <summary>Closes the login screen's language panel.</summary>
    void ClickDongNgonNgu();
}
