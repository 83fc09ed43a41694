/*
 * Tests the simulated consent platform directly, without an overlay. Its callbacks are set to
 * arrive on workers, so an answer exists only after Workers.RunDue. The tests cover the start,
 * each way of dismissing a layer, the choices carried into the next layer, and calls that are
 * refused or ignored. The platform's call record and the log serve as evidence beside the answers.
 */
using Platform.Sdk;
using Platform.Sdk.Consent;
using Platform.Threading;

namespace Platform.Tests;

public sealed class ConsentPlatformTests : ServicesTest
{
    private static readonly SimulatedSdkSettings OnWorker = new() { CallbackThread = SdkCallbackThread.Worker };

    private static SimulatedConsentPlatform Platform(bool ask = true, string? error = null) =>
        new(new ConsentPlatformSettings { ShouldCollectConsent = ask, StartError = error, Services = ["Analytics", "Ads"], Sdk = OnWorker });

    /// <summary>
    /// The flag passed to the ready callback mirrors the ask setting. In the last row an error is
    /// set as well, and it wins: only the error callback runs.
    /// </summary>
    [Theory]
    [InlineData(true, null, "ready True")]
    [InlineData(false, null, "ready False")]
    [InlineData(true, "no settings", "error no settings")]
    public void start_answers_once_from_its_settings(bool ask, string? error, string expected)
    {
        var answers = new List<string>();

        // Both callbacks write to one list, so a single entry proves that one of them ran, once,
        // and the other didn't.
        Platform(ask, error).Start(flag => answers.Add($"ready {flag}"), message => answers.Add($"error {message}"));
        Workers.RunDue();

        Assert.Equal([expected], answers);
    }

    /// <summary>
    /// Each row pairs a way of closing the layer with the answer's text. Services begin denied, so
    /// closing without a choice reports both as denied, and switching only Ads on before saving
    /// gives a mixed answer.
    /// </summary>
    public static TheoryData<Func<SimulatedConsentPlatform, Task>, string> Dismissals => new()
    {
        { platform => platform.AcceptAll(), "AcceptAll [Analytics=granted, Ads=granted]" },
        { platform => platform.DenyAll(), "DenyAll [Analytics=denied, Ads=denied]" },
        {
            platform =>
            {
                platform.SetService("Ads", true);
                return platform.SaveChoices();
            },
            "Granular [Analytics=denied, Ads=granted]"
        },
        { platform => platform.Close(), "NoInteraction [Analytics=denied, Ads=denied]" },
    };

    [Theory]
    [MemberData(nameof(Dismissals))]
    public void a_dismissal_closes_the_layer_and_answers_from_the_workers(Func<SimulatedConsentPlatform, Task> dismiss, string expected)
    {
        var platform = Platform();
        ConsentAnswer? answer = null;
        platform.ShowFirstLayer(ConsentLayout.PopupCenter, received => answer = received);
        Assert.Equal(ConsentLayer.First, platform.OpenLayer);

        dismiss(platform);
        // The dismissal has been made, but its callback is still waiting for the workers, so no
        // answer may be visible yet.
        Assert.Null(answer);
        Workers.RunDue();

        Assert.Equal(expected, answer?.ToString());
        Assert.Equal(ConsentLayer.None, platform.OpenLayer);
    }

    [Fact]
    public void the_second_layer_starts_from_the_last_choices()
    {
        var platform = Platform();
        platform.ShowFirstLayer(ConsentLayout.Sheet, _ => { });
        platform.AcceptAll();
        Workers.RunDue();
        ConsentAnswer? second = null;

        platform.ShowSecondLayer(true, answer => second = answer);
        // Accepting the first layer granted both services. Only Analytics is switched off here, so
        // "Ads=granted" in the second answer can come only from the remembered choices.
        platform.SetService("Analytics", false);
        platform.SaveChoices();
        Workers.RunDue();

        Assert.True(platform.ShowsCloseButton);
        Assert.Equal("Granular [Analytics=denied, Ads=granted]", second?.ToString());
        // Layer openings and dismissals are recorded, while the SetService call leaves no entry.
        Assert.Equal(["ShowFirstLayer(Sheet)", "Dismiss(AcceptAll)", "ShowSecondLayer(True)", "Dismiss(Granular)"],
            platform.Calls.Select(call => call.ToString()));
    }

    [Fact]
    public async Task misuse_is_refused()
    {
        var platform = Platform();
        var missing = new SimulatedConsentPlatform(new ConsentPlatformSettings { Available = false });

        // No layer is open yet, so there is nothing to accept and the call must throw.
        await Assert.ThrowsAsync<InvalidOperationException>(platform.AcceptAll);
        Assert.Throws<InvalidOperationException>(() => missing.ShowFirstLayer(ConsentLayout.Full, _ => { }));
        // A layer is opened first so that the unknown service name is the only thing wrong with
        // the next call.
        platform.ShowFirstLayer(ConsentLayout.Full, _ => { });
        Assert.Throws<ArgumentException>(() => platform.SetService("Unknown", true));
    }

    [Fact]
    public void a_layer_asked_for_while_one_is_open_is_ignored()
    {
        var platform = Platform();
        var answers = new List<string>();
        platform.ShowFirstLayer(ConsentLayout.Full, answer => answers.Add("first " + answer!.Interaction));

        // The request is dropped, not queued: its callback stays silent even after the first layer
        // has been answered.
        platform.ShowSecondLayer(true, answer => answers.Add("second " + answer!.Interaction));
        platform.AcceptAll();
        Workers.RunDue();

        Assert.Equal(["first AcceptAll"], answers);
        // The ignored request asked for a close button, so false shows that it didn't alter the
        // open layer.
        Assert.False(platform.ShowsCloseButton);
        Assert.True(Log.Contains(Diagnostics.PlatformLogLevel.Warning, "the Second layer was asked for while the First layer is open"));
    }
}
