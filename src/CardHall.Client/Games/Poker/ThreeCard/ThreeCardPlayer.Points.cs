using System.Globalization;
using System.Numerics;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.Localization;
using CardHall.Platform.Tweens;
using CardHall.Platform.UI;
using SkiaSharp;

namespace CardHall.Client.Games.Poker.ThreeCard;

// Points, Bai Cao hand kinds, the Ba Cay result plate and the rising amount.
public sealed partial class ThreeCardPlayer
{
    public const float PlateWidth = 160;
    public const float LabelMoveSeconds = 0.05f;
    public const float WinRiseTo = 185;

    /// <summary>The highest canvas y an amount rises to (the chrome's bar is above it).</summary>
    public const float HighestAmount = ThreeCardSeatParts.HighestAmount;
    public const string BaTien = "Ba Tiên";
    public const string Bu = "Bù";

    /// <summary>The result stand-ins are drawn at the scale the result table gives divided by this.</summary>
    public const float AnimationUnit = 250;

    public static readonly Vector3 PointOffset = new(25, -35, 0);
    public static readonly Vector3 ResultPlate = new(0, -69, 0);
    public static readonly Vector3 MultiplierAt = new(0, 120, 0);

    internal static readonly SKColor PlateGrey = new(0x9A, 0x9A, 0x9A);
    internal static readonly SKColor PlateRed = new(0xE0, 0x40, 0x30);
    internal static readonly SKColor PlateGreen = new(0x2E, 0xA0, 0x4A);
    internal static readonly SKColor KindGreen = new(0x6F, 0xF0, 0x7A);

    /// <summary>The localised "Diem" format filled with the point.</summary>
    public static string StringDiem(int diem) => SafeFormatter.Format(GlobalUi.Current.Localize("Diem"), diem);

    /// <summary>11 is "Ba Tiên", 0 "Bù" (texts as they stand); any other kind the point format.</summary>
    public static string ParseKieuBaiCao(int diem) => diem switch
    {
        11 => BaTien,
        0 => Bu,
        _ => StringDiem(diem),
    };

    /// <summary>The own point while playing, on the own plate; −1 hides it.</summary>
    public void SetPoint(int point)
    {
        if (lblDiem is null)
            return;
        lblDiem.Depth = 16;
        if (point == -1)
        {
            Show(lblDiem, false);
        }
        else
        {
            Paint(lblDiem, StringDiem(point), SKColors.White, PlateGreen, ThreeCardArt.OwnPointPlate);
            if (lblkieuKQ is not null)
            {
                lblkieuKQ.Text = lblDiem.Text;
                lblkieuKQ.Color = SKColors.White;
                lblkieuKQ.EffectColor = SKColors.Black;
            }

            Show(lblDiem, true);
        }

        SetPlateWidth(PlateWidth);
        MoveTo(lblDiem.GameObject, vitrilabaidau + PointOffset);
    }

    /// <summary>A revealed player's point: below 10 white on the dark plate, 10 and above yellow on the gold one; −1 hides it.</summary>
    public void ShowPoint(int diem)
    {
        if (lblDiem is null)
            return;
        lblDiem.Depth = 16;
        if (nendiem is not null)
            nendiem.Depth = 15;
        MoveTo(lblDiem.GameObject, vitrilabaidau + PointOffset);
        if (diem == -1)
        {
            Show(lblDiem, false);
            return;
        }

        if (diem < 10)
            Paint(lblDiem, StringDiem(diem), SKColors.White, PlateGrey, ThreeCardArt.DarkPointPlate);
        else
            Paint(lblDiem, StringDiem(diem), ToolFormat.MauVang, PlateRed, ThreeCardArt.GoldPointPlate);
        Show(lblDiem, true);
        SetPlateWidth(PlateWidth);
    }

