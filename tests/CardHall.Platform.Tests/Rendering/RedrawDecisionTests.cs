/*
 * Drives a small scene frame by frame and checks when FrameNeedsDrawing asks for a redraw. The
 * nested Stage builds the scene, runs it until it is still, and keeps the last drawn image and a
 * count of draws. The table test applies one happening, advances one frame and asks for the
 * decision; when the answer is no, it renders anyway and compares the pixels with the image kept.
 * Two further tests count draws over many frames.
 */
using System.Collections;
using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.Input;
using CardHall.Platform.Tests.UI;
using CardHall.Platform.Tweens;
using CardHall.Platform.UI;
using CardHall.Testing.Golden;
using SkiaSharp;
using static CardHall.Platform.Sequences.Waits;

namespace CardHall.Platform.Tests.Rendering;

/// <summary>
/// The "nothing changed" decision a host uses to leave a frame undrawn: each row is something that happens in
/// one frame and whether that frame must be drawn. A frame left undrawn must show exactly what drawing it would.
/// </summary>
public class RedrawDecisionTests
{
    private const int W = 1280;
    private const int H = 720;

    /// <summary>A veil over a rotated image, a label and a faded panel, drawn until it holds still.</summary>
    private sealed class Stage : IDisposable
    {
        public Stage()
        {
            Scene.Ui.Atlas.Register("disc", 60, 40, c =>
            {
                using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Orange };
                c.DrawOval(new SKRect(1, 1, 59, 39), paint);
            });
            Scene.Box("veil", 0, 0, 1280, 720).Color = new SKColor(0, 0, 0, 150);
            Disc = new GameObject("disc", Scene.Root) { LocalPosition = new Vector3(-200, 50, 0), LocalEulerAngles = new Vector3(0, 0, 17) }
                .AddComponent<Sprite>();
            Disc.SpriteName = "disc";
            Label = new GameObject("label", Scene.Root) { LocalPosition = new Vector3(100, -50, 0) }.AddComponent<Label>();
            Label.Text = "Waiting for the server";
            Panel = Scene.PanelObject("panel");
            Scene.Box("inside", 300, 200, 40, 40, parent: Panel.GameObject).Color = SKColors.LightGreen;
            // Several frames are run because the scene settles only after its first draws; the
            // tests need to start from a state where nothing is left to redraw.
            Run(3);
        }

        public UiScene Scene { get; } = new();

        public Sprite Disc { get; }

        public Label Label { get; }

        public Panel Panel { get; }

        public SKSurface Surface { get; } = SKSurface.Create(new SKImageInfo(W, H, SKColorType.Bgra8888, SKAlphaType.Premul));

        /// <summary>What is on screen: the last frame drawn.</summary>
        public SKBitmap? Shown { get; private set; }

        public int Drawn { get; private set; }

        /// <summary>
        /// Ask this after Host.Frame, so that tweens, delayed calls and input for the frame have
        /// already taken effect.
        /// </summary>
        public bool NeedsDrawing(int w = W, int h = H) => Scene.Ui.FrameNeedsDrawing(w, h);

