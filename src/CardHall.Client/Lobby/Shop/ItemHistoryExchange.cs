/*
 * Fills one row of the redeem history and asks the server for its details on a click. SetContent
 * keeps the transaction id in Magd and writes the labels, with StatusLook choosing the status text
 * key and colour; the click handler sends the kept id, so the row has to be filled first. A label
 * that is missing or destroyed is skipped, and the rest of the row is still filled.
 */
using System.Globalization;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using SkiaSharp;

namespace CardHall.Client.Lobby.Shop;

/// <summary>A redeem history row (template "ItemLichSuDoi"); a click asks for the transaction's details.</summary>
public sealed class ItemHistoryExchange : Component
{
    public Label? lblthutu { get; set; }

    public Label? lblTenSanPham { get; set; }

    public Label? lblThoigiandoi { get; set; }

    public Label? lblThoigiannhan { get; set; }

    public Label? lbltrangthai { get; set; }

    public long Magd { get; private set; }

    /// <summary>The status text key and colour; null for a status the row leaves as the template has it.</summary>
    public static (string Key, SKColor Color)? StatusLook(byte trangthai) => (TrangThaiDoiThuong)trangthai switch
    {
        TrangThaiDoiThuong.ThanhCong => ("ThanhCong", new SKColor(0, 255, 0)),
        TrangThaiDoiThuong.KhongThanhCong => ("KhongThanhCong", new SKColor(255, 0, 0)),
        TrangThaiDoiThuong.ChoDuyet => ("choduyet", Rgb(1f, 0.553f, 0.569f)),
        TrangThaiDoiThuong.DaNapVaoGame => ("danapvaogame", new SKColor(255, 0, 255)),
        TrangThaiDoiThuong.DaLayMa => ("dalayma", Rgb(1f, 0.92f, 0.016f)),
        _ => null,
    };

    public void SetContent(long magiaodich, string? tensanpham, string? thoigiandoi, string? thoigiannhan, byte trangthai)
    {
        Magd = magiaodich;
        if (IsAlive(lblthutu))
            lblthutu!.Text = magiaodich.ToString(CultureInfo.InvariantCulture);
        SetText(lblTenSanPham, tensanpham);
        SetText(lblThoigiandoi, thoigiandoi);
        SetText(lblThoigiannhan, thoigiannhan);
        // With no look for the status, both text and colour stay untouched, so a refilled row
        // would keep its earlier status.
        if (StatusLook(trangthai) is { } look && IsAlive(lbltrangthai))
        {
            lbltrangthai!.Text = ShopText.Get(Engine, look.Key);
            lbltrangthai.Color = look.Color;
        }
    }

    public void ClickXemChiTietLichSuGD()
    {
        GlobalUi.Current.ActiveLoading(true);
        SendToServer.XemChiTietLichSu(Magd);
    }

    /// <summary>
    /// Null becomes empty text, which clears what the label showed before. Escaping keeps brackets
    /// in the given text from being read as label markup.
    /// </summary>
    private static void SetText(Label? label, string? text)
    {
        if (IsAlive(label))
            label!.Text = Markup.Escape(text ?? string.Empty);
    }

    /// <summary>
    /// Takes channels from 0 to 1 and rounds them to bytes: 0.553 gives 141.015, so 141, and 0.92
    /// gives 234.6, so 235.
    /// </summary>
    private static SKColor Rgb(float r, float g, float b) =>
        new((byte)Math.Round(r * 255), (byte)Math.Round(g * 255), (byte)Math.Round(b * 255));
}
