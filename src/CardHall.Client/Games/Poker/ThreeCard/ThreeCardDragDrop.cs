using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.UI.DragDrop;

namespace CardHall.Client.Games.Poker.ThreeCard;

/// <summary>
/// The cover of the squeeze panel: the player drags it off the card beneath. Let go over a surface that is not a
/// drop container, the card opens (<see cref="ThreeCardController.SetNanBai"/>); in every case the cover ends
/// back over the card at its rest position under the panel (the panel has no containers to drop into).
/// </summary>
public sealed class ThreeCardDragDrop : DragDropItem
{
    public static readonly Vector3 Rest = new(0, 80, 0);

    /// <summary>The table (set by the screen).</summary>
    public ThreeCardController? bacaybaicaoboard;

    /// <summary>Index in the own hand of the card being squeezed.</summary>
    public int indexbailai;

    /// <summary>Raised on every move with the cover's travel from rest (the panel peels the card's corner by it).</summary>
    public event Action<Vector3>? Moved;

    /// <summary>Back over the card, neither pressed nor dragged.</summary>
    public void GoToRest()
    {
        GameObject.LocalPosition = Rest;
        Moved?.Invoke(Vector3.Zero);
    }

    protected override void OnEnable()
    {
        GoToRest();
        Interactable = true;
        Reset();
    }

    protected override void OnDragDropMove(Vector2 delta)
    {
        base.OnDragDropMove(delta);
        Moved?.Invoke(GameObject.LocalPosition - Rest);
    }

    protected override void OnDragDropRelease(GameObject? surface)
    {
        var opens = surface is not null && surface.GetComponentInParent<DropContainer>() is null;
        if (opens)
        {
            GoToRest();
            bacaybaicaoboard?.SetNanBai(indexbailai);
        }

        // The toolkit's release with no container: depths and hit areas back, then rest under the panel.
        base.OnDragDropRelease(null);
        GoToRest();
        Interactable = true;
        Reset();
    }
}
