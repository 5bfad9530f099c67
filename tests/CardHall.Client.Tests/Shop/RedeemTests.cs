/*
 * Checks the redeem panel from its options to its history. Each test feeds server responses
 * straight into the panel's handlers, works its toggles and steps, and reads the result from
 * labels, toasts and the requests recorded by ShopFixture. The steps build on each other: the
 * options create the denomination and bank rows, a chosen denomination opens step two, a chosen
 * bank step three, and Send makes the request. What was sent is remembered per bank in SaveData.
 */
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Lobby.Shop;
using CardHall.Platform.Realtime;
using SkiaSharp;

namespace CardHall.Client.Tests.Shop;

public sealed class RedeemTests : IDisposable
{
    private readonly ShopFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static OperationResponse Answer(ParameterTable p) => new(200, 0, p);

    /// <summary>
    /// Builds the options as parallel arrays: 1 to 3 describe denominations, 4 to 7 banks, and an
    /// index means the same row in each. Prices [10,000, 5,000] give the ids d0 and d1, and the
    /// first bank is bank0.
    /// </summary>
    private static OperationResponse Options(long[] prices, bool[] needsPhone) => Answer(new ParameterTable
    {
        [1] = prices.Select(static (_, i) => "d" + i).ToArray(),
        [2] = prices.Select(static (_, i) => "Denomination " + i).ToArray(),
        [3] = prices,
        [4] = needsPhone.Select(static (_, i) => "bank" + i).ToArray(),
        [5] = needsPhone.Select(static (_, i) => "Bank " + i).ToArray(),
        [6] = needsPhone.Select(static _ => "").ToArray(),
        [7] = needsPhone,
    });

    /// <summary>
    /// Rows come back in grid order, which the tests take to be the order of the arrays, so row 0
    /// is d0. The same holds for Banks.
    /// </summary>
    private static Item_PriceExchange[] Denominations(ExchangeMoneyController panel) =>
        [.. panel.GridMenhGia!.GameObject.Children.Select(static c => c.GetComponent<Item_PriceExchange>()!)];

    private static Item_Bank[] Banks(ExchangeMoneyController panel) =>
        [.. panel.GridThanhToan!.GameObject.Children.Select(static c => c.GetComponent<Item_Bank>()!)];

    private ExchangeMoneyController Ready(long gold, long[] prices, bool[] needsPhone)
    {
        // The balance is set before the options arrive, because the rows are built against it.
        InfoMain.SoTien = gold;
        var panel = _f.NewRedeem();
        panel.ResponseLayPhuongThucDoiTien(Options(prices, needsPhone));
        return panel;
    }

    [Fact]
    public void Showing_the_panel_opens_step_one_and_asks_for_the_options()
    {
        var panel = _f.NewRedeem();
        // Compares the whole list of sent actions, so any further request made on showing would
        // fail here.
        Assert.Equal([(int)HanhDong.LayPhuongThucDoiTien], _f.Sent);
        Assert.True(panel.Step1!.ActiveSelf);
        Assert.False(panel.Step2!.ActiveSelf || panel.Step3!.ActiveSelf || panel.PopupThongBao!.ActiveSelf);
        Assert.True(panel.ToggleDoiThuong!.Value);
        Assert.False(panel.NextStep1Enabled);
        Assert.True(panel.TemplatesLoaded);
    }

    [Fact]
    public void A_denomination_the_player_cannot_afford_is_dimmed_and_cannot_be_chosen()
    {
        // 9,999 is one coin short of the first price and enough for the second.
        var panel = Ready(9_999, [10_000, 5_000], [true]);
        var rows = Denominations(panel);

        Assert.Equal("10,000 coins", rows[0].LabelXu!.Text);
        Assert.False(rows[0].Affordable);
        Assert.Equal(Item_PriceExchange.Dimmed, rows[0].LabelTien!.Color);
        Assert.False(rows[0].ToggleDoi!.Value);
        // The click must bounce: the toggle stays off and no id is taken, so the next step stays
        // closed.
        rows[0].ToggleDoi!.Click();
        Assert.False(rows[0].ToggleDoi!.Value);
        // The second row is affordable but is not chosen in place of the first; the player has to
        // click it.
        Assert.Equal(string.Empty, panel.IdMenhGia);
        Assert.False(panel.NextStep1Enabled);

        rows[1].ToggleDoi!.Click();
        Assert.Equal("d1", panel.IdMenhGia);
        Assert.True(panel.NextStep1Enabled);
        // Three colours tell the rows apart: Dimmed for too expensive, white for chosen, and
        // black, as the next test shows, for affordable but not chosen.
        Assert.Equal(SKColors.White, rows[1].LabelTien!.Color);
    }

