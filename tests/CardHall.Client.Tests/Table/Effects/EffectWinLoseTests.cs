/*
 * Checks the effect shown at a seat, which turns a result kind into one animation and one word.
 * Each test calls StartEffect on an effect built from the seat template and reads which parts are
 * active, the label text and the animation's name and playback time. Unlike the table's result
 * effect, this one has no timer and stays up until something else hides it. Words are looked up in
 * the language table attached to the engine, and fall back to their keys.
 */
using CardHall.Client.Table.Effects;
using CardHall.Platform.Core;
using CardHall.Platform.Localization;
using CardHall.Platform.UI.Controls;
using CardHall.Testing.Headless;

namespace CardHall.Client.Tests.TableEffects;

public class EffectWinLoseTests
{
    private readonly HeadlessHost _host = new();
    private readonly EffectWinLose _effect;

    public EffectWinLoseTests() => _effect = EffectTemplates.CreateWinLose(_host.Create("Seat"));

    // Without a language pack a word is its key.
    [Theory]
    [InlineData(HieuUng.Thang, "aniThang", "LblThang", "THANG")]
    [InlineData(HieuUng.Nhat, "aniThang", "LblThang", "nhat")]
    [InlineData(HieuUng.NhiThang, "aniThang", "LblThang", "nhi")]
    [InlineData(HieuUng.U, "aniThang", "LblThang", "u")]
    [InlineData(HieuUng.UTron, "aniThang", "LblThang", "utron")]
    [InlineData(HieuUng.UDen, "aniThang", "LblThang", "uden")]
    [InlineData(HieuUng.AnChot, "aniThang", "LblThang", "anchot")]
    [InlineData(HieuUng.SapLang, "aniThang", "LblThang", "SapLang")]
    [InlineData(HieuUng.BaoSamThanhCong, "aniThang", "LblThang", "baosamthanhcong")]
    [InlineData(HieuUng.ChanSamThanhCong, "aniThang", "LblThang", "Chansamthanhcong")]
    [InlineData(HieuUng.Thua, "aniThua", "LblThua", "THUA")]
    [InlineData(HieuUng.NhiThua, "aniThua", "LblThua", "nhi")]
    [InlineData(HieuUng.Ba, "aniThua", "LblThua", "ba")]
    [InlineData(HieuUng.Bet, "aniThua", "LblThua", "bet")]
    [InlineData(HieuUng.Hoa, "aniThua", "LblThua", "hoa")]
    [InlineData(HieuUng.Mom, "aniThua", "LblThua", "mom")]
    [InlineData(HieuUng.DenLang, "aniThua", "LblThua", "denlang")]
    [InlineData(HieuUng.TaiLuot, "aniThua", "LblThua", "tailuot")]
    [InlineData(HieuUng.SapLangThua, "aniThua", "LblThua", "SapLang")]
    [InlineData(HieuUng.BaoSamThatBai, "aniThua", "LblThua", "BaoSamthatbai")]
    [InlineData(HieuUng.Cong, "AniCong", "LblThua", "Cong")]
    [InlineData(HieuUng.Sap3Chi, null, null, null)]
    [InlineData(HieuUng.ToiTrang, null, null, null)]
    [InlineData((HieuUng)99, null, null, null)]
    public void Each_kind_shows_one_animation_and_one_word(HieuUng kind, string? animation, string? label, string? text)
    {
        // Whatever the previous round showed is hidden first.
        _effect.StartEffect(HieuUng.Thua);
        // Together with the loss started above, these lines switch on all five parts, so every row
        // has to turn off what its own kind does not use.
        _effect.aniThang!.GameObject.SetActive(true);
        _effect.AniCong!.GameObject.SetActive(true);
        _effect.LblThang!.GameObject.SetActive(true);

        _effect.StartEffect(kind);

        // The root is active even for kinds that show no part, so an active root does not mean
        // that something is visible.
        Assert.True(_effect.GameObject.ActiveSelf);
        var parts = new Component[] { _effect.aniThang, _effect.aniThua!, _effect.AniCong, _effect.LblThang, _effect.LblThua! };
        // No object is named null, so for the rows with null names this loop requires all five
        // parts to be hidden.
        foreach (var part in parts)
            Assert.Equal(part.GameObject.Name == animation || part.GameObject.Name == label, part.GameObject.ActiveSelf);
        if (label is not null)
            Assert.Equal(text, (label == "LblThang" ? _effect.LblThang : _effect.LblThua!).Text);
    }

    [Fact]
    public void Only_a_plain_win_sets_the_animation_name_and_every_restart_plays_from_the_start()
    {
        // Clearing leaves the name empty, so the check after the next start shows that this kind
        // does not set one itself.
        _effect.aniThang!.Clear();
        _effect.StartEffect(HieuUng.Nhat);
        Assert.Equal(string.Empty, _effect.aniThang.CurrentName);

        _effect.StartEffect(HieuUng.Thang);
        Assert.Equal("animation", _effect.aniThang.CurrentName);
        // Playback has to move away from zero first; otherwise the rewind checked below would pass
        // without any restart.
        _host.RunFor(0.3);
        Assert.True(_effect.aniThang.PlaybackTime > 0.2);

        _effect.StartEffect(HieuUng.U);
        // The name set by the plain win is still there: this kind replays whatever animation is
        // current, from time zero.
        Assert.Equal("animation", _effect.aniThang.CurrentName);
        Assert.Equal(0, _effect.aniThang.PlaybackTime, 6);
    }

    [Fact]
    public void The_effect_stays_until_the_seat_hides_it()
    {
        _effect.StartEffect(HieuUng.Thang);
        // Ten seconds is far beyond the three after which the table's result effect hides itself.
        _host.RunFor(10);

        Assert.True(_effect.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_seat_template_without_the_cong_animation_still_shows_the_word()
    {
        _effect.AniCong!.GameObject.Destroy();
        // The field is cleared as well as the object destroyed, because a missing animation is
        // represented by null. The word must not depend on it.
        _effect.AniCong = null;

        _effect.StartEffect(HieuUng.Cong);

        Assert.True(_effect.LblThua!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Words_come_from_the_language_pack()
    {
        var table = new LocalizationTable();
        // The first column holds the keys and the header names the language. Keys keep the exact
        // case the effect asks for: "THANG" in capitals but "nhi" in small letters.
        table.Load("Key,English\nTHANG,Win\nnhi,Second\n");
        table.SelectLanguage("English");
        // The table has to be attached before StartEffect, since the label text is checked
        // straight after the start with no frame run in between.
        UiLocalization.Use(_host.Engine, table);

        _effect.StartEffect(HieuUng.Thang);
        Assert.Equal("Win", _effect.LblThang!.Text);
        // "nhi" serves both the winning and the losing second place, so one translation appears on
        // either label.
        _effect.StartEffect(HieuUng.NhiThua);
        Assert.Equal("Second", _effect.LblThua!.Text);
    }
}
