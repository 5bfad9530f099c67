/*
 * Checks how the engine loads scenes over several frames in a headless host. A scene is registered
 * as a list of build steps; loading runs them one per frame, replaces the old root objects and
 * leaves persistent ones in place. Asking for a load changes nothing by itself, so tests drive it
 * with Frame or RunUntil. Marker components write their lifecycle calls to a shared journal, from
 * which a test can tell that old objects were shut down and new ones started.
 */
using CardHall.Platform.Core;
using CardHall.Platform.Diagnostics;
using CardHall.Testing.Headless;

namespace CardHall.Platform.Tests.Scenes;

public class SceneTests
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _journal = [];

    /// <summary>
    /// Records lifecycle calls under its object's name; without a journal it stays silent.
    /// </summary>
    private sealed class Marker : Component
    {
        public List<string>? Journal { get; set; }

        protected override void OnDisable() => Journal?.Add($"{GameObject.Name}:OnDisable");

        protected override void OnDestroy() => Journal?.Add($"{GameObject.Name}:OnDestroy");

        protected override void Start() => Journal?.Add($"{GameObject.Name}:Start");
    }

    /// <summary>
    /// Registers a scene of the given number of steps, each creating one root object named after
    /// the scene and its index.
    /// </summary>
    private void RegisterScene(string name, int items)
    {
        _host.Engine.Scenes.Register(name, b =>
        {
            for (var i = 0; i < items; i++)
            {
                // A for loop has a single variable that its lambdas share. Without this copy,
                // steps run after the loop would read its final value, and the four objects would
                // all be named "Scene_MainGame-4".
                var n = i;
                b.Add(() => _host.Create($"{name}-{n}").AddComponent(new Marker { Journal = _journal }));
            }
        });
    }

    [Fact]
    public void Loading_reports_item_progress_over_frames_and_replaces_the_scene_but_not_persistent_roots()
    {
        RegisterScene("Scene_Login", 1);
        RegisterScene("Scene_MainGame", 4);
        var global = _host.Create("Global");
        // Keeps this root through both loads below.
        global.MarkPersistent();
        global.AddComponent(new Marker { Journal = _journal });

        _host.Engine.Scenes.LoadSceneAsync("Scene_Login");
        _host.RunUntil(() => !_host.Engine.Scenes.IsLoading, 1);
        Assert.Equal("Scene_Login", _host.Engine.Scenes.CurrentSceneName);
        var login = _host.Engine.Find("Scene_Login-0")!;

        var load = _host.Engine.Scenes.LoadSceneAsync("Scene_MainGame");
        // No step has run yet: the first one waits for the next frame.
        Assert.Equal(0, load.Progress);
        Assert.True(_host.Engine.Scenes.IsLoading);
        var seen = new List<double>();
        while (!load.IsDone)
        {
            _host.Frame();
            seen.Add(load.Progress);
        }

        // Four steps, one per frame, so each adds a quarter.
        Assert.Equal([0.25, 0.5, 0.75, 1], seen);
        Assert.True(load.Succeeded);
        Assert.True(login.IsDestroyed);
        Assert.False(global.IsDestroyed);
        Assert.Equal("Scene_MainGame", _host.Engine.Scenes.CurrentSceneName);
        Assert.False(_host.Engine.Scenes.IsLoading);
        // The persistent root stays first, the login object is gone, and the new roots stand in
        // step order.
        Assert.Equal(["Global", "Scene_MainGame-0", "Scene_MainGame-1", "Scene_MainGame-2", "Scene_MainGame-3"], _host.Roots.Select(r => r.Name));
        Assert.Contains("Scene_Login-0:OnDisable", _journal);
        Assert.Contains("Scene_Login-0:OnDestroy", _journal);
        // The last object was created in the final loading frame, so it gets one more frame for
        // its Start to run.
        _host.Frame();
        Assert.Contains("Scene_MainGame-3:Start", _journal);
    }

    [Fact]
    public void An_unknown_scene_fails_at_once_and_keeps_the_current_one()
    {
        var keep = _host.Create("keep");
        // The name was never registered, so the load ends as done but not succeeded, logs an error
        // and destroys nothing.
        var load = _host.Engine.Scenes.LoadSceneAsync("Nope");
        _host.Frame();
        Assert.True(load.IsDone);
        Assert.False(load.Succeeded);
        Assert.False(keep.IsDestroyed);
        Assert.True(_host.Log.Contains(LogLevel.Error, "Nope"));
    }

    [Fact]
    public void A_load_asked_for_during_a_load_runs_after_it()
    {
        RegisterScene("A", 3);
        RegisterScene("B", 1);
        var a = _host.Engine.Scenes.LoadSceneAsync("A");
        // Requested while A is still pending, so it waits its turn; A runs to its end and B then
        // replaces A's objects, which leaves B-0 alone.
        var b = _host.Engine.Scenes.LoadSceneAsync("B");
        _host.RunUntil(() => b.IsDone, 1);
        Assert.True(a.IsDone);
        Assert.Equal("B", _host.Engine.Scenes.CurrentSceneName);
        Assert.Equal(["B-0"], _host.Roots.Select(r => r.Name));
    }

    [Fact]
    public void The_caller_finishes_its_frame_before_its_scene_goes()
    {
        RegisterScene("Next", 1);
        var old = _host.Create("old");
        _host.Engine.Scenes.LoadSceneAsync("Next");
        // The request returns with the old object intact; the next frame destroys it, so the
        // calling code can still use its own scene.
        Assert.False(old.IsDestroyed);
        _host.Frame();
        Assert.True(old.IsDestroyed);
    }
}
