/*
 * Builds two snapshot screens from the lobby's bar and popup templates. Both builders draw the
 * felt, register the templates with the engine and then clone them under the screen's root;
 * registration has to come before cloning, which goes by name. The rules screen opens one popup
 * for one game, while the bars screen places several clones and gives fixed sample data to those
 * that take it.
 */
using System.Numerics;
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Main;
using CardHall.Platform.Core;
using CardHall.Platform.UI;

namespace CardHall.Scenes;

/// <summary>Snapshot screens of the lobby's bars and popups: "rules" (the rules popup of Shan Koe Mee) and "lobbybars" (both bars, widgets and a notice).</summary>
public static class LobbyBarsScreens
{
    public const string Rules = "rules";
    public const string Bars = "lobbybars";

    public static void Register(ScreenCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        catalogue.Register(new ScreenDefinition(Rules, BuildRules, 0.1));
        // The notice starts from its hidden position, so this screen settles for 1.2 s instead of
        // 0.1.
        catalogue.Register(new ScreenDefinition(Bars, BuildBars, 1.2));
    }

    private static void BuildRules(ScreenContext context)
    {
        Backdrop(context);
        LobbyBarsTemplates.Register(context.Engine);
        var engine = context.Engine;
        // The hook is a function, so the language is looked up whenever it is called. It is set
        // before the popup is cloned and asked for its rules text.
        ClientContext.Of(engine).Get<LobbyHooks>().ReadsMyanmar = () => ScreenTexts.IsMyanmar(engine);
        var popup = context.Engine.Templates.Clone(LobbyBarsTemplates.Rules, context.Root, Vector3.One, Vector3.Zero);
        // If the clone or its component is missing, nothing is filled in and no error is raised,
        // unlike the bars screen, where a missing one throws.
        popup?.GetComponent<Popup_LuatChoiGame>()?.ThietLapNoiDungLuatChoi(EnumGameId.GShanKoeMee);
    }

    private static void BuildBars(ScreenContext context)
    {
        Backdrop(context);
        var engine = context.Engine;
        LobbyBarsTemplates.Register(engine);
        var top = engine.Templates.Clone(LobbyBarsTemplates.TopBar, context.Root, Vector3.One, Vector3.Zero)!.GetComponent<MainMenuController>()!;
        top.UpdateNewMail(3);
        top.UpdateSoLuongGiftcode(1);
        engine.Templates.Clone(LobbyBarsTemplates.BottomBar, context.Root, Vector3.One, Vector3.Zero);
        var carousel = engine.Templates.Clone(LobbyBarsTemplates.Carousel, context.Root, Vector3.One, new Vector3(-505, 60, 0))!.GetComponent<BannerCarousel>()!;
        // The carousel takes its slides as a JSON array, here three entries with a GameId and a
        // Loai each.
        carousel.InitBanner("[{\"GameId\":45,\"Loai\":3},{\"GameId\":25,\"Loai\":1},{\"GameId\":0,\"Loai\":2}]");
        // Shared by both game widgets: three quarters size in x and y, depth axis unchanged. Their
        // positions come from LobbyScene, so they follow the lobby's own layout.
        var small = new Vector3(0.75f, 0.75f, 1);
        engine.Templates.Clone(LobbyBarsTemplates.WidgetTaiXiu, context.Root, small, LobbyScene.WidgetTaiXiuPosition)!
            .GetComponent<LobbyTaiXiuWidget>()!.CountDownTaiXiu(0, 42, 0);
        engine.Templates.Clone(LobbyBarsTemplates.WidgetBauCuaMini, context.Root, small, LobbyScene.WidgetBauCuaMiniPosition)!
            .GetComponent<LobbyBauCuaMiniWidget>()!.CountDownMiniBauCua(0, 17);
        // Cloned at the Hidden position; setting the text is the call that follows.
        engine.Templates.Clone(LobbyBarsTemplates.InstantNotice, context.Root, Vector3.One, Popup_TBTucThoi.Hidden)!
            .GetComponent<Popup_TBTucThoi>()!.ThietLapNoiDungThongBaoTucThoi("The weekend tournament starts at 20:00. Good luck!", 1);
    }

    private static void Backdrop(ScreenContext context)
    {
        // Needed before the felt sprite, which names a sprite from this art.
        GlobalUiView.EnsureArt(context.Ui);
        var felt = new GameObject("Felt", context.Root).AddComponent<Sprite>();
        felt.SpriteName = GlobalUiArt.Backdrop;
        felt.SetSize(1280, 720);
        // Keeps the felt behind the bars, widgets and popups placed over it.
        felt.Depth = -50;
    }
}