    [Fact]
    public void An_affordable_first_denomination_is_chosen_at_once()
    {
        var panel = Ready(1_000_000, [10_000, 5_000], [true]);
        Assert.Equal("d0", panel.IdMenhGia);
        Assert.True(panel.NextStep1Enabled);
        Assert.Equal(SKColors.Black, Denominations(panel)[1].LabelTien!.Color);
    }

    /// <summary>
    /// Each refusing row spoils one input and leaves the others valid, so the toast must come from
    /// that check. The last row has the phone "12" but a bank that needs none, so the number is
    /// neither checked nor sent.
    /// </summary>
    [Theory]
    [InlineData("", "bank0", "123", true, "0912345678", "chuachonmenhgiatopup")]
    [InlineData("d0", "", "123", true, "0912345678", "validatebankaccounttopup")]
    [InlineData("d0", "bank0", "", true, "0912345678", "validatetentaikhoanbanktopup")]
    [InlineData("d0", "bank0", "123", true, "09-12ab", "SDT_KY_TU_DAC_BIET")]
    [InlineData("d0", "bank0", "123", true, "", "banchuanhapsdt")]
    [InlineData("d0", "bank0", "123", true, "0912345678", null)]
    [InlineData("d0", "bank0", "123", false, "12", null)]
    public void The_checks_run_in_order_and_a_refusal_sends_nothing(string denomination, string bank, string account, bool needsPhone,
        string phone, string? refusal)
    {
        var panel = _f.NewRedeem();
        panel.IdMenhGia = denomination;
        panel.IdBank = bank;
        panel.YCNhapSDT = needsPhone;
        panel.InputAccount!.Set(account);
        panel.InputPhone!.Set(phone);
        // Drops whatever was shown while the panel opened, so that the list holds just what Send
        // says.
        _f.Toasts.Clear();

        panel.Send();

        var sent = _f.SentOf(HanhDong.DoiTien);
        if (refusal is null)
        {
            var p = Assert.Single(sent);
            // The request carries the phone in 2, the account in 3, the denomination in 5 and the
            // bank in 6; 1 and 4 are sent empty.
            Assert.Equal(("", needsPhone ? phone : "", account, "", denomination, bank),
                (p.GetString(1), p.GetString(2), p.GetString(3), p.GetString(4), p.GetString(5), p.GetString(6)));
        }
        else
        {
            Assert.Empty(sent);
            Assert.Equal([refusal], _f.Toasts);
        }
    }

    [Fact]
    public void A_bank_without_phone_hides_the_phone_row_sends_and_keeps_it_empty()
    {
        // The first denomination is affordable and so already chosen, which lets NextStep1 go on
        // without a click.
        var panel = Ready(1_000_000, [10_000], [false, true]);
        var banks = Banks(panel);
        panel.NextStep1();
        banks[0].Toggle!.Click();
        Assert.Equal(("bank0", false), (panel.IdBank, panel.YCNhapSDT));
        Assert.Equal(PackTile.BackgroundMostPopular, banks[0].BgSprite!.SpriteName);
        panel.NextStep2();
        Assert.False(panel.RowPhone!.ActiveSelf);
        // Fills the hidden field on purpose, as text left from another bank would. It must reach
        // neither the request nor the kept data.
        panel.InputPhone!.Set("0912345678");
        panel.InputAccount!.Set("ACC-1");
        panel.Send();

        Assert.Equal("", _f.SentOf(HanhDong.DoiTien).Single().GetString(2));
        Assert.Equal("", SaveData.instance.GetPhoneDoiThuong("bank0"));
        Assert.Equal("ACC-1", SaveData.instance.GetAccountDoiThuong("bank0"));
    }

    [Fact]
    public void A_second_visit_shows_what_was_sent_last_for_that_bank_kept_only_protected()
    {
        var panel = Ready(1_000_000, [10_000], [true, true]);
        panel.NextStep1();
        Banks(panel)[1].Toggle!.Click();
        panel.NextStep2();
        panel.InputPhone!.Set("0912345678");
        panel.InputAccount!.Set("9988776655");
        panel.Send();

        // Another bank shows its own (nothing yet); back to the first shows what was sent.
        panel.BackStep3();
        Banks(panel)[0].Toggle!.Click();
        Assert.Equal(PackTile.BackgroundPlain, Banks(panel)[1].BgSprite!.SpriteName);
        // NextStep2 fills both fields for the chosen bank. Bank 0 has nothing kept and must blank
        // them, or bank 1's account could be sent with it.
        panel.NextStep2();
        Assert.Equal(("", ""), (panel.InputPhone!.Value, panel.InputAccount!.Value));
        panel.BackStep3();
        Banks(panel)[1].Toggle!.Click();
        panel.NextStep2();
        Assert.Equal(("0912345678", "9988776655"), (panel.InputPhone!.Value, panel.InputAccount!.Value));

        var kept = _f.Prefs.GetString(SaveData.KeyPhoneDoiThuong("bank1"), "") + _f.Prefs.GetString(SaveData.KeyAccountDoiThuong("bank1"), "");
        // Something must have been stored, or the two searches below would prove nothing.
        Assert.NotEmpty(kept);
        Assert.DoesNotContain("0912345678", kept, StringComparison.Ordinal);
        Assert.DoesNotContain("9988776655", kept, StringComparison.Ordinal);
        Assert.DoesNotContain("0912345678", _f.AllLog, StringComparison.Ordinal);
        Assert.DoesNotContain("9988776655", _f.AllLog, StringComparison.Ordinal);
    }

