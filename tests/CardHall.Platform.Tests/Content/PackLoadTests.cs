/*
 * Checks how installed content packs become live engine content. A fixture puts a theme pack and
 * the common pack on disk before each test, and the store's Load opens them. Loading the scene by
 * name then builds the objects and fills the atlas, audio, path and animation registries, which
 * the assertions read back. The helpers LoadBoth and BuildScene must run in that order, because
 * the build draws on packs that are already loaded. Other tests cover unloading, a changed or
 * missing pack file, and component types the platform does not know.
 */
using System.Numerics;
using CardHall.Platform.Animation;
using CardHall.Platform.Audio;
using CardHall.Platform.Content;
using CardHall.Platform.Core;
using CardHall.Platform.Diagnostics;
using CardHall.Platform.Rendering;
using CardHall.Platform.Tweens;
using CardHall.Platform.UI;
using CardHall.Testing.Content;
using SkiaSharp;

namespace CardHall.Platform.Tests.Content;

public sealed class PackLoadTests : IDisposable
{
    /// <summary>
    /// Packs are stored and loaded under this lower-case id, while the scene the pack registers is
    /// asked for as GameBauCua.
    /// </summary>
    private const string Theme = "gamebaucua";
    private readonly ContentFixture _f = new();
    private readonly PlaceholderPack _theme;
    private readonly PlaceholderPack _common;

    /// <summary>
    /// xUnit creates a new instance for each test, so every test starts with both packs freshly
    /// installed but neither of them loaded.
    /// </summary>
    public PackLoadTests()
    {
        _theme = _f.Install(Theme);
        _common = _f.Install(PackNames.Common);
    }

    private Engine Engine => _f.Host.Engine;

    private SpriteAtlas Atlas => UiServices.Of(Engine).Atlas;

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_scene_builds_one_item_per_frame_with_the_shared_pack_first()
    {
        var pack = _f.Store.Load(Theme).Pack!;
        Assert.True(_f.Store.Load(PackNames.Common).Succeeded);
        Assert.Equal("GameBauCua", pack.SceneName);
        Assert.True(Engine.Scenes.IsRegistered("GameBauCua"));

        var load = Engine.Scenes.LoadSceneAsync("GameBauCua");
        var seen = new List<double>();
        // The cap of 20 frames makes a stalled load fail the assertions below instead of hanging
        // the run.
        for (var i = 0; i < 20 && !load.IsDone; i++)
        {
            _f.Host.Frame();
            seen.Add(load.Progress);
        }

        // common: sheet, clips, animations+paths; theme: the same three; then the two roots.
        Assert.True(load.Succeeded);
        // Progress is read after each frame, so the list starts at 0.125 and ends at 1.0. Exactly
        // eight entries means that no frame built two items and none was idle. Eighths are exact
        // in binary, so comparing the doubles needs no tolerance.
        Assert.Equal(Enumerable.Range(1, 8).Select(i => i / 8.0), seen);
        Assert.Equal("GameBauCua", Engine.Scenes.CurrentSceneName);
        Assert.True(pack.AssetsRegistered);
        Assert.True(_f.Store.GetLoaded(PackNames.Common)!.AssetsRegistered);
    }

    [Fact]
    public void The_built_tree_carries_names_transforms_components_and_inactive_parts()
    {
        LoadBoth();
        BuildScene();

        var canvas = Engine.Find("Canvas")!;
        // Children are compared in order, and the inactive Hidden object must be listed along with
        // the others.
        Assert.Equal(["Background", "Title", "Spinner", "Hidden"], canvas.Children.Select(c => c.Name));
        Assert.Equal(_theme.SpriteNames[0], canvas.FindChild("Background")!.GetComponent<Sprite>()!.SpriteName);
        Assert.Equal("GameBauCua", canvas.FindChild("Title")!.GetComponent<Label>()!.Text);
        Assert.Equal(new Vector3(200, -100, 0), canvas.FindChild("Spinner")!.LocalPosition);
        Assert.False(canvas.FindChild("Hidden")!.ActiveSelf);
        Assert.Equal(new Vector3(2, 2, 1), Engine.Find("Overlay")!.LocalScale);

        var animator = canvas.FindChild("Spinner")!.GetComponent<ClipAnimator>()!;
        Assert.Equal(_theme.AnimationName, animator.DefaultClip);
        // The animator must hold the very instance the library holds, not an equal copy.
        Assert.Same(AnimationLibrary.Of(Engine).Get(_theme.AnimationName), animator.GetClip(_theme.AnimationName));
        Assert.True(animator.Play(_theme.AnimationName));
        // Half a second is the middle of the one-second clip. The sprite is then read from Icon, a
        // child of the object that carries the animator.
        _f.Host.RunFor(0.5);
        Assert.Equal(_theme.SpriteNames[0], canvas.FindChild("Spinner/Icon")!.GetComponent<Sprite>()!.SpriteName);
    }

