using System.Numerics;
using CardHall.Client.Core.UI;
using CardHall.Client.Table.Effects;
using CardHall.Platform.Core;
using CardHall.Platform.Localization;
using CardHall.Platform.UI;
using SkiaSharp;

namespace CardHall.Client.Games.MauBinh;

// What a seat shows of a comparison and of the end of a hand.
public sealed partial class MauBinhPlayer
{
    /// <summary>The key of a chi kind's label; −1 is a fouled hand, any unknown kind reads as the big straight flush.</summary>
    public static string StringHandTypeKey(int kind) => kind switch
    {
        -1 => "Lung",
        0 => "MauThau",
        1 => "MOTDOI",
        2 => "Thu",
        3 => "Sam",
        4 => "SANH",
        5 => "Thung",
        6 => "CULU",
        7 => "TUQUY",
        8 => "SANHDONGCHATMB",
        _ => "ThungPhaSanh",
    };

    public static string StringHandType(int kind) => GlobalUi.Current.Localize(StringHandTypeKey(kind));

    /// <summary>A chi count or total: "slchicong" above 0, "slchitru" at 0 or below.</summary>
    public static string CountText(int n) =>
        SafeFormatter.Format(GlobalUi.Current.Localize(n > 0 ? "slchicong" : "slchitru"), n);

    /// <summary>The instant-win key of kinds 2 to 15, else null.</summary>
    public static string? ToiTrangKey(KieuToiTrangMauBinh kind) =>
        kind is >= KieuToiTrangMauBinh.BaSanh and <= KieuToiTrangMauBinh.RongCuon ? kind.ToString() : null;

    /// <summary>Shows the kind of one compared chi with its count (or with the count hidden, whose sign still sets the style).</summary>
    public void SetHandType(int chi, int kind, int count, bool hideCount)
    {
        if (Component.IsAlive(lblDiem))
            lblDiem!.Text = StringHandType(kind);
        if (hideCount)
        {
            ShowObject(slchi, false);
        }
        else
        {
            ShowObject(slchi, true);
            if (Component.IsAlive(lblslChi))
                lblslChi!.Text = CountText(count);
        }

        var won = count > 0;
        if (Component.IsAlive(lblDiem))
            Style(lblDiem!, won);
        if (!Component.IsAlive(nendiem))
            return;
        nendiem!.SpriteName = won ? MauBinhArt.ChiThang : MauBinhArt.ChiThua;
        nendiem.GameObject.SetActive(true);
        var at = vitrinendiem[Math.Clamp(ViTriClient, 0, 3)];
        nendiem.GameObject.LocalPosition = chi == 0 ? at + new Vector3(-50, 0, 0) : at + new Vector3(0, -65 * chi, 0);
    }

    /// <summary>The fouled result on the kind label.</summary>
    public void Lung() => ChuyenKieuThangThua(KieuThangThuaMauBinh.Lung);

    /// <summary>The end kind on the kind label: fouled and beaten-in-three in the loss style, a sweep in the win style.</summary>
    public string ChuyenKieuThangThua(KieuThangThuaMauBinh kind) => kind switch
    {
        KieuThangThuaMauBinh.Lung => ShowKind("Lung", won: false),
        KieuThangThuaMauBinh.SapBaChi => ShowKind("SapBaChi", won: false),
        KieuThangThuaMauBinh.SapLang => ShowKind("SapLang", won: true),
        _ => HideKind(),
    };

    /// <summary>As <see cref="ChuyenKieuThangThua"/> without the sweep (the result after the comparison).</summary>
    public string ChuyenKieuSoChi(KieuThangThuaMauBinh kind) => kind switch
    {
        KieuThangThuaMauBinh.Lung => ShowKind("Lung", won: false),
        KieuThangThuaMauBinh.SapBaChi => ShowKind("SapBaChi", won: false),
        _ => HideKind(),
    };

    /// <summary>An instant-win kind on the kind label: fouled in the loss style, kinds 2 to 15 in the win style.</summary>
    public string ChuyenKieuSoChiToiTrang(KieuToiTrangMauBinh kind) =>
        kind == KieuToiTrangMauBinh.Lung ? ShowKind("Lung", won: false)
        : ToiTrangKey(kind) is { } key ? ShowKind(key, won: true)
        : HideKind();

