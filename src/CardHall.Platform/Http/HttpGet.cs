/*
 * Streams a GET's answer into memory and publishes it as one immutable outcome. The base class
 * runs TransferAsync on the thread pool once the request is started; each path there ends in
 * Finish, where the first outcome wins, so a timeout or abort that came earlier stands. Bytes and
 * Text only read that published result, and exceptions thrown by the transfer are turned into
 * outcomes by the base class.
 */
using System.Buffers;
using System.Text;
using CardHall.Platform.Timing;

namespace CardHall.Platform.Http;

/// <summary>A GET whose body is kept in memory (up to the size cap); see <see cref="HttpOperation"/>.</summary>
public sealed class HttpGet : HttpOperation
{
    private string? _text;

    internal HttpGet(Uri? uri, string url, IClock clock, HttpRequestLimits options)
        : base(uri, url, clock, options)
    {
    }

    /// <summary>The body of a finished answer (success or HTTP error status); null otherwise.</summary>
    public byte[]? Bytes => CurrentResult?.Body;

    /// <summary>The body as UTF-8 text (a leading byte-order mark dropped); null without a body.</summary>
    public string? Text
    {
        get
        {
            // While Bytes is null nothing is cached, so a read made too early does not stop a
            // later one from decoding the body.
            if (_text is null && Bytes is { } b)
            {
                var span = b.AsSpan();
                if (span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
                    span = span[3..];
                _text = Encoding.UTF8.GetString(span);
            }
            return _text;
        }
    }

    private protected override async Task TransferAsync(HttpClient client, CancellationToken token)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, Uri);
        using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
        var status = (int)response.StatusCode;
        var length = response.Content.Headers.ContentLength;
        // An unknown length is null and compares false here, leaving the read loop to enforce the
        // cap.
        if (length > Options.MaxBytes)
        {
            Finish(HttpOutcome.TooLarge, status, $"answer of {length} bytes exceeds the cap of {Options.MaxBytes}");
            return;
        }
        SetExpectedLength(length);

        await using var stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        // The declared length only sizes the first allocation, up to 16 MiB (1 << 24); a longer
        // body grows the stream as data arrives.
        using var body = new MemoryStream(length is > 0 ? (int)Math.Min(length.Value, 1 << 24) : 0);
        var buffer = ArrayPool<byte>.Shared.Rent(81920);
        try
        {
            int n;
            while ((n = await stream.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
            {
                // Checked before writing, so the buffered body never exceeds MaxBytes, while one
                // of exactly MaxBytes passes.
                if (body.Length + n > Options.MaxBytes)
                {
                    Finish(HttpOutcome.TooLarge, status, $"answer exceeds the cap of {Options.MaxBytes} bytes");
                    return;
                }
                body.Write(buffer, 0, n);
                AddReceived(n);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }

        // With 1000 bytes declared and 600 received, this gives NetworkError without a body, even
        // for an error status.
        if (length is { } expected && body.Length != expected)
        {
            Finish(HttpOutcome.NetworkError, status, $"answer truncated at {body.Length} of {expected} bytes");
            return;
        }
        if (response.IsSuccessStatusCode)
            Finish(HttpOutcome.Success, status, null, body.ToArray());
        else
            Finish(HttpOutcome.HttpError, status, $"HTTP {status} {response.ReasonPhrase}", body.ToArray());
    }
}
