namespace CardHall.Platform.Tweens;

/// <summary>Something with an alpha 0..1 a tween can fade: widgets and draw panels implement it.</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
