using Platform.Diagnostics;
using Platform.Threading;
using Platform.Timing;

namespace Platform.Web;

/// <summary>
/// GET requests. Only absolute http and https addresses are requested (a rooted path or a file address is refused,
/// never read from disk); they go through <see cref="Responder"/>, which is called on one of the <see cref="Workers"/>,
/// with a time-out on the <see cref="WallClock"/>, and an answer longer than <see cref="MaxDownloadBytes"/> is
/// refused. While <see cref="Reachability"/> says the network is unreachable, every request fails. Failures never
/// throw: they come back as a <see cref="WebResult"/> with an error text, which is also logged. Local files shipped
/// with the program are read with <see cref="GetFile"/>.
/// </summary>
public static class WebRequests
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(30);

    /// <summary>The largest body a GET accepts (64 MiB): enough for a promotion video, never a full disk.</summary>
    public const long MaxDownloadBytes = 64L * 1024 * 1024;

    private static WebResponder _responder = HttpResponder.GetAsync;

    public static WebResponder Responder
    {
        get => Volatile.Read(ref _responder);
        set => Volatile.Write(ref _responder, value ?? throw new ArgumentNullException(nameof(value)));
    }

    public static void Reset() => Responder = HttpResponder.GetAsync;

    public static async Task<WebResult> GetAsync(string url, TimeSpan? timeout = null)
    {
        if (!LinkOpener.IsOpenable(url, out var uri))
            return Fail(url, "the address is not an http or https address");
        if (!Reachability.IsReachable)
            return Fail(url, "the network is unreachable");

        var limit = timeout ?? DefaultTimeout;
        var responder = Responder;
        using var cancellation = new CancellationTokenSource(limit, WallClock.Provider);
        try
        {
            // WaitAsync holds the time-out even against a responder that ignores the token.
            var result = await Workers.Run(() => responder(uri, cancellation.Token), cancellationToken: cancellation.Token)
                .WaitAsync(cancellation.Token).ConfigureAwait(false);
            if (!result.Succeeded)
                return Fail(url, result.Error, result.StatusCode);
            return result.Data.LongLength > MaxDownloadBytes ? Fail(url, $"the answer is larger than {MaxDownloadBytes} bytes") : result;
        }
        catch (OperationCanceledException) when (cancellation.IsCancellationRequested)
        {
            return Fail(url, $"timed out after {limit.TotalSeconds:0.###} s");
        }
        catch (HttpRequestException exception)
        {
            return Fail(url, exception.Message);
        }
    }

    public static async Task<string?> GetTextAsync(string url, TimeSpan? timeout = null)
    {
        var result = await GetAsync(url, timeout).ConfigureAwait(false);
        return result.Succeeded ? result.Text : null;
    }

    /// <summary>Reads a local file at once (streaming assets sit on disk beside the program).</summary>
    public static WebResult GetFile(string path)
    {
        try
        {
            return WebResult.Success(File.ReadAllBytes(path));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Fail(path, exception.Message);
        }
    }

    private static WebResult Fail(string url, string error, int statusCode = 0)
    {
        var text = $"GET {url} failed: {error}";
        PlatformLog.Warning(text);
        return WebResult.Failure(text, statusCode);
    }
}
