/*
 * Checks what a single seat at the Mau Binh table shows and sends: hand-type keys, result labels
 * and plates, dimmed and raised cards, and the request to arrange again. Apart from the key
 * lookup, each test joins a waiting table through the fixture, takes the seat by player id and
 * calls its methods directly. No round is started, so a seat has no cards until a test sets them.
 * Where a change is animated, the host clock is run forward before the result is read.
 */
using CardHall.Client.Core.Protocol;
using CardHall.Client.Games.MauBinh;
using CardHall.Platform.Realtime;
using SkiaSharp;
using Xunit;
using F = CardHall.Client.Tests.GamesMauBinh.MauBinhTableFixture;

namespace CardHall.Client.Tests.GamesMauBinh;

public sealed class MauBinhSeatTests
{
    /// <summary>
    /// Kind 42 gives the same key as kind 9, so a number outside the known kinds still yields a
    /// usable key and does not throw.
    /// </summary>
    [Theory]
    [InlineData(9, "ThungPhaSanh")]
    [InlineData(8, "SANHDONGCHATMB")]
    [InlineData(-1, "Lung")]
    [InlineData(0, "MauThau")]
    [InlineData(42, "ThungPhaSanh")]
    public void HandTypeKeys(int kind, string key) => Assert.Equal(key, MauBinhPlayer.StringHandTypeKey(kind));

    /// <summary>
    /// The returned text and the label's visibility go together. None gives an empty text and hides
    /// the label, so no plate is compared in that case.
    /// </summary>
    [Theory]
    [InlineData(KieuThangThuaMauBinh.Lung, "L:Lung", MauBinhArt.ChiThua)]
    [InlineData(KieuThangThuaMauBinh.SapBaChi, "L:SapBaChi", MauBinhArt.ChiThua)]
    [InlineData(KieuThangThuaMauBinh.SapLang, "L:SapLang", MauBinhArt.ChiThang)]
    [InlineData(KieuThangThuaMauBinh.None, "", null)]
    public void EndKindsStyleTheKindLabel(KieuThangThuaMauBinh kind, string text, string? plate)
    {
        var f = new F();
        f.JoinWaiting();
        var seat = f.Seat(F.Me);
        Assert.Equal(text, seat.ChuyenKieuThangThua(kind));
        Assert.Equal(plate is not null, seat.lblKieuBai!.GameObject.ActiveSelf);
        if (plate is not null)
            Assert.Equal(plate, seat.sprnenkieubai!.SpriteName);
    }

    /// <summary>
    /// SapLang belongs to the same enum but has no text here, so it gives the same empty string as
    /// None.
    /// </summary>
    [Theory]
    [InlineData(KieuToiTrangMauBinh.BaSanh, "L:BaSanh")]
    [InlineData(KieuToiTrangMauBinh.RongCuon, "L:RongCuon")]
    [InlineData(KieuToiTrangMauBinh.Lung, "L:Lung")]
    [InlineData(KieuToiTrangMauBinh.None, "")]
    [InlineData(KieuToiTrangMauBinh.SapLang, "")]
    public void InstantWinKindsOnTheKindLabel(KieuToiTrangMauBinh kind, string text)
    {
        var f = new F();
        f.JoinWaiting();
        Assert.Equal(text, f.Seat(F.Me).ChuyenKieuSoChiToiTrang(kind));
    }

    /// <summary>
    /// The two calls show both looks on one seat. With a count of 0 the loss plate is used and sits
    /// 65 below vitrinendiem[1]; the second call hides slchi, changes to the winning plate and
    /// moves it 50 to the left of the same base. The second position must not add to the first.
    /// </summary>
    [Fact]
    public void ACountOfZeroShowsTheLossStyleAndItsFormat()
    {
        var f = new F();
        f.JoinWaiting();
        var seat = f.Seat(F.Others[0]);
        seat.SetHandType(1, 2, 0, false);
        Assert.Equal("L:slchitru", seat.lblslChi!.Text);
        Assert.Equal(MauBinhArt.ChiThua, seat.nendiem!.SpriteName);
        Assert.Equal(MauBinhArt.Grey, seat.lblDiem!.GradientBottom);
        Assert.Equal(seat.vitrinendiem[1] + new System.Numerics.Vector3(0, -65, 0), seat.nendiem.GameObject.LocalPosition);
        seat.SetHandType(0, 2, 2, true);
        Assert.False(seat.slchi!.ActiveSelf);
        Assert.Equal(MauBinhArt.ChiThang, seat.nendiem.SpriteName);
        Assert.Equal(seat.vitrinendiem[1] + new System.Numerics.Vector3(-50, 0, 0), seat.nendiem.GameObject.LocalPosition);
    }

