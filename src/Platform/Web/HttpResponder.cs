/*
 * The answer is checked in stages, so a bad status or an oversized body ends the request early as
 * a WebResult failure. Connection errors and cancellation are not turned into results; they reach
 * the caller as exceptions.
 */
namespace Platform.Web;

/// <summary>The real network responder, over one shared <see cref="HttpClient"/>; it stops reading past <see cref="WebRequests.MaxDownloadBytes"/>.</summary>
public static class HttpResponder
{
    private static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan };

    public static async Task<WebResult> GetAsync(Uri uri, CancellationToken cancellationToken)
    {
        // Returning once the headers are in lets the status and the declared length be checked
        // before the body is read.
        using var response = await Client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancellationToken).ConfigureAwait(false);
        var status = (int)response.StatusCode;
        if (!response.IsSuccessStatusCode)
            return WebResult.Failure($"HTTP {status} {response.ReasonPhrase}", status);
        // ContentLength is null when the server declares none; the comparison is then false and
        // the loop below enforces the limit.
        if (response.Content.Headers.ContentLength > WebRequests.MaxDownloadBytes)
            return TooLarge(status);
        await using var body = await response.Content.ReadAsStreamAsync(cancellationToken).ConfigureAwait(false);
        using var bytes = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = await body.ReadAsync(buffer, cancellationToken).ConfigureAwait(false)) > 0)
        {
            if (bytes.Length + read > WebRequests.MaxDownloadBytes)
                return TooLarge(status);
            bytes.Write(buffer, 0, read);
        }
        return WebResult.Success(bytes.ToArray(), status);
    }

    private static WebResult TooLarge(int status) => WebResult.Failure($"the answer is larger than {WebRequests.MaxDownloadBytes} bytes", status);
}
