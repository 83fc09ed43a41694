using Platform.Threading;
using Platform.Web;

namespace Platform.Sdk.Publisher;

/// <summary>
/// The publisher's web server, answered in-process from a folder: a GET on the configured host gets the file at the
/// address path after the configured latency, an HTTP 404 when there is no such file (or the path leaves the folder),
/// and an HTTP 503 for a request drawn to fail.
/// </summary>
public sealed class SimulatedPublisherServer : SimulatedSdk
{
    private readonly Uri _host;
    private readonly string _root;

    public SimulatedPublisherServer(PublisherServerSettings settings, TimeProvider? time = null)
        : base(settings.Sdk, time)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (!Uri.TryCreate(settings.Host, UriKind.Absolute, out var host))
            throw new ArgumentException($"The publisher host '{settings.Host}' is not an absolute address.", nameof(settings));
        _host = host;
        _root = Path.GetFullPath(settings.RootFolder);
    }

    /// <summary>Routes the web layer's requests for the publisher's host through this simulation, and every other request as before.</summary>
    public static SimulatedPublisherServer Install(PublisherServerSettings settings, TimeProvider? time = null)
    {
        var server = new SimulatedPublisherServer(settings, time);
        WebRequests.Responder = server.Wrap(WebRequests.Responder);
        return server;
    }

    public WebResponder Wrap(WebResponder inner)
    {
        ArgumentNullException.ThrowIfNull(inner);
        return (uri, cancellationToken) => Answers(uri) ? Answer(uri, cancellationToken) : inner(uri, cancellationToken);
    }

    public bool Answers(Uri uri) =>
        Uri.Compare(uri, _host, UriComponents.SchemeAndServer, UriFormat.Unescaped, StringComparison.OrdinalIgnoreCase) == 0;

    private Task<WebResult> Answer(Uri uri, CancellationToken cancellationToken)
    {
        var path = Uri.UnescapeDataString(uri.AbsolutePath);
        RecordCall("GET", path);
        var fails = NextCallFails();
        return Workers.Run(() => Task.FromResult(fails ? WebResult.Failure("HTTP 503 Service Unavailable", 503) : Read(path)), Settings.Latency, LatencyClock, cancellationToken);
    }

    private WebResult Read(string addressPath)
    {
        var file = Path.GetFullPath(Path.Combine(_root, addressPath.TrimStart('/')));
        var inside = file.StartsWith(_root + Path.DirectorySeparatorChar, StringComparison.Ordinal);
        if (!inside || !File.Exists(file))
            return WebResult.Failure("HTTP 404 Not Found", 404);
        return WebResult.Success(File.ReadAllBytes(file));
    }
}
