namespace CardHall.Platform.Animation;

/// <summary>Something that shows a sprite by atlas name: the UI sprite implements it.</summary>
public interface ISpriteTarget
{
    string? SpriteName { get; set; }

    /// <summary>Resizes to the current sprite's natural size.</summary>
    void MakePixelPerfect();
}
