/*
 * Checks the popup that counts down before an interstitial: the digits it shows, the frame in
 * which the ad is asked for, and the level clock standing still meanwhile. Opening takes half a
 * second and the countdown three more, and all time is stepped by hand, so frames can be counted
 * exactly. The shared journal of the fakes records the ad request.
 */
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Timing;

namespace DorizoObjects.Tests.Boosters;

public sealed class AdBreakPopupTests : BoosterTest
{
    private const float Frame = 1f / 60f;

    public AdBreakPopupTests()
    {
        AdBreakPopupTemplate.Register(_ => null, Boosters.Services);
        Fakes.InGameScreen = new FakeInGameScreen(Level, Fakes.Journal);
        // Joins the continue event to the booster service, so a popup that raises it reaches the
        // level under test.
        UIManager.Instance!.OnContinueLevel += Boosters.ContinueLevel;
        Step();
    }

    [Fact]
    public void the_countdown_reads_3_2_1_and_asks_for_the_interstitial_in_the_first_frame_at_3_seconds_then_vanishes()
    {
        var (screen, view) = Open();
        Assert.Equal("3", view.countdownText!.Text);
        Assert.Equal(1f, view.countdownImage!.FillAmount);
        // Thirty frames are the half second of opening; the countdown's three seconds are measured
        // from here.
        FrameLoop.StepFrames(30, Frame);
        Assert.True(screen.IsCountingDown);

        var shown = new List<string>();
        var frames = 0;
        // The limit ends the loop if the ad is never asked for. The expected 180 frames are 3
        // seconds at 60 per second, and the frame that asks for the ad leaves before its text is
        // recorded.
        while (frames < 400)
        {
            FrameLoop.Step(Frame);
            frames++;
            if (Fakes.Journal.Contains("interstitial AdBreakPopup"))
                break;
            shown.Add(view.countdownText.Text);
        }

        Assert.Equal(180, frames);
        Assert.Equal(["3", "2", "1"], shown.Distinct());
        Assert.Equal(60, shown.Count(text => text == "2"));
        Assert.False(screen.IsCountingDown);
        Assert.False(screen.GameObject.ActiveSelf);
    }

    [Fact]
    public void the_level_clock_stands_from_the_opening_until_the_popup_has_closed()
    {
        var (screen, _) = Open();
        Assert.False(Level.IsTimeCounting);

        // Opening and countdown end at 0.5 + 3 = 3.5 seconds, so 3.4 falls just short and the next
        // 0.2 just past it.
        StepFor(3.4f);
        Assert.False(Level.IsTimeCounting);
        Assert.Empty(Fakes.Journal);
        StepFor(0.2f);

        Assert.Equal(["interstitial AdBreakPopup"], Fakes.Journal);
        Assert.False(screen.GameObject.ActiveSelf);
        Assert.True(Level.IsTimeCounting);
    }

    private static (AdBreakPopupController Screen, AdBreakPopupView View) Open()
    {
        var screen = UIManager.Instance!.OpenSingle<AdBreakPopupController>(bringForward: true, isFullScreen: false);
        return (screen, screen.GetComponent<AdBreakPopupView>()!);
    }
}
