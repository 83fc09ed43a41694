/*
 * Tests web requests, reachability and link opening through their static hooks: Responder answers
 * in place of the network, Opener receives links, and WallClock.Provider supplies the time.
 * Requests wait in a queue until Workers.RunDue runs them, which Answered does for responders that
 * reply at once. Requests refused beforehand finish without it and are awaited directly. The
 * loopback test instead uses the thread pool and a local server. Failures come back as
 * unsuccessful results, or as null where only text is returned.
 */
using System.Text;
using Microsoft.Extensions.Time.Testing;
using Platform.Diagnostics;
using Platform.Threading;
using Platform.Timing;
using Platform.Web;

namespace Platform.Tests;

public sealed class WebTests : ServicesTest
{
    [Fact]
    public async Task a_text_get_goes_through_the_installed_responder()
    {
        Uri? asked = null;
        WebRequests.Responder = (uri, _) =>
        {
            asked = uri;
            // The body starts with a UTF-8 byte order mark, which must not appear in the returned
            // text. The non-ASCII letter shows that the bytes are decoded as UTF-8.
            return Task.FromResult(WebResult.Success([.. Encoding.UTF8.Preamble, .. "şekil"u8.ToArray()]));
        };

        var text = WebRequests.GetTextAsync("https://example.com/getconfig/pubvendors");
        // The call has only queued the request; the responder is asked inside RunDue.
        Assert.Null(asked);
        Workers.RunDue();

        Assert.Equal("şekil", await text);
        Assert.Equal("https://example.com/getconfig/pubvendors", asked!.AbsoluteUri);
    }

    [Fact]
    public async Task a_slow_answer_times_out_on_the_wall_clock_with_a_clear_error()
    {
        var clock = new FakeTimeProvider();
        WallClock.Provider = clock;
        var answer = new TaskCompletionSource<WebResult>();
        // This task stays open until the test completes it, so only the timeout can end the
        // request.
        WebRequests.Responder = (_, _) => answer.Task;

        var request = WebRequests.GetAsync("https://example.com/slow", TimeSpan.FromMilliseconds(20));
        Workers.RunDue();
        // The limit is 20 ms: after 19 the request must still be open, and one more ends it. The
        // fake clock makes this exact, with no real waiting.
        clock.Advance(TimeSpan.FromMilliseconds(19));
        Assert.False(request.IsCompleted);
        clock.Advance(TimeSpan.FromMilliseconds(1));
        var result = await request;
        // The answer comes only after the result is in, so it cannot affect the checks below.
        answer.SetResult(WebResult.Success([]));

        Assert.False(result.Succeeded);
        Assert.Equal("GET https://example.com/slow failed: timed out after 0.02 s", result.Error);
        Assert.True(Log.Contains(PlatformLogLevel.Warning, "timed out"));
    }

    [Fact]
    public async Task http_errors_and_refused_addresses_come_back_as_failures()
    {
        WebRequests.Responder = (_, _) => Task.FromResult(WebResult.Failure("HTTP 404 Not Found", 404));
        var missing = await Answered(WebRequests.GetAsync("http://example.com/missing"));
        Assert.Equal((false, 404), (missing.Succeeded, missing.StatusCode));
        Assert.Contains("HTTP 404", missing.Error);

        // The responder throws instead of returning a task; the exception must become a failure
        // carrying its message rather than reach the caller.
        WebRequests.Responder = (_, _) => throw new HttpRequestException("connection refused");
        Assert.Contains("connection refused", (await Answered(WebRequests.GetAsync("http://example.com/"))).Error);

        // These addresses are turned down before anything is queued, so no RunDue is needed.
        // GetTextAsync has no place for an error and gives null.
        Assert.Contains("not an http", (await WebRequests.GetAsync("ftp://example.com/file")).Error);
        Assert.Null(await WebRequests.GetTextAsync("not a url"));
    }

    [Fact]
    public async Task the_http_responder_reads_bodies_and_reports_status_errors_over_loopback()
    {
        // Real workers are needed here, because the requests are awaited without a call to RunDue.
        // No responder is installed, so the default one does the work.
        Workers.Pool = ThreadPoolWorkers.Instance;
        using var server = new System.Net.HttpListener();
        var port = FreePort();
        server.Prefixes.Add($"http://127.0.0.1:{port}/");
        server.Start();
        var serving = Serve();

        async Task Serve()
        {
            // Serves exactly the two requests made below. With fewer requests the final await on
            // this task would not end; with more, the extra one would get no reply.
            for (var i = 0; i < 2; i++)
            {
                var context = await server.GetContextAsync();
                var found = context.Request.Url!.AbsolutePath == "/config";
                context.Response.StatusCode = found ? 200 : 404;
                var body = found ? "{\"is_request_in_eea_or_unknown\":true}"u8.ToArray() : [];
                await context.Response.OutputStream.WriteAsync(body);
                context.Response.Close();
            }
        }

        var ok = await WebRequests.GetAsync($"http://127.0.0.1:{port}/config", TimeSpan.FromSeconds(5));
        var missing = await WebRequests.GetAsync($"http://127.0.0.1:{port}/nothing", TimeSpan.FromSeconds(5));
        await serving;

        Assert.Equal((true, 200), (ok.Succeeded, ok.StatusCode));
        Assert.Equal("{\"is_request_in_eea_or_unknown\":true}", ok.Text);
        Assert.Equal((false, 404), (missing.Succeeded, missing.StatusCode));
        Assert.Equal($"GET http://127.0.0.1:{port}/nothing failed: HTTP 404 Not Found", missing.Error);
    }

