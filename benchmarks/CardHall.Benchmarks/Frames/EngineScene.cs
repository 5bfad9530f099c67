/*
 * Gives the engine steady per-frame work with nothing to draw. Build hangs small components on a
 * two-level tree; their Start methods leave sequences and delayed calls pending, and from then on
 * each frame repeats the same kind of work. FrameBenchmarks and FrameTimes build it on a bare host
 * and time only the engine's frame.
 */
using System.Collections;
using System.Globalization;
using CardHall.Platform.Core;
using static CardHall.Platform.Sequences.Waits;

namespace CardHall.Benchmarks.Frames;

/// <summary>
/// An engine-only tree: a few hundred objects with per-frame components, sequences waiting on time, frames and
/// conditions, and delayed calls pending (one-shots far away, repeating ones due every frame).
/// </summary>
internal static class EngineScene
{
    /// <summary>
    /// The defaults make 361 objects: the root, 40 groups and 320 leaves. They carry 360 Tickers,
    /// 160 LateTickers, 40 Waiters (120 sequences) and 40 Scheduled (80 delayed calls).
    /// </summary>
    public static GameObject Build(Engine engine, int groups = 40, int perGroup = 8)
    {
        var root = new GameObject(engine, "Engine scene");
        for (var g = 0; g < groups; g++)
        {
            var group = new GameObject("Group" + g.ToString(CultureInfo.InvariantCulture), root);
            group.AddComponent<Ticker>();
            for (var i = 0; i < perGroup; i++)
            {
                var leaf = new GameObject("Leaf" + i.ToString(CultureInfo.InvariantCulture), group);
                leaf.AddComponent<Ticker>();
                if (i % 2 == 0)
                    leaf.AddComponent<LateTicker>();
                if (i == 0)
                    leaf.AddComponent<Waiter>();
                if (i == 1)
                    leaf.AddComponent<Scheduled>();
            }
        }

        return root;
    }

    internal sealed class Ticker : Component
    {
        public long Ticks { get; private set; }

        protected override void Update() => Ticks++;
    }

    internal sealed class LateTicker : Component
    {
        public double Seen { get; private set; }

        protected override void LateUpdate() => Seen += Time.DeltaTime;
    }

    internal sealed class Waiter : Component
    {
        /// <summary>
        /// Can't become true, so the condition goes on being tested and the sequence in Until stays
        /// pending.
        /// </summary>
        private readonly Func<bool> _never = static () => false;

        protected override void Start()
        {
            StartSequence(Long());
            StartSequence(Until());
            StartSequence(EveryFrame());
        }

        private static IEnumerator Long()
        {
            // At 1/60 s a frame this is 216,000 frames away, far beyond the 360 that FrameTimes
            // runs by default.
            yield return Wait(3600);
        }

        private IEnumerator Until()
        {
            yield return WaitUntil(_never);
        }

        private static IEnumerator EveryFrame()
        {
            // Yielding null resumes on the next frame and allocates nothing, so what shows up is
            // the engine's own cost of resuming.
            while (true)
                yield return null;
        }
    }

    internal sealed class Scheduled : Component
    {
        public int Calls { get; private set; }

        protected override void Start()
        {
            // Calls are given by method name, so Later and Tick have no direct caller; nameof
            // keeps the names right through a rename.
            Schedule(nameof(Later), 3600);
            ScheduleRepeating(nameof(Tick), 0, 0);
        }

        private void Later() => Calls--;

        private void Tick() => Calls++;
    }
}
