using System.Runtime.InteropServices;
using CardHall.Platform.Input;
using SDL;
using static SDL.SDL3;

namespace CardHall.Desktop.Window;

/// <summary>
/// The SDL window and its event pump. Mouse and keys go to the toolkit's input queue in surface pixels (the
/// input stage drains it); minimise, restore, focus and close go to the window-events stage. Text input is on for
/// the window's life, so input fields get typed text as SDL composes it.
/// </summary>
internal sealed unsafe class SdlWindow : IDisposable
{
    private readonly InputQueue _input;
    private readonly WindowEventsSystem _signals;
    // With XInput2 the X11 backend can report one press of an XTEST or slave device twice, microseconds apart.
    private readonly PointerEchoFilter _echoes = new();

    private SdlWindow(SDL_Window* handle, bool opengl, InputQueue input, WindowEventsSystem signals)
    {
        Handle = handle;
        IsOpenGl = opengl;
        _input = input;
        _signals = signals;
    }

    public SDL_Window* Handle { get; private set; }

    public bool IsOpenGl { get; }

    public bool IsMinimised { get; private set; }

    /// <summary>
    /// Set when the window may have lost what it shows or shows it anew (exposed, resized, shown, restored, moved to
    /// another display); the host then draws the next frame whatever changed.
    /// </summary>
    public bool NeedsRepaint { get; set; } = true;

    /// <summary>Starts SDL's video; false (and why) when there is no display.</summary>
    public static bool InitVideo(out string? failure)
    {
        if (SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            failure = null;
            return true;
        }

        failure = "SDL could not start video (" + SDL_GetError() + "). A display is needed: set DISPLAY or " +
            "SDL_VIDEODRIVER, or run under xvfb-run.";
        return false;
    }

    public static SdlWindow? Create(string title, int width, int height, bool opengl, InputQueue input,
        WindowEventsSystem signals, out string? failure)
    {
        if (opengl)
        {
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 8);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        }

        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | (opengl ? SDL_WindowFlags.SDL_WINDOW_OPENGL : 0);
        var handle = SDL_CreateWindow(title, width, height, flags);
        if (handle == null)
        {
            failure = "no window: " + SDL_GetError();
            return null;
        }

        SDL_SetWindowMinimumSize(handle, 320, 180);
        SDL_StartTextInput(handle);
        failure = null;
        return new SdlWindow(handle, opengl, input, signals);
    }

    /// <summary>The drawable size in pixels (may differ from the window size on high-density screens).</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int w, h;
            SDL_GetWindowSizeInPixels(Handle, &w, &h);
            return (Math.Max(1, w), Math.Max(1, h));
        }
    }

    /// <summary>Sleeps until an event arrives or <paramref name="milliseconds"/> pass; the event stays queued for <see cref="PumpEvents"/>.</summary>
    public static void WaitForEvent(int milliseconds)
    {
        if (milliseconds > 0)
            SDL_WaitEventTimeout(null, milliseconds);
    }

    /// <summary>Moves every pending SDL event into the input queue or the window-events stage.</summary>
    public void PumpEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            switch ((SDL_EventType)e.type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    _signals.Post(WindowSignal.CloseRequested);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    IsMinimised = true;
                    _signals.Post(WindowSignal.Minimised);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                case SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
                case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_CHANGED:
                case SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                    NeedsRepaint = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                    NeedsRepaint = true;
                    if (IsMinimised)
                    {
                        IsMinimised = false;
                        _signals.Post(WindowSignal.Restored);
                    }

                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                    _signals.Post(WindowSignal.FocusGained);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    _signals.Post(WindowSignal.FocusLost);
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.button == SDL_BUTTON_LEFT
                    && _echoes.Accept(true, e.button.timestamp, e.button.x, e.button.y):
                    _input.Push(InputEvent.Down(ToPixelsX(e.button.x), ToPixelsY(e.button.y)));
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == SDL_BUTTON_LEFT
                    && _echoes.Accept(false, e.button.timestamp, e.button.x, e.button.y):
                    _input.Push(InputEvent.Up(ToPixelsX(e.button.x), ToPixelsY(e.button.y)));
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                    _input.Push(InputEvent.Move(ToPixelsX(e.motion.x), ToPixelsY(e.motion.y)));
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                    var flip = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -1f : 1f;
                    _input.Push(InputEvent.Wheel(ToPixelsX(e.wheel.mouse_x), ToPixelsY(e.wheel.mouse_y), flip * e.wheel.x, flip * e.wheel.y));
                    break;
                case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyMap.ToKey(e.key.key) is var key && key != Key.None:
                    _input.Push(InputEvent.KeyPressed(key));
                    break;
                case SDL_EventType.SDL_EVENT_KEY_UP when KeyMap.ToKey(e.key.key) is var key && key != Key.None:
                    _input.Push(InputEvent.KeyReleased(key));
                    break;
                case SDL_EventType.SDL_EVENT_TEXT_INPUT when e.text.text != null:
                    var text = Marshal.PtrToStringUTF8((IntPtr)e.text.text);
                    if (!string.IsNullOrEmpty(text))
                    {
                        _input.Push(InputEvent.TextEntered(text));
                    }

                    break;
            }
        }
    }

    public void Dispose()
    {
        if (Handle != null)
        {
            SDL_StopTextInput(Handle);
            SDL_DestroyWindow(Handle);
            Handle = null;
        }
    }

    // SDL reports the mouse in window coordinates; the renderer works in drawable pixels.
    private float ToPixelsX(float x) => x * PixelRatio().X;

    private float ToPixelsY(float y) => y * PixelRatio().Y;

    private (float X, float Y) PixelRatio()
    {
        int w, h, pw, ph;
        SDL_GetWindowSize(Handle, &w, &h);
        SDL_GetWindowSizeInPixels(Handle, &pw, &ph);
        return (w > 0 ? (float)pw / w : 1f, h > 0 ? (float)ph / h : 1f);
    }
}
