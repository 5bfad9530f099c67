/*
 * Builds the settings popup and the display-name popup, each as a node tree around its own
 * component. The settings tree has a side column with avatar and buttons, a list of eight switches
 * and a language panel that starts hidden. Labels are created first and placed in the tree,
 * switches arrive through callbacks into an array, and the remaining fields are filled once the
 * tree is built. The display-name popup gets its input through a callback and needs no step after
 * the build.
 */
using CardHall.Client.Core.UI;
using CardHall.Client.Core.UI.Language;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using CardHall.Platform.UI.Controls;
using CardHall.Platform.UI.Layout;
using static CardHall.Client.Core.UI.HallPieces;

namespace CardHall.Client.Lobby.Account;

// The settings popup and the display-name popup.
public static partial class AccountTemplates
{
    /// <summary>
    /// The component is created first because the buttons bind to its methods. Fields that hold
    /// game objects or switches are set after Build, so code that runs during the build can't rely
    /// on them.
    /// </summary>
    private static GameObject BuildSettings(Engine engine)
    {
        var settings = new Panel_SettingGame
        {
            lblUserName = new Label { Depth = 10, Style = Value with { FontSize = 26, Bold = true, Color = HallText.Gold }, MaxWidth = 280, Fit = LabelFit.Ellipsis },
            lblUID = new Label { Depth = 10, Style = Note with { FontSize = 20 } },
        };
        // The avatar of 144 in a frame of 158 leaves a margin of 7 on each side.
        var side = new UiNode("Side", -320, 0)
        {
            Box("Frame", 0, 90, 158, 158, TabOff, border: HallText.Gold.WithAlpha(160)),
            obj => settings.txtava = AvatarView.Create(obj, "txtava", 0, 90, 144),
            new UiNode("lblUserName", 0, -20) { settings.lblUserName },
            new UiNode("lblUID", 0, -56) { settings.lblUID },
            Pill("btnNgonNgu", 0, -130, "acc_ngonngu", settings.clickshowLanguage, gold: false, scale: 0.85f),
            Pill("btnDangXuat", 0, -210, "acc_dangxuat", () => { }, gold: false, scale: 0.85f),
        };

        // The switches: one a row, 48 apart, their captions to the left.
        (string Name, string Key)[] switches =
        [
            ("switchSound", "acc_amthanh"), ("switchNhacNen", "acc_nhacnen"), ("switchRung", "acc_rung"),
            ("switchMoiChoi", "acc_nhanmoichoi"), ("switchAddfr", "acc_nhanketban"), ("switchTuDongSansang", "acc_tudongsansang"),
            ("switchTuDongMuaVaoNX", "acc_tudongmuavao"), ("switchBatTatTaiXiu", "acc_battattaixiu"),
        ];
        // Slot i receives the switch of entry i. The rows come from a lazy Select, so the slots
        // are read after Build, when the rows have certainly been created.
        var toggles = new Toggle[switches.Length];
        // Eight rows of 48 take 384 units, from y 192 to -192, which centres them in the 440 high
        // inset with 28 to spare at each end. A ninth row would need 432 and a new start position.
        var list = new UiNode("Switches", 150, -30)
        {
            new UiNode("Inset") { new Sprite { SpriteName = AccountArt.Inset, Depth = 1, Width = 600, Height = 440 } },
            new UiNode("Rows", 0, 192)
            {
                new FlowLayout(),
                switches.Select((s, i) => new UiNode(s.Name + "Row")
                {
                    new LayoutSpace { Width = 1, Height = 48 },
                    Switch(s.Name, s.Key, 200, -24, t => toggles[i] = t),
                }),
            },
        };

        // The languages: a button each, stacked 84 apart under the title.
        var choices = LanguageChoices.listLanguages;
        // The panel lies inside the popup but sorts one step above it and has its own dimming, so
        // it covers the settings while open. Each button passes its own display text to
        // ChonNgonNgu, so the text shown is also the value that identifies the choice.
        var languages = new UiNode("PanelNgonNgu", active: false)
        {
            PopupPanel(AccountText.PopupSortingOrder + 1),
            GlobalUiView.Dim(120),
            new UiNode("Plate") { new Sprite { SpriteName = AccountArt.PlateSmall, HitArea = true } },
            Caption("Title", "acc_ngonngu", HallText.Title with { FontSize = 28, Effect = LabelEffect.None }, 0, 168),
            new UiNode("Choices", 0, 114)
            {
                new FlowLayout { Spacing = 16, Pivot = Pivot.Top, Align = FlowAlign.Center },
                choices.Select((display, i) => new UiNode("btnLanguage" + i)
                {
                    new Sprite { SpriteName = GlobalUiArt.ButtonGreen, Depth = 5, HitArea = true },
                    new Button(() => settings.ChonNgonNgu(display)),
                    new UiNode("Label", 0, 2) { new Label { Style = Value with { Bold = true }, Text = display, Depth = 6, MaxWidth = 210, Fit = LabelFit.Shrink } },
                }),
            },
        };

        var content = Plate(AccountArt.Plate, 980, 620, "acc_caidat", settings.ClickTat);
        content.Add(side);
        content.Add(list);
        content.Add(languages);
        var root = new UiNode(Settings, active: false)
        {
            PopupPanel(AccountText.PopupSortingOrder), GlobalUiView.Dim(150), content, settings,
        }.Build(engine);
        // The switch fields below are assigned by position in the switches array: index 2 is
        // "switchRung" and goes to settings.switchRung. Reordering or inserting an entry there
        // means changing this assignment as well, or a field will point at another setting's
        // switch.
        settings.btnDangXuat = side.Object!.FindChild("btnDangXuat");
        (settings.switchSound, settings.switchNhacNen, settings.switchRung, settings.switchMoiChoi, settings.switchAddfr,
            settings.switchTuDongSansang, settings.switchTuDongMuaVaoNX, settings.switchBatTatTaiXiu) =
            (toggles[0], toggles[1], toggles[2], toggles[3], toggles[4], toggles[5], toggles[6], toggles[7]);
        settings.PanelNgonNgu = languages.Object;
        return root;
    }

    /// <summary>
    /// The plate's close action and the confirm button lead to different methods of the component,
    /// DongBangDoiTen and ClickXacNhan. The popup is returned inactive.
    /// </summary>
    private static GameObject BuildDisplayName(Engine engine)
    {
        var name = new Popup_InputName();
        var content = Plate(AccountArt.PlateSmall, 620, 420, "acc_dattenhienthi", name.DongBangDoiTen);
        content.Add(Caption("Hint", "acc_huongdandatten", Note, 0, 70));
        content.Add(Input("inputTen", "acc_nhapten", 0, 0, 420, f => name.inputTen = f, limit: 20));
        content.Add(Pill("btnXacNhan", 0, -110, "Xacnhan", name.ClickXacNhan));
        return new UiNode(DisplayName, active: false)
        {
            PopupPanel(AccountText.PopupSortingOrder), GlobalUiView.Dim(150), content, name,
        }.Build(engine);
    }
}