    /// <summary>
    /// Result code, optional value and expected text key. The values differ in type (string, long,
    /// float) because the popup must format each of them; 8 and 200 stand for codes without a text
    /// of their own.
    /// </summary>
    public static TheoryData<byte, object?, string> Results => new()
    {
        { 0, "10,000 Ks", "yeucaudoithuong" },
        { 1, 5L, "yeucaudoithuong" },
        { 2, null, "khongducoin" },
        { 3, null, "GDDoiKhongTonTai" },
        { 4, null, "vuotquasoluongdoitopup" },
        { 5, null, "noidungkichhoattkdoithuong" },
        { 6, null, "taikhoankhonghopletopup" },
        { 7, 2.5f, "yeucaunap" },
        { 8, null, ExchangeMoneyController.KeyKetQuaKhongRo },
        { 200, "x", ExchangeMoneyController.KeyKetQuaKhongRo },
    };

    [Theory]
    [MemberData(nameof(Results))]
    public void The_result_popup_shows_the_text_of_the_result(byte result, object? value, string key)
    {
        var panel = _f.NewRedeem();
        var table = new CardHall.Platform.Localization.LocalizationTable();
        // Only the two texts with a placeholder are loaded. The other keys have no entry and show
        // as themselves, which is why the expected text below falls back to the key.
        table.Load("Key,English\nyeucaudoithuong,Request {0} received.\nyeucaunap,Top up {0} first.\n");
        table.SelectLanguage("English");
        CardHall.Platform.UI.Controls.UiLocalization.Use(_f.Engine, table);
        var p = new ParameterTable { [1] = result };
        if (value is not null)
            p[2] = value;

        // A previous result first: an unknown one must not leave its text.
        panel.ResponseDoiTien(Answer(new ParameterTable { [1] = (byte)2 }));
        panel.ResponseDoiTien(Answer(p));

        // Numbers must be written the same under every culture: 5L gives "Request 5 received." and
        // 2.5f gives "Top up 2.5 first.", with a point even where the system uses a comma.
        var expected = key switch
        {
            "yeucaudoithuong" => "Request " + (value is long l ? l.ToString(System.Globalization.CultureInfo.InvariantCulture) : value) + " received.",
            "yeucaunap" => "Top up 2.5 first.",
            _ => key,
        };
        Assert.Equal(expected, panel.LabelThongBao!.Text);
        Assert.True(panel.PopupThongBao!.ActiveSelf);
        Assert.False(panel.ContentDoiThuong!.ActiveSelf);
    }

    [Fact]
    public void Closing_the_result_goes_to_the_history_and_asks_for_its_first_page()
    {
        var panel = _f.NewRedeem();
        panel.ResponseDoiTien(Answer(new ParameterTable { [1] = (byte)0, [2] = "x" }));
        panel.ClosePopup();
        Assert.True(panel.ContentDoiThuong!.ActiveSelf);
        Assert.False(panel.PopupThongBao!.ActiveSelf);
        Assert.True(panel.ToggleDanhSachDoi!.Value);
        // Single also rules out a double request, once from the closing and once from the tab it
        // switches on. Pages count from 0.
        Assert.Equal(0, _f.SentOf(HanhDong.XemLichSuDoiThuong).Single().GetInt(1));
    }

    /// <summary>
    /// Parameter 4 holds the rows as JSON, 6 the number of pages and 7 the page shown, counted from
    /// 0.
    /// </summary>
    private static OperationResponse History(int pages, int page, string json) =>
        Answer(new ParameterTable { [4] = json, [6] = pages, [7] = page });

