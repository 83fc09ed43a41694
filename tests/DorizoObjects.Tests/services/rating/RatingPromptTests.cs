/*
 * Drives the rating prompt of Ambery from the request to the dismissal callback. Request opens the
 * prompt with a callback that counts into _dismissed, the tests press its stars and buttons, and
 * CloseSheet finishes the simulated review sheet. What the tests guard is that each request ends
 * in one dismissal, whichever way the user takes, and that DontAskAgain is set only by a low
 * rating or by the button for it.
 */
using DorizoObjects.Tests.Foundation;
using KelvoraGames.AmberyModule;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Resources;
using Platform.Scene;
using Platform.Sdk;
using Platform.Sdk.Review;

namespace DorizoObjects.Tests.Services;

[Collection(FoundationTestCollection.Name)]
public sealed class RatingPromptTests : FoundationTest
{
    private int _dismissed;

    public RatingPromptTests()
    {
        // The biased setting brings up the star prompt first, and four stars are the least that
        // lead on to the review sheet.
        ResourceCatalog.Register("Config/" + nameof(AmberyConfig), () => new AmberyConfig { UseBiasedRequestAndroid = true, MinimumStarsRequired = 4 });
        RatingPopupTemplate.Register(_ => null);
    }

    /// <summary>
    /// The index counts from zero: index 2 is three stars and falls short of four, while index 3 is
    /// four stars and just meets it.
    /// </summary>
    [Theory]
    [InlineData(2, false, true)]
    [InlineData(3, true, false)]
    [InlineData(4, true, false)]
    public void rating_below_the_minimum_ends_all_asking_and_at_or_above_it_opens_the_review_sheet(int starIndex, bool reviewOpens, bool neverAgain)
    {
        var prompt = Request();
        // No star is chosen yet, so the rating cannot be sent.
        Assert.False(prompt.rateButton!.Interactable);
        Assert.True(prompt.rateButton.LooksDisabled);
        Assert.Same(prompt.rateButton.GetComponent<Platform.UI.Image>(), prompt.rateButton.TargetGraphic);

        prompt.Toggle(prompt.starButtons[starIndex]);
        Assert.True(prompt.rateButton.Interactable);
        Assert.False(prompt.rateButton.LooksDisabled);
        Assert.Equal(starIndex + 1, prompt.starButtons.Count(star => star.fill!.GameObject.ActiveSelf));
        prompt.rateButton.OnClick.Invoke();
        StepFor(1f, 0.1f);

        Assert.Null(Prompt());
        Assert.Equal(reviewOpens, Ambery.InAppReview.Sheet is not null);
        Assert.Equal(neverAgain, Ambery.DontAskAgain);
        // A low rating dismisses at once. When the sheet opens, the callback waits until the sheet
        // is closed, so the count is still 0 here.
        Assert.Equal(reviewOpens ? 0 : 1, _dismissed);
        if (reviewOpens)
        {
            CloseSheet();
            Assert.Equal(1, _dismissed);
        }
    }

    [Fact]
    public void the_exit_button_answers_like_ask_later_and_a_request_after_never_ask_only_dismisses()
    {
        Request().exitButton!.OnClick.Invoke();
        StepFor(1f, 0.1f);
        // Leaving by the exit button does not set DontAskAgain, which is why the next Request can
        // open the prompt again.
        Assert.Equal((1, false, false), (_dismissed, Ambery.DontAskAgain, Ambery.InAppReview.Sheet is not null));

        Request().dontAskMeAgainButton!.OnClick.Invoke();
        StepFor(1f, 0.1f);
        Assert.Equal((2, true), (_dismissed, Ambery.DontAskAgain));

        // Called directly because no prompt will appear for Request to return. The callback runs
        // inside the call, before any step.
        Ambery.RequestJudgement(() => _dismissed++);
        Assert.Equal(3, _dismissed);
        Assert.Null(Prompt());
    }

    [Fact]
    public void a_failed_review_information_request_is_logged_and_dismisses_once()
    {
        // With the biased setting off, the review is requested without a star being chosen, and a
        // failure rate of 1 makes that request fail.
        Ambery.Config!.UseBiasedRequestAndroid = false;
        Ambery.InAppReview = new SimulatedInAppReview(new SimulatedSdkSettings { FailureRate = 1 });

        Ambery.RequestJudgement(() => _dismissed++);
        StepFor(0.5f, 0.1f);

        Assert.Equal(1, _dismissed);
        Assert.Null(Ambery.InAppReview.Sheet);
        Assert.Contains(Lines, line => line.Contains(SimulatedInAppReview.UnavailableError, StringComparison.Ordinal));
    }

    private RatingPopupView Request()
    {
        Ambery.RequestJudgement(() => _dismissed++);
        Step();
        return Prompt()!;
    }

    private static RatingPopupView? Prompt() => EngineObject.FindFirstActive<RatingPopupView>();

    private static void CloseSheet()
    {
        // Takes the first button found in the sheet, so the sheet must be open. The steps after
        // the click give it time to close and run the callback.
        var submit = Ambery.InAppReview.Sheet!.GetComponentInChildren<Platform.UI.Button>()!;
        submit.OnClick.Invoke();
        StepFor(0.5f, 0.1f);
    }
}
