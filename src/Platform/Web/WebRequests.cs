using Platform.Diagnostics;
using Platform.Threading;
using Platform.Timing;

namespace Platform.Web;

/// <summary>
/// GET requests. Network addresses (http, https) go through <see cref="Responder"/>, which is called on one of the
/// <see cref="Workers"/>, with a time-out on the <see cref="WallClock"/>; local paths and file URIs (the
/// streaming-assets folder) are read from disk at once. Failures never throw:
/// they come back as a <see cref="WebResult"/> with an error text, which is also logged.
/// </summary>
public static class WebRequests
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(30);

    private static WebResponder _responder = HttpResponder.GetAsync;

    public static WebResponder Responder
    {
        get => Volatile.Read(ref _responder);
        set => Volatile.Write(ref _responder, value ?? throw new ArgumentNullException(nameof(value)));
    }

    public static void Reset() => Responder = HttpResponder.GetAsync;

    public static async Task<WebResult> GetAsync(string url, TimeSpan? timeout = null)
    {
        if (IsLocal(url, out var localPath))
            return GetFile(localPath);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return Fail(url, "the address is not an http, https or file address");

        var limit = timeout ?? DefaultTimeout;
        var responder = Responder;
        using var cancellation = new CancellationTokenSource(limit, WallClock.Provider);
        try
        {
            // WaitAsync holds the time-out even against a responder that ignores the token.
            var result = await Workers.Run(() => responder(uri, cancellation.Token), cancellationToken: cancellation.Token)
                .WaitAsync(cancellation.Token).ConfigureAwait(false);
            return result.Succeeded ? result : Fail(url, result.Error, result.StatusCode);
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

    private static bool IsLocal(string url, out string path)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.IsFile)
        {
            path = uri.LocalPath;
            return true;
        }
        path = url;
        return Path.IsPathRooted(url);
    }

    private static WebResult Fail(string url, string error, int statusCode = 0)
    {
        var text = $"GET {url} failed: {error}";
        PlatformLog.Warning(text);
        return WebResult.Failure(text, statusCode);
    }
}
