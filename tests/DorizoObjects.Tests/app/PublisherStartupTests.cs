/*
 * Runs a full start-up with consent already stored, waits up to 1800 frames for it to finish, and
 * checks that the privacy policy and the terms both hold a heading expected from the simulated
 * publisher.
 */
using DorizoObjects.Tests.App;
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.PrivacyPolicyModule;

namespace DorizoObjects.Tests.Services;

public sealed class PublisherStartupTests : HeadlessHostTest
{
    [Fact]
    public void the_start_up_downloads_the_legal_texts_from_the_simulated_publisher()
    {
        StoreConsentAnswer();
        var host = Start(new GameStartMode.FullStartup());
        var finished = false;
        // Subscribed before the first step, because the event is raised while frames run.
        host.Game.StartupFinished += () => finished = true;

        Assert.True(host.StepUntil(() => finished, 60 * 30));

        Assert.True(PrivacyPolicy.Instance.Ready);
        Assert.Contains("## How we use it", PrivacyPolicy.PrivacyPolicyText, StringComparison.Ordinal);
        Assert.Contains("## Playing the game", PrivacyPolicy.TermsAndConditionsText, StringComparison.Ordinal);
    }
}
