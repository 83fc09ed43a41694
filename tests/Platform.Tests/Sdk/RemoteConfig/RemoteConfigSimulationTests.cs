/*
 * Covers two simulated remote-configuration clients that are built over the same table of remote
 * texts. `SimulatedRemoteConfig` keeps defaults, fetched values and active values apart, so a read
 * changes only after a fetch and then an activation. `SimulatedMediationRemoteConfig` has no
 * activation step and takes a fallback with each read. Calls finish only when the clock has passed
 * the latency and `Workers.RunDue` has run, in that order.
 */
using Microsoft.Extensions.Time.Testing;
using Platform.Diagnostics;
using Platform.Sdk;
using Platform.Sdk.RemoteConfig;
using Platform.Threading;
using Platform.Web;

namespace Platform.Tests;

public sealed class RemoteConfigSimulationTests : ServicesTest
{
    /// <summary>
    /// The texts are picked for their conversions: "yes" must read as true, and "12abc" starts like
    /// a number but must not be taken for 12.
    /// </summary>
    private static readonly Dictionary<string, string> Remote = new() { ["cost"] = "75", ["on"] = "yes", ["title"] = "Remote", ["odd"] = "12abc" };

    private readonly FakeTimeProvider _time = new();

    [Fact]
    public async Task reads_see_the_defaults_until_a_fetched_value_is_activated_after_the_latency()
    {
        var sdk = new SimulatedRemoteConfig(Remote, new SimulatedSdkSettings { Latency = TimeSpan.FromSeconds(2) }, _time);
        // The defaults mix types on purpose: the int 50 is read back as a long, the float 0.25 as
        // a double (it is exact in both), and the null must count as no default at all.
        var defaults = sdk.SetDefaultsAsync(new Dictionary<string, object?> { ["cost"] = 50, ["ratio"] = 0.25f, ["on"] = false, ["missing"] = null });
        _time.Advance(TimeSpan.FromSeconds(2));
        Workers.RunDue();
        Assert.True(defaults.IsCompletedSuccessfully);

        var fetch = sdk.FetchAsync(TimeSpan.FromSeconds(5));
        Workers.RunDue();
        Assert.False(fetch.IsCompleted);
        _time.Advance(TimeSpan.FromSeconds(2));
        Workers.RunDue();

        Assert.True(fetch.IsCompletedSuccessfully);
        // The fetch has brought in 75, yet the read still gives the default 50 because nothing has
        // been activated.
        Assert.Equal((50L, RemoteConfigValueSource.Default), (sdk.GetValue("cost").LongValue, sdk.GetValue("cost").Source));

        var activation = sdk.ActivateAsync();
        _time.Advance(TimeSpan.FromSeconds(2));
        Workers.RunDue();

        Assert.True(await activation);
        // "ratio" has no remote value, so its default of 0.25 still answers after the activation.
        Assert.Equal((75L, true, "Remote", 0.25), (sdk.GetValue("cost").LongValue, sdk.GetValue("on").BooleanValue, sdk.GetValue("title").StringValue, sdk.GetValue("ratio").DoubleValue));
        Assert.Equal(("", false, 0L, RemoteConfigValueSource.Static), (sdk.GetValue("missing").StringValue, sdk.GetValue("missing").BooleanValue, sdk.GetValue("missing").LongValue, sdk.GetValue("missing").Source));
        // A missing key reads as 0, but a text that is present and cannot be converted throws.
        var error = Assert.Throws<FormatException>(() => sdk.GetValue("odd").LongValue);
        Assert.Equal("The remote value of \"odd\" is \"12abc\", not a whole number of 64 bits.", error.Message);
    }

    /// <summary>
    /// Each case has one cause of failure alone: offline with a failure rate of 0, then online with
    /// a rate of 1.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public async Task a_fetch_without_a_network_or_one_that_fails_faults_and_leaves_nothing_to_activate(bool offline, double failureRate)
    {
        var sdk = new SimulatedRemoteConfig(Remote, new SimulatedSdkSettings { FailureRate = failureRate });
        if (offline)
            Reachability.Current = NetworkReachability.NotReachable;

        var fetch = sdk.FetchAsync(TimeSpan.Zero);
        Workers.RunDue();
        var activation = sdk.ActivateAsync();
        Workers.RunDue();

        // The exception is taken from the task, which wraps it in an `AggregateException`;
        // awaiting the task would throw it here instead.
        Assert.IsType<RemoteConfigException>(fetch.Exception?.InnerException);
        Assert.False(await activation);
        Assert.Equal(RemoteConfigValueSource.Static, sdk.GetValue("cost").Source);
    }

    [Fact]
    public async Task the_mediation_values_answer_their_fallbacks_until_fetched_and_for_values_of_another_kind()
    {
        var sdk = new SimulatedMediationRemoteConfig(Remote);
        Assert.Equal(50, sdk.GetLong("cost", 50));

        var fetch = sdk.FetchAsync();
        Workers.RunDue();

        Assert.True(await fetch);
        // The remote table has no "ratio", so the 1.5 is the caller's fallback; the other three
        // differ from their fallbacks and must have been fetched.
        Assert.Equal((75L, true, "Remote", 1.5), (sdk.GetLong("cost", 50), sdk.GetBool("on", false), sdk.GetString("title", ""), sdk.GetDouble("ratio", 1.5)));
        // Where `SimulatedRemoteConfig` throws for the same text, this client returns the fallback
        // and logs one warning.
        Assert.Equal(7, sdk.GetLong("odd", 7));
        Assert.Equal("The remote value of \"odd\" is \"12abc\", not a whole number of 64 bits. The fallback answers.",
            Assert.Single(Log.Lines, line => line.Level == PlatformLogLevel.Warning).Message);
    }

    [Fact]
    public async Task mediation_values_that_could_not_be_fetched_leave_every_read_to_its_fallback()
    {
        var sdk = new SimulatedMediationRemoteConfig(Remote);
        Reachability.Current = NetworkReachability.NotReachable;

        var fetch = sdk.FetchAsync();
        Workers.RunDue();

        // A failed fetch is reported as a false result, so the await does not throw.
        Assert.False(await fetch);
        Assert.Equal(50, sdk.GetLong("cost", 50));
        Assert.Contains(Log.Lines, line => line.Message == "The ad mediation SDK could not fetch its remote values: the network is unreachable.");
    }
}
