using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.Input;
using CardHall.Platform.Sequences;
using CardHall.Platform.Tweens;
using CardHall.Platform.UI;
using SkiaSharp;

namespace CardHall.Client.Table.Cards;

/// <summary>
/// One card on the screen: the face or the back, the flip, moves and zooms, the highlight frame and grey-out,
/// and the click. Made from the "CardItem" template by a seat or table, which owns it and reuses it round after
/// round (<see cref="ResetAll"/>, then <see cref="SetCard"/>). Every move, zoom and flip step first completes the
/// tween still running on the card, so a new move never fights an old one; <see cref="onMoveCard3"/> does not.
/// </summary>
public sealed partial class CardScript : Component, IClickHandler
{
    /// <summary>The sprite of every card's back.</summary>
    public const string BackSprite = "Back";

    /// <summary>How far a selected card rises, in world units.</summary>
    public const float SelectRaise = 0.06f;

    /// <summary>Seconds a selected card takes to rise or settle.</summary>
    public const float SelectSeconds = 0.15f;

    /// <summary>The tint of a greyed card (0.5, 0.5, 0.5, 1).</summary>
    public static readonly SKColor Grey = new(128, 128, 128, 255);

    /// <summary>The card's picture; its sprite is the face or <see cref="BackSprite"/>.</summary>
    public Sprite? Background;

    /// <summary>Highlight frame around the card, hidden at rest; a template may have none.</summary>
    public GameObject? vienbai;

    /// <summary>The face shown when the card is open.</summary>
    public string BackgroundSpriteName = BackSprite;

    /// <summary>The card's normal scale, restored at the end of a flip.</summary>
    public Vector3 currentScale = Vector3.One;

    /// <summary>The flip in progress, if any.</summary>
    public SequenceHandle? hieuungmobai;

    public delegate void EndCallback();

    /// <summary>Run on a click; none by default.</summary>
    public EndCallback? ActionWhenClick { get; set; }

    /// <summary>The card shows, or is turning to, its face.</summary>
    public bool Opened { get; private set; }

    /// <summary>Marks a card that was turned face up for show as closed again, so a later open turns it once more.</summary>
    public void ClearOpened() => Opened = false;

    /// <summary>Resting world position given by <see cref="SetCard"/>: the base of the selection raise.</summary>
    public Vector3 ParentPosition { get; private set; }

    /// <summary>Shows the card, face up when <paramref name="open"/>, else its back. An empty face shows a bare back.</summary>
    public void SetCard(string? spriteName, bool open, EndCallback? callback, Vector3 parentPosition)
    {
        GameObject.SetActive(true);
        vienbai?.SetActive(false);
        BackgroundSpriteName = spriteName ?? string.Empty;
        Tint(SKColors.White);
        ActionWhenClick = callback;
        Opened = open;
        ParentPosition = parentPosition;
        ShowSprite(open ? BackgroundSpriteName : BackSprite);
    }

    /// <summary>Back to rest: shown, frame hidden, at (0, 0, 0), scale 1, no rotation, white.</summary>
    public void ResetAll()
    {
        var obj = GameObject;
        obj.SetActive(true);
        vienbai?.SetActive(false);
        obj.Position = Vector3.Zero;
        obj.LocalPosition = Vector3.Zero;
        obj.LocalScale = Vector3.One;
        currentScale = Vector3.One;
        obj.LocalEulerAngles = Vector3.Zero;
        Tint(SKColors.White);
    }

    /// <summary>Draws the card at another size; the frame keeps its margin in proportion.</summary>
    public void SetSize(float width, float height)
    {
        Background?.SetSize(width, height);
        if (vienbai?.GetComponent<Sprite>() is { } frame)
            frame.SetSize(width * CardFrameArt.Width / (float)CardHall.Client.Art.CardPainter.Width, height * CardFrameArt.Height / (float)CardHall.Client.Art.CardPainter.Height);
    }

    /// <summary>Draw depth of the picture (higher draws on top).</summary>
    public void ThietLapDepth(int depth)
    {
        if (Background is not null)
            Background.Depth = depth;
    }

    /// <summary>true: frame shown, picture white; false: frame hidden, picture grey.</summary>
    public void ActiveVienBai(bool active)
    {
        vienbai?.SetActive(active);
        Tint(active ? SKColors.White : Grey);
    }

    /// <summary>Picture white or grey; the frame stays as it is.</summary>
    public void ColorWhite(bool white) => Tint(white ? SKColors.White : Grey);

    /// <summary>Runs the click callback when one is set.</summary>
    public void OnClick() => ActionWhenClick?.Invoke();

    void IClickHandler.OnClick(PointerEventData pointer) => OnClick();

    private void ShowSprite(string name)
    {
        if (Background is not null)
            Background.SpriteName = name;
    }

    private void Tint(SKColor color)
    {
        if (Background is not null)
            Background.Color = color;
    }
}
