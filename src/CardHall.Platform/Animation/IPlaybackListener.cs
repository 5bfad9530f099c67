namespace CardHall.Platform.Animation;

/// <summary>What a playing clip reports back to the component that plays it.</summary>
internal interface IPlaybackListener
{
    void OnAnimationEvent(AnimationEvent e);

    /// <summary>The clip reached its end (each pass when it loops).</summary>
    void OnPassEnd();
}
