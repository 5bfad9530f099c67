using System.Numerics;
using CardHall.Client.Table.Cards;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.DragDrop;
using SkiaSharp;

namespace CardHall.Client.Games.MauBinh;

/// <summary>
/// A card on the arranging panel, on the same object as its card view. Dropped on another card, or tapped after
/// another card was chosen, the two exchange places and the panel records the swap; released anywhere else it goes
/// back to where it was. It grows grey while another card is dragged over it and yellow while chosen by a tap.
/// </summary>
public class CardDragDrop : DragDropItem, IDragOverHandler
{
    public const int DoSauKhiKeo = 30;
    public static readonly SKColor MauChon = new(255, 235, 4);
    public static readonly SKColor MauKeoQua = new(128, 128, 128);

    public XepBaiMauBinhController? arrangecard;
    public Vector3 posstart;
    public int depthstart;
    public Class_LaBai? card;
    public int indexGroup;
    public int indexCardinGroup;
    public bool dangchon;
    public SKColor mautruoc = SKColors.White;

    public CardScript? View => GetComponent<CardScript>();

    private Sprite? Face => View?.Background;

    /// <summary>The face of the card it holds, not chosen.</summary>
    public void SetSpriteName()
    {
        if (Face is { } face && card is not null)
            face.SpriteName = card.SpriteName;
        dangchon = false;
    }

    /// <summary>Ends any drag state: out of the dragged list, hit area back, not pressed nor dragged.</summary>
    public void ResetDrag() => Reset();

    protected override void Start()
    {
        dangchon = false;
        SetSpriteName();
    }

    protected override void OnDragDropStart()
    {
        posstart = GameObject.LocalPosition;
        depthstart = Face?.Depth ?? 0;
        base.OnDragDropStart();
        if (Face is { } face)
            face.Depth = DoSauKhiKeo;
        dangchon = false;
    }

    protected override void OnDragDropRelease(GameObject? surface)
    {
        if (surface is null)
        {
            base.OnDragDropRelease(surface);
            return;
        }

        if (surface.GetComponent<CardDragDrop>() is { } target && !ReferenceEquals(target, this))
        {
            if (arrangecard is not null)
                arrangecard.LaBaiChon = null;
            SwapWith(target);
            arrangecard?.ChangeCards(target, this);
        }
        else
        {
            GameObject.LocalPosition = posstart;
            SetDepth(depthstart);
        }

        ResetDrag();
    }

    protected override void OnClick()
    {
        var panel = arrangecard;
        var face = Face;
        var wasChosen = dangchon;
        dangchon = !dangchon;
        if (wasChosen)
        {
            if (face is not null)
                face.Color = mautruoc;
            if (panel is not null && ReferenceEquals(panel.LaBaiChon, this))
                panel.LaBaiChon = null;
            return;
        }

        posstart = GameObject.LocalPosition;
        depthstart = face?.Depth ?? 0;
        mautruoc = face?.Color ?? SKColors.White;
        if (panel?.LaBaiChon is not { } chosen || ReferenceEquals(chosen, this) || !Component.IsAlive(chosen))
        {
            if (panel is not null)
                panel.LaBaiChon = this;
            if (face is not null)
                face.Color = MauChon;
            return;
        }

        SwapWith(chosen);
        panel.ChangeCards(chosen, this);
        ResetDrag();
        panel.LaBaiChon = null;
    }

    void IDragOverHandler.OnDragOver(DragDropItem item)
    {
        if (Face is not { } face)
            return;
        mautruoc = face.Color;
        face.Color = MauKeoQua;
    }

    void IDragOverHandler.OnDragOut(DragDropItem item)
    {
        if (Face is { } face)
            face.Color = mautruoc;
    }

    /// <summary>
    /// This card takes <paramref name="other"/>'s place, rotation, depth and indices; the other goes to this card's
    /// noted place and depth with this card's indices. Neither stays chosen.
    /// </summary>
    private void SwapWith(CardDragDrop other)
    {
        var otherPosition = other.GameObject.LocalPosition;
        var otherRotation = other.GameObject.LocalEulerAngles;
        var otherDepth = other.Face?.Depth ?? 0;
        (var group, var place) = (other.indexGroup, other.indexCardinGroup);
        other.indexGroup = indexGroup;
        other.indexCardinGroup = indexCardinGroup;
        indexGroup = group;
        indexCardinGroup = place;
        other.ResetDrag();
        dangchon = false;
        GameObject.LocalPosition = otherPosition;
        GameObject.LocalEulerAngles = otherRotation;
        SetDepth(otherDepth);
        other.GameObject.LocalPosition = posstart;
        other.SetDepth(depthstart);
        other.dangchon = false;
    }

    private void SetDepth(int depth)
    {
        if (Face is { } face)
            face.Depth = depth;
    }
}
