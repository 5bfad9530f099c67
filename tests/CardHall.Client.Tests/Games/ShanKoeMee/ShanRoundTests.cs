/*
 * Follows a round at the banker table from the deal through reveal, draw or stand, betting and a
 * change of banker. Tests start from Seated, push server messages into the table, advance the
 * host's clock past the animations and then check cards, buttons and the recorded requests. Time
 * moves only when a test moves it, so the delays are exact. Own input arrives either as pointer
 * drags through the real input queue or as direct calls to button handlers.
 */
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Games.Common;
using CardHall.Client.Games.ShanKoeMee;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Scenes;
using Xunit;

namespace CardHall.Client.Tests.Games.ShanKoeMee;

public sealed class ShanRoundTests
{
    [Fact]
    public void A_deal_to_four_flies_eight_cards_a_fifth_of_a_second_apart_and_opens_the_reveal_at_the_end()
    {
        var f = Seated();
        f.Deal();
        var mine = f.Seat(ShanFixture.MyId);
        var flying = new List<double>();
        var dealt = f.Table.ListCardChia!;
        var seen = 0;
        // Steps of 1/120 s resolve when each card appears. Eight cards at 0.2 s start between 0
        // and 1.4 s, so 1.7 s covers the whole deal.
        for (var t = 0.0; t < 1.7; t += 1.0 / 120)
        {
            f.Host.Advance(1.0 / 120);
            // A rise in the child count marks a new flying card. The count is stored even when it
            // falls, so a card that leaves cannot hide the next arrival.
            if (dealt.ChildCount > seen)
                flying.Add(t);
            seen = dealt.ChildCount;
            // The deal goes round all four players per pass, so the own second card is the fifth,
            // due at 0.8 s, well after this window.
            if (t is > 0.25 and < 0.3)
            {
                // The own first card (pass 0, first id) is face up; the second is not dealt yet.
                Assert.True(mine.ListCardItems[0].Opened);
                Assert.False(mine.ListCardItems[1].GameObject.ActiveSelf);
            }
        }

        Assert.Equal(8, flying.Count);
        // The tolerance of 0.02 s is wider than the sampling step of about 0.008 s.
        Assert.All(flying.Zip(flying.Skip(1)), pair => Assert.Equal(0.2, pair.Second - pair.First, 0.02));
        // The second card stays face down until the player reveals it, which is why the reveal
        // area and its timer are showing.
        Assert.False(mine.ListCardItems[1].Opened);
        Assert.True(ShanFixture.Shown(mine.GoLatBai));
        Assert.True(ShanFixture.Shown(mine.FillTimer));
        Assert.All(ShanFixture.Others, id => Assert.Equal(2, f.Seat(id).ListCardItems.Count(c => c.GameObject.ActiveSelf)));
    }

    [Fact]
    public void One_swipe_across_the_own_cards_sends_one_reveal_and_a_second_none_until_the_area_shows_again()
    {
        var f = Seated();
        f.Deal();
        // The reveal area opens only after the deal of about 1.6 s, so a swipe before that would
        // have nothing to hit.
        f.Host.RunFor(2);
        var mine = f.Seat(ShanFixture.MyId);
        var stage = new ScreenStage(f.Host.Engine, f.Host.Clock);
        var from = stage.SurfacePoint(mine.ListCardItems[0].GameObject);
        void Swipe()
        {
            // The path starts 40 left of the first card and ends 120 right of it, so a single drag
            // crosses the cards.
            UiServices.Of(f.Host.Engine).Input.Queue.Drag(from.X - 40, from.Y, from.X + 120, from.Y, 6);
            f.Host.RunFor(0.3);
        }

        Swipe();
        Assert.Equal([(int)HanhDong.LatBai], f.SentActions);
        Swipe();
        Assert.Single(f.SentActions);
        // Showing the area again is what permits another request; until then the second swipe
        // sends nothing.
        mine.ActiveGoShowCard(true);
        Swipe();
        Assert.Equal(2, f.SentActions.Count());
        Assert.All(f.Sent, p => Assert.Single(p)); // key 0 only
    }

    /// <summary>
    /// In the mask, 2 allows a draw and 4 a stand, while 16 offers them as toggles and so
    /// suppresses firing. With 4 alone and both toggles on, the draw is passed over and the stand,
    /// 151, is sent.
    /// </summary>
    [Theory]
    [InlineData(2 | 4, true, true, new[] { 24 })]        // draw wins over stand
    [InlineData(4, true, true, new[] { 151 })]
    [InlineData(2 | 4 | 16, true, true, new int[0])]    // offered as toggles: nothing fires
    [InlineData(0, true, true, new int[0])]
    [InlineData(2, false, true, new int[0])]            // a toggle for an action not allowed stays on
    public void A_phase_answer_fires_the_first_registered_action_the_server_allows(int allowed, bool draw, bool stand, int[] fired)
    {
        var f = Seated();
        // Set silently, so that preparing the toggles does not itself send registrations.
        f.Table.ToggleRut!.Set(draw, notify: false);
        f.Table.ToggleDung!.Set(stand, notify: false);
        f.Table.ResponseStartNewRound(ShanFixture.Response(0, (2, allowed), (3, 0)));
        f.Host.Frame();
        // Registration changes are filtered out, leaving just the game actions to compare.
        var actions = f.Sent.Where(p => (int)p[0]! != (int)HanhDong.DangKyHanhDongTrongBan).Select(p => (int)p[0]!).ToArray();
        Assert.Equal(fired, actions);
        if (fired.Length == 0)
        {
            Assert.Equal(draw, f.Table.ToggleRut.Value);
            return;
        }

        // Fired: the toggles go off, and each that changed tells the server.
        Assert.False(f.Table.ToggleRut.Value || f.Table.ToggleDung.Value);
        var off = f.Sent.Where(p => (int)p[0]! == (int)HanhDong.DangKyHanhDongTrongBan).ToArray();
        Assert.All(off, p => Assert.False((bool)p[2]!));
        // Both toggles are on in the rows that fire, so two switch-off messages are expected,
        // including one for the toggle whose action was not sent.
        Assert.Equal((draw ? 1 : 0) + (stand ? 1 : 0), off.Length);
        if (fired[0] == 151)
            Assert.True((bool)f.Sent.First(p => (int)p[0]! == 151)[1]!);
    }

