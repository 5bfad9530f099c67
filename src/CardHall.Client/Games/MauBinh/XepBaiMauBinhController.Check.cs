using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Table;
using CardHall.Client.Table.Cards;
using CardHall.Platform.Core;
using SkiaSharp;

namespace CardHall.Client.Games.MauBinh;

// Applying the check's verdict to the panel: labels, frames, faces, toggles, marks, the notice and the effects.
public partial class XepBaiMauBinhController
{
    /// <summary>Checks the arrangement on the panel and shows what the check found.</summary>
    public void Check3Chi()
    {
        if (!HasHand)
            return;
        var verdict = Rule.Check(_CcardGroup);
        LastCheck = verdict;
        lung = verdict.Lung;
        for (var r = 0; r < 3; r++)
        {
            if (_comboNameText[r] is { } label && Component.IsAlive(label))
                label.Text = verdict.LabelKeys[r].Length > 0 ? GlobalUi.Current.Localize(verdict.LabelKeys[r]) : string.Empty;
            for (var k = 0; k < _cardGroupItems[r].Count; k++)
            {
                var view = _cardGroupItems[r][k];
                view.vienbai?.SetActive(verdict.Framed[r][k]);
                if (view.Background is { } face)
                {
                    face.Color = verdict.Tinted[r] ? MauBinhArt.FoulTint : SKColors.White;
                    face.HitArea = true;
                }
            }

            if (togChi[r] is { } toggle && Component.IsAlive(toggle))
                toggle.Set(verdict.Toggles[r], notify: false);
            SetSpriteChi(sprCheckChi[r], verdict.MarksOk[r]);
        }

        if (GameObject.IsAlive(lblBadarrange))
            lblBadarrange!.SetActive(verdict.Lung);
        if (verdict.Rung && InfoMain.Chedorung)
            BaseTable.Vibration?.Vibrate();
        SauKiemTra(verdict);
        ShowEffects(verdict);
    }

    /// <summary>Runs after the labels are set and before the effects; a table variant hands its offer on here.</summary>
    protected virtual void SauKiemTra(KetQuaKiemTra verdict)
    {
    }

    private void ShowEffects(KetQuaKiemTra verdict)
    {
        var effects = Effects;
        for (var r = 0; r < 3; r++)
        {
            if (!GameObject.IsAlive(effects[r]) || effects[r]!.GetComponent<CloseObject>() is not { } close)
                continue;
            var cards = _CcardGroup[r].Cast<object>().ToList();
            // A chi that only changed order holds the same card objects, so its effect stays quiet.
            if (verdict.Effects[r] && !close.KiemTra(cards))
                effects[r]!.SetActive(true);
            close.listLaBai = cards;
        }
    }
}
