namespace Platform.Web;

/// <summary>The real network responder, over one shared <see cref="HttpClient"/>.</summary>
public static class HttpResponder
{
    private static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan };

    public static async Task<WebResult> GetAsync(Uri uri, CancellationToken cancellationToken)
    {
        using var response = await Client.GetAsync(uri, HttpCompletionOption.ResponseContentRead, cancellationToken).ConfigureAwait(false);
        var status = (int)response.StatusCode;
        if (!response.IsSuccessStatusCode)
            return WebResult.Failure($"HTTP {status} {response.ReasonPhrase}", status);
        return WebResult.Success(await response.Content.ReadAsByteArrayAsync(cancellationToken).ConfigureAwait(false), status);
    }
}