    /// <summary>
    /// The argument counts chi from zero, so 1 opens ListCardChi2, while 3 leaves that chi dimmed.
    /// Opening one chi must not light another, which is why chi 3 is checked as well.
    /// </summary>
    [Fact]
    public void DimmingTintsEveryCardAndOpeningAChiRaisesIt()
    {
        var f = new F();
        f.JoinWaiting();
        var seat = f.Seat(F.Others[0]);
        seat.SetCards3Chi(F.Chi1, F.Chi2, F.Chi3, true);
        seat.AnHetBai();
        Assert.All(seat.ListCardChi2, c => Assert.Equal(MauBinhPlayer.Dim, c.Background!.Color));
        seat.MoChiTrongBoBai(3);
        Assert.All(seat.ListCardChi2, c => Assert.Equal(MauBinhPlayer.Dim, c.Background!.Color));
        seat.MoChiTrongBoBai(1);
        // The colour and scale are animated, so they are read after the clock has run. Scales are
        // compared to two decimals.
        f.Host.RunFor(0.7);
        Assert.All(seat.ListCardChi2, c => Assert.Equal(SKColors.White, c.Background!.Color));
        Assert.All(seat.ListCardChi2, c => Assert.Equal(MauBinhPlayer.ScaleRaised, c.GameObject.LocalScale.X, 2));
        Assert.All(seat.ListCardChi3, c => Assert.Equal(MauBinhPlayer.Dim, c.Background!.Color));
        // A chi opened before is dimmed again with the rest.
        seat.AnHetBai();
        f.Host.RunFor(0.5);
        Assert.All(seat.ListCardChi2, c => Assert.Equal(MauBinhPlayer.Dim, c.Background!.Color));
        Assert.All(seat.ListCardChi2, c => Assert.Equal(1, c.GameObject.LocalScale.X, 2));
    }

    /// <summary>
    /// BinhLai on another player's seat must send nothing. The own seat has no cards yet, so its
    /// request carries state 0 and three rows of zeros, of lengths 3, 5 and 5.
    /// </summary>
    [Fact]
    public void RearrangingSendsTheSeatsChiOrZerosAndOnlyFromTheOwnSeat()
    {
        var f = new F();
        f.JoinWaiting();
        f.Seat(F.Others[0]).BinhLai();
        Assert.Empty(f.Sent73);
        f.Seat(F.Me).BinhLai();
        var sent = Assert.Single(f.Sent73);
        Assert.Equal((byte)0, sent[2]);
        Assert.Equal(new int[3], sent[3]);
        Assert.Equal(new int[5], sent[4]);
        Assert.Equal(new int[5], sent[5]);
    }

    /// <summary>
    /// Joining has already filled the seat once, and SetDataPlayer fills it again. The same view
    /// objects must remain, with no second set added.
    /// </summary>
    [Fact]
    public void ASecondFillBuildsTheChiViewsOnce()
    {
        var f = new F();
        f.JoinWaiting();
        var seat = f.Seat(F.Me);
        // A copy is needed, because comparing the live list with itself would pass even if the
        // second fill had added views.
        var views = seat.ListCardChi1.ToList();
        seat.SetDataPlayer(F.Me, "Guest", 1, 1, Client.Core.State.TrangThaiNguoiChoi.NgoiCho, "1", 0);
        Assert.Equal(views, seat.ListCardChi1);
        Assert.Equal(5, seat.ListCardChi3.Count);
    }
}
