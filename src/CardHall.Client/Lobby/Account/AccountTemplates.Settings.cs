using System.Numerics;
using CardHall.Client.Core.UI.Language;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;
using static CardHall.Client.Lobby.Account.AccountLayout;

namespace CardHall.Client.Lobby.Account;

// The settings popup and the display-name popup.
public static partial class AccountTemplates
{
    private static GameObject BuildSettings(Engine engine)
    {
        var root = new GameObject(engine, Settings);
        var settings = new Panel_SettingGame();
        var content = Popup(root, AccountArt.Plate, 980, 620, "acc_caidat", settings.ClickTat);

        var side = new GameObject("Side", content) { LocalPosition = new Vector3(-320, 0, 0) };
        Box(side, "Frame", 0, 90, 158, 158, TabOff, depth: 1).BorderColor = TextGold.WithAlpha(160);
        settings.txtava = AvatarView.Create(side, "txtava", 0, 90, 144);
        settings.lblUserName = Value(side, "lblUserName", string.Empty, 0, -20, 26, TextGold, bold: true);
        settings.lblUID = Value(side, "lblUID", string.Empty, 0, -56, 20, TextMuted);
        Button(side, "btnNgonNgu", 0, -130, "acc_ngonngu", settings.clickshowLanguage, gold: false, scale: 0.85f);
        settings.btnDangXuat = Button(side, "btnDangXuat", 0, -210, "acc_dangxuat", () => { }, gold: false, scale: 0.85f);

        var list = new GameObject("Switches", content) { LocalPosition = new Vector3(150, -30, 0) };
        Picture(list, "Inset", AccountArt.Inset, 0, 0, depth: 1).SetSize(600, 440);
        (string Name, string Key)[] switches =
        [
            ("switchSound", "acc_amthanh"), ("switchNhacNen", "acc_nhacnen"), ("switchRung", "acc_rung"),
            ("switchMoiChoi", "acc_nhanmoichoi"), ("switchAddfr", "acc_nhanketban"), ("switchTuDongSansang", "acc_tudongsansang"),
            ("switchTuDongMuaVaoNX", "acc_tudongmuavao"), ("switchBatTatTaiXiu", "acc_battattaixiu"),
        ];
        var toggles = new Toggle[switches.Length];
        for (var i = 0; i < switches.Length; i++)
            toggles[i] = Switch(list, switches[i].Name, switches[i].Key, 200, 168 - (i * 48));
        (settings.switchSound, settings.switchNhacNen, settings.switchRung, settings.switchMoiChoi, settings.switchAddfr,
            settings.switchTuDongSansang, settings.switchTuDongMuaVaoNX, settings.switchBatTatTaiXiu) =
            (toggles[0], toggles[1], toggles[2], toggles[3], toggles[4], toggles[5], toggles[6], toggles[7]);

        var languages = new GameObject("PanelNgonNgu", content);
        languages.AddComponent(new Panel { SortingOrder = PopupSortingOrder + 1, BlocksInputBeneath = true });
        GlobalUiView.Dim(120).Build(languages);
        Picture(languages, "Plate", AccountArt.PlateSmall, 0, 0, depth: 0).HitArea = true;
        Text(languages, "Title", "acc_ngonngu", 0, 168, 28, TextGold, bold: true);
        var choices = LanguageChoices.listLanguages;
        for (var i = 0; i < choices.Count; i++)
        {
            var display = choices[i];
            var plate = Picture(languages, "btnLanguage" + i, GlobalUiArt.ButtonGreen, 0, 80 - (i * 84), depth: 5);
            plate.HitArea = true;
            plate.GameObject.AddComponent<Button>().SetOnClick(() => settings.ChonNgonNgu(display));
            Value(plate.GameObject, "Label", display, 0, 2, 22, TextCream, bold: true, depth: 6);
        }

        languages.SetActive(false);
        settings.PanelNgonNgu = languages;
        root.AddComponent(settings);
        root.SetActive(false);
        return root;
    }

    private static GameObject BuildDisplayName(Engine engine)
    {
        var root = new GameObject(engine, DisplayName);
        var name = new Popup_InputName();
        var content = Popup(root, AccountArt.PlateSmall, 620, 420, "acc_dattenhienthi", name.DongBangDoiTen);
        Text(content, "Hint", "acc_huongdandatten", 0, 70, 21, TextMuted);
        name.inputTen = Input(content, "inputTen", "acc_nhapten", 0, 0, 420, limit: 20);
        Button(content, "btnXacNhan", 0, -110, "Xacnhan", name.ClickXacNhan);
        root.AddComponent(name);
        root.SetActive(false);
        return root;
    }
}
