using System.Numerics;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Main;
using CardHall.Platform.Core;
using CardHall.Platform.UI;

namespace CardHall.Client.Composition;

/// <summary>
/// Stand-in for the lobby screen "Scene_MainGame" until the lobby controller's own screen lands: the lobby
/// controller with its game grid, top bar, banner and the parent of tables and popups, showing what the login
/// answer and the server's first pushes left in the login state.
/// </summary>
public sealed class LobbyScenePlaceholder : Component
{
    public const string RootName = "UI Root Lobby";

    /// <summary>Height of the banner holder, so the shown banner sits just under the top edge.</summary>
    public const float BannerHolderY = 150;

    public MainGameController? Lobby { get; private set; }

    public static GameObject Build(Engine engine)
    {
        var root = UiRoot.Create(engine, RootName);
        GlobalUiLayout.AddSprite(root, "Backdrop", GlobalUiArt.Backdrop, 0, 0, depth: -50);
        var bar = new GameObject("thanhMenuSanh", root) { LocalPosition = new Vector3(0, 320, 0) }.AddComponent<LobbyTopBarPlaceholder>();
        var grid = new GameObject("panelMenuGame", root).AddComponent<LobbyGameListPlaceholder>();
        var camera = new GameObject("Camera", root);
        var bannerHolder = new GameObject(GlobalUiLayout.TemplateBanner, root) { LocalPosition = new Vector3(0, BannerHolderY, 0) };
        var banner = GlobalUiLayout.BuildBanner(bannerHolder);
        if (GlobalController.instance is { } global)
            global.TopBanner = banner;

        var lobby = root.AddComponent(new MainGameController
        {
            Camera = camera,
            panelMenuGame = grid,
            thanhMenuSanhController = bar,
        });
        root.AddComponent(new LobbyScenePlaceholder { Lobby = lobby });
        return root;
    }

    /// <summary>The lobby start: the game grid in front (screen code 1), the avatar, and what arrived before the screen.</summary>
    protected override void Start()
    {
        var save = SaveData.instance;
        save.currentScreen = (int)ManHinh.MenuGame;
        SaveData.SetAva(InfoMain.LinkAnhDaiDien);
        if (Lobby?.panelMenuGame is { } grid)
        {
            grid.LoadItemGames();
            grid.ThietLapNDThongBaoTuSV(save.NDThongBaoSV);
        }

        if (Lobby?.thanhMenuSanhController is { } bar)
        {
            bar.UpdateNewMail(save.countThu);
            bar.UpdateSoLuongGiftcode(save.countSLGiftcode);
            bar.ActiveNhanThuong(save.countSLDuocDuyet);
        }
    }
}
