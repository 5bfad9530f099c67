using System.Numerics;
using CardHall.Client.Table.Cards;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.DragDrop;
using SkiaSharp;

namespace CardHall.Client.Games.ShanKoeMee.Boogyi;

/// <summary>
/// One card of the arranging panel: dragged onto another card, or tapped and then another tapped, the two trade
/// places, groups and depths and the panel sends the new arrangement. Its picture is its card view's background.
/// </summary>
public sealed class CardBooygiDragDrop : DragDropItem, IDragOverHandler
{
    public const int RaisedDepth = 30;

    public static readonly SKColor Chosen = SKColors.Yellow;

    public static readonly SKColor Hovered = new(128, 128, 128, 255);

    private Vector3 _posstart;
    private int _depthstart;
    private bool _dangchon;
    private SKColor _mautruoc = SKColors.White;

    /// <summary>The card shown.</summary>
    public Class_LaBai? Card;

    /// <summary>0 = the group of three, 1 = the group of two.</summary>
    public int IndexGroup;

    /// <summary>Place in the group, from 0.</summary>
    public int IndexCardInGroup;

    /// <summary>The panel the card belongs to.</summary>
    public PanelArrangeBooygi? PanelXepBai;

    /// <summary>Chosen by a first tap.</summary>
    public bool IsChosen => _dangchon;

    public CardScript? View => GetComponent<CardScript>();

    /// <summary>The card's picture: its view's background.</summary>
    public Sprite? Picture => View?.Background;

    /// <summary>The picture's depth (0 without a picture).</summary>
    public int Depth
    {
        get => Picture?.Depth ?? 0;
        set
        {
            if (Picture is { } picture)
                picture.Depth = value;
        }
    }

    /// <summary>Not chosen, and the face of <see cref="Card"/> shown.</summary>
    public void ChangeCard()
    {
        _dangchon = false;
        if (Card is not null && Picture is { } picture)
            picture.SpriteName = Card.SpriteName;
    }

    protected override void Start() => ChangeCard();

    protected override void OnDragDropStart()
    {
        _posstart = GameObject.LocalPosition;
        _depthstart = Depth;
        // The base keeps the depths it finds, so it records the resting depth before the card rises.
        base.OnDragDropStart();
        Depth = RaisedDepth;
        _dangchon = false;
    }

    /// <summary>
    /// The base release goes first: it gives back the depths and hit areas and puts the card at its start, which
    /// an exchange then overrides (run last, it would undo the exchange's moves and depths).
    /// </summary>
    protected override void OnDragDropRelease(GameObject? surface)
    {
        base.OnDragDropRelease(surface);
        var other = surface?.GetComponentInParent<CardBooygiDragDrop>();
        if (other is not null && !ReferenceEquals(other, this))
        {
            if (PanelXepBai is { } panel)
                panel.LaBaiChon = null;
            Exchange(other);
            Reset();
            return;
        }

        if (surface is not null)
        {
            GameObject.LocalPosition = _posstart;
            Depth = _depthstart;
        }

        Reset();
    }

    protected override void OnClick()
    {
        var panel = PanelXepBai;
        if (_dangchon)
        {
            _dangchon = false;
            Tint(_mautruoc);
            if (panel is not null && ReferenceEquals(panel.LaBaiChon, this))
                panel.LaBaiChon = null;
            return;
        }

        _posstart = GameObject.LocalPosition;
        _depthstart = Depth;
        _mautruoc = Picture?.Color ?? SKColors.White;
        if (panel?.LaBaiChon is not { } chosen || ReferenceEquals(chosen, this))
        {
            _dangchon = true;
            if (panel is not null)
                panel.LaBaiChon = this;
            Tint(Chosen);
            return;
        }

        Exchange(chosen);
        Reset();
        panel.LaBaiChon = null;
    }

    void IDragOverHandler.OnDragOver(DragDropItem item)
    {
        _mautruoc = Picture?.Color ?? SKColors.White;
        Tint(Hovered);
    }

    void IDragOverHandler.OnDragOut(DragDropItem item) => Tint(_mautruoc);

    // This card takes the other's place, rotation and depth; the other goes where this one started.
    private void Exchange(CardBooygiDragDrop other)
    {
        (other.IndexGroup, IndexGroup) = (IndexGroup, other.IndexGroup);
        (other.IndexCardInGroup, IndexCardInGroup) = (IndexCardInGroup, other.IndexCardInGroup);
        other.Reset();
        var place = other.GameObject.LocalPosition;
        var turn = other.GameObject.LocalEulerAngles;
        var depth = other.Depth;
        GameObject.LocalPosition = place;
        GameObject.LocalEulerAngles = turn;
        Depth = depth;
        other.GameObject.LocalPosition = _posstart;
        other.Depth = _depthstart;
        _dangchon = false;
        other._dangchon = false;
        PanelXepBai?.ChangeCards(other, this);
    }

    private void Tint(SKColor color)
    {
        if (Picture is { } picture)
            picture.Color = color;
    }
}
