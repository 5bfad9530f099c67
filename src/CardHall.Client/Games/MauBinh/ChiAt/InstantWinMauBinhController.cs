using CardHall.Platform.Animation;
using CardHall.Platform.Core;
using CardHall.Platform.UI;

namespace CardHall.Client.Games.MauBinh.ChiAt;

/// <summary>The instant-win banner of the Chi At table: the kind's text, its own entrance clip and the flying dragon behind it.</summary>
public sealed class InstantWinMauBinhController : Component
{
    public const string ClipHieuUng = "HieuUngBaoBinh";
    public const string AnimationBay = "bay";

    public Label? lblToiTrang;
    public AnimationPlayer? aniRongBay;

    /// <summary>Shows the banner with <paramref name="text"/>, replaying its clip and the dragon from their first frame.</summary>
    public void SetInstantWin(string text)
    {
        if (IsAlive(lblToiTrang))
            lblToiTrang!.Text = text ?? string.Empty;
        GameObject.SetActive(true);
        if (GetComponent<ClipAnimator>() is { } clip)
            clip.Play(ClipHieuUng);
        if (!IsAlive(aniRongBay))
            return;
        aniRongBay!.Clear();
        aniRongBay.SetAnimation(AnimationBay, true);
    }

    /// <summary>The banner's close control.</summary>
    public void Dong() => GameObject.SetActive(false);
}
