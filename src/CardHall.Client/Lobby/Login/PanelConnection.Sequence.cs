/*
 * Runs the start-up as one coroutine: Run fetches the pack descriptor, and ReadDescriptor turns it
 * into a local file path or null. A path leads to a download if the file is absent and then to
 * LoadPackFile; null, or a failure on the way, leads to the built-in pack. The next scene loads
 * only once one of the packs is in the table. Stage records the step reached, and CurrentRequest
 * holds the web request in flight so that OnDestroy can dispose it if the screen goes first.
 */
using System.Collections;
using System.Globalization;
using CardHall.Client.Core.UI;
using CardHall.Client.Core.UI.Language;
using CardHall.Platform.Http;
using CardHall.Platform.Json;
using CardHall.Platform.Sequences;

namespace CardHall.Client.Lobby.Login;

// The start-up sequence: descriptor, cached or downloaded pack, built-in pack, then the login screen.
public sealed partial class PanelConnection
{
    private const string LogCategory = nameof(PanelConnection);

    /// <summary>The descriptor's address on a language-resource host (a base address, with or without its final "/").</summary>
    public static string DescriptorUrl(string languageResourceHost)
    {
        ArgumentNullException.ThrowIfNull(languageResourceHost);
        var host = languageResourceHost.EndsWith('/') ? languageResourceHost : languageResourceHost + "/";
        return host + DescriptorPath;
    }

    private IEnumerator Run(StartServices services)
    {
        // One stamp for every request of this start.
        Stamp = CacheBust.Take(Engine.Clock);
        urlJson = DescriptorUrl(services.LanguageResourceHost);
        Stage = StartStage.RequestingDescriptor;

        var packFile = (string?)null;
        using (var descriptor = services.Http.Get(CacheBust.Apply(urlJson, Stamp)))
        {
            CurrentRequest = descriptor;
            yield return Waits.WaitUntil(() => descriptor.IsDone);
            CurrentRequest = null;
            if (!descriptor.Succeeded)
                Engine.Log.Warning(LogCategory, $"Pack descriptor not loaded: {descriptor.Error}");
            else
                packFile = ReadDescriptor(services, descriptor.Bytes, out _checker);
        }

        var loaded = false;
        if (packFile is not null)
        {
            // A file already on disk is used without a request. LoadPackFile tries to delete one
            // it cannot use, so a later start gets here with no file.
            if (!File.Exists(packFile))
            {
                Stage = StartStage.DownloadingPack;
                // _checker is set here because ReadDescriptor fills it whenever it returns a path.
                // No separator is added between the two parts, just as in the check there.
                var url = CacheBust.Apply((_checker!.urldownload ?? string.Empty) + _checker.filedownload, Stamp);
                using var download = services.Http.Download(url, Path.GetDirectoryName(packFile)!, Path.GetFileName(packFile));
                CurrentRequest = download;
                ShowDownloadProgress(download.Progress);
                while (!download.IsDone)
                {
                    // The progress is shown once more after the last wait, so the final value
                    // reaches the bar before the loop ends.
                    yield return Waits.Wait(DownloadPollSeconds);
                    ShowDownloadProgress(download.Progress);
                }

                CurrentRequest = null;
                if (!download.Succeeded)
                {
                    Engine.Log.Warning(LogCategory, $"Pack download failed: {download.Error}");
                    packFile = null;
                }
            }

            if (packFile is not null)
            {
                Stage = StartStage.LoadingPack;
                loaded = LoadPackFile(services, packFile);
            }
        }

        if (!loaded)
        {
            Stage = StartStage.LoadingBuiltInPack;
            if (!ToolReplaceFont.ReplaceFontLocalization(services.BuiltIn, services.Cipher, services.Table, Engine.Log))
            {
                // With no texts to show, the sequence ends here: the scene is not loaded and the
                // start screen stays up.
                Stage = StartStage.Stopped;
                Tool.SetMessage(MaintenanceText, 1);
                yield break;
            }
        }

        if (lblTrangThai is { IsDestroyed: false } caption)
            caption.Text = services.Table.Get("dangtaidulieu");

        Stage = StartStage.LoadingLogin;
        // The start screen stays up (and shows the progress) until the login screen is built.
        GameObject.Root.MarkPersistent();
        var load = Engine.Scenes.LoadSceneAsync(NextScene);
        ShowLoadProgress(load.Progress);
        while (!load.IsDone)
        {
            yield return Waits.WaitFrame();
            ShowLoadProgress(load.Progress);
        }

        // Done means the sequence has ended, not that it succeeded: it is also set when the scene
        // fails to load, and then the root is kept.
        Stage = StartStage.Done;
        if (!load.Succeeded)
        {
            Engine.Log.Error(LogCategory, $"The scene {NextScene} could not be loaded");
            yield break;
        }

        GameObject.Root.Destroy();
    }

    private JsonChecker? _checker;

    /// <summary>The cached pack file the descriptor names, or null (logged) when it cannot be used.</summary>
    private string? ReadDescriptor(StartServices services, byte[]? body, out JsonChecker? checker)
    {
        checker = null;
        var result = JsonData.Read<JsonChecker>(body ?? []);
        if (!result.Success)
        {
            Engine.Log.Warning(LogCategory, $"Pack descriptor not understood: {result.Error}");
            return null;
        }

        // The JSON text null can be read without an error yet gives no object, so it needs its own
        // check.
        if (result.Value is not { } value)
        {
            Engine.Log.Warning(LogCategory, "Pack descriptor is null");
            return null;
        }

        var file = ConfigAssetUrl.PackFile(services.PersistentDataPath, value.filedownload);
        if (file is null)
        {
            Engine.Log.Warning(LogCategory, "Pack descriptor names a refused file name");
            return null;
        }

        // Checks the same joined string that Run downloads from, so the two expressions must be
        // changed together.
        if (!UrlPolicy.IsWebUrl((value.urldownload ?? string.Empty) + value.filedownload))
        {
            Engine.Log.Warning(LogCategory, "Pack descriptor names a download address that is not http(s)");
            return null;
        }

        // Handed out only after the last check, so a non-null checker and a non-null path go
        // together.
        checker = value;
        return file;
    }

    /// <summary>
    /// The bar's value is read back after it is written, so the label follows what the bar holds;
    /// without a bar the value is clamped here, and 1.3 shows 100%.
    /// </summary>
    private void ShowDownloadProgress(float progress)
    {
        if (progresbar is { IsDestroyed: false } bar)
            bar.Value = progress;
        var shown = progresbar is { IsDestroyed: false } b ? b.Value : Math.Clamp(progress, 0, 1);
        SetPercent((int)Math.Truncate(shown * 100));
    }

    /// <summary>
    /// Clamps first so that bar, stored percent and label agree: 0.999 gives 99, and 1.2 gives 100.
    /// </summary>
    private void ShowLoadProgress(double progress)
    {
        progress = Math.Clamp(progress, 0, 1);
        _loadFloatProgress = (float)Math.Truncate(progress * 100);
        if (progresbar is { IsDestroyed: false } bar)
            bar.Value = (float)progress;
        SetPercent((int)_loadFloatProgress);
    }

    private void SetPercent(int percent)
    {
        if (lblphantram is { IsDestroyed: false } label)
            label.Text = percent.ToString(CultureInfo.InvariantCulture) + "%";
    }
}
