using System.Numerics;
using CardHall.Client.Art;
using CardHall.Client.Core.UI;
using CardHall.Client.Table;
using CardHall.Client.Lobby.Account;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;

namespace CardHall.Client.Lobby.Main;

/// <summary>
/// Builds the lobby screen "Scene_MainGame": the felt backdrop, the game grid and the bet-level list in the middle,
/// the slots the top bar, the bottom bar, the banners and the mini-game widgets are built into, and
/// <see cref="MainGameController.Camera"/> over everything for tables and popups.
/// <para>
/// Other lobby code fills its slot by implementing one of the partial methods below in its own file of this folder
/// (<c>static partial void FillTopBar(LobbySlots slots) { … }</c> in <c>LobbyScene.TopBar.cs</c>); a slot nobody
/// fills stays empty. A filler builds under its slot and sets the controller's field for what it built
/// (<c>slots.Lobby.thanhMenuSanhController</c> …). Fillers run in the order top bar, banners, bottom bar, mini-game
/// widgets, after the grid and the list exist and before the lobby start.
/// </para>
/// </summary>
public static partial class LobbyScene
{
    public const string SceneName = "Scene_MainGame";

    public const int BackdropSortingOrder = -10;
    public const int PanelSortingOrder = 0;
    public const int BarSortingOrder = 10;
    // Above the lobby's panels and bars but below every table (30 and up): a table sits over the lobby, so the
    // mini-game circles must not cover its seats.
    public const int WidgetSortingOrder = 20;
    public const int CameraSortingOrder = UiLayers.ScreenTop;


    /// <summary>Registers the lobby scene in <paramref name="engine"/>: one build step makes the whole screen.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Scenes.Register(SceneName, builder => builder.Add(() => Build(engine)));
    }

    /// <summary>Builds the lobby under a new UI root and runs the lobby start; returns the slots.</summary>
    public static LobbySlots Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var ui = UiServices.Of(engine);
        EnsureArt(ui);
        RegisterTemplates(engine);

        var root = UiRoot.Create(engine, SceneName);
        new UiNode("Backdrop")
        {
            new Panel { SortingOrder = BackdropSortingOrder, StaticLayer = true },
            new UiNode("Felt") { new Sprite { SpriteName = GlobalUiArt.Backdrop, Width = 1280, Height = 720, Depth = -20 } },
        }.Build(root);

        var lobbyObject = new GameObject("MainGame", root);
        var gameList = new GameObject("GameListArea", root);
        var topBar = Slot(root, "TopBarArea", new Vector3(0, 320, 0), BarSortingOrder);
        var bottomBar = Slot(root, "BottomBarArea", new Vector3(0, -320, 0), BarSortingOrder);
        var widgets = Slot(root, "MiniGameWidgetArea", Vector3.Zero, WidgetSortingOrder);
        var camera = Slot(root, "Camera", Vector3.Zero, CameraSortingOrder);

        var lobby = new MainGameController { Camera = camera };
        lobbyObject.AddComponent(lobby);
        var grid = LobbyLayout.BuildGameList(gameList, out var bannerArea);
        lobby.panelMenuGame = grid;
        lobby.panelListMucCuoc = LobbyLayout.BuildListBoard(gameList);
        // The display-name popup is part of the lobby, hidden until a rename is asked for or forced.
        if (engine.Templates.Contains(AccountTemplates.DisplayName))
        {
            lobby.panelDoiTen = engine.Templates.Clone(AccountTemplates.DisplayName, camera, Vector3.One, Vector3.Zero);
            lobby.panelDoiTen?.SetActive(false);
        }

        AttachTopBanner(engine, root, lobby);
        Table.Lobby.TableLobbyTemplates.Attach(lobby, camera);
        var board = new GameObject("BanChoi_TongQuan", camera);
        lobby.banChoi_TongQuan = board.AddComponent<BackGroundBoard>();
        board.SetActive(false);

        var slots = new LobbySlots(engine, ui, root, lobby, topBar, gameList, bottomBar, widgets, bannerArea);
        FillTopBar(slots);
        FillBanners(slots);
        FillBottomBar(slots);
        FillMiniGameWidgets(slots);
        FillServicePanels(slots);

        lobby.LobbyStart();
        return slots;
    }

    // The banner answers and notices slide into: the lobby carries it and the global root shows texts on it.
    private static void AttachTopBanner(Engine engine, GameObject root, MainGameController lobby)
    {
        if (!engine.Templates.Contains(GlobalUiView.TemplateBanner))
            return;
        var banner = engine.Templates.Clone(GlobalUiView.TemplateBanner, root, Vector3.One, new Vector3(0, TopBannerY, 0));
        lobby.panelThongBaoTuTrenXuong = banner;
        if (banner?.GetComponent<Popup_OnTop>() is { } top && Hall.GlobalController.instance is { IsDestroyed: false } global)
            global.TopBanner = top;
    }

    /// <summary>Where the banner's holder sits: shown, the plate hangs just under the top edge; hidden, above it.</summary>
    private const float TopBannerY = 150;

    /// <summary>The top bar (menu bar, name, gold, back button) into <see cref="LobbySlots.TopBar"/>.</summary>
    static partial void FillTopBar(LobbySlots slots);

    /// <summary>The banner carousel into <see cref="LobbySlots.BannerArea"/>.</summary>
    static partial void FillBanners(LobbySlots slots);

    /// <summary>The bottom menu bar into <see cref="LobbySlots.BottomBar"/>.</summary>
    static partial void FillBottomBar(LobbySlots slots);

    /// <summary>The lobby's mini-game buttons and widgets into <see cref="LobbySlots.MiniGameWidgets"/>.</summary>
    static partial void FillMiniGameWidgets(LobbySlots slots);

    /// <summary>The lobby's own service panels (the events popup, the coin shower) under <see cref="MainGameController.Camera"/>.</summary>
    static partial void FillServicePanels(LobbySlots slots);

    /// <summary>The lobby's pictures (and the client's and global UI's, which it uses) in this toolkit, once.</summary>
    public static void EnsureArt(UiServices ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        ClientArt.EnsureRegistered(ui);
        GlobalUiView.EnsureArt(ui);
        AtlasOnce.Register(ui.Atlas, () => new LobbyArt(ui.Fonts.Chain(isBold: true)[0]));
    }

    /// <summary>
    /// The lobby's templates: tiles, fillers, rows, a framework table for every game whose own table is not built
    /// yet, and the product's seats under every seat name no game has taken.
    /// </summary>
    public static void RegisterTemplates(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        LobbyLayout.RegisterTemplates(engine);
        Shop.PromotionPopupView.Register(engine);
        foreach (var id in TableTemplates.RegisteredGames)
        {
            if (TableTemplates.TemplateOf(id) is { } name && !engine.Templates.Contains(name))
                engine.Templates.Register(name, () => FrameworkTable.Create(engine, name));
        }

        Table.Seats.SeatTemplates.RegisterFree(engine);
    }

    private static GameObject Slot(GameObject root, string name, Vector3 position, int sortingOrder)
    {
        return new UiNode(name, position.X, position.Y) { new Panel { SortingOrder = sortingOrder } }.Build(root);
    }
}
