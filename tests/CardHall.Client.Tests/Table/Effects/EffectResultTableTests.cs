/*
 * Drives one EffectResultTable, built from its template on a headless host, and checks what it
 * shows and when it hides itself. The tests call StartEffect or the coin methods, then move the
 * host's clock forward and read the parts' active flags, texts and positions. xUnit creates a new
 * instance of the class for each test case, so the host, the effect and any pending self-hide are
 * not carried over. The exact times matter: several checks sit just before and just after a
 * deadline.
 */
using System.Numerics;
using CardHall.Client.Core.UI;
using CardHall.Client.Table.Effects;
using CardHall.Platform.Animation;
using CardHall.Platform.Core;
using CardHall.Testing.Headless;

namespace CardHall.Client.Tests.TableEffects;

public class EffectResultTableTests
{
    /// <summary>
    /// One step at 60 frames a second, used to stop just short of a deadline and then step onto it.
    /// </summary>
    private const double Frame = 1.0 / 60;
    private readonly HeadlessHost _host = new();
    private readonly EffectResultTable _effect;

    public EffectResultTableTests() => _effect = EffectTemplates.CreateResultTable(_host.Create("Table"));

    private bool Shown => _effect.GameObject.ActiveSelf;

    /// <summary>
    /// Compares by distance, because tweened and transformed positions carry float rounding that
    /// exact equality would reject.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0)]
    [InlineData(-10)]
    public void A_win_of_nothing_on_a_hidden_effect_shows_nothing_and_starts_no_self_hide(long amount)
    {
        _effect.StartEffect(HieuUng.Thang, amount, Vector3.Zero, Vector3.Zero);

        // The effect has to stay hidden, and the empty sequence count shows that no timer was left
        // behind to hide it later.
        Assert.False(Shown);
        Assert.Equal(0, _host.Engine.Sequences.RunningCount);
    }

    [Fact]
    public void A_win_shows_the_amount_in_yellow_glyphs_rising_from_below_and_hides_three_seconds_later()
    {
        _effect.StartEffect(HieuUng.Thang, 1_500_000, Vector3.Zero, Vector3.Zero);

        var amount = _effect.lblSoTienThang!;
        Assert.True(Shown);
        // 1,500,000 is shortened to thousands with a K, while the 2,500 of the loss test is
        // written out in full.
        Assert.Equal(ToolFormat.SetTextFontBitmap("+1,500K", ToolFormat.MauVang), amount.Text);
        Assert.True(amount.GameObject.ActiveSelf);
        Assert.False(_effect.lblSoTienThua!.GameObject.ActiveSelf);
        Assert.True(_effect.aniThang!.GameObject.ActiveSelf);
        Assert.Equal("animation", _effect.aniThang.CurrentName);
        Assert.Equal("THANG", _effect.LblThang!.Text);
        Assert.True(_effect.LblThang.GameObject.ActiveSelf);
        // No time has run yet, so this pins the starting pose: the label waits at RiseFrom with
        // scale zero. Without it the amount could flash at full size before the tween begins.
        Assert.Equal(EffectResultTable.RiseFrom, amount.GameObject.LocalPosition);
        Assert.Equal(Vector3.Zero, amount.GameObject.LocalScale);

        _host.RunFor(1.5);
        AssertNear(EffectResultTable.ZoomTo, amount.GameObject.LocalScale);
        // The zoom ends before the rise. At 1.5 s the scale is final but the label is still below
        // RiseTo, which it reaches at 2 s.
        Assert.True(amount.GameObject.LocalPosition.Y < EffectResultTable.RiseTo.Y);
        _host.RunFor(0.5);
        AssertNear(EffectResultTable.RiseTo, amount.GameObject.LocalPosition);
        // 1.5 + 0.5 + (1 - 1/60) s is one frame short of three seconds, so the effect must still
        // be up; the next single frame reaches the deadline and hides it.
        _host.RunFor(1 - Frame);
        Assert.True(Shown);
        _host.Advance(Frame);
        Assert.False(Shown);
    }

    [Fact]
    public void Two_starts_two_seconds_apart_keep_the_effect_until_three_seconds_after_the_second()
    {
        _effect.StartEffect(HieuUng.Thang, 100, Vector3.Zero, Vector3.Zero);
        _host.RunFor(2);
        _effect.StartEffect(HieuUng.Thua, -100, Vector3.Zero, Vector3.Zero);

        // This is 4.5 s after the first start and 2.5 s after the second. A hide left over from
        // the first start would have fired at 3 s and failed the check below.
        _host.RunFor(2.5);
        Assert.True(Shown);
        Assert.False(_effect.lblSoTienThang!.GameObject.ActiveSelf);
        // The second start also empties the winning label's text, so an old amount cannot come
        // back when the label is next shown.
        Assert.Equal(string.Empty, _effect.lblSoTienThang.Text);
        _host.RunFor(0.5);
        Assert.False(Shown);
    }

