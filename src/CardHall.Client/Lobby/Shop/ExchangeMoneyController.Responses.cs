/*
 * Sends the player's redeem request and turns the server's answers into the exchange screen's
 * state. Send runs CheckInput over the chosen denomination, bank and typed fields, which are
 * shared with the rest of the class, and only then calls the server. The options answer rebuilds
 * the denomination and bank grids, whose rows get this controller as Owner; the result answer
 * swaps the form for a popup; the history answer refills its list. Each of the four handlers
 * finishes by switching off the loading spinner, so an early return added to one would leave it
 * spinning.
 */
using System.Globalization;
using System.Numerics;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Platform.Json;
using CardHall.Platform.Realtime;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;

namespace CardHall.Client.Lobby.Shop;

// The redeem request and the server's answers: options (220), result (221), history (209), details (210).
public partial class ExchangeMoneyController
{
    /// <summary>The text shown for a result code this client does not know.</summary>
    public const string KeyKetQuaKhongRo = "ketquadoithuongkhongro";

    /// <summary>Checks the form and sends the redeem request; every refusal is a toast and sends nothing.</summary>
    public void Send()
    {
        if (!CheckInput())
            return;
        var phone = InputPhone?.Value ?? string.Empty;
        var account = InputAccount?.Value ?? string.Empty;
        var save = SaveData.instance;
        // Phone and account are remembered per bank before the request goes out, so they are kept
        // even if the server then refuses it. For a bank that needs no phone, CheckInput has just
        // cleared the field, so an empty phone is stored and sent.
        save.SetPhoneDoiThuong(IdBank, phone);
        save.SetAccountDoiThuong(IdBank, account);
        SendToServer.DoiTien(IdMenhGia, IdBank, string.Empty, phone, account, string.Empty);
    }

    /// <summary>The form's checks in order: denomination, bank, account, then the phone when the bank needs one.</summary>
    public bool CheckInput()
    {
        // The first failing check returns at once, so the player sees one message at a time.
        if (string.IsNullOrEmpty(IdMenhGia))
            return Refuse("chuachonmenhgiatopup");
        if (string.IsNullOrEmpty(IdBank))
            return Refuse("validatebankaccounttopup");
        if (string.IsNullOrEmpty(InputAccount?.Value))
            return Refuse("validatetentaikhoanbanktopup");
        if (YCNhapSDT)
            return ToolFormat.ValidatePhoneNumber(InputPhone?.Value);
        // This check also changes the form: a phone typed for another bank is wiped, so it does
        // not travel with a request that has no use for it.
        InputPhone?.Set(string.Empty);
        return true;
    }

    /// <summary>Answer 220: the denominations with their coin prices and the banks.</summary>
    public virtual void ResponseLayPhuongThucDoiTien(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var p = response.Parameters;
        // Keys 1 to 3 are parallel arrays for denominations and keys 4 to 7 for banks: entry i of
        // each describes the same item.
        var ids = Array<string>(p, 1);
        var names = Array<string>(p, 2);
        var prices = Array<long>(p, 3);
        var bankIds = Array<string>(p, 4);
        var bankNames = Array<string>(p, 5);
        var logos = Array<string>(p, 6);
        var needsPhone = Array<bool>(p, 7);
        // Old rows go first, otherwise a second answer would add its rows to those of the first.
        Clear(GridMenhGia);
        Clear(GridThanhToan);
        // The shortest array decides, so no index runs past an end: 5 ids, 5 names and 4 prices
        // give 4 rows.
        var denominations = Math.Min(ids.Length, Math.Min(names.Length, prices.Length));
        for (var i = 0; i < denominations && IsAlive(GridMenhGia); i++)
        {
            var row = Tool.Clone(Engine, TemplateItemDoiThuong, GridMenhGia!.GameObject, Vector3.One, Vector3.Zero)?.GetComponent<Item_PriceExchange>();
            if (row is null)
                continue;
            row.Owner = this;
            // The toggle joins its group before Init runs, because Init receives true for the
            // first denomination and the group should already know the toggle by then.
            if (row.ToggleDoi is { } toggle)
                toggle.Group = GridMenhGia.GetComponent<ToggleGroup>();
            row.Init(ids[i] ?? string.Empty, names[i] ?? string.Empty, prices[i], i == 0);
        }

        // Same rule over four arrays. Bank rows get no first-row flag, so nothing here marks a
        // bank as chosen.
        var banks = Math.Min(Math.Min(bankIds.Length, bankNames.Length), Math.Min(logos.Length, needsPhone.Length));
        for (var i = 0; i < banks && IsAlive(GridThanhToan); i++)
        {
            var row = Tool.Clone(Engine, TemplateItemBank, GridThanhToan!.GameObject, Vector3.One, Vector3.Zero)?.GetComponent<Item_Bank>();
            if (row is null)
                continue;
            row.Owner = this;
            if (row.Toggle is { } toggle)
                toggle.Group = GridThanhToan.GetComponent<ToggleGroup>();
            row.Init(bankIds[i] ?? string.Empty, bankNames[i] ?? string.Empty, logos[i] ?? string.Empty, needsPhone[i]);
        }

        ResetGrids();
        GlobalUi.Current.ActiveLoading(false);
    }

