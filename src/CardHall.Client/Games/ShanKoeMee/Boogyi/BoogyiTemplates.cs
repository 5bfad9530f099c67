using CardHall.Client.Art;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.UI;

namespace CardHall.Client.Games.ShanKoeMee.Boogyi;

/// <summary>The Boogyi table's templates, "PanelGameBoogyi" and its seat "Boogyi_Player", and their art.</summary>
public static class BoogyiTemplates
{
    public const string Table = "PanelGameBoogyi";
    public const string Seat = "Boogyi_Player";

    /// <summary>Registers the table and its seat ahead of the lobby's stand-ins (a template already registered stays).</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (!engine.Templates.Contains(Table))
            engine.Templates.Register(Table, () => GameBoogyiView.Create(engine));
        if (!engine.Templates.Contains(Seat))
            engine.Templates.Register(Seat, () => BoogyiSeatView.Build(engine));
    }

    /// <summary>Our pictures, and the hall's icons and clock faces they sit beside, once per toolkit.</summary>
    public static void RegisterArt(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var ui = UiServices.Of(engine);
        ClientArt.EnsureRegistered(ui);
        GlobalUiView.EnsureArt(ui);
        TimerArt.EnsureRegistered(ui);
        // The points plates are Shan Koe Mee's.
        ShanKoeMeeTemplates.RegisterArt(engine);
        AtlasOnce.Register(ui.Atlas, static () => new BoogyiArt());
    }
}
