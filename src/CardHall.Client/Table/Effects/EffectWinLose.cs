using CardHall.Platform.Animation;
using CardHall.Platform.Core;
using CardHall.Platform.UI;

namespace CardHall.Client.Table.Effects;

/// <summary>
/// A seat's result: the win or lose animation with a word over it (win, lose, or the name of a hand or outcome).
/// Reused every round; each start hides what the previous one showed. It never hides itself: the seat does.
/// </summary>
public sealed class EffectWinLose : Component
{
    public AnimationPlayer? aniThang;

    public AnimationPlayer? aniThua;

    /// <summary>The animation of the <see cref="HieuUng.Cong"/> kind; a template may lack it.</summary>
    public AnimationPlayer? AniCong;

    public Label? LblThang;

    public Label? LblThua;

    public void StartEffect(HieuUng hieuung)
    {
        GameObject.SetActive(true);
        EffectText.Hide(aniThang);
        EffectText.Hide(aniThua);
        EffectText.Hide(AniCong);
        EffectText.Hide(LblThang);
        EffectText.Hide(LblThua);

        switch (hieuung)
        {
            case HieuUng.Thang:
                EffectText.RestartNamed(aniThang);
                Word(LblThang, L("THANG"));
                break;
            case HieuUng.Cong:
                if (AniCong is not null)
                    AniCong.GameObject.SetActive(true);
                Word(LblThua, L("Cong"));
                break;
            default:
                if (WordOf(hieuung) is not { } outcome)
                    return;
                EffectText.Restart(outcome.Win ? aniThang : aniThua);
                Word(outcome.Win ? LblThang : LblThua, outcome.Text);
                break;
        }
    }

    private (bool Win, string Text)? WordOf(HieuUng kind) => kind switch
    {
        HieuUng.Nhat => (true, L("nhat")),
        HieuUng.NhiThang => (true, L("nhi")),
        HieuUng.U => (true, L("u")),
        HieuUng.UTron => (true, L("utron")),
        HieuUng.UDen => (true, L("uden")),
        HieuUng.AnChot => (true, L("anchot")),
        HieuUng.SapLang => (true, L("SapLang")),
        HieuUng.BaoSamThanhCong => (true, L("baosamthanhcong")),
        HieuUng.ChanSamThanhCong => (true, L("Chansamthanhcong")),
        HieuUng.Thua => (false, L("THUA")),
        HieuUng.NhiThua => (false, L("nhi")),
        HieuUng.Ba => (false, L("ba")),
        HieuUng.Bet => (false, L("bet")),
        HieuUng.Hoa => (false, L("hoa")),
        HieuUng.Mom => (false, L("mom")),
        HieuUng.DenLang => (false, L("denlang")),
        HieuUng.TaiLuot => (false, L("tailuot")),
        HieuUng.SapLangThua => (false, L("SapLang")),
        HieuUng.BaoSamThatBai => (false, L("BaoSamthatbai")),

        // Sap3Chi, ToiTrang and unknown values show nothing on a seat.
        _ => null,
    };

    private static void Word(Label? label, string text)
    {
        if (label is null || label.IsDestroyed)
            return;
        label.Text = text;
        label.GameObject.SetActive(true);
    }

    private string L(string key) => EffectText.Text(Engine, key);
}