    /// <summary>Answer 221: the result popup with the text of the result.</summary>
    public virtual void ResponseDoiTien(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var p = response.Parameters;
        SetActive(ContentDoiThuong, false);
        SetActive(PopupThongBao, true);
        // A code that cannot be read becomes 255 and not 0, so it is not mistaken for whatever
        // result 0 means.
        var result = p.TryGet<byte>(1, out var code) ? code : byte.MaxValue;
        // The text may contain a value sent by the server, so it is escaped and markup characters
        // in it show literally.
        if (IsAlive(LabelThongBao))
            LabelThongBao!.Text = Markup.Escape(ResultText(result, p));
        GlobalUi.Current.ActiveLoading(false);
    }

    /// <summary>Answer 209: one page of the history.</summary>
    public virtual void ListExchangeResponse(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var p = response.Parameters;
        soluongtrang = p.TryGet<int>(6, out var pages) ? Math.Max(pages, 0) : 0;
        tranghientai = p.TryGet<int>(7, out var page) ? Math.Max(page, 0) : 0;
        // Pages count from 0 on the wire and from 1 on screen: page 0 shows as 1. Adding 1L makes
        // the sum a long, so even the largest int does not overflow.
        if (IsAlive(lblTrangNhanThuong))
            lblTrangNhanThuong!.Text = ToolFormat.Format_Money(tranghientai + 1L);
        Clear(GridLichSuDoi);
        // The records arrive as JSON text under key 4. Missing or unreadable text counts as an
        // empty history, and the element type is nullable because the array may hold nulls, which
        // the loop skips.
        var records = p.TryGet<string>(4, out var json) && JsonData.TryRead<List<LichSuDoiThuong?>>(json, out var list) ? list : [];
        var shown = 0;
        foreach (var record in records)
        {
            if (record is null || !IsAlive(GridLichSuDoi))
                continue;
            var row = Tool.Clone(Engine, TemplateItemLichSuDoi, GridLichSuDoi!.GameObject, Vector3.One, Vector3.Zero)?.GetComponent<ItemHistoryExchange>();
            row?.SetContent(record.Magiaodich, record.Tenvatpham, record.Thoigiandoi, record.Thoigiannhan, record.Trangthai);
            shown++;
        }

        ResetGrids();
        // The empty-history notice appears when no record was counted, for example for [] or
        // [null], and is hidden again as soon as a page has one.
        SetActive(ChuaCoLichSuDoi, shown == 0);
        GlobalUi.Current.ActiveLoading(false);
    }

    /// <summary>Answer 210: nothing to show; the spinner goes.</summary>
    public virtual void ThietLapChiTietDoiThuong(OperationResponse response) => GlobalUi.Current.ActiveLoading(false);

    /// <summary>The text of a redeem result; an unknown code gets the generic "contact support" text.</summary>
    public string ResultText(byte result, ParameterTable p)
    {
        ArgumentNullException.ThrowIfNull(p);
        // Casting a byte to an enum never throws, so a code without a name simply falls to the
        // last arm. The top-up amount is tried as a float first, then as whatever type key 2
        // holds; both use invariant digits, so 0.5 keeps its point in every language.
        return (PhanHoiDoiThecao)result switch
        {
            PhanHoiDoiThecao.Ok or PhanHoiDoiThecao.ChoDuyet => ShopText.Format(Engine, "yeucaudoithuong", ValueText(p)),
            PhanHoiDoiThecao.KhongDuTien => ShopText.Get(Engine, "khongducoin"),
            PhanHoiDoiThecao.KhongTonTai => ShopText.Get(Engine, "GDDoiKhongTonTai"),
            PhanHoiDoiThecao.VuotQuaSLDoi => ShopText.Get(Engine, "vuotquasoluongdoitopup"),
            PhanHoiDoiThecao.TaiKhoanChuaKichHoat => ShopText.Get(Engine, "noidungkichhoattkdoithuong"),
            PhanHoiDoiThecao.TaiKhoanKhongHopLe => ShopText.Get(Engine, "taikhoankhonghopletopup"),
            PhanHoiDoiThecao.YeuCauNap => ShopText.Format(Engine, "yeucaunap", p.TryGet<float>(2, out var f)
                ? f.ToString(CultureInfo.InvariantCulture) : ValueText(p)),
            _ => ShopText.Get(Engine, KeyKetQuaKhongRo),
        };
    }

    /// <summary>Lays the three grids out again.</summary>
    public void ResetGrids()
    {
        GridMenhGia?.Reposition();
        GridThanhToan?.Reposition();
        GridLichSuDoi?.Reposition();
    }

    // Key 2 as the server sent it, in invariant digits.
    private static string ValueText(ParameterTable p) => p.TryGet<object>(2, out var value) ? value switch
    {
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        string text => text,
        _ => string.Empty,
    }
        : string.Empty;

    /// <summary>
    /// Gives an empty array when the key yields none, which brings the shortest length to 0 and
    /// leaves that grid without rows instead of failing.
    /// </summary>
    private static T[] Array<T>(ParameterTable p, byte key) => p.TryGet<T[]>(key, out var values) && values is not null ? values : [];

    /// <summary>
    /// Removes the rows but keeps the grid object for the new ones; a missing or destroyed grid is
    /// left alone.
    /// </summary>
    private static void Clear(CardHall.Platform.UI.Layout.Grid? grid)
    {
        if (IsAlive(grid))
            Tool.DestroyAllChild(grid!.GameObject);
    }

    /// <summary>
    /// Returns false every time, so a check can show its message and fail in a single statement.
    /// </summary>
    private bool Refuse(string key)
    {
        ToolFormat.ShowMessage(key, 1f);
        return false;
    }
}
