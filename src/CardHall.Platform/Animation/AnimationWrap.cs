namespace CardHall.Platform.Animation;

/// <summary>What a clip does at its end.</summary>
public enum AnimationWrap
{
    /// <summary>Shows the last pose and stops.</summary>
    Once = 0,

    /// <summary>Starts again from the beginning.</summary>
    Loop,

    /// <summary>Plays backwards to the start, then forwards again (events fire on the forward passes).</summary>
    PingPong,

    /// <summary>Keeps showing the last pose and counts as playing until stopped.</summary>
    ClampForever,
}
