/*
 * Exercises the simulated geolocation service through the ordinary `WebRequests` calls. A test
 * installs the service, starts a request, and calls `Workers.RunDue` so that the queued answer is
 * worked off before the result is read. `WebRequests.Responder` is shared state: the service goes
 * in front of the responder it finds, so a test that wants its own fallback sets it before
 * installing.
 */
using Microsoft.Extensions.Time.Testing;
using Platform.Sdk;
using Platform.Sdk.Geolocation;
using Platform.Threading;
using Platform.Web;

namespace Platform.Tests;

public sealed class GeolocationTests : ServicesTest
{
    private const string Check = GeolocationSettings.DefaultHost + SimulatedGeolocationService.RequestPath;

    [Theory]
    [InlineData(true, "{\"is_request_in_eea_or_unknown\":true}")]
    [InlineData(false, "{\"is_request_in_eea_or_unknown\":false}")]
    public async Task the_check_is_answered_in_process(bool inEea, string body)
    {
        SimulatedGeolocationService.Install(new GeolocationSettings { InEea = inEea });

        var text = WebRequests.GetTextAsync(Check);
        Workers.RunDue();

        Assert.Equal(body, await text);
    }

    [Fact]
    public async Task the_answer_waits_for_the_latency_and_can_fail()
    {
        var time = new FakeTimeProvider();
        // A failure rate of 1 fails the call whatever the random draw, so the 503 below is
        // certain.
        var service = SimulatedGeolocationService.Install(
            new GeolocationSettings { Sdk = new SimulatedSdkSettings { Latency = TimeSpan.FromSeconds(3), FailureRate = 1 } }, time);

        var request = WebRequests.GetAsync(Check);
        // The fake clock has not moved yet, so this run must leave the request open; it takes the
        // three seconds and a second run to finish it.
        Workers.RunDue();
        Assert.False(request.IsCompleted);
        time.Advance(TimeSpan.FromSeconds(3));
        Workers.RunDue();
        var result = await request;

        Assert.False(result.Succeeded);
        Assert.Equal(503, result.StatusCode);
        Assert.Single(service.Calls);
    }

    [Theory]
    [InlineData("https://other.invalid/getconfig/pubvendors")]
    [InlineData(GeolocationSettings.DefaultHost + "/elsewhere")]
    public async Task other_requests_pass_to_the_previous_responder(string url)
    {
        var passed = new List<Uri>();
        WebRequests.Responder = (uri, _) =>
        {
            passed.Add(uri);
            return Task.FromResult(WebResult.Success([]));
        };
        SimulatedGeolocationService.Install();

        var request = WebRequests.GetAsync(url);
        Workers.RunDue();
        await request;

        // A single recorded address shows that the request was handed on once and unchanged.
        Assert.Equal(url, Assert.Single(passed).AbsoluteUri);
    }
}
