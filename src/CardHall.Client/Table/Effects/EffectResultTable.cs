using System.Collections;
using System.Numerics;
using CardHall.Client.Core.UI;
using CardHall.Platform.Animation;
using CardHall.Platform.Core;
using CardHall.Platform.Sequences;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;

namespace CardHall.Client.Table.Effects;

/// <summary>
/// The table-wide result: the win or lose animation with the amount rising from below, the sweep, the
/// three-hand shot, the called-hand outcomes, the white win, and a shower of coins. Shown by a start, it hides
/// itself <see cref="SelfHideSeconds"/> after the latest start; a kind it does not show hides it at once.
/// </summary>
public sealed partial class EffectResultTable : Component
{
    public const double SelfHideSeconds = 3;

    /// <summary>The clip of the three-hand shot on the effect's own clip player.</summary>
    public const string ClipSap3Chi = "HieuUngSap3Chi";

    /// <summary>Where an amount label starts and ends its rise, and how long the move and the zoom take.</summary>
    public static readonly Vector3 RiseFrom = new(0, -245, 0);
    public static readonly Vector3 RiseTo = new(0, -69, 0);
    public const float RiseSeconds = 2f;
    public const float ZoomSeconds = 1.5f;
    public static readonly Vector3 ZoomTo = new(10, 10, 10);

    /// <summary>The coins; each carries two position tweeners, the first for the fall and the second for the flight.</summary>
    public List<GameObject> ListMoneys = [];

    /// <summary>"+" and the amount won, in digit glyphs.</summary>
    public DigitLabel? lblSoTienThang;

    /// <summary>"-" and the amount lost, in digit glyphs.</summary>
    public DigitLabel? lblSoTienThua;

    public Label? LblThang;

    public Label? LblThua;

    public AnimationPlayer? aniThang;

    public AnimationPlayer? aniThua;

    /// <summary>The white-win animation; a template may lack it.</summary>
    public AnimationPlayer? AniToiTrang;

    /// <summary>Hidden at each start, never shown here; a template may lack it.</summary>
    public AnimationPlayer? AniCong;

    /// <summary>The gun of the three-hand shot.</summary>
    public GameObject? KhauSung;

    /// <summary>The bullet mark of the shot.</summary>
    public GameObject? VetDan;

    /// <summary>The muzzle flash.</summary>
    public SpriteFrameAnimation? aniTiaLua;

    // Named like the coin flight's public target on HieuUngTienBay.
#pragma warning disable IDE1006
    private Vector3 MONEY_END_POSTION;
#pragma warning restore IDE1006
    private SequenceHandle? _selfHide;

    /// <summary>Where the coins fly to: the point a sweep stored, or the last shower's.</summary>
    public Vector3 MoneyEndPosition => MONEY_END_POSTION;