    [Fact]
    public void Sprites_clips_animations_and_paths_reach_the_registries()
    {
        LoadBoth();
        BuildScene();

        // The scene belongs to the theme, yet building it must register the common pack's assets
        // too, so both packs go through the same checks.
        foreach (var p in new[] { _theme, _common })
        {
            Assert.True(Atlas.TryGetNaturalSize(p.SpriteNames[0], out var size));
            Assert.Equal(new SKSizeI(48, 32), size);
            var clip = AudioSystem.Of(Engine).Clips.Find(p.ClipName)!;
            // 2205 samples at 22050 per second make a clip of 0.1 seconds.
            Assert.Equal((22050, 2205), (clip.SampleRate, clip.SampleCount));
            // The peak is compared to two decimals only, which leaves room for rounding in the
            // stored samples.
            Assert.Equal(0.5f, clip.Samples.Max(), 2);
            Assert.Equal(3, PathRegistry.Of(Engine).Get(p.PathName)!.Nodes.Count);
            Assert.Equal(1.0, AnimationLibrary.Of(Engine).Get(p.AnimationName)!.Length);
        }

        // The icon region is the red dot at the sheet's right: the painter cut the right part out.
        using var pixels = SKBitmap.FromImage(Atlas.Get(_theme.SpriteNames[1])!.Image);
        var centre = pixels.GetPixel(pixels.Width / 2, pixels.Height / 2);
        // Wide limits are used instead of an exact colour, and the actual pixel is passed as the
        // failure message.
        Assert.True(centre.Red > 200 && centre.Green < 50, centre.ToString());
    }

    [Fact]
    public void Unloading_keeps_what_was_taken_from_the_pack()
    {
        LoadBoth();
        BuildScene();
        var pack = _f.Store.GetLoaded(Theme)!;

        pack.Unload(keepLoadedObjects: true);
        // Trimming before the checks means the sprite found below has survived a trim as well as
        // the unload.
        Atlas.Trim();

        Assert.False(pack.IsLoaded);
        Assert.Null(_f.Store.GetLoaded(Theme));
        Assert.Empty(pack.EntryNames);
        // Reading from an unloaded pack returns false instead of throwing.
        Assert.False(pack.TryRead("scene.json", out _));
        Assert.True(GameObject.IsAlive(Engine.Find("Canvas")));
        Assert.NotNull(Atlas.Get(_theme.SpriteNames[0]));
        Assert.NotNull(AudioSystem.Of(Engine).Clips.Find(_theme.ClipName));
        Assert.NotNull(PathRegistry.Of(Engine).Get(_theme.PathName));
        Assert.NotNull(AnimationLibrary.Of(Engine).Get(_theme.AnimationName));
    }

    [Fact]
    public void Unloading_without_keeping_withdraws_the_packs_sprites_animations_and_paths()
    {
        LoadBoth();
        BuildScene();

        // Only the theme is unloaded. The common pack stays loaded, so its sprite serves as the
        // counter-check that the withdrawal is limited to one pack.
        _f.Store.GetLoaded(Theme)!.Unload(keepLoadedObjects: false);

        Assert.Null(Atlas.Get(_theme.SpriteNames[0]));
        Assert.Null(PathRegistry.Of(Engine).Get(_theme.PathName));
        Assert.Null(AnimationLibrary.Of(Engine).Get(_theme.AnimationName));
        Assert.NotNull(Atlas.Get(_common.SpriteNames[0]));
    }

    [Fact]
    public void A_theme_without_the_shared_pack_still_builds_and_says_so()
    {
        // The common pack is on disk but not loaded here. Being installed is not enough: the build
        // goes ahead without its sprites and logs a warning.
        _f.Store.Load(Theme);
        BuildScene();

        Assert.NotNull(Engine.Find("Canvas"));
        Assert.False(Atlas.Contains(_common.SpriteNames[0]));
        Assert.True(_f.Host.Log.Contains(LogLevel.Warning, "without pack 'common'"));
    }