    [Fact]
    public void A_loss_shows_the_absolute_amount_in_black()
    {
        _effect.StartEffect(HieuUng.Thua, -2_500, Vector3.Zero, Vector3.Zero);

        // The minus sign belongs to the losing label and the digits are the absolute value, so
        // -2,500 gives one sign, not two.
        Assert.Equal(ToolFormat.SetTextFontBitmap("-2,500", ToolFormat.MauDen), _effect.lblSoTienThua!.Text);
        Assert.True(_effect.aniThua!.GameObject.ActiveSelf);
        Assert.Equal("THUA", _effect.LblThua!.Text);
        Assert.True(_effect.LblThua.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_win_of_nothing_on_a_shown_effect_leaves_it_emptied_and_hides_it_later()
    {
        _effect.StartEffect(HieuUng.Thua, -100, Vector3.Zero, Vector3.Zero);
        _effect.StartEffect(HieuUng.Thang, 0, Vector3.Zero, Vector3.Zero);

        // On a hidden effect the same call shows nothing; here the root stays active with its
        // losing parts switched off, and goes only when the three seconds have passed.
        Assert.True(Shown);
        Assert.False(_effect.aniThua!.GameObject.ActiveSelf);
        Assert.False(_effect.lblSoTienThua!.GameObject.ActiveSelf);
        _host.RunFor(3);
        Assert.False(Shown);
    }

    [Fact]
    public void A_sweep_lost_without_a_loss_shows_the_lose_word_and_no_amount()
    {
        // The amount is positive although the kind is a losing one. Only the word and animation
        // follow the kind; the amount label stays off because 500 is not a loss.
        _effect.StartEffect(HieuUng.SapLangThua, 500, Vector3.Zero, Vector3.Zero);

        Assert.True(_effect.aniThua!.GameObject.ActiveSelf);
        Assert.Equal("THUA", _effect.LblThua!.Text);
        Assert.True(_effect.LblThua.GameObject.ActiveSelf);
        Assert.False(_effect.lblSoTienThua!.GameObject.ActiveSelf);
        Assert.Equal(string.Empty, _effect.lblSoTienThua.Text);
    }

    [Fact]
    public void A_sweep_upper_cases_its_word_and_stores_where_the_coins_go()
    {
        _effect.StartEffect(HieuUng.SapLang, 0, new Vector3(0.3f, -0.4f, 0), Vector3.Zero);

        // EffectWinLose shows the same outcome as "SapLang", so the capitals come from this effect
        // and not from the word's key.
        Assert.Equal("SAPLANG", _effect.LblThang!.Text);
        Assert.False(_effect.lblSoTienThang!.GameObject.ActiveSelf);
        // The third argument is kept for later coin flights, which read it instead of taking a
        // target of their own.
        Assert.Equal(new Vector3(0.3f, -0.4f, 0), _effect.MoneyEndPosition);
    }

    /// <summary>
    /// The expected words are case-sensitive: the first row stays in lower case while the other
    /// three are in capitals.
    /// </summary>
    [Theory]
    [InlineData(HieuUng.BaoSamThanhCong, "aniThang", "LblThang", "baosamthanhcong")]
    [InlineData(HieuUng.BaoSamThatBai, "aniThua", "LblThua", "BAOSAMTHATBAI")]
    [InlineData(HieuUng.ChanSamThanhCong, "aniThang", "LblThang", "CHANSAMTHANHCONG")]
    [InlineData(HieuUng.ToiTrang, "AniToiTrang", "LblThang", "TOITRANG")]
    public void Called_hand_outcomes_and_the_white_win_show_a_word_without_an_amount(HieuUng kind, string animation, string label, string text)
    {
        _effect.StartEffect(kind, 1_000, Vector3.Zero, Vector3.Zero);

        Assert.True(Shown);
        var parts = new Component[] { _effect.aniThang!, _effect.aniThua!, _effect.AniToiTrang!, _effect.AniCong!, _effect.LblThang!, _effect.LblThua! };
        // Part names double as the expected values: the two named in the row must be active and
        // the other four inactive, so a leftover part fails as surely as a missing one.
        foreach (var part in parts)
            Assert.Equal(part.GameObject.Name == animation || part.GameObject.Name == label, part.GameObject.ActiveSelf);
        Assert.Equal(text, (label == "LblThang" ? _effect.LblThang! : _effect.LblThua!).Text);
        // An amount of 1,000 was passed in, so the empty text shows that these kinds ignore it.
        Assert.Equal(string.Empty, _effect.lblSoTienThang!.Text);
    }

    [Theory]
    [InlineData(HieuUng.Nhat)]
    [InlineData(HieuUng.Cong)]
    [InlineData(HieuUng.AnChot)]
    [InlineData((HieuUng)(-3))]
    [InlineData((HieuUng)40)]
    public void Other_kinds_hide_the_effect_and_cancel_the_pending_self_hide(HieuUng kind)
    {
        // Starting with a win leaves a self-hide pending. Without this step the zero sequence
        // count at the end would prove nothing about cancelling.
        _effect.StartEffect(HieuUng.Thang, 100, Vector3.Zero, Vector3.Zero);

        _effect.StartEffect(kind, 100, Vector3.Zero, Vector3.Zero);

        Assert.False(Shown);
        Assert.Equal(0, _host.Engine.Sequences.RunningCount);
    }

    [Fact]
    public void The_shot_points_the_gun_at_the_target_and_marks_it()
    {
        var from = new Vector3(-0.5f, -0.2f, 0);
        var to = new Vector3(0.5f, 0.3f, 0);

        // For this kind the third argument places the gun and the fourth the bullet mark, unlike a
        // sweep, where the third is the coins' end point.
        _effect.StartEffect(HieuUng.Sap3Chi, 0, from, to);

        var gun = _effect.KhauSung!;
        AssertNear(from, gun.Position);
        AssertNear(to, _effect.VetDan!.Position);
        // The gun's own up axis is the barrel line. Here to - from is (1, 0.5, 0), so the turned
        // axis must come out near (0.894, 0.447, 0).
        AssertNear(Vector3.Normalize(to - from), Vector3.Normalize(gun.TransformDirection(Vector3.UnitY)));
        Assert.True(_effect.aniTiaLua!.IsPlaying);
        Assert.True(_effect.GameObject.GetComponent<ClipAnimator>()!.IsPlaying(EffectResultTable.ClipSap3Chi));
        _host.RunFor(0.2);
        Assert.True(gun.ActiveSelf);
        Assert.True(_effect.VetDan.ActiveSelf);
        _host.RunFor(2.8);
        Assert.False(Shown);
    }

    [Fact]
    public void The_coin_shower_bursts_flies_to_the_end_point_and_hides_after_two_point_seven_seconds()
    {
        var end = new Vector3(0.4f, -0.6f, 0);
        _effect.OnPay(end);

        Assert.True(Shown);
        Assert.All(_effect.ListMoneys, coin => Assert.True(coin.ActiveSelf));
        // The steps add up to the whole shower: the burst is checked at 0.65 s, the landed coins
        // at 1.9 s, the effect is still up at 2.69 s and gone at 2.7 s.
        _host.Advance(0.65);
        Assert.All(_effect.ListMoneys, coin =>
        {
            // The burst is checked as a range in local units, as the coins need not share one
            // spot.
            Assert.InRange(coin.LocalPosition.X, -200, 199);
            Assert.InRange(coin.LocalPosition.Y, 185, 289);
        });

        _host.Advance(0.05);
        _host.Advance(1.2);
        Assert.All(_effect.ListMoneys, coin =>
        {
            Assert.False(coin.ActiveSelf);
            AssertNear(end, coin.Position);
        });
        _host.Advance(0.79);
        Assert.True(Shown);
        _host.Advance(0.01);
        Assert.False(Shown);
    }

    [Fact]
    public void Coins_that_fly_on_their_own_land_on_the_stored_end_point()
    {
        _effect.StartEffect(HieuUng.SapLang, 100, new Vector3(0.2f, 0.1f, 0), Vector3.Zero);
        var coin = _effect.ListMoneys[0];
        coin.SetActive(true);

        // The position passed here is far away on purpose: the coin must ignore it and land on the
        // end point stored by the sweep above.
        _effect.onMove(new Vector3(9, 9, 0));
        _host.RunFor(1.3);

        Assert.False(coin.ActiveSelf);
        AssertNear(new Vector3(0.2f, 0.1f, 0), coin.Position);
        // Hides the effect at once, without waiting for the sweep's three seconds.
        _effect.onMoveFinished();
        Assert.False(Shown);
    }

    [Fact]
    public void A_coin_without_its_tweeners_is_skipped()
    {
        var bare = new GameObject("Bare", _effect.GameObject);
        bare.SetActive(false);
        // Put first in the list, the bare coin is met before the real ones, so failing on it would
        // disturb the whole payment.
        _effect.ListMoneys.Insert(0, bare);

        _effect.onPay2(new Vector3(0.1f, 0.1f, 0), Vector3.Zero);
        _host.RunFor(3);

        Assert.Equal(Vector3.Zero, bare.LocalPosition);
        Assert.False(Shown);
        // The first argument of onPay2 becomes the position of the effect's root, while the bare
        // coin has not moved from its local origin.
        AssertNear(new Vector3(0.1f, 0.1f, 0), _effect.GameObject.Position);
    }
}
