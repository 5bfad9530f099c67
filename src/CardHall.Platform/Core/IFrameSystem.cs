namespace CardHall.Platform.Core;

/// <summary>Work another subsystem (input, tweens, renderer, window) plugs into a stage of the frame.</summary>
public interface IFrameSystem
{
    void Run(Engine engine, FrameStage stage);
}