    /// <summary>A Bai Cao hand: below 9 white on the dark plate, 9 and above black on the gold one; −1 hides it.</summary>
    public void SetKieuBaiBaiCao(int kieubai)
    {
        if (lblDiem is null)
            return;
        lblDiem.Effect = LabelEffect.None;
        if (kieubai == -1)
        {
            Show(lblDiem, false);
            return;
        }

        var gold = kieubai >= 9;
        lblDiem.Text = ParseKieuBaiCao(kieubai);
        lblDiem.Color = gold ? SKColors.Black : SKColors.White;
        lblDiem.Gradient = false;
        // Black on the gold plate reads only with a light rim around the letters.
        if (gold)
        {
            lblDiem.Effect = LabelEffect.Outline;
            lblDiem.EffectColor = ToolFormat.MauVang;
        }
        if (nendiem is not null)
            nendiem.SpriteName = gold ? BettingArt.GoldPlate : BettingArt.DarkPlate;
        Show(lblDiem, true);
    }

    /// <summary>A multiplier above 0 is appended to the point text as " (xN)"; otherwise the text turns white.</summary>
    public void SetDiemCoHeSo(int heso)
    {
        if (lblDiem is null)
            return;
        if (heso <= 0)
            lblDiem.Color = SKColors.White;
        else
            lblDiem.Text += " (x" + heso.ToString(CultureInfo.InvariantCulture) + ")";
    }

    /// <summary>The point and result plate cleared.</summary>
    public void ResetPointOverride()
    {
        if (lblDiem is not null)
            lblDiem.Text = string.Empty;
        Show(lblDiem, false);
        Show(sprDe, false);
        Show(lbldiemde, false);
        if (lblHesode is not null)
            lblHesode.Text = string.Empty;
        Show(AniDeThua, false);
        Show(AniDeThang, false);
        Show(AniDeAtRo, false);
    }

    /// <summary>Places a result animation and the kind label: 50 to the right for <paramref name="vitriDe"/> 1, to the left for 2.</summary>
    public void setSpinThangThuaDe(GameObject? spinThangThuaDe, Vector3 localScale, Label? kieuKQ, int vitriDe)
    {
        var x = vitriDe switch { 1 => 50f, 2 => -50f, _ => 0f };
        if (GameObject.IsAlive(spinThangThuaDe))
        {
            spinThangThuaDe!.LocalScale = new Vector3(localScale.X / AnimationUnit, localScale.Y / AnimationUnit, 1);
            spinThangThuaDe.LocalPosition = new Vector3(x, 37, 0);
        }

        if (kieuKQ is not null)
            kieuKQ.GameObject.LocalPosition = new Vector3(x, 27, 0);
    }

    /// <summary>One player's Ba Cay result: the point, and for the special kinds the plate, its animation, kind and multiplier.</summary>
    public void SetResult(int point, KQBaCay kq, int number, int vitriDe)
    {
        if (lblDiem is null)
            return;
        lblDiem.Depth = 16;
        if (point == -1)
        {
            Show(lblDiem, false);
            FinishResult();
            return;
        }

        ResetPointOverride();
        if (lbldiemde is not null)
        {
            lbldiemde.Text = StringDiem(point);
            MoveTo(lbldiemde.GameObject, vitrilabaidau + PointOffset);
        }

        MoveTo(lblDiem.GameObject, vitrilabaidau + PointOffset);
        if (sprDe is not null)
            MoveTo(sprDe.GameObject, ResultPlate);
        if (lblkieuKQ is not null)
            Gradient(lblkieuKQ, lblkieuKQ.Color, SKColors.White);
        if (lblHesode is not null)
            lblHesode.GameObject.LocalPosition = MultiplierAt;
        if ((byte)kq <= (byte)KQBaCay.ThangDeAtRo)
            ShowKind(point, kq, number, vitriDe);
        FinishResult();
    }