    /// <summary>Shows <paramref name="hieuung"/>; positions are world positions, (0, 0, 0) where a kind does not use them.</summary>
    public void StartEffect(HieuUng hieuung, long sotien, Vector3 posfrom, Vector3 posto)
    {
        StopSequence(_selfHide);
        _selfHide = null;
        EffectText.Hide(aniThang);
        EffectText.Hide(aniThua);
        EffectText.Hide(LblThang);
        EffectText.Hide(LblThua);
        EffectText.Hide(AniToiTrang);
        EffectText.Hide(AniCong);
        ClearAmount(lblSoTienThang);
        ClearAmount(lblSoTienThua);

        switch (hieuung)
        {
            case HieuUng.Thang:
                if (sotien > 0)
                {
                    GameObject.SetActive(true);
                    ShowAmount(lblSoTienThang, "+", sotien, ToolFormat.MauVang);
                    EffectText.RestartNamed(aniThang);
                    SetWord(LblThang, L("THANG"));
                    Rise(lblSoTienThang, LblThang);
                }

                break;
            case HieuUng.Thua:
                if (sotien < 0)
                {
                    GameObject.SetActive(true);
                    ShowAmount(lblSoTienThua, "-", Magnitude(sotien), ToolFormat.MauDen);
                    EffectText.Restart(aniThua);
                    SetWord(LblThua, L("THUA"));
                    Rise(lblSoTienThua, LblThua);
                }

                break;
            case HieuUng.SapLang:
                GameObject.SetActive(true);
                MONEY_END_POSTION = posfrom;
                if (sotien > 0)
                    ShowAmount(lblSoTienThang, "+", sotien, ToolFormat.MauVang);
                EffectText.Restart(aniThang);
                SetWord(LblThang, L("SapLang").ToUpperInvariant());
                Rise(lblSoTienThang, LblThang);
                break;
            case HieuUng.SapLangThua:
                GameObject.SetActive(true);
                if (sotien < 0)
                    ShowAmount(lblSoTienThua, "-", Magnitude(sotien), ToolFormat.MauDen);
                EffectText.Restart(aniThua);
                SetWord(LblThua, L("THUA"));
                Rise(lblSoTienThua, LblThua);
                break;
            case HieuUng.Sap3Chi:
                GameObject.SetActive(true);
                Shoot(posfrom, posto);
                break;
            case HieuUng.BaoSamThanhCong:
                GameObject.SetActive(true);
                EffectText.Restart(aniThang);
                ShowWord(LblThang, L("baosamthanhcong"));
                break;
            case HieuUng.BaoSamThatBai:
                GameObject.SetActive(true);
                EffectText.Restart(aniThua);
                ShowWord(LblThua, L("BaoSamthatbai").ToUpperInvariant());
                break;
            case HieuUng.ChanSamThanhCong:
                GameObject.SetActive(true);
                EffectText.Restart(aniThang);
                ShowWord(LblThang, L("Chansamthanhcong").ToUpperInvariant());
                break;
            case HieuUng.ToiTrang:
                GameObject.SetActive(true);
                if (AniToiTrang is not null && !AniToiTrang.IsDestroyed)
                    AniToiTrang.GameObject.SetActive(true);
                ShowWord(LblThang, L("TOITRANG"));
                break;
            default:
                GameObject.SetActive(false);
                break;
        }

        // Also when a win of nothing or a loss of nothing left an already shown effect emptied.
        if (GameObject.ActiveInHierarchy)
            _selfHide = StartSequence(HideAfter(SelfHideSeconds));
    }

    private static long Magnitude(long amount) => amount == long.MinValue ? long.MaxValue : -amount;

    private static void ClearAmount(DigitLabel? label)
    {
        if (label is null || label.IsDestroyed)
            return;
        label.GameObject.SetActive(false);
        label.Text = string.Empty;
    }

    private static void ShowAmount(DigitLabel? label, string sign, long amount, SkiaSharp.SKColor colour)
    {
        if (label is null || label.IsDestroyed)
            return;
        label.Text = ToolFormat.SetTextFontBitmap(sign + ToolFormat.Format_MoneyKMB(amount), colour);
        label.GameObject.SetActive(true);
    }

    private static void SetWord(Label? label, string text)
    {
        if (label is not null && !label.IsDestroyed)
            label.Text = text;
    }

    private static void ShowWord(Label? label, string text)
    {
        SetWord(label, text);
        if (label is not null && !label.IsDestroyed)
            label.GameObject.SetActive(true);
    }

    /// <summary>The word shows; the amount label climbs from below while it grows from nothing.</summary>
    private static void Rise(DigitLabel? amount, Label? word)
    {
        if (word is not null && !word.IsDestroyed)
            word.GameObject.SetActive(true);
        if (amount is null || amount.IsDestroyed)
            return;
        ToolTranform.TweenObject(amount.GameObject, RiseFrom, RiseTo, RiseSeconds, null);
        ToolTranform.ScaleObject(amount.GameObject, Vector3.Zero, ZoomTo, ZoomSeconds, 0, null);
    }

    private void Shoot(Vector3 from, Vector3 to)
    {
        if (KhauSung is not null)
            KhauSung.PointUpAlong(to - from);
        aniTiaLua?.ResetToBeginning();
        aniTiaLua?.Play();
        if (VetDan is not null)
            VetDan.Position = to;
        if (KhauSung is not null)
            KhauSung.Position = from;
        GameObject.GetComponent<ClipAnimator>()?.Play(ClipSap3Chi);
    }

    private IEnumerator HideAfter(double seconds)
    {
        yield return Waits.Wait(seconds);
        GameObject.SetActive(false);
    }

    private string L(string key) => EffectText.Text(Engine, key);
}
