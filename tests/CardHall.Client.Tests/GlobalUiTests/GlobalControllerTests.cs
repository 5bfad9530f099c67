/*
 * Checks the Global root: its singleton, the popups it creates on demand, the shop's effect on the
 * current screen, the website label, the font request and the game names. Tests build the root
 * with CreateRoot and then call its methods or change SaveData, reading the result from the root's
 * fields. State that the root reads while starting, such as the cached configuration, has to be in
 * Prefs before CreateRoot runs.
 */
using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Hall;
using CardHall.Platform.Core;
using CardHall.Platform.Localization;

namespace CardHall.Client.Tests.GlobalUiTests;

public class GlobalControllerTests : GlobalUiTestBase
{
    /// <summary>
    /// The website starts with a colour tag to show how markup from a configuration is treated, and
    /// the nested flag turns the label on.
    /// </summary>
    private const string Config = """{ "Website": "[FF0000]hall.example", "BattatKhoiDongGame": { "BatTatWebsite": true } }""";

    [Fact]
    public void The_root_is_one_persistent_object_named_Global_reached_through_instance()
    {
        var root = CreateRoot();

        Assert.Same(root, GlobalController.instance);
        Assert.Equal("Global", root.GameObject.Name);
        Assert.True(root.GameObject.IsPersistent);
        Assert.False(root.panelPopup!.IsShowing);
        Assert.False(root.IsLoadingShown);
        Assert.False(root.panelPopupToast!.GameObject.ActiveSelf);
        Assert.False(root.loadingChangeScene!.ActiveSelf);
    }

    [Fact]
    public void Settings_popup_is_made_and_shown_once_and_made_again_after_it_closed_itself()
    {
        var root = CreateRoot();
        root.ActivePanelSetting();
        var first = root.panelSetting;
        Assert.NotNull(first);
        Assert.True(first.GameObject.ActiveInHierarchy);
        Assert.Same(root.cameraParent, first.GameObject.Parent);

        // Hiding alone destroys this popup, so the root must notice a dead reference and not reuse
        // it.
        first.GameObject.SetActive(false);
        first.GameObject.SetActive(true);
        Assert.True(first.IsDestroyed); // hiding destroyed it; showing again brings nothing back
        // Counted after the first popup is gone, so the final count of one more proves that the
        // two later calls made a single clone between them.
        var clones = root.cameraParent!.ChildCount;

        root.ActivePanelSetting();
        var second = root.panelSetting;
        Assert.NotSame(first, second);
        root.ActivePanelSetting();
        Assert.Same(second, root.panelSetting);
        Assert.Equal(clones + 1, root.cameraParent.ChildCount);
    }

    [Fact]
    public void Loading_popups_makes_them_hidden_once_per_life()
    {
        var root = CreateRoot();
        root.LoadPopupInfomation();
        root.LoadPopupOtp();
        root.LoadPopupGift();
        var info = root.panelInfomation!;
        // The second load must keep the existing instance, otherwise a popup in use would be
        // replaced.
        root.LoadPopupInfomation();

        Assert.Same(info, root.panelInfomation);
        Assert.False(info.GameObject.ActiveSelf);
        Assert.NotNull(root.popupOtp);
        Assert.NotNull(root.panelDoiGiftCode);
        Assert.Equal(Vector3.One, info.GameObject.LocalScale);
        Assert.Equal(Vector3.Zero, info.GameObject.LocalPosition);
    }

    [Fact]
    public void Closing_the_shared_panels_hides_the_shop_and_closes_profile_and_settings()
    {
        var root = CreateRoot();
        root.ActivePanelShop(true);
        root.LoadPopupInfomation();
        root.panelInfomation!.GameObject.SetActive(true);
        root.ActivePanelSetting();

        // The shop object survives and is only hidden, while the references to profile and
        // settings become null, so a later use has to load them again.
        root.DeactiveAllPanel();

        Assert.False(root.panelShop!.GameObject.ActiveSelf);
        Assert.Null(root.panelInfomation);
        Assert.Null(root.panelSetting);
    }

