using System.Collections;
using CardHall.Platform.Core;
using CardHall.Platform.Diagnostics;
using CardHall.Platform.Sequences;

namespace CardHall.Platform.Scenes;

/// <summary>
/// Scenes by name. A load replaces the current scene: on the frame after the call every non-persistent root is
/// destroyed (persistent roots stay), engine-level scene timers end, then the build items run one per frame.
/// Loads asked for while one runs are queued behind it.
/// </summary>
public sealed class SceneManager
{
    private readonly Engine _engine;
    private readonly Dictionary<string, Action<SceneBuilder>> _scenes = new(StringComparer.Ordinal);
    private SequenceHandle? _lastLoad;
    private int _loadsRunning;

    internal SceneManager(Engine engine) => _engine = engine;

    /// <summary>The name of the last scene that finished loading (null before the first load).</summary>
    public string? CurrentSceneName { get; private set; }

    public bool IsLoading => _loadsRunning > 0;

    public IReadOnlyCollection<string> Names => _scenes.Keys;

    /// <summary>Raised with the scene name when a load finishes.</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>Registers (or replaces) the code builder of scene <paramref name="name"/>.</summary>
    public void Register(string name, Action<SceneBuilder> define)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(define);
        _scenes[name] = define;
    }

    public bool IsRegistered(string name) => _scenes.ContainsKey(name);

    public SceneLoad LoadSceneAsync(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var load = new SceneLoad(name);
        if (!_scenes.TryGetValue(name, out var define))
        {
            _engine.Log.Error("Scenes", $"Unknown scene '{name}'.");
            load.Complete(false);
            return load;
        }

        _loadsRunning++;
        _lastLoad = _engine.Sequences.StartUnowned(Load(load, define, _lastLoad), sceneScoped: false);
        return load;
    }

    private IEnumerator Load(SceneLoad load, Action<SceneBuilder> define, SequenceHandle? previous)
    {
        try
        {
            if (previous is { IsRunning: true })
            {
                yield return previous;
            }

            // One frame first: the caller's own objects finish the callback they asked from.
            yield return Waits.WaitFrame();
            Unload();

            var builder = new SceneBuilder();
            if (!Isolation.Run(_engine.Log, $"Scene '{load.SceneName}' definition", builder, define))
            {
                builder = new SceneBuilder();
            }

            var items = builder.Items;
            for (var i = 0; i < items.Count; i++)
            {
                Isolation.Run(_engine.Log, $"Scene '{load.SceneName}' item {i}", items[i]);
                load.Progress = (double)(i + 1) / items.Count;
                if (i < items.Count - 1)
                {
                    yield return Waits.WaitFrame();
                }
            }

            CurrentSceneName = load.SceneName;
        }
        finally
        {
            _loadsRunning--;
        }

        load.Complete(true);
        var handler = SceneLoaded;
        if (handler is not null)
        {
            Isolation.Run(_engine.Log, "SceneLoaded handler", () => handler(load.SceneName));
        }
    }

    private void Unload()
    {
        _engine.Sequences.StopSceneScoped();
        _engine.DelayedCalls.CancelUnowned();
        foreach (var root in _engine.Roots.ToArray())
        {
            if (!root.IsPersistent)
            {
                root.Destroy();
            }
        }

        _engine.RequestUnusedAssetRelease();
    }
}
