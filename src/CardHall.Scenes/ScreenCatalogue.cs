using CardHall.Client.Art;
using CardHall.Platform.Core;
using CardHall.Platform.UI;

namespace CardHall.Scenes;

/// <summary>
/// Screens by name, shared by the snapshot tool and the desktop host's screen switch. <see cref="CreateDefault"/>
/// lists every screen the client registers; add new screens there.
/// </summary>
public sealed class ScreenCatalogue
{
    private readonly Dictionary<string, ScreenDefinition> _screens = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => _screens.Keys.Order(StringComparer.Ordinal);

    /// <summary>Every screen, in name order.</summary>
    public IEnumerable<ScreenDefinition> Screens => _screens.Values.OrderBy(static s => s.Name, StringComparer.Ordinal);

    public static ScreenCatalogue CreateDefault()
    {
        var catalogue = new ScreenCatalogue();
        catalogue.Register(new ScreenDefinition(GalleryScreen.Name, GalleryScreen.Build, GalleryScreen.SettleSeconds) { Golden = true, WarnsOnPurpose = true });
        catalogue.Register(new ScreenDefinition(TimerScreen.Name, TimerScreen.Build, TimerScreen.SettleSeconds));
        catalogue.Register(new ScreenDefinition(CardsScreen.Name, CardsScreen.Build, CardsScreen.SettleSeconds) { Golden = true });
        EffectsScreen.Register(catalogue);
        GlobalUiScreens.Register(catalogue);
        StartScreens.Register(catalogue);
        LoginScreens.Register(catalogue);
        AccountScreens.Register(catalogue);
        LobbyScreens.Register(catalogue);
        LobbyBarsScreens.Register(catalogue);
        ShopScreens.Register(catalogue);
        TableChromeScreens.Register(catalogue);
        TableLobbyScreens.Register(catalogue);
        TableBaseScreens.Register(catalogue);
        PokerScreens.Register(catalogue);
        BoogyiScreens.Register(catalogue);
        ShanKoeMeeScreens.Register(catalogue);
        ShanKoeMeeBusyScreen.Register(catalogue);
        LiengScreens.Register(catalogue);
        XiToScreens.Register(catalogue);
        HoldemSeatScreen.Register(catalogue);
        ThreeCardScreens.Register(catalogue);
        RewardScreens.Register(catalogue);
        MauBinhScreens.Register(catalogue);
        ChiAtScreens.Register(catalogue);
        return catalogue;
    }

    public void Register(ScreenDefinition screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        if (!_screens.TryAdd(screen.Name, screen))
            throw new ArgumentException($"Screen '{screen.Name}' is already registered.", nameof(screen));
    }

    public bool TryGet(string name, out ScreenDefinition screen) => _screens.TryGetValue(name, out screen!);

    /// <summary>
    /// Installs the client's art into the engine's toolkit (once), builds the screen under a new UI root and
    /// returns that root. The caller runs the clock for <see cref="ScreenDefinition.SettleSeconds"/>.
    /// </summary>
    public static GameObject Show(Engine engine, ScreenDefinition screen) => Open(engine, screen).Root;

    /// <summary>As <see cref="Show"/>, returning what the builder got (what walks check against).</summary>
    public static ScreenContext Open(Engine engine, ScreenDefinition screen)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(screen);
        var ui = UiServices.Of(engine);
        ClientArt.EnsureRegistered(ui);
        var root = UiRoot.Create(engine, "UI Root " + screen.Name);
        var context = new ScreenContext(engine, ui, root);
        ScreenTexts.Table(engine);
        ScreenTextUi.InstallFor(engine);
        SamplePlayer.Apply();
        screen.Build(context);
        return context;
    }
}
