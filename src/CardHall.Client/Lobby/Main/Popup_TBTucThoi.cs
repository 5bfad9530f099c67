using System.Numerics;
using System.Text;
using CardHall.Platform.Core;
using CardHall.Platform.Tweens;
using CardHall.Platform.UI;

namespace CardHall.Client.Lobby.Main;

/// <summary>
/// The instant notice the server may push at any time (the lobby's <c>panelThongBaoTucThoi</c>): the banner drops in
/// from above, the text runs across it once from right to left, then the banner goes back up and hides.
/// </summary>
public class Popup_TBTucThoi : Component
{
    /// <summary>Spaces after each repeat of the notice.</summary>
    public const int Gap = 27;

    public static readonly Vector3 Hidden = new(0, 310, 0);
    public static readonly Vector3 Shown = new(0, 160, 0);
    public const float TextStartX = 350;

    public Label? lblContent;

    /// <summary>Seconds the text takes to cross: 8.5 s per 1000 units of printed width, plus 10 s.</summary>
    public static double ScrollSeconds(float printedWidth) => (printedWidth / 1000.0 * 8.5) + 10;

    /// <summary>The notice repeated <paramref name="solanchay"/> times, each followed by the gap; none gives the empty text.</summary>
    public static string NoticeText(string? value, int solanchay)
    {
        if (solanchay <= 0)
            return string.Empty;
        var one = (value ?? string.Empty) + new string(' ', Gap);
        var text = new StringBuilder(one.Length * Math.Min(solanchay, 64));
        for (var i = 0; i < solanchay; i++)
            text.Append(one);
        return text.ToString();
    }

    /// <summary>The answer of an instant notice: key 1 the text, key 2 how often it repeats in one pass.</summary>
    public virtual void ThietLapNoiDungThongBaoTucThoi(string value, int solanchay)
    {
        if (!IsAlive(lblContent))
            return;
        var label = lblContent!;
        label.Text = NoticeText(value, solanchay);
        var width = label.PrintedWidth * label.GameObject.LocalScale.X;

        Tween.Kill(GameObject);
        Tween.Kill(label.GameObject);
        GameObject.SetActive(true);
        Tween.Move(GameObject, Hidden, Shown, 1).SetEase(Ease.OutQuad);
        Tween.Move(label.GameObject, new Vector3(TextStartX, 0, 0), new Vector3(-width, 0, 0), ScrollSeconds(width))
            .SetEase(Ease.Linear)
            .OnComplete(Leave);
    }

    private void Leave()
    {
        if (IsDestroyed)
            return;
        Tween.Move(GameObject, Shown, Hidden, 1).SetEase(Ease.InOutSine).OnComplete(() =>
        {
            if (!IsDestroyed)
                GameObject.SetActive(false);
        });
    }
}