    /// <summary>The win or loss amount rising over the seat; with <paramref name="boolChicken"/> the chicken word goes before it.</summary>
    public void SetActiveWinMoney(long winMoney, bool boolChicken)
    {
        Show(paneltien, true);
        if (lblWinMoney is null)
            return;
        var win = winMoney > 0;
        var colour = win ? boolChicken ? ToolFormat.MauXanh : ToolFormat.MauVang : ToolFormat.MauDen;
        var text = win ? "+" + ToolFormat.Format_MoneyKMB(winMoney) : "-" + ToolFormat.Format_MoneyKMB(-winMoney);
        lblWinMoney.Text = ToolFormat.SetTextFontBitmap(text, colour);
        if (lblGa is not null)
        {
            lblGa.Text = boolChicken ? GlobalUi.Current.Localize("boolChicken") : string.Empty;
            lblGa.GameObject.SetActive(boolChicken);
        }

        ThreeCardSeatParts.Rise(lblWinMoney, xtien, RiseTo(GameObject.LocalPosition.Y));
    }

    /// <summary>
    /// How high the amount rises over a seat at <paramref name="seatY"/>: 185, but never above the chrome's bar at
    /// the top of the canvas, so the amount of a seat at the top still reads.
    /// </summary>
    public static float RiseTo(float seatY) => ThreeCardSeatParts.RiseTo(WinRiseTo, seatY);

    private void ShowKind(int point, KQBaCay kq, int number, int vitriDe)
    {
        var banker = GameObject.IsAlive(iconOwner) && iconOwner!.ActiveSelf;
        switch (kq)
        {
            case KQBaCay.None or KQBaCay.ThuaThuong:
                if (point == 10 && banker)
                    Paint(lblDiem!, GlobalUi.Current.Localize("chuong") + " 10", ToolFormat.MauVang, PlateRed, ThreeCardArt.GoldPointPlate);
                else
                    Paint(lblDiem!, StringDiem(point), SKColors.White, PlateGrey, ThreeCardArt.DarkPointPlate);
                Show(lblDiem, true);
                break;
            case KQBaCay.Thua10:
                Lose(new Vector3(120, 100, 1), number, vitriDe, GlobalUi.Current.Localize("chuong").ToUpperInvariant() + " 10");
                break;
            case KQBaCay.Thua10AtRo:
                Lose(new Vector3(200, 150, 1), number, vitriDe, GlobalUi.Current.Localize("chuong10atro"));
                break;
            case KQBaCay.Thua10De:
                Lose(new Vector3(200, 200, 1), number, vitriDe, GlobalUi.Current.Localize("chuong10de"));
                break;
            case KQBaCay.Thua10DeAtRo:
                Lose(new Vector3(200, 200, 1), number, vitriDe, GlobalUi.Current.Localize("chuong10deatro"));
                break;
            case KQBaCay.ThuaDe:
                Lose(new Vector3(150, 100, 1), number, vitriDe, GlobalUi.Current.Localize("chuongde"));
                break;
            case KQBaCay.ThuaDeAtRo:
                Lose(new Vector3(200, 200, 1), number, vitriDe, GlobalUi.Current.Localize("chuongdeatro"));
                break;
            case KQBaCay.ThangThuong:
                Paint(lblDiem!, StringDiem(point), ToolFormat.MauVang, PlateRed, ThreeCardArt.GoldPointPlate);
                Show(lblDiem, true);
                break;
            case KQBaCay.Thang10:
                Win(AniDeThang, new Vector3(100, 100, 1), number, vitriDe, StringDiem(10), ToolFormat.MauVang);
                break;
            case KQBaCay.Thang10AtRo when banker:
                Plate(AniDeAtRo, new Vector3(200, 200, 1), vitriDe);
                if (lblHesode is not null)
                    lblHesode.Text = string.Empty;
                Kind(GlobalUi.Current.Localize("10atro"), KindGreen);
                Show(lbldiemde, false);
                Show(lblDiem, false);
                break;
            case KQBaCay.Thang10AtRo:
                Win(AniDeThang, new Vector3(200, 200, 1), number, vitriDe, GlobalUi.Current.Localize("10atro"), ToolFormat.MauVang);
                break;
            case KQBaCay.Thang10De:
                Win(AniDeThang, new Vector3(200, 150, 1), number, vitriDe, GlobalUi.Current.Localize("de10"), ToolFormat.MauVang);
                break;
            case KQBaCay.Thang10DeAtRo:
                Win(AniDeAtRo, new Vector3(200, 200, 1), number, vitriDe, GlobalUi.Current.Localize("10deatro"), KindGreen);
                break;
            case KQBaCay.ThangDe:
                Win(AniDeThang, new Vector3(200, 150, 1), number, vitriDe, GlobalUi.Current.Localize("dechuong"), ToolFormat.MauVang);
                break;
            case KQBaCay.ThangDeAtRo:
                Win(AniDeAtRo, new Vector3(200, 200, 1), number, vitriDe, GlobalUi.Current.Localize("deatro"), KindGreen);
                break;
        }
    }

