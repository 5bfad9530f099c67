using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;

namespace CardHall.Client.Table.Lobby;

/// <summary>
/// The table owner's side panel: hide the card count and lock the table. It slides in from the right and out
/// again; the switches keep their positions between openings.
/// </summary>
[SuppressMessage("Design", "CA1051:Do not declare visible instance fields", Justification = "Screen parts wired by the template.")]
public sealed class Popup_ThietLapBanChoi : Component
{
    public const string SpriteLocked = "khoabandong";
    public const string SpriteUnlocked = "khoaban";
    public const float SlideSeconds = 0.5f;

    public static readonly Vector3 OpenPosition = new(0, -75, 0);
    public static readonly Vector3 ClosedPosition = new(325, -75, 0);

    /// <summary>Hide the card count; a table screen may lack it.</summary>
    public Toggle? togAnSoBai;
    public Toggle? togKhoaBan;

    /// <summary>Shown while the card count is not hidden.</summary>
    public GameObject? goSoBai;
    public Sprite? sprKhoaBan;

    /// <summary>Shown behind the open panel.</summary>
    public GameObject? mask;

    /// <summary>The panel is closed.</summary>
    public bool dong = true;

    public void ClickMoDong()
    {
        if (dong)
        {
            ToolTranform.TweenObject(GameObject, ClosedPosition, OpenPosition, SlideSeconds, () =>
            {
                // A close that started during the slide wins.
                if (!dong)
                    mask?.SetActive(true);
            });
            dong = false;
        }
        else
        {
            mask?.SetActive(false);
            ToolTranform.TweenObject(GameObject, OpenPosition, ClosedPosition, SlideSeconds, null);
            dong = true;
        }
    }

    public void ClickXacNhan()
    {
        SendToServer.ThietLapBanChoi(togAnSoBai?.Value ?? true, togKhoaBan?.Value ?? false);
        ClickMoDong();
    }

    protected override void Start() => mask?.SetActive(false);

    protected override void Update()
    {
        if (dong)
            return;
        if (togAnSoBai is not null)
            goSoBai?.SetActive(!togAnSoBai.Value);
        if (sprKhoaBan is not null && togKhoaBan is not null)
            sprKhoaBan.SpriteName = togKhoaBan.Value ? SpriteLocked : SpriteUnlocked;
    }
}
