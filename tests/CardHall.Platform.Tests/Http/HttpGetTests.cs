/*
 * Checks how HttpService.Get reports a request's end: outcome, status, body, progress and the two
 * error flags. Each test maps a route on a loopback server, sends a request and waits for it in
 * Finish, except where the end must come at once. The flags split failures in two: an error status
 * is an HTTP error, while a broken connection, a timeout, an oversized answer or a refused address
 * is a network error. Timeouts run on the ManualClock, so no test sits through a real one.
 */
using CardHall.Platform.Http;
using CardHall.Platform.Timing;
using CardHall.LocalHall.Http;

namespace CardHall.Platform.Tests.Http;

public sealed class HttpGetTests : IDisposable
{
    private readonly LoopbackHttpServer _server = LoopbackHttpServer.Start();
    private readonly ManualClock _clock = new();
    private readonly HttpService _http;

    public HttpGetTests() => _http = new HttpService(_clock);

    public void Dispose()
    {
        _http.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void A_success_gives_status_body_and_text()
    {
        // The body begins with a byte order mark, which must be gone from Text below, or a JSON
        // parser could stumble over it.
        _server.Map("/getlangdolvik.aspx", HttpRoute.Json("\uFEFF{\"version\":\"1\"}"));

        var r = _http.Get(_server.Url("getlangdolvik.aspx?t=5"));
        Finish(r);

        Assert.Equal(HttpOutcome.Success, r.Outcome);
        Assert.Equal(200, r.StatusCode);
        Assert.Null(r.Error);
        Assert.False(r.IsNetworkError || r.IsHttpError);
        Assert.Equal("{\"version\":\"1\"}", r.Text);
        Assert.Equal(1f, r.Progress);
        // The route is mapped by path alone; the query must still reach the server.
        Assert.Equal("5", _server.Requests.Single().QueryValue("t"));
    }

    [Theory]
    [InlineData(404)]
    [InlineData(500)]
    public void An_error_status_is_an_http_error_not_a_network_error(int status)
    {
        _server.Map("/d", HttpRoute.WithStatus(status, "nope"));

        var r = _http.Get(_server.Url("d"));
        Finish(r);

        Assert.Equal(HttpOutcome.HttpError, r.Outcome);
        Assert.True(r.IsHttpError);
        Assert.False(r.IsNetworkError);
        Assert.Equal(status, r.StatusCode);
        // The body of an error answer stays readable, unlike that of a network error, where Bytes
        // is null.
        Assert.Equal("nope", r.Text);
        Assert.NotNull(r.Error);
    }

    [Theory]
    [InlineData("reset")]
    [InlineData("truncated")]
    [InlineData("refused")]
    public void No_complete_answer_is_a_network_error(string fault)
    {
        // The refused case maps a route as well but does not use it, since its address points at a
        // closed port.
        _server.Map("/d", fault == "reset" ? HttpRoute.Reset() : HttpRoute.Truncated(new byte[1000], 100));
        var url = fault == "refused" ? ClosedPortUrl() : _server.Url("d");

        var r = _http.Get(url);
        Finish(r);

        Assert.Equal(HttpOutcome.NetworkError, r.Outcome);
        Assert.True(r.IsNetworkError);
        Assert.False(r.IsHttpError);
        Assert.Null(r.Bytes);
        Assert.False(string.IsNullOrEmpty(r.Error));
    }

    [Fact]
    public async Task A_hanging_server_times_out_on_the_clock()
    {
        _server.Map("/slow", HttpRoute.Hang());
        var r = _http.Get(_server.Url("slow"), new HttpRequestLimits { TimeoutSeconds = 2 });
        // The request must have reached the server before the clock moves, so that the timeout
        // hits a request that is waiting for its answer.
        await _server.WaitForRequestsAsync("/slow");

        // With a limit of 2 seconds, 1.9 must leave the request open and the next 0.1 must end it.
        _clock.Advance(1.9);
        Assert.False(r.IsDone);
        _clock.Advance(0.1);
        // Update gives the service its turn to act on the new time; the request has to be done
        // straight after it, without polling.
        _http.Update();

        Assert.True(r.IsDone);
        Assert.Equal(HttpOutcome.Timeout, r.Outcome);
        Assert.True(r.IsNetworkError);
        await r.Completion.WaitAsync(TimeSpan.FromSeconds(10));
    }

    [Fact]
    public void Progress_follows_the_content_length()
    {
        var route = _server.Map("/pack", HttpRoute.Stalled(new byte[4000], 1000));
        var r = _http.Get(_server.Url("pack"));

        Wait.Until(() => r.BytesReceived == 1000);
        // 1000 of the 4000 declared bytes have arrived.
        Assert.Equal(0.25f, r.Progress);
        Assert.False(r.IsDone);

        route.Gate.SetResult();
        Finish(r);
        Assert.Equal(1f, r.Progress);
        Assert.Equal(4000, r.Bytes!.Length);
    }

    [Fact]
    public void Progress_is_zero_until_done_when_the_length_is_unknown()
    {
        // Without a length there is no total to divide by, so progress stays at 0 with 1000 bytes
        // received and goes to 1 at the end.
        var route = _server.Map("/pack", HttpRoute.Stalled(new byte[4000], 1000, omitLength: true));
        var r = _http.Get(_server.Url("pack"));

        Wait.Until(() => r.BytesReceived == 1000);
        Assert.Equal(0f, r.Progress);

        route.Gate.SetResult();
        Finish(r);
        Assert.Equal(HttpOutcome.Success, r.Outcome);
        Assert.Equal(1f, r.Progress);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_answer_over_the_cap_is_refused(bool declared)
    {
        // A declared length can be turned down from the header; an undeclared one only by counting
        // the bytes as they come. Both must give the same result.
        _server.Map("/big", HttpRoute.Oversize(2_000_000, declared));

        var r = _http.Get(_server.Url("big"), new HttpRequestLimits { MaxBytes = 100_000 });
        Finish(r);

        Assert.Equal(HttpOutcome.TooLarge, r.Outcome);
        Assert.True(r.IsNetworkError);
        Assert.Null(r.Bytes);
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/x")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void A_refused_address_is_done_at_once_and_sends_nothing(string url)
    {
        // Finish is not called: the refusal must be complete when Get returns. The cases are
        // another scheme, a bare path and an empty string.
        var r = _http.Get(url);

        Assert.True(r.IsDone);
        Assert.Equal(HttpOutcome.Refused, r.Outcome);
        Assert.True(r.IsNetworkError);
        Assert.Empty(_server.Requests);
    }

    [Fact]
    public void Abort_ends_the_request_at_once()
    {
        _server.Map("/slow", HttpRoute.Hang());
        var r = _http.Get(_server.Url("slow"));

        r.Abort();

        // Abort sets the outcome before it returns, even though the background work may still be
        // winding down until Completion settles.
        Assert.True(r.IsDone);
        Assert.Equal(HttpOutcome.Aborted, r.Outcome);
        Wait.Settled(r.Completion);
        // Disposing a request that has already ended must not change its outcome.
        r.Dispose();
        Assert.Equal(HttpOutcome.Aborted, r.Outcome);
    }

    /// <summary>
    /// Waits for the visible end first and then for the background work, so nothing is still
    /// running when a test checks its results or disposes the server.
    /// </summary>
    private static void Finish(HttpOperation r)
    {
        Wait.Until(() => r.IsDone);
        Wait.Settled(r.Completion);
    }

    private static string ClosedPortUrl()
    {
        // Port 0 lets the system pick a free port. Once the listener stops, nothing listens there,
        // so a connection is refused.
        var l = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        l.Start();
        var port = ((System.Net.IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return $"http://127.0.0.1:{port}/x";
    }
}
