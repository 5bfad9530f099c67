/*
 * Checks the lobby's rules popup, instant notice and marquee inside the lobby that
 * LobbyBarsFixture builds. The rules tests put in-memory assets into LobbyHooks.RulesAssets, load
 * them through LoadConfig or ShowRules, then read the result from GetText or the popup's labels.
 * The loaded rules and the reader's language are static state, so a test sets assets and language
 * first and loads afterwards. The notice test moves the engine's clock through drop, scroll and
 * rise, while the marquee test reads the finished tween without running it.
 */
using System.Numerics;
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI.Language;
using CardHall.Client.Lobby.Main;
using CardHall.Platform.Tweens;
using CardHall.Testing.Fakes;

namespace CardHall.Client.Tests.LobbyBars;

public sealed class RulesAndNoticeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no two cases share a fixture.
    /// </summary>
    private readonly LobbyBarsFixture _f = new();

    public void Dispose()
    {
        // The hook may still hold a test's fake. Putting the embedded texts back keeps that fake
        // from reaching a later test that reads the shipped rules.
        ClientContext.Current.Get<LobbyHooks>().RulesAssets = new CardHall.Platform.Resources.EmbeddedTextAssets(typeof(Popup_LuatChoiGame).Assembly);
        _f.Dispose();
    }

    /// <summary>
    /// Joins the JSON by hand without escaping, so keys and contents must hold no quotes or
    /// backslashes. One entry ("GPoker", "old") gives
    /// {"LuatChoiContent":[{"KeyGame":"GPoker","Content":"old"}]}.
    /// </summary>
    private static string Rules(params (string Key, string Content)[] entries) =>
        "{\"LuatChoiContent\":[" + string.Join(",", entries.Select(e => $"{{\"KeyGame\":\"{e.Key}\",\"Content\":\"{e.Content}\"}}")) + "]}";

    [Fact]
    public void The_rules_popup_shows_the_first_entry_of_the_game_or_only_the_title()
    {
        // The doubled GPoker shows that the first entry wins, and the lower-case gxocdia that keys
        // are matched by exact case.
        ClientContext.Current.Get<LobbyHooks>().RulesAssets = new FakeTextAssets().Add("LuatChoi", Rules(("GPoker", "first"), ("GPoker", "second"), ("gxocdia", "case")));
        SaveData.GameIDCurrent = EnumGameId.GPoker;
        LobbyPanels.ShowRules(EnumGameId.GPoker);
        var popup = _f.Lobby.panelLuatChoi!.GetComponent<Popup_LuatChoiGame>()!;
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.Equal("first", popup.lblContent!.Text);
        Assert.Equal("L:tieudeluatchoi", popup.lblTieuDe!.Text);

        // "GXocDia" does not match "gxocdia", so the content must be emptied; "first" left
        // standing would show one game's rules under another.
        popup.ThietLapNoiDungLuatChoi(EnumGameId.GXocDia);
        Assert.Equal(string.Empty, popup.lblContent.Text);
    }

    [Fact]
    public void The_resource_is_read_again_at_every_showing_and_a_missing_one_keeps_the_last_rules()
    {
        var assets = new FakeTextAssets().Add("LuatChoi", Rules(("GPoker", "old")));
        ClientContext.Current.Get<LobbyHooks>().RulesAssets = assets;
        Popup_LuatChoiGame.LoadConfig();
        Assert.Equal("old", Popup_LuatChoiGame.GetText("GPoker"));

        // Same name, new text: a parse cached from the first load would still answer "old".
        assets.Add("LuatChoi", Rules(("GPoker", "new")));
        Popup_LuatChoiGame.LoadConfig();
        Assert.Equal("new", Popup_LuatChoiGame.GetText("GPoker"));

        // A load that finds nothing, or JSON it cannot parse, must neither throw nor clear what is
        // loaded. "new" therefore survives both steps below.
        assets.Remove("LuatChoi");
        Popup_LuatChoiGame.LoadConfig();
        Assert.Equal("new", Popup_LuatChoiGame.GetText("GPoker"));

        assets.Add("LuatChoi", "{ broken");
        Popup_LuatChoiGame.LoadConfig();
        Assert.Equal("new", Popup_LuatChoiGame.GetText("GPoker"));
    }

    [Fact]
    public void A_myanmar_reader_gets_the_myanmar_text_and_the_english_one_where_there_is_none()
    {
        // GBoogyi stands in both resources and GPoker only in the English one, so a single load
        // shows the override and the fallback.
        ClientContext.Current.Get<LobbyHooks>().RulesAssets = new FakeTextAssets()
            .Add("LuatChoi", Rules(("GPoker", "english poker"), ("GBoogyi", "english boogyi")))
            .Add("LuatChoiMyanmar", Rules(("GBoogyi", "myanmar boogyi")));
        InfoMain.NgonNgu = LanguageChoices.NgonNguUnicode;
        Popup_LuatChoiGame.LoadConfig();
        Assert.Equal("myanmar boogyi", Popup_LuatChoiGame.GetText("GBoogyi"));
        Assert.Equal("english poker", Popup_LuatChoiGame.GetText("GPoker"));

        // Loading again in English must also drop the Myanmar override, not merge over it.
        InfoMain.NgonNgu = LanguageChoices.NgonNguEnglish;
        Popup_LuatChoiGame.LoadConfig();
        Assert.Equal("english boogyi", Popup_LuatChoiGame.GetText("GBoogyi"));
    }

    [Fact]
    public void The_shipped_rules_cover_every_game_with_a_tile_in_both_languages_where_given()
    {
        InfoMain.NgonNgu = LanguageChoices.NgonNguEnglish;
        Popup_LuatChoiGame.LoadConfig();
        // The list is kept by hand: a game added to the lobby is checked here only once its id is
        // added too. The enum name itself is the key looked up.
        EnumGameId[] games =
        [
            EnumGameId.GPoker, EnumGameId.GXocDia, EnumGameId.GBauCua, EnumGameId.GLieng, EnumGameId.GXiTo, EnumGameId.GBaCay,
            EnumGameId.GBaiCao, EnumGameId.GMauBinh, EnumGameId.GMauBinhChiAt, EnumGameId.GBaccarat, EnumGameId.GABCD,
            EnumGameId.GCaoThap, EnumGameId.GLongHo, EnumGameId.GDoDen, EnumGameId.GShanKoeMee, EnumGameId.GBoogyi,
            EnumGameId.GShanKoeMeeGolden, EnumGameId.GKenXocDia, EnumGameId.GTaiXiuMoi, EnumGameId.GMiniPoker, EnumGameId.GBauCuaMini,
        ];
        Assert.All(games, g => Assert.False(string.IsNullOrWhiteSpace(Popup_LuatChoiGame.GetText(g.ToString())), g.ToString()));

        // Zawgyi readers get the Myanmar resource as Unicode readers do. Poker still starts with
        // "Texas" because it falls back to the English text.
        InfoMain.NgonNgu = LanguageChoices.NgonNguZawgyi;
        Popup_LuatChoiGame.LoadConfig();
        Assert.Contains("ကတ်", Popup_LuatChoiGame.GetText("GShanKoeMee"), StringComparison.Ordinal);
        Assert.StartsWith("Texas", Popup_LuatChoiGame.GetText("GPoker"), StringComparison.Ordinal);
    }

    [Fact]
    public void Hiding_the_rules_popup_destroys_it_and_clears_the_lobby_field()
    {
        LobbyPanels.ShowRules(EnumGameId.GPoker);
        var popup = _f.Lobby.panelLuatChoi!.GetComponent<Popup_LuatChoiGame>()!;
        popup.ClickDong();
        // No frame runs after the click, so the field must be cleared and the popup marked
        // destroyed within ClickDong itself.
        Assert.Null(_f.Lobby.panelLuatChoi);
        Assert.True(popup.IsDestroyed);
    }

    [Fact]
    public void The_notice_text_repeats_with_a_gap_of_twenty_seven_spaces()
    {
        var gap = new string(' ', 27);
        // The gap follows every copy, the last one included: two copies make 3 + 27 + 3 + 27 = 60
        // characters. A count of zero or below gives no text.
        Assert.Equal("ABC" + gap + "ABC" + gap, Popup_TBTucThoi.NoticeText("ABC", 2));
        Assert.Equal(string.Empty, Popup_TBTucThoi.NoticeText("ABC", 0));
        Assert.Equal(string.Empty, Popup_TBTucThoi.NoticeText("ABC", -3));
    }

    /// <summary>
    /// The time is 10 s plus 8.5 s per 1000 units of width: 1000 units take 18.5 s, and an empty
    /// label still takes 10 s.
    /// </summary>
    [Theory]
    [InlineData(1000f, 18.5)]
    [InlineData(0f, 10)]
    public void The_notice_scrolls_eight_and_a_half_seconds_per_thousand_units(float width, double seconds) =>
        Assert.Equal(seconds, Popup_TBTucThoi.ScrollSeconds(width), 6);

    [Fact]
    public void The_notice_drops_in_runs_across_once_and_goes_back_up_hidden()
    {
        var notice = _f.Clone<Popup_TBTucThoi>(LobbyBarsTemplates.InstantNotice, at: Popup_TBTucThoi.Hidden);
        var start = _f.Host.Engine.Time.Time;
        notice.ThietLapNoiDungThongBaoTucThoi("[ff0000]Server maintenance at 02:00", 1);
        var label = notice.lblContent!;
        // With markup off the colour code is shown as plain characters and does not tint the
        // notice.
        Assert.False(label.Markup);
        var width = label.PrintedWidth;
        var run = Popup_TBTucThoi.ScrollSeconds(width);

        _f.Host.RunFor(1.05);
        Assert.Equal(Popup_TBTucThoi.Shown, notice.GameObject.LocalPosition);
        Assert.True(notice.GameObject.ActiveSelf);

        // Brings the total to run - 0.2 s, just before the scroll ends, so the label must be
        // within 100 units of its end at -width while the bar is still down.
        _f.Host.RunFor(run - 1.05 - 0.2);
        Assert.InRange(label.GameObject.LocalPosition.X, -width, -width + 100);
        Assert.Equal(Popup_TBTucThoi.Shown, notice.GameObject.LocalPosition);

        // The total is now run - 0.2 + 1.5 = run + 1.3 s, by which time the bar must have risen
        // and been hidden.
        _f.Host.RunFor(1.5);
        Assert.False(notice.GameObject.ActiveSelf);
        Assert.Equal(Popup_TBTucThoi.Hidden, notice.GameObject.LocalPosition);
        Assert.InRange(_f.Host.Engine.Time.Time - start, run + 1, run + 1.4);
    }

    [Fact]
    public void The_marquee_shows_again_whenever_the_lines_are_not_empty()
    {
        var grid = _f.Lobby.panelMenuGame!;
        // The marquee's objects are made by hand and assigned before the first call, which
        // switches both on or off and writes the label.
        var notify = new CardHall.Platform.Core.GameObject("Notify", grid.GameObject);
        var background = new CardHall.Platform.Core.GameObject("backgroundnoti", grid.GameObject);
        grid.Notify = notify;
        grid.backgroundnoti = background;
        grid.lblNotify = new CardHall.Platform.Core.GameObject("lblNotify", notify).AddComponent<CardHall.Platform.UI.Label>();

        grid.ThietLapNDThongBaoTuSV([]);
        Assert.False(notify.ActiveSelf);
        Assert.False(background.ActiveSelf);

        // The empty call above hid both objects, so this one must switch them on again as well as
        // set the text.
        grid.ThietLapNDThongBaoTuSV(["Welcome", "Double gold tonight"]);
        Assert.True(notify.ActiveSelf);
        Assert.True(background.ActiveSelf);
        Assert.Equal("Welcome" + new string(' ', 8) + "Double gold tonight" + new string(' ', 8), grid.lblNotify.Text);
        var tween = grid.MarqueeTween!;
        Assert.Equal(TweenStyle.Loop, tween.Style);
        // The text enters at x = 350 and leaves by its own full width. Its duration is 7 s per
        // 1000 units plus 10 s, so 500 units would take 13.5 s.
        Assert.Equal(new Vector3(350, 0, 0), tween.From);
        Assert.Equal(new Vector3(-grid.lblNotify.PrintedWidth, 0, 0), tween.To);
        Assert.Equal((grid.lblNotify.PrintedWidth / 1000.0 * 7) + 10, tween.Duration, 6);

        // Null counts as no lines and hides the marquee, just as an empty list does.
        grid.ThietLapNDThongBaoTuSV(null);
        Assert.False(notify.ActiveSelf);
    }
}
