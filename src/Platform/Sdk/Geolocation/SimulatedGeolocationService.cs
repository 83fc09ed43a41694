using System.Text;
using Platform.Threading;
using Platform.Web;

namespace Platform.Sdk.Geolocation;

/// <summary>
/// The ad service's geolocation check, answered in-process: a GET of <see cref="RequestPath"/> on the configured host
/// gets the JSON answer from the <see cref="Workers"/> after the configured latency, or an HTTP 503 for a failing request.
/// </summary>
public sealed class SimulatedGeolocationService : SimulatedSdk
{
    public const string RequestPath = "/getconfig/pubvendors";

    private readonly Uri _host;

    public SimulatedGeolocationService(GeolocationSettings? settings = null, TimeProvider? time = null)
        : base((settings ?? new GeolocationSettings()).Sdk, time)
    {
        GeolocationSettings = settings ?? new GeolocationSettings();
        if (!Uri.TryCreate(GeolocationSettings.Host, UriKind.Absolute, out var host))
            throw new ArgumentException($"The geolocation host '{GeolocationSettings.Host}' is not an absolute address.", nameof(settings));
        _host = host;
    }

    public GeolocationSettings GeolocationSettings { get; }

    /// <summary>Routes the web layer's requests for the check through this simulation, and every other request as before.</summary>
    public static SimulatedGeolocationService Install(GeolocationSettings? settings = null, TimeProvider? time = null)
    {
        var service = new SimulatedGeolocationService(settings, time);
        WebRequests.Responder = service.Wrap(WebRequests.Responder);
        return service;
    }

    public WebResponder Wrap(WebResponder inner)
    {
        ArgumentNullException.ThrowIfNull(inner);
        return (uri, cancellationToken) => Answers(uri) ? Answer(cancellationToken) : inner(uri, cancellationToken);
    }

    public bool Answers(Uri uri) =>
        Uri.Compare(uri, _host, UriComponents.SchemeAndServer, UriFormat.Unescaped, StringComparison.OrdinalIgnoreCase) == 0
        && uri.AbsolutePath == RequestPath;

    private Task<WebResult> Answer(CancellationToken cancellationToken)
    {
        RecordCall("GET", RequestPath);
        var fails = NextCallFails();
        return Workers.Run(() => Task.FromResult(fails ? WebResult.Failure("HTTP 503 Service Unavailable", 503) : Success()), Settings.Latency, LatencyClock, cancellationToken);
    }

    private WebResult Success()
    {
        var body = GeolocationSettings.InEea ? "{\"is_request_in_eea_or_unknown\":true}" : "{\"is_request_in_eea_or_unknown\":false}";
        return WebResult.Success(Encoding.UTF8.GetBytes(body));
    }
}