    [Fact]
    public void The_client_binds_its_own_components_and_unknown_types_are_skipped()
    {
        var scene = """
            {"format":1,"scene":"GameBauCua","roots":[{"name":"Machine","components":[
              {"type":"Reels","columns":5,"title":"x"},{"type":"NotKnownHere"},{"type":"Sprite","sprite":"a","width":10}]}]}
            """u8.ToArray();
        // This goes in under the same id as the constructor's theme pack, so the Load below reads
        // this one-entry archive.
        _f.InstallRaw(Theme, PlaceholderPacks.Zip([("scene.json", scene)]));
        var seen = new List<(string, int, string?)>();
        // The binding has to be registered before the scene is built, since that is when
        // components are created. Asking for a property the JSON lacks shows that an absent string
        // reads as null.
        _f.Store.Components.Register("Reels", (obj, p) => seen.Add((obj.Name, p.GetInt("columns"), p.GetString("missing"))));

        _f.Store.Load(Theme);
        BuildScene();

        Assert.Equal([("Machine", 5, (string?)null)], seen);
        // Sprite is listed after the unknown type, so finding it proves that the skip drops one
        // component and not the rest of the list.
        Assert.Equal(10, Engine.Find("Machine")!.GetComponent<Sprite>()!.Width);
        Assert.True(_f.Host.Log.Contains(LogLevel.Warning, "NotKnownHere"));
    }

    [Fact]
    public void A_pack_that_changed_after_the_entry_check_is_refused_removed_and_reported()
    {
        // This first check passes on the intact file, so the change made below happens after the
        // pack was already accepted once.
        Assert.True(_f.Store.IsInstalled(Theme));
        var bytes = File.ReadAllBytes(_f.Store.PackPath(Theme));
        // Flipping one bit leaves the file length unchanged, so comparing sizes could not reveal
        // the change.
        bytes[^5] ^= 0x01;
        File.WriteAllBytes(_f.Store.PackPath(Theme), bytes);
        // Moving the write time an hour ahead makes it differ clearly from the earlier one,
        // however coarse the file system's timestamps are.
        File.SetLastWriteTimeUtc(_f.Store.PackPath(Theme), DateTime.UtcNow.AddHours(1));
        PackCheck? reported = null;
        // The handler must be attached before Load, which raises the event while it runs.
        _f.Store.Rejected += c => reported = c;

        var result = _f.Store.Load(Theme);

        Assert.Equal(PackStatus.HashMismatch, result.Status);
        Assert.Equal(PackStatus.HashMismatch, reported?.Status);
        // The pack and its manifest are both gone, and only the common pair remains.
        Assert.Equal(["common", "common.manifest"], _f.ContentFiles);
    }

    [Fact]
    public void A_loaded_pack_is_loaded_once_and_its_entries_are_readable()
    {
        var first = _f.Store.Load(Theme).Pack!;

        Assert.Same(first, _f.Store.Load(Theme).Pack);
        Assert.Contains("scene.json", first.EntryNames);
        // Entries are addressed by their path inside the archive, here the audio folder plus the
        // clip name.
        Assert.True(first.TryRead($"audio/{_theme.ClipName}.wav", out var wav));
        // A WAV file begins with the four bytes RIFF, so this shows that real content came back
        // and not just a matching name.
        Assert.Equal("RIFF"u8.ToArray(), wav[..4].ToArray());
    }

    [Fact]
    public void A_missing_pack_is_reported_and_nothing_is_removed()
    {
        File.Delete(_f.Store.PackPath(Theme));

        var result = _f.Store.Load(Theme);

        Assert.Equal(PackStatus.Missing, result.Status);
        // The manifest stays when the pack is merely absent, unlike the hash mismatch case, where
        // both files are removed.
        Assert.Contains(PackNames.ManifestFileName(Theme), _f.ContentFiles);
    }

    /// <summary>
    /// Asserts each result so that a failed load stops the test here and not in a later, less clear
    /// check. The order is not a requirement: the first test loads the theme before the common
    /// pack.
    /// </summary>
    private void LoadBoth()
    {
        Assert.True(_f.Store.Load(PackNames.Common).Succeeded);
        Assert.True(_f.Store.Load(Theme).Succeeded);
    }

    /// <summary>
    /// Loading only advances while the host runs frames. IsDone says that the load has ended, not
    /// that it worked, so Succeeded is checked separately.
    /// </summary>
    private void BuildScene()
    {
        var load = Engine.Scenes.LoadSceneAsync("GameBauCua");
        Assert.True(_f.Host.RunUntil(() => load.IsDone, 1));
        Assert.True(load.Succeeded);
    }
}
