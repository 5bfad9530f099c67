using System.Buffers;
using CardHall.Platform.Storage;
using CardHall.Platform.Timing;

namespace CardHall.Platform.Http;

/// <summary>
/// A GET streamed to a file: the body goes to a temp file beside the destination and is renamed over it only
/// after a complete 2xx answer. Failure, abort, timeout or dispose leave no file of this transfer behind (an
/// older complete file at the destination stays as it was). The folder is created when missing.
/// </summary>
public sealed class HttpDownload : HttpOperation
{
    private readonly Action<string>? _release;
    private string? _tempPath;

    internal HttpDownload(Uri? uri, string url, string? destination, IClock clock, HttpRequestLimits options, Action<string>? release)
        : base(uri, url, clock, options)
    {
        FilePath = destination;
        this._release = release;
    }

    /// <summary>The destination file; null when the name was refused.</summary>
    public string? FilePath { get; }

    private protected override async Task TransferAsync(HttpClient client, CancellationToken token)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, Uri);
        using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
        var status = (int)response.StatusCode;
        if (!response.IsSuccessStatusCode)
        {
            Finish(HttpOutcome.HttpError, status, $"HTTP {status} {response.ReasonPhrase}");
            return;
        }
        var length = response.Content.Headers.ContentLength;
        if (length > Options.MaxBytes)
        {
            Finish(HttpOutcome.TooLarge, status, $"answer of {length} bytes exceeds the cap of {Options.MaxBytes}");
            return;
        }
        SetExpectedLength(length);

        var destination = FilePath!;
        var folder = Path.GetDirectoryName(destination)!;
        Directory.CreateDirectory(folder);
        RemoveLeftoverTempFiles(folder, Path.GetFileName(destination));
        _tempPath = AtomicFile.NewTempPath(destination);
        long written = 0;
        await using var stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        await using (var file = new FileStream(_tempPath, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.Asynchronous))
        {
            var buffer = ArrayPool<byte>.Shared.Rent(81920);
            try
            {
                int n;
                while ((n = await stream.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
                {
                    if (written + n > Options.MaxBytes)
                    {
                        Finish(HttpOutcome.TooLarge, status, $"answer exceeds the cap of {Options.MaxBytes} bytes");
                        return;
                    }
                    await file.WriteAsync(buffer.AsMemory(0, n), token).ConfigureAwait(false);
                    written += n;
                    AddReceived(n);
                }
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(buffer);
            }
            if (length is { } expected && written != expected)
            {
                Finish(HttpOutcome.NetworkError, status, $"answer truncated at {written} of {expected} bytes");
                return;
            }
            await file.FlushAsync(token).ConfigureAwait(false);
            file.Flush(flushToDisk: true);
        }

        // Past this point an abort or a timeout can no longer win: the file is complete.
        if (!TryBeginCommit())
            return;
        try
        {
            File.Move(_tempPath, destination, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Finish(HttpOutcome.NetworkError, status, $"could not store the file: {e.GetType().Name}");
            return;
        }
        _tempPath = null;
        Finish(HttpOutcome.Success, status, null);
    }

    /// <summary>Temp files of this destination left by a crash; safe to remove while this download holds the destination.</summary>
    private static void RemoveLeftoverTempFiles(string folder, string name)
    {
        foreach (var file in Directory.EnumerateFiles(folder, name + ".*" + AtomicFile.TempSuffix))
        {
            if (AtomicFile.IsTempOf(Path.GetFileName(file), name))
                AtomicFile.TryDelete(file);
        }
    }

    private protected override void OnSettled()
    {
        try
        {
            if (_tempPath is not null)
                AtomicFile.TryDelete(_tempPath);
        }
        finally
        {
            if (FilePath is not null)
                _release?.Invoke(FilePath);
        }
    }
}
