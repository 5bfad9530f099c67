namespace CardHall.Platform.Tweens;

/// <summary>How a tween plays: once then completes, or forever restarting, or forever back and forth.</summary>
public enum TweenStyle
{
    Once = 0,

    /// <summary>Restarts from the start value at the end of each cycle; never completes by itself.</summary>
    Loop,

    /// <summary>Goes to the end value and back each cycle (one cycle = two durations); never completes by itself.</summary>
    PingPong,
}
