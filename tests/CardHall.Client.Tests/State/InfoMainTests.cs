/*
 * Checks how InfoMain takes over a login answer and how the language and country choice travels
 * between InfoMain and the preferences. InfoMain is reached through static members, yet the base
 * class builds a new host and in-memory stores for each test, so nothing carries over from one
 * test to the next. The choice tests seed Prefs, call LoadNgonNguQuocGia, and then compare its
 * result (true for a first run) with both the loaded values and the stored keys.
 */
using CardHall.Client.Core.Context;
using CardHall.Client.Core.State;

namespace CardHall.Client.Tests.State;

public sealed class InfoMainTests : StateTestBase
{
    private readonly List<float> _volumes = [];

    /// <summary>
    /// The base constructor has already run, so Context exists here. Recording into a list lets a
    /// test prove that the volume was set exactly once, not only that it ended at the right value.
    /// </summary>
    public InfoMainTests() => Context.Session.SetListenerVolume = _volumes.Add;

    [Fact]
    public void SetInfo_fills_the_profile_then_sets_the_listener_volume()
    {
        InfoMain.SetInfo(77, "Player", 1_500, "3", amthanh: true, rung: true, guid: "g-1", nhacnen: true, moichoi: true,
            adfr: true, autoready: true, tudongmuavaonx: true, battattaixiu: true);

        Assert.Equal((77, "Player", 1_500L, "3", "g-1"),
            (InfoMain.Uid, InfoMain.TenHienThi, InfoMain.SoTien, InfoMain.LinkAnhDaiDien, InfoMain.GUID));
        Assert.True(InfoMain.AmThanh && InfoMain.Chedorung && InfoMain.NhacNen && InfoMain.NhanMoiChoi && InfoMain.NhanAddFriend
            && InfoMain.TuDongSanSang && InfoMain.TuDongMuaVaoNX && InfoMain.BatTatTaiXiu);
        Assert.Null(InfoMain.AnhDaiDien);
        Assert.Equal([1f], _volumes);
    }

    [Fact]
    public void A_login_answer_with_sound_off_mutes_at_once()
    {
        InfoMain.SetInfo(1, "P", 0, "", amthanh: false, rung: false, guid: null, nhacnen: false, moichoi: false,
            adfr: false, autoready: false, tudongmuavaonx: false, battattaixiu: false);

        Assert.Equal([0f], _volumes);
        Assert.False(InfoMain.AmThanh || InfoMain.Chedorung || InfoMain.NhacNen || InfoMain.BatTatTaiXiu);
    }

    [Fact]
    public void A_negative_balance_is_stored_as_sent()
    {
        InfoMain.SetGold(-250);
        Assert.Equal(-250, InfoMain.SoTien);
    }

    [Fact]
    public void First_run_chooses_myanmar_and_writes_both_keys()
    {
        Assert.True(InfoMain.LoadNgonNguQuocGia());

        Assert.Equal((2, 2), (InfoMain.NgonNgu, InfoMain.QuocGia));
        Assert.Equal((2, 2), (Prefs.GetInt("NgonNgu"), Prefs.GetInt("QuocGia")));
        // The first run must also save, not only set the two keys, or the choice could be lost
        // when the client closes.
        Assert.False(Prefs.HasUnsavedChanges);
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(5, 2)]
    [InlineData(0, 0)]
    public void Stored_choices_are_loaded(int ngonNgu, int quocGia)
    {
        Prefs.SetInt("NgonNgu", ngonNgu);
        Prefs.SetInt("QuocGia", quocGia);

        Assert.False(InfoMain.LoadNgonNguQuocGia());

        Assert.Equal((ngonNgu, quocGia), (InfoMain.NgonNgu, InfoMain.QuocGia));
    }

    /// <summary>
    /// A half-stored pair is not trusted: with NgonNgu stored as 1 and QuocGia absent, the stored 1
    /// is given up and both end as 2.
    /// </summary>
    [Theory]
    [InlineData("NgonNgu", 1)]
    [InlineData("QuocGia", 2)]
    public void Either_key_missing_counts_as_a_first_run(string present, int value)
    {
        Prefs.SetInt(present, value);

        Assert.True(InfoMain.LoadNgonNguQuocGia());

        Assert.Equal((2, 2), (InfoMain.NgonNgu, InfoMain.QuocGia));
    }

    /// <summary>
    /// A bare cast to byte would turn -1 into 255 and 300 into 44 and accept them. Both must be
    /// rejected by range instead, and the bad entry is then overwritten with 2.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(300)]
    public void A_stored_value_that_is_no_byte_counts_as_unset(int stored)
    {
        Prefs.SetInt("NgonNgu", stored);
        Prefs.SetInt("QuocGia", 2);

        Assert.True(InfoMain.LoadNgonNguQuocGia());

        Assert.Equal(2, Prefs.GetInt("NgonNgu"));
    }

    [Fact]
    public void A_language_choice_writes_both_keys()
    {
        InfoMain.LuuNgonNguQuocGia(1, 2);

        Assert.Equal((1, 2), (InfoMain.NgonNgu, InfoMain.QuocGia));
        Assert.Equal((1, 2), (Prefs.GetInt("NgonNgu"), Prefs.GetInt("QuocGia")));
    }
}