    [Fact]
    public void Showing_the_shop_always_sets_the_shop_screen_and_hiding_leaves_the_screen()
    {
        var root = CreateRoot();
        root.ActivePanelShop(true);
        SaveData.instance.currentScreen = (int)ManHinh.MenuGame;
        // The shop is already visible here, so the screen value must be written even when nothing
        // changes on display.
        root.ActivePanelShop(true);
        Assert.Equal((int)ManHinh.Shop, SaveData.instance.currentScreen);
        Assert.True(root.panelShop!.GameObject.ActiveSelf);

        // Another screen is set while the shop is open, and hiding the shop must not overwrite it.
        SaveData.instance.currentScreen = (int)ManHinh.DSBan;
        root.ActivePanelShop(false);
        Assert.Equal((int)ManHinh.DSBan, SaveData.instance.currentScreen);
        Assert.False(root.panelShop.GameObject.ActiveSelf);
    }

    [Fact]
    public void Without_a_cached_configuration_the_website_label_is_hidden()
    {
        var root = CreateRoot();
        Assert.False(root.lblwebsite!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_cached_configuration_shows_the_website_as_plain_text_and_a_new_one_refreshes_it()
    {
        // Both entries are stored before the root exists, since the label has to be right as soon
        // as the root has started.
        Prefs.SetString(SaveData.PrefClientConfigMoi, Config);
        Prefs.SetString(SaveData.PrefVersionConfigMoi, "7");
        var root = CreateRoot();

        Assert.True(root.lblwebsite!.GameObject.ActiveSelf);
        Assert.Equal("[[FF0000]hall.example", root.lblwebsite.Text); // escaped: no colour from the server

        // No call on the root follows: the new configuration has to reach the label by itself.
        SaveData.instance.ConfigGameClient("8", """{ "Website": "x", "BattatKhoiDongGame": { "BatTatWebsite": false } }""");
        Assert.False(root.lblwebsite.GameObject.ActiveSelf);
        // With the whole section missing the flag counts as not set, so a website text alone does
        // not bring the label back.
        SaveData.instance.ConfigGameClient("9", """{ "Website": "x" }""");
        Assert.False(root.lblwebsite.GameObject.ActiveSelf);
    }

    [Fact]
    public void Enabling_the_root_gives_the_font_to_the_labels_under_Global()
    {
        var requested = new List<string>();
        var fonts = new Core.UI.Language.ReplaceFontCustom();
        fonts.FontReplacementRequested += requested.Add;
        var root = CreateRoot();
        // Assigned after the root was first enabled, so only the switch off and on below can
        // produce the recorded request.
        root.FontReplacer = fonts;

        root.GameObject.SetActive(false);
        root.GameObject.SetActive(true);

        Assert.Equal(["Global"], requested);
    }

    /// <summary>
    /// GMauBinhChiAt is the case with a key that differs from its id: it shares GMauBinh. The other
    /// ids listed here give their own name as the key.
    /// </summary>
    [Theory]
    [InlineData(EnumGameId.GPoker, "GPoker")]
    [InlineData(EnumGameId.GTLMN, "GTLMN")]
    [InlineData(EnumGameId.GLieng, "GLieng")]
    [InlineData(EnumGameId.GSam, "GSam")]
    [InlineData(EnumGameId.GXiTo, "GXiTo")]
    [InlineData(EnumGameId.GBaCay, "GBaCay")]
    [InlineData(EnumGameId.GMauBinhChiAt, "GMauBinh")]
    [InlineData(EnumGameId.GMauBinh, "GMauBinh")]       // its own name, not the dice game's
    [InlineData(EnumGameId.GShanKoeMee, "GShanKoeMee")]
    [InlineData(EnumGameId.GXocDia, "GXocDia")]
    public void Game_names_use_their_listed_key_or_the_key_of_their_id(EnumGameId game, string key)
    {
        var root = CreateRoot();
        var table = new LocalizationTable();
        // The table holds one row, so the right name can come only from the expected key; for
        // GMauBinhChiAt that is "name of GMauBinh".
        Assert.True(table.Load($"Key,English\n{key},name of {key}\n"));
        root.Localization = table;

        Assert.Equal(key, GlobalController.GameNameKey(game));
        Assert.Equal("name of " + key, root.EnumToStringGame(game));
    }
}