    /// <summary>The end of the hand on the seat: cards restored, the end kind, the total and the amount.</summary>
    public void ThietLapKetQuaCuoi(int total, KieuThangThuaMauBinh kind, long amount)
    {
        MoHetBai();
        ChuyenKieuThangThua(kind);
        ThietLapTongChiAt(total);
        if (Component.IsAlive(hieuUngTraTien))
        {
            hieuUngTraTien!.GameObject.SetActive(true);
            hieuUngTraTien.RunEffect(amount, Vector3.Zero, false);
        }
    }

    /// <summary>The result after the comparison, without the amount.</summary>
    public void ThietLapKetQuaSauSoChi(int total, KieuThangThuaMauBinh kind)
    {
        MoHetBai();
        ChuyenKieuSoChi(kind);
        ThietLapTongChiAt(total);
    }

    /// <summary>The result of an instant win, without the amount.</summary>
    public void ThietLapKetQuaToiTrang(int total, KieuToiTrangMauBinh kind)
    {
        MoHetBai();
        ChuyenKieuSoChiToiTrang(kind);
        ThietLapTongChiAt(total);
    }

    /// <summary>Only the total panel.</summary>
    public void ThietLapTongChiAt(int total)
    {
        if (Component.IsAlive(lblTongChiKQ))
            lblTongChiKQ!.Text = CountText(total);
        if (!GameObject.IsAlive(goTongChiKQ))
            return;
        if (goTongChiKQ!.GetComponent<Sprite>() is { } back)
            back.SpriteName = total > 0 ? MauBinhArt.DeThuong : MauBinhArt.BiDe;
        goTongChiKQ.SetActive(true);
    }

    /// <summary>The sweep mark on this seat with its multiplier.</summary>
    public void SapLang(bool win, int multiplier)
    {
        if (quanlyHieuUng is EffectWinLose effect && Component.IsAlive(effect))
        {
            effect.GameObject.SetActive(true);
            effect.StartEffect(win ? HieuUng.SapLang : HieuUng.SapLangThua);
        }

        var label = win ? lblHeSoSapLangThang : lblHeSoSapLangThua;
        if (Component.IsAlive(label))
        {
            label!.GameObject.SetActive(true);
            label.Text = ToolFormat.SetTextFontBitmap("x" + multiplier, win ? ToolFormat.MauVang : ToolFormat.MauDen);
        }
    }

    /// <summary>The instant-win label in place of the kind label.</summary>
    public void SetKieuToiTrangMauBinh(KieuToiTrangMauBinh kind)
    {
        ShowPart(lblKieuBai, false);
        ShowPart(lblToiTrang, true);
        var text = StringKieuToiTrangMauBinh(kind);
        if (Component.IsAlive(lblToiTrang))
            lblToiTrang!.Text = text;
    }

    /// <summary>
    /// The instant-win label moved onto the kind label's place, which it has taken: where it stands by itself it
    /// would sit on the total panel of a left seat once the hand's end shows both.
    /// </summary>
    public void PlaceToiTrangOnKind()
    {
        if (Component.IsAlive(lblToiTrang) && Component.IsAlive(lblKieuBai))
            lblToiTrang!.GameObject.LocalPosition = lblKieuBai!.GameObject.LocalPosition;
    }

    /// <summary>The label of an instant-win kind (2 to 15); any other kind hides the label and gives the empty text.</summary>
    public string StringKieuToiTrangMauBinh(KieuToiTrangMauBinh kind)
    {
        Tool.ShowLog("Toi Trang Mau Binh: " + kind);
        if (ToiTrangKey(kind) is { } key)
            return GlobalUi.Current.Localize(key);
        ShowPart(lblToiTrang, false);
        return string.Empty;
    }

    private string ShowKind(string key, bool won)
    {
        var text = GlobalUi.Current.Localize(key);
        if (!Component.IsAlive(lblKieuBai))
            return text;
        var label = lblKieuBai!;
        label.Text = text;
        Style(label, won);
        label.GameObject.SetActive(true);
        if (Component.IsAlive(sprnenkieubai))
            sprnenkieubai!.SpriteName = won ? MauBinhArt.ChiThang : MauBinhArt.ChiThua;
        return text;
    }

    private string HideKind()
    {
        if (Component.IsAlive(lblKieuBai))
        {
            lblKieuBai!.Text = string.Empty;
            lblKieuBai.GameObject.SetActive(false);
        }

        return string.Empty;
    }

    private static void Style(Label label, bool won)
    {
        label.Color = SKColors.White;
        label.Gradient = true;
        label.GradientTop = SKColors.White;
        label.GradientBottom = won ? MauBinhArt.Yellow : MauBinhArt.Grey;
    }
}