    // The plate with the lose animation, "-x" and the negated number in black, the point white on the dark plate.
    private void Lose(Vector3 scale, int number, int vitriDe, string kind)
    {
        Plate(AniDeThua, scale, vitriDe);
        if (lblHesode is not null)
            lblHesode.Text = ToolFormat.SetTextFontBitmap("-x" + (-number).ToString(CultureInfo.InvariantCulture), ToolFormat.MauDen);
        Kind(kind, SKColors.White);
        Tail(SKColors.White, PlateGrey, ThreeCardArt.DarkPointPlate);
    }

    // The plate with a win animation, "x" and the number in yellow, the point yellow on the gold plate.
    private void Win(GameObject? animation, Vector3 scale, int number, int vitriDe, string kind, SKColor kindColour)
    {
        Plate(animation, scale, vitriDe);
        if (lblHesode is not null)
            lblHesode.Text = ToolFormat.SetTextFontBitmap("x" + number.ToString(CultureInfo.InvariantCulture), ToolFormat.MauVang);
        Kind(kind, kindColour);
        Tail(ToolFormat.MauVang, PlateRed, ThreeCardArt.GoldPointPlate);
    }

    private void Plate(GameObject? animation, Vector3 scale, int vitriDe)
    {
        Show(sprDe, true);
        setSpinThangThuaDe(animation, scale, lblkieuKQ, vitriDe);
        Show(animation, true);
    }

    private void Kind(string text, SKColor colour)
    {
        if (lblkieuKQ is null)
            return;
        lblkieuKQ.Text = text;
        lblkieuKQ.Color = colour;
        lblkieuKQ.GradientTop = colour;
    }

    private void Tail(SKColor text, SKColor bottom, string plate)
    {
        if (lbldiemde is not null)
        {
            lbldiemde.Color = text;
            Gradient(lbldiemde, text, bottom);
            Show(lbldiemde, true);
        }

        if (nendiemde is not null)
            nendiemde.SpriteName = plate;
        Show(lblDiem, false);
    }

    // Step 4 of a result: depths, the labels put beside the first card while their short moves finish.
    private void FinishResult()
    {
        if (IsOwn)
        {
            lblDiem!.Depth = 16;
            if (nendiem is not null)
                nendiem.Depth = 15;
        }

        var at = vitrilabaidau + new Vector3(25, -30, 0);
        PlaceIfStill(lblDiem?.GameObject, at);
        PlaceIfStill(lbldiemde?.GameObject, at);
        SetPlateWidth(PlateWidth);
    }

    // A label whose short move still runs keeps heading for its end; one at rest is put in place.
    private static void PlaceIfStill(GameObject? obj, Vector3 at)
    {
        if (GameObject.IsAlive(obj) && !Tween.IsTweening(obj))
            obj!.LocalPosition = at;
    }

    private void Paint(Label label, string text, SKColor colour, SKColor bottom, string plate)
    {
        label.Text = text;
        label.Color = colour;
        Gradient(label, colour, bottom);
        if (nendiem is not null)
            nendiem.SpriteName = plate;
    }

    private static void Gradient(Label label, SKColor top, SKColor bottom)
    {
        label.Gradient = true;
        label.GradientTop = top;
        label.GradientBottom = bottom;
    }

    private void SetPlateWidth(float width)
    {
        if (nendiem is not null)
            nendiem.Width = width;
    }

    private static void MoveTo(GameObject obj, Vector3 to)
    {
        Tween.Kill(obj);
        Tween.Move(obj, obj.LocalPosition, to, LabelMoveSeconds);
    }
}
