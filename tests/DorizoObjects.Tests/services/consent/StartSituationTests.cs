/*
 * Runs the consent module's start under combinations of stored answer, connectivity, platform
 * behaviour and region, then checks which layer appears, what ends up stored and what is reported.
 * The surroundings are arranged before Module.Initialize; frames are then stepped, the visible
 * layer is accepted, and frames are stepped again before the outcome is asserted. The stored
 * answer and the regulation flags are read back from the static DataUsageConsentManager. A
 * separate fact covers a player whose answer and platform requirement were stored earlier.
 */
using KelvoraGames.DataUsageConsentModule;
using KelvoraGames.Framework;
using Platform.Sdk.Consent;
using Platform.Storage;
using Platform.Web;

namespace DorizoObjects.Tests.Consent;

public sealed class StartSituationTests : ConsentTest
{
    public enum PlatformKind
    {
        Asks,
        DoesNotAsk,
        FailsToStart,
        Missing,
    }

    public enum Shown
    {
        Nothing,
        FirstLayer,
        Prompt,
    }

    /// <summary>
    /// In these rows the platform's first layer appears when online with a platform that asks, even
    /// over a stored No. Otherwise the prompt appears only for a stored Unknown. Offline, Unknown
    /// thus still becomes Yes through the prompt, although the reported result is
    /// FailedToInitialize.
    /// </summary>
    public static TheoryData<UserResponse, bool, PlatformKind, bool, Shown, UserResponse, InitializationResult> Situations => new()
    {
        // stored, online, platform, in EEA → shown, stored afterwards, reported
        { UserResponse.Unknown, false, PlatformKind.Asks, true, Shown.Prompt, UserResponse.Yes, InitializationResult.FailedToInitialize },
        { UserResponse.Yes, false, PlatformKind.Asks, false, Shown.Nothing, UserResponse.Yes, InitializationResult.FailedToInitialize },
        { UserResponse.No, false, PlatformKind.DoesNotAsk, true, Shown.Nothing, UserResponse.No, InitializationResult.FailedToInitialize },
        { UserResponse.Unknown, true, PlatformKind.Asks, true, Shown.FirstLayer, UserResponse.Yes, InitializationResult.Initialized },
        { UserResponse.No, true, PlatformKind.Asks, false, Shown.FirstLayer, UserResponse.Yes, InitializationResult.Initialized },
        { UserResponse.Unknown, true, PlatformKind.DoesNotAsk, false, Shown.Prompt, UserResponse.Yes, InitializationResult.Initialized },
        { UserResponse.Yes, true, PlatformKind.DoesNotAsk, true, Shown.Nothing, UserResponse.Yes, InitializationResult.Initialized },
        { UserResponse.Unknown, true, PlatformKind.FailsToStart, true, Shown.Prompt, UserResponse.Yes, InitializationResult.Initialized },
        { UserResponse.No, true, PlatformKind.FailsToStart, false, Shown.Nothing, UserResponse.No, InitializationResult.Initialized },
        { UserResponse.Unknown, true, PlatformKind.Missing, false, Shown.Prompt, UserResponse.Yes, InitializationResult.Initialized },
    };

    [Theory]
    [MemberData(nameof(Situations))]
    public void each_start_situation_shows_stores_and_reports_once(
        UserResponse stored, bool online, PlatformKind kind, bool inEea, Shown expectedShown, UserResponse expectedStored, InitializationResult expectedResult)
    {
        if (stored != UserResponse.Unknown)
            DataUsageConsentManager.UserConsent = stored;
        // FailsToStart also gets asks: true, so the error alone separates it from Asks. Missing
        // installs nothing and leaves the variable null.
        var platform = kind == PlatformKind.Missing
            ? null
            : InstallPlatform(asks: kind != PlatformKind.DoesNotAsk, error: kind == PlatformKind.FailsToStart ? "CMP settings missing" : null);
        InstallGeolocation(inEea);
        if (!online)
        {
            // Connectivity drops and time passes before Initialize, so the module starts already
            // offline.
            Reachability.Current = NetworkReachability.NotReachable;
            StepFor(2.5f);
        }
        var reported = new List<InitializationResult>();

        Module.Initialize();
        // Collecting results in a list rather than a single variable lets the later assertion
        // catch a second callback.
        Module.WhenReady(reported.Add);
        Frames();

        // A null platform falls through to the prompt check, and the first layer takes precedence
        // if both were open.
        var shown = platform?.OpenLayer == ConsentLayer.First ? Shown.FirstLayer : TestConsentPrompt.Shown is not null ? Shown.Prompt : Shown.Nothing;
        Assert.Equal(expectedShown, shown);
        if (shown == Shown.FirstLayer)
            platform!.AcceptAll();
        else if (shown == Shown.Prompt)
            TestConsentPrompt.Shown!.Confirm();
        Frames();

        Assert.Equal(expectedStored, DataUsageConsentManager.UserConsent);
        Assert.Equal([expectedResult], reported);
        Assert.Equal(1, Completions);
        // The region counts only when online: the first row is inside the EEA but offline, so it
        // expects false.
        Assert.Equal(online && inEea, DataUsageConsentManager.IsGDPRRequired);
        Assert.Equal(shown == Shown.FirstLayer, DataUsageConsentManager.IsCmpEverRequired);
        Assert.False(DataUsageConsentManager.IsCCPARequired);
        if (!online)
            Assert.Contains(Plain(Prefix, "GDPR fetching failed. Reason: No internet"), Errors);
        if (kind == PlatformKind.FailsToStart && online)
            Assert.Contains(Plain(Prefix, "CMP settings missing"), Errors);
    }

    [Fact]
    public void a_returning_player_is_not_asked_again()
    {
        DataUsageConsentManager.UserConsent = UserResponse.Yes;
        // Together with asks: false this sets up a platform that was required once but no longer
        // asks. The stored Yes must then make the module ready without any layer being accepted.
        Prefs.SetInt(DataUsageConsentManager.IsCmpRequiredKey, 1);
        InstallPlatform(asks: false);
        InstallGeolocation(false);

        Module.Initialize();
        Frames();

        Assert.True(Module.Ready);
        Assert.Contains(Plain(Prefix, "Should not collect consent and CMP WAS ASKED BEFORE"), ModuleLines);
        Assert.Contains(Plain(Prefix, "UserConsent is already given: Yes. Dismissed."), ModuleLines);
    }
}
