/*
 * Steps the chip emitter HieuUngChipRoi3D through simulated time and checks when chips leave,
 * start to be drawn and expire. Two further tests show the lobby's own shower, chipRoiXuong, whose
 * three-second run ends in a credit only if an amount is pending in SoTienCongSV. The last two
 * feed level messages to the lobby and to Panel_LevelUp. Time moves only when a test asks the
 * fixture or its host for it, so the checks can sit just before and just after a deadline. xUnit
 * builds the class anew for each test case, which gives it a fresh fixture and disposes it
 * afterwards.
 */
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Account;
using CardHall.Client.Lobby.Services;
using CardHall.Platform.Core;
using CardHall.Platform.Timing;

namespace CardHall.Client.Tests.Rewards;

public sealed class CoinShowerTests : IDisposable
{
    private readonly RewardsFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Builds an emitter that has not been run yet; the caller starts it with Run. The fixed seed
    /// makes the random draws repeatable, and the ten-second life outlasts the showers below, so
    /// LiveChips counts all the chips launched unless a test shortens it.
    /// </summary>
    private HieuUngChipRoi3D Emitter(int count, float duration, float renderDelay = 0)
    {
        var obj = new GameObject("Emitter", _f.Root);
        var emitter = obj.AddComponent<HieuUngChipRoi3D>();
        emitter.Random = new SeededRandom(5);
        emitter.Count = count;
        emitter.Duration = duration;
        emitter.RenderDelay = renderDelay;
        emitter.LifeTime = 10;
        _f.Host.Frame();
        return emitter;
    }

    [Fact]
    public void Forty_chips_over_two_seconds_leave_every_50_ms_the_last_at_1_95_s()
    {
        var emitter = Emitter(40, 2);
        emitter.Run();
        _f.Host.Advance(0.001); // the first frame after the run: chip 0
        Assert.Equal(1, emitter._launchedCount);
        for (var j = 1; j < 40; j++)
        {
            // The first wait is 1 ms shorter because 0.001 s has already passed: 0.001 + 0.048 =
            // 0.049, and the next millisecond reaches 0.05. Later rounds start exactly on a due
            // time.
            _f.Host.Advance(j == 1 ? 0.048 : 0.049); // just before chip j falls due at j × 0.05 s
            Assert.Equal(j, emitter._launchedCount);
            _f.Host.Advance(0.001);
            Assert.Equal(j + 1, emitter._launchedCount);
        }

        // The gap is 2 s / 40 = 0.05 s, so chip 39 leaves at 1.95 s and the run ends with that
        // launch, not at the full two seconds.
        Assert.False(emitter._isRunning);
        Assert.Equal(0.05f, emitter._delay, 6);
        Assert.Equal(40, emitter.LiveChips);
    }

    [Fact]
    public void A_slow_frame_launches_every_chip_that_fell_due_in_it()
    {
        var emitter = Emitter(40, 2);
        emitter.Run();
        _f.Host.Advance(0.01);
        Assert.Equal(1, emitter._launchedCount);
        _f.Host.Advance(0.29); // 0.3 s after the run: chips 1..6 fall due together
        Assert.Equal(7, emitter._launchedCount);
    }

    [Fact]
    public void A_chip_with_a_render_delay_moves_but_stays_undrawn_until_it_runs_out()
    {
        var emitter = Emitter(1, 1, renderDelay: 0.2f);
        emitter.Run();
        _f.Host.Frame();
        var chip = emitter.GameObject.GetChild(0);
        var start = chip.Position;
        // At 0.1 s the 0.2 s delay still holds; the further 0.15 s brings the total to 0.25 s,
        // past it.
        _f.Run(0.1);
        Assert.False(chip.RendererEnabled);
        Assert.NotEqual(start, chip.Position);
        _f.Run(0.15);
        Assert.True(chip.RendererEnabled);
    }

    [Fact]
    public void Chips_take_one_of_the_first_four_pictures_and_the_same_seed_gives_the_same_shower()
    {
        string[] Shower()
        {
            var emitter = Emitter(12, 0.5f);
            emitter.anh = ["chip1", "chip2", "chip3", "chip4", "never"];
            emitter.Run();
            // Twelve chips over 0.5 s are all out by about 0.46 s, so 0.6 s is enough to collect
            // their pictures.
            _f.Run(0.6);
            var names = Enumerable.Range(0, emitter.GameObject.ChildCount)
                .Select(i => emitter.GameObject.GetChild(i).GetComponent<CardHall.Platform.UI.Sprite>()!.SpriteName!).ToArray();
            emitter.GameObject.Destroy();
            return names;
        }

        var first = Shower();
        Assert.Equal(12, first.Length);
        Assert.DoesNotContain("never", first);
        Assert.Equal(first, Shower());
    }

