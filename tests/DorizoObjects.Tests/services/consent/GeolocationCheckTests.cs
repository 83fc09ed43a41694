/*
 * Checks the request that asks whether the player is in the EEA, and its limit of seven seconds.
 * The responder records each address and returns one pending task, so a test controls when and
 * with what the request is answered. Module time moves through StepFor, not through the real
 * clock. Whatever the answer, the module must finish, with the area and failure flags telling what
 * happened.
 */
using System.Text;
using KelvoraGames.DataUsageConsentModule;
using KelvoraGames.Framework;
using Platform.Web;

namespace DorizoObjects.Tests.Consent;

public sealed class GeolocationCheckTests : ConsentTest
{
    private readonly TaskCompletionSource<WebResult> _answer = new();
    private readonly List<Uri> _requests = [];

    public GeolocationCheckTests()
    {
        WebRequests.Responder = (uri, _) =>
        {
            _requests.Add(uri);
            return _answer.Task;
        };
        // With consent already stored and a platform that does not ask, no prompt holds the flow
        // up and the area check can be looked at alone.
        DataUsageConsentManager.UserConsent = UserResponse.Yes;
        InstallPlatform(asks: false);
    }

    [Fact]
    public void an_answer_within_seven_seconds_sets_the_area()
    {
        Module.Initialize();
        // The answer arrives after about three seconds, well inside the limit. The five seconds
        // that follow pass the seven-second mark, to show that the timeout no longer fires after
        // an answer.
        StepFor(3);
        Answer("{\"is_request_in_eea_or_unknown\":true}");
        StepFor(5);

        Assert.True(DataUsageConsentManager.IsGDPRRequired);
        Assert.False(DataUsageConsentManager.GDPRFailure);
        Assert.Equal(Config.geolocationHost + DataUsageConsentManager.GeolocationPath, Assert.Single(_requests).AbsoluteUri);
        Assert.Contains(Plain(Prefix, "Request Finished ({\"is_request_in_eea_or_unknown\":true})"), ModuleLines);
        Assert.Contains(Plain(Prefix, "Current Area is EEA"), ModuleLines);
    }

    [Fact]
    public void no_answer_within_seven_seconds_fails_the_check_and_a_late_answer_is_dropped()
    {
        Module.Initialize();
        // 6.5 seconds is still within the limit and 7.5 is past it, so the failure has to fall
        // between the two checks.
        StepFor(6.5f);
        Assert.False(DataUsageConsentManager.GDPRFailure);
        StepFor(1);
        Answer("{\"is_request_in_eea_or_unknown\":true}");
        StepFor(1);

        Assert.True(DataUsageConsentManager.GDPRFailure);
        Assert.False(DataUsageConsentManager.IsGDPRRequired);
        Assert.Contains(Plain(Prefix, "GDPR fetching failed. Reason: request time out"), Errors);
        // A late answer is not even logged as finished, and the area stays false although the
        // answer said true.
        Assert.DoesNotContain(ModuleLines, line => line.Contains("Request Finished", StringComparison.Ordinal));
        Assert.Equal(InitializationResult.Initialized, Module.State.Value);
    }

    /// <summary>
    /// An object without the field counts as a valid answer of false, not as a failure. Text that
    /// is not JSON and a failed request both set the failure flag. In all four cases GDPR is not
    /// required.
    /// </summary>
    [Theory]
    [InlineData("{}", false, null)]
    [InlineData("{\"is_request_in_eea_or_unknown\":false}", false, null)]
    [InlineData("<html>", true, "GDPR fetching failed. Reason: ")]
    [InlineData(null, true, "GDPR fetching failed. Reason: Request error - GET ")]
    public void unreadable_or_failed_answers_fall_back_to_safe(string? body, bool failure, string? error)
    {
        Module.Initialize();
        Step();
        _answer.SetResult(body is null ? WebResult.Failure("HTTP 500 Internal Server Error", 500) : WebResult.Success(Encoding.UTF8.GetBytes(body)));
        Step();

        Assert.Equal(failure, DataUsageConsentManager.GDPRFailure);
        Assert.False(DataUsageConsentManager.IsGDPRRequired);
        if (error is not null)
            Assert.Contains(Errors, line => line.StartsWith("[DATAUSAGECONSENTMANAGER] " + error, StringComparison.Ordinal));
    }

    /// <summary>
    /// Completes the request and steps once so the module can pick it up. SetResult throws on a
    /// second call, so a test can answer one time.
    /// </summary>
    private void Answer(string body)
    {
        _answer.SetResult(WebResult.Success(Encoding.UTF8.GetBytes(body)));
        Step();
    }
}
