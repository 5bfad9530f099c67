using CardHall.Platform.Diagnostics;
using CardHall.Platform.Scenes;
using CardHall.Platform.Sequences;
using CardHall.Platform.Timing;

namespace CardHall.Platform.Core;

/// <summary>
/// One world: the object tree, the frame loop, time, randomness, sequences, delayed calls, scenes and templates.
/// Several engines may live in one process (tests run in parallel); nothing here is process-wide except the
/// per-thread <see cref="Current"/>, which only lets <c>new GameObject(name)</c> find its engine.
/// </summary>
public sealed partial class Engine
{
    // Thread-static fields carry t_ rather than the s_ of other statics.
#pragma warning disable IDE1006
    [ThreadStatic]
    private static Engine? t_current;
#pragma warning restore IDE1006

    private readonly List<GameObject> _roots = [];
    private readonly IFrameSystem[][] _systems;
    private readonly GameObject _staging;
    private int _detachedBuildDepth;

    public Engine(IFrameClock clock, IRandom? random = null, Logger? log = null)
    {
        ArgumentNullException.ThrowIfNull(clock);
        Clock = clock;
        Time = new GameTime(clock);
        Random = random ?? SeededRandom.FromEntropy();
        Log = log ?? new Logger(clock);
        _systems = new IFrameSystem[Enum.GetValues<FrameStage>().Length][];
        for (var i = 0; i < _systems.Length; i++)
        {
            _systems[i] = [];
        }

        Messages = new MessageTable(Log);
        Sequences = new SequenceScheduler(this);
        DelayedCalls = new DelayedCallQueue(this);
        Scenes = new SceneManager(this);
        Templates = new TemplateRegistry(this);
        _staging = new GameObject(this, "(staging)", detached: true);
        t_current = this;
    }

    /// <summary>
    /// The engine most recently created or run on this thread, used by <c>new GameObject(name)</c> without a parent.
    /// Thread-static, so parallel tests on different threads do not see each other's engines.
    /// </summary>
    public static Engine? Current => t_current;

    public IFrameClock Clock { get; }

    public GameTime Time { get; }

    public IRandom Random { get; }

    public Logger Log { get; }

    public SequenceScheduler Sequences { get; }

    public DelayedCallQueue DelayedCalls { get; }

    public SceneManager Scenes { get; }

    public TemplateRegistry Templates { get; }

    /// <summary>The stage the frame loop is in (Idle between frames).</summary>
    public FrameStage Stage { get; private set; }

    /// <summary>The root objects (scene and persistent) in order; the renderer walks these.</summary>
    public IReadOnlyList<GameObject> Roots => _roots;

    public bool IsPaused { get; private set; }

    public bool HasFocus { get; private set; } = true;

    public bool IsQuitting { get; private set; }

    /// <summary>Raised for every object of a destroyed subtree, at the destroy call, so tweens and loaders drop its work.</summary>
    public event Action<GameObject>? ObjectDestroyed;

    /// <summary>Raised for a destroyed component (not for those destroyed with their object; see <see cref="ObjectDestroyed"/>).</summary>
    public event Action<Component>? ComponentDestroyed;

    /// <summary>Raised at the end of a frame after <see cref="RequestUnusedAssetRelease"/>; handlers must not block.</summary>
    public event Action? UnusedAssetsReleaseRequested;

    public event Action<bool>? PauseChanged;

    public event Action<bool>? FocusChanged;

    /// <summary>Raised once by <see cref="Quit"/>, after the components' quit callbacks.</summary>
    public event Action? Quitting;

    internal List<GameObject> RootList => _roots;

    internal MessageTable Messages { get; }

    /// <summary>Makes this engine <see cref="Current"/> on the calling thread.</summary>
    public void MakeCurrent() => t_current = this;

    /// <summary>Plugs <paramref name="system"/> into <paramref name="stage"/>; it runs after the engine's own work there.</summary>
    public void AddSystem(FrameStage stage, IFrameSystem system)
    {
        ArgumentNullException.ThrowIfNull(system);
        if (stage is FrameStage.Idle or FrameStage.Clock)
        {
            throw new ArgumentOutOfRangeException(nameof(stage), stage, "No systems run in this stage.");
        }

        _systems[(int)stage] = [.. _systems[(int)stage], system];
    }

    public void AddSystem(FrameStage stage, Action<Engine> run) => AddSystem(stage, new DelegateSystem(run));

    public void RemoveSystem(FrameStage stage, IFrameSystem system) =>
        _systems[(int)stage] = _systems[(int)stage].Where(s => !ReferenceEquals(s, system)).ToArray();

    /// <summary>Asks the resource layer to drop unused assets at the end of this frame (never blocks).</summary>
    public void RequestUnusedAssetRelease() => _assetReleaseRequested = true;

    /// <summary>
    /// Finds a shown object by name across the scene and persistent roots, depth-first in tree order.
    /// A "/" path starts at a root ("Global/Dialog"). Hidden objects only with <paramref name="includeInactive"/>.
    /// </summary>
    public GameObject? Find(string nameOrPath, bool includeInactive = false)
    {
        ArgumentNullException.ThrowIfNull(nameOrPath);
        var slash = nameOrPath.IndexOf('/', StringComparison.Ordinal);
        if (slash >= 0)
        {
            var rootName = nameOrPath.AsSpan(0, slash);
            foreach (var root in _roots)
            {
                if (rootName.SequenceEqual(root.Name) && (includeInactive || root.IsShown))
                {
                    var found = root.FindChildPath(nameOrPath.AsSpan(slash + 1));
                    if (found is not null && (includeInactive || found.IsShown))
                    {
                        return found;
                    }
                }
            }

            return null;
        }

        foreach (var root in _roots)
        {
            var found = root.FindInDescendants(nameOrPath, includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// While the returned scope is open, parentless objects are created detached (not shown, not roots), so a
    /// template can build its whole subtree before anything wakes up.
    /// </summary>
    public IDisposable BeginDetachedBuild()
    {
        _detachedBuildDepth++;
        return new BuildScope(this);
    }

    internal GameObject Staging => _staging;

    internal void AttachNewRoot(GameObject obj)
    {
        if (_detachedBuildDepth > 0)
        {
            obj.ParentRaw = _staging;
            _staging.ChildList.Add(obj);
            obj.ShownRaw = false;
            return;
        }

        obj.IsRootRaw = true;
        _roots.Add(obj);
        obj.ShownRaw = obj.ActiveSelf;
    }

    private IFrameSystem[] SystemsOf(FrameStage stage) => _systems[(int)stage];

    private sealed class BuildScope(Engine engine) : IDisposable
    {
        private bool _closed;

        public void Dispose()
        {
            if (!_closed)
            {
                _closed = true;
                engine._detachedBuildDepth--;
            }
        }
    }

    private sealed class DelegateSystem(Action<Engine> run) : IFrameSystem
    {
        public void Run(Engine engine, FrameStage stage) => run(engine);
    }
}
