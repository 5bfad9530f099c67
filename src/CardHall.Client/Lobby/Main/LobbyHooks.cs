using CardHall.Platform.Resources;
using CardHall.Platform.WebImages;

namespace CardHall.Client.Lobby.Main;

/// <summary>
/// What one client's lobby takes from the platform: the web image loader of its pictures, the SIM's carrier country
/// and where the rules texts are read. The composition root or a test wires them; the defaults run headless.
/// </summary>
public sealed class LobbyHooks
{
    /// <summary>The web image loader the lobby's pictures go through; without one, pictures stay unloaded.</summary>
    public WebImageLoader? WebImages { get; set; }

    /// <summary>
    /// The carrier country of the SIM (2 is Myanmar, 1 anything else): the composition root gives the login's SIM
    /// check (on the desktop, the settings' carrier code); 1 until then.
    /// </summary>
    public Func<byte> QuocGiaTheoNhaMang { get; set; } = static () => 1;

    /// <summary>Where the rules resource is read from; the client's own embedded resources unless set.</summary>
    public ITextAssets RulesAssets { get; set; } = new EmbeddedTextAssets(typeof(LobbyHooks).Assembly);

    /// <summary>Whether the player reads Myanmar; null: the language setting decides.</summary>
    public Func<bool>? ReadsMyanmar { get; set; }
}