    [Fact]
    public void A_reveal_answer_with_a_special_own_hand_keeps_no_button_even_when_actions_are_allowed()
    {
        var f = Seated();
        f.Deal(kind: (byte)KieuShanKoeMee.Auto9);
        f.Host.RunFor(2);
        // The mask allows draw and stand, yet the special hand from the deal takes precedence and
        // both buttons stay hidden.
        f.Table.LatBaiResponse(ShanFixture.Response(0, (1, 2 | 4)));
        Assert.False(ShanFixture.Shown(f.Table.BtnThemLaBai) || ShanFixture.Shown(f.Table.BtnDungRutBai));
        f.Host.RunFor(1);
        Assert.True(f.Seat(ShanFixture.MyId).DungTimer);

        // A phase-3 event then starts no draw timer for a seat that shows a special hand.
        f.Table.EventStartNewRound(ShanFixture.Event((1, (byte)LoaiHanhDongShanKoeMee.BocLa3), (2, ShanFixture.Banker), (3, 10)));
        Assert.False(ShanFixture.Shown(f.Seat(ShanFixture.MyId).FillTimer));
    }

    [Theory]
    [InlineData((byte)KieuShanKoeMee.None, false)]
    [InlineData((byte)KieuShanKoeMee.BaLa, false)]
    [InlineData((byte)KieuShanKoeMee.Auto8, true)]
    [InlineData((byte)KieuShanKoeMee.Auto9, true)]
    public void Another_players_reveal_shows_only_shan_8_and_9(byte kind, bool shows)
    {
        var f = Seated();
        // Kinds other than Auto8 and Auto9 leave both the label and the cards hidden, even though
        // the event carries the cards.
        f.Table.EventLatBai(ShanFixture.Event((1, 702), (2, true), (3, new[] { 8, 16 }), (4, 9), (5, kind), (6, 2)));
        var seat = f.Seat(702);
        Assert.Equal(shows, ShanFixture.Shown(seat.LabelKieuBai));
        Assert.Equal(shows, seat.ListCardItems[0].GameObject.ActiveSelf);
    }

    [Fact]
    public void A_bet_goes_as_a_long_at_key_2_and_a_preset_the_gold_cannot_cover_is_not_sent()
    {
        var f = Seated();
        f.Start();
        var board = f.Banked;
        Assert.True(ShanFixture.Shown(board.MucCuocGame));
        Assert.True(ShanFixture.Shown(board.btnCuocLai));
        board.ClickCuoc2Phan3(); // 6,660 of a 10,000 pot
        var bet = Assert.Single(f.Sent);
        Assert.Equal((int)HanhDong.DatCuoc, (int)bet[0]!);
        // The exact boxed type matters: an int of the same value would fail here.
        Assert.Equal(6_660L, Assert.IsType<long>(bet[2]));

        // With 3,000 gold the 6,660 preset is refused on the client: the request count stays at
        // one and a toast explains it.
        f.Seat(ShanFixture.MyId).SetGold(3_000);
        board.ClickCuoc2Phan3();
        Assert.Single(f.Sent);
        Assert.Contains(f.Ui.Toasts, m => m.Contains("soxucuockhongphuhop", StringComparison.Ordinal));
    }

    [Fact]
    public void A_new_owner_moves_the_marker_lays_the_pot_and_hides_the_rounds()
    {
        var f = Seated();
        var board = f.Banked;
        board.ChangeOwnerEvent(ShanFixture.Event((1, ShanFixture.MyId), (2, 20_000L)));
        // The marker and chips need time to travel before their final places are compared.
        f.Host.RunFor(1.5);
        Assert.Equal(ShanFixture.MyId, board.IDChuong);
        Assert.Equal(20_000, board._tientrongpot);
        Assert.True(ShanFixture.Shown(board.sprbanker));
        Assert.Equal(ShanKoeMeeTable.bankerPos[0], board.sprbanker!.LocalPosition);
        Assert.False(ShanFixture.Shown(board.NenPotChotVan));
        // The display pads to seven digits and ends with a space.
        Assert.Equal("0020000 ", board.Pot!.Shown);
        Assert.Equal(2, board.ListChipCuocBanker!.ChildCount); // two 10,000 chips
    }

    /// <summary>Seated and playing at a table with a bot banker, no round running.</summary>
    internal static ShanFixture Seated()
    {
        var f = new ShanFixture();
        f.Join(ShanFixture.JoinAnswer(true, (byte)TrangThaiNguoiChoi.DangChoi, running: false));
        // The own state and the seats' states are set by hand after the join, because the join
        // answer was for a table with no round running. Clearing the peer comes last, so tests
        // count requests from here.
        InfoMain.trangThaiNguoiChoi = TrangThaiNguoiChoi.DangChoi;
        foreach (var id in (int[])[ShanFixture.MyId, .. ShanFixture.Others])
            f.Seat(id).SetStatusPlayer(TrangThaiNguoiChoi.DangChoi);
        f.GamePeer.Clear();
        return f;
    }
}
