using System.Security.Cryptography;
using CardHall.Platform.Http;
using CardHall.Platform.Storage;

namespace CardHall.Platform.Content;

/// <summary>
/// One pack download in progress, polled from the frame loop (polling also starts requests waiting for a free
/// slot when more than four are asked for). When every request has ended, the received pairs are verified and
/// installed off the main thread; <see cref="IsDone"/> turns true after that, with one result per pack. A pack that
/// failed in any way leaves none of its downloaded files behind. While it runs, its packs are claimed: another
/// download of the same pack reports it busy. Abort (or dispose) a download that is no longer wanted.
/// </summary>
public sealed class PackDownload : IDisposable
{
    private readonly HttpBatch<HttpDownload> _batch;
    private readonly ContentPackStore _store;
    private readonly IReadOnlyList<string> _fetched;
    private readonly Task<PackDownloadResult[]> _verification;
    private volatile bool _aborted;

    internal PackDownload(IReadOnlyList<string> names, IReadOnlyList<string> fetched, HttpBatch<HttpDownload> batch, ContentPackStore store)
    {
        Names = names;
        this._fetched = fetched;
        this._batch = batch;
        this._store = store;
        var requests = batch.Requests.ToArray();
        _verification = Task.WhenAll(requests.Select(r => r.Completion))
            .ContinueWith(_ => Verify(requests), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    /// <summary>The packs, in order.</summary>
    public IReadOnlyList<string> Names { get; }

    /// <summary>The requests: per pack its manifest, then the pack.</summary>
    public IReadOnlyList<HttpDownload> Requests => _batch.Requests;

    /// <summary>Progress 0..1 of the first unfinished request (1 once all requests ended).</summary>
    public float Progress => _batch.Progress;

    /// <summary>The index of the first unfinished request.</summary>
    public int CurrentIndex => _batch.CurrentIndex;

    public bool IsDone
    {
        get
        {
            _batch.Poll();
            return _verification.IsCompleted;
        }
    }

    /// <summary>One result per pack (in <see cref="Names"/> order) once done; empty before.</summary>
    public IReadOnlyList<PackDownloadResult> Results => IsDone ? _verification.Result : [];

    public bool Succeeded => IsDone && Results.All(r => r.Installed);

    /// <summary>Stops the requests; whatever had not been verified is dropped.</summary>
    public void Abort()
    {
        _aborted = true;
        _batch.Abort();
    }

    public void Dispose() => Abort();

    private PackDownloadResult[] Verify(HttpDownload[] requests)
    {
        var results = new PackDownloadResult[Names.Count];
        for (var i = 0; i < Names.Count; i++)
        {
            var at = IndexOf(_fetched, Names[i]);
            if (at < 0)
            {
                results[i] = Failed(Names[i], "already being downloaded");
                continue;
            }
            try
            {
                results[i] = VerifyOne(Names[i], requests[2 * at], requests[(2 * at) + 1]);
            }
#pragma warning disable CA1031 // a fault here is that pack's failure, never a crash of the frame loop reading results
            catch (Exception e)
#pragma warning restore CA1031
            {
                results[i] = Failed(Names[i], "verification failed: " + e.GetType().Name);
            }
            finally
            {
                _store.EndDownload(Names[i]);
            }
        }
        return results;
    }

    private static int IndexOf(IReadOnlyList<string> list, string name)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] == name)
                return i;
        }
        return -1;
    }

    private PackDownloadResult VerifyOne(string name, HttpDownload manifestRequest, HttpDownload packRequest)
    {
        // Claim what arrived under private names at once: a later download of the same pack cannot swap or
        // delete these files now, and whatever is not installed below is deleted.
        var manifestFile = manifestRequest.Succeeded ? Claim(manifestRequest.FilePath!) : null;
        var packFile = packRequest.Succeeded ? Claim(packRequest.FilePath!) : null;
        try
        {
            if (!manifestRequest.Succeeded)
                return Failed(name, "manifest: " + manifestRequest.Error);
            if (!packRequest.Succeeded)
                return Failed(name, "pack: " + packRequest.Error);
            if (manifestFile is null || packFile is null)
                return Failed(name, "the downloaded files vanished");
            if (_aborted)
                return Failed(name, "aborted");

            var manifestInfo = new FileInfo(manifestFile);
            if (manifestInfo.Length > _store.Limits.MaxManifestBytes)
                return Failed(name, "manifest too large");
            var manifest = PackManifest.Parse(File.ReadAllBytes(manifestFile), name, _store.Limits, out var manifestError);
            if (manifest is null)
                return Failed(name, manifestError);
            if (_store.Verifier.Verify(manifest) is { } signatureError)
                return Failed(name, signatureError);
            var length = new FileInfo(packFile).Length;
            if (length != manifest.Length)
                return Failed(name, $"pack of {length} bytes, the manifest says {manifest.Length}");
            string digest;
            using (var stream = new FileStream(packFile, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16, FileOptions.SequentialScan))
                digest = Convert.ToHexStringLower(SHA256.HashData(stream));
            if (digest != manifest.Sha256)
                return Failed(name, "pack digest does not match its manifest");

            // Pack first: a crash between the two renames leaves a pair that fails the check, never a wrong pass.
            File.Move(packFile, _store.PackPath(name), overwrite: true);
            packFile = null;
            File.Move(manifestFile, _store.ManifestPath(name), overwrite: true);
            manifestFile = null;
            return new PackDownloadResult(name, true, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Failed(name, "could not store the pack: " + e.GetType().Name);
        }
        finally
        {
            if (manifestFile is not null)
                AtomicFile.TryDelete(manifestFile);
            if (packFile is not null)
                AtomicFile.TryDelete(packFile);
        }
    }

    private static string? Claim(string staged)
    {
        var claimed = AtomicFile.NewTempPath(staged);
        try
        {
            File.Move(staged, claimed);
            return claimed;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static PackDownloadResult Failed(string name, string? why) => new(name, false, why ?? "failed");
}
