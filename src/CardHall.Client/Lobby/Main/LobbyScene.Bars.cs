using System.Numerics;
using CardHall.Platform.Core;

namespace CardHall.Client.Lobby.Main;

// The bars, banners, instant notice and mini-game widgets of the lobby screen. The bar templates are laid out in
// canvas coordinates, so each is put where its slot's offset cancels out.
public static partial class LobbyScene
{
    /// <summary>Where the carousel sits in the banner column, above the mini-game widgets.</summary>
    public static readonly Vector3 CarouselPosition = new(0, 70, 0);

    public static readonly Vector3 WidgetTaiXiuPosition = new(-565, -190, 0);
    public static readonly Vector3 WidgetBauCuaMiniPosition = new(-445, -190, 0);

    /// <summary>Where the two widgets stand, one above the other, when the banner column gives its room to the grid.</summary>
    public static readonly Vector3 WidgetTaiXiuStacked = new(-565, 40, 0);
    public static readonly Vector3 WidgetBauCuaMiniStacked = new(-565, -130, 0);

    static partial void FillTopBar(LobbySlots slots)
    {
        LobbyBarsTemplates.Register(slots.Engine);
        var bar = slots.Engine.Templates.Clone(LobbyBarsTemplates.TopBar, slots.TopBar, Vector3.One, -slots.TopBar.LocalPosition);
        slots.Lobby.thanhMenuSanhController = bar?.GetComponent<MainMenuController>();
    }

    static partial void FillBanners(LobbySlots slots) =>
        slots.Engine.Templates.Clone(LobbyBarsTemplates.Carousel, slots.BannerArea, Vector3.One, CarouselPosition);

    static partial void FillBottomBar(LobbySlots slots) =>
        slots.Lobby.thanhMenuDuoi = slots.Engine.Templates.Clone(LobbyBarsTemplates.BottomBar, slots.BottomBar, Vector3.One, -slots.BottomBar.LocalPosition)
            ?.GetComponent<Panel_ThanhMenuDuoi>();

    static partial void FillMiniGameWidgets(LobbySlots slots)
    {
        var templates = slots.Engine.Templates;
        var lobby = slots.Lobby;
        var small = new Vector3(0.75f, 0.75f, 1);
        lobby.widgetTaiXiu = templates.Clone(LobbyBarsTemplates.WidgetTaiXiu, slots.MiniGameWidgets, small, WidgetTaiXiuPosition)
            ?.GetComponent<LobbyTaiXiuWidget>();
        if (lobby.widgetTaiXiu is { } taiXiu)
        {
            taiXiu.panelTaiXiu = lobby.panelTaiXiu;
            taiXiu.PanelTienBay = lobby.PanelTienBay;
            lobby.lblSoTienThayDoiTaiXiu = taiXiu.lblSoTienThayDoiTaiXiu?.GameObject;
        }

        lobby.widgetBauCuaMini = templates.Clone(LobbyBarsTemplates.WidgetBauCuaMini, slots.MiniGameWidgets, small, WidgetBauCuaMiniPosition)
            ?.GetComponent<LobbyBauCuaMiniWidget>();
        if (lobby.widgetBauCuaMini is { } bauCua)
            bauCua.LblTienThang = lobby.widgetTaiXiu?.LblTienThang;

        lobby.panelThongBaoTucThoi = templates.Clone(LobbyBarsTemplates.InstantNotice, slots.MiniGameWidgets, Vector3.One,
            Popup_TBTucThoi.Hidden)?.GetComponent<Popup_TBTucThoi>();
    }
}
