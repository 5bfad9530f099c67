/*
 * Pins the numbers, names and underlying types of the protocol enumerations, and two build
 * constants, because these values are sent to the servers. The tests read them by reflection or by
 * cast and need no client or fixture.
 */
using CardHall.Client.Core.Protocol;

namespace CardHall.Client.Tests.Protocol;

public sealed class ProtocolCodeTests
{
    /// <summary>
    /// Ties individual names to their codes. The test for gaps below would still pass if two
    /// members swapped numbers; these rows catch that for the names they list.
    /// </summary>
    [Theory]
    [InlineData(HanhDong.NONE, 0)]
    [InlineData(HanhDong.DangNhap, 2)]
    [InlineData(HanhDong.VaoBan, 9)]
    [InlineData(HanhDong.VaoGame, 14)]
    [InlineData(HanhDong.ChuyenVaoBan, 15)]
    [InlineData(HanhDong.DaVaoBan, 16)]
    [InlineData(HanhDong.ThoatBanChoi, 28)]
    [InlineData(HanhDong.DatCuoc, 48)]
    [InlineData(HanhDong.DatCuaXocDia, 59)]
    [InlineData(HanhDong.TamDungGame, 85)]
    [InlineData(HanhDong.QuayLaiGame, 114)]
    [InlineData(HanhDong.DatCuocMiniGame, 144)]
    [InlineData(HanhDong.GuiThongTinThietBi, 160)]
    [InlineData(HanhDong.NapThe, 203)]
    [InlineData(HanhDong.LayPhuongThucNap, 219)]
    [InlineData(HanhDong.TrungJackpotCasino, 223)]
    public void HanhDong_anchors(HanhDong code, int value) => Assert.Equal(value, (int)code);

    [Fact]
    public void HanhDong_numbers_224_codes_without_gaps()
    {
        // GetValues returns the values in ascending order and repeats a number that two names
        // share, so a gap, a duplicate or an extra member all break the match with 0 to 223.
        var values = Enum.GetValues<HanhDong>().Select(v => (int)v).ToArray();

        Assert.Equal(Enumerable.Range(0, 224), values);
        Assert.Equal(224, Enum.GetNames<HanhDong>().Distinct().Count());
    }

    [Fact]
    public void HanhDongMasterServer_codes()
    {
        Assert.Equal([0, 1, 2, 3], Enum.GetValues<HanhDongMasterServer>().Select(v => (int)v));
        Assert.Equal(["NONE", "DangNhap", "DangKy", "GuiThongTinThietBi"], Enum.GetNames<HanhDongMasterServer>());
    }

    /// <summary>
    /// The underlying type can decide the kind a value is boxed and sent as: CuaTaiXiu is an int
    /// and goes out as int 2, CuaBauCuaMini is a byte and goes out as byte 5. A builder may still
    /// cast, as the case for XemXepHang expects a byte although KieuXepHang is an int.
    /// </summary>
    [Theory]
    [InlineData(typeof(HanhDong), typeof(int))]
    [InlineData(typeof(HanhDongMasterServer), typeof(int))]
    [InlineData(typeof(CuaTaiXiu), typeof(int))]
    [InlineData(typeof(CuaBauCua), typeof(int))]
    [InlineData(typeof(HanhDongTuDongShanKoeMee), typeof(int))]
    [InlineData(typeof(KieuXepHang), typeof(int))]
    [InlineData(typeof(EnumGameId), typeof(byte))]
    [InlineData(typeof(KieuDangNhap), typeof(byte))]
    [InlineData(typeof(HeDieuHanh), typeof(byte))]
    [InlineData(typeof(Cua), typeof(byte))]
    [InlineData(typeof(CuaBaccarat), typeof(byte))]
    [InlineData(typeof(CuaLongHo), typeof(byte))]
    [InlineData(typeof(CuaABCD), typeof(byte))]
    [InlineData(typeof(CuaCaoThap), typeof(byte))]
    [InlineData(typeof(CuaDoDen), typeof(byte))]
    [InlineData(typeof(CuaBauCuaMini), typeof(byte))]
    [InlineData(typeof(LoaiDanhSachMoiChoi), typeof(byte))]
    [InlineData(typeof(KieuXemThongBaoSK), typeof(byte))]
    [InlineData(typeof(KieuXemPhuongThucNap), typeof(byte))]
    [InlineData(typeof(KieuChonGamblingThanTai), typeof(byte))]
    [InlineData(typeof(KieuActionActiveTK), typeof(byte))]
    [InlineData(typeof(TrangThaiGame), typeof(byte))]
    [InlineData(typeof(IconGame), typeof(byte))]
    [InlineData(typeof(ThamSoDangNhap), typeof(byte))]
    [InlineData(typeof(ThamSoDangKy), typeof(byte))]
    [InlineData(typeof(ThamSoVaoGame), typeof(byte))]
    public void Enumerations_travel_with_their_wire_width(Type enumeration, Type underlying) =>
        Assert.Equal(underlying, Enum.GetUnderlyingType(enumeration));

    /// <summary>
    /// The pairs are compared with a bitwise or, which equals a sum only while the symbols share no
    /// bits. The casino case of DatCuocBauCua expects BauCua to be sent as 3.
    /// </summary>
    [Fact]
    public void Bau_Cua_pairs_are_the_sum_of_their_symbols()
    {
        Assert.Equal(CuaBauCua.BauCua, CuaBauCua.Bau | CuaBauCua.Cua);
        Assert.Equal(CuaBauCua.GaHuou, CuaBauCua.Ga | CuaBauCua.Huou);
        Assert.Equal(CuaBauCua.HuouTom, CuaBauCua.Huou | CuaBauCua.Tom);
    }

    [Fact]
    public void Build_constants()
    {
        // Both values are repeated as literals in the login rows of BuilderCases, so a change has
        // to be made in both places.
        Assert.Equal("GnitqqZzsmefm4", ConstantGames.CPID);
        Assert.Equal("1.2", ConstantGames.Version);
    }
}
