/*
 * Guards the rule that steady frames and per-frame lookups allocate no managed memory. One test
 * builds a large tree with updates, sequences and timed calls, warms it up, then measures blocks
 * of frames. The other does the same for path lookups and messages sent by name. Counters in the
 * small components prove that the measured work really ran, since an engine that did nothing would
 * also allocate nothing. A last test fixes how paths are split and matched.
 */
using CardHall.Testing.Diagnostics;
using System.Collections;
using CardHall.Platform.Core;
using CardHall.Testing.Headless;
using static CardHall.Platform.Sequences.Waits;

namespace CardHall.Platform.Tests.Core;

public class FrameAllocationTests
{
    private sealed class Ticker : Component
    {
        public long Ticks { get; private set; }

        protected override void Update() => Ticks++;
    }

    private sealed class LateTicker : Component
    {
        public long Ticks { get; private set; }

        protected override void LateUpdate() => Ticks++;
    }

    private sealed class Busy : Component
    {
        /// <summary>
        /// The condition never holds, so the sequence waiting on it stays pending through all
        /// measured frames.
        /// </summary>
        private static readonly Func<bool> Never = static () => false;

        public int Repeats { get; private set; }

        public int Frames { get; private set; }

        /// <summary>
        /// Starts four sequences and three timed calls, so every kind of waiting is present at
        /// once. The waits of 3600 seconds lie far beyond the measured run, while the repeating
        /// calls keep firing in it.
        /// </summary>
        protected override void Start()
        {
            StartSequence(Long());
            StartSequence(Until());
            StartSequence(EveryFrame());
            StartSequence(Nested());
            Schedule(nameof(Later), 3600);
            ScheduleRepeating(nameof(Repeat), 0, 0);
            ScheduleRepeating(nameof(Repeat), 0.5, 0.5);
        }

        protected override void Update()
        {
        }

        protected override void LateUpdate()
        {
        }

        private static IEnumerator Long()
        {
            yield return Wait(3600);
        }

        private static IEnumerator Until()
        {
            yield return WaitUntil(Never);
        }

        private IEnumerator EveryFrame()
        {
            while (true)
            {
                Frames++;
                yield return null;
            }
        }

        private static IEnumerator Nested()
        {
            yield return WaitUnscaled(3600);
        }

        /// <summary>
        /// Scheduled by name and still pending when the test ends. The test asks for it with the
        /// string "Later", so a rename has to change that string too.
        /// </summary>
        private void Later() => Repeats--;

        private void Repeat() => Repeats++;
    }

    /// <summary>
    /// Builds 30 groups of 9 leaves under one root, 301 objects in all. Each group holds 10
    /// Tickers, 5 LateTickers (leaves 0, 2, 4, 6 and 8) and 1 Busy, so the list has 480 components.
    /// The caller relies on the first entry being a Ticker on an active group.
    /// </summary>
    private static HeadlessHost BusyTree(out List<Component> probes)
    {
        var host = new HeadlessHost();
        probes = [];
        var root = host.Create("root");
        for (var g = 0; g < 30; g++)
        {
            var group = new GameObject("group", root);
            probes.Add(group.AddComponent<Ticker>());
            for (var i = 0; i < 9; i++)
            {
                var leaf = new GameObject("leaf", group);
                probes.Add(leaf.AddComponent<Ticker>());
                if (i % 2 == 0)
                    probes.Add(leaf.AddComponent<LateTicker>());
                if (i == 4)
                    probes.Add(leaf.AddComponent<Busy>());
                // Hidden only after its components were added, so the tree also contains objects
                // that have to be passed over.
                if (i == 8)
                    leaf.SetActive(false);
            }
        }

        host.Engine.DelayedCalls.After(3600, static () => { });
        host.Engine.DelayedCalls.RepeatAction(3600, 3, null, null, null);
        return host;
    }

    [Fact]
    public void Steady_frames_of_a_busy_tree_allocate_nothing()
    {
        var host = BusyTree(out var probes);
        host.Frames(60); // warm-up: starts, the half-second calls' first rounds, buffer growth
        var ticker = (Ticker)probes[0];
        var busy = (Busy)probes.First(p => p is Busy);
        var ticksBefore = ticker.Ticks;
        var framesBefore = busy.Frames;

        // Measure reports how many windows it ran, so the expected counts scale with it: with 3
        // windows, each counter must have grown by 360.
        var (allocated, windows) = SteadyAllocation.Measure(() => host.Frames(120));

        Assert.Equal(0, allocated);
        // The frames really ran their work.
        Assert.Equal(ticksBefore + 120 * windows, ticker.Ticks);
        Assert.Equal(framesBefore + 120 * windows, busy.Frames);
        // Each of the 30 Busy components keeps its four sequences alive, so at least 120 must
        // still be running.
        Assert.True(host.Engine.Sequences.RunningCount >= 30 * 4);
        Assert.True(busy.IsPending("Later"));
    }

    private sealed class Receiver : Component
    {
        public int Pings { get; private set; }

        /// <summary>
        /// Reached through SendMessage by its name, so the name must match the string used in the
        /// test.
        /// </summary>
        public void Ping() => Pings++;
    }

    [Fact]
    public void Per_frame_lookups_by_path_and_plain_messages_allocate_nothing()
    {
        var host = new HeadlessHost();
        var root = host.Create("Global");
        var dialog = new GameObject("Dialog", root);
        var caret = new GameObject("Caret", new GameObject("Field", dialog));
        var receiver = caret.AddComponent<Receiver>();
        caret.AddComponent<Ticker>();
        host.Frame();

        // The results are kept in outer variables and checked afterwards, so no assertion runs
        // inside the measured block.
        GameObject? found = null, viaEngine = null;
        void Lookups()
        {
            found = root.FindChild("Dialog/Field/Caret");
            // A search from the engine starts with the root's own name, while FindChild above
            // starts below the root. The doubled slash must cost nothing extra.
            viaEngine = host.Engine.Find("Global/Dialog//Field/Caret");
            caret.SendMessage("Ping");
        }

        for (var i = 0; i < 100; i++)
            Lookups(); // warm-up: reflection caches and invokers
        var (allocated, windows) = SteadyAllocation.Measure(() =>
        {
            for (var i = 0; i < 50; i++)
                Lookups();
        });

        Assert.Equal(0, allocated);
        Assert.Same(caret, found);
        Assert.Same(caret, viaEngine);
        // The 100 warm-up calls count as well: with 2 windows the total is 100 + 50 * 2 = 200.
        Assert.Equal(100 + 50 * windows, receiver.Pings);
    }

    /// <summary>
    /// An empty path yields the starting object itself, extra slashes are ignored, and a part that
    /// is missing or differs only in case gives null.
    /// </summary>
    [Theory]
    [InlineData("Dialog/Field/Caret", "Caret")]
    [InlineData("/Dialog//Field/", "Field")]
    [InlineData("", "Global")]
    [InlineData("Dialog/Missing", null)]
    [InlineData("Dialog/Field/Caret/Deeper", null)]
    [InlineData("dialog", null)]
    public void Paths_skip_empty_parts_and_match_names_exactly(string path, string? expected)
    {
        var host = new HeadlessHost();
        var root = host.Create("Global");
        _ = new GameObject("Caret", new GameObject("Field", new GameObject("Dialog", root)));

        Assert.Equal(expected, root.FindChild(path)?.Name);
    }
}