    /// <summary>
    /// The argument is evaluated before the call, so the request is already queued when RunDue
    /// runs. With a responder that does not answer at once, the returned task is still open.
    /// </summary>
    private static Task<WebResult> Answered(Task<WebResult> request)
    {
        Workers.RunDue();
        return request;
    }

    private static int FreePort()
    {
        // Port 0 lets the system pick a free port. The listener must be stopped before the number
        // is returned, so that the test server can bind to it.
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        var port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }

    [Fact]
    public async Task rooted_paths_and_file_addresses_are_refused_and_only_get_file_reads_the_disk()
    {
        var path = Path.GetTempFileName();
        try
        {
            await File.WriteAllTextAsync(path, "en = English");
            // A request that got this far would fail with this message, so the check on "not an
            // http or https address" below proves it was refused earlier.
            WebRequests.Responder = (_, _) => throw new InvalidOperationException("must not go to the network");

            Assert.Null(await WebRequests.GetTextAsync(path));
            var fileAddress = await WebRequests.GetAsync(new Uri(path).AbsoluteUri);
            Assert.False(fileAddress.Succeeded);
            Assert.Contains("not an http or https address", fileAddress.Error);
            Assert.Equal("en = English", WebRequests.GetFile(path).Text);
        }
        finally
        {
            File.Delete(path);
        }
        // With the file deleted, GetFile reports a failed result instead of throwing.
        Assert.False(WebRequests.GetFile(path).Succeeded);
    }

    [Fact]
    public async Task an_oversized_answer_and_an_unreachable_network_fail()
    {
        // The responder reports success with one byte more than the limit, so the failure must
        // come from the size check on its answer.
        WebRequests.Responder = (_, _) => Task.FromResult(WebResult.Success(new byte[WebRequests.MaxDownloadBytes + 1]));
        Assert.Contains("larger than", (await Answered(WebRequests.GetAsync("https://example.com/big"))).Error);

        Reachability.Current = NetworkReachability.NotReachable;
        WebRequests.Responder = (_, _) => throw new InvalidOperationException("must not go to the network");
        // Being offline is noticed before queueing, so this is awaited without Answered.
        Assert.Contains("unreachable", (await WebRequests.GetAsync("https://example.com/")).Error);
    }

    [Fact]
    public void reachability_defaults_to_lan_and_reports_changes()
    {
        var seen = new List<NetworkReachability>();
        Reachability.Changed += seen.Add;

        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, Reachability.Current);
        Reachability.Current = NetworkReachability.NotReachable;
        // Setting the same value again raises no event, so three assignments leave two entries.
        Reachability.Current = NetworkReachability.NotReachable;
        Reachability.Current = NetworkReachability.ReachableViaCarrierDataNetwork;

        Assert.Equal([NetworkReachability.NotReachable, NetworkReachability.ReachableViaCarrierDataNetwork], seen);
        Assert.True(Reachability.IsReachable);
        // Pins the numbers behind the names, so reordering the enum members fails here.
        Assert.Equal([0, 1, 2], Enum.GetValues<NetworkReachability>().Select(value => (int)value));
    }

    [Theory]
    [InlineData("https://play.example.com/store/apps/details?id=x", true)]
    [InlineData("http://example.com/privacy", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("market://details?id=x", false)]
    [InlineData("--help", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("", false)]
    public void only_http_and_https_links_reach_the_opener(string url, bool opened)
    {
        var handed = new List<Uri>();
        LinkOpener.Opener = handed.Add;

        Assert.Equal(opened, LinkOpener.OpenUrl(url));

        // An accepted link is handed over once with no warning; a refused one is logged and never
        // reaches the opener.
        Assert.Equal(opened ? 1 : 0, handed.Count);
        Assert.Equal(!opened, Log.Contains(PlatformLogLevel.Warning, "only http and https"));
    }

    [Fact]
    public void without_an_opener_a_link_is_logged_and_not_opened()
    {
        // No opener is set, so even a valid https link returns false.
        Assert.False(LinkOpener.OpenUrl("https://example.com"));
        Assert.True(Log.Contains(PlatformLogLevel.Warning, "No link opener"));
    }
}
