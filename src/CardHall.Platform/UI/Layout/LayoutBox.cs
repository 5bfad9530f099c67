using System.Numerics;

namespace CardHall.Platform.UI.Layout;

/// <summary>An axis-aligned rectangle of layout, y up, in canvas units.</summary>
public readonly record struct LayoutBox(float MinX, float MinY, float MaxX, float MaxY)
{
    public static LayoutBox Empty => default;

    public float Width => MaxX - MinX;

    public float Height => MaxY - MinY;

    public Vector2 Size => new(Width, Height);

    /// <summary>A box of the given size whose <paramref name="pivot"/> point is at the origin.</summary>
    public static LayoutBox Around(Pivot pivot, float width, float height)
    {
        var col = (int)pivot % 3;
        var row = (int)pivot / 3;
        var left = -width * col / 2f;
        var top = height * row / 2f;
        return new LayoutBox(left, top - height, left + width, top);
    }

    /// <summary>The point named like a pivot: top-left … bottom-right.</summary>
    public Vector2 PointOf(Pivot point)
    {
        var col = (int)point % 3;
        var row = (int)point / 3;
        return new Vector2(MinX + (Width * col / 2f), MaxY - (Height * row / 2f));
    }

    public LayoutBox Union(LayoutBox other) => new(Math.Min(MinX, other.MinX), Math.Min(MinY, other.MinY),
        Math.Max(MaxX, other.MaxX), Math.Max(MaxY, other.MaxY));

    public LayoutBox Offset(Vector2 by) => new(MinX + by.X, MinY + by.Y, MaxX + by.X, MaxY + by.Y);

    public LayoutBox Scaled(Vector2 scale)
    {
        var a = new Vector2(MinX, MinY) * scale;
        var b = new Vector2(MaxX, MaxY) * scale;
        return new LayoutBox(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));
    }

    public override string ToString() => $"({MinX:0.#}, {MinY:0.#})–({MaxX:0.#}, {MaxY:0.#})";
}
