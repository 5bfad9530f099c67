/*
 * Puts the engine, window, sound and client together for one desktop run and hands back the
 * process exit code. Run builds the host, RunLoop prepares everything in a fixed order (settings
 * or a named screen, local hall, window, audio backend, client) and then alternates window events
 * with engine frames. The engine calls back into RenderFrame during its render stage, which
 * decides whether to draw and leaves its answer in _drewLastFrame for the loop's pacing. FramesRun
 * links the two sides as well, since the frame limit and the screenshot are both timed by it.
 * Dispose tears down whatever had been started.
 */
using System.Diagnostics;
using CardHall.Client.Composition;
using CardHall.Scenes;
using CardHall.Desktop.Audio;
using CardHall.Desktop.Presenting;
using CardHall.Desktop.Window;
using CardHall.Platform.Audio;
using CardHall.Platform.Core;
using CardHall.Platform.Diagnostics;
using CardHall.Platform.Input;
using CardHall.Platform.Services.Lifetime;
using CardHall.Platform.Settings;
using CardHall.Platform.Timing;
using CardHall.Platform.UI;
using SkiaSharp;
using static SDL.SDL3;

namespace CardHall.Desktop;

/// <summary>
/// Runs the engine in an SDL window: pumps window events before each frame, draws and presents in the render
/// stage, paces to 60 fps and leaves the loop once the engine has quit. It holds no game logic; everything it
/// drives can be driven by the headless host instead.
/// </summary>
internal sealed unsafe class DesktopHost : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;
    public const double TargetFps = 60;

    private readonly HostOptions _options;
    private readonly RealClock _clock = new();
    private readonly Logger _log;
    /// <summary>
    /// Shared by two sides: the window is created with it, and the engine runs it in its
    /// WindowEvents stage.
    /// </summary>
    private readonly WindowEventsSystem _signals = new();
    private readonly DebugOverlay _overlay = new();
    private readonly MissingFontsNotice _fontsNotice;
    private ClientApp? _client;
    private LocalHall.LocalHallHost? _hall;
    private SdlWindow? _window;
    private IPresenter? _presenter;
    private SdlAudioOutput? _audioOutput;
    private DeviceBackend? _audio;
    /// <summary>
    /// Clock reading at the start of the previous render stage; -1 means there is none yet, so the
    /// first frame gives the overlay no interval.
    /// </summary>
    private double _lastFrameAt = -1;
    private double _lastDraw;
    private long _allocMark;
    private bool _firstFramePresented;
    private bool _audioFailureLogged;
    /// <summary>
    /// Written by RenderFrame and read by RunLoop after the same frame, to tell the pacer whether
    /// that frame was idle.
    /// </summary>
    private bool _drewLastFrame;

    /// <summary>
    /// The order matters: the logger needs the clock, the engine needs both, and the UI services
    /// and the fonts notice are taken from the finished engine.
    /// </summary>
    private DesktopHost(HostOptions options)
    {
        _options = options;
        _log = new Logger(_clock);
        _log.AddSink(new ConsoleLogSink());
        Engine = new Engine(_clock, SeededRandom.FromEntropy(), _log);
        Ui = UiServices.Of(Engine);
        _fontsNotice = new MissingFontsNotice(Ui.Fonts.MissingSummary, Ui.Fonts.Chain(isBold: false)[0]);
        // The client and the frame limit both quit through this one hook, so a limited run ends by
        // the same path as a player leaving.
        QuitHook = new QuitHook(Engine.Quit);
    }

    public Engine Engine { get; }

    public UiServices Ui { get; }

    /// <summary>What the app calls to quit: the quitting callbacks run, then the loop ends and the process exits.</summary>
    public IQuitHook QuitHook { get; }

    /// <summary>
    /// Raised after the engine's frame returns, so code running inside a frame sees only the frames
    /// completed before it.
    /// </summary>
    public int FramesRun { get; private set; }

    /// <summary>Frames whose drawing was skipped because nothing on screen would change.</summary>
    public int FramesSkipped { get; private set; }

    public bool ScreenshotFailed { get; private set; }

    /// <summary>
    /// Returns 0 for a normal end, 1 when the window or the screenshot failed, and 2 when the
    /// screen name, settings or local hall could not be used. The using runs Dispose on the early
    /// returns too.
    /// </summary>
    public static int Run(HostOptions options)
    {
        using var host = new DesktopHost(options);
        return host.RunLoop();
    }

    /// <summary>
    /// May run after a partial start, hence the null checks. The client goes before the hall it may
    /// be connected to, the presenter before the window whose handle it was made from, and SDL_Quit
    /// comes last because the audio stream and window belong to SDL.
    /// </summary>
    public void Dispose()
    {
        _client?.Dispose();
        if (_hall is not null)
        {
            _hall.DisposeAsync().AsTask().GetAwaiter().GetResult();
            _log.Info("Desktop", "The embedded local hall has stopped.");
        }

        _audioOutput?.Dispose();
        _presenter?.Dispose();
        _window?.Dispose();
        _overlay.Dispose();
        _fontsNotice.Dispose();
        SDL_Quit();
    }

    private int RunLoop()
    {
        ScreenDefinition? screen = null;
        DeploymentSettings? settings = null;
        // A named screen is shown on its own: no settings are loaded, and neither hall nor client
        // is created. Otherwise both calls must succeed, which is why settings is known to be
        // non-null where the client is installed.
        if (_options.Screen is { } name)
        {
            var catalogue = ScreenCatalogue.CreateDefault();
            if (!catalogue.TryGet(name, out screen))
            {
                _log.Error("Desktop", $"No screen '{name}'. Known: {string.Join(", ", catalogue.Names)}.");
                return 2;
            }
        }
        else if (!TryLoadSettings(out settings) || !TryStartHall(ref settings))
        {
            return 2;
        }

        if (!SdlWindow.InitVideo(out var failure) || !OpenWindow())
        {
            _log.Error("Desktop", failure ?? "The window could not be opened.");
            return 1;
        }

        // Installed before any screen or client starts, so sound calls have a backend from the
        // first frame; OpenAudio later redirects this same object to the device.
        _audio = new DeviceBackend(new NullAudioBackend(_clock, record: false));
        AudioSystem.Install(Engine, _audio);
        Engine.AddSystem(FrameStage.WindowEvents, _signals);
        Engine.AddSystem(FrameStage.Render, RenderFrame);
        if (screen is not null)
        {
            ScreenCatalogue.Show(Engine, screen);
        }
        else
        {
            string[] args = _options.Link is { } link ? ["--link", link] : [];
            _client = ClientApp.Install(Engine, ClientPlatformFactory.Desktop(Engine, settings!, QuitHook, args));
            _client.Start();
        }

        var pacer = new FramePacer(_clock, TargetFps);
        while (!Engine.IsQuitting)
        {
            _window!.PumpEvents();
            Engine.RunFrame();
            FramesRun++;
            if (FramesRun == 1)
            {
                OpenAudio(); // after the first frame is up: probing sound servers can take a while
            }

            // FramesRun is at least 1 here, so a limit of 0 does not match and the run goes on
            // until something else quits.
            if (FramesRun == _options.Frames)
            {
                QuitHook.Quit();
            }

            // Skips the wait once quitting, so the exit is not held back by one more frame's
            // pacing.
            if (!Engine.IsQuitting)
            {
                pacer.Wait(idle: !_drewLastFrame);
            }
        }

        _log.Info("Desktop", $"{FramesRun} frames run, {FramesSkipped} of them not drawn (nothing on screen changed).");
        return ScreenshotFailed ? 1 : 0;
    }

    private bool TryLoadSettings(out DeploymentSettings? settings)
    {
        settings = null;
        var userFile = _options.SettingsFile ?? DeploymentSettingsLoader.UserFilePath;
        // Only a file named in the options must exist; the default user file's path goes to the
        // loader unchecked.
        if (_options.SettingsFile is not null && !File.Exists(userFile))
        {
            _log.Error("Desktop", $"No settings file '{userFile}'.");
            return false;
        }

        try
        {
            settings = DeploymentSettingsLoader.Load(DeploymentSettingsLoader.DefaultsFilePath, userFile,
                DeploymentSettingsLoader.ReadProcessEnvironment(), message => _log.Warning("Settings", message)).EnsureValid();
            return true;
        }
        catch (SettingsException ex)
        {
            _log.Error("Desktop", "The settings cannot be used.", ex);
            return false;
        }
    }

    /// <summary>
    /// Depends on _hall, so it must be read after TryStartHall has run.
    /// </summary>
    private string Title => (_hall is null ? "CardHall" : "CardHall (local hall)")
        + (Ui.Fonts.Missing.Count == 0 ? string.Empty : " — missing fonts, see the bottom line");

    // The shipped settings play on a hall of this process; anything naming another server connects there instead.
    private bool TryStartHall(ref DeploymentSettings? settings)
    {
        IReadOnlyList<string> shipped;
        try
        {
            // Loads the defaults without user file or environment, to have the shipped endpoints
            // to compare with. If that fails the list is empty, and a hall is then wanted only
            // when the loaded settings name no endpoints either.
            shipped = DeploymentSettingsLoader.Load(DeploymentSettingsLoader.DefaultsFilePath, null, null).LoginEndpoints;
        }
        catch (SettingsException)
        {
            shipped = [];
        }

        if (!EmbeddedHall.Wanted(settings!, shipped, _options))
        {
            if (_options.Scenario is not null)
                _log.Warning("Desktop", "--scenario is ignored: the settings name another server, so no local hall is started.");
            _log.Info("Desktop", $"Connecting to {string.Join(", ", settings!.LoginEndpoints)}.");
            return true;
        }

        try
        {
            _hall = EmbeddedHall.Start(_options.Scenario, _log, _options.Record);
        }
        catch (Exception ex) when (ex is ArgumentException or IOException or FormatException or System.Text.Json.JsonException
            or System.Net.Sockets.SocketException or InvalidOperationException)
        {
            _log.Error("Desktop", "The embedded local hall could not start.", ex);
            return false;
        }

        // Replaces the caller's settings, so the client installed later connects to this hall.
        // _hall is already set, so Dispose stops the hall even if this call throws.
        settings = EmbeddedHall.PointAt(settings!, _hall);
        _log.Info("Desktop", $"Playing on the embedded local hall: scenario {_hall.Scenario.Name}, login {_hall.LoginAddress}, "
            + $"language host {_hall.LanguageHost.BaseAddress}.");
        return true;
    }

    /// <summary>
    /// Tries GL first unless raster is forced. When either the GL window or its presenter fails,
    /// that window is disposed and a second one is created without GL; failure carries the reason
    /// from the last step tried.
    /// </summary>
    private bool OpenWindow()
    {
        string? failure;
        if (!_options.ForceRaster)
        {
            _window = SdlWindow.Create(Title, Width, Height, opengl: true, Ui.Input.Queue, _signals, out failure);
            _presenter = _window is null ? null : GlPresenter.TryCreate(_window.Handle, out failure);
            if (_presenter is not null)
            {
                return Announce();
            }

            _log.Warning("Desktop", $"GL unavailable ({failure}); drawing on the CPU instead.");
            _window?.Dispose();
        }

        _window = SdlWindow.Create(Title, Width, Height, opengl: false, Ui.Input.Queue, _signals, out failure);
        _presenter = _window is null ? null : RasterPresenter.TryCreate(_window.Handle, out failure);
        if (_presenter is null)
        {
            _log.Error("Desktop", failure ?? "no presenter");
            return false;
        }

        return Announce();
    }

    private bool Announce()
    {
        _overlay.Backend = _presenter!.Name;
        _log.Info("Desktop", $"Window open ({SDL_GetCurrentVideoDriver()}, {_presenter.Name}).");
        return true;
    }

    private void OpenAudio()
    {
        // Stays as the reason when audio is disabled, because TryOpen is then not called;
        // otherwise TryOpen overwrites it.
        string? failure = "turned off";
        _audioOutput = _options.NoAudio ? null : SdlAudioOutput.TryOpen(out failure);
        if (_audioOutput is null)
        {
            _log.Info("Desktop", $"No sound ({failure}); playing silently.");
            return;
        }

        _audio!.SwitchTo(_audioOutput.Mixer);
    }

    private void RenderFrame(Engine engine)
    {
        if (Ui.Input.Keyboard.WentDown(Key.F3))
        {
            _overlay.Visible = !_overlay.Visible;
        }

        // The flag is raised on the audio thread and stays up, so it is polled here and the latch
        // keeps the error to one log line.
        if (_audioOutput is { Failed: true } && !_audioFailureLogged)
        {
            _audioFailureLogged = true;
            _log.Error("Desktop", "The audio device's feed failed; playing silence from now on.");
        }

        var now = _clock.Now;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        if (_lastFrameAt >= 0)
        {
            // Measures from one render start to the next, pacing wait included: starts at 10.000
            // and 10.017 record 0.017 s. _lastDraw is the time of the last frame really drawn, so
            // skipped frames repeat it. Allocations are this thread's only.
            _overlay.Record(now - _lastFrameAt, _lastDraw, allocated - _allocMark);
        }

        _lastFrameAt = now;
        _allocMark = allocated;
        // Cleared before the early returns below, so minimised and skipped frames both count as
        // idle for the pacer.
        _drewLastFrame = false;
        if (_window!.IsMinimised)
        {
            return;
        }

        // A frame that would draw what is already shown is left out; the engine's frame ran all the same.
        var (w, h) = _window.PixelSize;
        // FramesRun does not yet include this frame. With a limit of 3, it reads 2 during the
        // third frame, 2 + 1 matches, and the loop quits right after.
        var screenshot = FramesRun + 1 == _options.Frames && _options.Screenshot is not null;
        // These cases need a drawing even when the UI itself is unchanged; the overlay, for one,
        // is painted outside the renderer. The drawn frame must be forgotten before
        // FrameNeedsDrawing is asked.
        if (_window.NeedsRepaint || _overlay.Visible || screenshot)
        {
            _window.NeedsRepaint = false;
            Ui.Renderer.ForgetDrawnFrame();
        }

        if (!Ui.FrameNeedsDrawing(w, h))
        {
            FramesSkipped++;
            return;
        }

        _drewLastFrame = true;
        var canvas = _presenter!.BeginFrame(w, h);
        Ui.Renderer.Render(canvas, w, h);
        _overlay.Draw(canvas);
        _fontsNotice.Draw(canvas, w, h);
        // Taken before the screenshot and Present, so neither counts as draw time.
        _lastDraw = _clock.Now - now;
        if (screenshot)
        {
            // Must come before Present, while the presenter still holds the finished frame.
            SaveScreenshot(_options.Screenshot!);
        }

        _presenter.Present();
        if (!_firstFramePresented)
        {
            _firstFramePresented = true;
            var started = new DateTimeOffset(Process.GetCurrentProcess().StartTime.ToUniversalTime());
            _log.Info("Desktop", $"First frame presented {(_clock.UtcNow - started).TotalMilliseconds:0} ms after process start.");
        }
    }

    /// <summary>
    /// A failure of the listed kinds does not stop the run; it sets ScreenshotFailed, which turns
    /// the exit code into 1.
    /// </summary>
    private void SaveScreenshot(string path)
    {
        try
        {
            using var image = _presenter!.Snapshot();
            using var data = image.Encode(SKEncodedImageFormat.Png, 100);
            // Made absolute first because a bare name such as shot.png has an empty directory
            // part, which CreateDirectory rejects.
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            using var file = File.Create(full);
            data.SaveTo(file);
            _log.Info("Desktop", $"Screenshot written to {full}.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            ScreenshotFailed = true;
            _log.Error("Desktop", "The screenshot could not be written.", ex);
        }
    }
}
