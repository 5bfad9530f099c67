namespace CardHall.Client.Core.UI;

/// <summary>How a template-style tween of <see cref="ToolTranform.TweenStyle"/> plays.</summary>
public enum PlayStyle
{
    Once = 0,

    /// <summary>Restarts from the start value at every end; never finishes.</summary>
    Loop,

    /// <summary>Goes to the end value and back again, forever.</summary>
    PingPong,
}