        /// <summary>Frames as the desktop host runs them: each drawn only when the decision says so.</summary>
        public void Run(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                Scene.Host.Frame();
                if (NeedsDrawing())
                    Draw();
            }
        }

        /// <summary>
        /// Draws regardless of the decision and leaves Shown and Drawn alone, so a test can compare
        /// a fresh image with the one on screen. The caller owns the returned bitmap.
        /// </summary>
        public SKBitmap Render()
        {
            Scene.Ui.Renderer.Render(Surface.Canvas, W, H);
            Surface.Canvas.Flush();
            using var image = Surface.Snapshot();
            return SKBitmap.FromImage(image);
        }

        public void Dispose()
        {
            Shown?.Dispose();
            Surface.Dispose();
        }

        private void Draw()
        {
            // The stage owns the image it shows, so the old one is released before being replaced.
            Shown?.Dispose();
            Shown = Render();
            Drawn++;
        }
    }

    /// <summary>
    /// "nothing happens" has no case in the switch below, so it tests the settled stage as it is.
    /// </summary>
    public static TheoryData<string, bool> Frames => new()
    {
        { "nothing happens", false },
        { "a tween running", true },
        { "a tween finished", false },
        { "a label set to the same text", false },
        { "a label set to new text", true },
        { "a fill set to the amount it has", false },
        { "a fill set to a new amount", true },
        { "a sequence waiting", false },
        { "a delayed call pending", false },
        { "a delayed call recolouring a sprite", true },
        { "pointer input", true },
        { "a key pressed", true },
        { "a window resize", true },
        { "an object hidden", true },
        { "a sprite swapped", true },
        { "a panel faded", true },
        { "a panel moved beneath the rest", true },
        { "a sprite painter added", true },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void A_frame_is_drawn_only_when_something_on_screen_changed(string happening, bool drawn)
    {
        using var stage = new Stage();
        var size = (W, H);
        switch (happening)
        {
            case "a tween running":
                Tween.Move(stage.Disc.GameObject, new Vector3(200, 0, 0), 1);
                break;
            case "a tween finished":
                Tween.Move(stage.Disc.GameObject, new Vector3(200, 0, 0), 0.1);
                // Frames advance by 1/60 of a second, so the 0.1 second tween ends after about 6
                // of these 20, leaving time for the scene to settle again.
                stage.Run(20);
                break;
            case "a label set to the same text":
                stage.Label.Text = "Waiting for the server";
                break;
            case "a label set to new text":
                stage.Label.Text = "Connected";
                break;
            case "a fill set to the amount it has":
                // A full fill is what the sprite already has, so the setter must compare values
                // and not treat each assignment as a change.
                stage.Disc.FillAmount = 1f; // a signal bar set every frame
                break;
            case "a fill set to a new amount":
                stage.Disc.Fill = FillMode.Horizontal;
                stage.Disc.FillAmount = 0.4f;
                break;
            case "a sequence waiting":
                stage.Label.StartSequence(WaitLong());
                // The sequence is still waiting after these frames; a pending wait alone must not
                // cause a redraw.
                stage.Run(5);
                break;
            case "a delayed call pending":
                stage.Disc.Schedule(() => stage.Disc.Color = SKColors.Red, 10);
                // The recolouring is 10 seconds away, so the colour is still unchanged when the
                // decision is read.
                stage.Run(5);
                break;
            case "a delayed call recolouring a sprite":
                stage.Disc.Schedule(() => stage.Disc.Color = SKColors.Red, 0.05);
                // The delay of 0.05 seconds is three frames. Two pass here, and the call fires in
                // the frame run after the switch, the one being judged.
                stage.Run(2);
                break;
            case "pointer input":
                // Nothing in the scene is changed directly here; the input arriving is itself
                // enough to have the frame drawn.
                stage.Scene.Input.Push(InputEvent.Move(10, 10));
                break;
            case "a key pressed":
                stage.Scene.Input.Push(InputEvent.KeyPressed(Key.Space));
                break;
            case "a window resize":
                // Only the size passed to the decision changes; the scene and the stage's surface
                // stay as they were.
                size = (1920, 1080);
                break;
            case "an object hidden":
                stage.Disc.GameObject.SetActive(false);
                break;
            case "a sprite swapped":
                stage.Disc.SpriteName = "box";
                break;
            case "a panel faded":
                stage.Panel.Alpha = 0.5f;
                break;
            case "a panel moved beneath the rest":
                // Position and colours stay the same, so the decision must also take drawing order
                // into account.
                stage.Panel.SortingOrder = -10;
                break;
            case "a sprite painter added":
                // This registers a new painter under the name the disc already shows. No property
                // of the sprite changes, so the decision has to notice the change in the atlas.
                stage.Scene.Ui.Atlas.Register("disc", 60, 40, c => c.Clear(SKColors.Blue));
                break;
        }

        stage.Scene.Host.Frame();

        Assert.Equal(drawn, stage.NeedsDrawing(size.W, size.H));
        if (!drawn)
        {
            // What stays on screen is what drawing the frame would have put there.
            using var now = stage.Render();
            // Shown dates from the last frame that was drawn, possibly several frames ago. Any
            // difference means a skipped frame left something outdated on screen.
            using var comparison = GoldenComparison.Compare(stage.Shown!, now, new GoldenOptions(0, 0));
            Assert.True(comparison.DifferingPixels == 0, $"{comparison.DifferingPixels} pixels differ, by up to {comparison.MaxChannelDelta}");
        }
    }

    [Fact]
    public void A_still_scene_is_drawn_once_and_then_left_alone_while_its_clock_runs()
    {
        using var stage = new Stage();
        var drawn = stage.Drawn;
        var ticks = 0;
        // The callback only raises a counter, so its firing after about 30 frames must not trigger
        // a draw. The count of 1 shows that time kept running through the undrawn frames.
        stage.Disc.Schedule(() => ticks++, 0.5);

        stage.Run(120);

        Assert.Equal(drawn, stage.Drawn);
        Assert.Equal(1, ticks);
    }

    [Fact]
    public void After_a_move_ends_one_more_frame_is_drawn_to_take_the_cached_image_and_then_none()
    {
        using var stage = new Stage();
        var move = Tween.Move(stage.Disc.GameObject, new Vector3(150, 20, 0), 0.25);
        var before = stage.Drawn;
        // Stepping one frame at a time stops on the very frame the tween ends, so the count holds
        // the frames of the move alone: 0.25 seconds at 60 a second makes 15.
        while (move.IsActive)
            stage.Run(1);
        var moving = stage.Drawn - before;
        stage.Run(60);

        // Every frame of the move is drawn; the one it ended on drew the image directly, the next takes the cached
        // copy, and then nothing changes.
        Assert.Equal(15, moving);
        Assert.Equal(before + moving + 1, stage.Drawn);
    }

    private static IEnumerator WaitLong()
    {
        // Sixty seconds is far longer than the few frames the test runs, so the sequence never
        // resumes within it.
        yield return Wait(60);
    }
}