    /// <summary>
    /// With three pages, page 0 can only go forward, page 2 only back, and page 1 both ways; a
    /// single page goes nowhere.
    /// </summary>
    [Theory]
    [InlineData(3, 0, false, true)]
    [InlineData(3, 1, true, true)]
    [InlineData(3, 2, true, false)]
    [InlineData(1, 0, false, false)]
    public void History_pages_stop_at_both_ends(int pages, int page, bool previous, bool next)
    {
        var panel = _f.NewRedeem();
        panel.ListExchangeResponse(History(pages, page, "[]"));
        // The label counts from 1, so page 0 reads "1".
        Assert.Equal((page + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), panel.lblTrangNhanThuong!.Text);
        panel.ClickTrangSau();
        // No response arrives between the clicks, so both count from the page shown: on page 1
        // they ask for 0 and then 2. A click that moved the page by itself would make the second
        // request 1.
        panel.ClickTrangTiep();
        var asked = _f.SentOf(HanhDong.XemLichSuDoiThuong).Select(static p => p.GetInt(1)).ToArray();
        int[] expected = [.. (previous ? new[] { page - 1 } : []), .. (next ? new[] { page + 1 } : [])];
        Assert.Equal(expected, asked);
    }

    /// <summary>
    /// Status, text and colour as 0xAARRGGBB. 5 and 9 have no text of their own and share the dash
    /// and its colour.
    /// </summary>
    public static TheoryData<byte, string, uint> Statuses => new()
    {
        { 0, "ThanhCong", 0xFF00FF00 },
        { 1, "KhongThanhCong", 0xFFFF0000 },
        { 2, "choduyet", 0xFFFF8D91 },
        { 3, "danapvaogame", 0xFFFF00FF },
        { 4, "dalayma", 0xFFFFEB04 },
        { 5, "-", 0xFFFBF6E6 },
        { 9, "-", 0xFFFBF6E6 },
    };

    [Theory]
    [MemberData(nameof(Statuses))]
    public void History_rows_show_their_status_text_and_colour(byte status, string text, uint colour)
    {
        var panel = _f.NewRedeem();
        panel.ListExchangeResponse(History(1, 0,
            "[{\"Magiaodich\":77,\"Tenvatpham\":\"[FF0000]50,000 Ks\",\"Thoigiandoi\":\"01/02 10:00\",\"Thoigiannhan\":\"\",\"Giadoithuong\":60000,\"Trangthai\":" + status + "}]"));
        var row = panel.GridLichSuDoi!.GameObject.Children.Single().GetComponent<ItemHistoryExchange>()!;
        Assert.Equal((77L, "77"), (row.Magd, row.lblthutu!.Text));
        // The name starts with what the label would read as a colour tag. The extra "[" in front
        // escapes it, so "[FF0000]" is shown as plain text.
        Assert.Equal("[[FF0000]50,000 Ks", row.lblTenSanPham!.Text); // the server's text is never markup
        Assert.Equal(text, row.lbltrangthai!.Text);
        Assert.Equal(new SKColor(colour), row.lbltrangthai!.Color);
        Assert.False(panel.ChuaCoLichSuDoi!.ActiveSelf);

        row.ClickXemChiTietLichSuGD();
        // The detail request carries the row's transaction number as a long, not its place in the
        // list.
        Assert.Equal(77L, _f.SentOf(HanhDong.XemChiTietLichSu).Single().GetLong(1));
    }

    /// <summary>
    /// Three ways to have no rows: an empty list, text that does not parse, and a list whose one
    /// entry is null. None may throw, and each must still take the spinner down.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("not json")]
    [InlineData("[null]")]
    public void An_empty_or_unreadable_history_shows_the_no_history_label(string json)
    {
        var panel = _f.NewRedeem();
        panel.ListExchangeResponse(History(0, 0, json));
        Assert.Empty(panel.GridLichSuDoi!.GameObject.Children);
        Assert.True(panel.ChuaCoLichSuDoi!.ActiveSelf);
        Assert.False(_f.Ui.Spinner);
    }

    [Fact]
    public void Options_with_arrays_of_different_lengths_show_only_what_every_array_describes()
    {
        var panel = _f.NewRedeem();
        panel.ResponseLayPhuongThucDoiTien(Answer(new ParameterTable
        {
            [1] = new[] { "a", "b", "c" },
            [2] = new[] { "A", "B" },
            [3] = new long[] { 1, 2, 3 },
            [4] = new[] { "x" },
            [5] = new[] { "X" },
            [7] = new[] { true },
        }));
        // The shortest array decides: lengths 3, 2 and 3 give two denominations. Parameter 6 is
        // absent and counts as empty, so no bank is shown although 4, 5 and 7 each describe one.
        Assert.Equal(2, Denominations(panel).Length);
        Assert.Empty(Banks(panel));
    }
}