    [Fact]
    public void Chips_go_when_their_life_time_is_over()
    {
        var emitter = Emitter(3, 0.1f);
        emitter.LifeTime = 0.5f;
        emitter.Run();
        // The last of the three chips leaves at about 0.067 s and expires near 0.567 s: all are
        // alive at 0.2 s and gone at 0.7 s.
        _f.Run(0.2);
        Assert.Equal(3, emitter.LiveChips);
        _f.Run(0.5);
        Assert.Equal(0, emitter.LiveChips);
    }

    [Fact]
    public void A_shower_without_a_pending_credit_plays_whole_and_adds_nothing_nor_goes_on_with_the_chain()
    {
        var lobby = _f.BuildLobby();
        InfoMain.SetGold(50);
        // The waiting login reward gives the chain something to open, so the null panel at the end
        // shows that the chain did not move on.
        RewardsFixture.Save.ThuongDangNhap(70);
        var shower = lobby.chipRoiXuong!;
        shower.GameObject.SetActive(true);
        Assert.True(shower.camera!.ActiveSelf);
        _f.Run(3.1);

        Assert.False(shower.GameObject.ActiveSelf);
        Assert.False(shower.camera.ActiveSelf);
        Assert.Equal(50, InfoMain.SoTien);
        Assert.Null(lobby.panelThuongDangNhap);
    }

    [Fact]
    public void Showing_the_shower_again_restarts_its_three_seconds()
    {
        var lobby = _f.BuildLobby();
        RewardsFixture.Save.SoTienCongSV = 400;
        var shower = lobby.chipRoiXuong!;
        shower.GameObject.SetActive(true);
        _f.Run(2);
        shower.GameObject.SetActive(false);
        shower.GameObject.SetActive(true);
        // Four seconds have now been shown in total, but only two since the second showing, so the
        // 400 is still pending; 1.1 s more completes the three.
        _f.Run(2);
        Assert.Equal(0, InfoMain.SoTien);
        _f.Run(1.1);
        Assert.Equal(400, InfoMain.SoTien);
    }

    [Fact]
    public void A_level_message_in_the_lobby_leaves_no_popup_and_no_held_message()
    {
        var lobby = _f.BuildLobby();
        var before = lobby.Camera!.ChildCount;
        RewardsFixture.Dispatch(HanhDong.CapNhatLevelVinhDanh, 0, (1, (byte)2), (2, 4), (3, 1_000L), (4, "Captain"));
        _f.Host.Frame();

        Assert.Equal(before, lobby.Camera.ChildCount);
        Assert.Null(RewardsFixture.Save.responseVinhDanh);
    }

    [Theory]
    [InlineData((byte)0, 1_000L, "L:vinhdanhdaigia", true, "L:Nhanthuong")]
    [InlineData((byte)1, 0L, "L:vinhdanhnoitieng", false, "L:xacnhan")]
    [InlineData((byte)2, 5L, "L:levelup", true, "L:Nhanthuong")]
    public void The_level_popup_reads_its_kind_and_reward(byte kind, long coins, string headline, bool coinsShown, string button)
    {
        var popup = _f.Make<Panel_LevelUp>(RewardTemplates.LevelUp, show: false);
        // Key 1 picks headline and button, key 2 the picture (4 gives Level4) and key 3 the coins.
        popup.SetContent(RewardsFixture.Answer(HanhDong.CapNhatLevelVinhDanh, (1, kind), (2, 4), (3, coins), (4, 17)));

        Assert.Equal(headline, popup.lblLevel!.Text);
        Assert.Equal(coinsShown, popup.lblSoXu!.GameObject.ActiveSelf);
        Assert.Equal(button, popup.lblNut!.Text);
        Assert.Equal(kind == 2, popup.gohdlenlvel!.ActiveSelf);
        Assert.Equal("Level4", popup.sprPhuongTien!.SpriteName);
        if (coinsShown)
            Assert.Equal("+" + ToolFormat.Format_MoneyKMB(coins) + " L:coins", popup.lblSoXu.Text);
    }
}
