using System.Globalization;
using CardHall.Platform.Core;
using CardHall.Platform.UI;

namespace CardHall.Client.Core.UI;

/// <summary>
/// A player's level badge, the picture "LevelTB" + level. A new player's level 0 has no badge (as item 0 is no item
/// on a seat), so the badge is hidden rather than drawn as a missing picture.
/// </summary>
public static class LevelBadge
{
    public const string Prefix = "LevelTB";

    /// <summary>Shows the badge of <paramref name="level"/>, at the picture's own size when asked; hides it for none.</summary>
    public static void Show(Sprite? badge, int level, bool naturalSize = false)
    {
        if (!Component.IsAlive(badge))
            return;
        var shown = level > 0;
        if (shown)
        {
            badge!.SpriteName = Prefix + level.ToString(CultureInfo.InvariantCulture);
            if (naturalSize)
                badge.MakePixelPerfect();
        }

        badge!.GameObject.SetActive(shown);
    }
}
