using CardHall.Platform.Core;

namespace CardHall.Desktop.Window;

/// <summary>
/// Applies the window's signals in the window-events stage: minimise = paused(true), restore = paused(false),
/// focus changes = focus(bool), close = quit (the quitting callbacks run; the host leaves its loop after the frame).
/// </summary>
internal sealed class WindowEventsSystem : IFrameSystem
{
    private readonly Queue<WindowSignal> _pending = new();

    public void Post(WindowSignal signal) => _pending.Enqueue(signal);

    public void Run(Engine engine, FrameStage stage)
    {
        while (_pending.TryDequeue(out var signal))
        {
            switch (signal)
            {
                case WindowSignal.Minimised:
                    engine.SetPaused(true);
                    break;
                case WindowSignal.Restored:
                    engine.SetPaused(false);
                    break;
                case WindowSignal.FocusGained:
                    engine.SetFocus(true);
                    break;
                case WindowSignal.FocusLost:
                    engine.SetFocus(false);
                    break;
                case WindowSignal.CloseRequested:
                    engine.Quit();
                    break;
            }
        }
    }
}
